using Spinhall.Catalogue;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Lobby;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>
/// The lobby without drawing: a resting frame with its present pulsing, the daily reward lit and the gift timers
/// ticking; a frame with the wheel turning; and building the whole lobby, as each return from a machine does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class LobbyBench
{
    // One engine per benchmark: the run-long managers are one per thread.
    HeadlessHost _host = null!;

    [GlobalSetup(Targets = [nameof(LobbyFrameHeadless), nameof(BuildLobby)])]
    public void SetUpResting()
    {
        _host = Open();
        // The present tapped, so its countdown ticks every frame as well.
        _host.Click(_host.Find<LobbyScene>().present.GetComponentInChildren<PXLobbyPresentBox>()!);
        _host.Step(1f);
    }

    [GlobalSetup(Target = nameof(WheelTurningFrameHeadless))]
    public void SetUpTurning()
    {
        _host = Open();
        var wheel = _host.Find<LobbyScene>().wheel.wheel;
        wheel.duration = 1e6f;
        wheel.rotate = 1_000_000;
        wheel.Appear();
        _host.Step(1f);
        wheel.OnSpin();
        _host.Step(1f);
    }

    static HeadlessHost Open()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(SceneNames.Lobby);
        host.Step(1.5f);
        return host;
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void LobbyFrameHeadless() => _host.Frame();

    [Benchmark]
    public void WheelTurningFrameHeadless() => _host.Frame();

    [Benchmark]
    public void BuildLobby() => _host.LoadScene(SceneNames.Lobby);
}
