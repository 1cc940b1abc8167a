using System.Globalization;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The mill bonus overlay: it shows what the bonus has collected, spins the mill on the player's word, adds up what
/// each spin's arrows won, and when the mill spins are used up closes and shows the win alert.
/// </summary>
public sealed class PXLFBonusGame : Component, IBonusTotals, IBackKeyHandler
{
    public const float FadeSeconds = 0.4f;
    /// <summary>The pause between the last spin's prizes and the overlay closing.</summary>
    public const float EndDelay = 1f;
    public const string MillSpinsText = "Mill \nSpins: ";
    public const string MillArrowsText = "Mill \nArrows: ";

    public PXLFBGMill mill = null!;
    /// <summary>Shown when the mill spins are used up.</summary>
    public PXLFBSWinAlert alert = null!;
    public Label coinLabel = null!;
    public GameObject coinItem = null!;
    public Label multiplierLabel = null!;
    public GameObject multiplierItem = null!;
    public Label freeSpinsLabel = null!;
    public GameObject freeSpinsItem = null!;
    public Label millSpinLabel = null!;
    public Label millArrowsLabel = null!;
    public GameObject expandWildItem = null!;
    /// <summary>The mill's spin button; it looks out of use while the mill turns and once the spins are used up.</summary>
    public Button? spinButton;
    /// <summary>A hint the scene shows or hides; nothing here animates it.</summary>
    public GameObject? tutorial;

    int _coins;
    int _mulitplier;
    int _freeSpins;
    int _millSpins;
    int _millArrows;
    bool _expandWild;
    bool _running;
    CanvasGroup _canvas = null!;
    CanvasInput _input = null!;

    protected override void Awake()
    {
        _canvas = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a canvas group.");
        _input = new CanvasInput(_canvas);
    }

    protected override void OnEnable() => mill.RotatetionEnded.AddListener(RotationEnded);

    protected override void OnDisable() => mill.RotatetionEnded.RemoveListener(RotationEnded);

    public int coins
    {
        get => _coins;
        set
        {
            _coins = value;
            coinLabel.text = value.ToString(CultureInfo.InvariantCulture);
            coinItem.SetActive(value > 0);
        }
    }

    public int mulitplier
    {
        get => _mulitplier;
        set
        {
            _mulitplier = value;
            multiplierLabel.text = "X" + value.ToString(CultureInfo.InvariantCulture);
            multiplierItem.SetActive(value > 0);
        }
    }

    public int freeSpins
    {
        get => _freeSpins;
        set
        {
            _freeSpins = value;
            freeSpinsLabel.text = value.ToString(CultureInfo.InvariantCulture);
            freeSpinsItem.SetActive(value > 0);
        }
    }

    public int millSpins
    {
        get => _millSpins;
        set
        {
            if (value == _millSpins) return;
            _millSpins = value;
            millSpinLabel.text = MillSpinsText + value.ToString(CultureInfo.InvariantCulture);
            ShowSpinButton();
        }
    }

    /// <summary>Arrows beyond the first, at most three; the mill shows one arrow more than this.</summary>
    public int millArrows
    {
        get => _millArrows;
        set
        {
            value = MillRules.CapExtraArrows(value);
            _millArrows = value;
            millArrowsLabel.text = MillArrowsText + (value + 1).ToString(CultureInfo.InvariantCulture);
            mill.millCount = Math.Max(value, 0);
        }
    }

    public bool expandWild
    {
        get => _expandWild;
        set
        {
            _expandWild = value;
            expandWildItem.SetActive(value);
        }
    }

    /// <summary>The free games after this bonus grow their wilds, and so do all spins until they end.</summary>
    public void TurnOnExpandWild()
    {
        expandWild = true;
        if (PXGameManager.instance != null) PXGameManager.instance.expandWild = true;
    }

    /// <summary>A mill spin is under way.</summary>
    public bool running => _running;

    public bool active
    {
        get => _input.on;
        set => _input.on = value;
    }

