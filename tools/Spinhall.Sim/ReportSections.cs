/*
 * Turns a finished MachineReport into text: Facts gives one-sentence statements and Of yields the
 * tables, each built by a method of its own that pairs headers, rows and notes by position.
 * Nothing is simulated here; the builders pick, average and format figures that the report already
 * holds. ParSheet writes both results into markdown, and its MissingExactLines later compares a
 * stored sheet with the output for a report made without simulation. Wording, number formats and
 * headers are therefore part of that comparison: change one and stored sheets count as out of date
 * until they are rewritten.
 */
using Spinhall.Machines.Odds;
using Spinhall.Engine;
using Spinhall.Goals;

namespace Spinhall.Sim;

/// <summary>The figures of a machine as the tables that every text report shows.</summary>
public static class ReportSections
{
    /// <summary>
    /// An iterator: a section is built when the caller reaches it, and again on each new
    /// enumeration. The null checks guard the builders, since Simulation and Distribution read
    /// r.simulated without a check of their own.
    /// </summary>
    public static IEnumerable<Section> Of(MachineReport r)
    {
        yield return Returns(r);
        if (r.simulated != null)
        {
            yield return Simulation(r);
            yield return Distribution(r);
        }
        yield return Bonus(r);
        foreach (var details in r.exact.bonus.details ?? []) yield return details;
        yield return Symbols(r);
        if (r.survival != null) yield return Bankroll(r.survival);
        if (r.gamble != null) yield return Gamble(r.gamble);
        yield return Levels(r);
    }

    /// <summary>
    /// The first four facts rest on exact figures and read the same with or without a simulation.
    /// The volatility fact is added when there is one, so the sheet check, which passes a report
    /// without simulation, never expects it.
    /// </summary>
    public static IReadOnlyList<string> Facts(MachineReport r)
    {
        // Needs at least one step, ordered from the smallest bet to the largest: the last one
        // supplies the upper end of the bet range, and Min and Max below would throw on an empty
        // list too.
        var last = r.exact.steps[^1];
        var facts = new List<string>
        {
            $"{r.lines} paylines; bets {r.minBet} to {last.totalBet} in {r.maxStep} steps of {r.minBet}; line bet = total bet ÷ {r.lines}, remainder dropped.",
            $"Bonus: {r.bonus}",
            $"Expected pay of one spin's paylines: {Text.Number(r.exact.lineMultiple, "0.0000")} line bets.",
            $"Return to player: {Text.Percent(r.exact.steps.Min(s => s.total))} to {Text.Percent(r.exact.steps.Max(s => s.total))} over the bets.",
        };
        if (r.simulated is { } sim)
        {
            var first = sim.steps[0];
            facts.Add($"Volatility: {Volatility.Of(sim).ToString().ToLowerInvariant()} ({Text.Number(first.volatility, "0.00")} bets standard deviation per paid spin at the smallest bet); " +
                      $"hit rate {Text.Percent(first.hitRate, 1)} of spins.");
        }
        return facts;
    }

    static Section Returns(MachineReport r) => new("Return to player by bet step (exact)",
        ["Step", "Total bet", "Line bet", "Base game", "Free games", "Bonus coins", "RTP"],
        r.exact.steps.Select(s => new[]
        {
            Text.Number(s.step), Text.Number(s.totalBet), Text.Number(s.lineBet), Text.Percent(s.baseGame), Text.Percent(s.freeGames),
            Text.Percent(s.bonusCoins), Text.Percent(s.total),
        }).ToList(),
        ["Each visible cell is an independent weighted draw from its reel's table; every payline's runs are enumerated with wild substitution and priced by their kind's rule."]);

    /// <summary>
    /// Row i sets simulated step i beside exact step i, so both lists must keep the same step
    /// order. The deviation counts standard errors: a return of 0.952 with a standard error of
    /// 0.001 against an exact 0.950 is off by 2.
    /// </summary>
    static Section Simulation(MachineReport r)
    {
        var sim = r.simulated!;
        return new Section($"Simulation ({Text.Number(sim.spins)} paid spins, seed {sim.seed})",
            ["Step", "RTP", "95% interval", "Exact", "Off by (SE)", "Hit rate", "Volatility", "Largest win"],
            sim.steps.Select((s, i) => new[]
            {
                Text.Number(s.step), Text.Percent(s.rtp), $"{Text.Percent(s.low)} – {Text.Percent(s.high)}", Text.Percent(r.exact.steps[i].total),
                Text.Signed(r.Deviation(i)), Text.Percent(s.hitRate, 1), Text.Number(s.volatility, "0.00"), Text.Number(s.largestWin, "0.#") + " bets",
            }).ToList(),
            [
                "Played through the game's own draw tables (PXReelRandom, exact to the weights), evaluation (PXFindMatchManager) and line bet; bonuses by the machine's rules.",
                "Hit rate: spins that won anything, bonus included. Volatility: standard deviation of the win per paid spin, in bets.",
            ]);
    }

