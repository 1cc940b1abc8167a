using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Desktop.Host;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A frame of SevenSlots in a real 1280×720 window (software GL under Xvfb where there is no GPU), resting
/// and with the reels turning, the lighter frame (only what changed drawn again, opaque pictures unblended, labels
/// baked once per change, covered pictures skipped, art at the window's size) beside the plain one it replaced (the
/// whole window drawn every frame, every label laid out and outlined each frame, everything drawn, art at 1.5 × the
/// layout). Frames here are not paced, so a resting lighter frame mostly draws nothing. Time is the frame's wall time; "CPU/frame" is the whole process's processor
/// time per frame, the driver's drawing threads included, and "CPU/drawn" the same per frame that drew anything;
/// "Main B/frame" what the main thread allocated per frame (the Allocated column counts every thread's).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public partial class DesktopFrameBench
{
    const int FramesPerInvoke = 30;
    static readonly ConcurrentDictionary<string, (double cpuMs, long frames, long drawn)> Cpu = new();
    static readonly ConcurrentDictionary<string, (long bytes, long frames)> MainThread = new();

    DesktopProcess _display = null!;
    DesktopHost _host = null!;
    PXReels _reels = null!;
    string _data = null!;

    [Params(false, true)]
    public bool lighter { get; set; }

    [Params(false, true)]
    public bool spinning { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _display = new DesktopProcess();
        // The window library reads the display from the C environment, which the runtime's own does not reach.
        if (_display.display is { } display) setenv("DISPLAY", display, 1);
        _data = Path.Combine(Path.GetTempPath(), $"spinhall-frames-{Guid.NewGuid():N}");
        var render = lighter ? new RenderChoices() : new RenderChoices { cacheLabels = false, skipCovered = false, redrawChangesOnly = false, fixedArtScale = 1.5f };
        _host = new DesktopHost(new DesktopOptions { scene = SceneNames.SevenSlots, seed = 11, dataDir = _data, render = render });
        if (_host.Start() != null) throw new InvalidOperationException("The game did not start; see its log in " + _data);
        _host.Unthrottle();
        for (var i = 0; i < 180; i++) _host.Frame();
        _reels = _host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXReels>()).First();
        foreach (var bank in _host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXBankCoinPanel>())) bank.bank = 1_000_000_000f;
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        _display.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var drawnBefore = _host.presented.drawn;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerInvoke; i++)
        {
            if (spinning && _reels.enable) _reels.Spin();
            _host.Frame();
        }
        var spent = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        var drawn = _host.presented.drawn - drawnBefore;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        MainThread.AddOrUpdate(Key(lighter, spinning), (allocated, FramesPerInvoke), (_, t) => (t.bytes + allocated, t.frames + FramesPerInvoke));
        Cpu.AddOrUpdate(Key(lighter, spinning), (spent, FramesPerInvoke, drawn), (_, t) => (t.cpuMs + spent, t.frames + FramesPerInvoke, t.drawn + drawn));
    }

    static string Key(object lighter, object spinning) => $"{lighter}|{spinning}";

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    sealed class Columns : ManualConfig
    {
        // In this process, so that the column can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Throughput).WithLaunchCount(1).WithWarmupCount(2).WithIterationCount(8)
                .WithInvocationCount(4).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(new MeasuredColumn("CPU/frame", "Processor time of the whole process per frame, all threads", c =>
                Cpu.TryGetValue(Key(c.Parameters[nameof(lighter)], c.Parameters[nameof(spinning)]), out var t) ? $"{t.cpuMs / t.frames:0.00} ms" : null));
            AddColumn(new MeasuredColumn("Main B/frame", "Bytes the main thread allocated per frame (the Allocated column counts every thread)", c =>
                MainThread.TryGetValue(Key(c.Parameters[nameof(lighter)], c.Parameters[nameof(spinning)]), out var t) ? $"{t.bytes / (double)t.frames:0}" : null));
            AddColumn(new MeasuredColumn("CPU/drawn", "Processor time of the whole process per frame that drew anything", c =>
                Cpu.TryGetValue(Key(c.Parameters[nameof(lighter)], c.Parameters[nameof(spinning)]), out var t) && t.drawn > 0 ? $"{t.cpuMs / t.drawn:0.00} ms" : null));
        }
    }
}
