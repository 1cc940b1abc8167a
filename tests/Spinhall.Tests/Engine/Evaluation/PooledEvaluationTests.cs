using Spinhall.Engine;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

/// <summary>
/// The evaluation with pooled paylines, run grid after grid on one pool, finds what fresh paylines find and what
/// offering each line's symbols to a payline of its own, one by one, finds.
/// </summary>
public class PooledEvaluationTests
{
    const int Grids = 3000;

    static readonly PXSymbolType[] Kinds = EvaluationGrid.rewards.Keys.ToArray();

    /// <summary>The straight rows, V shapes, and lines that list a cell twice or run through fewer or more cells.</summary>
    static readonly PXLine[] Lines = Numbered(
    [
        EvaluationGrid.Row(0), EvaluationGrid.Row(1), EvaluationGrid.Row(2),
        EvaluationGrid.Line((0, 2), (1, 1), (2, 0), (3, 1), (4, 2)),
        EvaluationGrid.Line((0, 0), (1, 1), (2, 2), (3, 1), (4, 0)),
        EvaluationGrid.Line((0, 1), (0, 1), (1, 1), (2, 1), (3, 1)),
        EvaluationGrid.Line((0, 0), (1, 0), (1, 0), (0, 0), (2, 0), (3, 0), (4, 0)),
        EvaluationGrid.Line((0, 2), (1, 2), (2, 2)),
        EvaluationGrid.Line(),
    ]);

    static PXLine[] Numbered(PXLine[] lines)
    {
        for (var i = 0; i < lines.Length; i++) lines[i].number = i + 1;
        return lines;
    }

    /// <summary>A payline as the presentation reads it.</summary>
    static object Shape(PXPayline p) => (p.GetType(), p.line?.number, p.type, p.win, p.count, string.Join(" ", p.symbols.Select(s => s.cell)));

    /// <summary>Each line's symbols offered to a payline of its own until one ends the run, kept if it wins; the scatters first.</summary>
    static List<PXPayline> OneByOne(EvaluationGrid grid, bool freeGame)
    {
        var result = new List<PXPayline>();
        foreach (var line in Lines)
        {
            var payline = new PXPayline(line);
            for (var i = 0; i < line.count && payline.AddSymbol(grid.lookup(line[i])); i++)
            {
            }
            if (payline.isWin()) result.Add(payline);
        }
        if (!freeGame && grid.evaluator.CheckScatter(grid.lookup) is { } scatter) result.Insert(0, scatter);
        return result;
    }

    static void Deal(EvaluationGrid grid, Random random)
    {
        for (var column = 0; column < EvaluationGrid.Columns; column++)
        for (var row = 0; row < EvaluationGrid.Rows; row++)
        {
            var symbol = grid[column, row];
            // Plenty of wilds and scatters, so that long runs, leading wilds and bonuses all come up.
            var roll = random.Next(10);
            symbol.SetType(roll < 2 ? SymbolWild : roll < 3 ? SymbolScatter : Kinds[random.Next(Kinds.Length)]);
            // Now and then a grown wild, which keeps the data of the kind it was drawn as.
            if (random.Next(12) == 0) symbol.type = SymbolWild;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pooled_paylines_match_fresh_ones_and_those_built_symbol_by_symbol(bool freeGame)
    {
        using var grid = new EvaluationGrid();
        var random = new Random(2024);
        var pool = new PaylinePool();
        var pooled = new List<PXPayline>();
        var winners = 0;

        for (var g = 0; g < Grids; g++)
        {
            Deal(grid, random);
            grid.evaluator.GetPayLines(Lines, grid.lookup, freeGame, pooled, pool);
            var expected = OneByOne(grid, freeGame).Select(Shape).ToList();

            Assert.Equal(expected, pooled.Select(Shape).ToList());
            Assert.Equal(expected, grid.evaluator.GetPayLines(Lines, grid.lookup, freeGame).Select(Shape).ToList());
            Assert.All(pooled.OfType<PXScatterPlayLine>(), s => Assert.False(s.runned));
            winners += pooled.Count;
            // The presentation marks the scatter payline it has shown; the next evaluation starts a fresh one.
            foreach (var s in pooled.OfType<PXScatterPlayLine>()) s.runned = true;
        }
        // Enough of every kind of result to mean something.
        Assert.True(winners > Grids);
    }

    [Fact]
    public void A_pool_takes_its_paylines_back_at_the_next_evaluation_and_fresh_ones_are_kept()
    {
        using var grid = new EvaluationGrid();
        var pool = new PaylinePool();
        var pooled = new List<PXPayline>();
        grid.SetRow(1, Symbol_8, Symbol_8, Symbol_8, Symbol_7, Symbol_7);
        grid.evaluator.GetPayLines([EvaluationGrid.Row(1)], grid.lookup, true, pooled, pool);
        var first = Assert.Single(pooled);
        var kept = Assert.Single(grid.evaluator.GetPayLines([EvaluationGrid.Row(1)], grid.lookup, true));

        grid.SetRow(1, Symbol_5, Symbol_5, Symbol_5, Symbol_5, Symbol_7);
        grid.evaluator.GetPayLines([EvaluationGrid.Row(1)], grid.lookup, true, pooled, pool);

        Assert.Same(first, Assert.Single(pooled));
        Assert.Equal((Symbol_5, 4, 15f), (first.type, first.count, first.win));
        Assert.Equal((Symbol_8, 3, 12f), (kept.type, kept.count, kept.win));
    }

    /// <summary>
    /// The simulator's side of the one evaluation: kinds drawn straight into a grid, its wilds grown by the grid,
    /// give the reels' sum and scatters, the reels' symbols read after their wilds grew the game's way.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_grid_drawn_straight_into_kinds_evaluates_as_the_reels_symbols_do(bool freeGame, bool growWilds)
    {
        using var grid = new EvaluationGrid();
        var random = new Random(7);
        var pool = new PaylinePool();
        var pooled = new List<PXPayline>();
        var kinds = new KindGrid();
        var table = new PaylineTable(Lines, kind => EvaluationGrid.rewards.TryGetValue(kind, out var reward) ? new PXRule { reward = reward.ToList() } : null);
        var result = new GridResult(table);

        for (var g = 0; g < Grids; g++)
        {
            for (var column = 0; column < EvaluationGrid.Columns; column++)
            for (var row = 0; row < EvaluationGrid.Rows; row++)
            {
                var roll = random.Next(10);
                var kind = roll < 2 ? SymbolWild : roll < 3 ? SymbolScatter : Kinds[random.Next(Kinds.Length)];
                grid[column, row].SetType(kind);
                kinds.Set(KindGrid.Index(column, row), kind);
            }
            if (growWilds)
            {
                kinds.GrowWilds();
                for (var column = 0; column < EvaluationGrid.Columns; column++)
                    if (PXExpandWild.HighestWild(grid.lookup, column) is { } wild) PXExpandWild.SetColumnWild(grid.lookup, wild);
            }
            grid.evaluator.GetPayLines(Lines, grid.lookup, freeGame, pooled, pool);
            PXFindMatchManager.Evaluate(table, kinds, freeGame, result);

            Assert.Equal(grid.evaluator.WinAmountForPaylines(pooled, 1f), result.lineMultiple);
            Assert.Equal(pooled.OfType<PXScatterPlayLine>().SingleOrDefault()?.count ?? 0, result.scatters);
        }
    }
}
