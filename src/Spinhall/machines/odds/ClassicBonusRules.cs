/*
 * Prices and plays a bonus whose award depends on the scatter count alone. Row i of the award
 * table stands for FewestScatters + i scatters and the last row also for more, a rule that the
 * texts and Expect each apply. Expect weights every row by its trigger's chance, while Play runs
 * one award spin by spin; both take the win factor from FreeGameMultiplier, which keeps calculated
 * and simulated pay comparable.
 */
using System.Globalization;
using Spinhall.Machines.Classic;
using Spinhall.State;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The classic family's scatter award: free spins with a win multiplier and a fixed coin prize, read from
/// <see cref="ClassicScatterAwards"/>. Free spins use the base reels and never retrigger.
/// </summary>
public sealed class ClassicBonusRules : IBonusRules
{
    public string summary
    {
        get
        {
            var awards = ClassicScatterAwards.table.Select((a, i) => string.Format(CultureInfo.InvariantCulture,
                "{0}{1} scatters: {2} free spins at x{3} and {4:0} coins", ClassicScatterAwards.FewestScatters + i,
                i == ClassicScatterAwards.table.Count - 1 ? "+" : "", a.freeSpins, a.multiplier, a.coins));
            return string.Join("; ", awards) + ". The coin prize does not grow with the bet; free spins do not retrigger.";
        }
    }

    public bool growsWilds => false;

    public IReadOnlyList<ScatterAward> awards => ClassicScatterAwards.table.Select((a, i) => new ScatterAward(
        ClassicScatterAwards.FewestScatters + i, i == ClassicScatterAwards.table.Count - 1,
        [$"{a.freeSpins} FREE GAMES", $"ALL WINS x{a.multiplier}", "+ " + CoinText.Of(a.coins)])).ToList();

    public string rule => "Every free-game win is multiplied. The coin prize is the same at every bet; free games cannot be won again during free games.";

    public BonusExpectation Expect(BaseGameOdds odds)
    {
        var outcomes = new List<BonusOutcome>();
        double lineMultiple = 0, coins = 0, freeSpins = 0;
        for (var level = 0; level < ClassicScatterAwards.table.Count; level++)
        {
            var award = ClassicScatterAwards.table[level];
            // Only the last row is open-ended, so no scatter count falls under two triggers and no
            // chance is added twice.
            var trigger = new ScatterTrigger(ClassicScatterAwards.FewestScatters + level, level == ClassicScatterAwards.table.Count - 1);
            var chance = trigger.ChanceIn(odds.scatterCounts);
            var factor = FreeGameMultiplier.Factor(award.multiplier);
            // The outcome reports the table's multiplier, but its series uses the factor: a
            // multiplier of 0 would show as 0 and still pay x1.
            outcomes.Add(new BonusOutcome(trigger, chance, award.freeSpins, award.multiplier, award.coins, FreeGameSeries.Fixed(award.freeSpins, factor)));
            // With chance 0.01, 10 spins, factor 2 and 0.9 line bets a spin, this adds 0.18. Coins
            // are summed apart because they do not scale with the bet.
            lineMultiple += chance * award.freeSpins * factor * odds.lineMultiple;
            coins += chance * award.coins;
            freeSpins += chance * award.freeSpins;
        }
        return new BonusExpectation(lineMultiple, coins, freeSpins, outcomes);
    }

    /// <summary>
    /// The returned line bets already include the factor, so a caller must not multiply them again.
    /// </summary>
    public BonusWin Play(int scatterCount, IBonusPlayer player)
    {
        var award = ClassicScatterAwards.ForScatter(scatterCount);
        var factor = FreeGameMultiplier.Factor(award.multiplier);
        var lineMultiple = 0.0;
        for (var i = 0; i < award.freeSpins; i++) lineMultiple += factor * player.FreeSpin();
        return new BonusWin(lineMultiple, award.coins, award.freeSpins, award.multiplier, false);
    }
}
