namespace Spinhall.Platform;

/// <summary>
/// A run-long manager: the first one awake in an engine becomes <see cref="instance"/> and is kept across scene
/// changes; a later duplicate destroys its own object at once. One engine runs per thread, so the instance is
/// per thread too.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    [ThreadStatic] static T? _instance;

    public static T? instance => _instance is { isDestroyed: false } live && GameEngine.isRunning && live.gameObject.engine == GameEngine.current
        ? live
        : null;

    protected sealed override void Awake()
    {
        var current = instance;
        if (current != null && current != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = (T)this;
        DontDestroyOnLoad(gameObject);
        OnBecameInstance();
    }

    /// <summary>The first instance's own set-up, run once in its Awake.</summary>
    protected virtual void OnBecameInstance() { }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
