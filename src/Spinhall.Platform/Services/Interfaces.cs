namespace Spinhall.Platform;

/// <summary>The device clock; all dates in the game are local wall-clock times.</summary>
public interface IClock
{
    DateTime Now { get; }

    /// <summary>
    /// How long the device has run since it started. No setting of the wall clock moves it, so two readings tell at
    /// least how much time really passed between them; it starts again from zero when the device restarts.
    /// </summary>
    TimeSpan SinceBoot { get; }

    /// <summary>How far local time is ahead of UTC now; a daylight-saving change moves it, and local time with it.</summary>
    TimeSpan UtcOffset { get; }
}

/// <summary>Uniform random draws: integers in [min, max), floats in the closed range [min, max], and 64 random bits.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A uniform 64-bit word: every value equally likely.</summary>
    ulong NextUInt64();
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

/// <summary>How the store treats a product: bought again and again, bought once, or renewed.</summary>
public enum ProductType { Consumable = 0, NonConsumable = 1, Subscription = 2 }

/// <summary>A product the game asks the store to sell.</summary>
/// <param name="title">What the product gives, as the store lists it to the buyer ("12,000 coins"); empty when the store has its own.</param>
public sealed record ProductDefinition(string id, ProductType type, string title = "");

/// <summary>A product of the store catalogue as the purchase service knows it, with the store's own texts.</summary>
public sealed record StoreProduct(ProductDefinition definition, string priceText)
{
    /// <summary>The id in the store's own account, which may differ from the game's.</summary>
    public string storeSpecificId { get; init; } = definition.id;
    public string title { get; init; } = "";
    public string description { get; init; } = "";
    public bool availableToPurchase { get; init; } = true;
}

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined,
    DuplicateTransaction, Unknown,
}

/// <summary>What the game did with a delivered purchase; a complete one is finished by the store and not delivered again.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

public sealed record PurchaseEventArgs(StoreProduct purchasedProduct);

/// <summary>The catalogue and the purchases of an initialized store.</summary>
public interface IStoreController
{
    /// <summary>The product with that id, or null when the store has none.</summary>
    StoreProduct? Product(string id);
    void InitiatePurchase(StoreProduct product);
}

/// <summary>What only some stores offer: bringing back what was bought on another device.</summary>
public interface IStoreExtensions
{
    void RestoreTransactions(Action<bool> done);
}

/// <summary>
/// How the store answers, always on a later frame than the request: once to the request to initialize, and once for
/// every purchase that completes or fails, including ones restored or left unfinished by an earlier run.
/// </summary>
public interface IPurchaseListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason reason);
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

public interface IPurchaseService
{
    /// <summary>Asks the store for the products; it answers <paramref name="listener"/> from then on.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener);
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
