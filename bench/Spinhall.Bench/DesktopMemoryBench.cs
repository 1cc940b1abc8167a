using Spinhall.Catalogue;
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Spinhall.Bench;

/// <summary>
/// The whole process's peak resident memory on each screen and window size: the game opens the screen, plays
/// two seconds of it, saves a screenshot and quits, and its log names the peak ("Peak memory N MB"), shown in
/// the "Peak RSS" column as the highest of the runs. A cold run rasterizes every picture; a warm one reads the
/// art cache, as every start after the first does. With SPINHALL_BASELINE naming another build's
/// Spinhall.Desktop.dll (a main checkout's, built in Release), each case runs on it too, for before and after in one run.
/// </summary>
[Config(typeof(Columns))]
public partial class DesktopMemoryBench
{
    static readonly ConcurrentDictionary<string, long> Peaks = new();

    DesktopProcess _game = null!;
    string _scratch = null!;
    string _data = null!;

    public static IEnumerable<string> Screens => GameScenes.Create().names;

    public static IEnumerable<string> Builds => DesktopProcess.Builds;

    [ParamsSource(nameof(Builds))]
    public string build { get; set; } = "";

    [ParamsSource(nameof(Screens))]
    public string screen { get; set; } = "";

    [Params("1280x720", "1920x1080")]
    public string window { get; set; } = "";

    [Params(false, true)]
    public bool warmCache { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _game = new DesktopProcess(DesktopProcess.DllOf(build));
        _scratch = Path.Combine(Path.GetTempPath(), $"spinhall-memory-{Guid.NewGuid():N}");
        _data = Path.Combine(_scratch, "data");
        if (warmCache) Play();
    }

    [IterationSetup]
    public void ColdCacheEachTime()
    {
        if (!warmCache && Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _game.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    [Benchmark]
    public void OpenAndPlayTwoSeconds()
    {
        var peak = Play();
        Peaks.AddOrUpdate(Key(build, screen, window, warmCache), peak, (_, before) => Math.Max(before, peak));
    }

    long Play()
    {
        _game.Run(["--scene", screen, "--size", window, "--screenshot", Path.Combine(_scratch, "frame.png"), "--frames", "120", "--data-dir", _data]);
        var log = File.ReadAllLines(Path.Combine(_data, "logs", "spinhall.log"));
        var last = log.Last(l => l.Contains("Peak memory", StringComparison.Ordinal));
        return long.Parse(PeakLine().Match(last).Groups[1].Value);
    }

    static string Key(object build, object screen, object window, object warm) => $"{build}|{screen}|{window}|{warm}";

    [GeneratedRegex(@"Peak memory (\d+) MB")]
    private static partial Regex PeakLine();

    sealed class Columns : ManualConfig
    {
        // In this process, so that the column can read what the runs measured.
        public Columns()
        {
            AddJob(DesktopProcess.RunsOfTheGame(warmups: 0, iterations: 3));
            AddColumn(new MeasuredColumn("Peak RSS", "Highest whole-process resident memory of the runs, from the game's log", c =>
                Peaks.TryGetValue(Key(c.Parameters[nameof(build)], c.Parameters[nameof(screen)], c.Parameters[nameof(window)], c.Parameters[nameof(warmCache)]), out var mb)
                    ? $"{mb} MB"
                    : null));
        }
    }
}
