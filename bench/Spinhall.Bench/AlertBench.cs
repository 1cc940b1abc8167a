using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The reward loop on the real SevenSlots scene: a headless frame while a level-up alert shows with its
/// fireworks, and a whole showing from Appear to the end of the fade after Collect.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class AlertBench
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
        _scene.levelUpAlert.alert.coinPanel = null;
        _scene.levelUpAlert.alert.Appear(7, null);
        _host.Step(1.6f);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void FrameWithTheLevelUpAlertShowing() => _host.Frame();

    [Benchmark]
    public int WholeShowingFromAppearToFadedOut()
    {
        var alert = _scene.levelUpAlert;
        alert.alert.Appear(7, null);
        _host.Step(1.6f);
        _host.Click(alert.collect);
        return _host.RunUntil(() => !alert.alert.active, 60);
    }
}