    /// <summary>
    /// The header spreads WinBands.names and each row spreads the step's distribution, so both need
    /// the same bands in the same order.
    /// </summary>
    static Section Distribution(MachineReport r) => new("Wins per paid spin in multiples of the bet (simulated)",
        ["Step", .. WinBands.names],
        r.simulated!.steps.Select(s => new[] { Text.Number(s.step) }.Concat(s.distribution.Select(d => Text.Percent(d, 3))).ToArray()).ToList(),
        ["A spin's win includes its bonus: free-game wins and bonus coins."]);

    static Section Bonus(MachineReport r)
    {
        var sim = r.simulated;
        var outcomes = r.exact.bonus.outcomes;
        // Decides for the whole table whether it has a grown-wilds column. Header and rows all
        // follow this one flag, because the sheet check matches a row only when its cell count
        // agrees.
        var grows = outcomes.Any(o => o.expandWild != null);
        string[] Row(string trigger, double chance, string exact, string simulated, double freeSpins, double multiplier, double coins, double? grown)
        {
            // A chance of zero prints as an empty cell, which the played row uses because it has
            // no exact chance to show.
            string[] row = [trigger, chance > 0 ? Text.Percent(chance, 4) : "", exact, simulated, Text.Number(freeSpins, "0.##"),
                "x" + Text.Number(multiplier, "0.##"), Text.Number(coins, "N0")];
            // When the column exists but this outcome has no value, the cell stays empty rather
            // than being dropped, which keeps the row's width.
            return grows ? [.. row, grown is { } g ? Text.Percent(g, 1) : ""] : row;
        }
        var rows = outcomes.Select((o, i) =>
        {
            // Outcome i stands for 3 + i scatters, so the outcomes must come in rising order from
            // three. The last one also takes every higher count: with three outcomes the rows
            // cover 3, 4, and 5 or more.
            var simulated = sim == null ? "" : Text.OneIn(ScattersAtLeastOrExactly(sim, 3 + i, i == outcomes.Count - 1));
            return Row(o.trigger, o.chance, Text.OneIn(o.chance), simulated, o.freeSpins, o.multiplier, o.coins, o.expandWild);
        }).ToList();
        var total = outcomes.Sum(o => o.chance);
        // Averages over bonuses, not over spins, by weighting each outcome with its chance.
        // Chances of 0.01 and 0.002 with 10 and 20 free spins give 0.14 / 0.012, about 11.67.
        // Without any chance of a bonus the result is 0 instead of a division by zero.
        double Average(Func<BonusOutcome, double> of) => total > 0 ? outcomes.Sum(o => o.chance * of(o)) / total : 0;
        rows.Add(Row("any bonus", total, Text.OneIn(total), sim == null ? "" : Text.OneIn(sim.bonusRate),
            Average(o => o.freeSpins), Average(o => o.multiplier), Average(o => o.coins), grows ? Average(o => o.expandWild ?? 0) : null));
        if (sim != null)
        {
            // If the simulation met no bonus, these averages are 0, since MonteCarlo divides by at
            // least one bonus.
            var played = sim.bonusAverages;
            rows.Add(Row("any bonus, played", 0, "", "", played.freeSpins, played.multiplier, played.coins, grows ? played.grownWilds : null));
        }
        // MissingExactLines skips columns whose header contains "Simulated". Without that word,
        // the blank cells of an exact report would be compared with the sheet's simulated rates
        // and the rows reported as missing.
        string[] headers = ["Trigger", "Chance per spin", "Exact", "Simulated", "Free spins", "Multiplier", "Coins"];
        return new Section("Scatters and bonus", grows ? [.. headers, "Grown wilds"] : headers, rows,
            [
                $"Expected free spins per paid spin: {Text.Number(r.exact.bonus.freeSpins, "0.0000")}.",
                "Free spins, multiplier and coins are what a bonus gives on average; the played row averages the simulation's bonuses.",
            ]);
    }

    /// <summary>
    /// The array is indexed by scatter count. Skipping past its end sums to 0, whereas the exact
    /// lookup throws there.
    /// </summary>
    static double ScattersAtLeastOrExactly(SimulatedFigures sim, int count, bool orMore) =>
        orMore ? sim.bonusRateByScatters.Skip(count).Sum() : sim.bonusRateByScatters[count];

    static Section Symbols(MachineReport r)
    {
        // The share column divides by this sum, so a machine whose lines pay nothing shows a dash
        // instead.
        var total = r.exact.lineMultiple;
        return new Section("Symbols",
            ["Symbol", "Picture", "Pays 1–5", "Chance per reel 1–5", "Line run of 3 / 4 / 5", "Share of line pay"],
            r.exact.kinds.Select(k => new[]
            {
                k.type.ToString(), k.sprite, k.reward.Length == 0 ? "—" : string.Join(" ", k.reward.Select(x => Text.Number(x, "0.##"))),
                string.Join(" ", k.reelChance.Select(c => c == 0 ? "—" : Text.Percent(c, 1))),
                k.type == PXSymbolType.SymbolScatter ? "—" : string.Join(" / ", k.runChancePerLine.Skip(2).Select(c => Text.OneIn(c))),
                total > 0 ? Text.Percent(k.multiplePerSpin / total, 1) : "—",
            }).ToList(),
            ["Pays: multiples of the line bet for 1 to 5 in a run. Runs of wilds only pay the wild's rule; wilds joined to a kind pay that kind's."],
            textColumns: 2);
    }

