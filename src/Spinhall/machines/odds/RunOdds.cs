using Spinhall.Engine;

namespace Spinhall.Machines.Odds;

/// <summary>
/// The chance that a payline's run is of a given kind and length, for one line or summed over many.
/// Indexed [kind, length]; length 0 (no run) is not kept.
/// </summary>
public sealed class RunOdds
{
    readonly double[,] _odds;

    public RunOdds(int positions) => _odds = new double[ReelOdds.KindCount, positions + 1];

    public int positions => _odds.GetLength(1) - 1;

    public double this[PXSymbolType kind, int length] => _odds[(int)kind, length];

    /// <summary>
    /// Adds the runs of one payline whose position i is read from <paramref name="columnOf"/>(i). Follows the
    /// evaluation: a scatter ends the run (in first place there is none); leading wilds take the kind of the
    /// first other symbol and the run goes on over that kind and wilds; a run of wilds only is a wild run.
    /// Positions lie on different reels, so their kinds are independent.
    /// </summary>
    public void AddLine(ReelOdds reels, IReadOnlyList<int> columnOf)
    {
        var n = columnOf.Count;
        var allWild = 1.0; // chance that positions 0 .. k − 1 are all wild
        for (var k = 0; k < n; k++)
        {
            var column = columnOf[k];
            if (k > 0) _odds[(int)PXSymbolType.SymbolWild, k] += allWild * reels[column, PXSymbolType.SymbolScatter];
            for (var kind = PXSymbolType.Symbol_3; (int)kind < ReelOdds.KindCount; kind++)
            {
                var reach = allWild * reels[column, kind]; // chance that the run of this kind is at least j long
                if (reach == 0) continue;
                for (var j = k + 1; j < n; j++)
                {
                    var goesOn = reels[columnOf[j], kind] + reels[columnOf[j], PXSymbolType.SymbolWild];
                    _odds[(int)kind, j] += reach * (1 - goesOn);
                    reach *= goesOn;
                }
                _odds[(int)kind, n] += reach;
            }
            allWild *= reels[column, PXSymbolType.SymbolWild];
        }
        _odds[(int)PXSymbolType.SymbolWild, n] += allWild;
    }

    /// <summary>
    /// The expected pay multiplier: each run priced by its kind's rule for its length. The evaluation takes the
    /// rule of the run's first symbol of the run's kind, which is that kind's own rule unless grown wilds keep
    /// the data of what they were drawn as; grids here have none.
    /// </summary>
    public double ExpectedMultiple(Func<PXSymbolType, PXRule> ruleOf)
    {
        var total = 0.0;
        for (var kind = 0; kind < _odds.GetLength(0); kind++)
        for (var length = 1; length <= positions; length++)
            if (_odds[kind, length] > 0) total += _odds[kind, length] * ruleOf((PXSymbolType)kind).Win(length);
        return total;
    }
}
