using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Store;

/// <summary>
/// The one bridge to the store for the whole run: it registers the catalogue, starts purchases and tells its
/// observers of every purchase that completes or fails. The coin bank on screen observes completed purchases and
/// credits them; when no bank listens (between scenes), the coins go straight to the saved balance, so a paid
/// purchase is never lost.
/// </summary>
public sealed class PXIAPManager : SingletonComponent<PXIAPManager>, IPurchaseListener
{
    public const string NotPurchasingMessage = "FAILED: Not purchasing product, either is not found or is not available for purchase";

    public Signal<(StoreProduct product, PXIAPProduct? data)> handleSuccessPurchase { get; } = new();
    public Signal<(StoreProduct product, PXIAPProduct? data)> handleFaliedPurchase { get; } = new();
    /// <summary>The catalogue, in the order it is registered with the store.</summary>
    public List<PXIAPProduct> products = [.. CoinPackCatalogue.standard?.products ?? []];
    // Held by the run's one manager: each engine (each test) talks to its own store.
    public IStoreController? m_StoreController { get; private set; }
    public IStoreExtensions? m_StoreExtensionProvider { get; private set; }
    /// <summary>The product of the purchase under way, until the store answers it.</summary>
    string? _purchasing;

    protected override void OnBecameInstance() => Loaded();

    void Loaded()
    {
        if (m_StoreController == null) InitializePurchasing(products);
    }

    void InitializePurchasing(List<PXIAPProduct> catalogue)
    {
        if (IsInitialized()) return;
        Services.purchases.Initialize(catalogue.Select(p => new ProductDefinition(p.productId, p.type, CoinText.Number(p.coins) + " coins")).ToList(), this);
    }

    bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    /// <summary>
    /// Starts buying a product; while the store is not ready nothing happens. One purchase runs at a time: a press
    /// that arrives while one is under way (a double click on a tile) buys nothing more.
    /// </summary>
    public void Purchase(string productId)
    {
        if (!IsInitialized()) return;
        if (_purchasing != null)
        {
            Services.log.Write($"Purchase '{productId}' ignored: '{_purchasing}' is still under way.");
            return;
        }
        var product = m_StoreController!.Product(productId);
        if (product is not { availableToPurchase: true })
        {
            Services.log.Write(NotPurchasingMessage);
            return;
        }
        _purchasing = productId;
        m_StoreController.InitiatePurchase(product);
    }

    public StoreProduct? ProductForId(string productId) => IsInitialized() ? m_StoreController!.Product(productId) : null;

    /// <summary>The store's own price text, or null when the store does not offer the product (yet).</summary>
    public string? PriceForProductId(string productId) => ProductForId(productId)?.priceText;

    public string TitleForProductId(string productId) => ProductForId(productId)?.title ?? "";

    public string DescriptionForProductId(string productId) => ProductForId(productId)?.description ?? "";

    public PXIAPProduct? ProductDataForId(string productId) => products.Find(p => p.productId == productId);

    /// <summary>
    /// Only Apple's stores bring back purchases on request; elsewhere they arrive by themselves when the store
    /// starts, and the coin packs are used up when bought anyway.
    /// </summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Services.log.Write("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (!OperatingSystem.IsIOS() && !OperatingSystem.IsMacOS())
        {
            Services.log.Write("RestorePurchases: nothing to restore on this platform; coin packs are used up when bought.");
            return;
        }
        m_StoreExtensionProvider!.RestoreTransactions(result => Services.log.Write(
            "RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
    }

    // ---- the store's answers ------------------------------------------------------------------------------------

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Services.log.Write("OnInitializeFailed InitializationFailureReason:" + reason);

    /// <summary>A completed purchase, new, restored or delivered again; the store may always finish it.</summary>
    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var product = args.purchasedProduct;
        if (_purchasing == product.definition.id) _purchasing = null;
        var data = ProductDataForId(product.definition.id);
        if (data == null) Services.log.Write($"Purchase '{product.definition.id}' is not in the catalogue; it is finished without credit.");
        if (handleSuccessPurchase.listenerCount > 0) handleSuccessPurchase.Invoke((product, data));
        else if (data != null) CreditSavedBalance(product.definition.id, data);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (_purchasing == product.definition.id) _purchasing = null;
        if (handleFaliedPurchase.listenerCount > 0) handleFaliedPurchase.Invoke((product, ProductDataForId(product.definition.id)));
        Services.log.Write($"FAILED. Product: '{product.storeSpecificId}', PurchaseFailureReason: {reason}");
    }

    /// <summary>No coin bank is on screen to take the coins, so the saved balance takes them, once.</summary>
    static void CreditSavedBalance(string productId, PXIAPProduct data)
    {
        var settings = PXGameSettings.instance!;
        settings.coins = settings.data.coins + data.coins;
        Services.log.Write($"Purchase '{productId}': {CoinText.Number(data.coins)} coins added to the saved balance, no coin bank being open.");
    }
}
