using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// The reality check's screen over a room: the session's time, spins and coins on the settings board's three rows,
/// the net result, the reminder that coins are play money, and the button that dismisses it. Every room adds it;
/// it opens by itself when its interval has passed.
/// </summary>
public static class RealityCheckOverlay
{
    const float CaptionLeft = -300f;
    const float CaptionWidth = 340f;
    /// <summary>Values end where the settings' switches do, clear of the row's right border, and start clear of the words.</summary>
    const float ValueRight = 385f;
    const float ValueWidth = 310f;
    const float NetY = -152f;
    const float NoteY = -205f;
    const float ButtonY = -268f;
    const float ButtonX = 210f;

    static readonly TextStyle CaptionStyle = new(36f, Palette.Cream);
    static readonly TextStyle ValueStyle = new(40f, Palette.BrightGold);
    static readonly TextStyle NetStyle = new(34f, Palette.Cream);
    static readonly TextStyle NoteStyle = TextStyles.Note with { size = 26f };

    public static RealityCheck Build(GameObject room, SpinHistoryScreen history)
    {
        var shell = ScreenShell.OnSettingsBoard<RealityCheck>(room, "RealityCheck", "REALITY CHECK");
        var screen = shell.screen;
        var board = shell.board.gameObject;

        Label Row(string name, float y, string icon, string caption)
        {
            var row = UiKit.Node(name, board, new Vector2(0f, y));
            UiKit.Picture("Icon", row, icon, new Vector2(ScreenShell.SettingsIconX, 0f), 0.8f);
            UiKit.Text("Caption", row, caption, CaptionStyle, new Vector2(CaptionWidth, 56f), new Vector2(CaptionLeft + CaptionWidth / 2f, 0f),
                TextAlign.Left).shrinkToFit = true;
            var value = UiKit.Text("Value", row, "", ValueStyle, new Vector2(ValueWidth, 60f), new Vector2(ValueRight - ValueWidth / 2f, 0f), TextAlign.Right);
            value.shrinkToFit = true;
            value.minFontSize = 22f;
            return value;
        }
        screen.played = Row("Played", ScreenShell.SettingsRowY[0], "shared/icon_hourglass", "YOU HAVE PLAYED FOR");
        screen.spins = Row("Spins", ScreenShell.SettingsRowY[1], "shared/icon_autospin", "SPINS THIS SESSION");
        screen.coins = Row("Coins", ScreenShell.SettingsRowY[2], "shared/coin", "REELS WON / STAKED");
        screen.net = UiKit.Text("Net", board, "", NetStyle, new Vector2(840f, 50f), new Vector2(0f, NetY));
        UiKit.Text("Note", board, "Coins are play money for fun and have no cash value.", NoteStyle, new Vector2(860f, 40f),
            new Vector2(0f, NoteY));

        var style = TextStyles.Button with { size = 36f };
        var seeHistory = UiKit.TextButton("History", board, "shared/button_purple", "HISTORY", style, new Vector2(230f, 70f),
            new Vector2(-ButtonX, ButtonY));
        seeHistory.onClick.AddListener(() =>
        {
            screen.OnClose();
            history.Appear();
        });
        var keepPlaying = UiKit.TextButton("KeepPlaying", board, "shared/button_green", "PLAY ON", style, new Vector2(230f, 70f),
            new Vector2(ButtonX, ButtonY));
        keepPlaying.onClick.AddListener(screen.OnClose);
        return screen;
    }
}
