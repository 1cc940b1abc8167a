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
    public const string ShortFormat = "Not enough coins for this bet of <sprite=0> {0}: you have <sprite=0> {1}";
    public const string LowerBetFormat = "BET <sprite=0> {0}";
    /// <summary>Under the words "FREE GIFT": when the next present comes, or that one waits.</summary>
    public const string PresentFormat = "IN {0}";
    public const string PresentWaiting = "WAITS IN THE LOBBY";
    /// <summary>The price a tile shows while the store does not offer its product.</summary>
    public const string NoPrice = "N/A";

    public Label coinsLabel = null!;
    public PXBankCoinPanel coinPanel = null!;
    public PXStoreCoinPack[] packs = [];
    /// <summary>What helps a player short of coins: a lower bet, and the present's countdown.</summary>
    public Button lowerBet = null!;
    public Label lowerBetLabel = null!;
    /// <summary>The present's words, shown while the store is open for too few coins, and its countdown among them.</summary>
    public GameObject present = null!;
    public Label presentLabel = null!;

    float _coins;
    /// <summary>The bet the balance could not pay, while the store is open for it; 0 otherwise.</summary>
    int _shortOf;
    Action? _lower;
    int _presentShown = -1;

    /// <summary>The balance on the line, in full: the line has the room the coin bank lacks.</summary>
    public float coins
    {
        get => _coins;
        set
        {
            _coins = value;
            // Once the balance pays the bet again (a pack bought), the store reads as it always does.
            if (_shortOf > 0 && value >= _shortOf) Short(0, 0, null);
            coinsLabel.text = _shortOf > 0
                ? string.Format(ShortFormat, CoinText.Number(_shortOf), CoinText.Number(value))
                : string.Format(CoinsFormat, CoinText.Number(value));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        lowerBet.onClick.AddListener(OnLowerBet);
        Short(0, 0, null);
    }

    public void AppearShort(int bet, int lower, Action lowerTo)
    {
        Short(bet, lower, lowerTo);
        Open();
    }

    void Short(int bet, int lower, Action? lowerTo)
    {
        _shortOf = bet;
        _lower = lower > 0 ? lowerTo : null;
        lowerBet.gameObject.SetActive(_lower != null);
        if (_lower != null) lowerBetLabel.text = string.Format(LowerBetFormat, CoinText.Number(lower));
        // No present to wait for while the gifts' file cannot be used.
        present.SetActive(bet > 0 && LobbyGifts.standard != null);
        _presentShown = -1;
        ShowPresent();
    }

    void OnLowerBet()
    {
        _lower?.Invoke();
        OnClose();
    }

    protected override void Update()
    {
        if (_shortOf > 0) ShowPresent();
    }

    /// <summary>The present's countdown, written again only as its seconds change.</summary>
    void ShowPresent()
    {
        if (_shortOf <= 0) return;
        var timer = PXTimerManager.instance?.GetPresentTimer();
        var left = timer == null ? 0 : (int)Math.Ceiling(Math.Max(timer.secondsLeft, 0));
        if (left == _presentShown) return;
        _presentShown = left;
        presentLabel.text = left > 0 ? string.Format(PresentFormat, PXUtilities.TimeFormat(left)) : PresentWaiting;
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
        Short(0, 0, null);
        Open();
    }

    void Open()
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
