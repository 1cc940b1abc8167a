using Spinhall.Machines.Odds;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Platform;

namespace Spinhall.Sim;

/// <summary>What a paid spin won: its paylines in line bets, the scatters that started a bonus (0 for none) and that bonus.</summary>
public readonly record struct PaidSpin(double lineMultiple, int scatters, BonusWin bonus)
{
    public double Coins(double lineBet) => (lineMultiple + bonus.lineMultiple) * lineBet + bonus.coins;
}

/// <summary>
/// One worker's machine: a <see cref="SymbolGrid"/> of real symbol components with the game's evaluator, and the
/// game's draw table per reel (drawing from the worker's seeded stream). A spin gives each visible
/// cell the weighted draw that the reel's last turn gives it (see <see cref="ReelOdds"/>) and evaluates the grid
/// exactly as the reels do when they stop. Build, use and dispose it on one thread: the world belongs to it.
/// </summary>
public sealed class SpinGrid : IBonusPlayer, IDisposable
{
    readonly SymbolGrid _grid;
    readonly PXSymbol[] _cells;
    readonly PXReelRandom[] _draws = new PXReelRandom[MachineDefinition.Columns];
    readonly PXLine[] _lines;
    readonly PXFindMatchManager _evaluator;
    readonly Func<PXCell, PXSymbol> _lookup;
    // The evaluation's paylines are reused spin after spin: a spin's result is read before the next one.
    readonly PaylinePool _pool = new();
    readonly List<PXPayline> _paylines = new();
    readonly SimRandom _random = new(0);

    public SpinGrid(MachineRules machine)
    {
        _lines = machine.lines;
        for (var column = 0; column < MachineDefinition.Columns; column++)
            _draws[column] = new PXReelRandom(machine.percents, machine.enabled, column, _random);
        _grid = new SymbolGrid(machine.definition.symbols.Select(machine.DataOf).ToArray(), MachineDefinition.VisibleRows,
            (column, _) => _draws[column].SmartRandomSymbol());
        _cells = _grid.cells;
        _evaluator = _grid.evaluator;
        _lookup = _grid.lookup;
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

    public void Dispose() => _grid.Dispose();
}
