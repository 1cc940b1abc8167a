using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// A phase accumulator. Waveforms are read from the running phase, so the frequency may change on
/// every sample without a discontinuity.
/// </summary>
internal sealed class Oscillator(int rate, double startPhase = 0)
{
    private readonly double _nyquist = rate / 2.0;
    private double _phase = startPhase - Math.Floor(startPhase);

    /// <summary>A sum of harmonics with the given amplitudes (the first is the fundamental), then one step on.</summary>
    [MethodImpl(HotLoop.Inline)]
    public double NextHarmonics(double frequency, ReadOnlySpan<double> amplitudes)
    {
        // Overtones by the Chebyshev recurrence sin((h+1)x) = 2cos(x)sin(hx) - sin((h-1)x): only the fundamental is looked up.
        double sine = SineTable.Sin(_phase);
        double cosine = SineTable.Cos(_phase);
        double value = amplitudes[0] * sine;
        double lower = 0;
        double current = sine;
        for (int h = 1; h < amplitudes.Length && (h + 1) * frequency < _nyquist; h++)
        {
            (lower, current) = (current, 2 * cosine * current - lower);
            value += amplitudes[h] * current;
        }
        Advance(frequency / rate);
        return value;
    }

    /// <summary>A band-limited sawtooth (PolyBLEP), then one step on.</summary>
    [MethodImpl(HotLoop.Inline)]
    public double NextSaw(double frequency)
    {
        double step = frequency / rate;
        double value = 2 * _phase - 1 - PolyBlep(_phase, step);
        Advance(step);
        return value;
    }

    [MethodImpl(HotLoop.Inline)]
    private void Advance(double step)
    {
        _phase += step;
        if (_phase >= 1)
            _phase -= Math.Floor(_phase);
    }

    // Smooths the saw's jump over one sample on each side, removing most of its aliasing.
    [MethodImpl(HotLoop.Inline)]
    private static double PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            double x = phase / step;
            return x + x - x * x - 1;
        }
        if (phase > 1 - step)
        {
            double x = (phase - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
