using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;

namespace Spinhall.Engine;

/// <summary>How big a win is against the total bet it was played at.</summary>
public enum BigWinTier { None, Big, Huge, Mega }

/// <summary>
/// Celebrates a win of at least 15 times its total bet over the machine: the win counts up under a title that
/// climbs from BIG WIN to HUGE WIN and MEGA WIN as the count passes each tier, with coins and fireworks. A click
/// finishes the count, a second one (or the end) closes it. It only shows the win: the coins went where they go
/// when the spin was priced, and the next automatic spin waits for it to close.
/// </summary>
public sealed class BigWinCelebration : Component, IPointerClickHandler, IBackKeyHandler, IEnterKeyHandler
{
    public const float BigMultiple = 15f;
    public const float HugeMultiple = 30f;
    public const float MegaMultiple = 60f;
    /// <summary>Seconds the count takes at each final tier, and after it the seconds the total stays up.</summary>
    static readonly float[] CountSeconds = [0f, 3f, 4.5f, 6f];
    const float HoldSeconds = 1.6f;
    const float SkippedHoldSeconds = 0.9f;
    const float FadeSeconds = 0.3f;
    const float DimAlpha = 0.72f;
    const float TitlePopSeconds = 0.45f;
    const float RaysTurnSeconds = 24f;
    const float LandingSwell = 1.15f;

    public PXReels reels = null!;
    public CanvasGroup canvas = null!;
    public Image dim = null!;
    public Image rays = null!;
    /// <summary>The titles of BIG, HUGE and MEGA WIN, in that order.</summary>
    public Image[] titles = [];
    public Label amount = null!;
    /// <summary>The field the win counts up on; it swells a little as the count lands.</summary>
    public GameObject plate = null!;
    /// <summary>The coins, made live while the celebration shows.</summary>
    public GameObject[] coins = [];
    public Template? fireworks;

    BigWinTier _tier;
    float _win;
    int _bet;
    TweenHandle? _count;
    TweenHandle? _close;
    KeptEffect? _fireworks;
    bool _showing;

    public bool showing => _showing;
    public BigWinTier tier => _tier;

    /// <summary>The tier of <paramref name="win"/> at a total bet of <paramref name="bet"/>; a spin of no bet has none.</summary>
    public static BigWinTier TierOf(float win, int bet)
    {
        if (bet <= 0) return BigWinTier.None;
        var multiple = win / bet;
        return multiple >= MegaMultiple ? BigWinTier.Mega
            : multiple >= HugeMultiple ? BigWinTier.Huge
            : multiple >= BigMultiple ? BigWinTier.Big
            : BigWinTier.None;
    }

    protected override void OnEnable() => reels.spinPriced.AddListener(OnSpinPriced);

    protected override void OnDisable()
    {
        reels.spinPriced.RemoveListener(OnSpinPriced);
        if (_showing) Hide();
    }

    void OnSpinPriced(float win)
    {
        if (TierOf(win, reels.spinBet) != BigWinTier.None) Celebrate(win, reels.spinBet);
    }

    /// <summary>Shows <paramref name="win"/> counting up; the count's length follows the tier it ends in.</summary>
    public void Celebrate(float win, int bet)
    {
        // A celebration over one still showing takes its place; the next spin goes on waiting.
        if (_showing) Clear();
        _showing = true;
        _win = win;
        _bet = bet;
        reels.HoldContinuation(this);
        var options = GameOptions.instance;
        var calm = options?.calm == true;
        canvas.TakeInput(true);
        Tween.Cancel(gameObject);
        Fade(0f, 1f, FadeSeconds);
        Tween.Cancel(rays.gameObject);
        if (!calm) Tween.RotateZ(rays.gameObject, rays.rectTransform.localRotationZ - 360f, RaysTurnSeconds).SetRepeat(-1);
        foreach (var group in coins)
        {
            group.SetActive(true);
            foreach (var effect in group.GetComponentsInChildren<ParticleEffect>()) effect.Play();
        }
        if (!calm && fireworks != null)
        {
            _fireworks ??= new KeptEffect(fireworks);
            _fireworks.Show(gameObject).SetSiblingIndex(rays.gameObject.GetSiblingIndex() + 1);
        }

        _tier = BigWinTier.None;
        ShowTier(BigWinTier.Big);
        amount.text = CoinText.Of(0);
        var seconds = CountSeconds[(int)TierOf(win, bet)] * (options?.turbo == true || calm ? 0.5f : 1f);
        _count = Tween.Value(amount.gameObject, 0f, win, seconds).SetEase(Ease.OutCubic)
            .OnUpdate(Count)
            .OnComplete(() => Counted(HoldSeconds));
    }

