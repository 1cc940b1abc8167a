/*
 * Checks that the question on leaving the hall takes one answer, however closely the presses
 * follow each other. Escape brings the question up in the lobby, and Escape, STAY or LEAVE then
 * answers it. Some cases queue several presses into a single frame, others press while the
 * question is still growing in or going away. The outcome is read from quitRequested, from whether
 * the question is active and from where the focus ends.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Tests.Lobby;

/// <summary>The question on leaving the hall under presses that arrive together: the first answer is the one that counts.</summary>
public sealed class LeaveHallTests : IDisposable
{
    readonly LobbyHall _hall = new();

    HeadlessHost host => _hall.host;

    /// <summary>What a frame may carry at once: the back key, or a click on STAY or LEAVE.</summary>
    public enum Press { Escape, Stay, Leave }

    /// <summary>
    /// Only puts the press into the engine's input and runs no frame, so several calls land
    /// together in the next one. Host.PressKey and host.Click are not used here, as the presses
    /// must stay queued. The button's centre is read at this moment, so the question has to be
    /// fully open first.
    /// </summary>
    void Queue(Press press)
    {
        var leave = _hall.scene.leaveHall;
        if (press == Press.Escape)
        {
            host.engine.input.KeyDown(Key.Escape);
            host.engine.input.KeyUp(Key.Escape);
            return;
        }
        var at = HeadlessHost.CentreOf((press == Press.Stay ? leave.stay : leave.leave).gameObject);
        host.engine.input.PointerDown(at);
        host.engine.input.PointerUp(at);
    }

    /// <summary>
    /// Escape answers like STAY. A LEAVE that comes first still quits, whatever follows it in the
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(new[] { Press.Stay, Press.Leave }, false)]
    [InlineData(new[] { Press.Escape, Press.Leave }, false)]
    [InlineData(new[] { Press.Stay, Press.Stay, Press.Leave }, false)]
    [InlineData(new[] { Press.Leave, Press.Stay }, true)]
    [InlineData(new[] { Press.Leave, Press.Escape }, true)]
    public void Presses_in_one_frame_answer_the_question_once_as_the_first_of_them_does(Press[] presses, bool quits)
    {
        var leave = _hall.scene.leaveHall;
        host.PressKey(Key.Escape);
        host.Step(0.5f);
        Assert.True(leave.active);

        foreach (var press in presses) Queue(press);
        host.Frame();
        host.Step(1f);

        Assert.Equal(quits, host.engine.quitRequested);
        Assert.False(leave.active);
        Assert.Equal(_hall.bank, _hall.saved.coins);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void A_press_on_LEAVE_while_the_question_goes_away_does_not_quit(float afterStay)
    {
        var leave = _hall.scene.leaveHall;
        var tile = host.engine.focus.focused;
        host.PressKey(Key.Escape);
        host.Step(0.5f);
        host.Click(leave.stay);
        host.Step(afterStay);

        // After the longest wait the question may already be gone, and then there is nothing to
        // press.
        if (leave.active) host.Click(leave.leave);
        host.Step(1f);

        Assert.False(host.engine.quitRequested);
        Assert.False(leave.active);
        // Focus has to return to whatever held it before the question was asked.
        Assert.Equal(tile, host.engine.focus.focused);
    }

    /// <summary>Escape at every moment of a showing: while it grows in it closes the question, while it goes away it asks again.</summary>
    [Theory]
    [InlineData(0f, 0.1f, true)]
    [InlineData(0f, 0.3f, true)]
    [InlineData(0.05f, 0f, false)]
    [InlineData(0.5f, 0f, false)]
    public void Escape_while_the_question_comes_or_goes(float afterAsking, float afterStay, bool asksAgain)
    {
        var leave = _hall.scene.leaveHall;
        var tile = host.engine.focus.focused;
        host.PressKey(Key.Escape);
        host.Step(afterAsking);
        // A positive afterStay picks the going-away case: open fully, press STAY, wait, then
        // Escape. With zero, the second Escape comes afterAsking seconds into the opening.
        if (afterStay > 0f)
        {
            host.Step(0.5f);
            host.Click(leave.stay);
            host.Step(afterStay);
        }

        host.PressKey(Key.Escape);
        host.Step(1f);

        Assert.Equal(asksAgain, leave.active);
        Assert.Equal(asksAgain ? leave.stay : tile, host.engine.focus.focused);
        Assert.False(host.engine.quitRequested);
        // Asked again halfway through closing, the board must still grow back to full size.
        if (asksAgain) Assert.Equal(System.Numerics.Vector3.One, leave.board.rectTransform.localScale);
    }

    public void Dispose() => _hall.Dispose();
}
