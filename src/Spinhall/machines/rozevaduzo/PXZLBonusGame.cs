using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State.Owed;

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
    // From the opening until the win alert takes the totals over.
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

    public void Appear(int count)
    {
        _owing = true;
        shield?.SetActive(true);
        _picks.ResetTotals();
        select = count;
        Move(true);
    }

    /// <summary>
    /// A graves bonus an earlier run left under way opens as it stood: the graves it opened open again with the
    /// hands and rewards they showed, counted again, and the picks left are the player's to make.
    /// </summary>
    public void Resume(OwedBonus owed)
    {
        var picks = GravePicks.GravesForScatter(owed.scatters);
        Appear(picks);
        foreach (var step in owed.shownSteps)
        {
            if (step is not [var grave, var hand, var reward] || grave < 0 || grave >= graves.Length || graves[grave].enable
                || !GraveRewards.types.Contains((PXZLBGRewardTypes)reward))
            {
                Services.log.Write($"The graves bonus owed holds a pick ({string.Join(", ", step)}) no bonus makes; it is left out.");
                continue;
            }
            graves[grave].Reopen(hand, (PXZLBGRewardTypes)reward);
            _picks.Take((PXZLBGRewardTypes)reward);
        }
        ShowSelect();
    }

    /// <summary>The bonus's picks as its owed entry keeps them.</summary>
    OwedBonus? owedBonus => alert.reels.bonus;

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

    /// <summary>An opened grave's reward, owed with the pick from the frame it shows; once no picks are left, late ones change nothing.</summary>
    void ValueChanged(PXZLBGGrave grave)
    {
        var reward = grave.hand!.reward;
        if (!_picks.Take(reward)) return;
        owedBonus?.Shown([Array.IndexOf(graves, grave), grave.handIndex, (int)reward], coins, freeSpins, _picks.freeGameMultiplier);
        ShowSelect();
    }

    /// <summary>From the opening until the win alert takes the totals over.</summary>
    public bool running => _owing;

    void ShowSelect()
    {
        selectCount.text = SelectText + select.ToString(CultureInfo.CurrentCulture);
        if (select == 0) GameOver();
    }

    /// <summary>
    /// The last pick is shown: what the hands held is owed from here as the win alert's coins and the free games to
    /// come, in place of the bonus, and the alert follows.
    /// </summary>
    void GameOver()
    {
        alert.reels.OweAwardedFreeGames(_picks.freeSpins, _picks.freeGameMultiplier, expandWild: false);
        alert.Owe(coins);
        alert.reels.EndBonus();
        enable = false;
        Tween.DelayedCall(gameObject, GameOverDelay, () =>
        {
            _owing = false;
            alert.Appear(null);
            Disappear();
        });
    }
}
