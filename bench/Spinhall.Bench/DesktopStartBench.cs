using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Spinhall.Bench;

/// <summary>
/// The whole desktop process from its start through its first drawn frame (it draws one frame, saves it and
/// quits), on the lobby and every machine, with the art cache warm and cold, as built (compiled as it runs) and as
/// published (compiled ahead of time); a cold run also waits for its cache files to be written. The game's log
/// also reports each start ("First frame ... ms after the process started").
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10)]
public class DesktopStartBench
{
    DesktopProcess _game = null!;
    string _warmData = null!;
    string _scratch = null!;

    public static IEnumerable<string> Screens => DesktopIdleBench.Screens;

    [ParamsSource(nameof(Screens))]
    public string screen { get; set; } = "";

    [Params(false, true)]
    public bool readyToRun { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _scratch = Path.Combine(Path.GetTempPath(), $"spinhall-bench-{Guid.NewGuid():N}");
        _game = new DesktopProcess(readyToRun ? DesktopProcess.Publish(Path.Combine(_scratch, "published")) : null);
        _warmData = Path.Combine(_scratch, "warm");
        RunGame(_warmData);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _game.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    [Benchmark]
    public void StartUpToFirstFrameWarmCache() => RunGame(_warmData);

    [Benchmark]
    public void StartUpToFirstFrameColdCache() => RunGame(Path.Combine(_scratch, Guid.NewGuid().ToString("N")));

    void RunGame(string dataFolder) =>
        _game.Run(["--scene", screen, "--screenshot", Path.Combine(_scratch, "frame.png"), "--frames", "1", "--data-dir", dataFolder]);
}
