using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Gamble;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The card gamble on the real SevenSlots scene: a headless frame while a dealt table waits for a pick, and one
/// table's whole life, from its deal through the pick and the rise to its fade.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class GambleBench
{
    HeadlessHost _host = null!;
    PXZLGamble _gamble = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 42 });
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(0.5f);
        var scene = _host.Find<MachineScene>();
        _gamble = scene.gamble!.gamble;
        scene.gamble.alert.alert.coinPanel = null;
        _gamble.Appear(100f, null);
        scene.bottomBar.panel.staked = null;
        _host.Step(2.3f);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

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
