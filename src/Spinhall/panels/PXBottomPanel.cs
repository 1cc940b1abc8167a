using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Panels;

/// <summary>
/// The bet panel of a machine: the bet in steps of <see cref="minBet"/>, the pending win of the last spin (held
/// until the next paid spin banks it), the spin button, and the enabling of its buttons while the reels turn.
/// </summary>
public class PXBottomPanel : Component
{
    /// <summary>Buttons with this tag keep their own interactable state when the panel enables or disables its buttons.</summary>
    public const string GambleButtonTag = "GambleButton";

    const float BetLabelSeconds = 0.2f;

    public PXBankCoinPanel coins = null!;
    public Button spinButton = null!;
    public Label? betLabel;
    /// <summary>Where each paid spin's experience spark sets off: the bet's caption, so its sparks never hide the bet itself.</summary>
    public RectTransform? xpSource;
    /// <summary>The bet's down and up buttons, which look disabled at the smallest and the largest bet.</summary>
    public Button? betDown;
    public Button? betUp;
    public Label? winLabel;
    public int minBet;
    public int maxStep;
    public IExperiencePanel? xp;
    /// <summary>The game the pending win is staked in, while it holds it.</summary>
    public IStakedWin? staked;
    /// <summary>The machine's scene name, under which the pending win is owed until banked; none on a panel that pays nothing.</summary>
    public string owedKey = "";

    /// <summary>True when the panel plays for the player; one that pays nothing (a preview) only shows, and its play counts for nothing.</summary>
    public bool pays => owedKey.Length > 0;

    protected int _step = 1;
    protected Button[] _buttons = [];
    int _totalBet;
    int _heldBet;
    float _win;
    bool _enableSpin = true;
    bool _enable;
    /// <summary>The frame the panel started in; until it has passed, the bet is the one the machine opens with.</summary>
    int _startFrame = int.MaxValue;

    protected override void Awake() => _buttons = GetComponentsInChildren<Button>().ToArray();

    protected override void Start()
    {
        _startFrame = Time.frameCount;
        Loaded();
    }

    /// <summary>The bet shown, which the next spin plays at: the player's, or the one a free-game series holds.</summary>
    public int totalBet
    {
        get => _totalBet;
        set
        {
            if (value == _totalBet) return;
            if (betLabel != null) ShowBetLabel(betLabel, _totalBet, value);
            _totalBet = value;
            ShowBetLimits();
        }
    }

    /// <summary>The pending win; every write reaches <see cref="WinAmount"/> and the label, even of the same value.</summary>
    public float win
    {
        get => _win;
        set
        {
            _win = value;
            Owe(value);
            WinAmount(value);
            if (winLabel != null) winLabel.text = CoinText.Number(value);
        }
    }

    public bool enableSpin
    {
        get => _enableSpin;
        set
        {
            if (value == _enableSpin) return;
            _enableSpin = value;
            spinButton.interactable = value;
        }
    }

    public bool CanSpin => coins.bank >= totalBet;

    /// <summary>The largest bet below the current one that the balance pays, or 0 when not even the smallest is paid.</summary>
    public int affordableBet
    {
        get
        {
            var step = affordableStep;
            return step >= 1 ? step * minBet : 0;
        }
    }

    int affordableStep => minBet <= 0 ? 0 : (int)Math.Min(_step - 1, Math.Floor(coins.bank / minBet));

    /// <summary>Lowers the bet to <see cref="affordableBet"/> the way the bet buttons do, so a machine that keeps its step keeps this one.</summary>
    public void LowerToAffordable()
    {
        var step = affordableStep;
        if (step >= 1) OnChangeMultipiler(step - _step);
    }

    /// <summary>The bet the player has chosen, whatever a free-game series holds meanwhile.</summary>
    public int playerBet => _step * minBet;

    /// <summary>
    /// Shows <paramref name="bet"/> in place of the player's for as long as a free-game series plays at it (the bet
    /// that won it); 0 lets go, and the player's bet shows again. A step chosen meanwhile is kept for after.
    /// </summary>
    public void HoldBet(int bet)
    {
        _heldBet = Math.Max(0, bet);
        ShowBet();
    }

    /// <summary>Runs when the panel first starts; machines read their saved bet step here.</summary>
    protected virtual void Loaded() => ShowBet();

    /// <summary>Shows the held bet, or else the player's.</summary>
    protected void ShowBet() => totalBet = _heldBet > 0 ? _heldBet : playerBet;

    /// <summary>The bet buttons: <paramref name="val"/> steps up or down, within 1 to <see cref="maxStep"/>.</summary>
    public virtual void OnChangeMultipiler(int val)
    {
        _step = Math.Clamp(_step + val, 1, maxStep);
        ShowBet();
    }

    public virtual void OnBetMax()
    {
        _step = maxStep;
        ShowBet();
    }

    /// <summary>A machine's reaction to a new pending win; the base keeps it pending.</summary>
    protected virtual void WinAmount(float value)
    {
    }

    /// <summary>Every paid spin earns experience equal to its bet, the spark starting at the bet label.</summary>
    public void AddXP() => xp?.AddValue(totalBet, xpSource ?? betLabel?.rectTransform);

    /// <summary>The pending win goes into the bank, once; while it is staked, what the player holds of it.</summary>
    /// <remarks>The owed entry is cleared before the bank saves, so the two are written together.</remarks>
    public void BankWin()
    {
        if (staked != null)
        {
            var held = staked.TakeHeld();
            staked = null;
            win = 0f;
            if (held > 0f) coins.bank = coins.bank + held;
            return;
        }
        if (_win <= 0f) return;
        var amount = _win;
        win = 0f;
        coins.bank = coins.bank + amount;
    }

    /// <summary>What the player holds of the pending win (the gamble's stake while it plays) is owed until banked.</summary>
    public void Owe(float value)
    {
        if (pays) PXGameSettings.instance.owed.SetCoins(OwedKind.PendingWin, owedKey, value);
    }

    public void SetEnable(bool value)
    {
        if (value == _enable) return;
        _enable = value;
        foreach (var button in _buttons)
            if (button.gameObject.tag != GambleButtonTag) button.interactable = value;
        ShowBetLimits();
    }

    /// <summary>While the buttons work, a step that would leave the bet's range is not offered.</summary>
    void ShowBetLimits()
    {
        if (!_enable || minBet <= 0) return;
        if (betDown != null) betDown.interactable = _step > 1;
        if (betUp != null) betUp.interactable = _step < maxStep;
    }


    /// <summary>
    /// A change counts up to the new bet; the bet a machine opens with (a resumed series' included, whichever part
    /// starts first) shows at once, since a count's first step comes only in the next frame.
    /// </summary>
    void ShowBetLabel(Label label, int from, int to)
    {
        Tween.Cancel(label.gameObject);
        if (Time.frameCount <= _startFrame)
        {
            label.text = CoinText.Whole(to);
            return;
        }
        Tween.Value(label.gameObject, from, to, BetLabelSeconds)
            .OnUpdate(v => label.text = CoinText.Whole(v));
    }
}
