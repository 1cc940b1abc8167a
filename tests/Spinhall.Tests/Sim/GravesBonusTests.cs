/*
 * Holds the simulator's graves bonus to its exact figures, and the pick counting beneath it to
 * hand-worked totals. The first class loads a machine definition, turns it into graves and rules,
 * then compares played averages, returns and reward chances with what the data states. It also
 * edits the bonus JSON in memory to see bad data refused. The second class needs no machine data:
 * it drives a GravePicks directly through its picks and reads the running totals.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Spinhall.Machines;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Machines.Odds;
using Spinhall.Sim;

namespace Spinhall.Tests.Sim;

/// <summary>The graves bonus as the simulator prices and plays it, through the bonus game's own totals and the machine's hands.</summary>
public class GravesBonusTests
{
    const string Scene = "Rozevaduzo";

    /// <summary>Free spins that each pay one line bet, so a played bonus's line pay is its free spins times their multiplier.</summary>
    sealed class UnitFreeSpins(ulong seed) : IBonusPlayer
    {
        /// <summary>
        /// The flag is ignored, so a spin with an expanded wild pays 1 as well and lineMultiple can
        /// be compared directly with the expected multiplied free spins.
        /// </summary>
        public double FreeSpin(bool expandWild = false) => 1;

        public IRandomSource random { get; } = new SimRandom(seed);
    }

    /// <summary>
    /// The exact figures are looked up by graves while play starts from scatters, so the case of 7
    /// scatters also checks that both sides cap it at 5 graves.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Played_bonuses_average_what_the_exact_figures_expect(int scatters)
    {
        var rules = new GravesBonusRules(Graves());
        var expected = rules.Means(GravePicks.GravesForScatter(scatters));
        // One player serves all the bonuses of a case, so its draws run on from one bonus to the
        // next, and the fixed seed repeats the same run each time.
        var player = new UnitFreeSpins(20261224);
        const int bonuses = 200_000;

        // The list must be built here: a lazy query would play fresh bonuses at each enumeration,
        // and the average and its error would come from different samples.
        var played = Enumerable.Range(0, bonuses).Select(_ => rules.Play(scatters, player)).ToList();

        void Agrees(Func<BonusWin, double> value, double mean)
        {
            var values = played.Select(value).ToList();
            var average = values.Average();
            // Standard error of the mean: the variance is the squared deviations over n, and
            // dividing by n again before the root gives σ/√n. Four of these either side leave a
            // correct rule little chance of failing.
            var error = Math.Sqrt(values.Sum(v => (v - average) * (v - average)) / bonuses / bonuses);
            Assert.InRange(average, mean - 4 * error, mean + 4 * error);
        }
        Agrees(w => w.coins, expected.coins);
        Agrees(w => w.freeSpins, expected.freeSpins);
        Agrees(w => w.lineMultiple, expected.multipliedFreeSpins);
    }

    [Fact]
    public void Every_bet_step_returns_between_92_and_97_percent()
    {
        var exact = ExactCalculator.Compute(new MachineRules(MachineDefinition.Load(Scene)));

        Assert.All(exact.steps, step => Assert.InRange(step.total, 0.92, 0.97));
    }

    [Fact]
    public void The_hand_templates_give_the_chances_the_data_states()
    {
        // ChanceOf gives fractions that must sum to 1, whereas the data states percentages, hence
        // the factor of 100 before the two are compared.
        var graves = Graves();

        Assert.Equal(1.0, GraveRewards.types.Sum(graves.ChanceOf), 12);
        Assert.All(GraveRewards.types, type => Assert.Equal(graves.chancePercent[type], 100 * graves.ChanceOf(type), GravesDefinition.ChanceTolerance));
    }

    static GravesDefinition Graves() => GravesDefinition.Of(MachineDefinition.Load(Scene));

    /// <summary>The machine's graves after <paramref name="change"/> to their data.</summary>
    static GravesDefinition Authored(Action<JsonNode> change)
    {
        // The bonus is parsed again from its raw text into an editable tree, and the record is
        // copied with the result, so the loaded definition itself is not altered.
        // GravesDefinition.Of then checks the changed data, and its exception reaches the caller.
        var m = MachineDefinition.Load(Scene);
        var bonus = JsonNode.Parse(m.bonus!.Value.GetRawText())!;
        change(bonus);
        var changed = m with { bonus = JsonSerializer.SerializeToElement(bonus) };
        return GravesDefinition.Of(changed);
    }

    /// <summary>
    /// Only the stated figure changes and the hands stay as they are, so the two disagree. The
    /// message must name the reward and the figure as stated.
    /// </summary>
    [Theory]
    [InlineData("Coins_2000", 20.0, "bonus.chancePercent.Coins_2000 is 20")]
    [InlineData("Multiplier_2", 0.0, "bonus.chancePercent.Multiplier_2 is 0")]
    public void A_stated_chance_the_hands_do_not_give_is_refused_by_name(string reward, double stated, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => Authored(bonus => bonus["chancePercent"]![reward] = stated));

        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_hand_without_rewards_is_refused()
    {
        var e = Assert.Throws<InvalidDataException>(() => Authored(bonus => bonus["hands"]![0]!["rewards"] = new JsonArray()));

        Assert.Contains("bonus.hands[0].rewards must list 1", e.Message);
    }
}

/// <summary>The bonus totals and the picks left, as the bonus game and the simulator both keep them.</summary>
public class GravePicksTests
{
    /// <summary>
    /// The picks are set before the totals are reset, which works because ResetTotals leaves
    /// picksLeft alone.
    /// </summary>
    static GravePicks Started(int graves)
    {
        var picks = new GravePicks { picksLeft = graves };
        picks.ResetTotals();
        return picks;
    }

    /// <summary>
    /// In these cases the count is held between 3 and 5: 0 scatters still open 3 graves, and 15
    /// open no more than 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    [InlineData(15, 5)]
    public void Scatters_open_their_graves(int scatters, int graves) => Assert.Equal(graves, GravePicks.GravesForScatter(scatters));

    [Fact]
    public void Picks_add_up_and_those_beyond_the_graves_are_ignored()
    {
        var picks = Started(3);

        var taken = new[] { PXZLBGRewardTypes.FreeSpins_8, PXZLBGRewardTypes.Coins_1000, PXZLBGRewardTypes.Multiplier_2, PXZLBGRewardTypes.Coins_2000 }
            .Select(picks.Take).ToList();

        // Free spins start at 5, so the 8 picked make 13. The free game multiplier is one more
        // than the picked 2, hence 3. The fourth pick finds none left, returns false, and its 2000
        // coins are not added to the 1000.
        Assert.Equal([true, true, true, false], taken);
        Assert.Equal((1000, 13, 2, 3, 0), (picks.coins, picks.freeSpins, picks.multiplier, picks.freeGameMultiplier, picks.picksLeft));
    }

    [Fact]
    public void Coin_picks_only_leave_five_unmultiplied_free_spins()
    {
        var picks = Started(3);

        // The same reward may be picked twice and counts each time: 500 + 500 + 2000 = 3000.
        foreach (var coin in new[] { PXZLBGRewardTypes.Coins_500, PXZLBGRewardTypes.Coins_500, PXZLBGRewardTypes.Coins_2000 }) picks.Take(coin);

        Assert.Equal((3000, 5, 0, 1), (picks.coins, picks.freeSpins, picks.multiplier, picks.freeGameMultiplier));
    }

    [Fact]
    public void A_reward_outside_the_table_uses_its_pick_and_adds_nothing()
    {
        var picks = Started(3);

        // The pick is still accepted and spent, 3 becoming 2, while the totals stay at their
        // starting values.
        Assert.True(picks.Take((PXZLBGRewardTypes)42));

        Assert.Equal((0, 5, 0, 2), (picks.coins, picks.freeSpins, picks.multiplier, picks.picksLeft));
    }
}
