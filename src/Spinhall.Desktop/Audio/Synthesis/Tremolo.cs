using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>A periodic dip in loudness; the default (depth 0) leaves a sound as it is.</summary>
internal readonly record struct Tremolo(double rate, double depth)
{
    [MethodImpl(HotLoop.Inline)]
    public double At(double t) => depth == 0 ? 1 : 1 - depth * (0.5 - 0.5 * SineTable.Cos(rate * t));
}
