namespace Spinhall.State;

/// <summary>
/// Follows the wall clock from one reading to the next and says how far what is measured on it must move to keep its
/// time. Between two readings at least as much time really passed as the device's running time counted (after the
/// device restarted, at least as long as it has run since), so what the wall clock moved beyond that is a change of
/// the clock. Set back (by hand, a daylight-saving fall-back, travel west), what waits on it moves back with it, and
/// the follower remembers how far; set forward again, it first takes that back, so moving the clock back and forth
/// never ends a wait early; beyond that, time ahead counts, as it does after a sleep.
/// <para>
/// Its <see cref="mark"/> is saved beside the countdowns it moved and <see cref="Resume"/>d at the next start, so the
/// rule holds across a restart too: a clock set back while the game ran and restored while it was closed frees no
/// wait early, and one set back while the game was closed is seen as such.
/// </para>
/// </summary>
public sealed class ClockFollower
{
    /// <summary>A change of the clock smaller than this between two readings is the readings' own unevenness.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(1);

    DateTime? _seen;
    TimeSpan _seenSinceBoot;
    TimeSpan _setBack;

    /// <summary>The last change of the clock seen, for the log.</summary>
    public TimeSpan drift { get; private set; }

    /// <summary>How far the clock has been set back and not yet forward again: what a clock set forward takes back first.</summary>
    public TimeSpan setBack => _setBack;

    /// <summary>What to save to carry on after a restart; none before the first reading.</summary>
    public ClockMark? mark => _seen is { } seen ? new ClockMark { seen = seen, sinceBoot = _seenSinceBoot, setBack = _setBack } : null;

    /// <summary>Carries on from what an earlier run saved: the next reading measures the time the game was closed.</summary>
    public void Resume(ClockMark mark)
    {
        _seen = mark.seen;
        _seenSinceBoot = mark.sinceBoot;
        _setBack = mark.setBack;
    }

    /// <summary>The clock was found at least <paramref name="by"/> back by other means (a countdown that starts after now): that is taken back first too.</summary>
    public void FoundSetBack(TimeSpan by) => _setBack += by;

    /// <summary>Reads the clock; answers the shift to apply (zero when the clock ran as it should).</summary>
    public TimeSpan Follow()
    {
        var now = PXTime.Now();
        var sinceBoot = PXTime.SinceBoot();
        var (seen, seenSinceBoot) = (_seen, _seenSinceBoot);
        (_seen, _seenSinceBoot) = (now, sinceBoot);
        if (seen == null) return TimeSpan.Zero;
        var passed = sinceBoot >= seenSinceBoot ? sinceBoot - seenSinceBoot : sinceBoot;
        drift = now - seen.Value - passed;
        if (drift < -Tolerance)
        {
            _setBack -= drift;
            return drift;
        }
        if (drift <= Tolerance || _setBack <= TimeSpan.Zero) return TimeSpan.Zero;
        var back = drift < _setBack ? drift : _setBack;
        _setBack -= back;
        return back;
    }
}

/// <summary>A <see cref="ClockFollower"/>'s state as saved: its last reading of both clocks, and what it has to take back.</summary>
public sealed class ClockMark
{
    /// <summary>Far beyond any clock change a follower sees; a mark holding more was not written by the game.</summary>
    public static readonly TimeSpan MostSetBack = TimeSpan.FromDays(366);

    public DateTime seen;
    public TimeSpan sinceBoot;
    public TimeSpan setBack;

    /// <summary>True for values a follower writes.</summary>
    public bool usable => sinceBoot >= TimeSpan.Zero && setBack >= TimeSpan.Zero && setBack <= MostSetBack;
}
