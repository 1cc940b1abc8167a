using BenchmarkDotNet.Attributes;
using Spinhall.Engine;

namespace Spinhall.Bench;

/// <summary>
/// The slot engine on the real SevenSlots scene: evaluating a resting grid against its 20 paylines, one
/// headless frame while the reels turn, and a whole spin from the press to the presented result.
/// </summary>
public class SlotBench : SevenSlotsBench
{
    const float Bank = 1_000_000_000f;

    PXReels _reels = null!;
    Platform.Button _spinButton = null!;
    Func<PXCell, PXSymbol> _cellToSymbol = null!;

    protected override void Prepare()
    {
        _scene.topBar.coins.panel.bank = Bank;
        _reels = _scene.reels;
        _cellToSymbol = _reels.CellToSymbol;
        _spinButton = _scene.bottomBar.spin.button;
        _host.Click(_spinButton);
        _host.Step(3f);
    }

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
