using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Desktop.Audio.Playback;
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.State;

namespace Spinhall.Bench;

/// <summary>
/// What the device's thread spends on the mix: one second of a winning spin's busiest moment (the music, the reel
/// whir, a reel stop, the settle chime and a line win together), rendered in the blocks a device asks for.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class MixerBench
{
    const int Block = 441;

    static readonly string[] Busiest =
        [GameSounds.ClassicMusic, GameSounds.ReelSpin, GameSounds.ReelStop, GameSounds.SpinStop, GameSounds.Win(WinSize.Line, SoundTheme.Classic)];

    IReadOnlyList<SynthesizedSound> _bank = null!;
    readonly float[] _output = new float[Block];

    [GlobalSetup]
    public void SetUp() => _bank = SoundBank.CreateAll(RaylibAudio.SampleRate);

    [Benchmark]
    public float OneSecondOfTheBusiestMix()
    {
        var mixer = new Mixer(_bank, RaylibAudio.SampleRate);
        foreach (var name in Busiest) mixer.CreateChannel(name).Play(GameSounds.Loops(name), 0.5f);
        var last = 0f;
        for (var rendered = 0; rendered < RaylibAudio.SampleRate; rendered += Block)
        {
            mixer.Render(_output);
            last = _output[^1];
        }
        return last;
    }
}
