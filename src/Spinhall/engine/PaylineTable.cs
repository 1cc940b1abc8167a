namespace Spinhall.Engine;

/// <summary>
/// A machine's paylines and pay rules made ready for evaluating a <see cref="KindGrid"/>: each line's cells as
/// grid indexes, and each kind's multiplier for every run length a line allows. A cell that a line lists again is
/// left out: a run counts it once, and the second time it neither ends the run nor adds to it (had it been a
/// scatter, or a kind that ends the run, the first time would have ended it already).
/// </summary>
public sealed class PaylineTable
{
    /// <summary>The lines evaluated side by side, one in each byte of a vector.</summary>
    internal const int Lanes = 16;

    /// <summary>An index that picks no byte from a vector of the grid.</summary>
    const byte Elsewhere = 0xFF;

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
        positions = Math.Max(longest, 1);
        groups = (lines.Count + Lanes - 1) / Lanes;
        lanes = new byte[groups * positions * 2 * Lanes];
        for (var l = 0; l < groups * Lanes; l++)
        for (var position = 0; position < positions; position++)
        {
            // Lanes past the last line read the stop, and the evaluation leaves them out.
            var cell = l < lines.Count && position < distinct[l].Count ? distinct[l][position] : KindGrid.Stop;
            var at = ((l / Lanes * positions + position) * 2) * Lanes + l % Lanes;
            lanes[at] = cell < Lanes ? (byte)cell : Elsewhere;
            lanes[at + Lanes] = cell >= Lanes ? (byte)(cell - Lanes) : Elsewhere;
        }
        var kinds = Enum.GetValues<PXSymbolType>();
        pays = new float[((int)kinds.Max() + 1) * width];
        foreach (var kind in kinds)
        {
            if (kind == PXSymbolType.SymbolNone || ruleOf(kind) is not { } rule) continue;
            // A pay below nothing (or none at all) pays nothing, so that every line can add its pay.
            for (var length = 1; length <= longest; length++) pays[(int)kind * width + length] = rule.Win(length) is var win && win > 0f ? win : 0f;
        }
    }

    public IReadOnlyList<PXLine> lines { get; }

    /// <summary>How many lines; kept apart so that the evaluation reads it without the list.</summary>
    internal readonly int lineCount;

    /// <summary>Line l's cells from <see cref="cells"/>[l × width], then the grid's stop up to the next line.</summary>
    internal readonly int[] cells;
    /// <summary>[kind × width + run length]: the kind's multiplier; a run of no kind or no length pays nothing.</summary>
    internal readonly float[] pays;
    internal readonly int width;

    /// <summary>How many groups of <see cref="Lanes"/> lines the evaluation takes side by side.</summary>
    internal readonly int groups;

    /// <summary>The cells of a line that the evaluation reads, at least one (a line of none reads the stop).</summary>
    internal readonly int positions;

    /// <summary>
    /// Per group of lines and per position along them, two vectors of byte indexes: the cell each lane's line
    /// holds there, into the grid's first <see cref="Lanes"/> bytes and into its next ones, picking nothing
    /// from the half it is not in. A group's positions follow one another.
    /// </summary>
    internal readonly byte[] lanes;

    /// <summary>The most cells of one line, each counted once.</summary>
    public int longest { get; }

    /// <summary>The rows the lines read: the visible three, and the hidden one if a line runs through it.</summary>
    public int rows { get; }
}
