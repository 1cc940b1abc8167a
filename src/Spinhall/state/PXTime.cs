using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>The device's wall clock as the game reads it.</summary>
public static class PXTime
{
    /// <summary>The current local date and time (not UTC): every date the game keeps is local.</summary>
    public static DateTime Now() => Services.clock.Now;

    /// <summary>How long the device has run, which no clock setting moves (see <see cref="IClock.SinceBoot"/>).</summary>
    public static TimeSpan SinceBoot() => Services.clock.SinceBoot;

    /// <summary>How far local time is ahead of UTC now (see <see cref="IClock.UtcOffset"/>).</summary>
    public static TimeSpan UtcOffset() => Services.clock.UtcOffset;
}
