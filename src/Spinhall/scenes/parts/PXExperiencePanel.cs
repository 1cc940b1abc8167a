using System.Globalization;
using Spinhall.Goals;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The experience bar of a machine: every paid spin adds its bet; a full bar is the next level, whose surplus
/// carries over, and a level-up alert pays for it. The saved experience and level change the moment experience
/// is added; the bar trails behind them in a one-second animation.
/// </summary>
public sealed class PXExperiencePanel : Component, IExperiencePanel
{
    public const float BarSeconds = 1f;
    /// <summary>The spark reaches the icon in this share of its effect's duration.</summary>
    const float FlightShare = 0.9f;

    /// <summary>
    /// The fill: a picture filled from the left, so that its visible right edge sits (1 − p) of the bar's width
    /// short of the bar's right end, as moving its right edge would, without squeezing the picture.
    /// </summary>
    public Image bar = null!;
    public Template? particleTemplate;
    public RectTransform icon = null!;
    public float power;
    public float increasePercent;
    public Label levelText = null!;
    public Label percentText = null!;
    public PXLevelUpAlert? alert;

    float _max;
    float _xp;
    int _level;
    BarAnimation? _animation;
    /// <summary>The level reached whose alert has not shown yet; its reward is owed from the moment it is reached.</summary>
    int _owedLevel;

    public float xp
    {
        get => _xp;
        set
        {
            _xp = value;
            PXGameSettings.instance.xp = value;
        }
    }

    public int level
    {
        get => _level;
        set
        {
            if (value == _level) return;
            _level = value;
            PXGameSettings.instance.level = value;
        }
    }

    /// <summary>Experience needed to leave the current level.</summary>
    public float max => _max;

    protected override void Awake()
    {
        var data = PXGameSettings.instance.data;
        _level = data.level;
        _xp = data.xp;
        _max = MaxForLevel(_level);
        levelText.text = _level.ToString(CultureInfo.CurrentCulture);
        UpdateBar(_xp / _max);
    }

    public float MaxForLevel(int l) => MaxForLevel(power, increasePercent, l);

    /// <summary>
    /// Experience to complete level <paramref name="l"/>: (power + power × increasePercent × (l − 1))², in single
    /// precision in this order. The simulator's par sheets price the levels with it too.
    /// </summary>
    public static float MaxForLevel(float power, float increasePercent, int l)
    {
        var a = power * increasePercent;
        a *= l - 1;
        a = power + a;
        return a * a;
    }

    public void AddValue(float value, RectTransform? source)
    {
        if (value <= 0f) return;
        AnimateProgressWith(value);
        TrueValues(value);
        AddParticle(source);
    }

    void TrueValues(float v)
    {
        var reached = _level;
        var left = _xp + v;
        var max = _max;
        while (max <= left)
        {
            reached++;
            left -= max;
            max = MaxForLevel(reached);
        }
        // Owed before the level is saved, so the save that holds the level holds what it owes too.
        if (reached > _level)
        {
            OweLevel(reached);
            PlayerGoals.instance?.LevelsReached(reached - _level, reached);
        }
        _max = max;
        level = reached;
        xp = left;
    }

    /// <summary>
    /// A level reached is owed at once, beside the save, so a quit or a crash before its alert shows still pays it.
    /// One alert pays for the last level of a chain of additions, so the level it replaces is no longer owed.
    /// </summary>
    void OweLevel(int reached)
    {
        var owed = PXGameSettings.instance.owed;
        if (_owedLevel > 0) owed.Clear(OwedKind.LevelUp, LevelKey(_owedLevel));
        _owedLevel = reached;
        owed.SetCoins(OwedKind.LevelUp, LevelKey(reached), PXLevelUpAlert.RewardFor(reached));
    }

    /// <summary>A level's entry among what is owed.</summary>
    public static string LevelKey(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Quitting before the bar has brought up the alert pays the level into the save.</summary>
    protected override void OnApplicationQuit()
    {
        if (_owedLevel == 0) return;
        var owed = PXGameSettings.instance.owed;
        var key = LevelKey(_owedLevel);
        _owedLevel = 0;
        if (owed.Get(OwedKind.LevelUp, key) is not { coins: > 0f } entry) return;
        owed.Clear(OwedKind.LevelUp, key);
        if (alert?.coinPanel is { } bank) bank.Add(entry.coins, animate: false);
        else PXGameSettings.instance.coins += entry.coins;
    }

    /// <summary>
    /// A new addition replaces the running animation from the true state. The replaced one never completes, so a
    /// level-up it owed passes on: the chain's one alert, for its final level, still comes.
    /// </summary>
    void AnimateProgressWith(float value)
    {
        var owedFrom = _level;
        if (_animation is { tween.isAlive: true } running)
        {
            running.tween.Cancel();
            owedFrom = Math.Min(owedFrom, running.curLevel);
        }
        _animation = new BarAnimation(this, value, owedFrom);
    }

    void UpdateBar(float p)
    {
        bar.fillAmount = p;
        // Written every frame while the bar runs; the text changes only with its tenth of a percent.
        Span<char> text = stackalloc char[PXUtilities.NumberLength];
        if (!(p * 100f).TryFormat(text, out var length, "0.0", CultureInfo.CurrentCulture)) throw new InvalidOperationException($"The bar's share {p} has no text.");
        text[length++] = '%';
        percentText.SetText(text[..length]);
    }

    void Alert()
    {
        // From here the alert keeps the level's account and pays it.
        _owedLevel = 0;
        alert?.Appear(_level, null);
    }

    /// <summary>Sends the spark from the source to the icon; answers its flight's duration (0 without a source).</summary>
    public float AddParticle(RectTransform? source)
    {
        if (source == null || particleTemplate == null) return 0f;
        var go = Instantiate(particleTemplate);
        go.rectTransform.position = source.position;
        go.rectTransform.localRotationZ = 0f;
        var duration = go.GetComponent<ParticleEffect>()?.main.duration ?? 1f;
        Tween.Move(go, icon.position, FlightShare * duration);
        return duration;
    }

    /// <summary>One run of the bar from the state it started at; it passes at most one level per frame.</summary>
    sealed class BarAnimation
    {
        readonly PXExperiencePanel _panel;
        float _v;
        float _prev;
        float _m;
        int _l;

        public BarAnimation(PXExperiencePanel panel, float value, int owedFrom)
        {
            _panel = panel;
            _v = panel._xp;
            _prev = _v;
            _m = panel._max;
            _l = panel._level;
            curLevel = owedFrom;
            // A replaced animation may have stopped short of the level it was showing.
            panel.levelText.text = _l.ToString(CultureInfo.CurrentCulture);
            tween = Tween.Value(panel.gameObject, _v, _v + value, BarSeconds).OnUpdate(Step).OnComplete(Completed);
        }

        public TweenHandle tween { get; }

        /// <summary>The level this chain of additions started from.</summary>
        public int curLevel { get; }

        void Step(float f)
        {
            _v += f - _prev;
            if (_m <= _v)
            {
                _l++;
                _panel.levelText.text = _l.ToString(CultureInfo.CurrentCulture);
                _v -= _m;
                _m = _panel.MaxForLevel(_l);
            }
            _panel.UpdateBar(Math.Clamp(_v / _m, 0f, 1f));
            _prev = f;
        }

        void Completed()
        {
            if (curLevel < _panel._level) _panel.Alert();
        }
    }
}
