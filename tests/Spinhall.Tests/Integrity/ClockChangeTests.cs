/*
 * Starts the present's or the wheel's wait in a simulated lobby, moves the clock, and compares the
 * time left on the label with the time that really passed. Setting the hall's time changes the
 * clock under a running game, and the next host step lets the game see it. Reopen closes the game
 * and starts it again at a given reading, optionally with the real time it was closed and whether
 * the computer restarted. The labels show whole seconds and the steps themselves take time, so the
 * checks use small ranges.
 */
using System.Text.Json.Nodes;
using Spinhall.Platform;
using Spinhall.State.Owed;
using Spinhall.Tests.Lobby;

namespace Spinhall.Tests.Integrity;

/// <summary>
/// The present's and the wheel's countdowns under a clock set back (by hand, a daylight-saving fall-back, a
/// journey west) with the lobby open or the game closed: each wait ends at most its own length after the change
/// was seen, counts down every second, agrees after a restart, and is never had twice by moving the clock back
/// and forth.
/// </summary>
public sealed class ClockChangeTests : IDisposable
{
    readonly LobbyHall _hall = new();

    public void Dispose() => _hall.Dispose();

    /// <summary>
    /// Each row gives the gift and the minutes the clock goes back.
    /// </summary>
    public static TheoryData<string, int> Countdowns => new()
    {
        { "present", 5 * 60 },
        { "present", 60 }, // a daylight-saving fall-back
        { "wheel", 5 * 60 },
        { "wheel", 60 },
    };

    /// <summary>Starts the gift's countdown as a player does; returns its label.</summary>
    Label Start(string gift)
    {
        // The present's wait starts with one click on its box. The wheel has to be opened, spun to
        // its end and its prize collected, and each step waits for the one before to finish.
        if (gift == "present")
        {
            _hall.host.Step(1.2f);
            _hall.host.Click(_hall.box!);
            _hall.host.Step(0.5f);
            return _hall.scene.present.timerLabel;
        }
        var wheel = _hall.scene.wheel;
        _hall.host.Click(_hall.scene.wheelButton);
        _hall.host.Step(0.8f);
        _hall.host.Click(wheel.spin);
        _hall.host.Step(wheel.wheel.duration + 3f);
        _hall.host.Click(wheel.alert.collect);
        _hall.host.Step(1.5f);
        return _hall.scene.wheelButton.timerLabel;
    }

    /// <summary>
    /// The present is offered by being active in the scene, the wheel by its button being enabled.
    /// </summary>
    bool Offered(string gift) => gift == "present" ? _hall.scene.present.active : _hall.scene.wheelButton.enable;

    /// <summary>
    /// Goes through the hall's current scene, so it can be used after Reopen, when the label that
    /// Start returned belongs to the closed game.
    /// </summary>
    Label LabelOf(string gift) => gift == "present" ? _hall.scene.present.timerLabel : _hall.scene.wheelButton.timerLabel;

