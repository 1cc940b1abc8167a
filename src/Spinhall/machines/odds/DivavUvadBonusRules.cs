using Spinhall.Machines.DivavUvad;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The Divav Uvad family's mill bonus: scatters open mill spins, every spin wins the sectors under the arrows by the
/// game's winners rule, and the rewards add up by the game's reward table; the free spins then play at the collected
/// multiplier, with grown wilds when the mill gave them. The sectors and arrows are the machine's data.
/// </summary>
public sealed class DivavUvadBonusRules : IBonusRules
{
    /// <summary>The exact calculation follows the mill until less than this much chance is still spinning.</summary>
    const double SpinningLeft = 1e-15;

    readonly MillDefinition _mill;
    // For each number of extra arrows, what a stop on each sector gives.
    readonly MillSpin[][] _spins;

    public DivavUvadBonusRules(MachineDefinition machine)
    {
        _mill = MillDefinition.Of(machine);
        _spins = Enumerable.Range(0, MillRules.MostExtraArrows + 1)
            .Select(arrows => Enumerable.Range(0, _mill.sectors.Length).Select(stop => MillSpin.Of(_mill, arrows, stop)).ToArray())
            .ToArray();
    }

    public bool growsWilds => true;

    public IReadOnlyList<ScatterAward> awards => PXLFBonusGameSettings.levels.Select((s, i) => new ScatterAward(
        PXLFBonusGameSettings.FewestScatters + i, i == PXLFBonusGameSettings.MostScatters - PXLFBonusGameSettings.FewestScatters,
        [$"{s.spins} MILL SPINS", $"+ {s.freeSpins} FREE GAMES"])).ToList();

    public string rule => "The mill pays what its arrows stop on: coins, free games, multipliers, more mill spins, more arrows " +
        "or growing wilds, which cover their whole reel in the free games.";

    public string summary
    {
        get
        {
            var levels = PXLFBonusGameSettings.levels.Select((s, i) =>
                $"{PXLFBonusGameSettings.FewestScatters + i}{(i == PXLFBonusGameSettings.MostScatters - PXLFBonusGameSettings.FewestScatters ? "+" : "")} scatters: {s.spins} mill spins and {s.freeSpins} free spins");
            return string.Join("; ", levels) + $". The mill has {_mill.sectors.Length} sectors and up to {_mill.arrows} arrows " +
                $"{MillRules.ArrowSpacing} sectors apart; its coins do not grow with the bet; free spins start at x1 and do not retrigger.";
        }
    }

    public BonusWin Play(int scatterCount, IBonusPlayer player)
    {
        var settings = PXLFBonusGameSettings.ForScatter(scatterCount);
        var totals = new MillTotals { mulitplier = 1, millSpins = settings.spins, millArrows = settings.arrows, freeSpins = settings.freeSpins };
        var winners = new List<PXLFBGRewardTypes>(MillDefinition.MostArrows);
        while (totals.millSpins > 0)
        {
            totals.millSpins -= 1;
            var stop = player.random.Range(0, _mill.sectors.Length);
            MillRules.DefineWinners(_mill.sectors, static type => type, stop,
                MillRules.ShownArrows(totals.millArrows, _mill.arrows), _mill.arrows, winners);
            foreach (var reward in winners) MillRewards.Apply(reward, totals);
        }
        var factor = FreeGameMultiplier.Factor(totals.mulitplier);
        var lineMultiple = 0.0;
        for (var i = 0; i < totals.freeSpins; i++) lineMultiple += factor * player.FreeSpin(totals.expandWild);
        return new BonusWin(lineMultiple, totals.coins, totals.freeSpins, totals.mulitplier, totals.expandWild);
    }

    public BonusExpectation Expect(BaseGameOdds odds)
    {
        var outcomes = new List<BonusOutcome>();
        var rows = new List<string[]>();
        double lineMultiple = 0, coins = 0, freeSpins = 0;
        var levels = PXLFBonusGameSettings.levels.ToList();
        for (var level = 0; level < levels.Count; level++)
        {
            var count = PXLFBonusGameSettings.FewestScatters + level;
            var last = level == levels.Count - 1;
            var chance = 0.0;
            for (var n = count; n < odds.scatterCounts.Count && (last || n == count); n++) chance += odds.scatterCounts[n];
            var end = Follow(levels[level]);
            var value = end.FreeGameValue(odds.lineMultiple, odds.lineMultipleGrown);
            var trigger = last ? $"{count}+ scatters" : $"{count} scatters";
            outcomes.Add(new BonusOutcome(trigger, chance, end.freeSpins, end.multiplier, end.coins, end.grown));
            rows.Add([trigger, Text.Number(levels[level].spins), Text.Number(end.millSpins, "0.00"), Text.Number(end.coins, "0"),
                Text.Number(end.freeSpins, "0.00"), "x" + Text.Number(end.multiplier, "0.00"), Text.Percent(end.grown, 1),
                Text.Number(value, "0.0")]);
            lineMultiple += chance * value;
            coins += chance * end.coins;
            freeSpins += chance * end.freeSpins;
        }
        var details = new Section("Mill bonus (exact)",
            ["Trigger", "Mill spins", "Spins played", "Coins", "Free spins", "Multiplier", "Grown wilds", "Free games (line bets)"], rows,
            [
                $"Sectors clockwise from the first arrow: {string.Join(", ", _mill.sectors)}.",
                $"A free spin pays {Text.Number(odds.lineMultiple, "0.0000")} line bets, {Text.Number(odds.lineMultipleGrown, "0.0000")} with grown wilds. " +
                "Averages per bonus; the free games pay free spins × multiplier × a free spin's pay, summed over the ways the mill ends.",
            ]);
        return new BonusExpectation(lineMultiple, coins, freeSpins, outcomes, [details]);
    }

