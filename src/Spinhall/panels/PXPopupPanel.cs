using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// A board over its own dimming layer, as the coin store and the bonus wheel show it: the board grows in with a
/// little overshoot while it and the dimming fade in, and shrinks and fades away again. It takes the pointer
/// from the whole screen while shown; the back key closes it. The layout is authored hidden: the dimming clear,
/// the board transparent.
/// </summary>
public abstract class PXPopupPanel : Component, IBackKeyHandler
{
    public const float BackgroundAlpha = 0.75f;
    public const float BackgroundSeconds = 0.4f;
    public const float BoardSeconds = 0.3f;

    /// <summary>Seconds the board takes to grow in and to shrink away.</summary>
    public float duration = 0.4f;
    /// <summary>The board that scales and fades; it carries a canvas group.</summary>
    public GameObject board = null!;

    Image _background = null!;
    CanvasGroup _canvas = null!;
    CanvasGroup _boardCanvas = null!;
    TweenHandle? _scaleId;
    TweenHandle? _alphaId;
    TweenHandle? _alphaBoardId;
    bool _active;

    protected override void Awake()
    {
        _background = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs its dimming image.");
        _canvas = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a canvas group.");
        _boardCanvas = board.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{board.path} needs a canvas group.");
    }

    /// <summary>Shown: the panel takes the pointer from everything beneath it.</summary>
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

    /// <summary>Grows the board in over the dimmed screen.</summary>
    protected void Show()
    {
        active = true;
        AlphaBackground(BackgroundAlpha);
        AlphaBoard(1f);
        Scale(Ease.OutBack);
    }

    /// <summary>Shrinks the board away; <paramref name="callback"/> runs once the dimming has cleared.</summary>
    public void Disappear(Action? callback)
    {
        Scale(Ease.InBack);
        AlphaBoard(0f);
        AlphaBackground(0f, callback);
    }

    /// <summary>The close button.</summary>
    public void OnClose() => Disappear(() => active = false);

    /// <summary>Escape closes a shown panel and goes no further.</summary>
    public bool OnBackKey()
    {
        if (!_active) return false;
        OnClose();
        return true;
    }

    void CanvasStatus(bool v)
    {
        _canvas.blocksRaycasts = v;
        _canvas.interactable = v;
    }

    void AlphaBackground(float v, Action? callback = null)
    {
        _alphaId?.Cancel();
        _alphaId = Alpha(_background, v, BackgroundSeconds);
        if (callback != null) _alphaId.OnComplete(callback);
    }

    TweenHandle Alpha(Image image, float v, float seconds)
    {
        if (v > 0.5f) image.color = image.color.WithAlpha(0f);
        return Tween.Value(gameObject, image.color.a, v, seconds)
            .OnUpdate(a => image.color = image.color.WithAlpha(a))
            .SetIgnoreTimeScale();
    }

    void AlphaBoard(float v)
    {
        _alphaBoardId?.Cancel();
        _boardCanvas.alpha = v > 0.5f ? 0f : 1f;
        _alphaBoardId = Tween.Value(board, _boardCanvas.alpha, v, BoardSeconds)
            .OnUpdate(a => _boardCanvas.alpha = a)
            .SetIgnoreTimeScale();
    }

    void Scale(Ease easing)
    {
        _scaleId?.Cancel();
        var growing = easing == Ease.OutBack;
        board.rectTransform.localScale = growing ? Vector3.Zero : Vector3.One;
        _scaleId = Tween.Scale(board, growing ? Vector3.One : Vector3.Zero, duration)
            .SetEase(easing)
            .SetIgnoreTimeScale();
    }
}
