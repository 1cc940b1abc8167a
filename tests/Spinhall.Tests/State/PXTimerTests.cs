/*
 * Tests PXTimer without a manager: each test builds a timer, moves the host's clock and, where it
 * needs an event, calls Tick by hand. The host has an empty catalog and is there for the clock
 * that the timer reads.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;

namespace Spinhall.Tests.State;

public class PXTimerTests : IDisposable
{
    static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0, DateTimeKind.Local);
    readonly HeadlessHost _host = new(new SceneCatalog(), new HeadlessOptions { start = Start });

    /// <summary>Records what a gift component would hear.</summary>
    sealed class Listener : IPXTimer
    {
        public readonly List<(string what, double seconds, float percent)> heard = new();
        public void TimerTick(PXTimer timer, double seconds) => heard.Add(("tick", seconds, timer.percent));
        public void TimerStop(PXTimer timer, double seconds) => heard.Add(("stop", seconds, timer.percent));
    }

    void At(TimeSpan sinceStart) => _host.clock.now = Start + sinceStart;

    [Fact]
    public void A_running_timer_reports_the_time_left_and_its_fraction_then_stops_once()
    {
        var timer = new PXTimer(Start, TimeSpan.FromMinutes(30), "present");
        var listener = new Listener();
        timer.Subscribe(listener);

        At(TimeSpan.FromMinutes(7.5));
        timer.Tick();
        At(TimeSpan.FromMinutes(31));
        timer.Tick();
        // The second tick past the end adds nothing to the list, as the first one has already
        // ended the timer.
        timer.Tick();

        Assert.Equal([("tick", 22.5 * 60, 0.25f), ("stop", 0, 1f)], listener.heard);
        Assert.False(timer.running);
    }

    [Fact]
    public void A_listener_subscribed_twice_hears_twice_until_one_unsubscribe_and_stop_listeners_outlive_unsubscribe_all()
    {
        // The whole number counts hours: the timer still ticks at 30 minutes and is over at two
        // hours.
        var timer = new PXTimer(Start, 1, "wheel");
        var listener = new Listener();
        timer.Subscribe(listener);
        timer.Subscribe(listener);
        At(TimeSpan.FromMinutes(30));

        timer.Tick();
        timer.Unsubscribe(listener);
        timer.Tick();
        // Two calls from the first tick, while subscribed twice, and one from the second make
        // three.
        Assert.Equal(3, listener.heard.Count);
        Assert.True(timer.running);

        timer.UnsubscribeAll();
        Assert.False(timer.running);
        // Removing the tick listeners also stopped the timer, so it is set running again by hand
        // for the stop to be reached.
        timer.running = true;
        At(TimeSpan.FromHours(2));
        timer.Tick();
        Assert.Equal(("stop", 0.0, 1f), listener.heard[^1]);
    }

    [Fact]
    public void The_measures_describe_the_length_and_follow_its_changes()
    {
        var timer = new PXTimer(Start, new TimeSpan(1, 2, 3, 4), "wheel");

        Assert.Equal((1, 2, 3, 4), (timer.DeltaDays(), timer.DeltaHours(), timer.DeltaMinutes(), timer.DeltaSeconds()));
        timer.AddMinutes(10);
        Assert.Equal((new TimeSpan(1, 2, 13, 4), Start + new TimeSpan(1, 2, 13, 4)), (timer.time, timer.endDate));
        Assert.Equal(TimeSpan.FromHours(1), timer.Delta(timer.endDate.AddHours(-1)));
        // Taking three days from a length of just over one makes it negative and puts the end
        // before the start. The time is then up, and the unsigned seconds give 0 instead of a
        // negative count.
        timer.SubtractDays(3);
        Assert.True(timer.isTimeUp());
        Assert.Equal(0, timer.UnsignedTotalSeconds());
    }

    public void Dispose() => _host.Dispose();
}
