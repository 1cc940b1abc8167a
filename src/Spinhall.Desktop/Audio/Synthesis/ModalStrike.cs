using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A struck object ringing in its modes, each partial a resonator, all rendered in one pass.</summary>
internal static class ModalStrike
{
    // Ringing below this absolute level (-80 dB under a full-level voice) is no longer rendered.
    private const double Floor = 1e-4;

    /// <param name="decay">Seconds for the fundamental to fall by 60 dB; partials scale it.</param>
    /// <param name="attack">Softens the strike (a felt mallet rather than steel) over this many seconds.</param>
    public static void Add(SampleBuffer target, double at, double frequency, double decay, float gain,
        ReadOnlySpan<Partial> timbre, double attack = 0)
    {
        int start = target.Index(at);
        var modes = new List<(Resonator mode, int end)>(timbre.Length);
        foreach (var partial in timbre)
        {
            double modeFrequency = frequency * partial.ratio;
            double amplitude = gain * partial.gain;
            if (modeFrequency >= 0.45 * target.rate || amplitude <= Floor)
                continue;
            double t60 = decay * partial.decayScale;
            double audible = attack + t60 * Math.Log10(amplitude / Floor) / 3;
            modes.Add((new Resonator(target.rate, modeFrequency, t60, amplitude), target.Room(start, audible)));
        }
        // Longest first, so modes that have died away drop off the end of the active range.
        modes.Sort((a, b) => b.end.CompareTo(a.end));
        Resonator[] resonators = modes.Select(m => m.mode).ToArray();
        int[] ends = modes.Select(m => m.end).ToArray();
        Ring(target, start, resonators, ends, attack * target.rate);
    }

    [MethodImpl(HotLoop.Optimize)]
    private static void Ring(SampleBuffer target, int start, Resonator[] resonators, int[] ends, double attackSamples)
    {
        int active = resonators.Length;
        for (int n = 0; active > 0; n++)
        {
            while (active > 0 && ends[active - 1] <= n)
                active--;
            double sum = 0;
            for (int p = 0; p < active; p++)
                sum += resonators[p].Next();
            double softening = n < attackSamples ? Envelope.SmoothStep(n / attackSamples) : 1;
            if (active > 0)
                target.samples[start + n] += (float)(softening * sum);
        }
    }
}
