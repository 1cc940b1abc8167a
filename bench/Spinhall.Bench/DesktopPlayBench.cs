using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using System.Collections.Concurrent;
using System.Diagnostics;
using Spinhall.Desktop.Host;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A machine played in a real 1280×720 window (software GL under Xvfb where there is no GPU) at the game's own 60
/// frames a second: paid spins back to back, free games, and the bonus opened whenever the reels rest, played by
/// <see cref="TablePlayer"/> as in <see cref="FrameAllocationBench"/>, a machine of each family. "Main B/frame" is
/// what the main thread allocated per frame, the drawing included (the Allocated column counts every thread's).
/// Before the play the machine is entered from the lobby through its loading screen twice, the second time with the
/// art cache warm: "Entry ms" is that entry's longest frame, "First minute ms" the longest of the first minute's play,
/// where the first wins and bonus pictures show, and "Loading s" how long that entry's loading screen showed.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
public class DesktopPlayBench
{
    const int FramesPerInvoke = 120;
    static readonly FrameTally Tally = new(nameof(screen), nameof(play));
    static readonly ConcurrentDictionary<string, (double entry, double firstMinute, double loadingSeconds)> Longest = new();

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
        _run = new WindowRun("play", SceneNames.Lobby, new RenderChoices());
        var host = _run.host;
        // The first entry fills the art cache; the second is a player's usual one, the cache warm from an earlier visit.
        EnterFromLobby(host);
        var (entry, loadingSeconds) = EnterFromLobby(host);
        // A minute of play uploads the pictures a win or a bonus shows for the first time (each makes its mip chain
        // once) and makes what is kept for reuse.
        _player = new TablePlayer(host.engine, () => host.Frame(), play);
        _frame = _player.Frame;
        var firstMinute = LongestFrame(3600, _frame);
        Longest[$"{screen}|{play}"] = (entry, firstMinute, loadingSeconds);
    }

    /// <summary>
    /// Goes to the lobby, then through the machine's loading screen to its reels: the longest frame on the way in, and
    /// the seconds the loading screen showed.
    /// </summary>
    (double longest, double loadingSeconds) EnterFromLobby(DesktopHost host)
    {
        var scenes = host.engine.scenes;
        if (scenes.activeScene != SceneNames.Lobby)
        {
            scenes.LoadScene(SceneNames.Lobby);
            while (scenes.activeScene != SceneNames.Lobby) host.Frame();
        }
        // The lobby's art arrives and its opening animations end.
        for (var i = 0; i < 180; i++) host.Frame();
        scenes.LoadScene(SceneNames.Loading(screen));
        var longest = 0.0;
        var loading = Stopwatch.GetTimestamp();
        while (scenes.activeScene != screen) longest = Math.Max(longest, LongestFrame(1, () => host.Frame()));
        var loadingSeconds = Stopwatch.GetElapsedTime(loading).TotalSeconds;
        // The machine's first frames draw its pictures and its opening animations.
        return (Math.Max(longest, LongestFrame(180, () => host.Frame())), loadingSeconds);
    }

    static double LongestFrame(int frames, Action frame)
    {
        var longest = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return longest;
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
            AddColumn(LongestColumn("Entry ms", "Longest frame entering the machine from the lobby through its loading screen, art cache warm", l => l.entry));
            AddColumn(LongestColumn("First minute ms", "Longest frame of the first minute's play, where the first wins and bonus pictures show", l => l.firstMinute));
            AddColumn(LongestColumn("Loading s", "Seconds the machine's loading screen showed on that entry", l => l.loadingSeconds, "0.00"));
        }

        static MeasuredColumn LongestColumn(string name, string legend, Func<(double entry, double firstMinute, double loadingSeconds), double> pick,
            string format = "0.0") =>
            new(name, legend, c => Longest.TryGetValue($"{c.Parameters[nameof(screen)]}|{c.Parameters[nameof(play)]}", out var l) ? pick(l).ToString(format, System.Globalization.CultureInfo.InvariantCulture) : null);
    }
}
