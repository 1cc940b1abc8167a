using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Spinhall.Bench;

/// <summary>
/// The whole desktop process from its start through its first drawn frame (it draws one frame, saves it and
/// quits), on the lobby and every machine, with the art cache warm and cold, as built (compiled as it runs) and as
/// published (compiled ahead of time); a cold run starts with an empty data folder, so it also rasterizes the fonts
/// and waits for its cache files to be written. The time is the whole process's, to its exit; the "First frame"
/// column is the median of what the game's log reports for each run ("First frame ... ms after the process
/// started"), which is what a player waits for. Published, the game is self-contained, as its packages are. With
/// SPINHALL_BASELINE naming another build (see <see cref="DesktopProcess.BaselineVariable"/>), each case runs on
/// that checkout's game too.
/// </summary>
[Config(typeof(Columns))]
public partial class DesktopStartBench
{
    static readonly ConcurrentDictionary<string, ConcurrentBag<int>> FirstFrames = new();

    DesktopProcess _game = null!;
    string _warmData = null!;
    string _scratch = null!;

    public static IEnumerable<string> Screens => DesktopIdleBench.Screens;

    [ParamsSource(nameof(Screens))]
    public string screen { get; set; } = "";

    [Params(false, true)]
    public bool readyToRun { get; set; }

    public static IEnumerable<string> Builds => DesktopProcess.Builds;

    [ParamsSource(nameof(Builds))]
    public string build { get; set; } = "";

    [GlobalSetup]
    public void SetUp()
    {
        _scratch = Path.Combine(Path.GetTempPath(), $"spinhall-bench-{Guid.NewGuid():N}");
        _game = new DesktopProcess(readyToRun ? PublishedOnce(build) : DesktopProcess.DllOf(build));
        _warmData = Path.Combine(_scratch, "warm");
        RunGame(_warmData);
    }

    static readonly ConcurrentDictionary<string, Lazy<string>> Published = new();

    /// <summary>Each build is published once a run, for all its screens, and removed when the run ends.</summary>
    static string PublishedOnce(string build) => Published.GetOrAdd(build, b => new Lazy<string>(() =>
    {
        var folder = Path.Combine(Path.GetTempPath(), $"spinhall-published-{Environment.ProcessId}-{b}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // A publish that failed has left nothing to remove.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        };
        return DesktopProcess.Publish(folder, b);
    })).Value;

    [GlobalCleanup]
    public void TearDown()
    {
        _game.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    [Benchmark]
    public void StartUpToFirstFrameWarmCache() => Note(nameof(StartUpToFirstFrameWarmCache), RunGame(_warmData));

    [Benchmark]
    public void StartUpToFirstFrameColdCache() =>
        Note(nameof(StartUpToFirstFrameColdCache), RunGame(Path.Combine(_scratch, Guid.NewGuid().ToString("N"))));

    /// <summary>Runs the game on the data folder; the milliseconds its log gives for the first frame.</summary>
    int RunGame(string dataFolder)
    {
        _game.Run(["--scene", screen, "--screenshot", Path.Combine(_scratch, "frame.png"), "--frames", "1", "--data-dir", dataFolder]);
        var report = File.ReadLines(Path.Combine(dataFolder, "logs", "spinhall.log")).Select(l => FirstFrameLine().Match(l)).Last(m => m.Success);
        return int.Parse(report.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    void Note(string method, int milliseconds) => FirstFrames.GetOrAdd(Key(method, screen, readyToRun, build), _ => new()).Add(milliseconds);

    static string Key(string method, object screen, object readyToRun, object build) => $"{method}|{screen}|{readyToRun}|{build}";

    [GeneratedRegex(@"First frame of .* (\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddJob(DesktopProcess.RunsOfTheGame(warmups: 1, iterations: 10));
            AddColumn(new MeasuredColumn("First frame", "Median of the first-frame times the game's log reports for the runs", c =>
                FirstFrames.TryGetValue(Key(c.Descriptor.WorkloadMethod.Name, c.Parameters[nameof(screen)], c.Parameters[nameof(readyToRun)], c.Parameters[nameof(build)]), out var times)
                    ? $"{times.Order().ElementAt(times.Count / 2)} ms"
                    : null));
        }
    }
}
