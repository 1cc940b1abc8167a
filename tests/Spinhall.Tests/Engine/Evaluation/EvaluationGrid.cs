using Spinhall.Engine;
using Spinhall.Sim;

namespace Spinhall.Tests.Engine.Evaluation;

/// <summary>
/// The shared symbol grid, 5 × 4 (row 3 the hidden row), with pay rules chosen so that every kind pays
/// differently, and the helpers that set kinds and lines by hand.
/// </summary>
sealed class EvaluationGrid : IDisposable
{
    public const int Columns = SymbolGrid.Columns;
    public const int Rows = 4;

    /// <summary>Pay multipliers for 1 to 5 in a run, per kind.</summary>
    public static readonly Dictionary<PXSymbolType, float[]> rewards = new()
    {
        [PXSymbolType.SymbolWild] = [0, 0, 40, 200, 1000],
        [PXSymbolType.SymbolScatter] = [],
        [PXSymbolType.Symbol_3] = [1, 2, 5, 10, 30],
        [PXSymbolType.Symbol_4] = [0, 0, 6, 18, 50],
        [PXSymbolType.Symbol_5] = [0, 0, 5, 15, 40],
        [PXSymbolType.Symbol_6] = [0, 0, 7],
        [PXSymbolType.Symbol_7] = [],
        [PXSymbolType.Symbol_8] = [0, 0, 12, 40, 100],
    };

    readonly SymbolGrid _grid = new(
        rewards.Select(r => new PXSymbolData { type = r.Key, rule = new PXRule { reward = r.Value.ToList() } }).ToArray(),
        Rows, (_, _) => PXSymbolType.Symbol_7);

    public PXFindMatchManager evaluator => _grid.evaluator;

    /// <summary>The grid lookup the spin cycle hands to the evaluation.</summary>
    public Func<PXCell, PXSymbol> lookup => _grid.lookup;

    public PXSymbol this[int column, int row] => _grid[column, row];

    /// <summary>Sets the kinds of one row, column 0 first.</summary>
    public void SetRow(int row, params PXSymbolType[] kinds)
    {
        for (var column = 0; column < kinds.Length; column++) _grid[column, row].SetType(kinds[column]);
    }

    public void Set(PXSymbolType kind, params (int column, int row)[] cells)
    {
        foreach (var (column, row) in cells) _grid[column, row].SetType(kind);
    }

    public List<PXPayline> Evaluate(PXLine line, bool freeGame = false) => evaluator.GetPayLines([line], lookup, freeGame);

    /// <summary>A payline through the given cells, in reading order.</summary>
    public static PXLine Line(params (int column, int row)[] cells) =>
        new() { number = 1, line = cells.Select(c => new PXCell(c.column, c.row)).ToList() };

    /// <summary>The straight payline along one row.</summary>
    public static PXLine Row(int row) => Line(Enumerable.Range(0, Columns).Select(column => (column, row)).ToArray());

    public void Dispose() => _grid.Dispose();
}
