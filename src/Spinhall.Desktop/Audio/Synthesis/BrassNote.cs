using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// A brass-like note: two slightly detuned band-limited saws through a low-pass that opens with the
/// loudness, as a horn brightens when blown harder, with a small upward scoop and a late vibrato.
/// </summary>
internal static class BrassNote
{
    // Pitch and brightness move slowly; updating them every 16 samples is inaudible and keeps notes cheap.
    private const int ControlEvery = 16;
    private static readonly double Detune = Math.Pow(2, 4 / 1200.0);

    [MethodImpl(HotLoop.Optimize)]
    public static void Add(SampleBuffer target, double at, double frequency, double length, float gain)
    {
        var envelope = new Envelope(attack: 0.025, decay: 0.35, sustain: 0.65, gate: length, release: 0.15);
        var sharp = new Oscillator(target.rate);
        var flat = new Oscillator(target.rate, 0.37);
        var mouth = new Biquad(target.rate, FilterKind.LowPass, frequency, 1.1);
        var level = envelope.Start(target.rate);
        int start = target.Index(at);
        int count = target.Room(start, envelope.duration);
        double pitch = frequency;
        for (int n = 0; n < count; n++)
        {
            double loudness = level.Next();
            if (n % ControlEvery == 0)
            {
                double t = n / (double)target.rate;
                double scoop = 1 - 0.03 * Math.Exp(-t / 0.02);
                double vibrato = 1 + 0.004 * Math.Min(1, t / 0.3) * SineTable.Sin(5.5 * t);
                pitch = frequency * scoop * vibrato;
                mouth.Tune(frequency * (1 + 9 * loudness));
            }
            double saws = 0.5 * (sharp.NextSaw(pitch * Detune) + flat.NextSaw(pitch / Detune));
            target.samples[start + n] += (float)(gain * loudness * mouth.Process(saws));
        }
    }
}
