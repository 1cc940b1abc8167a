namespace Spinhall.Platform;

/// <summary>The device clock; all dates in the game are local wall-clock times.</summary>
public interface IClock
{
    DateTime Now { get; }
}

/// <summary>Uniform random draws: integers in [min, max), floats in the closed range [min, max].</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>Plain diagnostic lines.</summary>
public interface IDebugLog
{
    void Write(string line);
}

/// <summary>Opens a link (web page or mail) outside the game.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>One playing voice for one named clip.</summary>
public interface IAudioSource
{
    string clip { get; }
    float volume { get; set; }
    bool loop { get; set; }
    bool isPlaying { get; }
    void Play();
    void Stop();
    void Pause();
    void UnPause();
}

public interface IAudioService
{
    /// <summary>Master output volume, 0 to 1.</summary>
    float masterVolume { get; set; }
    bool HasClip(string clipName);
    IAudioSource CreateSource(string clipName);
}

/// <summary>A product of the store catalogue as the purchase service knows it.</summary>
public sealed record StoreProduct(string id, bool consumable, string priceText);

public interface IPurchaseService
{
    bool isInitialized { get; }
    /// <summary>Asks the store for the catalogue; <paramref name="done"/> reports success or a failure reason.</summary>
    void Initialize(IReadOnlyList<string> productIds, Action<bool, string> done);
    StoreProduct? Product(string id);
    /// <summary>Buys a product; the callback gets the product id and whether it completed (false on cancel or failure, with a reason).</summary>
    void Purchase(string productId, Action<string, bool, string> done);
    void Restore(Action<bool> done);
}

public interface IShareService
{
    void Share(string title, string text, byte[]? screenshotPng, Action<bool> done);
}

public interface IScreenshotService
{
    /// <summary>Captures the current frame as PNG bytes, or null when the host cannot.</summary>
    byte[]? Capture();
}
