using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>
/// The wheel panel's showing and hiding: the background dims, the board fades in and scales up with an
/// overshoot, and its particles play while it shows; hiding runs the same backwards. All in real time.
/// </summary>
public sealed class PXBonusWheelAnimation : Component
{
    public const float BackgroundAlpha = 0.75f;
    public const float BackgroundSeconds = 0.4f;
    public const float BoardSeconds = 0.3f;

    public Template? wheelParticle;
    public CanvasGroup canvas = null!;
    public float duration = 0.5f;
    public GameObject content = null!;
    public GameObject ring = null!;

    Image? _background;
    TweenHandle? _scaleId;
    TweenHandle? _alphaId;
    TweenHandle? _alphaBoardId;
    GameObject? _particle;
    bool _active;

    public bool active
    {
        get => _active;
        set
        {
            if (value == _active) return;
            _active = value;
            CanvasStatus(value);
        }
    }

    protected override void Awake()
    {
        _background = GetComponent<Image>();
        CanvasStatus(false);
    }

    public void Appear()
    {
        active = true;
        AlphaBackground(BackgroundAlpha);
        AlphaBoard(1f);
        Scale(Ease.OutBack);
    }

    public void Disappear()
    {
        Scale(Ease.InBack);
        AlphaBoard(0f);
        AlphaBackground(0f)?.OnComplete(() => active = false);
    }

    void CanvasStatus(bool v)
    {
        canvas.blocksRaycasts = v;
        canvas.interactable = v;
        if (v && wheelParticle != null) _particle = Instantiate(wheelParticle, content);
        else if (!v)
        {
            Destroy(_particle);
            _particle = null;
        }
    }

    TweenHandle? AlphaBackground(float v)
    {
        _alphaId?.Cancel();
        if (_background == null) return null;
        _alphaId = Alpha(_background, v, BackgroundSeconds);
        return _alphaId;
    }

    static TweenHandle Alpha(Image image, float v, float dur)
    {
        if (v > 0.5f) image.color = image.color.WithAlpha(0f);
        return Tween.Value(image.gameObject, image.color.a, v, dur).SetIgnoreTimeScale()
            .OnUpdate(a => image.color = image.color.WithAlpha(a));
    }

    void AlphaBoard(float v)
    {
        _alphaBoardId?.Cancel();
        var group = content.GetComponent<CanvasGroup>()!;
        group.alpha = v > 0.5f ? 0f : 1f;
        _alphaBoardId = Tween.Value(content, group.alpha, v, BoardSeconds).SetIgnoreTimeScale().OnUpdate(a => group.alpha = a);
    }

    void Scale(Ease easing)
    {
        _scaleId?.Cancel();
        var growing = easing == Ease.OutBack;
        content.rectTransform.localScale = growing ? new Vector3(0f, 0f, 0f) : Vector3.One;
        _scaleId = Tween.Scale(content, growing ? Vector3.One : Vector3.Zero, duration).SetEase(easing).SetIgnoreTimeScale();
    }
}
