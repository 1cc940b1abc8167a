using System.Globalization;
using System.Text.RegularExpressions;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// A store that sells nothing for real: its catalogue has made-up prices, and each purchase first asks the player
/// in a dialog marked as a demo. Told to fail, it refuses to start, as a real store can when it is unreachable.
/// </summary>
public sealed partial class DemoStore(HostOverlay overlay, IDebugLog log, bool fail) : IPurchaseService, IStoreController, IStoreExtensions
{
    static readonly string[] PricePoints = ["$0.99", "$1.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"];

    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    IPurchaseListener? _listener;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener)
    {
        _listener = listener;
        overlay.Later(() =>
        {
            if (fail)
            {
                log.Write("Demo store: set to fail (--fail store); the catalogue is unavailable.");
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
                return;
            }
            for (var i = 0; i < products.Count; i++)
                _products[products[i].id] = new StoreProduct(products[i], PriceFor(products[i].id, i)) { title = products[i].title };
            listener.OnInitialized(this, this);
        });
    }

    /// <summary>A price written in the id ("coins_4_99", "pack.1.99") is used; otherwise one by catalogue position.</summary>
    public static string PriceFor(string productId, int position)
    {
        var match = PriceInId().Match(productId);
        if (match.Success)
            return "$" + int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) + "." + match.Groups[2].Value;
        return PricePoints[Math.Clamp(position, 0, PricePoints.Length - 1)];
    }

    [GeneratedRegex(@"(?<![0-9])([0-9]{1,3})[._]([0-9]{2})(?![0-9])")]
    private static partial Regex PriceInId();

    public StoreProduct? Product(string id) => _products.GetValueOrDefault(id);

    public void InitiatePurchase(StoreProduct product)
    {
        var listener = _listener!;
        var id = product.definition.id;
        overlay.Show(new PurchaseDialog(product.title, product.priceText, buy =>
        {
            log.Write(buy ? $"Demo store: \"{id}\" bought (no money involved)." : $"Demo store: \"{id}\" cancelled.");
            if (!buy) listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
            else if (listener.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Pending)
                log.Write($"Demo store: \"{id}\" left pending by the game; it is not delivered again.");
        }));
    }

    // Coin packs are used up when bought, so there is never anything to bring back.
    public void RestoreTransactions(Action<bool> done) => overlay.Later(() => done(true));
}
