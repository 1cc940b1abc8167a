using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// One struck mode of an object: a two-pole resonator started as if kicked once, so it rings as an
/// exponentially decaying sine that begins at zero; one multiply-add chain per sample.
/// </summary>
internal struct Resonator
{
    private readonly double _feedback1;
    private readonly double _feedback2;
    private double _previous;
    private double _beforePrevious;

    /// <param name="t60">Seconds for the ringing to fall by 60 dB.</param>
    public Resonator(int rate, double frequency, double t60, double amplitude)
    {
        double radius = Math.Exp(-Envelope.Ln1000 / (t60 * rate));
        double omega = 2 * Math.PI * frequency / rate;
        _feedback1 = 2 * radius * Math.Cos(omega);
        _feedback2 = radius * radius;
        // The state a unit kick would have left one sample before: the first output is amplitude * sin(omega).
        _beforePrevious = -amplitude * Math.Sin(omega) / _feedback2;
    }

    [MethodImpl(HotLoop.Inline)]
    public double Next()
    {
        double output = _feedback1 * _previous - _feedback2 * _beforePrevious;
        _beforePrevious = _previous;
        _previous = output;
        return output;
    }
}
