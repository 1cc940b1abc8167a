namespace Spinhall.Engine;

/// <summary>
/// What one evaluation of a <see cref="KindGrid"/> found: the winning lines in line order, their sum, and the
/// scatters that start a bonus. It is filled afresh by every evaluation that is handed it.
/// </summary>
public sealed class GridResult(PaylineTable table)
{
    /// <summary>One winning line: its index, the run's kind, its multiplier and how many symbols the run holds.</summary>
    internal record struct LineWin(int line, PXSymbolType kind, float win, int length);

    /// <summary>The winning lines' multipliers summed in line order, in line bets.</summary>
    public float lineMultiple { get; internal set; }

    /// <summary>The visible scatters when they are three or more outside free games, otherwise 0.</summary>
    public int scatters { get; internal set; }

    /// <summary>How many lines won; they are the first of <see cref="won"/>.</summary>
    public int wins { get; internal set; }

    internal readonly LineWin[] won = new LineWin[table.lines.Count];

    /// <summary>Keeps an evaluation's winning lines in <see cref="won"/>.</summary>
    internal struct Recorder(GridResult result) : IWinningLines
    {
        public int count;

        public bool keeps => true;

        public void Add(int line, PXSymbolType kind, float win, int length) => result.won[count++] = new LineWin(line, kind, win, length);
    }
}

/// <summary>Takes the winning lines of an evaluation as it finds them, in line order.</summary>
public interface IWinningLines
{
    /// <summary>Whether it keeps the lines at all: an evaluation hands none to a sink that does not.</summary>
    bool keeps { get; }

    void Add(int line, PXSymbolType kind, float win, int length);
}

/// <summary>For an evaluation whose lines' sum is all that counts.</summary>
public readonly struct NoWinningLines : IWinningLines
{
    public bool keeps => false;

    public void Add(int line, PXSymbolType kind, float win, int length)
    {
    }
}
