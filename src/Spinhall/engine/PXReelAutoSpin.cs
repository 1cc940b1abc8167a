using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>
/// Holding the spin button for <see cref="holdDuration"/> switches auto-spin on; pressing it while auto-spin
/// runs switches it off. The button wears its other look (picture, state pictures and text) during auto-spin.
/// </summary>
public sealed class PXReelAutoSpin : Component
{
    public Sprite? normalSprite;
    public SpriteState state;
    public float holdDuration = 1.1f;
    /// <summary>The text on the spin button and the text of its other look, exchanged with the pictures.</summary>
    public Label? label;
    public string otherText = "";

    float _startTime;
    bool _start;
    PXReels _reels = null!;
    bool _pressSwitchedAutoSpin;

    protected override void Awake() =>
        _reels = GetComponent<PXReels>() ?? throw new InvalidOperationException($"{gameObject.path} needs a PXReels.");

    public void OnSpinDown()
    {
        _pressSwitchedAutoSpin = false;
        if (_reels.autoSpin)
        {
            _start = false;
            _pressSwitchedAutoSpin = true;
            _reels.SetAutoSpin(false);
            return;
        }
        _start = true;
        _startTime = Time.time;
    }

    public void OnSpinUp() => _start = false;

    /// <summary>A click spins, unless its press switched auto-spin on or off: stopping auto-spin is not a spin.</summary>
    public void OnSpinClick()
    {
        if (_pressSwitchedAutoSpin)
        {
            _pressSwitchedAutoSpin = false;
            return;
        }
        _reels.Spin();
    }

    protected override void Update()
    {
        if (!_start || _reels.autoSpin || Time.time - _startTime < holdDuration) return;
        _start = false;
        _pressSwitchedAutoSpin = true;
        _reels.SetAutoSpin(true);
    }

    /// <summary>Exchanges the spin button's looks; twice restores the first.</summary>
    public void SwapSpinSprite(PXBottomPanel basePanel)
    {
        var button = basePanel.spinButton;
        if (button.image != null) (button.image.sprite, normalSprite) = (normalSprite, button.image.sprite);
        (button.spriteState, state) = (state, button.spriteState);
        if (label != null) (label.text, otherText) = (otherText, label.text);
    }
}
