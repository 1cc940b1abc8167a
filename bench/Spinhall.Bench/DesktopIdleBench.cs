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
public class DesktopIdleBench
{
    const int FramesPerInvoke = 120;
    static readonly FrameTally Tally = new(nameof(screen), nameof(changesOnly));

    WindowRun _run = null!;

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
        var render = changesOnly ? new RenderChoices() : new RenderChoices { redrawChangesOnly = false };
        _run = new WindowRun("idle", screen, render);
        // The art arrives and the opening animations end.
        for (var i = 0; i < 300; i++) _run.host.Frame();
    }

    [GlobalCleanup]
    public void TearDown() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void IdleFrame() => Tally.Measure(screen, changesOnly, _run.host, FramesPerInvoke, NextFrame);

    void NextFrame() => _run.host.Frame();

    sealed class Columns : ManualConfig
    {
        // In this process, so that the columns can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(Tally.Column("Cores", "Processor time of the whole process over wall time, all threads", t => $"{t.cpuMs / t.wallMs:0.000}"));
            AddColumn(Tally.MainThreadColumn());
            AddColumn(Tally.Column("Drawn", "Share of the frames that drew anything", t => $"{t.drawn / (double)t.frames:P0}"));
        }
    }
}
