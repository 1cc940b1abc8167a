using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Machines.DivavUvad;

/// <summary>A pulse on one of the mill's arrows: it breathes in and out while its glow brightens and fades.</summary>
public sealed class PXLFBGArrow : Component
{
    public const float PulseSeconds = 1f;
    public const float GlowAlpha = 0.5f;
    static readonly Vector3 PulseScale = new(0.9f, 1.1f, 1f);
    public static readonly Color GlowColor = new(1f, 0.9504018f, 0f, 0f);

    public GameObject glow = null!;

    Image? _glowImage;
    bool _animate;

    public bool animate
    {
        get => _animate;
        set
        {
            if (value == _animate) return;
            _animate = value;
            Pulse();
        }
    }

    protected override void Start()
    {
        _glowImage = glow.GetComponent<Image>();
        if (_glowImage != null) _glowImage.color = GlowColor;
    }

    void Pulse()
    {
        Tween.Cancel(gameObject);
        Tween.Cancel(glow);
        rectTransform.localScale = Vector3.One;
        // The glow's picture is taken at the first start; a pulse asked for before then still shows it.
        _glowImage ??= glow.GetComponent<Image>();
        if (!_animate)
        {
            if (_glowImage != null) _glowImage.color = GlowColor;
            return;
        }
        Tween.Scale(gameObject, PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);
        if (_glowImage == null) return;
        var image = _glowImage;
        image.color = GlowColor;
        Tween.Value(glow, 0f, GlowAlpha, PulseSeconds).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1)
            .OnUpdate(a => image.color = GlowColor with { a = a });
    }

    protected override void OnDisable() => animate = false;

    protected override void OnDestroy() => animate = false;
}
