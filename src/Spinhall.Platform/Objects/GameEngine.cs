
namespace Spinhall.Platform;

/// <summary>
/// One running game world: its objects, components, time, tweens, routines, scenes, input and services.
/// Game code reaches the engine of its thread through <see cref="current"/>; each thread may run its own engine, and
/// an engine built on one thread may be handed to another (its run-long state is the engine's, see <see cref="EngineLocal{T}"/>).
/// </summary>
public sealed class GameEngine
{
    [ThreadStatic] static GameEngine? _current;

    public static GameEngine current => _current ?? throw new InvalidOperationException("No engine runs on this thread.");
    public static bool isRunning => _current != null;

    public ServiceSet services { get; }
    public TimeState time { get; } = new();
    public TweenService tweens { get; }
    public SceneManagerCore scenes { get; }
    public InputRouter input { get; }
    public FocusNavigator focus { get; }
    internal RoutineRunner routines { get; } = new();

    readonly List<GameObject> _roots = new();
    readonly List<Component> _updatables = new();
    List<Component> _startQueue = new();
    List<Component> _nextStartQueue = new();
    List<GameObject> _destroyQueue = new();
    List<GameObject> _destroying = new();
    readonly List<Component> _wakeQueue = new();
    int _buildDepth;
    bool _updatablesDirty;

    /// <summary>
    /// Where an exception from game code run by the frame loop goes. Null lets it escape, so that tests fail at the
    /// fault; the desktop host logs it and the frame goes on with the next component, tween, routine or event.
    /// </summary>
    public Action<Exception>? hookFailed { get; set; }

    /// <summary>The share of their particles that effects emit: 1 for all of them, less to calm the screen.</summary>
    public float particleAmount { get; set; } = 1f;

    internal ParticleBuffers particleBuffers { get; } = new();

    /// <summary>The game asked to end; the host ends the run as closing the window does.</summary>
    public bool quitRequested { get; internal set; }

    readonly Action _activatePending;
    readonly Action _stepFocus;
    static int _localSlots;
    object?[] _locals = [];

    public GameEngine(ServiceSet services, SceneCatalog catalog)
    {
        this.services = services;
        tweens = new TweenService(this);
        scenes = new SceneManagerCore(this, catalog);
        // Made once (as the focus step below): a method group turned into a delegate each frame would allocate every frame.
        _activatePending = scenes.ActivatePending;
        input = new InputRouter(this);
        focus = new FocusNavigator(this);
        _stepFocus = focus.Step;
    }

    /// <summary>A place in every engine for one <see cref="EngineLocal{T}"/>.</summary>
    internal static int ClaimLocalSlot() => Interlocked.Increment(ref _localSlots) - 1;

