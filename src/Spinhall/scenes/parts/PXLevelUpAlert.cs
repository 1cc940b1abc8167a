using System.Globalization;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.State.Owed;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The level-up alert: the new level on the title, stars that burst out from behind it, and a reward of
/// 440 × level² coins that the player may double before collecting.
/// </summary>
public sealed class PXLevelUpAlert : PXAlertRewardAnim
{
    public const string StarsName = "Stars";
    public const float StarSeconds = 1f;
    public const float StarColorSeconds = 0.2f;
    const float FlashSeconds = 0.7f;
    const float FlashFromScale = 0.3f;
    const float FlashToScale = 1.5f;

    public Label? level;
    /// <summary>A flash behind the stars as they burst out; hidden between bursts.</summary>
    public Image? flash;

    int _level;
    GameObject _stars = null!;
    Dictionary<int, StarData> _starPos = new();
    Dictionary<int, StarData>? _authored;

    /// <summary>The level being celebrated.</summary>
    public int shownLevel => _level;

    protected override void Awake()
    {
        _stars = title.Find(StarsName) ?? throw new InvalidOperationException($"{title.path} needs a child \"{StarsName}\".");
        base.Awake();
    }

    /// <summary>
    /// Shows the alert for a level reached, whose reward is owed until this alert pays it. A level that is not owed
    /// (already paid, whatever overlays met on the way) is never shown by an alert that pays, so it is never paid
    /// twice; one without a bank (a preview) only shows.
    /// </summary>
    public void Appear(int level, Action? callback)
    {
        var key = PXExperiencePanel.LevelKey(level);
        if (answering && _level == level) return;
        if (coinPanel != null && PXGameSettings.instance.owed.Get(OwedKind.LevelUp, key) == null)
        {
            Services.log.Write($"Level {level} is not owed: it was paid, so its alert does not show again.");
            return;
        }
        SettleShownReward();
        owedKind = OwedKind.LevelUp;
        owedKey = key;
        _level = level;
        if (this.level != null) this.level.text = level.ToString(CultureInfo.CurrentCulture);
        _starPos = DefineStarInit(_stars);
        _reward = Reward();
        Appear(callback);
        PXSoundManager.instance?.Play(GameSounds.LevelUp);
    }

    public float Reward() => RewardFor(_level);

    /// <summary>440 × level², in single precision in this order (level 11 pays 53239.996).</summary>
    public static float RewardFor(int level)
    {
        float l = level;
        var r = l * l;
        r *= 0.44f;
        r *= 1000f;
        return r;
    }

    protected override void ScaleActionCompleted()
    {
        base.ScaleActionCompleted();
        StarAction(_stars);
        Flash();
    }

    void Flash()
    {
        if (flash == null || GameOptions.instance?.calm == true) return;
        var go = flash.gameObject;
        Tween.Cancel(go);
        go.rectTransform.localScale = new System.Numerics.Vector3(FlashFromScale, FlashFromScale, 1f);
        Tween.Scale(go, new System.Numerics.Vector3(FlashToScale, FlashToScale, 1f), FlashSeconds).SetEase(Ease.OutCubic);
        Tween.Value(go, 1f, 0f, FlashSeconds).SetEase(Ease.InSine).OnUpdate(a => flash.color = Color.white.WithAlpha(a));
    }

    /// <summary>
    /// The stars' authored poses, and every star collapsed onto the first, hidden. The poses are read the first
    /// time only: a showing collected before its burst ended would otherwise leave the next one with stars in
    /// mid-flight as their places.
    /// </summary>
    Dictionary<int, StarData> DefineStarInit(GameObject stars)
    {
        var map = new Dictionary<int, StarData>();
        for (var i = 0; i < stars.children.Count; i++)
        {
            var star = stars.children[i];
            Tween.Cancel(star);
            map[i] = _authored?.GetValueOrDefault(i) ?? StarData.Of(star);
            SetStar(star, map[0], animate: false);
        }
        _authored ??= map;
        return map;
    }

    void StarAction(GameObject stars)
    {
        for (var i = 0; i < stars.children.Count; i++)
        {
            var star = stars.children[i];
            SetStar(star, _starPos[0], animate: false);
            SetStar(star, _starPos[i], animate: true);
        }
    }

    static void SetStar(GameObject star, StarData data, bool animate)
    {
        var image = star.GetComponent<Image>();
        if (animate)
        {
            Tween.MoveLocal(star, data.position, StarSeconds).SetEase(Ease.OutBack);
            Tween.RotateZ(star, data.rotation.Z, StarSeconds).SetEase(Ease.OutBack);
            if (image == null) return;
            var from = image.color;
            Tween.Value(star, 0f, 1f, StarColorSeconds).OnUpdate(t => image.color = Color.Lerp(from, data.color, t));
            return;
        }
        star.rectTransform.localPosition = new System.Numerics.Vector3(data.position.X, data.position.Y, star.rectTransform.localPosition.Z);
        star.rectTransform.localRotationZ = data.rotation.Z;
        if (image != null) image.color = new Color(0f, 0f, 0f, 0f);
    }
}
