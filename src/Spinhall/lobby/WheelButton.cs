/*
 * Builds the wheel's button, its countdown board and its SPIN IT badge, then gives the parts to a
 * PXLobbyWheel, which switches between board and badge as the wait starts and ends. A press goes
 * straight to the lobby's OnWheel; PXLobbyWheel only decides whether the button can be pressed.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Lobby;

/// <summary>The bonus wheel's button on the bottom console, with SPIN IT while the wheel is ready and its countdown while not.</summary>
public static class WheelButton
{
    static readonly Vector2 WheelButtonPosition = new(720f, -404f);
    static readonly Vector2 WheelBadgePosition = new(720f, -482f);
    static readonly TextStyle BadgeStyle = new(30f, Color.white);
    static readonly TextStyle CountdownStyle = PresentSpot.CountdownStyle;

    public static PXLobbyWheel Build(GameObject root, PXGameLobby lobby)
    {
        var button = UiKit.Node("WheelButton", root, WheelButtonPosition);
        UiKit.Scale(button, 0.8f);
        var image = button.AddComponent<Image>();
        image.SetSprite("lobby/button_wheel", nativeSize: true);
        var press = UiKit.AddButton(button);
        press.colors = press.colors with { disabledColor = new Color(0.6f, 0.6f, 0.6f, 1f) };
        press.onClick.AddListener(lobby.OnWheel);

        var board = UiKit.Picture("TimerBoard", root, "lobby/timer_board", WheelBadgePosition, 0.9f);
        var countdown = UiKit.Text("Countdown", board.gameObject, "", CountdownStyle, new Vector2(200f, 50f));
        // Takes the board's place and scale, since PXLobbyWheel shows the one while it hides the
        // other.
        var badge = UiKit.Picture("SpinIt", root, "lobby/spin_it", WheelBadgePosition, 0.9f);
        UiKit.Text("Text", badge.gameObject, "SPIN IT", BadgeStyle, new Vector2(140f, 50f), new Vector2(0f, 2f));

        // Has to sit on the button's own object, because PXLobbyWheel.Start finds its Button there
        // with GetComponent.
        var wheel = button.AddComponent<PXLobbyWheel>();
        wheel.spinIt = badge;
        wheel.timerBoard = board;
        wheel.timerLabel = countdown;
        return wheel;
    }
}
