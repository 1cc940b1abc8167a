namespace Spinhall.Engine;

/// <summary>
/// What one evaluation of a <see cref="KindGrid"/> found: the winning lines in line order, their sum, and the
/// scatters that start a bonus. It is filled afresh by every evaluation that is handed it.
/// </summary>
public sealed class GridResult
{
    public GridResult(PaylineTable table)
    {
        var lines = table.lines.Count;
        line = new int[lines];
        kind = new PXSymbolType[lines];
        win = new float[lines];
        length = new int[lines];
    }

    /// <summary>The winning lines' multipliers summed in line order, in line bets.</summary>
    public float lineMultiple { get; internal set; }

    /// <summary>The visible scatters when they are three or more outside free games, otherwise 0.</summary>
    public int scatters { get; internal set; }

    /// <summary>How many lines won; win i is line <see cref="line"/>[i].</summary>
    public int wins { get; internal set; }

    internal readonly int[] line;
    internal readonly PXSymbolType[] kind;
    internal readonly float[] win;
    /// <summary>How many symbols the run holds: the line's first cells, each counted once.</summary>
    internal readonly int[] length;
}
