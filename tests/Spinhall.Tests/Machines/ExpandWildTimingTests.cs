/*
 * Times the growing of wilds frame by frame. The constructor plays one spin and then lays a known
 * grid over it; each test places its wilds with Lay and calls Expand, which starts CheckExpandWild
 * and notes when each column turns wild and when the evaluation is called. Expected times are the
 * wild's move to the top row plus a share of the growth. Times are counted in whole frames, so
 * they are compared within one and a half frames.
 */
using Spinhall.Engine;
using Spinhall.Platform.Headless;
using Spinhall.State;
using static Spinhall.Engine.PXSymbolType;

namespace Spinhall.Tests.Machines;

/// <summary>
/// The step between the reels' stop and the evaluation, on a grid laid by hand after a spin: which wild moves,
/// when each column counts as wild and when the evaluation runs. SevenSlots' wild grows in 1 s.
/// </summary>
public sealed class ExpandWildTimingTests : IDisposable
{
    const float GrowSeconds = 1f;
    const float Frame = HeadlessHost.FrameSeconds;

    readonly SlotTable _table = new(bank: 100_000f);
    readonly PXExpandWild _expand;

    public ExpandWildTimingTests()
    {
        _table.SpinOnce();
        // Stopped before the grid is laid, so that a win of this spin is not still being animated
        // on the symbols under test.
        _table.presentation.StopAnimatePlayLines();
        _expand = _table.reels.GetComponent<PXExpandWild>()!;
        // The three rows of a column get three different types, such as Symbol_4 plus 2, 3 and 4
        // in column 2, so no column is wild throughout before a test begins.
        for (var column = 0; column < PXReels.ReelCount; column++)
            for (var row = 0; row < PXReels.VisibleRows; row++)
                Cell(column, row).SetType(Symbol_4 + (column + row) % 5);
    }

    public void Dispose() => _table.Dispose();

    PXSymbol Cell(int column, int row) => _table.reels.CellToSymbol(new PXCell(column, row));

    /// <summary>
    /// A column counts only when all its rows read as wild, so a wild that has landed but not grown
    /// does not.
    /// </summary>
    bool ColumnIsWild(int column) => Enumerable.Range(0, PXReels.VisibleRows).All(row => Cell(column, row).type == SymbolWild);

    /// <summary>
    /// Row 0 is the bottom and row 2 the top. Wilds have to be laid before Expand, which looks for
    /// them when it starts.
    /// </summary>
    void Lay(params (int column, int row)[] wilds)
    {
        foreach (var (column, row) in wilds) Cell(column, row).SetType(SymbolWild);
    }

    /// <summary>Runs the step with the switch as given; returns when the evaluation ran and when each column turned wild, in seconds.</summary>
    (float? evaluated, float?[] wildAt) Expand(bool on)
    {
        PXGameManager.instance!.expandWild = on;
        float? evaluated = null;
        var wildAt = new float?[PXReels.ReelCount];
        var frames = 0;
        // The callback reads the frame count at the moment it runs. If it runs inside this call,
        // the time is 0 and the loop is skipped; if it has not run after 300 frames, the result
        // stays null.
        _expand.CheckExpandWild(() => evaluated = frames * Frame);
        while (evaluated == null && frames < 5 * 60)
        {
            _table.host.Frame();
            frames++;
            // Looked at after each frame, the last one included, and only the first time a column
            // is seen wild is kept.
            for (var column = 0; column < PXReels.ReelCount; column++)
                if (wildAt[column] == null && ColumnIsWild(column)) wildAt[column] = frames * Frame;
        }
        return (evaluated, wildAt);
    }

