using System.Globalization;
using System.Text.RegularExpressions;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// A store that sells nothing for real: its catalogue has made-up prices, and each purchase first asks the player
/// in a dialog marked as a demo. Told to fail, it refuses to start and fails every purchase, as a real store can.
/// </summary>
public sealed partial class DemoStore(HostOverlay overlay, IDebugLog log, bool fail) : IPurchaseService
{
    static readonly string[] PricePoints = ["$0.99", "$1.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99"];

    readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);

    public bool isInitialized { get; private set; }

    public void Initialize(IReadOnlyList<string> productIds, Action<bool, string> done)
    {
        overlay.Later(() =>
        {
            if (fail)
            {
                log.Write("Demo store: set to fail (--fail store); the catalogue is unavailable.");
                done(false, "PurchasingUnavailable");
                return;
            }
            for (var i = 0; i < productIds.Count; i++)
                _products[productIds[i]] = new StoreProduct(productIds[i], true, PriceFor(productIds[i], i));
            isInitialized = true;
            done(true, "");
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

    public void Purchase(string productId, Action<string, bool, string> done)
    {
        if (!isInitialized || !_products.TryGetValue(productId, out var product))
        {
            overlay.Later(() => done(productId, false, "ProductUnavailable"));
            return;
        }
        if (fail)
        {
            overlay.Later(() => done(productId, false, "PurchasingUnavailable"));
            return;
        }
        overlay.Show(new PurchaseDialog(product.id, product.priceText, buy =>
        {
            log.Write(buy ? $"Demo store: \"{productId}\" bought (no money involved)." : $"Demo store: \"{productId}\" cancelled.");
            done(productId, buy, buy ? "" : "UserCancelled");
        }));
    }

    public void Restore(Action<bool> done) => overlay.Later(() => done(!fail));
}
