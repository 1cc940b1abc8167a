using System.Runtime.CompilerServices;
using Spinhall.Scenes;

namespace Spinhall.Machines.Odds;

/// <summary>
/// A machine's exact figures as its paytable states them: the return at each bet, the hit rate and how often the
/// bonus starts. Worked out once per machine data, the first time a paytable asks, by the calculation the
/// simulator's par sheets come from; the hit rate and the spread, the slow parts, when first asked for.
/// </summary>
public sealed class MachineOdds : IExactOdds
{
    static readonly ConditionalWeakTable<MachineDefinition, MachineOdds> Known = new();

    MachineOdds(MachineRules rules)
    {
        this.rules = rules;
        exact = ExactCalculator.Compute(rules);
        _hitRate = new Lazy<double>(() => HitOdds.Of(rules));
        bonusRate = exact.bonus.outcomes.Sum(o => o.chance);
        _reelsSpread = new Lazy<double>(ReelsSpread);
    }

    readonly Lazy<double> _hitRate;
    readonly Lazy<double> _reelsSpread;

    public static MachineOdds Of(MachineDefinition machine) => Known.GetValue(machine, m => new MachineOdds(new MachineRules(m)));

    public MachineRules rules { get; }
    public ExactFigures exact { get; }
    /// <summary>The chance that a paid spin wins a payline or starts the bonus.</summary>
    public double hitRate => _hitRate.Value;
    /// <summary>The chance that a paid spin starts the bonus.</summary>
    public double bonusRate { get; }

    /// <summary>The return to player at a total bet; a bet between the steps is priced at the step below it.</summary>
    public double ReturnAt(int totalBet) => StepAt(totalBet).total;

    public double ReelsReturnAt(int totalBet) => StepAt(totalBet) is var step ? step.baseGame + step.freeGames : 0;

    /// <summary>The parts of the return at a total bet, priced as <see cref="ReturnAt"/> prices it.</summary>
    public StepReturn StepAt(int totalBet) => exact.steps.LastOrDefault(s => s.totalBet <= totalBet) ?? exact.steps[0];

    /// <summary>Never: what is not worked out yet is worked out on the thread that first asks for it.</summary>
    public bool pending => false;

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
    /// fresh draw. E[F²] follows each bonus's series as it plays out (how many free spins at which multiplier, with
    /// grown wilds or not), and E[X F] the lines of the spins whose scatters start each way of the bonus, since a
    /// scatter ends a line's run. Coin awards are left out, as the reels' return leaves them out.
    /// </summary>
    double ReelsSpread()
    {
        var plain = PayMoments.Of(rules);
        var grown = rules.bonus.growsWilds ? PayMoments.Of(rules, grownWilds: true) : plain;
        var linesByScatters = PayMoments.ByScatters(rules);
        double mean = plain.mean, square = plain.square;
        foreach (var outcome in exact.bonus.outcomes)
        {
            var freeMean = outcome.plainSeries.Mean(plain) + outcome.grownSeries.Mean(grown);
            var freeSquare = outcome.plainSeries.Square(plain) + outcome.grownSeries.Square(grown);
            var lines = linesByScatters.Where((_, n) => outcome.scatters.Holds(n)).Sum();
            mean += outcome.chance * freeMean;
            square += 2 * lines * freeMean + outcome.chance * freeSquare;
        }
        return Math.Sqrt(Math.Max(0, square - mean * mean));
    }
}
