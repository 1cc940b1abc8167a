using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A one-pole low-pass; the input minus its output is the matching gentle high-pass.</summary>
internal sealed class OnePole(int rate, double cutoff)
{
    private readonly double _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / rate);
    private double _state;

    [MethodImpl(HotLoop.Inline)]
    public double LowPass(double input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }

    [MethodImpl(HotLoop.Inline)]
    public double HighPass(double input) => input - LowPass(input);
}
