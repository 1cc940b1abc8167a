using System.Diagnostics;
using Raylib_cs;

namespace Spinhall.Desktop.Host;

/// <summary>
/// Keeps frames to the target rate and measures the time between them. Frames that show nothing new do not swap
/// the window's buffers, so the swap cannot pace them: the wait is kept here for every frame alike.
/// </summary>
public sealed class FramePacer
{
    long _last;
    long _next;

    /// <summary>Seconds since the frame before (a sixtieth for the first).</summary>
    public float Elapsed()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = _last == 0 ? 1f / 60f : (float)((now - _last) / (double)Stopwatch.Frequency);
        _last = now;
        return elapsed;
    }

    /// <summary>Waits for the next frame's turn at <paramref name="rate"/> frames a second (none for 0 or less).</summary>
    public void Wait(int rate)
    {
        if (rate <= 0) return;
        var now = Stopwatch.GetTimestamp();
        _next = Math.Max(_next + Stopwatch.Frequency / rate, now - Stopwatch.Frequency / rate);
        // A frame that ran late is not made up for by rushing the next ones.
        if (_next <= now) _next = now;
        else Raylib.WaitTime((_next - now) / (double)Stopwatch.Frequency);
    }
}
