/*
 * Checks how PXFindMatchManager turns a grid of symbols into paylines and paylines into an amount.
 * Each evaluation test sets kinds by hand in a new EvaluationGrid, whose untouched cells hold
 * Symbol_7, a kind that pays nothing, so only the cells a test sets can win. A payline's win is a
 * multiplier from the kind's rule; WinAmountForPaylines applies the line bet to it afterwards.
 * Outside free games the evaluation also scans the visible rows for scatters, apart from the
 * lines, so a test of lines alone keeps fewer than three in view.
 */
using Spinhall.Engine;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Engine.Evaluation;

public class PaylineEvaluationTests
{
    [Theory]
    // The first symbol decides the kind; a wild stands in, another kind ends the run.
    [InlineData(new[] { Symbol_5, SymbolWild, Symbol_5, Symbol_7, Symbol_5 }, Symbol_5, 3, 5f)]
    // Leading wilds take the kind of the first other symbol.
    [InlineData(new[] { SymbolWild, SymbolWild, Symbol_8, Symbol_8, SymbolWild }, Symbol_8, 5, 100f)]
    [InlineData(new[] { SymbolWild, Symbol_4, SymbolWild, Symbol_6, Symbol_4 }, Symbol_4, 3, 6f)]
    // Wilds only pay the wild's own rule.
    [InlineData(new[] { SymbolWild, SymbolWild, SymbolWild, SymbolWild, SymbolWild }, SymbolWild, 5, 1000f)]
    // A scatter ends a run of wilds as it ends any other.
    [InlineData(new[] { SymbolWild, SymbolWild, SymbolWild, SymbolScatter, Symbol_5 }, SymbolWild, 3, 40f)]
    // A run of one pays only when its rule pays for one.
    [InlineData(new[] { Symbol_3, SymbolScatter, Symbol_3, Symbol_3, Symbol_3 }, Symbol_3, 1, 1f)]
    // A run longer than its rule pays the rule's last element.
    [InlineData(new[] { Symbol_6, Symbol_6, Symbol_6, Symbol_6, Symbol_6 }, Symbol_6, 5, 7f)]
    public void A_winning_run_has_the_kind_length_and_multiplier_of_its_rule(PXSymbolType[] kinds, PXSymbolType kind, int count, float win)
    {
        using var grid = new EvaluationGrid();
        // A run of n pays element n - 1 of its kind's rewards. In the first case Symbol_5, wild,
        // Symbol_5 make three, Symbol_7 ends the run, and [0, 0, 5, 15, 40] gives 5; the Symbol_5
        // in the last column no longer counts.
        grid.SetRow(1, kinds);

        var payline = Assert.Single(grid.Evaluate(EvaluationGrid.Row(1)));

        Assert.Equal((kind, count, win), (payline.type, payline.count, payline.win));
        Assert.Equal(Enumerable.Range(0, count).Select(column => grid[column, 1]), payline.symbols);
    }

    /// <summary>
    /// The runs fail for different reasons: a scatter in front starts none, one or two of Symbol_5
    /// and two wilds meet a zero in their rule, and Symbol_7 has an empty rule even for five.
    /// </summary>
    [Theory]
    [InlineData(new[] { SymbolScatter, Symbol_5, Symbol_5, Symbol_5, Symbol_5 })]
    [InlineData(new[] { Symbol_5, SymbolScatter, Symbol_5, Symbol_5, Symbol_5 })]
    [InlineData(new[] { Symbol_5, Symbol_5, Symbol_4, Symbol_4, Symbol_4 })]
    [InlineData(new[] { SymbolWild, SymbolWild, SymbolScatter, Symbol_5, Symbol_5 })]
    [InlineData(new[] { Symbol_7, Symbol_7, Symbol_7, Symbol_7, Symbol_7 })]
    public void A_run_its_rule_does_not_pay_is_no_payline(PXSymbolType[] kinds)
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(1, kinds);

