using System.Globalization;
using Spinhall.Platform;

namespace Spinhall.Store;

/// <summary>
/// One pack tile of the store: its price, its coins, and the product it buys. The tile is a toggle of the store's
/// group, which marks the pack chosen last.
/// </summary>
public sealed class PXStoreCoinPack : Component
{
    public Label price = null!;
    public Label total = null!;
    public PXIAPProduct product = null!;

    public string productId => product.productId;

    /// <summary>The tile's own toggle, in the store's group.</summary>
    public Toggle toggle = null!;
    /// <summary>The hanging button that shows the price.</summary>
    public Image priceButton = null!;

    public const string PriceSprite = "store/button_price_normal";
    public const string UnavailablePriceSprite = "store/button_price_disabled";

    /// <summary>The coins the tile reads, grouped with the player's separators ("10,000").</summary>
    public int Total() => int.Parse(total.text, NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    public void SetPrice(string value) => price.text = value;

    /// <summary>A pack the store does not offer now is greyed and cannot be chosen; one it offers is live again.</summary>
    public void SetOnSale(bool value)
    {
        toggle.interactable = value;
        priceButton.SetSprite(value ? PriceSprite : UnavailablePriceSprite);
    }
}
