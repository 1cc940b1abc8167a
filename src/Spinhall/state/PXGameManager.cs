using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Run-long holder of the game-wide expanding-wild switch, the frame rate and the store and support settings.</summary>
public sealed class PXGameManager : Component
{
    // One engine runs per thread, so the live manager is per thread too.
    [ThreadStatic] static PXGameManager? _instance;

    public static PXGameManager? instance => _instance;

    /// <summary>Whether wilds expand after a spin; the mill bonus turns it on, the end of the free games off. Not saved.</summary>
    public bool expandWild;

    public string androidAppLink = "https://spinhall.example/store/android";

    /// <summary>Kept for the iOS store page; nothing in the game opens it.</summary>
    public string iosAppLink = "https://spinhall.example/store/ios";

    public string supportEmail = "support@spinhall.example";

    protected override void Awake()
    {
        if (_instance is { isDestroyed: false } && _instance.gameObject.engine == gameObject.engine)
        {
            if (_instance != this) Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        Time.targetFrameRate = 60;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Opens the store page so the player can rate the game; bound to a button in the scene.</summary>
    public void Rate() => Services.links.Open(androidAppLink);
}
