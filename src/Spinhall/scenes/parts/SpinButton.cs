using System.Numerics;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The big round spin button with a shine crossing it: a click spins, holding it switches auto-spin on and the
/// button takes the auto-spin look. Beside it, the turbo toggle and the button of the auto-spin menu; the spins an
/// ordered auto-spin has left show on the button.
/// </summary>
public sealed class SpinButton
{
    /// <summary>A shine crosses the button every twice this many seconds.</summary>
    const float ShineSeconds = 1.5f;
    const float SmallScale = 0.66f;
    /// <summary>Between the two small buttons, one over the other.</summary>
    const float SmallGap = 16f;

    public required Button button { get; init; }
    public required Label label { get; init; }
    public required PXReelAutoSpin autoSpin { get; init; }
    public required Button turbo { get; init; }
    /// <summary>Opens the auto-spin menu; the machine room wires it to the menu it builds.</summary>
    public required Button autoSpinMenu { get; init; }
    public required AutoSpinPlan plan { get; init; }

    /// <param name="holdDuration">How long a press is held before auto-spin starts.</param>
    /// <param name="spaceFrom">Where the free space left of the button begins in the parent, so that the small buttons
    /// stand in the middle of it, touching neither what lies there nor the spin button.</param>
    public static SpinButton Build(GameObject parent, Vector2 position, PXReels reels, float holdDuration, float spaceFrom)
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

        var count = UiKit.Text("Count", spin.gameObject, "", TextStyles.Badge with { color = Palette.BrightGold }, new Vector2(120f, 40f),
            new Vector2(0f, -52f));
        var plan = reels.gameObject.AddComponent<AutoSpinPlan>();
        plan.reels = reels;
        plan.count = count;
        count.gameObject.SetActive(false);

        var turbo = UiKit.Button("Turbo", parent, "shared/button_round", position, SmallScale);
        var glow = UiKit.Picture("Glow", turbo.gameObject, "shared/glow", Vector2.Zero, 0.9f);
        var turboSwitch = turbo.gameObject.AddComponent<TurboSwitch>();
        turboSwitch.button = turbo;
        turboSwitch.glow = glow;
        turboSwitch.icon = UiKit.Picture("Icon", turbo.gameObject, "shared/icon_turbo");
        var menu = UiKit.IconButton("AutoSpinMenu", parent, "shared/icon_autospin", position, SmallScale);
        var spinFrom = position.X - spin.rectTransform.size.X * spin.rectTransform.localScale.X / 2f;
        Layout.Column(new Vector2((spaceFrom + spinFrom) / 2f, position.Y), SmallGap, Align.Center, menu.gameObject, turbo.gameObject);
        return new SpinButton { button = spin, label = label, autoSpin = auto, turbo = turbo, autoSpinMenu = menu, plan = plan };
    }
}
