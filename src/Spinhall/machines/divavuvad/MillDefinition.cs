namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The mill as authored in the machine's data: its sectors in order around the wheel (clockwise from the first
/// arrow) and how many arrows it has. The scene builds the wheel from it and the simulator prices it.
/// </summary>
public sealed class MillDefinition
{
    public const int MostArrows = MillRules.MostExtraArrows + 1;

    public required int arrows { get; init; }
    public required PXLFBGRewardTypes[] sectors { get; init; }

    /// <summary>Reads and checks the mill of a Divav Uvad machine's data.</summary>
    public static MillDefinition Of(MachineDefinition machine)
    {
        var mill = machine.Bonus<MillDefinition>();
        void Fail(string message) => throw new InvalidDataException($"{MachineDefinition.PathOf(machine.scene)}: mill: {message}");
        if (mill.arrows < 1 || mill.arrows > MostArrows) Fail($"arrows must be 1 to {MostArrows}.");
        // Every arrow must point at a sector of its own, or the wheel would show fewer prizes than it pays.
        if (mill.sectors.Length <= MillRules.ArrowSpacing * (mill.arrows - 1))
            Fail($"{mill.arrows} arrows {MillRules.ArrowSpacing} sectors apart need more than {MillRules.ArrowSpacing * (mill.arrows - 1)} sectors.");
        if (mill.sectors.Any(s => !Enum.IsDefined(s))) Fail("every sector must name a reward.");
        return mill;
    }
}
