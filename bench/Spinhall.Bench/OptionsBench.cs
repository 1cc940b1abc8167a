using Spinhall.Catalogue;
using BenchmarkDotNet.Attributes;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State.Options;

namespace Spinhall.Bench;

/// <summary>
/// The play options' file with a full history: the whole save after a spin (the options and 100 spins written as
/// JSON and replaced on a real disk, which every spin does once), and a frame of SevenSlots with the big-win
/// celebration showing its coins and fireworks.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(256)]
public class OptionsBench
{
    HeadlessHost _host = null!;
    GameOptions _options = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(GameScenes.Create());
        _host.LoadScene(SceneNames.SevenSlots);
        _host.Step(1f);
        _options = GameOptions.instance!;
        for (var i = 0; i < GameOptions.HistoryLength; i++)
        {
            _options.RecordSpin(SceneNames.SevenSlots, 40 * (1 + i % 3), free: false);
            _options.RecordWin(i % 4 * 30f);
        }
    }

    /// <summary>Each iteration's frames fall inside one celebration, which lasts longer than 256 frames.</summary>
    [IterationSetup(Target = nameof(FrameWithBigWin))]
    public void Celebrate()
    {
        _host.Find<MachineScene>().bigWin.Celebrate(4000f, 40);
        _host.Step(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SaveWithFullHistory()
    {
        _options.Save();
        _options.Flush();
    }

    [Benchmark]
    public void FrameWithBigWin() => _host.Frame();
}
