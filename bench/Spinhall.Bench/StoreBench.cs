using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The coin store on the real SevenSlots scene: a headless frame with the store open, and a whole purchase from
/// the press on a pack tile to the credited balance, through the recording store.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class StoreBench
{
    HeadlessHost _host = null!;
    MachineScene _scene = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 42 });
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(0.5f);
        _scene = _host.Find<MachineScene>();
        _scene.store.store.Appear();
        _host.Step(0.5f);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void FrameWithTheStoreOpen() => _host.Frame();

    [Benchmark]
    public float PurchaseFromPressToCredit()
    {
        _host.Click(_scene.store.packs[0]);
        _host.Frame();
        return _scene.topBar.coins.panel.bank;
    }
}
