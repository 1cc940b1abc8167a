/*
 * Switches the wheel panel between shown and hidden: the active flag turns input and particles on
 * before the opening tween, and off only when the closing tween reports its end. Awake builds the
 * tweens that both directions use.
 */
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>
/// The wheel panel's showing and hiding, as every board over a dimming layer shows and hides (see
/// <see cref="BoardTweens"/>); its particles play while it shows.
/// </summary>
public sealed class PXBonusWheelAnimation : Component
{
    public Template? wheelParticle;
    public CanvasGroup canvas = null!;
    public float duration = 0.5f;
    public GameObject content = null!;
    public GameObject ring = null!;

    Image _background = null!;
    BoardTweens _tweens = null!;
    GameObject? _particle;
    bool _active;

    public bool active
    {
        get => _active;
        set
        {
            // Only a change passes, so Appear on a panel already active spawns no second particle
            // object over the one held for destruction.
            if (value == _active) return;
            _active = value;
            CanvasStatus(value);
        }
    }

    protected override void Awake()
    {
        _background = GetComponent<Image>() ?? throw new InvalidOperationException($"{gameObject.path} needs its dimming image.");
        var board = content.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"{content.path} needs a canvas group.");
        _tweens = new BoardTweens(_background, content, board);
        // Called directly because _active starts false: the setter would return early and leave
        // the canvas as authored.
        CanvasStatus(false);
    }

    public void Appear()
    {
        active = true;
        _tweens.Appear(BoardTweens.BackgroundAlpha, duration);
    }

    /// <summary>
    /// Until the callback runs active stays true, so PXBonusWheel.OnBackKey still holds the back
    /// key during the closing.
    /// </summary>
    public void Disappear() => _tweens.Disappear(duration, () => active = false);

    void CanvasStatus(bool v)
    {
        canvas.TakeInput(v);
        if (v && wheelParticle != null) _particle = Instantiate(wheelParticle, content);
        else if (!v)
        {
            Destroy(_particle);
            _particle = null;
        }
    }
}