    /// <summary>Opens the overlay for a bonus. Coins and grown wilds start where the last bonus's reset left them.</summary>
    public void Appear(PXLFBonusGameSettings settings)
    {
        // Stored as it is: the multiplier's label and item keep their look until a reward changes it.
        _mulitplier = 1;
        millSpins = settings.spins;
        millArrows = settings.arrows;
        freeSpins = settings.freeSpins;
        mill.ClearPrizes();
        if (!active) active = true;
        Tween.Cancel(gameObject);
        Tween.Value(gameObject, _canvas.alpha, 1f, FadeSeconds).OnUpdate(a => _canvas.alpha = a);
    }

    public void Disappear(Action? callback)
    {
        Tween.Cancel(gameObject);
        Tween.Value(gameObject, _canvas.alpha, 0f, FadeSeconds).OnUpdate(a => _canvas.alpha = a).OnComplete(() =>
        {
            active = false;
            callback?.Invoke();
        });
    }

    /// <summary>The back key is taken while the mill is open, so a bonus cannot be left half played.</summary>
    public bool OnBackKey() => active;

    /// <summary>
    /// A mill an earlier run left under way opens as it stood: the spins it showed are counted again from what they
    /// won, the wheel rests on the last one's stop, and a spin that was turning goes on turning to the stop it drew.
    /// </summary>
    public void Resume(OwedBonus owed)
    {
        var scatters = Math.Clamp(owed.scatters, PXLFBonusGameSettings.FewestScatters, PXLFBonusGameSettings.MostScatters);
        if (scatters != owed.scatters) Services.log.Write($"The mill bonus owed names {owed.scatters} scatters, which no spin shows; it opens as won with {scatters}.");
        Appear(PXLFBonusGameSettings.ForScatter(scatters));
        int[]? last = null;
        foreach (var step in owed.shownSteps)
        {
            millSpins -= 1;
            foreach (var type in step.Skip(1).Where(t => Enum.IsDefined((PXLFBGRewardTypes)t)))
                MillRewards.Apply((PXLFBGRewardTypes)type, this);
            last = step;
        }
        if (last is [var stop, ..]) mill.RestOn(stop, last.Length - 1);
        if (owed.unshown != null) RotationStart();
        else if (millSpins <= 0) Finish();
    }

    /// <summary>The mill's totals as its owed bonus step keeps them.</summary>
    OwedBonus? owedBonus => alert.reels.bonus;

    /// <summary>The mill's spin button: ignored while the mill turns and when no mill spins are left.</summary>
    public void OnSpin() => RotationStart();

    void RotationStart()
    {
        if (_running || millSpins <= 0) return;
        _running = true;
        ShowSpinButton();
        millSpins -= 1;
        var stop = owedBonus?.unshown is [var drawn, ..] ? drawn : mill.DrawStop();
        if (owedBonus is { unshown: null } owed) owed.Drawn([stop]);
        mill.Roate(stop);
    }

    void ShowSpinButton()
    {
        if (spinButton != null) spinButton.interactable = !_running && _millSpins > 0;
    }

    void RotationEnded(List<PXLFBGReward> won)
    {
        foreach (var sector in won) MillRewards.Apply(sector.type, this);
        owedBonus?.Shown([mill.stopIdx, .. won.Select(s => (int)s.type)], _coins, _freeSpins, _mulitplier);
        _running = false;
        ShowSpinButton();
        if (millSpins > 0) return;
        Finish();
    }

    /// <summary>
    /// The last spin's prizes are shown: what the mill won is owed from here as the win alert's coins and the free
    /// games to come, in place of the bonus, and the alert follows.
    /// </summary>
    void Finish()
    {
        alert.reels.OweAwardedFreeGames(_freeSpins, _mulitplier, _expandWild);
        alert.Owe(_coins);
        alert.reels.EndBonus();
        Tween.DelayedCall(gameObject, EndDelay, () =>
        {
            Disappear(null);
            alert.Appear(null);
        });
    }
}
