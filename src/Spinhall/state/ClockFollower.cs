using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// Follows the wall clock from frame to frame and says how far what is measured on it must move to keep its time.
/// The clock can be set back (by hand, a daylight-saving fall-back, travel west): what waits on it then moves back
/// with it. Setting it forward again first takes back what was set back, so moving the clock back and forth never
/// ends a wait early; beyond that, time ahead counts, as it does after a sleep.
/// </summary>
public sealed class ClockFollower
{
    /// <summary>A change of the clock smaller than this between two frames is the frames' own unevenness.</summary>
    public static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(1);

    DateTime? _seen;
    TimeSpan _setBack;

    /// <summary>The last change of the clock seen, for the log.</summary>
    public TimeSpan drift { get; private set; }

    /// <summary>Reads the clock once for this frame; answers the shift to apply (zero when the clock ran as it should).</summary>
    public TimeSpan Follow()
    {
        var now = PXTime.Now();
        var seen = _seen;
        _seen = now;
        if (seen == null) return TimeSpan.Zero;
        drift = now - seen.Value - TimeSpan.FromSeconds(Time.unscaledDeltaTime);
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
