/*
 * Pins down the small types the evaluation is built on: the wrapping list cursor, cell arithmetic
 * and equality, the table of booleans and the cell count of a line. Each test builds its values
 * directly and needs no grid; only the line test borrows a helper from EvaluationGrid.
 */
using System.Numerics;
using Spinhall.Engine;

namespace Spinhall.Tests.Engine.Evaluation;

public class GridPrimitivesTests
{
    [Theory]
    // count, cursor, move (+1 Next, −1 Previous, 0 Current), element returned
    [InlineData(3, 2, +1, 0)]
    [InlineData(3, 0, -1, 2)]
    [InlineData(3, 1, +1, 2)]
    [InlineData(1, 0, +1, 0)]
    [InlineData(1, 0, -1, 0)]
    [InlineData(1, 0, 0, 0)]
    public void Navigation_wraps_at_both_ends(int count, int cursor, int move, int expected)
    {
        // Each element equals its own index, so one expected number checks both the returned
        // element and the cursor.
        var list = new PXListNavigation<int>(Enumerable.Range(0, count)) { idx = cursor };

        var element = move switch { > 0 => list.Next, < 0 => list.Previous, _ => list.Current };

        Assert.Equal((expected, expected), (element, list.idx));
    }

    /// <summary>
    /// With five elements, 7 goes to 0 and not to 7 − 5 = 2, and −3 goes to 4 and not to 2.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(-3, 4)]
    [InlineData(5, 0)]
    [InlineData(-1, 4)]
    [InlineData(4, 4)]
    public void A_cursor_out_of_range_goes_to_the_far_end_instead_of_wrapping_by_the_remainder(int value, int expected)
    {
        var list = new PXListNavigation<string>(["a", "b", "c", "d", "e"]) { idx = value };

        Assert.Equal(expected, list.idx);
    }

    [Fact]
    public void Navigation_copies_its_source()
    {
        var source = new List<int> { 1, 2 };
        var list = new PXListNavigation<int>(source);
        source.Add(3);

        Assert.Equal([1, 2], list);
    }

    [Theory]
    [InlineData(3, -1, "3, -1")]
    [InlineData(2, 1, "2, 1")]
    [InlineData(-12, 40, "-12, 40")]
    public void A_cell_prints_column_then_row(int column, int row, string text) =>
        Assert.Equal(text, new PXCell(column, row).ToString());

    [Fact]
    public void Cells_add_and_subtract_by_component_and_scale_a_vector()
    {
        Assert.Equal(new PXCell(0, 2), new PXCell(1, 2) + PXCell.Left);
        Assert.Equal(new PXCell(2, 3), new PXCell(1, 2) - new PXCell(-1, -1));
        // A cell has no third component, so the product's Z is 0 whatever the vector held.
        Assert.Equal(new Vector3(20, 60, 0), new Vector3(10, 20, 5) * new PXCell(2, 3));
        Assert.Equal(
            [new PXCell(2, 1), new PXCell(1, 2), new PXCell(0, 1), new PXCell(1, 0)],
            new[] { PXCell.One.NextColumn, PXCell.One.NextRow, PXCell.One.PreviousColumn, PXCell.One.PreviousRow });
        // Up adds one to the row, so rows count upwards.
        Assert.Equal(
            [(0, 0), (1, 1), (0, 1), (0, -1), (1, 0), (-1, 0)],
            new[] { PXCell.Zero, PXCell.One, PXCell.Up, PXCell.Down, PXCell.Right, PXCell.Left }.Select(c => (c.column, c.row)));
    }

    [Fact]
    public void Equal_coordinates_make_equal_cells_and_every_cell_hashes_alike()
    {
        // Held as objects so that Equals(object) is called and not the operator.
        object a = new PXCell(3, 1), b = new PXCell(3, 1);

        Assert.True(new PXCell(3, 1) == new PXCell(3, 1));
        Assert.False(new PXCell(3, 1) != new PXCell(3, 1));
        Assert.True(a.Equals(b));
        Assert.NotEqual(new PXCell(3, 1), new PXCell(1, 3));
        // Unequal cells may share a hash, but hash-based collections then have to tell them apart
        // by Equals alone.
        Assert.Equal((0, 0), (a.GetHashCode(), new PXCell(1, 3).GetHashCode()));
    }

    [Fact]
    public void The_availability_table_is_read_entry_then_column_and_rows_may_differ_in_length()
    {
        // The second entry has a single column, so [1, 0] can be written while [1, 1] is out of
        // range.
        var table = new PX2DBoolArray(new L2D(true, false, true), new L2D(false));
        table[1, 0] = true;

        Assert.Equal((true, false, true, true), (table[0, 0], table[0, 1], table[0, 2], table[1, 0]));
        Assert.Throws<IndexOutOfRangeException>(() => table[1, 1]);
    }

    [Fact]
    public void A_line_without_cells_has_count_zero()
    {
        // The count must be readable on a line that was given no cells.
        Assert.Equal(0, new PXLine().count);
        Assert.Equal(2, EvaluationGrid.Line((0, 1), (1, 1)).count);
    }
}
