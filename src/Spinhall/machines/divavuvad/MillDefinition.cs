namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The mill as authored in the machine's data: its sectors in order around the wheel (clockwise from the first
/// arrow) and how many arrows it has. The scene builds the wheel from it and the simulator prices it.
/// </summary>
public sealed class MillDefinition
{
    public const int MostArrows = MillRules.MostExtraArrows + 1;

    /// <summary>The most sectors a wheel may have, each drawn as its own slice.</summary>
    public const int MostSectors = 64;

    public required int arrows { get; init; }
    public PXLFBGRewardTypes[] sectors { get; init; } = null!;

    /// <summary>Reads and checks the mill of a Divav Uvad machine's data.</summary>
    public static MillDefinition Of(MachineDefinition machine)
    {
        var mill = machine.Bonus<MillDefinition>();
        var data = new DataCheck(machine.dataName);
        data.Whole(mill.arrows, "bonus.arrows", 1, MostArrows);
        // Every arrow must point at a sector of its own, or the wheel would show fewer prizes than it pays.
        var sectors = data.Length(mill.sectors, "bonus.sectors", MillRules.ArrowSpacing * (mill.arrows - 1) + 1, MostSectors);
        for (var i = 0; i < sectors.Length; i++) data.Kind(sectors[i], $"bonus.sectors[{i}]");
        return mill;
    }
}
