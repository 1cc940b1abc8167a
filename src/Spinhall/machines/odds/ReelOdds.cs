using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The chance of each kind in one visible cell of each reel, read from the draw tables the game builds.
/// </summary>
/// <remarks>
/// Why every visible cell is an independent draw from its column's table: a spin moves the reel's four symbols
/// down together by exactly six turns of four tile heights, and a symbol changes kind only when it leaves the
/// bottom. Each symbol leaves the bottom exactly once per turn, and on its sixth the symbols of rows 0, 1 and 2
/// take the weighted draws the reel made as the spin started, one each, in row order; nothing else writes their
/// kinds before the grid is evaluated (only a bonus that grows wilds does). The blur before that and the hidden
/// row 3 use other draws that the evaluation never reads. So the three visible kinds of a reel are three
/// independent weighted draws from its table, and the reels draw apart from one another.
/// </remarks>
public sealed class ReelOdds
{
    public static readonly int KindCount = Enum.GetValues<PXSymbolType>().Length;

    readonly double[][] _odds;

    ReelOdds(double[][] odds) => _odds = odds;

    public int columns => _odds.Length;

    public double this[int column, PXSymbolType kind] => _odds[column][(int)kind];

    /// <summary>
    /// The kinds a payline reads on a free spin whose wilds grow: a column turns wild when any of its three visible
    /// cells drew one, otherwise a cell keeps a kind drawn with no wild among its column's three. A payline reads one
    /// cell per column, so these odds price it exactly as the plain ones price an ordinary spin.
    /// </summary>
    /// <remarks>
    /// A run of grown wilds alone is priced by what its first symbol was drawn as, which these odds do not follow;
    /// such a run needs a wild on the first reel, so that machine data is refused.
    /// </remarks>
    public ReelOdds WithGrownWilds()
    {
        var wild = (int)PXSymbolType.SymbolWild;
        if (_odds[0][wild] > 0)
            throw new InvalidDataException("wilds that grow are priced only when the first reel draws none; keep the wild off reel 0.");
        var odds = new double[_odds.Length][];
        for (var column = 0; column < odds.Length; column++)
        {
            var noWild = 1 - _odds[column][wild];
            odds[column] = _odds[column].Select(p => p * noWild * noWild).ToArray();
            odds[column][wild] = 1 - noWild * noWild * noWild;
        }
        return new ReelOdds(odds);
    }

    public static ReelOdds Of(MachineDefinition machine)
    {
        var percents = machine.CreatePercents();
        var enabled = machine.CreateEnabled();
        var odds = new double[MachineDefinition.Columns][];
        for (var column = 0; column < odds.Length; column++)
        {
            // The game's own table: which weights a reel draws from and their total.
            var table = new PXReelRandom(percents, enabled, column, NeverDrawn.instance);
            odds[column] = new double[KindCount];
            foreach (var entry in table.symbols)
                odds[column][(int)entry.type] += entry.percent / (double)table.totalChance;
        }
        return new ReelOdds(odds);
    }

    /// <summary>The odds read a reel's table and never draw from it.</summary>
    sealed class NeverDrawn : Platform.IRandomSource
    {
        public static readonly NeverDrawn instance = new();

        public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("The odds never draw.");
        public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("The odds never draw.");
        public ulong NextUInt64() => throw new InvalidOperationException("The odds never draw.");
    }
}
