/*
 * Reads the system's clocks; SinceBoot, unlike Now, is unaffected when the time is changed.
 */
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public TimeSpan SinceBoot => TimeSpan.FromMilliseconds(Environment.TickCount64);

    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
