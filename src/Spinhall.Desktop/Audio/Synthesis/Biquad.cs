/*
 * Runs a signal through one recursive filter, a sample at a time. The constructor fixes rate,
 * shape and q, then tunes once. Callers feed Process in sample order and may call Tune between
 * samples.
 */
using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A second-order filter of the usual audio cookbook shapes; may be retuned while it runs.</summary>
internal sealed class Biquad
{
    private readonly int _rate;
    private readonly FilterKind _kind;
    private readonly double _q;
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The last two inputs and outputs, which Tune leaves alone so that a sweep carries on from the
    /// sound so far.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    public Biquad(int rate, FilterKind kind, double frequency, double q)
    {
        _rate = rate;
        _kind = kind;
        _q = q;
        Tune(frequency);
    }

    public void Tune(double frequency)
    {
        // The clamp keeps the sine, and so alpha, above zero for a positive q; at 44100 Hz a
        // request for 30000 becomes 19845.
        double omega = 2 * Math.PI * Math.Clamp(frequency, 10, 0.45 * _rate) / _rate;
        double cos = Math.Cos(omega);
        double alpha = Math.Sin(omega) / (2 * _q);
        double a0 = 1 + alpha;
        (double b0, double b1, double b2) = _kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    [MethodImpl(HotLoop.Inline)]
    public double Process(double input)
    {
        double output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return output;
    }
}
