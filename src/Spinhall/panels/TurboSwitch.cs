/*
 * Flips the turbo option on a click and redraws from the options' changed signal instead of from
 * the click itself, so icon and glow follow the stored value.
 */
using Spinhall.Platform;
using Spinhall.State.Options;

namespace Spinhall.Panels;

/// <summary>The small turbo toggle beside the spin button: lit while turbo is on, wherever it was switched.</summary>
public sealed class TurboSwitch : Component
{
    public Button button = null!;
    public Image icon = null!;
    public Image glow = null!;

    static readonly Color Lit = Color.FromHex(0xFFD84A);
    static readonly Color Unlit = new(0.75f, 0.72f, 0.85f, 0.7f);

    protected override void Awake() => button.onClick.AddListener(OnClick);

    protected override void OnEnable()
    {
        GameOptions.instance?.changed.AddListener(Show);
        // Changes made while the switch was disabled reached no listener here, so it catches up
        // now.
        Show();
    }

    protected override void OnDisable() => GameOptions.instance?.changed.RemoveListener(Show);

    void OnClick()
    {
        if (GameOptions.instance is { } options) options.turbo = !options.turbo;
    }

    void Show()
    {
        // Without options the comparison yields false and the switch looks unlit.
        var on = GameOptions.instance?.turbo == true;
        icon.color = on ? Lit : Unlit;
        glow.enabled = on;
    }
}
