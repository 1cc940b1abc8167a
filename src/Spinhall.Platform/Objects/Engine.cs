
namespace Spinhall.Platform;

/// <summary>
/// One running game world: its objects, components, time, tweens, routines, scenes, input and services.
/// Game code reaches the engine of its thread through <see cref="current"/>; each thread may run its own engine.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] static Engine? _current;

    public static Engine current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");
    public static bool isRunning => _current != null;

    public ServiceSet services { get; }
    public TimeState time { get; } = new();
    public TweenService tweens { get; }
    public SceneManagerCore scenes { get; }
    public InputRouter input { get; }
    internal RoutineRunner routines { get; } = new();

    readonly List<GameObject> _roots = new();
    readonly List<Component> _updatables = new();
    List<Component> _startQueue = new();
    List<Component> _nextStartQueue = new();
    List<GameObject> _destroyQueue = new();
    List<GameObject> _nextDestroyQueue = new();
    readonly List<Component> _wakeQueue = new();
    int _buildDepth;
    bool _updatablesDirty;

    public Engine(ServiceSet services, SceneCatalog catalog)
    {
        this.services = services;
        tweens = new TweenService(this);
        scenes = new SceneManagerCore(this, catalog);
        input = new InputRouter(this);
    }

    /// <summary>Makes this engine the one that game code on the calling thread talks to.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Forgets the engine of the calling thread if it is this one.</summary>
    public void Release()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Root objects in drawing order: the scene's roots, then those kept across scenes.</summary>
    public IReadOnlyList<GameObject> roots => _roots;

    /// <summary>
    /// Runs one frame in the engine's fixed order. <paramref name="elapsedSeconds"/> is the real time since the
    /// previous frame; it is clamped so a stalled frame cannot skip a whole animation.
    /// </summary>
    public void Frame(float elapsedSeconds)
    {
        time.Advance(elapsedSeconds);
        input.Dispatch();
        scenes.ActivatePending();
        StartNewComponents();
        UpdateComponents();
        routines.Step(time);
        tweens.Step();
        DestroyMarked();
    }

    // ---- object registry -------------------------------------------------------------------------------------

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Finds an object by a path whose first segment names a root ("Canvas/Panel/Button").</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.isDestroyed || root.name != rootName) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in all roots, active or not.</summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var root in _roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>(includeInactive: true))
                yield return c;
    }

    public int liveObjectCount
    {
        get
        {
            var n = 0;
            foreach (var root in _roots) n += root.CountTree();
            return n;
        }
    }

    // ---- building: wiring happens before components wake ----------------------------------------------------

    /// <summary>
    /// Runs <paramref name="build"/> with waking held back, so that builders can set fields on components before
    /// their Awake and OnEnable run; then wakes everything built, in creation order.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        _buildDepth++;
        T result;
        try
        {
            result = build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0) WakeBuilt();
        return result;
    }

    internal bool isBuilding => _buildDepth > 0;

    void WakeBuilt()
    {
        // Waking may build more (an Awake that instantiates); those join the queue and wake in this same pass.
        for (var i = 0; i < _wakeQueue.Count; i++)
        {
            var c = _wakeQueue[i];
            if (!c.isDestroyed && c.gameObject.activeInHierarchy) c.Wake();
        }
        _wakeQueue.Clear();
    }

    internal void Register(Component c)
    {
        _startQueue.Add(c);
        if (isBuilding) _wakeQueue.Add(c);
        else if (c.gameObject.activeInHierarchy) c.Wake();
    }

    void StartNewComponents()
    {
        (_startQueue, _nextStartQueue) = (_nextStartQueue, _startQueue);
        _startQueue.Clear();
        foreach (var c in _nextStartQueue)
        {
            if (c.isDestroyed) continue;
            if (!c.isActiveAndEnabled)
            {
                _startQueue.Add(c); // starts once it is first active and enabled
                continue;
            }
            c.RunStart();
            if (UpdateDetector.Overrides(c.GetType())) _updatables.Add(c);
        }
        _nextStartQueue.Clear();
    }

    void UpdateComponents()
    {
        // Components that start during this walk join next frame; destruction waits for the end of the frame,
        // so indexes stay valid and nothing is skipped or repeated.
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updatables[i];
            if (c.isActiveAndEnabled && !c.gameObject.isDestroyPending) c.RunUpdate();
        }
    }

    // ---- destruction ------------------------------------------------------------------------------------------

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    void DestroyMarked()
    {
        if (_destroyQueue.Count == 0) return;
        (_destroyQueue, _nextDestroyQueue) = (_nextDestroyQueue, _destroyQueue);
        foreach (var go in _nextDestroyQueue) DestroyNow(go);
        _nextDestroyQueue.Clear();
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.isDestroyed) return;
        go.TearDown();
        _updatablesDirty = true;
        CompactIfDirty();
    }

    internal void ComponentGone() => _updatablesDirty = true;

    void CompactIfDirty()
    {
        if (!_updatablesDirty) return;
        _updatables.RemoveAll(c => c.isDestroyed);
        _updatablesDirty = false;
    }

    /// <summary>The player quits: active components hear of it first, then everything is destroyed.</summary>
    public void Quit()
    {
        foreach (var c in FindAll<Component>().ToArray())
            if (c.isActiveAndEnabled) c.RunQuit();
        DestroyAll();
    }

    /// <summary>Destroys every root at once, kept-alive ones included (shutting down or switching test hosts).</summary>
    public void DestroyAll()
    {
        foreach (var root in _roots.ToArray()) DestroyNow(root);
        _destroyQueue.Clear();
        tweens.CancelAll();
    }

    /// <summary>Destroys the scene's roots at once, leaving those kept across scenes.</summary>
    internal void DestroySceneRoots()
    {
        foreach (var root in _roots.ToArray())
            if (!root.isPersistent) DestroyNow(root);
    }

}