    /// <summary>
    /// The mill played out exactly as a chain over (mill spins left, extra arrows, grown wilds), each state carrying
    /// the chance of being in it and the chance-weighted sums of the free spins F, the multiplier M, their product
    /// and the coins: a spin's rewards move those sums linearly, and the free games are worth F × M × a spin's pay.
    /// </summary>
    MillEnd Follow(PXLFBonusGameSettings settings)
    {
        var live = new Dictionary<(int spins, int arrows, bool grown), Moments>
        {
            [(settings.spins, MillRules.CapExtraArrows(settings.arrows), false)] = Moments.Start(settings.freeSpins, multiplier: 1),
        };
        var ended = new[] { new Moments(), new Moments() };
        var sectorChance = 1.0 / _mill.sectors.Length;
        while (live.Count > 0)
        {
            var next = new Dictionary<(int spins, int arrows, bool grown), Moments>();
            foreach (var ((spins, arrows, grown), m) in live)
            {
                if (spins <= 0)
                {
                    ended[grown ? 1 : 0].Add(m);
                    continue;
                }
                if (m.chance < SpinningLeft) continue;
                foreach (var spin in _spins[arrows])
                {
                    var key = (spins - 1 + spin.millSpins, spin.arrows, grown || spin.grows);
                    if (!next.TryGetValue(key, out var into)) next[key] = into = new Moments();
                    into.AddAfter(m, spin, sectorChance);
                }
            }
            live = next;
        }
        return new MillEnd(ended[0], ended[1]);
    }

    /// <summary>What one mill spin gives when it stops on a sector with a number of extra arrows, by the game's rules.</summary>
    readonly record struct MillSpin(int coins, int multiplier, int freeSpins, int millSpins, int arrows, bool grows)
    {
        public static MillSpin Of(MillDefinition mill, int arrows, int stop)
        {
            var winners = new List<PXLFBGRewardTypes>();
            MillRules.DefineWinners(mill.sectors, static type => type, stop, MillRules.ShownArrows(arrows, mill.arrows), mill.arrows, winners);
            var totals = new MillTotals { millArrows = arrows };
            foreach (var reward in winners) MillRewards.Apply(reward, totals);
            return new MillSpin(totals.coins, totals.mulitplier, totals.freeSpins, totals.millSpins, totals.millArrows, totals.expandWild);
        }
    }

    /// <summary>Chance-weighted sums over the ways of reaching a state.</summary>
    sealed class Moments
    {
        public double chance, freeSpins, multiplier, freeSpinsTimesMultiplier, coins, spinsPlayed;

        public static Moments Start(int freeSpins, int multiplier) => new()
        {
            chance = 1, freeSpins = freeSpins, multiplier = multiplier, freeSpinsTimesMultiplier = freeSpins * multiplier,
        };

        public void Add(Moments m)
        {
            chance += m.chance;
            freeSpins += m.freeSpins;
            multiplier += m.multiplier;
            freeSpinsTimesMultiplier += m.freeSpinsTimesMultiplier;
            coins += m.coins;
            spinsPlayed += m.spinsPlayed;
        }

        /// <summary>Adds the ways of <paramref name="m"/> followed by <paramref name="spin"/>, which happens with chance <paramref name="q"/>.</summary>
        public void AddAfter(Moments m, MillSpin spin, double q)
        {
            chance += q * m.chance;
            freeSpins += q * (m.freeSpins + spin.freeSpins * m.chance);
            multiplier += q * (m.multiplier + spin.multiplier * m.chance);
            freeSpinsTimesMultiplier += q * (m.freeSpinsTimesMultiplier + spin.freeSpins * m.multiplier + spin.multiplier * m.freeSpins
                + (double)spin.freeSpins * spin.multiplier * m.chance);
            coins += q * (m.coins + spin.coins * m.chance);
            spinsPlayed += q * (m.spinsPlayed + m.chance);
        }
    }

    /// <summary>How the mill ends, split by whether the free games grow their wilds; figures are averages per bonus.</summary>
    sealed class MillEnd(Moments plain, Moments grownWilds)
    {
        double all => plain.chance + grownWilds.chance;
        public double coins => (plain.coins + grownWilds.coins) / all;
        public double freeSpins => (plain.freeSpins + grownWilds.freeSpins) / all;
        public double multiplier => (plain.multiplier + grownWilds.multiplier) / all;
        public double millSpins => (plain.spinsPlayed + grownWilds.spinsPlayed) / all;
        public double grown => grownWilds.chance / all;

        /// <summary>
        /// The free games' expected pay in line bets: free spins × multiplier × a spin's pay. The multiplier starts at 1
        /// and only grows, so the free-game panel applies it as it is.
        /// </summary>
        public double FreeGameValue(double perSpin, double perGrownSpin) =>
            (plain.freeSpinsTimesMultiplier * perSpin + grownWilds.freeSpinsTimesMultiplier * perGrownSpin) / all;
    }

    /// <summary>The simulator's bonus totals: plain counters, with the game's cap on extra arrows.</summary>
    sealed class MillTotals : IBonusTotals
    {
        int _millArrows;

        public int coins { get; set; }
        public int mulitplier { get; set; }
        public int freeSpins { get; set; }
        public int millSpins { get; set; }
        public int millArrows { get => _millArrows; set => _millArrows = MillRules.CapExtraArrows(value); }
        public bool expandWild { get; private set; }

        public void TurnOnExpandWild() => expandWild = true;
    }
}
