/*
 * Drives the timer manager in a headless game whose clock the tests set by hand, so that half an
 * hour passes in a single assignment. Timers created through the manager are queued and take
 * effect at the next frame, which is why most tests run a frame between an action and its check.
 * Reopening closes the host and starts another on the same save folder at a chosen time, as if the
 * game had been shut in between. A few tests tick a timer directly, without the manager's queue.
 */
using Spinhall.Catalogue;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.State;

/// <summary>The timer manager: queued registration, snapshots in the save, and timers that run on across a closed game.</summary>
public sealed class PXTimerManagerTests : IDisposable
{
    const string Room = "Room";
    static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);

    readonly SaveFolder _folder = new();
    HeadlessHost _host;

    /// <summary>
    /// The folder field is initialised before this body runs, so Open can already use its path.
    /// </summary>
    public PXTimerManagerTests() => _host = Open(Start);

    HeadlessHost Open(DateTime at)
    {
        var host = new HeadlessHost(new SceneCatalog().AddRoom(Room, () => { }), new HeadlessOptions { dataFolder = _folder.path, start = at });
        host.LoadScene(Room);
        return host;
    }

    /// <summary>
    /// Quits before disposing, so the game ends in an orderly way, and reuses the folder so that
    /// the new host loads what the old one saved.
    /// </summary>
    void Reopen(DateTime at)
    {
        _host.Quit();
        _host.Dispose();
        _host = Open(at);
    }

    public void Dispose()
    {
        // The host goes first because it works in the folder that is disposed next.
        _host.Dispose();
        _folder.Dispose();
    }

    static PXTimerManager timers => PXTimerManager.instance!;

    PXGameData Saved() => _host.SavedGame();

    sealed class Listener : IPXTimer
    {
        /// <summary>
        /// The fraction is copied at the moment of each call, since the timer's own value moves on
        /// afterwards.
        /// </summary>
        public readonly List<(string what, double seconds, float percent)> heard = new();
        public void TimerTick(PXTimer timer, double seconds) => heard.Add(("tick", seconds, timer.percent));
        public void TimerStop(PXTimer timer, double seconds) => heard.Add(("stop", seconds, timer.percent));
    }

    [Fact]
    public void A_timer_created_in_a_frame_is_announced_and_can_be_subscribed_to_only_in_the_next()
    {
        var announced = new List<string>();
        timers.TimerCreatedEvent.AddListener(created => announced.Add(created.key));
        var listener = new Listener();

        var created = timers.CreateWheelTimer(24);
        Assert.NotNull(created);
        // The new timer is still queued: the caller holds it, but the manager does not know its
        // key yet and the save has no trace of it.
        Assert.False(timers.SubsricbeToWheelTimer(listener));
        Assert.DoesNotContain("wheel", Saved().timers.Keys);

        _host.Frame();

        Assert.Equal(["wheel"], announced);
        Assert.Same(created, timers.GetWheelTimer());
        Assert.True(timers.SubsricbeToWheelTimer(listener));
        Assert.Equal(created.startDate, Saved().timers["wheel"].startDate);
        Assert.Equal(TimeSpan.FromHours(24), Saved().timers["wheel"].time);
    }

    [Fact]
    public void Only_the_first_of_two_creations_under_one_key_is_registered_and_one_registered_refuses_more()
    {
        var first = timers.CreatePresentTimer(30);
        // The key is still free because the first timer is only queued, so this call returns a
        // timer too. The frame then registers the first and drops this one; from then on a
        // creation under the key returns null.
        var second = timers.CreatePresentTimer(10);
        Assert.NotNull(first);
        Assert.NotNull(second);

        _host.Frame();

        Assert.Same(first, timers.GetPresentTimer());
        Assert.Null(timers.CreatePresentTimer(30));
        Assert.Equal(TimeSpan.FromMinutes(30), Saved().timers["present"].time);
    }

    [Fact]
    public void A_present_timer_whose_end_passed_while_the_game_was_closed_stops_on_the_first_frame_after_a_listener_subscribes_and_is_removed_when_destroyed()
    {
        timers.CreatePresentTimer(30);
        _host.Frame();
        _host.clock.now = Start + TimeSpan.FromMinutes(10);
        _host.Frame();
        // The timer had 20 of its 30 minutes left at closing, and the game comes back 5 minutes
        // after its end.
        Reopen(Start + TimeSpan.FromMinutes(35));
        var listener = new Listener();
        _host.Frame();
        Assert.Empty(listener.heard);

        Assert.True(timers.SubsricbeToPresentTimer(listener));
        _host.Frame();
        // The second frame shows that the stop is announced once and not repeated.
        _host.Frame();

        Assert.Equal([("stop", 0.0, 1f)], listener.heard);
        timers.DestroyTimer(timers.GetPresentTimer());
        // Destroying is queued like creating, so the saved timer stays until the next frame.
        Assert.Contains("present", Saved().timers.Keys);
        _host.Frame();
        Assert.Null(timers.GetPresentTimer());
        Assert.DoesNotContain("present", Saved().timers.Keys);
    }

    [Fact]
    public void A_timer_ticks_the_seconds_left_with_its_fraction_until_its_stop_and_then_no_more()
    {
        var created = timers.CreatePresentTimer(30)!;
        _host.Frame();
        var listener = new Listener();
        timers.SubsricbeToPresentTimer(listener);

        // Set one frame short because the frame itself advances the clock. The tick then lands at
        // 7.5 of 30 minutes: 1350 seconds left and a fraction of 0.25.
        _host.clock.now = created.startDate + TimeSpan.FromMinutes(7.5) - TimeSpan.FromSeconds(HeadlessHost.FrameSeconds);
        _host.Frame();
        _host.clock.now = created.endDate + TimeSpan.FromSeconds(1);
        _host.Step(0.1f);

        Assert.Equal(("tick", 22.5 * 60, 0.25f), (listener.heard[0].what, Math.Round(listener.heard[0].seconds, 3), listener.heard[0].percent));
        Assert.Equal(("stop", 0.0, 1f), listener.heard[1]);
        Assert.Equal(2, listener.heard.Count);
        Assert.False(created.running);
    }

    /// <summary>
    /// The offset is in minutes but the time left is in seconds. Time before the start counts as
    /// none elapsed: a clock 300 minutes back leaves 1800 seconds, where plain subtraction from the
    /// end would give 19800.
    /// </summary>
    [Theory]
    [InlineData(-5 * 60, 30 * 60, 0f)] // a clock set back 5 hours: the whole wait, never more
    [InlineData(-1, 30 * 60, 0f)]
    public void A_clock_set_back_before_the_start_waits_the_timers_length_at_most(int minutesFromStart, double left, float percent)
    {
        var timer = new PXTimer(Start, TimeSpan.FromMinutes(30), "present");
        var listener = new Listener();
        timer.Subscribe(listener);

        _host.clock.now = Start + TimeSpan.FromMinutes(minutesFromStart);
        timer.Tick();

        Assert.Equal([("tick", left, percent)], listener.heard);
    }

    [Fact]
    public void A_zero_length_timer_counts_as_finished_with_its_fraction_at_1()
    {
        // With a length of zero the fraction would be zero divided by zero, so the timer has to
        // report 1 and stop on its first tick.
        var timer = new PXTimer(_host.clock.now, TimeSpan.Zero, "present");
        var listener = new Listener();
        timer.Subscribe(listener);

        timer.Tick();

        Assert.Equal([("stop", 0.0, 1f)], listener.heard);
    }

    [Fact]
    public void Minutes_are_rounded_to_the_nearest_millisecond()
    {
        // 0.0015 minutes is 0.09 seconds, or 90 milliseconds. The next line asks for half a
        // millisecond, which must go up to 1 and not down to an empty wait.
        Assert.Equal(TimeSpan.FromMilliseconds(90), timers.CreateTimerMinutes(0.0015, "a")!.time);
        Assert.Equal(TimeSpan.FromMilliseconds(1), timers.CreateTimerMinutes(0.5 / 60_000, "b")!.time);
    }
}
