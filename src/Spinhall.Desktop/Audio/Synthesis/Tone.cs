using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A sine, or a few harmonics of one, gliding in pitch under an envelope: thumps, hums and sweeps.</summary>
internal static class Tone
{
    private static readonly double[] Pure = [1];

    /// <param name="harmonics">Amplitudes of the fundamental and its overtones; a pure sine when absent.</param>
    [MethodImpl(HotLoop.Optimize)]
    public static void Add(SampleBuffer target, double at, Glide pitch, Envelope envelope, float gain,
        double[]? harmonics = null, Tremolo tremolo = default)
    {
        int start = target.Index(at);
        int count = target.Room(start, envelope.duration);
        var oscillator = new Oscillator(target.rate);
        ReadOnlySpan<double> amplitudes = harmonics ?? Pure;
        var level = envelope.Start(target.rate);
        var frequency = pitch.Start(target.rate);
        for (int n = 0; n < count; n++)
        {
            double loudness = gain * level.Next() * tremolo.At(n / (double)target.rate);
            target.samples[start + n] += (float)(loudness * oscillator.NextHarmonics(frequency.Next(), amplitudes));
        }
    }
}
