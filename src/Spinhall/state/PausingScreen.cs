using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// A screen that opens over the game and freezes it while it is open: the dimmed background fades in, the board
/// fades and grows in, input behind it is blocked, game time stops and the reel sound waits. Its own animations
/// run on unscaled time. The paytables and the full settings panel are such screens; the back key closes the one
/// on top.
/// </summary>
public abstract class PausingScreen : Component, IBackKeyHandler
{
    public const float DefaultAlpha = 0.75f;
    public const float BackgroundSeconds = 0.4f;
    public const float BoardSeconds = 0.3f;

    /// <summary>Length of the board's scale animation in seconds.</summary>
    public float duration = 0.35f;
    /// <summary>Holds the content; it has its own canvas group.</summary>
    public GameObject board = null!;

    protected Image _background = null!;
    protected CanvasGroup _canvas = null!;
    protected int _scaleId;
    protected int _alphaId;
    protected int _alphaBoardId;
    CanvasGroup _boardCanvas = null!;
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
        _background = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs its background image.");
        _canvas = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a canvas group.");
        _boardCanvas = board.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{board.path} needs a canvas group.");
        // Authored shown; closed until something opens it.
        _background.color = _background.color.WithAlpha(0f);
        _boardCanvas.alpha = 0f;
        board.rectTransform.localScale = Vector3.Zero;
        _canvas.blocksRaycasts = false;
        _canvas.interactable = false;
    }

    protected override void OnDestroy()
    {
        if (_active) GamePause.Release(this);
    }

    void CanvasStatus(bool value)
    {
        _canvas.blocksRaycasts = value;
        _canvas.interactable = value;
        if (value) GamePause.Hold(this);
        else GamePause.Release(this);
    }

    /// <summary>Opens the screen over a background dimmed to <paramref name="alpha"/>; open already, it replays the animations.</summary>
    protected void Show(float alpha)
    {
        if (!active) active = true;
        FadeBackground(alpha, null);
        FadeBoard(1f);
        ScaleBoard(1f, Ease.OutBack);
    }

    /// <summary>Fades and shrinks the screen out; it stays open (the game frozen) until something sets <see cref="active"/> false.</summary>
    public void Disappear(Action? callback)
    {
        ScaleBoard(0f, Ease.InBack);
        FadeBoard(0f);
        FadeBackground(0f, callback);
    }

    /// <summary>The close button: the game runs again once the background has faded.</summary>
    public virtual void OnClose() => Disappear(() =>
    {
        if (active) active = false;
    });

    public bool OnBackKey()
    {
        if (!active) return false;
        OnClose();
        return true;
    }

    /// <summary>A fade up (above one half) starts from clear, a fade down from where the background is now.</summary>
    void FadeBackground(float to, Action? completed)
    {
        Tween.Cancel(_alphaId);
        var from = to > 0.5f ? 0f : _background.color.a;
        SetBackgroundAlpha(from);
        _alphaId = Tween.Value(gameObject, from, to, BackgroundSeconds)
            .SetIgnoreTimeScale()
            .OnUpdate(SetBackgroundAlpha)
            .OnComplete(() => completed?.Invoke())
            .id;
    }

    void SetBackgroundAlpha(float alpha) => _background.color = _background.color.WithAlpha(alpha);

    /// <summary>A fade up starts from clear, a fade down from fully shown.</summary>
    void FadeBoard(float to)
    {
        Tween.Cancel(_alphaBoardId);
        var from = to > 0.5f ? 0f : 1f;
        _boardCanvas.alpha = from;
        _alphaBoardId = Tween.Value(board, from, to, BoardSeconds)
            .SetIgnoreTimeScale()
            .OnUpdate(a => _boardCanvas.alpha = a)
            .id;
    }

    /// <summary>Grows from nothing to full size, or shrinks from full size to nothing.</summary>
    void ScaleBoard(float to, Ease ease)
    {
        Tween.Cancel(_scaleId);
        var from = to >= 1f ? 0f : 1f;
        SetBoardScale(from);
        _scaleId = Tween.Value(board, from, to, duration)
            .SetEase(ease)
            .SetIgnoreTimeScale()
            .OnUpdate(SetBoardScale)
            .id;
    }

    void SetBoardScale(float scale) => board.rectTransform.localScale = new Vector3(scale, scale, 1f);
}
