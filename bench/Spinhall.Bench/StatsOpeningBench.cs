using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Catalogue;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;
using Spinhall.State.Options;

namespace Spinhall.Bench;

/// <summary>
/// What opening the spin history's STATS page costs the main thread with four machines played: the click on the
/// history button and its frame, then the click on the STATS tab and its frame. Afresh, the four machines' files have
/// just been edited, so their odds are worked out again, as at the first opening of a run; otherwise the run has
/// them already and a new room finds them. In step, the exact spreads are worked out on the main thread, as headless
/// runs do; in the background, on a worker, as the desktop does.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class StatsOpeningBench
{
    static readonly (string scene, int bet)[] Played =
        [(SceneNames.SevenSlots, 40), (SceneNames.DivavUvad, 100), (SceneNames.Rozevaduzo, 120), (SceneNames.EnamSlots, 20)];

    [Params(false, true)]
    public bool background;

    [Params(true, false)]
    public bool afresh;

    string _data = "", _saves = "";
    HeadlessHost _host = null!;
    SpinHistoryScreen _history = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("spinhall-bench-data-").FullName;
        _saves = Directory.CreateTempSubdirectory("spinhall-bench-saves-").FullName;
        foreach (var file in Directory.GetFiles(MachineDefinition.defaultFolder, "*.json")) File.Copy(file, Path.Combine(_data, Path.GetFileName(file)));
        var machines = string.Join(", ", Played.Select(p =>
            $"\"{p.scene}\": {{\"spins\": 300, \"won\": {270 * p.bet}, \"stakedByBet\": {{\"{p.bet}\": {300 * p.bet}}}, " +
            "\"counted\": 300, \"bonuses\": 2, \"winSizes\": [60, 30, 4, 1, 0, 0]}"));
        File.WriteAllText(Path.Combine(_saves, GameOptions.FileName), "{\"machines\": {" + machines + "}}");
        _host = new HeadlessHost(GameScenes.Create(_data), new HeadlessOptions { dataFolder = _saves, computeInBackground = background });
    }

    [IterationSetup]
    public void NewRoom()
    {
        // Other text in each file: the odds the run worked out no longer fit it.
        if (afresh)
            foreach (var (scene, _) in Played) File.AppendAllText(MachineDefinition.PathOf(scene, _data), "\n");
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(0.5f);
        _history = _host.Find<RoomScene>().history;
    }

    [Benchmark]
    public void OpenStats()
    {
        _host.Click(_host.Find<RoomScene>().topBar.root.Find("History")!.GetComponent<Button>()!);
        _host.Frame();
        _host.Click(_history.board.Find("Stats")!);
    }

    /// <summary>Lets the worker finish before the next opening is timed, the page drawn whole.</summary>
    [IterationCleanup]
    public void Settle()
    {
        for (var frames = 0; _history.stats.returns.waiting && frames < 10_000; frames++)
        {
            Thread.Sleep(1);
            _host.Frame();
        }
        if (_history.stats.returns.waiting) throw new InvalidOperationException("The STATS page never drew its bands.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_data, recursive: true);
        Directory.Delete(_saves, recursive: true);
    }
}
