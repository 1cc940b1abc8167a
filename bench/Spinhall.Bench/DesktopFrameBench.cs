using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Desktop.Host;
using Spinhall.Desktop.Rendering;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A frame of SevenSlots in a real 1280×720 window (software GL under Xvfb where there is no GPU), resting and with
/// the reels turning, three ways. The plain frame draws the whole window every frame, every label laid out and
/// outlined each frame, everything, art at 1.5 × the layout. The canvas frame draws only what changed (fingerprints
/// to rectangles) into a canvas of the window's size that is copied to the window each frame, opaque pictures
/// unblended, labels baked once per change, hidden pictures and clear margins left out, art at the window's size:
/// what the game does on a GPU. The lighter frame, what it does under Mesa's software rasterizer, draws the same
/// into the window's own back buffer and sends only the changed rectangles to the window. Frames here are not paced:
/// each moves the game a sixtieth of a second on as soon as the one before is done, and a resting frame mostly draws
/// nothing. Time is the frame's wall time; "CPU/frame" is the whole process's
/// processor time per frame, the driver's drawing threads included, and "CPU/drawn" the same per frame that drew
/// anything; "Blended/drawn" and "Opaque/drawn" the window pixels filled per drawn frame, blended with what is
/// under them or written over it (clears and the canvas's copy included); "Main B/frame" what the main thread
/// allocated per frame (the Allocated column counts every thread's).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class DesktopFrameBench
{
    public enum Drawing { Plain, Canvas, Lighter }

    const int FramesPerInvoke = 30;
    static readonly FrameTally Tally = new(nameof(frame), nameof(spinning));

    WindowRun _run = null!;
    PXReels _reels = null!;
    readonly FillCount _fill = new();

    [Params(Drawing.Plain, Drawing.Canvas, Drawing.Lighter)]
    public Drawing frame { get; set; }

    [Params(false, true)]
    public bool spinning { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var render = frame switch
        {
            Drawing.Plain => new RenderChoices { cacheLabels = false, skipCovered = false, redrawChangesOnly = false, fixedArtScale = 1.5f },
            Drawing.Canvas => new RenderChoices { drawInPlace = false },
            _ => new RenderChoices(),
        };
        _run = new WindowRun("frames", SceneNames.SevenSlots, render);
        var host = _run.host;
        host.Unthrottle();
        // The game moves a sixtieth of a second each frame, as fast as the frames are drawn, so that a turning reel
        // changes the picture every frame.
        host.StepWholeFrames();
        for (var i = 0; i < 180; i++) host.Frame();
        _reels = host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXReels>()).First();
        foreach (var bank in host.engine.roots.SelectMany(r => r.GetComponentsInChildren<PXBankCoinPanel>())) bank.bank = 1_000_000_000f;
        host.CountFill(_fill);
    }

    [GlobalCleanup]
    public void TearDown() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame() => Tally.Measure(frame, spinning, _run.host, FramesPerInvoke, NextFrame, _fill);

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
            AddColumn(Tally.Column("Blended/drawn", "Window pixels drawn blended with what is under them, per frame that drew anything",
                t => t.drawn > 0 ? $"{t.blended / t.drawn / 1000:0}k" : null));
            AddColumn(Tally.Column("Opaque/drawn", "Window pixels written over what is under them, per frame that drew anything",
                t => t.drawn > 0 ? $"{t.opaque / t.drawn / 1000:0}k" : null));
        }
    }
}
