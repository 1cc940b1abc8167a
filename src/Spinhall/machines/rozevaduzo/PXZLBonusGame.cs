using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// The graves bonus overlay: it slides in over the machine, lets the player open as many graves as the scatters
/// allowed, adds up what the hands hold, and when no picks are left shows the win alert while it slides out.
/// </summary>
public class PXZLBonusGame : Component
{
    public const string SelectText = "Graves left: ";
    public const float MoveSeconds = 1f;
    public const float GameOverDelay = 1f;

    public PXZLBGGrave[] graves = [];
    public Label selectCount = null!;
    public RectTransform hud = null!;
    public RectTransform game = null!;
    public PXZLBGWinAlert alert = null!;
    /// <summary>
    /// Catches every press over the machine from the opening until the overlay has slid out again: while the
    /// overlay takes no input, a press on the field must not reach the spin, bet or gamble buttons beneath it.
    /// </summary>
    public GameObject? shield;

    readonly GravePicks _picks = new();
    CanvasInput _input = null!;
    // From the opening until the win alert takes the totals over: coins the hands showed are owed meanwhile.
    bool _owing;

    public int multiplier
    {
        get => _picks.multiplier;
        set => _picks.multiplier = value;
    }

    public int freeSpins
    {
        get => _picks.freeSpins;
        set => _picks.freeSpins = value;
    }

    public int coins
    {
        get => _picks.coins;
        set => _picks.coins = value;
    }

    /// <summary>Picks left; a new value shows on the sign, and 0 ends the game.</summary>
    public int select
    {
        get => _picks.picksLeft;
        set
        {
            if (value == _picks.picksLeft) return;
            _picks.picksLeft = value;
            ShowSelect();
        }
    }

    /// <summary>Whether the overlay takes input.</summary>
    public bool enable
    {
        get => _input.on;
        set => _input.on = value;
    }

    protected override void Awake()
    {
        var canvas = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a CanvasGroup.");
        canvas.TakeInput(false);
        _input = new CanvasInput(canvas);
    }

    protected override void OnEnable()
    {
        foreach (var grave in graves) grave.ValueChangedEvent.AddListener(ValueChanged);
    }

    protected override void OnDisable()
    {
        foreach (var grave in graves) grave.ValueChangedEvent.RemoveListener(ValueChanged);
    }

    /// <summary>Leaving or quitting in the middle of a bonus still pays the coins the hands have shown.</summary>
    protected override void OnApplicationQuit() => PayOwedCoins();

    protected override void OnDestroy() => PayOwedCoins();

    void PayOwedCoins()
    {
        if (!_owing) return;
        _owing = false;
        alert.Owe(0f);
        if (coins > 0 && alert.coinPanel != null) alert.coinPanel.Add(coins, animate: false);
    }

    public void Appear(int count)
    {
        _owing = true;
        shield?.SetActive(true);
        _picks.ResetTotals();
        OweFreeGames();
        select = count;
        Move(true);
    }

    public void Disappear()
    {
        foreach (var grave in graves) grave.Disappear();
        Move(false);
    }

    void Move(bool show)
    {
        Tween.MoveLocalY(game.gameObject, show ? -game.size.Y : 0f, MoveSeconds).SetEase(Ease.InOutSine);
        var hudY = hud.localPosition.Y + (show ? -1f : 1f) * hud.size.Y / 2f;
        var slide = Tween.MoveLocalY(hud.gameObject, hudY, MoveSeconds).SetEase(Ease.InOutSine);
        slide.OnComplete(show ? () => enable = true : () => shield?.SetActive(false));
    }

    /// <summary>An opened grave's reward; once no picks are left, late ones change nothing.</summary>
    void ValueChanged(PXZLBGRewardTypes rewardType)
    {
        if (!_picks.Take(rewardType)) return;
        alert.Owe(coins);
        OweFreeGames();
        ShowSelect();
    }

    /// <summary>The free games the hands have shown so far, owed until the win alert's Collect starts them.</summary>
    void OweFreeGames() => alert.reels.OweAwardedFreeGames(_picks.freeSpins, _picks.freeGameMultiplier, expandWild: false);

    /// <summary>From the opening until the win alert takes the totals over.</summary>
    public bool running => _owing;

    void ShowSelect()
    {
        selectCount.text = SelectText + select.ToString(CultureInfo.CurrentCulture);
        if (select == 0) GameOver();
    }

    void GameOver()
    {
        enable = false;
        Tween.DelayedCall(gameObject, GameOverDelay, () =>
        {
            _owing = false;
            alert.Appear(null);
            Disappear();
        });
    }
}
