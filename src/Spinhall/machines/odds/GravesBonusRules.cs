/*
 * Works out and plays a bonus in which scatters buy picks and each pick adds coins, free spins or
 * multiplier. Expect prices it without random draws: Totals spreads the chance over every end
 * state of the picks, Means reduces those states to averages, and Expect weighs the averages by
 * the chance of each scatter trigger. Play runs one bonus with the player's random source,
 * finishing the picks before the first free spin. Both paths read the same graves definition and
 * take grave counts from GravePicks, so a change to the reward or pick rules must reach both. The
 * Section methods turn these figures into report tables.
 */
using System.Globalization;
using Spinhall.Machines.Rozevaduzo;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The graves bonus: the scatters open graves, every grave raises a hand holding a reward drawn from the machine's
/// hand templates, and the free games play 5 + the free-spin rewards at 1 + the multiplier rewards. Played through
/// the bonus game's own totals and reward table; priced exactly from the templates' chances and the grave counts.
/// </summary>
public sealed class GravesBonusRules(GravesDefinition graves) : IBonusRules
{
    /// <summary>
    /// Keep these ascending: the last entry is the one flagged as open-ended, so 5 stands for 5 or
    /// more scatters.
    /// </summary>
    static readonly int[] TriggerScatters = [3, 4, 5];

    public string summary => string.Format(CultureInfo.InvariantCulture,
        "3, 4 and 5+ scatters open {0}, {1} and {2} graves; each opened grave raises one of {3} hands holding one reward ({4}). " +
        "The free games play {5} + the free-spin rewards, every win times 1 + the multiplier rewards; coin rewards do not grow with the bet; free spins do not retrigger.",
        GravePicks.GravesForScatter(3), GravePicks.GravesForScatter(4), GravePicks.GravesForScatter(5), graves.hands.Length,
        string.Join(", ", GraveRewards.types.Select(t => $"{t} {100 * graves.ChanceOf(t):0.##}%")), GravePicks.BaseFreeSpins);

    /// <summary>
    /// With false, ExactCalculator reuses the plain line multiple and MachineOdds the plain pay
    /// moments instead of working out grown-wild ones.
    /// </summary>
    public bool growsWilds => false;

    public IReadOnlyList<ScatterAward> awards => TriggerScatters.Select(scatters => new ScatterAward(scatters, scatters == TriggerScatters[^1],
        [$"OPEN {GravePicks.GravesForScatter(scatters)} GRAVES", $"+ {GravePicks.BaseFreeSpins} FREE GAMES"])).ToList();

    public string rule => "Each grave hides coins, more free games or a multiplier; every free-game win is multiplied by 1 + the multipliers found.";

    /// <summary>The totals a number of picks can end with, and their chances.</summary>
    public IReadOnlyList<(GraveTotals totals, double chance)> Totals(int picks)
    {
        // Before any pick all the chance sits on the base free spins with no coins and no
        // multiplier, so zero picks return just that state.
        var states = new Dictionary<GraveTotals, double> { [new GraveTotals(0, GravePicks.BaseFreeSpins, 0)] = 1.0 };
        for (var pick = 0; pick < picks; pick++)
        {
            // A fresh table per pick keeps a state reached in this round from being extended again
            // in the same round.
            var next = new Dictionary<GraveTotals, double>();
            foreach (var (totals, chance) in states)
            foreach (var type in GraveRewards.types)
            {
                var p = graves.ChanceOf(type);
                if (p == 0) continue;
                var reached = totals.With(GraveRewards.EffectOf(type));
                // Totals are sums, so pick order does not matter and equal totals share a key:
                // coins then multiplier lands on the same entry as multiplier then coins, and the
                // two chances add up.
                next[reached] = next.GetValueOrDefault(reached) + chance * p;
            }
            states = next;
        }
        return states.Select(pair => (pair.Key, pair.Value)).ToList();
    }

    /// <summary>The means of one bonus with <paramref name="picks"/> graves; free-game pay in free-spin line multiples.</summary>
    public GraveMeans Means(int picks)
    {
        var totals = Totals(picks);
        // Free spins times multiplier is averaged state by state because the same picks decide
        // both. If half the chance ended at 10 spins x1 and half at 5 spins x2, the mean product
        // would be 10, while the product of the means is 7.5 × 1.5 = 11.25.
        return new GraveMeans(picks,
            totals.Sum(t => t.chance * t.totals.coins),
            totals.Sum(t => t.chance * t.totals.freeSpins),
            totals.Sum(t => t.chance * (t.totals.multiplier + 1)),
            totals.Sum(t => t.chance * t.totals.freeSpins * (t.totals.multiplier + 1)),
            totals.Where(t => t.totals.multiplier == 0).Sum(t => t.chance),
            totals.Aggregate(default(FreeGameSeries), (sum, t) => sum + t.chance * FreeGameSeries.Fixed(t.totals.freeSpins, t.totals.multiplier + 1)));
    }

