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
            var trigger = new ScatterTrigger(PXLFBonusGameSettings.FewestScatters + level, level == levels.Count - 1);
            var chance = trigger.ChanceIn(odds.scatterCounts);
            var end = Follow(levels[level]);
            var value = end.FreeGameValue(odds.lineMultiple, odds.lineMultipleGrown);
            outcomes.Add(new BonusOutcome(trigger, chance, end.freeSpins, end.multiplier, end.coins, end.plainSeries, end.grownSeries, end.grown));
            rows.Add([trigger.name, Text.Number(levels[level].spins), Text.Number(end.millSpins, "0.00"), Text.Number(end.coins, "0"),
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
    /// the chance of being in it and the chance-weighted sums of the free spins F and the multiplier M up to their
    /// squares, and of the coins: a spin's rewards move those sums linearly, and the free games are worth F × M × a
    /// spin's pay.
    /// </summary>
    MillEnd Follow(PXLFBonusGameSettings settings)
    {
        var live = new Dictionary<(int spins, int arrows, bool grown), Sums>
        {
            [(settings.spins, MillRules.CapExtraArrows(settings.arrows), false)] = Sums.Start(settings.freeSpins, multiplier: 1),
        };
        var ended = new[] { new Sums(), new Sums() };
        var sectorChance = 1.0 / _mill.sectors.Length;
        while (live.Count > 0)
        {
            var next = new Dictionary<(int spins, int arrows, bool grown), Sums>();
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
                    if (!next.TryGetValue(key, out var into)) next[key] = into = new Sums();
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

    /// <summary>
    /// Chance-weighted sums over the ways of reaching a state: of Fⁱ Mʲ for i and j up to 2 (the chance itself, the free
    /// spins F, the multiplier M, their product and the squares a series' spread needs), of the coins and of the mill
    /// spins played.
    /// </summary>
    sealed class Sums
    {
        const int Powers = 3;
        static readonly double[][] Binomial = [[1], [1, 1], [1, 2, 1]];

        readonly double[,] _powers = new double[Powers, Powers];
        public double coins, spinsPlayed;

        public double chance => _powers[0, 0];
        public double freeSpins => _powers[1, 0];
        public double multiplier => _powers[0, 1];
        public double freeSpinsTimesMultiplier => _powers[1, 1];

        /// <summary>The free games' moments, over <paramref name="all"/>: the multiplier is the series' factor as it is, since it starts at 1.</summary>
        public FreeGameSeries Series(double all) => new(_powers[1, 1] / all, _powers[1, 2] / all, (_powers[2, 2] - _powers[1, 2]) / all);

        public static Sums Start(int freeSpins, int multiplier)
        {
            var start = new Sums();
            for (var i = 0; i < Powers; i++)
            for (var j = 0; j < Powers; j++)
                start._powers[i, j] = Math.Pow(freeSpins, i) * Math.Pow(multiplier, j);
            return start;
        }

        public void Add(Sums m)
        {
            for (var i = 0; i < Powers; i++)
            for (var j = 0; j < Powers; j++)
                _powers[i, j] += m._powers[i, j];
            coins += m.coins;
            spinsPlayed += m.spinsPlayed;
        }

        /// <summary>Adds the ways of <paramref name="m"/> followed by <paramref name="spin"/>, which happens with chance <paramref name="q"/>.</summary>
        public void AddAfter(Sums m, MillSpin spin, double q)
        {
            // (F + f)ⁱ (M + b)ʲ expands by the binomial theorem into sums the state keeps already; most spins add
            // nothing to one of the two, and their terms are skipped.
            ReadOnlySpan<double> f = [1, spin.freeSpins, spin.freeSpins * spin.freeSpins];
            ReadOnlySpan<double> b = [1, spin.multiplier, spin.multiplier * spin.multiplier];
            for (var i = 0; i < Powers; i++)
            for (var j = 0; j < Powers; j++)
            {
                var sum = 0.0;
                for (var mj = j; mj >= 0; mj--)
                for (var fi = i; fi >= 0; fi--)
                    if (f[i - fi] != 0 && b[j - mj] != 0) sum += Binomial[i][fi] * Binomial[j][mj] * f[i - fi] * b[j - mj] * m._powers[fi, mj];
                _powers[i, j] += q * sum;
            }
            coins += q * (m.coins + spin.coins * m.chance);
            spinsPlayed += q * (m.spinsPlayed + m.chance);
        }
    }

    /// <summary>How the mill ends, split by whether the free games grow their wilds; figures are averages per bonus.</summary>
    sealed class MillEnd(Sums plain, Sums grownWilds)
    {
        double all => plain.chance + grownWilds.chance;
        public double coins => (plain.coins + grownWilds.coins) / all;
        public double freeSpins => (plain.freeSpins + grownWilds.freeSpins) / all;
        public double multiplier => (plain.multiplier + grownWilds.multiplier) / all;
        public double millSpins => (plain.spinsPlayed + grownWilds.spinsPlayed) / all;
        public double grown => grownWilds.chance / all;
        public FreeGameSeries plainSeries => plain.Series(all);
        public FreeGameSeries grownSeries => grownWilds.Series(all);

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
