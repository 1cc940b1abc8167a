using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Running;
using Spinhall.Desktop.Host;
using Spinhall.Desktop.Rendering;

namespace Spinhall.Bench;

/// <summary>
/// What runs of window frames cost, summed per benchmark case so that columns in the same process can show it:
/// the whole process's processor time (the driver's drawing threads included), the wall time, the frames that drew
/// anything, the bytes the main thread allocated and, where the benchmark counts them, the window pixels filled.
/// </summary>
public sealed class FrameTally
{
    public readonly record struct Totals(double cpuMs, double wallMs, long frames, long drawn, long mainBytes, double blended, double opaque)
    {
        public static Totals operator +(Totals a, Totals b) =>
            new(a.cpuMs + b.cpuMs, a.wallMs + b.wallMs, a.frames + b.frames, a.drawn + b.drawn, a.mainBytes + b.mainBytes,
                a.blended + b.blended, a.opaque + b.opaque);
    }

    readonly ConcurrentDictionary<string, Totals> _totals = new();
    readonly string _first;
    readonly string _second;

    /// <summary>A case is told apart by the values of its two parameters.</summary>
    public FrameTally(string firstParameter, string secondParameter) => (_first, _second) = (firstParameter, secondParameter);

    /// <summary>Runs the frames and adds what they cost to the case's totals; <paramref name="fill"/>, when given, counts their pixels.</summary>
    public void Measure(object first, object second, DesktopHost host, int frames, Action frame, FillCount? fill = null)
    {
        var (blended, opaque) = (fill?.blended ?? 0, fill?.opaque ?? 0);
        var cpu = Environment.CpuUsage.TotalTime;
        var wall = Stopwatch.GetTimestamp();
        var drawn = host.presented.drawn;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) frame();
        var run = new Totals((Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds, Stopwatch.GetElapsedTime(wall).TotalMilliseconds,
            frames, host.presented.drawn - drawn, GC.GetAllocatedBytesForCurrentThread() - allocated,
            (fill?.blended ?? 0) - blended, (fill?.opaque ?? 0) - opaque);
        _totals.AddOrUpdate(Key(first, second), run, (_, sum) => sum + run);
    }

    public MeasuredColumn Column(string name, string legend, Func<Totals, string?> show) =>
        new(name, legend, c => _totals.TryGetValue(Key(c), out var t) ? show(t) : null);

    /// <summary>The column every desktop benchmark shows beside the Allocated one, which counts every thread.</summary>
    public MeasuredColumn MainThreadColumn() =>
        Column("Main B/frame", "Bytes the main thread allocated per frame (the Allocated column counts every thread)", t => $"{t.mainBytes / (double)t.frames:0}");

    string Key(BenchmarkCase c) => Key(c.Parameters[_first], c.Parameters[_second]);

    static string Key(object first, object second) => $"{first}|{second}";
}
