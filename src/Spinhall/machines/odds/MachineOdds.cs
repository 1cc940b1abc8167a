using System.Runtime.CompilerServices;

namespace Spinhall.Machines.Odds;

/// <summary>
/// A machine's exact figures as its paytable states them: the return at each bet, the hit rate and how often the
/// bonus starts. Worked out once per machine data, the first time a paytable asks, by the calculation the
/// simulator's par sheets come from.
/// </summary>
public sealed class MachineOdds
{
    static readonly ConditionalWeakTable<MachineDefinition, MachineOdds> Known = new();

    MachineOdds(MachineRules rules)
    {
        this.rules = rules;
        exact = ExactCalculator.Compute(rules);
        hitRate = HitOdds.Of(rules);
        bonusRate = exact.bonus.outcomes.Sum(o => o.chance);
    }

    public static MachineOdds Of(MachineDefinition machine) => Known.GetValue(machine, m => new MachineOdds(new MachineRules(m)));

    public MachineRules rules { get; }
    public ExactFigures exact { get; }
    /// <summary>The chance that a paid spin wins a payline or starts the bonus.</summary>
    public double hitRate { get; }
    /// <summary>The chance that a paid spin starts the bonus.</summary>
    public double bonusRate { get; }

    /// <summary>The return to player at a total bet; a bet between the steps is priced at the step below it.</summary>
    public double ReturnAt(int totalBet) => StepAt(totalBet).total;

    /// <summary>The parts of the return at a total bet, priced as <see cref="ReturnAt"/> prices it.</summary>
    public StepReturn StepAt(int totalBet) => exact.steps.LastOrDefault(s => s.totalBet <= totalBet) ?? exact.steps[0];
}
