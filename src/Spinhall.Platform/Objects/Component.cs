using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Spinhall.Platform;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. Lifecycle: Awake once when its object is first active
/// (after builders finish wiring), OnEnable and OnDisable as it becomes active and enabled or stops being so,
/// Start once before its first Update (at the first Start pass after it was first enabled), Update every
/// frame while active and enabled, OnDestroy once when its object is destroyed (if it ever woke). From the
/// Destroy call on, an object's components get no more Awake, OnEnable, Start or Update.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;
    bool _awoken;
    bool _started;
    bool _enabledCalled;
    bool _startQueued;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public RectTransform rectTransform => gameObject.rectTransform;
    public bool isDestroyed { get; private set; }
    public bool isAwake => _awoken;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!_awoken || isDestroyed || !gameObject.activeInHierarchy) return;
            if (value && !_enabledCalled && !gameObject.isDestroyPending) CallEnable();
            else if (!value && _enabledCalled) CallDisable();
        }
    }

    public bool isActiveAndEnabled => _enabled && !isDestroyed && _gameObject != null && _gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>Called on active components when the player quits, before everything is destroyed.</summary>
    protected virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public static void Destroy(GameObject? go) => GameObject.Destroy(go);

    public static void DontDestroyOnLoad(GameObject go) => GameObject.DontDestroyOnLoad(go);

    public static GameObject Instantiate(Template template, GameObject? parent = null) =>
        GameObject.Instantiate(template, parent);

    // ---- routines ---------------------------------------------------------------------------------------------

    /// <summary>Starts a routine at once; it runs until its first yield and resumes from the frame loop.</summary>
    public Routine StartRoutine(IEnumerator routine) => gameObject.engine.routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => gameObject.engine.routines.StopOwner(this);

    // ---- engine side ------------------------------------------------------------------------------------------

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Awake on first activation, then OnEnable; an object already marked for destruction gets neither.</summary>
    internal void Wake()
    {
        if (gameObject.isDestroyPending) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
        }
        if (_enabled && !_enabledCalled && gameObject.activeInHierarchy && !gameObject.isDestroyPending) CallEnable();
    }

    internal void OnBecameActive()
    {
        var engine = gameObject.engine;
        if (engine.isBuilding && !_awoken) engine.QueueWake(this); // wakes once the builder has wired it
        else Wake();
    }

    internal void OnBecameInactive() => Disable();

    /// <summary>OnDisable if it was enabled; its routines stop either way.</summary>
    internal void Disable()
    {
        if (isDestroyed) return;
        if (_enabledCalled) CallDisable();
        gameObject.engine.routines.StopOwner(this);
    }

    void CallEnable()
    {
        _enabledCalled = true;
        if (!_started && !_startQueued)
        {
            _startQueued = true;
            gameObject.engine.QueueStart(this);
        }
        OnEnable();
    }

    void CallDisable()
    {
        _enabledCalled = false;
        OnDisable();
    }

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        Start();
    }

    internal bool hasStarted => _started;

    internal void LeaveStartQueue() => _startQueued = false;

    internal void RunUpdate() => Update();

    internal void RunQuit() => OnApplicationQuit();

    internal void TearDown()
    {
        if (isDestroyed) return;
        Disable();
        if (_awoken) OnDestroy();
        isDestroyed = true;
        gameObject.engine.ComponentGone();
    }
}

/// <summary>Remembers per type whether it overrides Update, so that components without one cost nothing per frame.</summary>
static class UpdateDetector
{
    static readonly ConcurrentDictionary<Type, bool> _cache = new();

    public static bool Overrides(Type type) => _cache.GetOrAdd(type, t =>
        t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
