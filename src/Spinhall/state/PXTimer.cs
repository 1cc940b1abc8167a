namespace Spinhall.State;

/// <summary>
/// A countdown on the device's local clock, defined by a start date and a length. It computes the time left from
/// the clock on every tick, so closing the game or leaving the lobby loses nothing.
/// </summary>
public sealed class PXTimer : IPXUpdateable
{
    event TimerDelegate? timerTickEvent;
    event TimerDelegate? timerStopEvent;

    public DateTime startDate;
    public DateTime endDate;
    public TimeSpan time;
    public string key;

    /// <summary>Elapsed fraction, 0 at the start to 1 at the end, updated by <see cref="Tick"/>.</summary>
    public float percent;

    readonly double _totalSec;
    bool _running;

    public PXTimer(DateTime start, TimeSpan ts, string key)
    {
        startDate = start;
        time = ts;
        endDate = start + ts;
        this.key = key;
        _totalSec = (endDate - startDate).TotalSeconds;
    }

    public PXTimer(PXTimerData data) : this(data.startDate, data.time, data.key) { }

    public PXTimer(DateTime start, int hours, string key) : this(start, TimeSpan.FromHours(hours), key) { }

    public bool running
    {
        get => _running;
        set => _running = value;
    }

    /// <summary>Seconds to the end; a clock set back (or a daylight-saving change) never stretches the wait past the timer's own length.</summary>
    public double secondsLeft => Math.Min((endDate - PXTime.Now()).TotalSeconds, _totalSec);

    public void Tick()
    {
        if (!_running) return;
        var left = secondsLeft;
        // A zero-length timer has nothing to measure; it counts as complete.
        percent = _totalSec > 0 ? Math.Clamp(1f - (float)(left / _totalSec), 0f, 1f) : 1f;
        if (left > 0)
        {
            timerTickEvent?.Invoke(this, left);
            return;
        }
        timerStopEvent?.Invoke(this, 0);
        UnsubscribeAll();
    }

    public void Subscribe(IPXTimer? sender)
    {
        if (sender == null) return;
        timerTickEvent += sender.TimerTick;
        timerStopEvent += sender.TimerStop;
        running = true;
    }

    public void Unsubscribe(IPXTimer? sender)
    {
        if (timerTickEvent == null || sender == null) return;
        timerTickEvent -= sender.TimerTick;
        timerStopEvent -= sender.TimerStop;
        if (timerTickEvent == null) running = false;
    }

    /// <summary>Drops every tick listener; the stop listeners stay registered.</summary>
    public void UnsubscribeAll()
    {
        if (timerTickEvent == null) return;
        timerTickEvent = null;
        running = false;
    }

    /// <summary>Moves the countdown to start at <paramref name="start"/>, keeping its length.</summary>
    public void Rebase(DateTime start)
    {
        startDate = start;
        endDate = start + time;
    }

    public void Add(TimeSpan ts)
    {
        endDate += ts;
        time += ts;
    }

    public void AddMinutes(int minutes) => Add(TimeSpan.FromMinutes(minutes));
    public void AddHours(int hours) => Add(TimeSpan.FromHours(hours));
    public void AddDays(int days) => Add(TimeSpan.FromDays(days));

    public void Subtract(TimeSpan ts) => Add(-ts);
    public void SubtractMinutes(int minutes) => Subtract(TimeSpan.FromMinutes(minutes));
    public void SubtractHours(int hours) => Subtract(TimeSpan.FromHours(hours));
    public void SubtractDays(int days) => Subtract(TimeSpan.FromDays(days));

    // The measures below describe the timer's length, not the time left (only TimerTick reports that).
    public TimeSpan Delta(DateTime d) => endDate - d;
    public TimeSpan Delta() => endDate - startDate;
    public int DeltaDays() => Delta().Days;
    public int DeltaHours() => Delta().Hours;
    public int DeltaMinutes() => Delta().Minutes;
    public int DeltaSeconds() => Delta().Seconds;
    public double TotalSeconds() => Delta().TotalSeconds;
    public double TotalMinutes() => Delta().TotalMinutes;
    public double UnsignedTotalSeconds() => Math.Max(TotalSeconds(), 0);
    public bool isTimeUp() => TotalSeconds() < 0;
}
