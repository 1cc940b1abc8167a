using Spinhall.Catalogue;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Bench;

/// <summary>One frame of the title scene (coin and spark particles, tweens, the shine) without drawing.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class TitleSceneBench
{
    HeadlessHost _title = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _title = new HeadlessHost(GameScenes.Create());
        _title.LoadScene(SceneNames.Title);
        _title.Step(1f);
    }

    [GlobalCleanup]
    public void TearDown() => _title.Dispose();

    [Benchmark]
    public void TitleFrameHeadless() => _title.Frame();
}
