using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>Noise through a filter that may sweep, under an envelope: whooshes, rumbles and the grit of hits.</summary>
internal static class FilteredNoise
{
    // Retuning costs a cosine and a sine; every 16 samples is far finer than any sweep can be heard.
    private const int RetuneEvery = 16;

    [MethodImpl(HotLoop.Optimize)]
    public static void Add(SampleBuffer target, double at, Envelope envelope, FilterSweep filter, float gain,
        Noise noise, Tremolo tremolo = default)
    {
        int start = target.Index(at);
        int count = target.Room(start, envelope.duration);
        var biquad = filter.Create(target.rate);
        var level = envelope.Start(target.rate);
        var corner = filter.frequency.Start(target.rate);
        for (int n = 0; n < count; n++)
        {
            bool retune = corner.moving && n % RetuneEvery == 0;
            double frequency = corner.Next();
            if (retune)
                biquad.Tune(frequency);
            double loudness = gain * level.Next() * tremolo.At(n / (double)target.rate);
            target.samples[start + n] += (float)(loudness * biquad.Process(noise.Next()));
        }
    }
}
