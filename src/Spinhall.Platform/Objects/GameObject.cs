namespace Spinhall.Platform;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent and ordered children (later children draw on top),
/// a rectangle, components, a layer and a tag.
/// </summary>
public sealed class GameObject
{
    public string name;
    public string layer = "Default";
    public string tag = "Untagged";
    public RectTransform rectTransform { get; }
    public GameEngine engine { get; }

    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    GameObject? _parent;
    bool _activeSelf = true;
    bool _activeInHierarchy = true;
    bool _persistent;

    public GameObject(string name, GameObject? parent = null)
    {
        this.name = name;
        engine = parent?.engine ?? GameEngine.current;
        rectTransform = new RectTransform(this);
        if (parent == null)
        {
            engine.AddRoot(this);
        }
        else if (parent.isDestroyed)
        {
            // Nothing lives under a destroyed object; this one is born dead rather than lost in limbo.
            _parent = parent;
            isDestroyed = true;
            engine.services.log.Write($"\"{name}\" was created under the destroyed object {parent.path}; it is not kept.");
        }
        else
        {
            _parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
            _persistent = parent._persistent;
        }
    }

    public GameObject? parent => _parent;
    public ListView<GameObject> children => new(_children);
    public ListView<Component> components => new(_components);
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy && !isDestroyed;
    public bool isDestroyed { get; private set; }

    /// <summary>True from the call to Destroy (on this object or an ancestor) until the end of the frame.</summary>
    public bool isDestroyPending => isDestroyed || _destroyMarked || (_parent?.isDestroyPending ?? false);

    /// <summary>Kept alive across scene changes.</summary>
    public bool isPersistent => _persistent;

    bool _destroyMarked;

    // ---- components ---------------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        engine.Register(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Adds this object's and its descendants' components of the type to <paramref name="list"/>, in the order <see cref="GetComponentsInChildren{T}"/> gives.</summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.isDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- tree -----------------------------------------------------------------------------------------------

    /// <summary>
    /// Finds a descendant by a relative path of child names ("Content/Volume/Slider"). Where siblings share a
    /// name, the first one under which the rest of the path exists is taken.
    /// </summary>
    public GameObject? Find(string path) => FindAmong(_children, path);

    internal static GameObject? FindAmong(List<GameObject> nodes, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var node in nodes)
        {
            if (node.isDestroyed || !head.SequenceEqual(node.name)) continue;
            if (slash < 0) return node;
            var found = FindAmong(node._children, path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The path of names from the root, as <see cref="GameEngine.Find"/> takes it.</summary>
    public string path => _parent == null ? name : _parent.path + "/" + name;

    public GameObject root
    {
        get
        {
            var o = this;
            while (o._parent != null) o = o._parent;
            return o;
        }
    }

    /// <summary>
    /// Moves the object under another parent (null: to the roots), as its last child. With
    /// <paramref name="worldPositionStays"/> it keeps its place, turn and size on screen.
    /// </summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = false)
    {
        if (newParent == _parent || isDestroyed) return;
        if (newParent != null && (newParent.isDestroyed || newParent.IsWithin(this)))
        {
            engine.services.log.Write($"SetParent ignored: {path} cannot move under {newParent.path}.");
            return;
        }
        var placement = rectTransform.worldPlacement;
        if (_parent == null) engine.RemoveRoot(this);
        else _parent._children.Remove(this);
        _parent = newParent;
        SetPersistent(newParent?._persistent ?? _persistent);
        if (newParent == null) engine.AddRoot(this);
        else newParent._children.Add(this);
        if (worldPositionStays) rectTransform.worldPlacement = placement;
        RefreshActive();
    }

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies below it.</summary>
    bool IsWithin(GameObject ancestor)
    {
        for (var o = this; o != null; o = o._parent)
            if (o == ancestor) return true;
        return false;
    }

    public int GetSiblingIndex() => _parent == null ? engine.RootIndex(this) : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            engine.MoveRoot(this, index);
            return;
        }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal int CountTree()
    {
        var n = 1;
        foreach (var child in _children) n += child.CountTree();
        return n;
    }

    // ---- activation ---------------------------------------------------------------------------------------

    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    void RefreshActive()
    {
        var shouldBe = _activeSelf && (_parent?._activeInHierarchy ?? true);
        if (shouldBe == _activeInHierarchy) return;
        _activeInHierarchy = shouldBe;
        // Parents before children on the way up, and the same order on the way down, as a reader expects.
        // A hook that flips the object back has walked the tree its own way; this walk then stops.
        foreach (var c in _components.ToArray())
        {
            if (_activeInHierarchy != shouldBe) return;
            if (c.isDestroyed) continue;
            if (shouldBe) c.OnBecameActive();
            else c.OnBecameInactive();
        }
        foreach (var child in _children.ToArray())
        {
            if (_activeInHierarchy != shouldBe) return;
            child.RefreshActive();
        }
    }

    void SetPersistent(bool value)
    {
        _persistent = value;
        foreach (var child in _children) child.SetPersistent(value);
    }

    // ---- lifetime -----------------------------------------------------------------------------------------

    /// <summary>Marks the object for destruction at the end of the frame; its tweens, routines and delayed calls stop now.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.isDestroyPending) return;
        go._destroyMarked = true;
        go.engine.QueueDestroy(go);
    }

    /// <summary>Keeps the object's whole tree alive across scene changes; its root draws above the scene's.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.root;
        if (root._persistent) return;
        root.SetPersistent(true);
        root.engine.KeepRoot(root);
    }

    public static GameObject Instantiate(Template template, GameObject? parent = null)
    {
        var engine = parent?.engine ?? GameEngine.current;
        return engine.Build(() =>
        {
            var go = template.Create();
            if (parent != null) go.SetParent(parent);
            return go;
        });
    }

    /// <summary>
    /// Destroys this tree now: first every component hears OnDisable, parents before children, then OnDestroy
    /// in the same order, so no hook finds a part of the tree already gone. Objects and components added by
    /// those hooks inside the tree go with it.
    /// </summary>
    internal void TearDown()
    {
        DisableTree();
        DestroyTree();
        if (_parent == null) engine.RemoveRoot(this);
        else if (!_parent.isDestroyed) _parent._children.Remove(this);
    }

    void DisableTree()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].Disable();
        for (var i = 0; i < _children.Count; i++) _children[i].DisableTree();
    }

    void DestroyTree()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].TearDown();
        isDestroyed = true;
        for (var i = 0; i < _children.Count; i++)
            if (!_children[i].isDestroyed) _children[i].DestroyTree();
    }

    public override string ToString() => path;
}
