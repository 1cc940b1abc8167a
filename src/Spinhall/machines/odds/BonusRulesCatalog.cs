using Spinhall.Machines.Rozevaduzo;

namespace Spinhall.Machines.Odds;

/// <summary>Which bonus rules each machine family plays. A new family adds its rules here.</summary>
public static class BonusRulesCatalog
{
    public const string Classic = "classic";
    public const string DivavUvad = "divavuvad";
    public const string Graves = "rozevaduzo";

    /// <summary>Whether a machine's wins can be staked in the card gamble; the mill machine has no gamble button.</summary>
    public static bool OffersGamble(MachineDefinition machine) => machine.family != DivavUvad;

    public static IBonusRules For(MachineDefinition machine) => machine.family switch
    {
        Classic => new ClassicBonusRules(),
        DivavUvad => new DivavUvadBonusRules(machine),
        Graves => new GravesBonusRules(GravesDefinition.Of(machine)),
        _ => throw new NotSupportedException(
            $"{machine.scene}: the simulator knows no bonus rules for the family \"{machine.family}\"; add them to {nameof(BonusRulesCatalog)}."),
    };
}
