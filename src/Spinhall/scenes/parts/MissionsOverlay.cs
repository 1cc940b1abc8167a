/*
 * Builds the daily missions panel on the modal layer and wires its parts together, keeping no
 * state of its own. Build makes the screen on a settings board, then gives it one row per shared
 * row height and a countdown label. The reward alert is made next and handed to the screen, before
 * a top-bar button that opens the screen is added. Each row's Collect button calls back into the
 * screen with the row's index. The caller gets the connected parts back as a MissionsPanel.
 */
using System.Numerics;
using Spinhall.Goals;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>The missions panel, its top-bar button with the ready badge, and the alert that pays a mission.</summary>
public sealed class MissionsPanel
{
    public required MissionsScreen screen { get; init; }
    public required Button button { get; init; }
    public required ReadyBadge badge { get; init; }
    public required AlertOverlay<GoalRewardAlert> alert { get; init; }
    /// <summary>Opens the trophy room in the panel's place.</summary>
    public required Button trophies { get; init; }
}

public static class MissionsOverlay
{
    /// <summary>
    /// A left edge, whereas RightX is a centre: Row adds half of TextWidth, so the text is centred
    /// at -400 + 270 = -130 and ends at 140, short of the 240-wide reward, which starts at 300 -
    /// 120 = 180.
    /// </summary>
    const float TextLeft = -400f;
    const float TextWidth = 540f;
    const float TextY = 24f;
    const float BarX = -165f;
    const float BarY = -26f;
    const float RightX = 300f;
    const float RewardY = 26f;
    const float ButtonY = -28f;
    /// <summary>
    /// This offset and the two below are measured on the board; those above are measured within a
    /// row.
    /// </summary>
    const float CountdownY = -175f;
    const float NoteY = -228f;
    const float TrophiesY = -305f;

    static readonly TextStyle MissionStyle = new(30f, Palette.Cream);
    static readonly TextStyle ProgressStyle = new(24f, Palette.Cream) { outlineWidth = 2f };
    static readonly TextStyle RewardStyle = new(32f, Palette.BrightGold);
    static readonly TextStyle CountdownStyle = new(32f, Palette.Gold);
    static readonly TextStyle NoteStyle = new(24f, Palette.Lavender) { bold = false, outlineWidth = 1.5f };

    /// <param name="modal">The room's modal layer: the panel, then its alert over it.</param>
    public static MissionsPanel Build(GameObject modal, TopBar bar, PXBankCoinPanel bank)
    {
        var shell = ScreenShell.OnSettingsBoard<MissionsScreen>(modal, "Missions", "DAILY MISSIONS");
        var screen = shell.screen;
        var board = shell.board.gameObject;
        // ToArray runs the lazy Select here, so the rows are created once, and a row's place in
        // the array equals the index its Collect button sends.
        screen.rows = ScreenShell.SettingsRowY.Select((y, i) => Row(board, screen, i, y)).ToArray();
        screen.countdown = UiKit.Text("Countdown", board, "", CountdownStyle, new Vector2(840f, 50f), new Vector2(0f, CountdownY));
        UiKit.Text("Note", board, "A reward is a number of bets, at your average bet today.", NoteStyle, new Vector2(860f, 40f),
            new Vector2(0f, NoteY)).shrinkToFit = true;

        // No listener is added here; the button is returned in the panel for its holder to
        // connect.
        var trophies = UiKit.TextButton("ToTrophies", board, "shared/button_purple", "TROPHIES", TextStyles.Button with { size = 36f },
            new Vector2(230f, 70f), new Vector2(0f, TrophiesY), 0.9f);

        var alert = AlertOverlay.Build<GoalRewardAlert>(modal, "GoalAlert", MissionsScreen.AlertTitle, "", bank);
        alert.caption.shrinkToFit = true;
        alert.caption.minFontSize = 24f;
        alert.alert.caption = alert.caption;
        alert.alert.heading = alert.title;
        screen.alert = alert.alert;

        var button = bar.AddIconButton("Missions", "shared/icon_missions");
        button.onClick.AddListener(screen.Appear);
        // The count is read through the lambda at each call, and is 0 while there is no
        // PlayerGoals instance.
        var badge = ReadyBadge.AddTo(button.gameObject, () => PlayerGoals.instance?.readyCount ?? 0);
        return new MissionsPanel { screen = screen, button = button, badge = badge, alert = alert, trophies = trophies };
    }

    static MissionRow Row(GameObject board, MissionsScreen screen, int index, float y)
    {
        var row = UiKit.Node("Mission", board, new Vector2(0f, y));
        var text = UiKit.Text("Text", row, "", MissionStyle, new Vector2(TextWidth, 50f), new Vector2(TextLeft + TextWidth / 2f, TextY), TextAlign.Left);
        text.shrinkToFit = true;
        text.minFontSize = 20f;
        var track = UiKit.Picture("Track", row, "shared/progress_track", new Vector2(BarX, BarY));
        var fill = UiKit.Picture("Fill", track.gameObject, "shared/progress_fill");
        // Filled horizontally, the bar shows progress through its fill amount, without squeezing
        // the picture.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var progress = UiKit.Text("Progress", track.gameObject, "", ProgressStyle, new Vector2(460f, 30f));
        var reward = UiKit.Text("Reward", row, "", RewardStyle, new Vector2(240f, 50f), new Vector2(RightX, RewardY));
        reward.shrinkToFit = true;
        var collect = UiKit.TextButton("Collect", row, "shared/button_green", "COLLECT", TextStyles.Button with { size = 40f },
            new Vector2(230f, 70f), new Vector2(RightX, ButtonY), 0.62f);
        collect.onClick.AddListener(() => screen.Collect(index));
        // Shares the Collect button's position, so the two overlap if both are shown; neither is
        // hidden here.
        var paid = UiKit.Picture("Paid", row, "shared/tick", new Vector2(RightX, ButtonY), 0.75f).gameObject;
        return new MissionRow { text = text, fill = fill, progress = progress, reward = reward, collect = collect, paid = paid };
    }
}