    internal object? GetLocal(int slot) => slot < _locals.Length ? _locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        _locals[slot] = value;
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
        Guarded(_activatePending);
        StartNewComponents();
        UpdateComponents();
        routines.Step(time, hookFailed);
        tweens.Step();
        // After everything has moved this frame, so the focus and its ring see the frame as it is drawn.
        Guarded(_stepFocus);
        DestroyMarked();
    }

    // ---- object registry -------------------------------------------------------------------------------------

    /// <summary>New scene roots go below those kept across scenes, which stay on top.</summary>
    internal void AddRoot(GameObject go)
    {
        var index = _roots.Count;
        if (!go.isPersistent)
            while (index > 0 && _roots[index - 1].isPersistent) index--;
        _roots.Insert(index, go);
    }

    /// <summary>A root that is now kept across scenes joins the others on top.</summary>
    internal void KeepRoot(GameObject go)
    {
        if (_roots.Remove(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>Makes a root the last one drawn (the focus ring over every overlay).</summary>
    internal void KeepOnTop(GameObject go)
    {
        if (go.parent == null && _roots.Count > 0 && _roots[^1] != go && _roots.Remove(go)) _roots.Add(go);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>Finds an object by a path whose first segment names a root ("Canvas/Panel/Button").</summary>
    public GameObject? Find(string path) => GameObject.FindAmong(_roots, path);

    /// <summary>Every live component of type <typeparamref name="T"/> in all roots, active or not.</summary>
    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var root in _roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>(includeInactive: true))
                yield return c;
    }

    /// <summary>The same as <see cref="FindAll{T}()"/> into a list the caller keeps, so that a search every few frames allocates nothing (no game code runs meanwhile).</summary>
    internal void FindAll<T>(List<T> into) where T : class
    {
        into.Clear();
        for (var i = 0; i < _roots.Count; i++) _roots[i].CollectInChildren(into, includeInactive: true);
    }

    /// <summary>Routines still running, for soak checks.</summary>
    public int routineCount => routines.count;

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
        // An Awake that builds (instantiates) wakes its own tree inside that call, before the rest of this build.
        var firstToWake = _wakeQueue.Count;
        _buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            _buildDepth--;
            if (_buildDepth == 0) WakeBuilt(firstToWake);
        }
    }

    internal bool isBuilding => _buildDepth > 0;

    void WakeBuilt(int first)
    {
        for (var i = first; i < _wakeQueue.Count; i++)
        {
            var c = _wakeQueue[i];
            if (!c.isDestroyed && c.gameObject.activeInHierarchy) c.Wake();
        }
        _wakeQueue.RemoveRange(first, _wakeQueue.Count - first);
    }

    internal void Register(Component c)
    {
        if (isBuilding) QueueWake(c);
        else if (c.gameObject.activeInHierarchy) c.Wake();
    }

    /// <summary>Wakes the component when the current build finishes (it was activated while one runs).</summary>
    internal void QueueWake(Component c) => _wakeQueue.Add(c);

    /// <summary>Called on a component's first enabling; it starts at the next Start pass.</summary>
    internal void QueueStart(Component c) => _startQueue.Add(c);

    void StartNewComponents()
    {
        // Components enabled during this walk are queued for the next frame's pass.
        (_startQueue, _nextStartQueue) = (_nextStartQueue, _startQueue);
        foreach (var c in _nextStartQueue)
        {
            c.LeaveStartQueue();
            // One that was disabled again meanwhile is queued anew when it is next enabled; one already started
            // is met again only when a Start threw and left this walk unfinished.
            if (c.hasStarted || !c.isActiveAndEnabled || c.gameObject.isDestroyPending) continue;
            try
            {
                c.RunStart();
            }
            catch (Exception e) when (hookFailed != null)
            {
                hookFailed(e);
            }
            if (UpdateDetector.Overrides(c.GetType())) _updatables.Add(c);
        }
        _nextStartQueue.Clear();
    }

    void UpdateComponents()
    {
        CompactIfDirty();
        // Components that start during this walk join next frame; destruction waits for the end of the frame and
        // the list is only compacted outside the walk, so nothing is skipped or repeated.
        var count = _updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updatables[i];
            if (!c.isActiveAndEnabled || c.gameObject.isDestroyPending) continue;
            try
            {
                c.RunUpdate();
            }
            catch (Exception e) when (hookFailed != null)
            {
                hookFailed(e);
            }
        }
    }

    // ---- destruction ------------------------------------------------------------------------------------------

    /// <summary>Runs one piece of game-facing work under <see cref="hookFailed"/>.</summary>
    internal void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (hookFailed != null)
        {
            hookFailed(e);
        }
    }

    /// <inheritdoc cref="Guarded(Action)"/>
    internal void Guarded<T>(Action<T> work, T argument)
    {
        try
        {
            work(argument);
        }
        catch (Exception e) when (hookFailed != null)
        {
            hookFailed(e);
        }
    }

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    void DestroyMarked()
    {
        // An OnDestroy may destroy more; those still go at the end of this frame.
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroying) = (_destroying, _destroyQueue);
            foreach (var go in _destroying) Guarded(DestroyNow, go);
            _destroying.Clear();
        }
        CompactIfDirty();
    }

    internal static void DestroyNow(GameObject go)
    {
        if (!go.isDestroyed) go.TearDown();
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
        CompactIfDirty();
    }

    /// <summary>Destroys the scene's roots at once, leaving those kept across scenes.</summary>
    internal void DestroySceneRoots()
    {
        foreach (var root in _roots.ToArray())
            if (!root.isPersistent) DestroyNow(root);
    }

}
