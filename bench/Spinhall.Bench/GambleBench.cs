using BenchmarkDotNet.Attributes;
using Spinhall.Gamble;
using Spinhall.Platform;

namespace Spinhall.Bench;

/// <summary>
/// The card gamble on the real SevenSlots scene: a headless frame while a dealt table waits for a pick, and one
/// table's whole life, from its deal through the pick and the rise to its fade.
/// </summary>
public class GambleBench : SevenSlotsBench
{
    PXZLGamble _gamble = null!;

    protected override void Prepare()
    {
        _gamble = _scene.gamble!.gamble;
        _scene.gamble.alert.alert.coinPanel = null;
        _gamble.Appear(100f, null);
        _scene.bottomBar.panel.staked = null;
        _host.Step(2.3f);
    }

    [Benchmark]
    public void FrameWithATableDealt() => _host.Frame();

    [Benchmark]
    public int OneTableFromDealToFade()
    {
        var table = Component.Instantiate(_gamble.content, _gamble.cardParent).GetComponent<PXZLGambleContent>()!;
        var frames = _host.RunUntil(() => table.enable, 120);
        table.cards[1].OnClick();
        _host.Step(PXZLGambleContent.TurnSeconds + PXZLGambleContent.RiseSeconds);
        table.Clean();
        return frames + _host.RunUntil(() => table.gameObject.isDestroyed, 30);
    }
}
