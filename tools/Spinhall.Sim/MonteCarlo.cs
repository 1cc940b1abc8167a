using Spinhall.Machines.Odds;
using System.Diagnostics;

namespace Spinhall.Sim;

/// <summary>Simulated figures of one bet step; returns and wins as fractions or multiples of the total bet.</summary>
public sealed record StepSimulation(
    int step,
    int totalBet,
    double rtp,
    double standardError,
    double baseGame,
    double freeGames,
    double bonusCoins,
    double hitRate,
    double volatility,
    double largestWin,
    double[] distribution)
{
    /// <summary>The 95% confidence interval of the return.</summary>
    public double low => rtp - 1.96 * standardError;

    public double high => rtp + 1.96 * standardError;
}

/// <summary>What a played bonus gave on average: coins, free spins, the multiplier, and the share with grown wilds.</summary>
public sealed record BonusAverages(double coins, double freeSpins, double multiplier, double grownWilds);

public sealed record SimulatedFigures(
    long spins,
    ulong seed,
    int threads,
    double seconds,
    long freeSpins,
    double bonusRate,
    BonusAverages bonusAverages,
    double[] bonusRateByScatters,
    IReadOnlyList<StepSimulation> steps)
{
    public double spinsPerSecond => spins / seconds;

    /// <summary>Every grid drawn and evaluated, paid and free.</summary>
    public double gridsPerSecond => (spins + freeSpins) / seconds;
}

/// <summary>
/// Plays a machine through the game's own draw, evaluation and line bet, bonuses by the machine's rules.
/// The spins are cut into fixed chunks; chunk k draws from stream k of the seed and the chunks are summed in
/// order, so a seed gives the same figures on any number of threads.
/// </summary>
public static class MonteCarlo
{
    public const int ChunkSpins = 1 << 16;

    public static SimulatedFigures Run(MachineRules machine, long spins, ulong seed, int threads)
    {
        var steps = machine.steps.ToArray();
        var linePerBet = steps.Select(s => (double)machine.LineBet(s) / machine.TotalBet(s)).ToArray();
        var coinPerBet = steps.Select(s => 1.0 / machine.TotalBet(s)).ToArray();
        var chunks = (int)((spins + ChunkSpins - 1) / ChunkSpins);
        var clock = Stopwatch.StartNew();
        var tallies = ChunkRunner.Run($"{machine.definition.scene} simulation", chunks, threads, () => new SpinGrid(machine), (grid, chunk) =>
        {
            grid.Reseed(seed, (ulong)chunk);
            var tally = new SpinTally(linePerBet, coinPerBet);
            var count = Math.Min(ChunkSpins, spins - (long)chunk * ChunkSpins);
            for (var i = 0; i < count; i++) tally.Add(grid.Spin(machine.bonus));
            return tally;
        });
        var seconds = clock.Elapsed.TotalSeconds;
        var total = new SpinTally(linePerBet, coinPerBet);
        foreach (var t in tallies) total.Merge(t);
        return Summarize(machine, total, seed, threads, seconds);
    }

    static SimulatedFigures Summarize(MachineRules machine, SpinTally total, ulong seed, int threads, double seconds)
    {
        double n = total.spins;
        var steps = machine.steps.Select((step, i) =>
        {
            var t = total.Step(i);
            var mean = t.sum / n;
            var variance = Math.Max(0, t.sumOfSquares / n - mean * mean);
            var bands = t.bands.Select((count, band) => (band == 0 ? count + total.quietSpins : count) / n).ToArray();
            double perBet(double lineMultiple) => lineMultiple * machine.LineBet(step) / machine.TotalBet(step) / n;
            return new StepSimulation(step, machine.TotalBet(step), mean, Math.Sqrt(variance / n),
                perBet(total.lineMultiple), perBet(total.bonusLineMultiple), total.bonusCoins / machine.TotalBet(step) / n,
                t.hits / n, Math.Sqrt(variance), t.largest, bands);
        }).ToList();
        var byScatters = total.bonusesByScatters.Select(count => count / n).ToArray();
        double bonuses = Math.Max(1, total.bonuses);
        var averages = new BonusAverages(total.bonusCoins / bonuses, total.freeSpins / bonuses, total.multipliers / bonuses, total.grownWilds / bonuses);
        return new SimulatedFigures(total.spins, seed, threads, seconds, total.freeSpins, total.bonuses / n, averages, byScatters, steps);
    }
}