    [Fact]
    public void With_the_switch_off_the_evaluation_runs_at_once_and_nothing_changes()
    {
        Lay((2, 0));
        var wild = Cell(2, 0);
        var picture = wild.image.sprite;
        var place = wild.rectTransform.position;

        var (evaluated, wildAt) = Expand(false);

        Assert.Equal(0f, evaluated);
        Assert.All(wildAt, Assert.Null);
        Assert.Same(wild, Cell(2, 0));
        Assert.Equal((picture, place), (wild.image.sprite, wild.rectTransform.position));
        Assert.Null(wild.replacement);
    }

    [Fact]
    public void A_wild_in_the_top_row_grows_where_it_is_its_column_turns_wild_at_seven_tenths_of_the_growth_and_the_evaluation_follows_a_second_later()
    {
        Lay((1, 2));
        var wild = Cell(1, 2);
        var place = wild.rectTransform.position;

        var (evaluated, wildAt) = Expand(true);

        Assert.Same(wild, Cell(1, 2));
        Assert.Equal(place, wild.rectTransform.position);
        // The wild is in the top row already, so there is no move to wait for and both times count
        // from the start.
        Assert.Equal(1f, evaluated!.Value, 1.5f * Frame);
        Assert.Equal(0.7f * GrowSeconds, wildAt[1]!.Value, 1.5f * Frame);
        Assert.Equal([null, null, null, null], wildAt.Where((_, c) => c != 1));
    }

    [Fact]
    public void Wilds_in_two_columns_move_together_and_the_evaluation_waits_a_second_after_the_longer_move()
    {
        // Two rows to travel in column 1, one in column 3.
        Lay((1, 0), (3, 1));
        var far = Cell(1, 0);
        var near = Cell(3, 1);
        // The travel times are worked out before Expand, because the symbols change places during
        // it.
        var farMove = PXUtilities.CalculateDuration(far.rectTransform.position, Cell(1, 2).rectTransform.position, PXExpandWild.SwapSpeed);
        var nearMove = PXUtilities.CalculateDuration(near.rectTransform.position, Cell(3, 2).rectTransform.position, PXExpandWild.SwapSpeed);
        // Makes sure the two moves differ by more than the tolerance; otherwise the checks below
        // could not tell which of them the evaluation waited for.
        Assert.True(farMove - nearMove > 5 * Frame);

        var (evaluated, wildAt) = Expand(true);

        Assert.Equal(farMove + 1f, evaluated!.Value, 1.5f * Frame);
        Assert.Equal(farMove + 0.7f * GrowSeconds, wildAt[1]!.Value, 1.5f * Frame);
        // The nearer wild starts growing when its own move ends and does not wait for the farther
        // one.
        Assert.Equal(nearMove + 0.7f * GrowSeconds, wildAt[3]!.Value, 1.5f * Frame);
        Assert.Same(far, Cell(1, 2));
        Assert.Same(near, Cell(3, 2));
    }

    [Fact]
    public void Of_two_wilds_in_a_column_the_higher_one_moves_to_the_top_and_grows_over_the_whole_column()
    {
        Lay((2, 0), (2, 1));
        var lower = Cell(2, 0);
        var higher = Cell(2, 1);
        var top = Cell(2, 2);
        var lowerPlace = lower.rectTransform.position;

        var (evaluated, wildAt) = Expand(true);

        Assert.NotNull(evaluated);
        Assert.NotNull(wildAt[2]);
        // The higher wild swaps with the symbol in the top row, which drops to row 1, while the
        // lower wild keeps its cell and is merely covered.
        Assert.Equal([lower, top, higher], new[] { Cell(2, 0), Cell(2, 1), Cell(2, 2) });
        Assert.Equal(lowerPlace, lower.rectTransform.position);
        Assert.All(Enumerable.Range(0, 3), row => Assert.Same(higher, Cell(2, row).replacement));
        // Only the wild that moved up plays the growing pictures; the lower one keeps its own.
        Assert.Contains("#grow:", higher.image.sprite!.name, StringComparison.Ordinal);
        Assert.DoesNotContain("#grow:", lower.image.sprite!.name, StringComparison.Ordinal);
    }
}
