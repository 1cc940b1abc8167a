using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The slot engine on the real SevenSlots scene: evaluating a resting grid against its 20 paylines, one
/// headless frame while the reels turn, and a whole spin from the press to the presented result.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class SlotBench
{
    const float Bank = 1_000_000_000f;

    HeadlessHost _host = null!;
    PXReels _reels = null!;
    Platform.Button _spinButton = null!;
    Func<PXCell, PXSymbol> _cellToSymbol = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 42 });
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(0.5f);
        var scene = _host.Find<MachineScene>();
        scene.topBar.coins.panel.bank = Bank;
        _reels = scene.reels;
        _cellToSymbol = _reels.CellToSymbol;
        _spinButton = scene.bottomBar.spin.button;
        _host.Click(_spinButton);
        _host.Step(3f);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public int GetPayLinesOnTwentyLines() => PXFindMatchManager.instance!.GetPayLines(_reels.lines, _cellToSymbol).Count;

    /// <summary>A frame of turning reels; a reel set that has come to rest is spun again first.</summary>
    [Benchmark]
    public void FrameOfTheSpinningScene()
    {
        if (_reels.enable) _reels.Spin();
        _host.Frame();
    }

    [Benchmark]
    public int WholeSpinFromPressToPresentedResult()
    {
        _host.Click(_spinButton);
        return _host.RunUntil(() => _reels.enable, 400);
    }
}
