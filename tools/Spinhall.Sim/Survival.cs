using Spinhall.Machines.Odds;
using Spinhall.State;

namespace Spinhall.Sim;

/// <summary>How long a new player's coins last at the smallest bet.</summary>
/// <param name="spinsPlayed">Per player, the paid spins made before the balance could not cover the bet (capped at <paramref name="cap"/>).</param>
public sealed record SurvivalFigures(float startCoins, int bet, int players, int cap, int[] spinsPlayed)
{
    public const int TargetSpins = 50;

    /// <summary>The median number of paid spins; equal to the cap when more than half the players reached it.</summary>
    public int median => spinsPlayed[spinsPlayed.Length / 2];

    public int Quantile(double q) => spinsPlayed[Math.Clamp((int)(q * spinsPlayed.Length), 0, spinsPlayed.Length - 1)];

    /// <summary>The paid spins of the unluckiest player.</summary>
    public int fewest => spinsPlayed[0];

    /// <summary>The paid spins the coins cover without a single win: what every player gets for certain.</summary>
    public int certain => (int)(startCoins / bet);

    public double ChanceToPlay(int spins) => spinsPlayed.Count(s => s >= spins) / (double)spinsPlayed.Length;
}

/// <summary>
/// Plays new players at the machine's smallest bet until their balance cannot cover it: every win, bonus coins
/// and free-game wins included, is back in the balance before the next paid spin, as the spin cycle banks it.
/// </summary>
public static class Survival
{
    const int PlayersPerChunk = 16;

    public static SurvivalFigures Run(MachineRules machine, int players, int cap, ulong seed, int threads)
    {
        var start = new PXGameData(DateTime.MinValue).coins;
        var bet = machine.TotalBet(1);
        double lineBet = machine.LineBet(1);
        var chunks = (players + PlayersPerChunk - 1) / PlayersPerChunk;
        var results = ChunkRunner.Run($"{machine.definition.scene} bankroll", chunks, threads, () => new SpinGrid(machine), (grid, chunk) =>
        {
            // A stream family apart from the return simulation's, so the two never share draws.
            grid.Reseed(seed, (1UL << 40) + (ulong)chunk);
            var count = Math.Min(PlayersPerChunk, players - chunk * PlayersPerChunk);
            var played = new int[count];
            for (var p = 0; p < count; p++)
            {
                double balance = start;
                var spins = 0;
                while (balance >= bet && spins < cap)
                {
                    balance += grid.Spin(machine.bonus).Coins(lineBet) - bet;
                    spins++;
                }
                played[p] = spins;
            }
            return played;
        });
        var all = results.SelectMany(r => r).Order().ToArray();
        return new SurvivalFigures(start, bet, players, cap, all);
    }
}
