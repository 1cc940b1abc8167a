using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// How a board over its own dimming layer shows and hides, wherever one does (the coin store, the bonus wheel,
/// the screens that freeze the game): the dimming and the board fade in while the board grows with a little
/// overshoot, and all of it runs backwards to hide. Everything runs on unscaled time, so it plays while the game
/// is frozen. Each tween is cancelled before it is restarted, so showing again mid-way starts over cleanly.
/// </summary>
public sealed class BoardTweens(Image background, GameObject board, CanvasGroup boardCanvas)
{
    public const float BackgroundAlpha = 0.75f;
    public const float BackgroundSeconds = 0.4f;
    public const float BoardSeconds = 0.3f;

    TweenHandle? _scaleId;
    TweenHandle? _alphaId;
    TweenHandle? _alphaBoardId;

    /// <summary>The board grows in over <paramref name="seconds"/> over a background dimmed to <paramref name="alpha"/>.</summary>
    public void Appear(float alpha, float seconds)
    {
        boardCanvas.blocksRaycasts = true;
        AlphaBackground(alpha);
        AlphaBoard(1f);
        Scale(Ease.OutBack, seconds);
    }

    /// <summary>
    /// The board shrinks away; <paramref name="completed"/> runs once the dimming has cleared. Its controls take no
    /// press from then on, so a press that comes with the one that closed it (or while it goes) answers nothing more.
    /// </summary>
    public void Disappear(float seconds, Action? completed)
    {
        boardCanvas.blocksRaycasts = false;
        Scale(Ease.InBack, seconds);
        AlphaBoard(0f);
        AlphaBackground(0f).OnComplete(() => completed?.Invoke());
    }

    /// <summary>At once as after hiding: the dimming clear, the board transparent and shrunk to nothing.</summary>
    public void Hidden()
    {
        background.color = background.color.WithAlpha(0f);
        boardCanvas.alpha = 0f;
        board.rectTransform.localScale = Vector3.Zero;
    }

    /// <summary>A fade up (above one half) starts from clear, a fade down from where the dimming is now.</summary>
    TweenHandle AlphaBackground(float to)
    {
        _alphaId?.Cancel();
        if (to > 0.5f) background.color = background.color.WithAlpha(0f);
        _alphaId = Tween.Value(background.gameObject, background.color.a, to, BackgroundSeconds)
            .OnUpdate(a => background.color = background.color.WithAlpha(a))
            .SetIgnoreTimeScale();
        return _alphaId;
    }

    /// <summary>A fade up starts from clear, a fade down from fully shown.</summary>
    void AlphaBoard(float to)
    {
        _alphaBoardId?.Cancel();
        boardCanvas.alpha = to > 0.5f ? 0f : 1f;
        _alphaBoardId = Tween.Value(board, boardCanvas.alpha, to, BoardSeconds)
            .OnUpdate(a => boardCanvas.alpha = a)
            .SetIgnoreTimeScale();
    }

    /// <summary>Grows from nothing to full size, or shrinks from full size to nothing.</summary>
    void Scale(Ease easing, float seconds)
    {
        _scaleId?.Cancel();
        var growing = easing == Ease.OutBack;
        board.rectTransform.localScale = growing ? Vector3.Zero : Vector3.One;
        _scaleId = Tween.Scale(board, growing ? Vector3.One : Vector3.Zero, seconds)
            .SetEase(easing)
            .SetIgnoreTimeScale();
    }
}