    static Section Bankroll(SurvivalFigures s) => new($"A new player's {Text.Number(s.startCoins)} coins at the smallest bet ({s.bet})",
        ["Players", "Without a win", "Fewest", "Median paid spins", "Quartiles", $"Play at least {SurvivalFigures.TargetSpins} spins", "Play at least 500", "Play at least 2000"],
        [[
            Text.Number(s.players), Text.Number(s.certain), Capped(s.fewest, s.cap), Capped(s.median, s.cap),
            $"{Capped(s.Quantile(0.25), s.cap)} – {Capped(s.Quantile(0.75), s.cap)}",
            Text.Percent(s.ChanceToPlay(SurvivalFigures.TargetSpins), 1), Text.Percent(s.ChanceToPlay(500), 1), Text.Percent(s.ChanceToPlay(2000), 1),
        ]],
        [
            "Paid spins until the balance can no longer cover the bet; every win goes back into the balance before the next spin.",
            "Without a win: the spins the coins pay for even if nothing is ever won. Fewest: the unluckiest player's spins.",
        ]);

    /// <summary>
    /// A count at the cap is a lower bound, not a result: with a cap of 5000, 4999 prints as itself
    /// and 5000 with the ≥ sign.
    /// </summary>
    static string Capped(int spins, int cap) => spins >= cap ? $"≥ {Text.Number(cap)}" : Text.Number(spins);

    static Section Levels(MachineReport r)
    {
        // Spins are rounded up because part of a spin cannot be bet: 250 coins at a bet of 20 take
        // 13 spins. The formulas in the notes are typed text, while the table comes from
        // PXExperiencePanel and PXLevelUpAlert, so a change to either curve needs the notes edited
        // as well.
        var l = r.levels;
        return new Section("Levels (exact)",
            ["Level reached", "Coins bet since level 1", "Spins at the smallest bet", "Level-up rewards paid", "Rewards ÷ coins bet"],
            l.steps.Select(s => new[]
            {
                Text.Number(s.level), Text.Number(s.betToReach), Text.Number(Math.Ceiling(s.betToReach / r.minBet)),
                Text.Number(s.rewards), Text.Percent(s.share),
            }).ToList(),
            [$"Experience: power {Text.Number(l.power, "0.###")}, increasePercent {Text.Number(l.increasePercent, "0.###")}; level n takes (power × (1 + increasePercent × (n − 1)))² coins of bets and pays 440 × n² coins.",
             $"A new player reaches level 2 on paid spin {Text.Number(l.firstLevelUpSpin)} at the smallest bet ({Text.Number(r.minBet)}).",
             $"Level-ups add {Text.Percent(l.longRunShare)} to the long-run return: a late level's reward over the coins bet in the level before tends to 440 ÷ (power × increasePercent)². Early levels pay more of what they take, as the table shows.",
             MissionShare()]);
    }

    /// <summary>What the daily missions add beside the levels: a known, small share of a day's stakes.</summary>
    static string MissionShare()
    {
        // Read from the shared mission table, not from the report, so the sentence is the same for
        // every machine, and a change to this figure makes all their sheets out of date.
        var bets = MissionTable.standard.mostBetsPerDay;
        string At(int spins) => $"{Text.Percent(bets / spins)} at {Text.Number(spins)}";
        return $"Daily missions add at most {Text.Number(bets, "0.##")} bets an install day (each group's largest reward in data/goals/missions.json), "
            + $"paid at the day's average paid bet: over a day of N paid spins they add at most {Text.Number(bets, "0.##")} ÷ N to its return, "
            + $"{At(50)}, {At(300)} and {At(1000)} paid spins.";
    }

    /// <summary>
    /// The "any" row is the plain mean over the ten equally likely dealer ranks. Three loses to 44
    /// of 52 cards and Queen to 8; the mean win chance is 0.5, so a staked coin returns 1. The
    /// comparison with 1 allows a tiny tolerance because the mean is summed in floating point.
    /// </summary>
    static Section Gamble(GambleFigures g) => new("Gamble (exact)",
        ["Dealer's card", "Win", "Tie (loses)", "Lower (loses)"],
        g.byDealerCard.Select(row => new[] { row.dealer, Text.Percent(row.win), Text.Percent(row.tie), Text.Percent(row.lower) })
            .Append(["any", Text.Percent(g.win), Text.Percent(g.tie), Text.Percent(g.lower)]).ToList(),
        [
            $"Return per staked coin: {Text.Number(g.returnPerStake, "0.0000")} per round, {Text.Number(g.ReturnAfter(3), "0.0000")} when collecting after three won rounds.",
            Math.Abs(g.returnPerStake - 1) < 1e-12
                ? "A fair bet: gambling a win leaves the machine's return unchanged, it only widens the spread."
                : $"Gambling a win changes the machine's return by {Text.Percent(g.returnPerStake - 1)} of the staked amount per round.",
        ]);
}
