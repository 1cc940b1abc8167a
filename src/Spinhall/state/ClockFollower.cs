namespace Spinhall.State;

/// <summary>
/// Follows the wall clock from one reading to the next and says how far what is measured on it must move to keep its
/// time. A daylight-saving change moves local time by exactly what it moves the offset from UTC, and no time passes
/// by it, so what waits moves with it either way. Beyond that, between two readings at least as much time really
/// passed as the device's running time counted (after the device restarted, at least as long as it has run since),
/// so what the wall clock moved beyond that is a change of the clock. Set back (by hand, travel west), what waits on
/// it moves back with it, and the follower remembers how far; set forward again, it first takes that back, so moving
/// the clock back and forth never ends a wait early; beyond that, time ahead counts, as it does after a sleep.
/// <para>
/// Its <see cref="mark"/> is saved beside the countdowns it moved and <see cref="Resume"/>d at the next start, so the
/// rule holds across a restart too: a clock set back while the game ran and restored while it was closed frees no
/// wait early, and one set back, or a daylight-saving change, while the game was closed is seen as such.
/// </para>
/// </summary>
public sealed class ClockFollower
{
    /// <summary>A change of the clock smaller than this between two readings is the readings' own unevenness.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(1);

    DateTime? _seen;
    TimeSpan _seenSinceBoot;
    TimeSpan? _seenUtcOffset;
    TimeSpan _setBack;

    /// <summary>The last change of the clock seen (a daylight-saving change apart), for the log.</summary>
    public TimeSpan drift { get; private set; }

    /// <summary>The last daylight-saving (or time-zone) change seen, for the log.</summary>
    public TimeSpan zoneChange { get; private set; }

    /// <summary>How far the clock has been set back and not yet forward again: what a clock set forward takes back first.</summary>
    public TimeSpan setBack => _setBack;

    /// <summary>
    /// What to save to carry on after a restart; none before the first reading. The reading is kept as the wall clock
    /// showed it, with no zone, so a file read in another time zone is not converted to it (the offset says that).
    /// </summary>
    public ClockMark? mark => _seen is { } seen
        ? new ClockMark { seen = DateTime.SpecifyKind(seen, DateTimeKind.Unspecified), sinceBoot = _seenSinceBoot, utcOffset = _seenUtcOffset, setBack = _setBack }
        : null;

    /// <summary>Carries on from what an earlier run saved: the next reading measures the time the game was closed.</summary>
    public void Resume(ClockMark mark)
    {
        _seen = mark.seen;
        _seenSinceBoot = mark.sinceBoot;
        _seenUtcOffset = mark.utcOffset;
        _setBack = mark.setBack;
    }

    /// <summary>The clock was found at least <paramref name="by"/> back by other means (a countdown that starts after now): that is taken back first too.</summary>
    public void FoundSetBack(TimeSpan by) => _setBack += by;

    /// <summary>Reads the clock; answers the shift to apply (zero when the clock ran as it should).</summary>
    public TimeSpan Follow()
    {
        var now = PXTime.Now();
        var sinceBoot = PXTime.SinceBoot();
        var utcOffset = PXTime.UtcOffset();
        var (seen, seenSinceBoot, seenUtcOffset) = (_seen, _seenSinceBoot, _seenUtcOffset);
        (_seen, _seenSinceBoot, _seenUtcOffset) = (now, sinceBoot, utcOffset);
        if (seen == null) return TimeSpan.Zero;
        zoneChange = seenUtcOffset is { } before ? utcOffset - before : TimeSpan.Zero;
        var passed = sinceBoot >= seenSinceBoot ? sinceBoot - seenSinceBoot : sinceBoot;
        drift = now - seen.Value - zoneChange - passed;
        return zoneChange + Set(drift);
    }

    /// <summary>What a change of the clock by <paramref name="change"/> moves the countdowns by.</summary>
    TimeSpan Set(TimeSpan change)
    {
        if (change < -Tolerance)
        {
            _setBack -= change;
            return change;
        }
        if (change <= Tolerance || _setBack <= TimeSpan.Zero) return TimeSpan.Zero;
        var back = change < _setBack ? change : _setBack;
        _setBack -= back;
        return back;
    }
}

/// <summary>A <see cref="ClockFollower"/>'s state as saved: its last reading of the clocks, and what it has to take back.</summary>
public sealed class ClockMark
{
    /// <summary>Far beyond any clock change a follower sees; a mark holding more was not written by the game.</summary>
    public static readonly TimeSpan MostSetBack = TimeSpan.FromDays(366);

    public DateTime seen;
    public TimeSpan sinceBoot;
    /// <summary>Local time's offset from UTC at that reading; none in a mark that did not keep it.</summary>
    public TimeSpan? utcOffset;
    public TimeSpan setBack;

    /// <summary>True for values a follower writes.</summary>
    public bool usable => sinceBoot >= TimeSpan.Zero && setBack >= TimeSpan.Zero && setBack <= MostSetBack
        && (utcOffset == null || utcOffset.Value.Duration() <= TimeSpan.FromDays(1));
}
