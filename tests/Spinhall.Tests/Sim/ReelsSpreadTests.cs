using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Platform;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>How far a paid spin's reels' pay strays, as the STATS page's bands use it, against spins played by the game's own draw.</summary>
public class ReelsSpreadTests
{
    /// <summary>
    /// Long enough that the sample variance of the machines whose bonus varies its free games is known to a few
    /// percent: the mill's series are rare and wide, so its variance settles slowest.
    /// </summary>
    const int Chunks = 256;

    public static TheoryData<string> Machines => new(Simulator.AllMachines().Select(m => m.scene));

    /// <summary>Sums of the powers of a spin's pay less the exact mean, which keeps the fourth powers clear of cancellation.</summary>
    sealed record Powers(long spins, double one, double two, double three, double four)
    {
        public static Powers operator +(Powers a, Powers b) => new(a.spins + b.spins, a.one + b.one, a.two + b.two, a.three + b.three, a.four + b.four);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_exact_spread_agrees_with_played_spins_within_its_standard_error_and_its_mean_with_the_paytable(string scene)
    {
        var machine = new MachineRules(MachineDefinition.Load(scene));
        var odds = MachineOdds.Of(machine.definition);
        var exact = odds.exact;
        // The two sum the same runs in another order.
        Assert.Equal(1, PayMoments.Of(machine).mean / exact.lineMultiple, 6);
        if (machine.bonus.growsWilds) Assert.Equal(exact.bonus.lineMultiple > 0, PayMoments.Of(machine, grownWilds: true).mean > exact.lineMultiple);
        // What the lines pay on the spins of each scatter count adds up to what they pay.
        Assert.Equal(1, PayMoments.ByScatters(machine).Sum() / exact.lineMultiple, 6);

        var step = exact.steps[0];
        // In line bets, where the simulator counts; the page's figures are these times the line bet over the bet.
        var toLineBets = step.totalBet / (double)step.lineBet;
        var mean = odds.ReelsReturnAt(step.totalBet) * toLineBets;
        var variance = Math.Pow(odds.ReelsSpreadAt(step.totalBet) * toLineBets, 2);

        var sums = ChunkRunner.Run($"{scene} spread", Chunks, Environment.ProcessorCount, () => new SpinGrid(machine), (grid, chunk) =>
        {
            grid.Reseed(20270101, (ulong)chunk);
            double one = 0, two = 0, three = 0, four = 0;
            for (var i = 0; i < MonteCarlo.ChunkSpins; i++)
            {
                var spin = grid.Spin(machine.bonus);
                var d = spin.lineMultiple + spin.bonus.lineMultiple - mean;
                var square = d * d;
                (one, two, three, four) = (one + d, two + square, three + square * d, four + square * square);
            }
            return new Powers(MonteCarlo.ChunkSpins, one, two, three, four);
        }).Aggregate((a, b) => a + b);

        double n = sums.spins;
        var offset = sums.one / n;
        var played = sums.two / n - offset * offset;
        var fourth = sums.four / n - 4 * offset * sums.three / n + 6 * offset * offset * sums.two / n - 3 * Math.Pow(offset, 4);
        // The standard error of a sample variance: √((μ₄ − σ⁴) / n), from the run's own fourth moment.
        var error = Math.Sqrt((fourth - played * played) / n);
        Assert.InRange(variance, played - 4 * error, played + 4 * error);
        Assert.InRange(mean, mean + offset - 4 * Math.Sqrt(played / n), mean + offset + 4 * Math.Sqrt(played / n));
    }

    /// <summary>Free spins that pay a fixed amount, so a played bonus's free games are exactly its free spins × factor × that amount.</summary>
    sealed class FixedFreeSpins(ulong seed) : IBonusPlayer
    {
        public const double Plain = 1, Grown = 10;
        public IRandomSource random { get; } = new SimRandom(seed);
        public double FreeSpin(bool expandWild = false) => expandWild ? Grown : Plain;
    }

    /// <summary>
    /// Each way of a bonus that varies its free games, played through the game's own bonus rules: the square of what
    /// its free games pay agrees with the moments of its series, and lies well above the square of their mean, which
    /// is all that the free games taken at their mean size would give.
    /// </summary>
    [Theory]
    [InlineData("DivavUvad", 3)]
    [InlineData("DivavUvad", 4)]
    [InlineData("DivavUvad", 5)]
    [InlineData("Rozevaduzo", 3)]
    [InlineData("Rozevaduzo", 4)]
    [InlineData("Rozevaduzo", 5)]
    public void A_bonus_series_squares_as_its_moments_say(string scene, int scatters)
    {
        const int Bonuses = 200_000;
        var bonus = new MachineRules(MachineDefinition.Load(scene)).bonus;
        var onlyThisCount = new double[scatters + 1];
        onlyThisCount[scatters] = 1;
        var outcome = bonus.Expect(new BaseGameOdds(FixedFreeSpins.Plain, onlyThisCount, FixedFreeSpins.Grown)).outcomes.Single(o => o.chance == 1);
        var plain = new Moments(FixedFreeSpins.Plain, FixedFreeSpins.Plain * FixedFreeSpins.Plain);
        var grown = new Moments(FixedFreeSpins.Grown, FixedFreeSpins.Grown * FixedFreeSpins.Grown);
        var exactMean = outcome.plainSeries.Mean(plain) + outcome.grownSeries.Mean(grown);
        var exactSquare = outcome.plainSeries.Square(plain) + outcome.grownSeries.Square(grown);

        var player = new FixedFreeSpins((ulong)scatters);
        var squares = Enumerable.Range(0, Bonuses).Select(_ => Math.Pow(bonus.Play(scatters, player).lineMultiple, 2)).ToArray();

        var mean = squares.Average();
        var error = Math.Sqrt(squares.Sum(v => (v - mean) * (v - mean)) / (Bonuses - 1) / Bonuses);
        Assert.InRange(exactSquare, mean - 4 * error, mean + 4 * error);
        Assert.True(exactSquare - exactMean * exactMean > 8 * error);
    }
}
