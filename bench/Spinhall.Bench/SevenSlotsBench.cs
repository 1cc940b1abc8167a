using Spinhall.Catalogue;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// A benchmark on the real SevenSlots scene, opened headless with fixed draws and settled for half a second;
/// each benchmark then sets up what it measures in <see cref="Prepare"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public abstract class SevenSlotsBench
{
    protected HeadlessHost _host = null!;
    protected MachineScene _scene = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { seed = 42 });
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(0.5f);
        _scene = _host.Find<MachineScene>();
        Prepare();
    }

    protected abstract void Prepare();

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();
}