    /// <summary>
    /// Reads "23:50:00" as hours, minutes and seconds, and "19:59" as minutes and seconds, which
    /// TimeSpan.Parse would take for hours and minutes. Other text throws, so a label without a
    /// countdown fails the test.
    /// </summary>
    static TimeSpan Left(Label label) =>
        label.text.Split(':') is [var h, var m, var s] ? new TimeSpan(int.Parse(h), int.Parse(m), int.Parse(s))
        : label.text.Split(':') is [var mm, var ss] ? new TimeSpan(0, int.Parse(mm), int.Parse(ss))
        : throw new InvalidOperationException($"no countdown in \"{label.text}\"");

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Set_back_with_the_lobby_open_a_countdown_keeps_its_time_left_counts_on_and_is_not_had_twice(string gift, int minutesBack)
    {
        var label = Start(gift);
        // Ten minutes are used up first, so a wait that wrongly began anew would show: the present
        // has about 20 of its 30 minutes left.
        _hall.now += TimeSpan.FromMinutes(10);
        _hall.host.Step(0.1f);
        var before = Left(label);

        _hall.now -= TimeSpan.FromMinutes(minutesBack);
        _hall.host.Step(0.1f);
        var seen = Left(label);
        _hall.host.Step(2f);

        Assert.InRange(seen, before - TimeSpan.FromSeconds(1), before);
        // Two seconds of steps take one to three seconds off the label, depending on where the
        // whole seconds fall.
        Assert.InRange(Left(label), seen - TimeSpan.FromSeconds(3), seen - TimeSpan.FromSeconds(1));
        // The start date in the save must match the one in memory, or a restart would count from a
        // different moment.
        Assert.Equal(_hall.saved.timers[gift].startDate, _hall.settings.data.timers[gift].startDate);

        // Forward again to where it was: the wait is where it was, not over.
        _hall.now += TimeSpan.FromMinutes(minutesBack);
        _hall.host.Step(0.1f);
        // Both changes are longer than the present's whole wait, so counting from the old start
        // date would end it here. The wheel's wait is longer than either, and the range below is
        // what would catch its loss.
        Assert.False(Offered(gift));
        Assert.InRange(Left(label), seen - TimeSpan.FromSeconds(4), seen);

        // A restart agrees with what was shown.
        var shown = Left(label);
        // Reopened at the same reading, so no time passes while closed.
        _hall.Reopen(_hall.now);
        _hall.host.Step(0.1f);
        Assert.InRange(Left(LabelOf(gift)), shown - TimeSpan.FromSeconds(1), shown);

        // And the wait ends when its time is up.
        _hall.now += shown + TimeSpan.FromSeconds(1);
        _hall.host.Step(0.2f);
        Assert.True(Offered(gift));
    }

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Set_back_while_the_game_is_closed_a_countdown_keeps_the_time_it_had_left_and_the_restart_agrees(string gift, int minutesBack)
    {
        Start(gift);
        _hall.now += TimeSpan.FromMinutes(10);
        _hall.host.Step(0.1f);
        var shown = Left(LabelOf(gift));

        _hall.Reopen(_hall.now - TimeSpan.FromMinutes(minutesBack));
        _hall.host.Step(2f);
        var left = Left(LabelOf(gift));
        // The time left may fall by the two seconds stepped since the restart, not grow by the
        // minutes set back.
        Assert.InRange(left, shown - TimeSpan.FromSeconds(3), shown - TimeSpan.FromSeconds(1));

        // The snapshot was moved: a restart a minute later finds a minute less, not the whole wait again.
        _hall.Reopen(_hall.now + TimeSpan.FromMinutes(1));
        _hall.host.Step(0.1f);
        Assert.InRange(Left(LabelOf(gift)), left - TimeSpan.FromSeconds(62), left - TimeSpan.FromSeconds(59));
        Assert.False(Offered(gift));
    }

    /// <summary>
    /// The full wait of each gift, which the expected times are worked out from. It has to agree
    /// with the waits the game itself gives.
    /// </summary>
    static TimeSpan LengthOf(string gift) => gift == "present" ? TimeSpan.FromMinutes(30) : TimeSpan.FromHours(24);

    /// <summary>
    /// Longer than the present's wait and shorter than the wheel's: a mishandled change would end
    /// the one and take hours off the other.
    /// </summary>
    static readonly TimeSpan Back = TimeSpan.FromHours(5);

    /// <summary>
    /// The flag says whether the computer restarted while the game was closed.
    /// </summary>
    public static TheoryData<string, bool> OnEitherComputer => new()
    {
        { "present", false }, { "present", true }, { "wheel", false }, { "wheel", true },
    };

    void AssertLeft(string gift, TimeSpan expected)
    {
        // Checked before the label is read, so an early end is reported as such and not as a label
        // without a countdown.
        Assert.False(Offered(gift), $"the {gift} is offered early");
        Assert.InRange(Left(LabelOf(gift)), expected - TimeSpan.FromSeconds(2), expected + TimeSpan.FromSeconds(1));
    }

    [Theory]
    [MemberData(nameof(OnEitherComputer))]
    public void Set_back_while_the_game_runs_and_forward_again_while_it_is_closed_a_countdown_loses_only_the_time_closed(string gift, bool computerRestarted)
    {
        Start(gift);
        _hall.now += TimeSpan.FromMinutes(10);
        _hall.host.Step(0.1f);
        _hall.now -= Back;
        _hall.host.Step(0.1f);
        var shown = Left(LabelOf(gift));

        // Closed for a minute, and the clock put right meanwhile: a minute less, not five hours.
        var closed = TimeSpan.FromMinutes(1);
        // The reading jumps by five hours and one minute while one minute really passes. A present
        // with 20 minutes left must therefore show 19.
        _hall.Reopen(_hall.now + Back + closed, closed, computerRestarted);
        _hall.host.Step(0.1f);
        AssertLeft(gift, shown - closed);
        Assert.Contains(_hall.host.log.lines, line => line.StartsWith("The clock moved by", StringComparison.Ordinal));

        _hall.now += shown - closed + TimeSpan.FromSeconds(2);
        _hall.host.Step(0.2f);
        Assert.True(Offered(gift));
    }

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void Set_back_while_the_game_runs_and_left_so_a_countdown_runs_on_while_the_game_is_closed(string gift, int minutesBack)
    {
        Start(gift);
        _hall.now -= TimeSpan.FromMinutes(minutesBack);
        _hall.host.Step(0.1f);
        var shown = Left(LabelOf(gift));

        var closed = TimeSpan.FromMinutes(10);
        // The clock stays wrong and simply runs on for ten minutes, so a present with 30 minutes
        // left comes back with 20.
        _hall.Reopen(_hall.now + closed);
        _hall.host.Step(0.1f);
        AssertLeft(gift, shown - closed);
    }

