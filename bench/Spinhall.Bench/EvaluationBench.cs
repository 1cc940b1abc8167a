using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Sim;

namespace Spinhall.Bench;

/// <summary>
/// One resting grid of SevenSlots, per spin: its fifteen weighted draws, showing the kinds on the symbols, and
/// evaluating the 20 paylines and the scatters with pooled paylines (what the simulator runs) or fresh ones.
/// The grids are drawn beforehand and cycled, so the evaluation meets the machine's real mix of results.
/// The pooled evaluation allocates nothing; a spin's cost is a row's figure less that of <see cref="ShowGrid"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class EvaluationBench
{
    const int Grids = 4096;
    const int Columns = MachineDefinition.Columns;
    const int Rows = MachineDefinition.VisibleRows;

    SymbolGrid _grid = null!;
    PXSymbol[] _cells = null!;
    readonly PXReelRandom[] _draws = new PXReelRandom[Columns];
    PXSymbolType[][] _grids = null!;
    PXLine[] _lines = null!;
    PXFindMatchManager _evaluator = null!;
    Func<PXCell, PXSymbol> _lookup = null!;
    readonly PaylinePool _pool = new();
    readonly List<PXPayline> _paylines = new();

    [GlobalSetup]
    public void SetUp()
    {
        var machine = MachineDefinition.Load(SceneNames.SevenSlots);
        var data = machine.symbols.Select(s => new PXSymbolData { type = s.type, rule = s.CreateRule() }).ToArray();
        _grid = new SymbolGrid(data, Rows, (_, _) => PXSymbolType.Symbol_3, new HeadlessOptions { seed = 7 });
        _cells = _grid.cells;
        _evaluator = _grid.evaluator;
        _lookup = _grid.lookup;
        _lines = machine.CreateLines();
        var percents = machine.CreatePercents();
        var enabled = machine.CreateEnabled();
        for (var column = 0; column < Columns; column++) _draws[column] = new PXReelRandom(percents, enabled, column, _grid.host.random);
        _grids = Enumerable.Range(0, Grids).Select(_ => Enumerable.Range(0, _cells.Length).Select(i => _draws[i / Rows].SmartRandomSymbol()).ToArray()).ToArray();
    }

    [GlobalCleanup]
    public void TearDown() => _grid.Dispose();

    void Show(PXSymbolType[] grid)
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i].SetType(grid[i]);
    }

    [Benchmark(OperationsPerInvoke = Grids)]
    public PXSymbolType FifteenWeightedDraws()
    {
        var last = PXSymbolType.SymbolNone;
        for (var g = 0; g < Grids; g++)
            for (var i = 0; i < _cells.Length; i++) last = _draws[i / Rows].SmartRandomSymbol();
        return last;
    }

    [Benchmark(OperationsPerInvoke = Grids)]
    public void ShowGrid()
    {
        foreach (var grid in _grids) Show(grid);
    }

    [Benchmark(OperationsPerInvoke = Grids)]
    public float ShowAndEvaluateWithPooledPaylines()
    {
        var won = 0f;
        foreach (var grid in _grids)
        {
            Show(grid);
            _evaluator.GetPayLines(_lines, _lookup, false, _paylines, _pool);
            won += _evaluator.WinAmountForPaylines(_paylines, 1f);
        }
        return won;
    }

    [Benchmark(OperationsPerInvoke = Grids)]
    public float ShowAndEvaluateWithFreshPaylines()
    {
        var won = 0f;
        foreach (var grid in _grids)
        {
            Show(grid);
            won += _evaluator.WinAmountForPaylines(_evaluator.GetPayLines(_lines, _lookup), 1f);
        }
        return won;
    }
}
