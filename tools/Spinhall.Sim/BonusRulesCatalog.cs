using Spinhall.Machines;

namespace Spinhall.Sim;

/// <summary>Which bonus rules each machine plays. A new machine family adds its rules here.</summary>
public static class BonusRulesCatalog
{
    static readonly string[] ClassicScenes = ["SevenSlots", "EmpatSlots", "LimaSlots", "EnamSlots", "TujuhSlots", "DelapanSlots"];

    public static IBonusRules For(MachineDefinition machine) =>
        ClassicScenes.Contains(machine.scene)
            ? new ClassicBonusRules()
            : throw new NotSupportedException($"{machine.scene}: the simulator knows no bonus rules for this machine; add them to {nameof(BonusRulesCatalog)}.");
}
