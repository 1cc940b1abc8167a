using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Spinhall.Desktop.Host;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A machine played in a real 1280×720 window (software GL under Xvfb where there is no GPU) at the game's own 60
/// frames a second: paid spins back to back, free games, and the bonus opened whenever the reels rest, played by
/// <see cref="TablePlayer"/> as in <see cref="FrameAllocationBench"/>, a machine of each family. "Main B/frame" is
/// what the main thread allocated per frame, the drawing included (the Allocated column counts every thread's).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class DesktopPlayBench
{
    const int FramesPerInvoke = 120;
    static readonly FrameTally Tally = new(nameof(screen), nameof(play));

    WindowRun _run = null!;
    TablePlayer _player = null!;
    Action _frame = null!;

    [Params(SceneNames.SevenSlots, SceneNames.DivavUvad, SceneNames.Rozevaduzo)]
    public string screen { get; set; } = "";

    [Params(TablePlayer.Play.Spin, TablePlayer.Play.Free, TablePlayer.Play.Bonus)]
    public TablePlayer.Play play { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _run = new WindowRun("play", screen, new RenderChoices());
        var host = _run.host;
        // The art arrives and the opening animations end; then a minute of play uploads the pictures a win or a bonus
        // shows for the first time (each makes its mip chain once) and makes what is kept for reuse.
        for (var i = 0; i < 180; i++) host.Frame();
        _player = new TablePlayer(host.engine, () => host.Frame(), play);
        _frame = _player.Frame;
        for (var i = 0; i < 3600; i++) _frame();
    }

    [GlobalCleanup]
    public void TearDown() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void Frame() => Tally.Measure(screen, play, _run.host, FramesPerInvoke, _frame);

    sealed class Columns : ManualConfig
    {
        // In this process, so that the column can read what the runs measured.
        public Columns()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithLaunchCount(1).WithWarmupCount(1).WithIterationCount(5)
                .WithInvocationCount(1).WithUnrollFactor(1).WithToolchain(InProcessEmitToolchain.Instance));
            AddColumn(Tally.MainThreadColumn());
        }
    }
}
