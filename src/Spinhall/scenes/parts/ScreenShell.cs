using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// A screen that opens over a whole room and pauses it: the dimming layer that catches every press behind it,
/// the board with its title on the plate and its close button, and the screen's class on the root. The paytables
/// and the settings panel are built in it; what a screen shows goes on <see cref="board"/>.
/// </summary>
public sealed class ScreenShell<T> where T : PausingScreen
{
    public required GameObject root { get; init; }
    public required T screen { get; init; }
    public required Image board { get; init; }
    public required Label title { get; init; }
    public required Button close { get; init; }
}

public static class ScreenShell
{
    /// <summary>The settings board's three dark rows, 840 px wide, from its middle.</summary>
    public static readonly float[] SettingsRowY = [205f, 65f, -75f];
    /// <summary>Where a row's icon sits on the settings board.</summary>
    public const float SettingsIconX = -360f;
    static readonly Vector2 SettingsBoardPosition = new(0f, -20f);
    static readonly Vector2 SettingsTitlePosition = new(0f, 354f);
    static readonly Vector2 SettingsClosePosition = new(488f, 344f);
    const float SettingsTitleWidth = 420f;


    /// <param name="titlePosition">The middle of the board's title plate.</param>
    /// <param name="closePosition">Where the close button sits on the board, usually over its top right corner.</param>
    /// <param name="titleWidth">The width of the plate's dark field; a longer title is drawn smaller.</param>
    public static ScreenShell<T> Build<T>(GameObject parent, string name, string boardSprite, string title, Vector2 boardPosition,
        Vector2 titlePosition, float titleWidth, Vector2 closePosition) where T : PausingScreen, new()
    {
        var (root, dim, _) = UiKit.Overlay(name, parent);
        dim.color = Color.black;

        var board = UiKit.Picture("Board", root, boardSprite, boardPosition);
        board.gameObject.AddComponent<CanvasGroup>();
        var heading = UiKit.Text("Title", board.gameObject, title, TextStyles.ScreenTitle, new Vector2(titleWidth, 70f), titlePosition);
        heading.shrinkToFit = true;
        heading.minFontSize = 30f;

        var screen = root.AddComponent<T>();
        screen.board = board.gameObject;
        var close = UiKit.Button("Close", board.gameObject, "shared/button_close", closePosition);
        close.onClick.AddListener(screen.OnClose);
        return new ScreenShell<T> { root = root, screen = screen, board = board, title = heading, close = close };
    }

    /// <summary>A screen on the settings board, the one the settings panel and the reality check share.</summary>
    public static ScreenShell<T> OnSettingsBoard<T>(GameObject parent, string name, string title) where T : PausingScreen, new() =>
        Build<T>(parent, name, "shared/panel_settings", title, SettingsBoardPosition, SettingsTitlePosition, SettingsTitleWidth,
            SettingsClosePosition);
}
