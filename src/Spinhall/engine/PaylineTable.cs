namespace Spinhall.Engine;

/// <summary>
/// A machine's paylines and pay rules made ready for evaluating a <see cref="KindGrid"/>: each line's cells as
/// grid indexes, and each kind's multiplier for every run length a line allows. A cell that a line lists again is
/// left out: a run counts it once, and the second time it neither ends the run nor adds to it (had it been a
/// scatter, or a kind that ends the run, the first time would have ended it already).
/// </summary>
public sealed class PaylineTable
{
    /// <param name="ruleOf">The pay rule of a kind, or none for a kind that pays nothing.</param>
    public PaylineTable(IReadOnlyList<PXLine> lines, Func<PXSymbolType, PXRule?> ruleOf)
    {
        this.lines = lines;
        lineCount = lines.Count;
        var distinct = new List<int>[lines.Count];
        rows = KindGrid.VisibleRows;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            distinct[l] = new List<int>();
            for (var i = 0; i < line.count; i++)
            {
                var cell = line[i];
                if (!KindGrid.Holds(cell)) throw new ArgumentException($"Payline {line.number} runs through {cell}, outside the reels.");
                var index = KindGrid.Index(cell.column, cell.row);
                if (!distinct[l].Contains(index)) distinct[l].Add(index);
                rows = Math.Max(rows, cell.row + 1);
            }
        }
        longest = distinct.Select(d => d.Count).DefaultIfEmpty(0).Max();
        // One cell more than the longest line, so that every line ends on the grid's stop.
        width = longest + 1;
        cells = new int[lines.Count * width];
        Array.Fill(cells, KindGrid.Stop);
        for (var l = 0; l < lines.Count; l++) distinct[l].CopyTo(cells, l * width);
        var kinds = Enum.GetValues<PXSymbolType>();
        pays = new float[((int)kinds.Max() + 1) * width];
        foreach (var kind in kinds)
        {
            if (kind == PXSymbolType.SymbolNone || ruleOf(kind) is not { } rule) continue;
            for (var length = 1; length <= longest; length++) pays[(int)kind * width + length] = rule.Win(length);
        }
    }

    public IReadOnlyList<PXLine> lines { get; }

    /// <summary>How many lines; kept apart so that the evaluation reads it without the list.</summary>
    internal readonly int lineCount;

    /// <summary>Line l's cells from <see cref="cells"/>[l × width], then the grid's stop up to the next line.</summary>
    internal readonly int[] cells;
    /// <summary>[kind × width + run length]: the kind's multiplier; a run of no kind pays nothing.</summary>
    internal readonly float[] pays;
    internal readonly int width;

    /// <summary>The most cells of one line, each counted once.</summary>
    public int longest { get; }

    /// <summary>The rows the lines read: the visible three, and the hidden one if a line runs through it.</summary>
    public int rows { get; }
}
