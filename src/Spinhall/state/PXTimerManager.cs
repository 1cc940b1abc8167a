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
    /// The saved timers come back idle: each runs again once a listener subscribes. One that starts after now (the
    /// clock was set back while the game was closed) starts now instead, so it waits its own length at most.
    /// </summary>
    protected override void OnBecameInstance()
    {
        foreach (var (key, data) in PXGameSettings.instance.data.timers) _timers[key] = new PXTimer(data);
        var now = PXTime.Now();
        var ahead = _timers.Values.Where(t => t.startDate > now).ToList();
        foreach (var timer in ahead) timer.Rebase(now);
        if (ahead.Count == 0) return;
        PXGameSettings.instance.StoreTimers(ahead);
        Services.log.Write($"The clock is before the start of the {string.Join(" and ", ahead.Select(t => t.key))} countdown; it starts again from now.");
    }

    protected override void Update()
    {
        FollowClock();
        if (_add.Count > 0) Register();
        if (_remove.Count > 0) Unregister();
        foreach (var timer in _timers.Values) timer.Tick();
    }

    /// <summary>
    /// A clock set back moves the countdowns back with it, so they keep the time they had left and count on (see
    /// <see cref="ClockFollower"/>); the saved snapshots follow, so a restart agrees.
    /// </summary>
    void FollowClock()
    {
        var shift = _clock.Follow();
        if (shift == TimeSpan.Zero || _timers.Count == 0) return;
        foreach (var timer in _timers.Values) timer.Rebase(timer.startDate + shift);
        PXGameSettings.instance.StoreTimers(_timers.Values);
        Services.log.Write($"The clock moved by {_clock.drift:g}; the countdowns moved {shift:g} with it and keep the time they had left.");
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
