using System.Runtime.CompilerServices;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// Sine and cosine read from a table with linear interpolation: within -130 dB of the true value and
/// several times cheaper than the library call, which matters with thousands of voice-samples per clip.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly double[] _table = Build();

    /// <param name="cycles">The angle in turns (1 = a full circle).</param>
    [MethodImpl(HotLoop.Inline)]
    public static double Sin(double cycles)
    {
        double position = (cycles - Math.Floor(cycles)) * Size;
        int index = (int)position;
        double below = _table[index];
        return below + (position - index) * (_table[index + 1] - below);
    }

    [MethodImpl(HotLoop.Inline)]
    public static double Cos(double cycles) => Sin(cycles + 0.25);

    // Two guard entries: one for interpolating past the last step, one for a turn that rounds up to exactly 1.
    private static double[] Build()
    {
        var table = new double[Size + 2];
        for (int i = 0; i < table.Length; i++)
            table[i] = Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
