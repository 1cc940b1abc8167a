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
public class DesktopFrameBench
{
    const int FramesPerInvoke = 30;
    static readonly FrameTally Tally = new(nameof(lighter), nameof(spinning));

    WindowRun _run = null!;
    PXReels _reels = null!;

    [Params(false, true)]
    public bool lighter { get; set; }

    [Params(false, true)]
    public bool spinning { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var render = lighter ? new RenderChoices() : new RenderChoices { cacheLabels = false, skipCovered = false, redrawChangesOnly = false, fixedArtScale = 1.5f };
        _run = new WindowRun("frames", SceneNames.SevenSlots, render);
        var host = _run.host;
        host.Unthrottle();
        for (var i = 0; i < 180; i++) host.Frame();
        _reels = host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXReels>()).First();
        foreach (var bank in host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXBankCoinPanel>())) bank.bank = 1_000_000_000f;
    }

    [GlobalCleanup]
    public void TearDown() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame() => Tally.Measure(lighter, spinning, _run.host, FramesPerInvoke, NextFrame);

    void NextFrame()
    {
        if (spinning && _reels.enable) _reels.Spin();
        _run.host.Frame();
    }

    sealed class Columns : ManualConfig
    {
        // In this process, so that the columns can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Throughput).WithLaunchCount(1).WithWarmupCount(2).WithIterationCount(8)
                .WithInvocationCount(4).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(Tally.Column("CPU/frame", "Processor time of the whole process per frame, all threads", t => $"{t.cpuMs / t.frames:0.00} ms"));
            AddColumn(Tally.MainThreadColumn());
            AddColumn(Tally.Column("CPU/drawn", "Processor time of the whole process per frame that drew anything",
                t => t.drawn > 0 ? $"{t.cpuMs / t.drawn:0.00} ms" : null));
        }
    }
}