        Assert.Empty(grid.Evaluate(EvaluationGrid.Row(1)));
    }

    [Fact]
    public void A_line_that_lists_a_cell_twice_counts_its_symbol_once_and_goes_on()
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(1, Symbol_5, Symbol_5, Symbol_5, Symbol_4, Symbol_5);

        // Cell (0, 1) comes twice, then columns 1 to 3, where Symbol_4 ends the run. Counting the
        // repeat would make four symbols and pay 15 instead of 5.
        var payline = Assert.Single(grid.Evaluate(EvaluationGrid.Line((0, 1), (0, 1), (1, 1), (2, 1), (3, 1))));

        Assert.Equal((Symbol_5, 3, 5f), (payline.type, payline.count, payline.win));
        Assert.Equal([grid[0, 1], grid[1, 1], grid[2, 1]], payline.symbols);
    }

    [Fact]
    public void Grown_wilds_pay_by_the_kind_the_first_of_them_was_drawn_as()
    {
        using var grid = new EvaluationGrid();
        // The kinds differ so that the result shows which rule was used: Symbol_5 pays 40 for
        // five, Symbol_8 would pay 100 and the wild's own rule 1000.
        grid.SetRow(1, Symbol_5, Symbol_8, Symbol_8, Symbol_8, Symbol_8);
        // A grown wild changes the kind and keeps the symbol's data.
        for (var column = 0; column < EvaluationGrid.Columns; column++) grid[column, 1].type = SymbolWild;

        var payline = Assert.Single(grid.Evaluate(EvaluationGrid.Row(1)));

        // The type reported is still the wild; only the multiplier comes from the data of the
        // symbol in column 0.
        Assert.Equal((SymbolWild, 5, 40f), (payline.type, payline.count, payline.win));
    }

    [Fact]
    public void Lines_past_the_sixteen_evaluated_side_by_side_win_in_line_order()
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(0, Symbol_3, Symbol_3, Symbol_3, Symbol_4, Symbol_4);
        grid.SetRow(1, Symbol_8, Symbol_8, Symbol_8, Symbol_8, Symbol_8);
        grid.SetRow(2, SymbolWild, SymbolWild, Symbol_5, Symbol_5, Symbol_3);
        // Nineteen lines, the three rows over and over: a second group of lines starts at the seventeenth.
        var lines = Enumerable.Range(0, 19).Select(l => EvaluationGrid.Row(l % 3)).ToList();

        var paylines = grid.evaluator.GetPayLines(lines, grid.lookup);

        // Row 0 gives three of Symbol_3 for 5, row 1 five of Symbol_8 for 100, and row 2 two wilds
        // and two of Symbol_5, a run of four for 15.
        var expected = lines.Select((line, l) => ((PXLine?)line, l % 3 == 0 ? (Symbol_3, 3, 5f) : l % 3 == 1 ? (Symbol_8, 5, 100f) : (Symbol_5, 4, 15f)));
        // Every line wins, so comparing the line along with its result shows any line lost,
        // repeated or moved between the groups.
        Assert.Equal(expected, paylines.Select(p => (p.line, (p.type, p.count, p.win))));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Three_or_more_visible_scatters_make_the_scatter_payline_first(int scatters, bool expected)
    {
        using var grid = new EvaluationGrid();
        (int, int)[] spread = [(4, 0), (0, 1), (2, 2), (3, 0), (1, 2)];
        grid.SetRow(1, Symbol_5, Symbol_5, Symbol_5, Symbol_4, Symbol_4);
        // Takes the first cells of the spread, which is deliberately not in scan order, so the
        // order checked below can't come from the order of setting.
        grid.Set(SymbolScatter, spread[..scatters]);

        var paylines = grid.evaluator.GetPayLines([EvaluationGrid.Row(0), EvaluationGrid.Row(1)], grid.lookup);

        var scatter = paylines.OfType<PXScatterPlayLine>().SingleOrDefault();
        Assert.Equal(expected, scatter != null);
        // With two scatters there is no scatter payline to look into.
        if (scatter == null) return;
        Assert.Same(scatter, paylines[0]);
        // The count is that of the scatters found, while the win stays 0 and the payline starts
        // out as not yet run.
        Assert.Equal((SymbolScatter, scatters, 0f, false), (scatter.type, scatter.count, scatter.win, scatter.runned));
        // The scan reads row by row from the bottom, each row from column 0.
        var order = spread[..scatters].OrderBy(c => c.Item2).ThenBy(c => c.Item1).Select(c => grid[c.Item1, c.Item2]);
        // For five scatters the order is (3, 0), (4, 0), (0, 1), (1, 2), (2, 2).
        Assert.Equal(order, scatter.symbols);
    }

    [Fact]
    public void A_scatter_that_starts_a_payline_ends_the_line_and_still_counts_for_the_scan()
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(1, SymbolScatter, Symbol_5, Symbol_5, Symbol_5, Symbol_5);
        // With the one at the start of row 1 these make three visible scatters, just enough for
        // the payline.
        grid.Set(SymbolScatter, (2, 0), (4, 2));

        var paylines = grid.Evaluate(EvaluationGrid.Row(1));

        // The four of Symbol_5 behind the scatter make no payline of their own, so the scatter's
        // is the only one.
        var scatter = Assert.IsType<PXScatterPlayLine>(Assert.Single(paylines));
        Assert.Equal(3, scatter.count);
    }

    [Fact]
    public void Scatters_in_the_hidden_row_are_not_counted()
    {
        using var grid = new EvaluationGrid();
        // Six scatters in all, but four lie in row 3, the hidden one; the two in view are one
        // short.
        grid.Set(SymbolScatter, (0, 3), (1, 3), (2, 3), (3, 3), (0, 0), (4, 2));

        Assert.Null(grid.evaluator.CheckScatter(grid.lookup));
    }

    [Fact]
    public void Free_games_have_no_scatter_payline()
    {
        using var grid = new EvaluationGrid();
        // Five visible scatters would make the payline in an ordinary game, so only the free game
        // flag keeps it out.
        grid.SetRow(0, SymbolScatter, SymbolScatter, SymbolScatter, SymbolScatter, SymbolScatter);
        grid.SetRow(1, Symbol_8, Symbol_8, Symbol_8, Symbol_7, Symbol_7);

        var payline = Assert.Single(grid.Evaluate(EvaluationGrid.Row(1), freeGame: true));

        Assert.Equal((Symbol_8, 3), (payline.type, payline.count));
    }

    [Fact]
    public void The_scatter_payline_pays_nothing_and_the_line_pays_its_multiplier_times_the_line_bet()
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(1, Symbol_5, SymbolWild, Symbol_5, Symbol_7, Symbol_5);
        // These three lie outside row 1, so they make the scatter payline without breaking the
        // line's run.
        grid.Set(SymbolScatter, (0, 0), (3, 2), (4, 0));

        var paylines = grid.Evaluate(EvaluationGrid.Row(1));
        var lineBet = PXFindMatchManager.LineBet(100, 20);

        Assert.Equal([typeof(PXScatterPlayLine), typeof(PXPayline)], paylines.Select(p => p.GetType()));
        // The run of three pays 5 and the line bet is 100 / 20 = 5, giving 25; the scatter payline
        // adds 0.
        Assert.Equal(25f, grid.evaluator.WinAmountForPaylines(paylines, lineBet));
    }

    /// <summary>
    /// The division is a whole-number one: 39 over 20 lines gives 1, and a bet smaller than the
    /// number of lines gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 5f)]
    [InlineData(30, 20, 1f)]
    [InlineData(10, 20, 0f)]
    [InlineData(39, 20, 1f)]
    [InlineData(200, 20, 10f)]
    [InlineData(250, 25, 10f)]
    public void The_line_bet_drops_the_remainder(int totalBet, int lines, float lineBet) =>
        Assert.Equal(lineBet, PXFindMatchManager.LineBet(totalBet, lines));

    [Fact]
    public void With_a_line_bet_of_zero_winning_paylines_are_found_and_worth_nothing()
    {
        using var grid = new EvaluationGrid();
        grid.SetRow(1, Symbol_8, Symbol_8, Symbol_8, Symbol_8, Symbol_8);

        var paylines = grid.Evaluate(EvaluationGrid.Row(1));

        Assert.Equal(100f, Assert.Single(paylines).win);
        // The multiplier of 100 stands whatever the bet; 10 over 20 lines is a line bet of 0, so
        // only the amount comes to nothing.
        Assert.Equal(0f, grid.evaluator.WinAmountForPaylines(paylines, PXFindMatchManager.LineBet(10, 20)));
    }
}
