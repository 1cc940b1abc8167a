using Spinhall.Platform;

namespace Spinhall.Panels;

/// <summary>
/// A board over its own dimming layer, as the coin store and the screens that freeze the game show it (see
/// <see cref="BoardTweens"/>). It takes the pointer from the whole screen while shown; the back key closes it.
/// </summary>
public abstract class PopupPanel : Component, IBackKeyHandler
{
    public const float BackgroundAlpha = BoardTweens.BackgroundAlpha;

    /// <summary>Seconds the board takes to grow in and to shrink away.</summary>
    public float duration = 0.4f;
    /// <summary>The board that scales and fades; it carries a canvas group.</summary>
    public GameObject board = null!;

    Image _background = null!;
    CanvasGroup _canvas = null!;
    protected BoardTweens _tweens = null!;
    bool _active;
    bool _going;

    protected override void Awake()
    {
        _background = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs its dimming image.");
        _canvas = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{gameObject.path} needs a canvas group.");
        var boardCanvas = board.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{board.path} needs a canvas group.");
        _tweens = new BoardTweens(_background, board, boardCanvas);
    }

    /// <summary>Shown: the panel takes the pointer from everything beneath it.</summary>
    public bool active
    {
        get => _active;
        set
        {
            if (value == _active) return;
            _active = value;
            _going = false;
            CanvasStatus(value);
            shownChanged.Invoke(value);
        }
    }

    /// <summary>Told true when the panel shows and false once it has gone.</summary>
    public Signal<bool> shownChanged { get; } = new();

    /// <summary>Grows the board in over a screen dimmed to <paramref name="alpha"/>; shown already, it replays the animations.</summary>
    protected void Show(float alpha = BackgroundAlpha)
    {
        _going = false;
        active = true;
        _tweens.Appear(alpha, duration);
    }

    /// <summary>Shrinks the board away; <paramref name="callback"/> runs once the dimming has cleared. The panel stays shown until something sets <see cref="active"/> false.</summary>
    public void Disappear(Action? callback)
    {
        _going = true;
        _tweens.Disappear(duration, callback);
    }

    /// <summary>The close button.</summary>
    public virtual void OnClose() => Disappear(() => active = false);

    /// <summary>
    /// Escape closes a shown panel and goes no further. A panel already going away is no longer in front: the key
    /// goes on to what is beneath, which may open it again.
    /// </summary>
    public bool OnBackKey()
    {
        if (!_active || _going) return false;
        OnClose();
        return true;
    }

    protected virtual void CanvasStatus(bool value) => _canvas.TakeInput(value);
}
