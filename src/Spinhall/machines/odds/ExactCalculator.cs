using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>The return of one bet step, as fractions of the total bet.</summary>
public sealed record StepReturn(int step, int totalBet, float lineBet, double baseGame, double freeGames, double bonusCoins)
{
    public double total => baseGame + freeGames + bonusCoins;
}

/// <summary>A kind's share of the paylines: its chance per line of each run length and its expected pay per spin.</summary>
public sealed record KindFigures(PXSymbolType type, string sprite, float[] reward, double[] reelChance, double[] runChancePerLine, double multiplePerSpin);

public sealed record ExactFigures(
    string scene,
    int lines,
    double lineMultiple,
    double[] scatterCounts,
    double scatter3,
    double scatter4,
    double scatter5Plus,
    BonusExpectation bonus,
    IReadOnlyList<StepReturn> steps,
    IReadOnlyList<KindFigures> kinds);

/// <summary>
/// A machine's return worked out from its data: per payline the chance of every run, priced by the pay rules;
/// the scatter count over the fifteen cells; the bonus from its rules; and each bet step's line bet.
/// </summary>
public static class ExactCalculator
{
    public static ExactFigures Compute(MachineRules machine)
    {
        var reels = ReelOdds.Of(machine.definition);
        RunOdds Runs(ReelOdds odds)
        {
            var runs = new RunOdds(MachineDefinition.Columns);
            foreach (var line in machine.lines) runs.AddLine(odds, line.line!.Select(cell => cell.column).ToArray());
            return runs;
        }
        var runs = Runs(reels);
        var lineMultiple = runs.ExpectedMultiple(machine.RuleOf);
        // Only a bonus that grows wilds reads this, and only such a machine need keep its wilds off the first reel.
        var lineMultipleGrown = machine.bonus.growsWilds ? Runs(reels.WithGrownWilds()).ExpectedMultiple(machine.RuleOf) : lineMultiple;

        var cells = Enumerable.Range(0, MachineDefinition.Columns)
            .SelectMany(column => Enumerable.Repeat(reels[column, PXSymbolType.SymbolScatter], MachineDefinition.VisibleRows));
        var scatterCounts = ScatterOdds.Of(cells);
        var bonus = machine.bonus.Expect(new BaseGameOdds(lineMultiple, scatterCounts, lineMultipleGrown));

        var steps = machine.steps.Select(step =>
        {
            var totalBet = machine.TotalBet(step);
            var lineBet = machine.LineBet(step);
            return new StepReturn(step, totalBet, lineBet,
                lineMultiple * lineBet / totalBet, bonus.lineMultiple * lineBet / totalBet, bonus.coins / totalBet);
        }).ToList();

        var kinds = machine.definition.symbols.Select(symbol =>
        {
            var rule = machine.RuleOf(symbol.type);
            var runChance = Enumerable.Range(1, MachineDefinition.Columns)
                .Select(length => runs[symbol.type, length] / machine.lines.Length).ToArray();
            var multiple = Enumerable.Range(1, MachineDefinition.Columns).Sum(length => runs[symbol.type, length] * rule.Win(length));
            var reelChance = Enumerable.Range(0, MachineDefinition.Columns).Select(column => reels[column, symbol.type]).ToArray();
            return new KindFigures(symbol.type, symbol.sprite, symbol.reward, reelChance, runChance, multiple);
        }).ToList();

        double AtLeast(int n) => scatterCounts.Skip(n).Sum();
        return new ExactFigures(machine.definition.scene, machine.lines.Length, lineMultiple, scatterCounts,
            scatterCounts.ElementAtOrDefault(3), scatterCounts.ElementAtOrDefault(4), AtLeast(5),
            bonus, steps, kinds);
    }
}
