/*
 * Builds a second page on the settings board and lets one button swap it with the sound page.
 * AddTo needs a finished SettingsMenu, because it looks up the board's Content node and moves the
 * RESTORE and DONE buttons already there. Rows and switches come from Row and SettingsMenu.Switch,
 * and the controls a player can change are handed back in a PlayOptionsControls component on the
 * page. The page's own active flag is the only record of which page shows.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State.Options;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// A second page of the settings panel for the play options: turbo spins, reduced motion and the reality-check
/// interval, on the board's three rows. A button between RESTORE and DONE turns from the sound page to it and back.
/// </summary>
public static class PlayOptionsPage
{
    /// <summary>
    /// Row heights from the board's middle, equal to ScreenShell.SettingsRowY, so both pages sit on
    /// the same painted rows; change them together.
    /// </summary>
    static readonly float[] RowY = [205f, 65f, -75f];
    const float IconX = -360f;
    const float LabelLeft = -300f;
    const float LabelWidth = 400f;
    /// <summary>The reality check's words end where its chips begin.</summary>
    const float ChipsLabelWidth = 290f;
    const float SwitchX = 320f;
    const float ButtonsY = -232f;
    const float ButtonsX = 300f;
    const float ButtonScale = 0.85f;
    const float ChipsX = 203f;
    const float ChipScale = 0.8f;
    static readonly TextStyle ChipStyle = TextStyles.Button with { size = 34f };
    static readonly TextStyle UnitStyle = TextStyles.Note with { size = 22f };
    /// <summary>The reality check's words sit higher, over the unit of its chips.</summary>
    const float CaptionRaise = 12f;
    const float UnitDrop = 26f;

    public static PlayOptionsControls AddTo(SettingsMenu menu)
    {
        var board = menu.settings.board;
        // Content holds just the sound, music and volume rows. The title, note and buttons hang on
        // the board itself, so they stay visible when Content is hidden.
        var sounds = board.Find("Content") ?? throw new InvalidOperationException($"{board.path} has no Content.");
        var page = UiKit.Node("PlayOptions", board, Vector2.Zero);

        Toggle Setting(string name, float y, string icon, string caption)
        {
            var row = Row(page, name, y, icon, caption);
            return SettingsMenu.Switch("Toggle", row, new Vector2(SwitchX, 0f), 1f);
        }
        var turbo = Setting("Turbo", RowY[0], "shared/icon_turbo", "TURBO SPINS");
        var calm = Setting("ReducedMotion", RowY[1], "shared/icon_calm", "REDUCED MOTION");
        var reality = Row(page, "RealityCheck", RowY[2], "shared/icon_hourglass", "REALITY CHECK", ChipsLabelWidth, CaptionRaise);
        // The chips show the minutes alone, with room around them; the unit is said once, under the words.
        UiKit.Text("Unit", reality, "EVERY SO MANY MINUTES", UnitStyle, new Vector2(ChipsLabelWidth, 30f),
            new Vector2(LabelLeft + ChipsLabelWidth / 2f, -UnitDrop), TextAlign.Left).shrinkToFit = true;
        // One group shared by the chips ties them together as a single choice.
        var group = reality.AddComponent<ToggleGroup>();
        // ToArray makes each chip once. The sequence is read twice below, for the layout and for
        // the controls, and a lazy one would build a second set. Chips keep the order of
        // RealityCheckChoices; a choice of 0 reads OFF.
        var chips = GameOptions.RealityCheckChoices.Select(minutes =>
        {
            var text = minutes == 0 ? "OFF" : minutes.ToString(System.Globalization.CultureInfo.CurrentCulture);
            return Choices.Chip(reality, minutes == 0 ? "Off" : minutes + "Minutes", "shared/chip", text, ChipStyle, new Vector2(90f, 56f), group,
                ChipScale);
        }).ToArray();
        Layout.Row(new Vector2(ChipsX, 0f), 4f, Align.Center, chips.Select(c => c.gameObject).ToArray());

        var controls = page.AddComponent<PlayOptionsControls>();
        controls.turbo = turbo;
        controls.reducedMotion = calm;
        controls.realityCheck = chips;
        page.SetActive(false);

        // Moves the two buttons outward from the 210 that SettingsMenu gave them to 300, and
        // shrinks them, leaving the middle free for the page button.
        foreach (var (button, x) in new[] { (menu.restore, -ButtonsX), (menu.done, ButtonsX) })
        {
            button.rectTransform.localPosition = new Vector3(x, ButtonsY, 0f);
            UiKit.Scale(button.gameObject, ButtonScale);
        }
        var turn = UiKit.TextButton("PlayOptionsButton", board, "shared/button_orange", "PLAY", TextStyles.Button with { size = 38f },
            new Vector2(230f, 70f), new Vector2(0f, ButtonsY), ButtonScale);
        var word = turn.gameObject.Find("Label")!.GetComponent<Label>()!;
        turn.onClick.AddListener(() =>
        {
            // Read before the switch, so it means the page about to show. The label names the page
            // the next press leads to: SOUND while the play options are open.
            var playing = !page.activeSelf;
            page.SetActive(playing);
            sounds.SetActive(!playing);
            word.text = playing ? "SOUND" : "PLAY";
        });
        return controls;
    }

    /// <summary>
    /// Text is placed by its middle, so half the width is added to keep left edges aligned: width
    /// 400 centres at -100, width 290 at -155, and both start at -300.
    /// </summary>
    static GameObject Row(GameObject page, string name, float y, string icon, string caption, float width = LabelWidth, float raise = 0f)
    {
        var row = UiKit.Node(name, page, new Vector2(0f, y));
        UiKit.Picture("Icon", row, icon, new Vector2(IconX, 0f));
        UiKit.Text("Label", row, caption, TextStyles.SettingRow, new Vector2(width, 56f), new Vector2(LabelLeft + width / 2f, raise), TextAlign.Left)
            .shrinkToFit = true;
        return row;
    }

}
