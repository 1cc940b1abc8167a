using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Sim;

/// <summary>
/// A headless world of its own holding five columns of real symbol components and the game's evaluator: the
/// grid the simulator spins, the benchmarks time and the evaluation tests set by hand. Cells are kept column by
/// column, row by row within a column, the order in which the reels draw. Build, use and dispose it on one
/// thread: the world belongs to it.
/// </summary>
public sealed class SymbolGrid : IDisposable
{
    public const int Columns = MachineDefinition.Columns;

    /// <param name="data">The symbol data every cell evaluates with.</param>
    /// <param name="start">The kind each cell (column, row) starts as.</param>
    public SymbolGrid(PXSymbolData[] data, int rows, Func<int, int, PXSymbolType> start, HeadlessOptions? options = null)
    {
        this.rows = rows;
        cells = new PXSymbol[Columns * rows];
        host = new HeadlessHost(new SceneCatalog(), options);
        // The evaluator keeps no state, so this world's own one serves whether or not it is the shared instance.
        evaluator = host.engine.Build(() => new GameObject("Evaluator").AddComponent<PXFindMatchManager>());
        host.engine.Build(() =>
        {
            var root = new GameObject("Grid");
            for (var i = 0; i < cells.Length; i++)
            {
                var go = new GameObject($"Symbol {i / rows} {i % rows}", root);
                go.AddComponent<Image>();
                var symbol = go.AddComponent<PXSymbol>();
                symbol.data = data;
                cells[i] = symbol;
            }
            return root;
        });
        for (var i = 0; i < cells.Length; i++)
            cells[i].StartWith(start(i / rows, i % rows), new PXCell(i / rows, i % rows), default);
        lookup = cell => cells[cell.column * rows + cell.row];
    }

    public HeadlessHost host { get; }
    public PXFindMatchManager evaluator { get; }
    public int rows { get; }

    /// <summary>Every cell in drawing order: cell (column, row) at column × rows + row.</summary>
    public PXSymbol[] cells { get; }

    /// <summary>The grid lookup the spin cycle hands to the evaluation.</summary>
    public Func<PXCell, PXSymbol> lookup { get; }

    public PXSymbol this[int column, int row] => cells[column * rows + row];

    public void Dispose() => host.Dispose();
}
