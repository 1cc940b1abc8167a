using Spinhall.Platform;

namespace Spinhall.Machines.Classic;

/// <summary>
/// A shine that sweeps up and down across its block for as long as the block lives: the shine travels to a
/// hundred past the block's lower edge over four seconds and back, without end.
/// </summary>
public class CSPXBlock : Component
{
    public const float Overshoot = 100f;
    public const float SweepSeconds = 4f;

    public GameObject blick = null!;

    RectTransform _rectTransform = null!;
    bool _animate;

    public bool animate
    {
        get => _animate;
        set
        {
            if (value == _animate) return;
            _animate = value;
            if (value) Sweep();
        }
    }

    protected override void Awake() => _rectTransform = rectTransform;

    protected override void Start() => animate = true;

    // The sweep is the shine's own tween, so it ends with the block.
    protected override void OnDestroy() => animate = false;

    void Sweep() =>
        Tween.MoveLocalY(blick, -(_rectTransform.size.Y / 2f + Overshoot), SweepSeconds)
            .SetEase(Ease.InOutSine).SetRepeat(-1).SetPingPong();
}
