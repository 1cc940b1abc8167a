using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Lobby;

/// <summary>
/// Asks before the back key leaves the game from the lobby, so that one Escape too many never ends it: Stay (or
/// Escape again) closes the question, Leave quits. Closing the window still quits at once.
/// </summary>
public sealed class LeaveHallScreen : PausingScreen
{
    public const string Question = "Leave the hall?";

    public Button stay = null!;
    public Button leave = null!;

    static readonly Vector2 QuestionPosition = new(0f, 70f);
    static readonly Vector2 ButtonSize = new(230f, 70f);
    const float ButtonX = 190f;
    const float ButtonY = -110f;
    static readonly TextStyle QuestionStyle = new(64f, Palette.Gold) { outlineWidth = 4f };

    public void Appear() => Show();

    public void OnLeave()
    {
        OnClose();
        Application.Quit();
    }

    public static LeaveHallScreen Build(GameObject room)
    {
        var (root, dim, _) = UiKit.Overlay("LeaveHall", room);
        dim.color = Color.black;
        var board = UiKit.Picture("Board", root, "shared/board");
        board.raycastTarget = true;
        board.gameObject.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<LeaveHallScreen>();
        screen.board = board.gameObject;
        UiKit.Text("Question", board.gameObject, Question, QuestionStyle, new Vector2(820f, 90f), QuestionPosition).shrinkToFit = true;
        screen.stay = UiKit.TextButton("Stay", board.gameObject, "shared/button_green", "STAY", TextStyles.Button, ButtonSize,
            new Vector2(ButtonX, ButtonY));
        screen.stay.onClick.AddListener(screen.OnClose);
        // The keys start on staying, so Enter pressed on the question never quits by surprise.
        screen.stay.gameObject.AddComponent<FocusStart>();
        screen.leave = UiKit.TextButton("Leave", board.gameObject, "shared/button_purple", "LEAVE", TextStyles.Button, ButtonSize,
            new Vector2(-ButtonX, ButtonY));
        screen.leave.onClick.AddListener(screen.OnLeave);
        return screen;
    }
}
