namespace Spinhall.Machines.DivavUvad;

/// <summary>How a mill bonus opens: its mill spins, the arrows beyond the first, and the free spins it starts with.</summary>
public readonly record struct PXLFBonusGameSettings(int spins, int arrows, int freeSpins)
{
    public static PXLFBonusGameSettings Zero => default;

    public const int FewestScatters = 3;
    public const int MostScatters = 5;

    /// <summary>Free spins to start with for 3, 4 and 5 scatters.</summary>
    static readonly int[] FreeSpinsByLevel = [5, 7, 10];

    /// <summary>The bonus a scatter count opens: a mill spin per scatter; more than five count as five.</summary>
    public static PXLFBonusGameSettings ForScatter(int count)
    {
        var index = Math.Min(MostScatters, count) - FewestScatters;
        if (index < 0 || index >= FreeSpinsByLevel.Length) return Zero;
        return new PXLFBonusGameSettings(index + FewestScatters, 0, FreeSpinsByLevel[index]);
    }

    /// <summary>Every bonus that scatters can open, fewest scatters first.</summary>
    public static IEnumerable<PXLFBonusGameSettings> levels =>
        Enumerable.Range(FewestScatters, FreeSpinsByLevel.Length).Select(ForScatter);
}
