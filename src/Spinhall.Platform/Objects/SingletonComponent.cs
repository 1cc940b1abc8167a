namespace Spinhall.Platform;

/// <summary>
/// A run-long manager: the first one awake in an engine becomes <see cref="instance"/> and is kept across scene
/// changes; a later duplicate destroys its own object at once. Each engine has its own instance.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    static readonly EngineLocal<T> Instance = new();

    public static T? instance => Instance.value is { isDestroyed: false } live ? live : null;

    protected sealed override void Awake()
    {
        var current = Instance[gameObject.engine];
        if (current is { isDestroyed: false } && current != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance[gameObject.engine] = (T)this;
        DontDestroyOnLoad(gameObject);
        OnBecameInstance();
    }

    /// <summary>The first instance's own set-up, run once in its Awake.</summary>
    protected virtual void OnBecameInstance() { }

    protected override void OnDestroy()
    {
        if (Instance[gameObject.engine] == this) Instance[gameObject.engine] = null;
    }
}
