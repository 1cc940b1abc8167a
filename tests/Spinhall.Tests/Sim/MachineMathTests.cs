/*
 * Checks the machines' payout figures by reaching them in two ways: ExactCalculator computes them
 * from a machine's rules, and MonteCarlo plays seeded spins with the same rules. Rules turns a
 * scene name into those rules, so each theory needs only a name from one of the two lists. Played
 * figures may miss the computed ones by 3.5 standard errors, while the 92 to 97 percent band is
 * checked on the computed figures alone. The remaining tests cover the classic family's
 * membership, volatility and coin survival, and that the thread count leaves the results
 * unchanged.
 */
using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>Every machine in the data: its computed return matches its played one, and every bet pays fairly.</summary>
public class MachineMathTests
{
    /// <summary>
    /// The fixed seed makes each run draw the same spins, so a tolerance check cannot pass on one
    /// run and fail on the next.
    /// </summary>
    const ulong Seed = 20261223;
    const long Spins = 1_000_000;

    public static TheoryData<string> Machines => new(Simulator.AllMachines().Select(m => m.scene));

    /// <summary>The classic family by name, so a machine whose data went missing fails here rather than going untested.</summary>
    static readonly string[] ClassicScenes = ["SevenSlots", "DelapanSlots", "EmpatSlots", "LimaSlots", "EnamSlots", "TujuhSlots"];

    public static TheoryData<string> ClassicMachines => new(ClassicScenes);

    static MachineRules Rules(string scene) => new(MachineDefinition.Load(scene));

    [Theory]
    [MemberData(nameof(Machines))]
    public void Played_returns_agree_with_the_computed_ones_at_every_bet_step(string scene)
    {
        var machine = Rules(scene);
        var exact = ExactCalculator.Compute(machine);

        var played = MonteCarlo.Run(machine, Spins, Seed, Environment.ProcessorCount);

        Assert.Equal(Spins, played.spins);
        // Steps are paired by position. With a standard error of 0.002, a computed return of 0.95
        // accepts played returns from 0.943 to 0.957.
        Assert.All(played.steps.Zip(exact.steps), pair =>
            Assert.InRange(pair.First.rtp, pair.Second.total - 3.5 * pair.First.standardError, pair.Second.total + 3.5 * pair.First.standardError));
        var bonus = exact.bonus.outcomes.Sum(o => o.chance);
        // A spin either starts a bonus or does not, so the error is that of a proportion: a chance
        // of 0.01 over 1,000,000 spins gives about 0.0001.
        var bonusError = Math.Sqrt(bonus * (1 - bonus) / Spins);
        Assert.InRange(played.bonusRate, bonus - 3.5 * bonusError, bonus + 3.5 * bonusError);
        // Every bonus pays something, so a spin that starts one is a hit in both counts.
        var hit = HitOdds.Of(machine);
        var hitError = Math.Sqrt(hit * (1 - hit) / Spins);
        Assert.InRange(played.steps[0].hitRate, hit - 3.5 * hitError, hit + 3.5 * hitError);
    }

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_bet_a_player_can_choose_returns_between_92_and_97_percent(string scene)
    {
        var exact = ExactCalculator.Compute(Rules(scene));

        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(MachineDefinition.Load(scene).maxStep, exact.steps.Count);
        Assert.All(exact.steps, step => Assert.InRange(step.total, 0.92, 0.97));
    }

    [Fact]
    public void All_machines_take_in_the_whole_classic_family()
    {
        var all = Simulator.Machines("all");

        // Single throws when a scene is absent or listed twice.
        Assert.All(ClassicScenes, scene => Assert.IsType<ClassicBonusRules>(BonusRulesCatalog.For(all.Single(m => m.scene == scene))));
    }

    [Fact]
    public void The_classic_machines_span_low_medium_and_high_volatility()
    {
        var bands = ClassicScenes.Select(scene => Volatility.Of(MonteCarlo.Run(Rules(scene), Spins, Seed, Environment.ProcessorCount))).ToHashSet();

        // The set drops repeated bands and Order sorts by enum value, so the six machines must
        // cover exactly these three.
        Assert.Equal([VolatilityBand.Low, VolatilityBand.Medium, VolatilityBand.High], bands.Order());
    }

    [Theory]
    [MemberData(nameof(ClassicMachines))]
    public void A_new_players_coins_last_fifty_spins_at_the_smallest_bet(string scene)
    {
        var survival = Survival.Run(Rules(scene), players: 400, cap: SurvivalFigures.TargetSpins, Seed, Environment.ProcessorCount);

        Assert.True(survival.fewest >= SurvivalFigures.TargetSpins, $"the unluckiest of {survival.players} players played {survival.fewest} spins");
    }

    [Fact]
    public void A_seed_gives_the_same_figures_on_any_number_of_threads()
    {
        var machine = Rules(Simulator.AllMachines()[0].scene);
        // Three full chunks and a part of a fourth do not divide evenly among three threads.
        const long spins = 3 * MonteCarlo.ChunkSpins + 1000;

        var one = MonteCarlo.Run(machine, spins, Seed, threads: 1);
        var three = MonteCarlo.Run(machine, spins, Seed, threads: 3);

        // No tolerance is given: floating-point sums depend on the order of addition, so that
        // order must not vary with the threads.
        Assert.Equal(one.steps.Select(s => (s.rtp, s.standardError, s.hitRate, s.largestWin)), three.steps.Select(s => (s.rtp, s.standardError, s.hitRate, s.largestWin)));
        Assert.Equal((one.freeSpins, one.bonusRate), (three.freeSpins, three.bonusRate));
    }
}
