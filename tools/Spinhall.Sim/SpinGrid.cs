using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Sim;

/// <summary>What a paid spin won: its paylines in line bets, the scatters that started a bonus (0 for none) and that bonus.</summary>
public readonly record struct PaidSpin(double lineMultiple, int scatters, BonusWin bonus)
{
    public double Coins(double lineBet) => (lineMultiple + bonus.lineMultiple) * lineBet + bonus.coins;
}

/// <summary>
/// One worker's machine: a headless world of its own holding a grid of real symbol components, the game's draw
/// table per reel (drawing from the worker's seeded stream) and the game's evaluator. A spin gives each visible
/// cell the weighted draw that the reel's last turn gives it (see <see cref="ReelOdds"/>) and evaluates the grid
/// exactly as the reels do when they stop. Build, use and dispose it on one thread: the world belongs to it.
/// </summary>
public sealed class SpinGrid : IBonusPlayer, IDisposable
{
    readonly HeadlessHost _host;
    // Column by column, row by row within a column: the order in which the reels draw.
    readonly PXSymbol[] _cells = new PXSymbol[MachineDefinition.Columns * MachineDefinition.VisibleRows];
    static int Index(int column, int row) => column * MachineDefinition.VisibleRows + row;
    readonly PXReelRandom[] _draws = new PXReelRandom[MachineDefinition.Columns];
    readonly PXLine[] _lines;
    readonly PXFindMatchManager _evaluator;
    readonly Func<PXCell, PXSymbol> _lookup;
    // The evaluation's paylines are reused spin after spin: a spin's result is read before the next one.
    readonly PXPaylinePool _pool = new();
    readonly List<PXPayline> _paylines = new();
    readonly SimRandom _random = new(0);

    public SpinGrid(MachineRules machine)
    {
        _host = new HeadlessHost(new SceneCatalog());
        _lines = machine.lines;
        _lookup = cell => _cells[Index(cell.column, cell.row)];
        var data = machine.definition.symbols.Select(machine.DataOf).ToArray();
        // The evaluator keeps no state, so this world's own one serves whether or not it is the shared instance.
        _evaluator = _host.engine.Build(() => new GameObject("Evaluator").AddComponent<PXFindMatchManager>());
        _host.engine.Build(() =>
        {
            var root = new GameObject("Reels");
            for (var column = 0; column < MachineDefinition.Columns; column++)
            for (var row = 0; row < MachineDefinition.VisibleRows; row++)
            {
                var go = new GameObject($"Symbol {column} {row}", root);
                go.AddComponent<Image>();
                var symbol = go.AddComponent<PXSymbol>();
                symbol.data = data;
                _cells[Index(column, row)] = symbol;
            }
            return root;
        });
        for (var column = 0; column < MachineDefinition.Columns; column++)
        {
            _draws[column] = new PXReelRandom(machine.percents, machine.enabled, column, _random);
            for (var row = 0; row < MachineDefinition.VisibleRows; row++)
                _cells[Index(column, row)].StartWith(_draws[column].SmartRandomSymbol(), new PXCell(column, row), default);
        }
    }

    public IRandomSource random => _random;

    /// <summary>Starts the chunk's own stream of draws.</summary>
    public void Reseed(ulong seed, ulong stream) => _random.Reseed(seed, stream);

    void Draw()
    {
        for (var i = 0; i < _cells.Length; i++) _cells[i].SetType(_draws[i / MachineDefinition.VisibleRows].SmartRandomSymbol());
    }

    /// <summary>A paid spin and the bonus it starts, played by <paramref name="bonus"/>.</summary>
    public PaidSpin Spin(IBonusRules bonus)
    {
        Draw();
        _evaluator.GetPayLines(_lines, _lookup, false, _paylines, _pool);
        var lineMultiple = _evaluator.WinAmountForPaylines(_paylines, 1f);
        var scatters = _paylines.Count > 0 && _paylines[0] is PXScatterPlayLine scatter ? scatter.count : 0;
        return new PaidSpin(lineMultiple, scatters, scatters > 0 ? bonus.Play(scatters, this) : BonusWin.None);
    }

    public double FreeSpin(bool expandWild = false)
    {
        Draw();
        if (expandWild) GrowWilds();
        _evaluator.GetPayLines(_lines, _lookup, true, _paylines, _pool);
        return _evaluator.WinAmountForPaylines(_paylines, 1f);
    }

    /// <summary>
    /// The grid as the reels leave it when wilds grow: each column with a visible wild turns wild by the game's own
    /// rule. The reels also move the wild to the top row first, which changes no kind on the grid.
    /// </summary>
    void GrowWilds()
    {
        for (var column = 0; column < MachineDefinition.Columns; column++)
            if (PXExpandWild.HighestWild(_lookup, column) is { } wild) PXExpandWild.SetColumnWild(_lookup, wild);
    }

    public void Dispose() => _host.Dispose();
}
