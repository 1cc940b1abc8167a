using System.Numerics;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The auto-spin menu's board over a machine, its notch pointing down at the menu button: the count chips, the
/// three stops with their amounts, and START. The screen around the board is clear but catches the press that
/// closes the menu.
/// </summary>
public static class AutoSpinMenuOverlay
{
    /// <summary>The notch's tip sits this far right of and below the board's middle.</summary>
    static readonly Vector2 NotchTip = new(260f, -360f);
    const float ChipsY = 210f;
    const float ChipGap = 8f;
    /// <summary>The row of chips, the wide one with room for its words, fits the band it sits in.</summary>
    const float ChipScale = 0.94f;
    static readonly float[] StopRowsY = [20f, -70f, -160f];
    const float CheckX = -290f;
    const float StopTextX = -250f;
    const float StopTextWidth = 315f;
    const float StepperX = 205f;
    const float StepperReach = 100f;
    static readonly Vector2 StartPosition = new(0f, -262f);

    static readonly TextStyle TitleStyle = new(48f, Palette.Gold) { outlineWidth = 4f };
    static readonly TextStyle HeadingStyle = TextStyles.Caption with { size = 30f };
    static readonly TextStyle ChipStyle = TextStyles.Button with { size = 36f };
    static readonly TextStyle StopStyle = new(30f, Palette.Cream);
    static readonly TextStyle AmountStyle = new(32f, Palette.BrightGold);

    /// <param name="tip">Where the notch points: the menu button's top, in the parent's space.</param>
    public static AutoSpinMenu Build(GameObject parent, AutoSpinPlan plan, Vector2 tip)
    {
        var root = UiKit.Node("AutoSpinMenu", parent, Vector2.Zero, UiKit.ScreenSize);
        var canvas = root.AddComponent<CanvasGroup>();
        var around = UiKit.Node("Around", root, Vector2.Zero, UiKit.ScreenSize);
        var shade = around.AddComponent<Image>();
        shade.SetSprite("shared/dim");
        shade.color = Color.black.WithAlpha(0.55f);
        var closer = UiKit.AddButton(around);

        var board = UiKit.Picture("Board", root, "shared/panel_autospin", tip - NotchTip).gameObject;
        board.GetComponent<Image>()!.raycastTarget = true;
        UiKit.Text("Title", board, "AUTO-SPIN", TitleStyle, new Vector2(600f, 64f), new Vector2(0f, 312f));

        var menu = root.AddComponent<AutoSpinMenu>();
        menu.plan = plan;
        menu.canvas = canvas;
        menu.board = board;
        menu.counts = CountChips(board);
        closer.onClick.AddListener(menu.Close);

        UiKit.Text("Stops", board, "STOP AUTO-SPIN", HeadingStyle, new Vector2(600f, 44f), new Vector2(0f, 106f));
        menu.stopOnBonus = StopRow(board, "OnBonus", "ON ANY BONUS", StopRowsY[0]);
        menu.stopOnWin = StopRow(board, "OnWin", "IF A WIN EXCEEDS", StopRowsY[1]);
        menu.winAmount = Stepper(board, "WinAmount", StopRowsY[1], menu.StepWin);
        menu.stopOnBalance = StopRow(board, "OnBalance", "IF BALANCE FALLS BELOW", StopRowsY[2]);
        menu.balanceAmount = Stepper(board, "BalanceAmount", StopRowsY[2], menu.StepBalance);

        var start = UiKit.TextButton("Start", board, "shared/button_green", "START", TextStyles.Button with { size = 44f },
            new Vector2(220f, 70f), StartPosition);
        start.onClick.AddListener(menu.OnStart);
        start.gameObject.AddComponent<FocusStart>();
        return menu;
    }

    /// <summary>The count chips in a row, one of them always chosen; until stopped is the wide one at the end.</summary>
    static Toggle[] CountChips(GameObject board)
    {
        var group = board.AddComponent<ToggleGroup>();
        var chips = AutoSpinMenu.Counts.Select(count =>
        {
            var wide = count == null;
            var look = wide ? "shared/chip_wide" : "shared/chip";
            var text = count?.ToString(System.Globalization.CultureInfo.CurrentCulture) ?? "NO LIMIT";
            return Choices.Chip(board, "Count" + text, look, text, ChipStyle, new Vector2(wide ? 150f : 90f, 60f), group, ChipScale);
        }).ToArray();
        Layout.Row(new Vector2(0f, ChipsY), ChipGap, Align.Center, chips.Select(c => c.gameObject).ToArray());
        chips[1].isOn = true;
        return chips;
    }

    /// <summary>A checkbox and its words.</summary>
    static Toggle StopRow(GameObject board, string name, string words, float y)
    {
        var go = UiKit.Node(name, board, new Vector2(CheckX, y));
        var image = go.AddComponent<Image>();
        image.SetSprite("shared/checkbox_off", nativeSize: true);
        var toggle = UiKit.AddToggle(go);
        toggle.graphic = UiKit.Picture("Tick", go, "shared/checkbox_on");
        var text = UiKit.Text("Words", board, words, StopStyle, new Vector2(StopTextWidth, 50f), new Vector2(StopTextX + StopTextWidth / 2f, y), TextAlign.Left);
        text.shrinkToFit = true;
        text.minFontSize = 20f;
        return toggle;
    }

    /// <summary>An amount between a minus and a plus button that step it through the menu's amounts.</summary>
    static Label Stepper(GameObject board, string name, float y, Action<int> step)
    {
        var minus = UiKit.IconButton(name + "Down", board, "shared/icon_minus", new Vector2(StepperX - StepperReach, y), 0.5f);
        minus.onClick.AddListener(() => step(-1));
        var plus = UiKit.IconButton(name + "Up", board, "shared/icon_plus", new Vector2(StepperX + StepperReach, y), 0.5f);
        plus.onClick.AddListener(() => step(1));
        var amount = UiKit.Text(name, board, "", AmountStyle, new Vector2(140f, 50f), new Vector2(StepperX, y));
        amount.shrinkToFit = true;
        amount.minFontSize = 20f;
        return amount;
    }
}
