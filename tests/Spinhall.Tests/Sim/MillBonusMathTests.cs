/*
 * Compares the computed expectation of a DivavUvad bonus with the average of 200,000 played ones,
 * for three, four and five scatters. Expect and Play come from the same rules object and both take
 * their free-spin values from FixedFreeSpins, so a difference can come only from the bonus logic
 * or from chance. AssertMean sets the allowed chance difference from the spread of the samples. A
 * last test checks the whole machine's return at each bet step.
 */
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Machines.Odds;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>The mill's exact chain against bonuses played one by one through the game's winners rule and reward table.</summary>
public class MillBonusMathTests
{
    const int Bonuses = 200_000;

    /// <summary>Free spins that pay a fixed amount, so a played bonus is worth exactly its free spins × multiplier × that amount.</summary>
    sealed class FixedFreeSpins(ulong seed) : IBonusPlayer
    {
        /// <summary>
        /// The two amounts differ so that a wrongly chosen expandWild changes the bonus's worth.
        /// </summary>
        public const double Plain = 1, Grown = 10;
        public IRandomSource random { get; } = new SimRandom(seed);
        public double FreeSpin(bool expandWild = false) => expandWild ? Grown : Plain;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_exact_mill_agrees_with_the_played_one(int scatters)
    {
        var rules = new DivavUvadBonusRules(MachineDefinition.Load("DivavUvad"));
        // The index is the scatter count: for three scatters the array is [0, 0, 0, 1], which
        // makes that bonus certain.
        var onlyThisCount = new double[scatters + 1];
        onlyThisCount[scatters] = 1;
        var exact = rules.Expect(new BaseGameOdds(FixedFreeSpins.Plain, onlyThisCount, FixedFreeSpins.Grown));
        var player = new FixedFreeSpins((ulong)scatters);

        var played = Enumerable.Range(0, Bonuses).Select(_ => rules.Play(scatters, player)).ToList();

        // The certain count carries its chance of exactly 1 into its outcome, so Single finds that
        // one and throws if there is none or more than one.
        var outcome = exact.outcomes.Single(o => o.chance == 1);
        AssertMean(exact.lineMultiple, played.Select(b => b.lineMultiple));
        AssertMean(outcome.coins, played.Select(b => b.coins));
        AssertMean(outcome.freeSpins, played.Select(b => (double)b.freeSpins));
        AssertMean(outcome.multiplier, played.Select(b => (double)b.multiplier));
        AssertMean(outcome.expandWild!.Value, played.Select(b => b.expandWild ? 1.0 : 0.0));
        Assert.All(played, b => Assert.InRange(b.multiplier, 1, int.MaxValue));
    }

    static void AssertMean(double expected, IEnumerable<double> samples)
    {
        var values = samples.ToArray();
        var mean = values.Average();
        // This is the standard error of the mean: the sample variance, divided by the sample
        // count, under a root. A standard deviation of 10 over 200,000 samples gives about 0.022,
        // so the mean may be off by about 0.09. Samples that are all equal give 0 and leave no
        // room.
        var error = Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / (values.Length - 1) / values.Length);
        Assert.InRange(mean, expected - 4 * error, expected + 4 * error);
    }

    [Fact]
    public void Every_bet_of_Divav_Uvad_returns_between_92_and_97_percent()
    {
        var exact = ExactCalculator.Compute(new MachineRules(MachineDefinition.Load("DivavUvad")));

        Assert.All(exact.steps, step => Assert.InRange(step.total, 0.92, 0.97));
    }
}
