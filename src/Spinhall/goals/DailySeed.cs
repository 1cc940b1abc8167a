namespace Spinhall.Goals;

/// <summary>
/// The draws of an install day, fixed by the install moment and the day, so that every start of the same day draws
/// the same and one player's days differ from another's.
/// </summary>
public static class DailySeed
{
    public static ulong Of(DateTime installDate, int day) => Mix((ulong)installDate.Ticks ^ Mix((ulong)(uint)day + 0x9E3779B97F4A7C15UL));

    /// <summary>The <paramref name="draw"/>-th pick of the day among <paramref name="count"/> choices.</summary>
    public static int Pick(ulong seed, int draw, int count) => (int)(Mix(seed + (ulong)draw * 0xD1B54A32D192ED03UL) % (ulong)count);

    /// <summary>SplitMix64's finaliser: every bit of the input moves every bit of the output.</summary>
    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
