using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// Owns the live gift timers by key, keeps a snapshot of each in the save so that it outlives the run, and ticks
/// them every frame. Registration and removal are queued and applied at the start of the next frame, so that a
/// listener may create or destroy timers from inside a tick; a timer created in one frame is announced through
/// <see cref="TimerCreatedEvent"/> in the next.
/// </summary>
public sealed class PXTimerManager : SingletonComponent<PXTimerManager>
{
    public const string PresentKey = "present";
    public const string WheelKey = "wheel";

    public Signal<(PXTimer timer, string key)> TimerCreatedEvent { get; } = new();

    readonly Dictionary<string, PXTimer> _timers = new(StringComparer.Ordinal);
    readonly List<PXTimer> _add = new();
    readonly List<PXTimer> _remove = new();

    readonly ClockFollower _clock = new();

    /// <summary>
    /// The saved timers come back idle: each runs again once a listener subscribes. The clock follower carries on
    /// from where the last run left it, so the time the game was closed is measured as it is between frames: a clock
    /// set back meanwhile moves the countdowns back with it, and one set forward first takes back what was set back.
    /// A countdown that starts after now all the same (the clock set back while the game was closed, and no reading
    /// kept to measure it by) shows the clock to be at least that far back: every countdown moves back as far, and
    /// the follower keeps it to take back.
    /// </summary>
    protected override void OnBecameInstance()
    {
        var settings = PXGameSettings.instance;
        foreach (var (key, data) in settings.data.timers) _timers[key] = new PXTimer(data);
        settings.followedClock = () => _clock.mark;
        if (settings.clockFound is { } mark) _clock.Resume(mark);
        FollowClock("while the game was closed ");
        var now = PXTime.Now();
        var ahead = _timers.Values.Select(t => t.startDate - now).DefaultIfEmpty(TimeSpan.Zero).Max();
        if (ahead <= TimeSpan.Zero) return;
        var started = string.Join(" and ", _timers.Values.Where(t => t.startDate > now).Select(t => t.key));
        _clock.FoundSetBack(ahead);
        Move(-ahead);
        Services.log.Write($"The clock is {ahead:g} before the start of the {started} countdown; it was set back while the game was closed, and the countdowns move back with it.");
    }

    protected override void Update()
    {
        FollowClock("");
        if (_add.Count > 0) Register();
        if (_remove.Count > 0) Unregister();
        foreach (var timer in _timers.Values) timer.Tick();
    }

    /// <summary>
    /// A clock set back moves the countdowns back with it, so they keep the time they had left and count on (see
    /// <see cref="ClockFollower"/>); the saved snapshots follow, with the follower's state, so a restart agrees.
    /// </summary>
    void FollowClock(string when)
    {
        var shift = _clock.Follow();
        if (shift == TimeSpan.Zero) return;
        Move(shift);
        var zone = _clock.zoneChange;
        var moved = zone == TimeSpan.Zero ? $"The clock moved by {_clock.drift:g} {when}beyond the time that passed"
            : $"Local time's offset from UTC moved by {zone:g} {when}(daylight saving or a new time zone)"
              + (_clock.drift.Duration() > ClockFollower.Tolerance ? $", and the clock by {_clock.drift:g} beyond that and the time that passed" : "");
        var what = _timers.Count > 0 ? $"the countdowns moved {shift:g} with it and keep the time they had left" : $"countdowns started from now move {shift:g} with it";
        Services.log.Write($"{moved}; {what} (set back by {_clock.setBack:g} in all).");
    }

    /// <summary>Moves every countdown by <paramref name="shift"/>, keeping its length, and saves them with the follower's state.</summary>
    void Move(TimeSpan shift)
    {
        foreach (var timer in _timers.Values) timer.Rebase(timer.startDate + shift);
        var settings = PXGameSettings.instance;
        settings.StoreTimers(_timers.Values);
        settings.ClockMoved();
    }

    void Register()
    {
        var queued = _add.ToArray();
        _add.Clear();
        foreach (var timer in queued)
        {
            if (_timers.ContainsKey(timer.key)) continue;
            PXGameSettings.instance.AddTimer(timer);
            _timers.Add(timer.key, timer);
            TimerCreatedEvent.Invoke((timer, timer.key));
        }
    }

    void Unregister()
    {
        var queued = _remove.ToArray();
        _remove.Clear();
        foreach (var timer in queued)
        {
            if (!_timers.Remove(timer.key)) continue;
            PXGameSettings.instance.RemoveTimer(timer);
        }
    }

    public PXTimer? CreateTimerHour(int hours, string key) => Create(new PXTimer(PXTime.Now(), hours, key));

    /// <summary>The length is rounded to the nearest millisecond, halves away from zero.</summary>
    public PXTimer? CreateTimerMinutes(double minutes, string key) =>
        Create(new PXTimer(PXTime.Now(), TimeSpan.FromMilliseconds(Math.Round(minutes * 60_000d, MidpointRounding.AwayFromZero)), key));

    PXTimer? Create(PXTimer timer)
    {
        if (_timers.ContainsKey(timer.key)) return null;
        _add.Add(timer);
        return timer;
    }

    public void AddTimer(PXTimer? timer)
    {
        if (timer != null) _add.Add(timer);
    }

    PXTimer? TimerForKey(string key) => _timers.GetValueOrDefault(key);

    public void DestroyTimerForKey(string key)
    {
        if (TimerForKey(key) is { } timer) _remove.Add(timer);
    }

    public void DestroyTimer(PXTimer? timer)
    {
        if (timer != null && _timers.ContainsValue(timer)) _remove.Add(timer);
    }

    public bool SubsricbeToTimer(IPXTimer sender, string key)
    {
        if (TimerForKey(key) is not { } timer) return false;
        timer.Subscribe(sender);
        return true;
    }

    public void UnsubsricbeFromTimer(IPXTimer sender, string key) => TimerForKey(key)?.Unsubscribe(sender);

    public PXTimer? CreatePresentTimer(double minutes) => CreateTimerMinutes(minutes, PresentKey);
    public void DestroyPresentTimer() => DestroyTimerForKey(PresentKey);
    public PXTimer? GetPresentTimer() => TimerForKey(PresentKey);
    public bool SubsricbeToPresentTimer(IPXTimer sender) => SubsricbeToTimer(sender, PresentKey);
    public void UnsubsricbeFromPresentTimer(IPXTimer sender) => UnsubsricbeFromTimer(sender, PresentKey);

    public PXTimer? CreateWheelTimer(int hours) => CreateTimerHour(hours, WheelKey);
    public void DestroyWheelTimer() => DestroyTimerForKey(WheelKey);
    public PXTimer? GetWheelTimer() => TimerForKey(WheelKey);
    public bool SubsricbeToWheelTimer(IPXTimer sender) => SubsricbeToTimer(sender, WheelKey);
    public void UnsubsricbeFromWheelTimer(IPXTimer sender) => UnsubsricbeFromTimer(sender, WheelKey);
}
