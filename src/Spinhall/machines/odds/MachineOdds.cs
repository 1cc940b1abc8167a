using System.Runtime.CompilerServices;
using Spinhall.Scenes;

namespace Spinhall.Machines.Odds;

/// <summary>
/// A machine's exact figures as its paytable states them: the return at each bet, the hit rate and how often the
/// bonus starts. Worked out once per machine data, the first time a paytable asks, by the calculation the
/// simulator's par sheets come from.
/// </summary>
public sealed class MachineOdds : IExactOdds
{
    static readonly ConditionalWeakTable<MachineDefinition, MachineOdds> Known = new();

    MachineOdds(MachineRules rules)
    {
        this.rules = rules;
        exact = ExactCalculator.Compute(rules);
        hitRate = HitOdds.Of(rules);
        bonusRate = exact.bonus.outcomes.Sum(o => o.chance);
        _reelsSpread = new Lazy<double>(ReelsSpread);
    }

    readonly Lazy<double> _reelsSpread;

    public static MachineOdds Of(MachineDefinition machine) => Known.GetValue(machine, m => new MachineOdds(new MachineRules(m)));

    public MachineRules rules { get; }
    public ExactFigures exact { get; }
    /// <summary>The chance that a paid spin wins a payline or starts the bonus.</summary>
    public double hitRate { get; }
    /// <summary>The chance that a paid spin starts the bonus.</summary>
    public double bonusRate { get; }

    /// <summary>The return to player at a total bet; a bet between the steps is priced at the step below it.</summary>
    public double ReturnAt(int totalBet) => StepAt(totalBet).total;

    public double ReelsReturnAt(int totalBet) => StepAt(totalBet) is var step ? step.baseGame + step.freeGames : 0;

    /// <summary>The parts of the return at a total bet, priced as <see cref="ReturnAt"/> prices it.</summary>
    public StepReturn StepAt(int totalBet) => exact.steps.LastOrDefault(s => s.totalBet <= totalBet) ?? exact.steps[0];

    /// <summary>
    /// The standard deviation of what the reels pay for a paid spin at a total bet (its paylines, and the free games
    /// it starts), as a fraction of the bet: how far one spin's return strays, worked out the first time it is asked.
    /// </summary>
    public double ReelsSpreadAt(int totalBet)
    {
        var step = StepAt(totalBet);
        return _reelsSpread.Value * step.lineBet / step.totalBet;
    }

    /// <summary>
    /// A paid spin's reels' pay in line bets: its own paylines X and the free games F it starts, each free spin a
    /// fresh draw: E[F²] = m² (n E[x²] + n (n − 1) E[x]²) for n free spins at multiplier m. A bonus whose free spins
    /// or multiplier vary is taken at its means, and the paid spin's own lines apart from the scatters that start it.
    /// </summary>
    double ReelsSpread()
    {
        var plain = PayMoments.Of(rules);
        var grown = rules.bonus.growsWilds ? PayMoments.Of(rules, grownWilds: true) : plain;
        double bonusMean = 0, bonusSquare = 0;
        foreach (var outcome in exact.bonus.outcomes)
        {
            var g = outcome.expandWild ?? 0;
            var mean = g * grown.mean + (1 - g) * plain.mean;
            var square = g * grown.square + (1 - g) * plain.square;
            var factor = Math.Max(1, outcome.multiplier);
            var n = outcome.freeSpins;
            bonusMean += outcome.chance * factor * n * mean;
            bonusSquare += outcome.chance * factor * factor * (n * square + n * Math.Max(0, n - 1) * mean * mean);
        }
        var total = plain.mean + bonusMean;
        var totalSquare = plain.square + 2 * plain.mean * bonusMean + bonusSquare;
        return Math.Sqrt(Math.Max(0, totalSquare - total * total));
    }
}