    void Count(float value)
    {
        amount.text = CoinText.Of(Math.Floor(value));
        var reached = TierOf(value, _bet);
        if (reached > _tier) ShowTier(reached);
    }

    void Counted(float hold)
    {
        _count = null;
        amount.text = CoinText.Of(_win);
        ShowTier(TierOf(_win, _bet));
        if (GameOptions.instance?.calm != true)
        {
            UiScale(plate, LandingSwell);
            Tween.Scale(plate, Vector3.One, TitlePopSeconds).SetEase(Ease.OutBack);
        }
        _close = Tween.DelayedCall(gameObject, hold, Close);
    }

    string TierSound(BigWinTier tier) => GameSounds.Win(WinSize.Big + ((int)tier - (int)BigWinTier.Big), reels.soundTheme);

    void ShowTier(BigWinTier value)
    {
        if (value == _tier || value == BigWinTier.None) return;
        // Each tier the count climbs to takes over from the one before with a fanfare of its own.
        var sounds = PXSoundManager.instance;
        if (_tier != BigWinTier.None) sounds?.Stop(TierSound(_tier));
        sounds?.Play(TierSound(value));
        _tier = value;
        for (var i = 0; i < titles.Length; i++) titles[i].gameObject.SetActive(i == (int)value - 1);
        var title = titles[(int)value - 1].gameObject;
        Tween.Cancel(title);
        if (GameOptions.instance?.calm == true)
        {
            UiScale(title, 1f);
            return;
        }
        UiScale(title, 0.3f);
        Tween.Scale(title, Vector3.One, TitlePopSeconds).SetEase(Ease.OutBack);
    }

    static void UiScale(GameObject go, float scale) => go.rectTransform.localScale = new Vector3(scale, scale, 1f);

    /// <summary>A click while counting shows the total at once; a click on the total closes it.</summary>
    public void OnPointerClick(PointerEvent e) => Skip();

    public bool OnBackKey() => SkipByKey();

    public bool OnEnterKey() => SkipByKey();

    bool SkipByKey()
    {
        if (!_showing) return false;
        Skip();
        return true;
    }

    public void Skip()
    {
        if (!_showing) return;
        if (_count != null)
        {
            _count.Cancel();
            Counted(SkippedHoldSeconds);
            return;
        }
        Close();
    }

    void Close()
    {
        _close?.Cancel();
        _close = null;
        canvas.TakeInput(false);
        Tween.Cancel(gameObject);
        Fade(canvas.alpha, 0f, FadeSeconds * canvas.alpha).OnComplete(Hide);
    }

    TweenHandle Fade(float from, float to, float seconds) => Tween.Value(gameObject, from, to, seconds).OnUpdate(a =>
    {
        canvas.alpha = a;
        dim.color = Color.black.WithAlpha(DimAlpha * a);
    });

    void Hide()
    {
        Clear();
        reels.ReleaseContinuation(this);
    }

    void Clear()
    {
        _count?.Cancel();
        _close?.Cancel();
        _count = _close = null;
        Tween.Cancel(gameObject);
        Tween.Cancel(rays.gameObject);
        Tween.Cancel(plate);
        UiScale(plate, 1f);
        canvas.alpha = 0f;
        canvas.TakeInput(false);
        foreach (var group in coins) group.SetActive(false);
        _fireworks?.Hide();
        _showing = false;
        _tier = BigWinTier.None;
    }
}
