using System.Numerics;

namespace Spinhall.Platform;

/// <summary>
/// Takes the host's pointer and key events, queued between frames, and delivers them at the start of the next
/// frame to the topmost object under the pointer that catches it: an active, enabled graphic with
/// <see cref="Graphic.raycastTarget"/>, inside every mask above it, under canvas groups that block the pointer.
/// Handlers are looked up from that object towards the root, and only live (active, enabled) handlers hear
/// anything. Up goes to the handler that heard the press, wherever the pointer is released; a click needs the
/// release over the same click handler; a drag that starts releases the pressed control and cancels the click.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far the pointer must travel while pressed before it counts as a drag.</summary>
    public const float DragThreshold = 12f;

    readonly GameEngine _engine;
    readonly Queue<(Kind kind, Vector2 point, Key key)> _events = new();
    readonly HashSet<Key> _keysDown = new();
    readonly HashSet<Key> _keysHeld = new();
    IPointerUpHandler? _upHandler;
    IPointerClickHandler? _clickHandler;
    IDragHandler? _dragHandler;
    bool _dragging;
    Vector2 _pressPosition;
    IPointerEnterHandler? _hoverEnter;
    IPointerExitHandler? _hoverExit;

    enum Kind { Down, Move, Up, KeyDown, KeyUp }

    // Made once: a lambda over the event's point would be a new object for every press, move and release.
    readonly Action<Vector2> _down, _move, _up;

    internal InputRouter(GameEngine engine)
    {
        _engine = engine;
        (_down, _move, _up) = (Down, Move, Up);
    }

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerWentDown { get; private set; }
    public bool pointerWentUp { get; private set; }

    /// <summary>
    /// Told of every press, where it lands, before any control hears it. A frame may carry a press and its release
    /// together; whoever reacts to presses anywhere listens here rather than polling once the frame's clicks are done.
    /// </summary>
    public event Action<Vector2>? pressed;

    public void PointerDown(Vector2 worldPoint) => _events.Enqueue((Kind.Down, worldPoint, default));
    public void PointerMove(Vector2 worldPoint) => _events.Enqueue((Kind.Move, worldPoint, default));
    public void PointerUp(Vector2 worldPoint) => _events.Enqueue((Kind.Up, worldPoint, default));
    public void KeyDown(Key key) => _events.Enqueue((Kind.KeyDown, default, key));
    public void KeyUp(Key key) => _events.Enqueue((Kind.KeyUp, default, key));

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);
    public bool GetKey(Key key) => _keysHeld.Contains(key);

    internal void Dispatch()
    {
        pointerWentDown = false;
        pointerWentUp = false;
        _keysDown.Clear();
        while (_events.Count > 0)
        {
            var (kind, point, key) = _events.Dequeue();
            // A game quitting answers nothing more: a key or a press that came with the one that quit is dropped.
            if (_engine.quitRequested) continue;
            switch (kind)
            {
                case Kind.Down: _engine.Guarded(_down, point); break;
                case Kind.Move: _engine.Guarded(_move, point); break;
                case Kind.Up: _engine.Guarded(_up, point); break;
                case Kind.KeyDown:
                    _keysDown.Add(key);
                    _keysHeld.Add(key);
                    if (key == Key.Escape) _engine.Guarded(DeliverBackKey);
                    break;
                case Kind.KeyUp:
                    _keysHeld.Remove(key);
                    break;
            }
        }
    }

    void Down(Vector2 point)
    {
        pointerPosition = point;
        pointerHeld = true;
        pointerWentDown = true;
        _pressPosition = point;
        _dragging = false;
        var target = Raycast(point);
        UpdateHover(target);
        var down = FindHandler<IPointerDownHandler>(target);
        _upHandler = FindHandler<IPointerUpHandler>(target);
        _clickHandler = FindHandler<IPointerClickHandler>(target);
        _dragHandler = FindHandler<IDragHandler>(target, h => h.dragStart != DragStart.Never);
        pressed?.Invoke(point);
        down?.OnPointerDown(new PointerEvent(point, point));
    }

    void Move(Vector2 point)
    {
        var delta = point - pointerPosition;
        pointerPosition = point;
        UpdateHover(Raycast(point));
        if (!pointerHeld || _dragHandler == null) return;
        if (!IsLive(_dragHandler))
        {
            _dragHandler = null;
            return;
        }
        var e = new PointerEvent(point, _pressPosition) { delta = delta };
        var start = _dragHandler.dragStart;
        if (!_dragging && start != DragStart.Never && (start == DragStart.AtOnce || Vector2.Distance(point, _pressPosition) >= DragThreshold))
        {
            _dragging = true;
            _clickHandler = null;
            if (_upHandler != null && !ReferenceEquals(_upHandler, _dragHandler))
            {
                var up = _upHandler;
                _upHandler = null;
                if (IsLive(up)) up.OnPointerUp(e);
            }
            _dragHandler.OnBeginDrag(e);
        }
        if (_dragging && IsLive(_dragHandler)) _dragHandler.OnDrag(e);
    }

    void Up(Vector2 point)
    {
        if (!pointerHeld) return;
        pointerPosition = point;
        pointerHeld = false;
        pointerWentUp = true;
        var e = new PointerEvent(point, _pressPosition);
        if (_upHandler != null && IsLive(_upHandler)) _upHandler.OnPointerUp(e);
        if (_dragging)
        {
            if (_dragHandler != null && IsLive(_dragHandler)) _dragHandler.OnEndDrag(e);
        }
        else if (_clickHandler != null && IsLive(_clickHandler) && FindHandler<IPointerClickHandler>(Raycast(point)) == _clickHandler)
        {
            _clickHandler.OnPointerClick(e);
        }
        _upHandler = null;
        _clickHandler = null;
        _dragHandler = null;
        _dragging = false;
    }

    void DeliverBackKey() => AskFromTop<IBackKeyHandler>(h => h.OnBackKey());

    /// <summary>Enter with no control focused goes to the screen in front that a click presses as a whole.</summary>
    internal void DeliverEnterKey() => AskFromTop<IEnterKeyHandler>(h => h.OnEnterKey());

    void AskFromTop<T>(Func<T, bool> ask) where T : class
    {
        var roots = _engine.roots;
        for (var i = roots.Count - 1; i >= 0; i--)
            if (AskTree(roots[i], ask)) return;
    }

    /// <summary>Children are drawn after their parent and later siblings on top, so they are asked first.</summary>
    static bool AskTree<T>(GameObject go, Func<T, bool> ask) where T : class
    {
        if (!go.activeInHierarchy || go.isDestroyPending) return false;
        var children = go.children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (AskTree(children[i], ask)) return true;
        foreach (var c in go.components)
            if (c is T handler && c.isActiveAndEnabled && ask(handler)) return true;
        return false;
    }

    void UpdateHover(GameObject? hit)
    {
        var enter = FindHandler<IPointerEnterHandler>(hit);
        var exit = FindHandler<IPointerExitHandler>(hit);
        if (exit != _hoverExit)
        {
            if (_hoverExit != null && IsLive(_hoverExit)) _hoverExit.OnPointerExit();
            _hoverExit = exit;
        }
        if (enter != _hoverEnter)
        {
            _hoverEnter = enter;
            enter?.OnPointerEnter();
        }
    }

    static T? FindHandler<T>(GameObject? from, Func<T, bool>? accepts = null) where T : class
    {
        for (var o = from; o != null; o = o.parent)
            foreach (var c in o.components)
                if (c is T handler && c.isActiveAndEnabled && (accepts == null || accepts(handler))) return handler;
        return null;
    }

    /// <summary>A handler found at the press may have been disabled or destroyed since; it then hears nothing more.</summary>
    static bool IsLive(object handler) => handler is not Component c || (c.isActiveAndEnabled && !c.gameObject.isDestroyPending);

    /// <summary>The topmost object that catches the pointer at a world point, or null.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        var roots = _engine.roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(roots[i], point);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? RaycastTree(GameObject go, Vector2 point)
    {
        if (!go.activeInHierarchy || go.isDestroyPending) return null;
        if (go.GetComponent<RectMask>() is { enabled: true } && !go.rectTransform.Contains(point)) return null;
        if (go.GetComponent<CanvasGroup>() is { enabled: true, blocksRaycasts: false }) return null;
        var children = go.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i], point);
            if (hit != null) return hit;
        }
        return go.GetComponent<Graphic>() is { raycastTarget: true, isActiveAndEnabled: true } && go.rectTransform.Contains(point)
            ? go
            : null;
    }

    /// <summary>The topmost active object of the named layer whose rectangle holds the point, or null.</summary>
    public GameObject? OverlapPoint(Vector2 point, string layer)
    {
        var roots = _engine.roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Overlap(roots[i], point, layer);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? Overlap(GameObject go, Vector2 point, string layer)
    {
        if (!go.activeInHierarchy || go.isDestroyPending) return null;
        var children = go.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Overlap(children[i], point, layer);
            if (hit != null) return hit;
        }
        return go.layer == layer && go.rectTransform.Contains(point) ? go : null;
    }
}

