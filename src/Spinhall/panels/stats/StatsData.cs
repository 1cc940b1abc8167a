using Spinhall.Scenes;
using Spinhall.State.Options;

namespace Spinhall.Panels.Stats;

/// <summary>What the STATS page draws from: the options record, this session's balances up to now, and each machine's exact odds.</summary>
public sealed record StatsData(OptionsRecord record, IReadOnlyList<double> sessionBalances, Func<string, IExactOdds?> oddsOf, Func<string, string> titleOf)
{
    /// <summary>The machines with counted spins, most played first.</summary>
    public IReadOnlyList<(string machine, MachineTally tally)> played =>
        record.machines.Where(m => m.Value.staked > 0).OrderByDescending(m => m.Value.staked).Select(m => (m.Key, m.Value)).ToList();
}

/// <summary>A machine's return so far, its exact return at the bets played, and where 95 in 100 fair machines would be after as many spins.</summary>
public readonly record struct ReturnBand(double soFar, double exact, double low, double high, double spins)
{
    const double Z95 = 1.96;

    /// <summary>
    /// Each bet's spins stray by its exact spread; the coins staked weigh them: the spread of the total return is
    /// √(Σ nᵢ (bᵢ σᵢ)²) over the coins staked.
    /// </summary>
    public static ReturnBand? Of(MachineTally tally, IExactOdds odds)
    {
        var staked = tally.staked;
        if (staked <= 0) return null;
        double exact = 0, variance = 0, spins = 0;
        foreach (var (bet, n) in tally.spinsByBet)
        {
            exact += odds.ReelsReturnAt(bet) * n * bet;
            var spread = odds.ReelsSpreadAt(bet) * bet;
            variance += n * spread * spread;
            spins += n;
        }
        exact /= staked;
        var half = Z95 * Math.Sqrt(variance) / staked;
        return new ReturnBand(tally.won / staked, exact, Math.Max(0, exact - half), exact + half, spins);
    }
}

/// <summary>Bonuses per 1,000 counted paid spins, the exact rate at those spins and the 95-in-100 band of a fair machine.</summary>
public readonly record struct BonusBand(double soFar, double exact, double low, double high, int spins)
{
    public static BonusBand? Of(StatsData data)
    {
        double expected = 0, variance = 0;
        int spins = 0, bonuses = 0;
        foreach (var (machine, tally) in data.played)
        {
            if (tally.counted <= 0 || data.oddsOf(machine) is not { } odds) continue;
            spins += tally.counted;
            bonuses += tally.bonuses;
            expected += tally.counted * odds.bonusRate;
            variance += tally.counted * odds.bonusRate * (1 - odds.bonusRate);
        }
        if (spins == 0) return null;
        double PerThousand(double count) => count * 1000 / spins;
        var half = 1.96 * Math.Sqrt(variance);
        return new BonusBand(PerThousand(bonuses), PerThousand(expected), PerThousand(Math.Max(0, expected - half)), PerThousand(expected + half), spins);
    }
}
