using BenchmarkDotNet.Attributes;

namespace Spinhall.Bench;

/// <summary>
/// The coin store on the real SevenSlots scene: a headless frame with the store open, and a whole purchase from
/// the press on a pack tile to the credited balance, through the recording store.
/// </summary>
public class StoreBench : SevenSlotsBench
{
    protected override void Prepare()
    {
        _scene.store.store.Appear();
        _host.Step(0.5f);
    }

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