/// <summary>Input of the engine on this thread.</summary>
public static class Input
{
    static InputRouter router => GameEngine.current.input;
    public static Vector2 pointerPosition => router.pointerPosition;
    public static bool GetPointerDown() => router.pointerWentDown;
    /// <inheritdoc cref="InputRouter.pressed"/>
    public static event Action<Vector2> pressed
    {
        add => router.pressed += value;
        remove => router.pressed -= value;
    }
    public static bool GetPointerUp() => router.pointerWentUp;
    public static bool GetPointer() => router.pointerHeld;
    public static bool GetKeyDown(Key key) => router.GetKeyDown(key);
    public static bool GetKey(Key key) => router.GetKey(key);
    public static GameObject? OverlapPoint(Vector2 worldPoint, string layer) => router.OverlapPoint(worldPoint, layer);
    /// <summary>The topmost object that would catch a touch at the world point.</summary>
    public static GameObject? Raycast(Vector2 worldPoint) => router.Raycast(worldPoint);

    /// <summary>True when a touch at the button's centre would reach it, not an overlay or anything else in front.</summary>
    public static bool InReach(Button button)
    {
        var rt = button.rectTransform;
        return Raycast(rt.TransformPoint(rt.rect.center))?.GetComponentInParent<Button>() == button;
    }
}
