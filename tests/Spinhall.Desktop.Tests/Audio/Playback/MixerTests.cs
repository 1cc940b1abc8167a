using Spinhall.Desktop.Audio.Playback;
using Spinhall.Desktop.Audio.Synthesis;

namespace Spinhall.Desktop.Tests.Audio.Playback;

/// <summary>
/// The mixer on clips made to show a fault: a flat one (with the soft start every one-shot has), where any cut is a
/// step a player hears as a click, and a ramp, where a loop that slips shows as a jump.
/// </summary>
public class MixerTests
{
    const int Rate = 44100;
    const short Flat = 16384;
    const int SoftStart = Rate / 100;

    static readonly SynthesizedSound FlatClip =
        new("flat", Enumerable.Range(0, Rate).Select(i => (short)(Flat * Math.Min(1.0, i / (double)SoftStart))).ToArray(), Rate, loop: false);
    static readonly SynthesizedSound RampLoop = new("ramp", Enumerable.Range(0, 1000).Select(i => (short)(i * 20 - 10000)).ToArray(), Rate, loop: true);

    static Mixer NewMixer() => new([FlatClip, RampLoop], Rate);

    static float[] Render(Mixer mixer, int samples)
    {
        var output = new float[samples];
        mixer.Render(output);
        return output;
    }

    static float LargestStep(float[] signal) => signal.Zip(signal.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    public enum Cut { Stop, Restart, Pause }

    [Theory]
    [InlineData(Cut.Stop)]
    [InlineData(Cut.Restart)]
    [InlineData(Cut.Pause)]
    public void A_voice_cut_in_the_middle_fades_instead_of_clicking(Cut cut)
    {
        var mixer = NewMixer();
        var channel = mixer.CreateChannel("flat");
        channel.Play(loop: false, volume: 1f);
        var before = Render(mixer, 2000);
        switch (cut)
        {
            case Cut.Stop: channel.Stop(); break;
            case Cut.Restart: channel.Play(loop: false, volume: 1f); break;
            case Cut.Pause: channel.Pause(); break;
        }
        var after = Render(mixer, 2000);
        if (cut == Cut.Pause) channel.Resume();
        var resumed = Render(mixer, 2000);

        float[] heard = [.. before, .. after, .. resumed];
        // Full scale in one sample would be 0.5; over the fade it is a few thousandths.
        Assert.True(LargestStep(heard) < 0.005f, $"a step of {LargestStep(heard)}");
        Assert.Equal(cut == Cut.Stop ? 0f : 0.5f, heard[^1], 3);
    }

    [Fact]
    public void A_loop_comes_round_to_its_first_sample_as_if_the_clip_went_on()
    {
        var mixer = NewMixer();
        mixer.CreateChannel("ramp").Play(loop: true, volume: 1f);
        var latency = new Limiter(Rate).latency;
        var heard = Render(mixer, 5000 + latency).Skip(latency).ToArray();
        // Past the loop's fade-in every sample is the clip's own, the wrap included.
        for (var i = 1000; i < 5000; i++) Assert.Equal(RampLoop.samples[i % 1000] / 32768f, heard[i], 4);
    }

    [Fact]
    public void However_many_voices_pile_up_the_mix_keeps_under_the_ceiling_and_a_quiet_one_passes_untouched()
    {
        var mixer = NewMixer();
        var channels = Enumerable.Range(0, 8).Select(_ => mixer.CreateChannel("flat")).ToArray();
        foreach (var channel in channels) channel.Play(loop: false, volume: 1f);
        var piled = Render(mixer, 8000);
        Assert.True(piled.Max(Math.Abs) <= Limiter.Ceiling);
        Assert.InRange(piled[^1], Limiter.Ceiling * 0.99f, Limiter.Ceiling);

        // The player's volume comes before the limiter: turned down, the same pile is not limited at all.
        var quiet = NewMixer();
        quiet.masterVolume = 0.2f;
        foreach (var _ in channels) quiet.CreateChannel("flat").Play(loop: false, volume: 0.5f);
        Assert.Equal(0.4f, Render(quiet, 4000)[^1], 4);
        Assert.Equal(1f, quiet.limiterLowestGain);
    }

    [Fact]
    public void A_source_sounds_until_its_clip_runs_out_and_one_played_before_the_mix_is_ready_starts_once_it_is()
    {
        var ready = new TaskCompletionSource<Mixer>();
        var audio = new MixedAudio(ready.Task);
        var source = audio.CreateSource("flat");
        source.Play();
        Assert.True(source.isPlaying);

        var mixer = NewMixer();
        ready.SetResult(mixer);
        audio.Update();
        Render(mixer, Rate / 2);
        Assert.True(source.isPlaying);
        Render(mixer, Rate / 2 + 100);
        Assert.False(source.isPlaying);

        var unknown = audio.CreateSource("no_such_clip");
        unknown.Play();
        Assert.False(unknown.isPlaying);
    }
}
