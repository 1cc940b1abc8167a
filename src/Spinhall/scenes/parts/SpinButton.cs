using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The big round spin button with a shine crossing it: a click spins, holding it switches auto-spin on and the
/// button takes the auto-spin look.
/// </summary>
public sealed class SpinButton
{
    /// <summary>A shine crosses the button every twice this many seconds.</summary>
    const float ShineSeconds = 1.5f;

    public required Button button { get; init; }
    public required Label label { get; init; }
    public required PXReelAutoSpin autoSpin { get; init; }

    /// <param name="holdDuration">How long a press is held before auto-spin starts.</param>
    public static SpinButton Build(GameObject parent, Vector2 position, PXReels reels, float holdDuration)
    {
        var spin = UiKit.Button("Spin", parent, "shared/button_spin", position);
        var shine = spin.gameObject.AddComponent<PXGlowAnimation>();
        shine.duration = ShineSeconds;
        shine.animateOnWake = true;
        var label = UiKit.Text("Label", spin.gameObject, "SPIN", TextStyles.BigButton, new Vector2(200f, 70f), new Vector2(0f, 4f));
        var auto = reels.gameObject.AddComponent<PXReelAutoSpin>();
        auto.holdDuration = holdDuration;
        auto.normalSprite = Services.sprites.Get("shared/button_autospin_normal");
        auto.state = UiKit.Looks("shared/button_autospin");
        auto.label = label;
        auto.otherText = "AUTO";
        spin.onPointerDown.AddListener(auto.OnSpinDown);
        spin.onPointerUp.AddListener(auto.OnSpinUp);
        spin.onClick.AddListener(auto.OnSpinClick);
        return new SpinButton { button = spin, label = label, autoSpin = auto };
    }
}