    public BonusExpectation Expect(BaseGameOdds odds)
    {
        var outcomes = new List<BonusOutcome>();
        var means = new List<(GraveMeans means, double chance)>();
        // These three are per paid spin, each term weighted by its trigger's chance; the outcomes
        // list keeps the means given that the bonus started.
        double lineMultiple = 0, coins = 0, freeSpins = 0;
        foreach (var scatters in TriggerScatters)
        {
            var trigger = new ScatterTrigger(scatters, scatters == TriggerScatters[^1]);
            var chance = trigger.ChanceIn(odds.scatterCounts);
            // The open-ended trigger is priced with the graves of 5 scatters, which holds as long
            // as higher counts open equally many.
            var m = Means(GravePicks.GravesForScatter(scatters));
            means.Add((m, chance));
            outcomes.Add(new BonusOutcome(trigger, chance, m.freeSpins, m.multiplier, m.coins, m.series));
            lineMultiple += chance * m.multipliedFreeSpins * odds.lineMultiple;
            coins += chance * m.coins;
            freeSpins += chance * m.freeSpins;
        }
        return new BonusExpectation(lineMultiple, coins, freeSpins, outcomes, [Rewards(), Hands(), Picks(means, odds.lineMultiple)]);
    }

    public BonusWin Play(int scatterCount, IBonusPlayer player)
    {
        // The pick loop ends only once Take has brought picksLeft down to zero.
        var picks = new GravePicks { picksLeft = GravePicks.GravesForScatter(scatterCount) };
        picks.ResetTotals();
        while (picks.picksLeft > 0) picks.Take(graves.Draw(player.random));
        // Read after the last pick, so one factor applies to the whole run of free spins.
        var factor = FreeGameMultiplier.Factor(picks.freeGameMultiplier);
        var lineMultiple = 0.0;
        for (var i = 0; i < picks.freeSpins; i++) lineMultiple += factor * player.FreeSpin();
        return new BonusWin(lineMultiple, picks.coins, picks.freeSpins, picks.freeGameMultiplier, false);
    }

    Section Rewards() => new("Grave rewards (exact)",
        ["Reward", "Adds", "In hands", "Chance per grave"],
        GraveRewards.types.Select(type =>
        {
            var e = GraveRewards.EffectOf(type);
            // Names only the first amount above zero, coins before free spins, so a reward that
            // added two things would show one.
            var adds = e.coins > 0 ? $"{e.coins} coins" : e.freeSpins > 0 ? $"{e.freeSpins} free spins" : $"{e.multiplier} to the multiplier";
            // The count and the chance can differ in proportion: with hands [A] and [A, B], A
            // fills 2 of 3 places but is drawn with chance 1/2 + 1/4 = 3/4.
            return new[] { type.ToString(), adds, Text.Number(graves.hands.Sum(h => h.rewards.Count(r => r == type))), Text.Percent(graves.ChanceOf(type)) };
        }).ToList(),
        ["Each opened grave draws one hand template uniformly, then one of that hand's rewards uniformly; every grave has the same templates."],
        textColumns: 2);

    Section Hands() => new("Hand templates",
        ["Hand", "Rewards it holds"],
        graves.hands.Select(h => new[] { h.sprite, string.Join(", ", h.rewards) }).ToList(), [], textColumns: 2);

    /// <summary>
    /// Apart from the chance column, the figures are per bonus started, not per paid spin.
    /// </summary>
    static Section Picks(IReadOnlyList<(GraveMeans means, double chance)> rows, double lineMultiple) => new("Graves bonus by graves opened (exact)",
        ["Graves", "Chance per spin", "Mean coins", "Mean free spins", "Mean multiplier", "Unmultiplied", "Free-game pay"],
        rows.Select(r => new[]
        {
            Text.Number(r.means.picks), Text.Percent(r.chance, 4), Text.Number(r.means.coins, "#,0.#"), Text.Number(r.means.freeSpins, "0.###"),
            "x" + Text.Number(r.means.multiplier, "0.###"), Text.Percent(r.means.unmultiplied, 1),
            Text.Number(r.means.multipliedFreeSpins * lineMultiple, "#,0.#") + " line bets",
        }).ToList(),
        [
            "Free-game pay: the mean over the bonus of free spins times their multiplier (the two are drawn by the same picks, so not the product of their means), times one spin's expected line pay.",
            "Unmultiplied: the chance that no multiplier reward is picked, so the free games play at x1.",
        ]);
}

/// <summary>What a graves bonus has gathered: coins, free spins (the base ones included) and the sum of the multiplier rewards.</summary>
public readonly record struct GraveTotals(int coins, int freeSpins, int multiplier)
{
    /// <summary>
    /// Returns a new value and leaves this one unchanged, which Totals needs because it uses these
    /// as dictionary keys compared by value.
    /// </summary>
    public GraveTotals With(GraveRewardEffect e) => new(coins + e.coins, freeSpins + e.freeSpins, multiplier + e.multiplier);
}

/// <summary>
/// The means of a bonus with a number of picks; <paramref name="multipliedFreeSpins"/> is the mean of free spins × multiplier,
/// <paramref name="series"/> the free games' moments over every way the picks end.
/// </summary>
public sealed record GraveMeans(int picks, double coins, double freeSpins, double multiplier, double multipliedFreeSpins, double unmultiplied,
    FreeGameSeries series);
