using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Desktop.Host;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A screen nobody plays, in a real 1280×720 window at the game's own 60 frames a second (software GL under Xvfb
/// where there is no GPU): the lobby and every machine at rest, with only what changed drawn again beside the whole
/// window drawn every frame (the plain frame). "Cores" is the whole process's processor time over the wall time,
/// the driver's drawing threads included; "Drawn" the share of frames that drew anything; "Main B/frame" what the
/// main thread allocated per frame (the Allocated column counts every thread's).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public partial class DesktopIdleBench
{
    const int FramesPerInvoke = 120;
    static readonly ConcurrentDictionary<string, (double cpuMs, double wallMs, long frames, long drawn)> Measured = new();
    static readonly ConcurrentDictionary<string, (long bytes, long frames)> MainThread = new();

    DesktopProcess _display = null!;
    DesktopHost _host = null!;
    string _data = null!;

    public static IEnumerable<string> Screens =>
    [
        SceneNames.Lobby, SceneNames.SevenSlots, SceneNames.EmpatSlots, SceneNames.LimaSlots, SceneNames.EnamSlots,
        SceneNames.TujuhSlots, SceneNames.DelapanSlots, SceneNames.DivavUvad, SceneNames.Rozevaduzo,
    ];

    [ParamsSource(nameof(Screens))]
    public string screen { get; set; } = "";

    [Params(false, true)]
    public bool changesOnly { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _display = new DesktopProcess();
        if (_display.display is { } display) setenv("DISPLAY", display, 1);
        _data = Path.Combine(Path.GetTempPath(), $"spinhall-idle-{Guid.NewGuid():N}");
        var render = changesOnly ? new RenderChoices() : new RenderChoices { redrawChangesOnly = false };
        _host = new DesktopHost(new DesktopOptions { scene = screen, seed = 11, dataDir = _data, render = render });
        if (_host.Start() != null) throw new InvalidOperationException("The game did not start; see its log in " + _data);
        // The art arrives and the opening animations end.
        for (var i = 0; i < 300; i++) _host.Frame();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        _display.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void IdleFrame()
    {
        var cpu = Environment.CpuUsage.TotalTime;
        var wall = Stopwatch.StartNew();
        var drawnBefore = _host.presented.drawn;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerInvoke; i++) _host.Frame();
        var spent = (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds;
        var drawn = _host.presented.drawn - drawnBefore;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        MainThread.AddOrUpdate(Key(screen, changesOnly), (allocated, FramesPerInvoke), (_, t) => (t.bytes + allocated, t.frames + FramesPerInvoke));
        Measured.AddOrUpdate(Key(screen, changesOnly), (spent, wall.Elapsed.TotalMilliseconds, FramesPerInvoke, drawn),
            (_, t) => (t.cpuMs + spent, t.wallMs + wall.Elapsed.TotalMilliseconds, t.frames + FramesPerInvoke, t.drawn + drawn));
    }

    static string Key(object screen, object changesOnly) => $"{screen}|{changesOnly}";

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    sealed class Columns : ManualConfig
    {
        // In this process, so that the columns can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(new MeasuredColumn("Cores", "Processor time of the whole process over wall time, all threads", c =>
                Measured.TryGetValue(Key(c.Parameters[nameof(screen)], c.Parameters[nameof(changesOnly)]), out var t) ? $"{t.cpuMs / t.wallMs:0.000}" : null));
            AddColumn(new MeasuredColumn("Main B/frame", "Bytes the main thread allocated per frame (the Allocated column counts every thread)", c =>
                MainThread.TryGetValue(Key(c.Parameters[nameof(screen)], c.Parameters[nameof(changesOnly)]), out var t) ? $"{t.bytes / (double)t.frames:0}" : null));
            AddColumn(new MeasuredColumn("Drawn", "Share of the frames that drew anything", c =>
                Measured.TryGetValue(Key(c.Parameters[nameof(screen)], c.Parameters[nameof(changesOnly)]), out var t) ? $"{t.drawn / (double)t.frames:P0}" : null));
        }
    }
}
