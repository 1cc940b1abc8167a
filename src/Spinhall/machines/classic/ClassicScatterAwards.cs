namespace Spinhall.Machines.Classic;

/// <summary>
/// The scatter award table shared by all six classic machines. Their scenes and the simulator both read it here,
/// so the numbers a player is paid and the numbers a par sheet is computed from cannot drift apart.
/// </summary>
public static class ClassicScatterAwards
{
    /// <summary>Awards for 3, 4 and 5 scatters, in that order; more than 5 count as 5.</summary>
    public static readonly IReadOnlyList<CSPXBonusGameSettings> table =
    [
        new(8, 1000f, 2),
        new(12, 2500f, 3),
        new(15, 5000f, 3),
    ];

    public const int FewestScatters = 3;
    public const int MostScatters = 5;

    /// <summary>The award for a scatter count; fewer than three scatters award nothing.</summary>
    public static CSPXBonusGameSettings ForScatter(int count)
    {
        var index = Math.Min(MostScatters, count) - FewestScatters;
        return index >= 0 && index < table.Count ? table[index] : CSPXBonusGameSettings.Zero;
    }
}
