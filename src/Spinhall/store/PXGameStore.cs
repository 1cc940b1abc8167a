using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Store;

/// <summary>
/// The coin store over a scene: the pack tiles, each buying its pack when pressed, and the line with the
/// player's balance, which follows the scene's coin bank while the store is shown. The store stays open during
/// and after a purchase.
/// </summary>
public sealed class PXGameStore : PopupPanel, IGameStore
{
    public const string CoinsFormat = "You already have <sprite=0> {0} coins";
    /// <summary>The price a tile shows while the store does not offer its product.</summary>
    public const string NoPrice = "N/A";

    public Label coinsLabel = null!;
    public PXBankCoinPanel coinPanel = null!;
    public PXStoreCoinPack[] packs = [];

    float _coins;

    /// <summary>The balance on the line, shortened as the coin bank shortens it.</summary>
    public float coins
    {
        get => _coins;
        set
        {
            _coins = value;
            coinsLabel.text = string.Format(CoinsFormat, PXUtilities.FormatNumber(value));
        }
    }

    protected override void OnEnable() => coinPanel.bankValueChanged.AddListener(CoinPanelValueChanged);

    protected override void OnDisable() => coinPanel.bankValueChanged.RemoveListener(CoinPanelValueChanged);

    void CoinPanelValueChanged(PXBankCoinPanel sender)
    {
        if (active) coins = sender.bank;
    }

    /// <summary>
    /// Opens the store. The prices are the store's own and may change between showings (or arrive only after the
    /// scene was built), so each showing reads them afresh.
    /// </summary>
    public void Appear()
    {
        coins = coinPanel.bank;
        var manager = PXIAPManager.instance;
        foreach (var pack in packs)
        {
            var price = manager?.PriceForProductId(pack.productId);
            pack.SetPrice(price ?? NoPrice);
            pack.SetOnSale(price != null);
        }
        Show();
    }

    /// <summary>A press on a pack tile: the toggle it turned on (or left on) buys the pack.</summary>
    public void OnPack(PXStoreCoinPack pack)
    {
        if (pack.toggle.isOn) PXIAPManager.instance?.Purchase(pack.product.productId);
    }
}
