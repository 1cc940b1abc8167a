using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The mill's wheel: a spin picks the stop sector, turns the wheel until that sector lies under the first arrow,
/// and tells its listeners which sectors the arrows won. The component sits on the wheel, which turns; the arrows
/// stand still around it, each three sectors on from the one before.
/// </summary>
public sealed class PXLFBGMill : Component
{
    public const float TurnSeconds = 3f;
    /// <summary>Whole turns before the wheel settles, clockwise.</summary>
    public const float FullTurns = 5f;
    /// <summary>Where the pointer comes to rest inside the stop sector, from its middle against the turn.</summary>
    public const float RestOffset = 8f;

    public Signal<List<PXLFBGReward>> RotatetionEnded { get; } = new();

    /// <summary>The arrows in order, the first clockwise from the top; the first is always shown.</summary>
    public List<PXLFBGArrow> arrows = new();
    /// <summary>The sectors clockwise from the one under the first arrow at rest angle 0.</summary>
    public List<PXLFBGReward> rewards = new();
    /// <summary>Each sector's light, shown while its prize is the last spin's; may be empty.</summary>
    public List<GameObject> sectorLights = new();

    List<PXLFBGReward> _winned = null!;
    int _millCount;
    int _stopIdx;
    bool _turning;

    /// <summary>The sector the current or last spin stopped on.</summary>
    public int stopIdx => _stopIdx;

    public bool turning => _turning;

    protected override void Start()
    {
        _winned = new List<PXLFBGReward>(arrows.Count);
        ShowArrows();
    }

    /// <summary>Index of the last arrow shown: 0 shows one arrow, 3 shows four.</summary>
    public int millCount
    {
        get => _millCount;
        set
        {
            value = MillRules.LastActiveArrow(value, arrows.Count);
            if (value == _millCount) return;
            _millCount = value;
            ShowArrows();
        }
    }

    void ShowArrows()
    {
        for (var i = 0; i < arrows.Count; i++) arrows[i].gameObject.SetActive(i <= _millCount);
    }

    float sectorAngle => 360f / rewards.Count;

    /// <summary>Draws a stop sector from the game's random service.</summary>
    public int DrawStop() => Services.random.Range(0, rewards.Count);

    /// <summary>Turns the wheel to rest on sector <paramref name="stop"/>, drawn beforehand.</summary>
    public void Roate(int stop)
    {
        PXSoundManager.instance?.Play(GameSounds.BicycleWheel);
        _stopIdx = Math.Clamp(stop, 0, rewards.Count - 1);
        _turning = true;
        ShowPrizes(0);
        Tween.Cancel(gameObject);
        var rest = Normalize(rectTransform.localRotationZ);
        rectTransform.localRotationZ = rest;
        Tween.RotateZ(gameObject, TargetAngle(rest, _stopIdx), TurnSeconds).SetEase(Ease.InOutSine).OnComplete(RotateCompleted);
    }

    /// <summary>
    /// The angle, clockwise from <paramref name="from"/>, at which sector <paramref name="stop"/> lies under the first
    /// arrow after five whole turns. Sector i sits i sectors clockwise of the top at angle 0, so it comes under the top
    /// arrow at i sector widths counter-clockwise.
    /// </summary>
    float TargetAngle(float from, int stop)
    {
        var rest = stop * sectorAngle - RestOffset;
        var ahead = Normalize(from - rest);
        return from - ahead - FullTurns * 360f;
    }

    static float Normalize(float degrees) => (degrees % 360f + 360f) % 360f;

    void RotateCompleted()
    {
        var sound = PXSoundManager.instance;
        sound?.Stop(GameSounds.BicycleWheel);
        sound?.Play(GameSounds.SpinStop);
        _turning = false;
        DefineWinners(_stopIdx);
        var won = _winned.Count;
        if (RotatetionEnded.listenerCount > 0) RotatetionEnded.Invoke(_winned);
        _winned.Clear();
        // After the prizes: an arrow won in this spin is shown by now and lights up with the rest.
        ShowPrizes(won);
    }

    void DefineWinners(int stop) =>
        MillRules.DefineWinners(rewards, static r => r.type, stop, ShownArrows(), arrows.Count, _winned);

    int ShownArrows() => arrows.Count(a => a.gameObject.activeSelf);

    /// <summary>The wheel at rest on <paramref name="stop"/> with its first <paramref name="won"/> prizes lit, as a spin left it.</summary>
    public void RestOn(int stop, int won)
    {
        Tween.Cancel(gameObject);
        _stopIdx = Math.Clamp(stop, 0, rewards.Count - 1);
        rectTransform.localRotationZ = Normalize(TargetAngle(0f, _stopIdx));
        ShowPrizes(won);
    }

    /// <summary>No arrow pulses and no sector is lit: the wheel as a new bonus finds it.</summary>
    public void ClearPrizes() => ShowPrizes(0);

    /// <summary>The first <paramref name="count"/> arrows pulse and the sectors they point at light up.</summary>
    void ShowPrizes(int count)
    {
        for (var i = 0; i < arrows.Count; i++) arrows[i].animate = i < count;
        for (var i = 0; i < sectorLights.Count; i++) sectorLights[i].SetActive(false);
        if (sectorLights.Count == 0) return;
        for (var i = 0; i < count; i++)
            sectorLights[(_stopIdx + MillRules.ArrowSpacing * i) % sectorLights.Count].SetActive(true);
    }
}