    public enum PutRight { WhileClosed, WhileRunning }

    public static TheoryData<string, PutRight> PutRightEitherWay => new()
    {
        { "present", PutRight.WhileClosed }, { "present", PutRight.WhileRunning },
        { "wheel", PutRight.WhileClosed }, { "wheel", PutRight.WhileRunning },
    };

    [Theory]
    [MemberData(nameof(PutRightEitherWay))]
    public void Set_back_while_the_game_is_closed_and_put_right_later_a_countdown_ends_when_its_time_is_up(string gift, PutRight putRight)
    {
        Start(gift);
        // Taken before the clock is touched. Once the clock is right again, the time since this
        // date is the time that really passed.
        var started = _hall.settings.data.timers[gift].startDate;
        _hall.now += TimeSpan.FromMinutes(10);
        _hall.host.Step(0.1f);

        var closed = TimeSpan.FromMinutes(1);
        _hall.Reopen(_hall.now - Back + closed, closed);
        _hall.host.Step(0.1f);
        Assert.False(Offered(gift));
        // While the clock is still wrong, the time left need only lie between zero and the full
        // wait. The exact figure is checked once the clock is right.
        Assert.InRange(Left(LabelOf(gift)), TimeSpan.Zero, LengthOf(gift));

        // Closing again adds a second minute. The present then has 30 - 12 = 18 minutes left, or
        // 19 if the clock is put right while the game runs.
        if (putRight == PutRight.WhileClosed) _hall.Reopen(_hall.now + Back + closed, closed);
        else _hall.now += Back;
        _hall.host.Step(0.1f);
        // As far from its end as the time that really passed since it started leaves it.
        AssertLeft(gift, LengthOf(gift) - (_hall.now - started));
    }

    [Fact]
    public void A_clock_reading_no_game_writes_is_logged_and_the_countdowns_go_by_the_save()
    {
        Start("present");
        _hall.now -= Back;
        _hall.host.Step(0.1f);
        var shown = Left(LabelOf("present"));
        // The game has to quit before its file is edited, and the next start then reads the edited
        // one.
        _hall.host.Quit();
        var owedFile = Path.Combine(_hall.folder, OwedFile.FileName);
        var owed = JsonNode.Parse(File.ReadAllText(owedFile))!;
        // The reading is replaced in each part of the file, so that no part keeps a usable one. A
        // negative length is what the game must refuse.
        foreach (var part in owed["parts"]!.AsArray()) part!["clock"]!["setBack"] = "-3.00:00:00";
        File.WriteAllText(owedFile, owed.ToJsonString());

        // Zero time closed, so the present must show what it showed before the quit.
        _hall.Reopen(_hall.now, TimeSpan.Zero);
        _hall.host.Step(0.1f);
        Assert.Contains(_hall.host.log.lines, line => line.Contains("which no game writes", StringComparison.Ordinal));
        AssertLeft("present", shown);
    }

    public static TheoryData<string, bool, int> DaylightSaving => new()
    {
        // the gift, whether the game is closed over the change, and the change in minutes (forward in spring, back in autumn)
        { "present", false, 60 }, { "present", true, 60 }, { "present", false, -60 }, { "present", true, -60 },
        { "wheel", false, 60 }, { "wheel", true, 60 }, { "wheel", false, -60 }, { "wheel", true, -60 },
    };

    [Theory]
    [MemberData(nameof(DaylightSaving))]
    public void A_daylight_saving_change_neither_ends_a_countdown_early_nor_holds_it_back(string gift, bool closed, int minutes)
    {
        Start(gift);
        _hall.now += TimeSpan.FromMinutes(10);
        _hall.host.Step(0.1f);
        var shown = Left(LabelOf(gift));
        var change = TimeSpan.FromMinutes(minutes);
        var passed = TimeSpan.FromMinutes(2);

        if (closed) _hall.Reopen(_hall.now + change + passed, passed, computerRestarted: true, daylightSaving: change);
        else
        {
            // The offset and the local reading move by the same amount, so no real time passes
            // until the clock advances by two minutes. No step comes in between, so the game sees
            // the whole change at once.
            _hall.host.clock.utcOffset += change;
            _hall.now += change;
            _hall.host.clock.Advance(passed);
        }
        _hall.host.Step(0.1f);
        // Twenty minutes left on the present become 18 whether the hour was added or taken away.
        AssertLeft(gift, shown - passed);
        Assert.Contains(_hall.host.log.lines, line => line.StartsWith("Local time's offset from UTC moved by", StringComparison.Ordinal));
    }
}
