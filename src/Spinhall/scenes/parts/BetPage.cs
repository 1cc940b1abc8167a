/*
 * Builds the row of bet controls and wires it both ways to a PXBottomPanel. Presses go out to the
 * panel's bet methods, while the panel receives the label to write the bet into, the two step
 * buttons and the caption's rectangle. The page keeps no bet of its own, so the amount shown is
 * whatever is put into that label.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>The bet controls: down, the total bet, up, and BET MAX, working the bottom panel's bet.</summary>
public sealed class BetPage
{
    /// <summary>
    /// Down, bet box and up form one row centred on StepperX, left of the page's middle; BET MAX
    /// stands apart at MaxX on the same height.
    /// </summary>
    const float StepperGap = 8f;
    const float ControlsY = -10f;
    const float StepperX = -190f;
    const float MaxX = 300f;

    public required GameObject root { get; init; }
    public required Button down { get; init; }
    public required LabelBox bet { get; init; }
    public required Button up { get; init; }
    public required Button max { get; init; }

    /// <summary>
    /// The size goes only to the page's node: the controls keep their fixed offsets from its
    /// middle, so a narrower page does not pull them in.
    /// </summary>
    public static BetPage Build(GameObject parent, Vector2 size, PXBottomPanel panel, Vector2 position = default)
    {
        var page = UiKit.Node("BetPage", parent, position, size);
        var down = UiKit.IconButton("BetDown", page, "shared/icon_minus", scale: 0.85f);
        down.onClick.AddListener(() => panel.OnChangeMultipiler(-1));
        var bet = LabelBox.Build(page, "Bet", "TOTAL BET");
        panel.betLabel = bet.value;
        panel.xpSource = bet.caption.rectTransform;
        var up = UiKit.IconButton("BetUp", page, "shared/icon_plus", scale: 0.85f);
        up.onClick.AddListener(() => panel.OnChangeMultipiler(1));
        Layout.Row(new Vector2(StepperX, ControlsY), StepperGap, Align.Center, down.gameObject, bet.root, up.gameObject);
        panel.betDown = down;
        panel.betUp = up;
        var max = UiKit.TextButton("BetMax", page, "shared/button_orange", "BET MAX", TextStyles.Button with { size = 38f },
            new Vector2(240f, 80f), new Vector2(MaxX, ControlsY), 0.9f);
        max.onClick.AddListener(panel.OnBetMax);
        KeyShortcut.Add(down, Key.Minus);
        KeyShortcut.Add(up, Key.Plus);
        KeyShortcut.Add(max, Key.M);
        return new BetPage { root = page, down = down, bet = bet, up = up, max = max };
    }
}
