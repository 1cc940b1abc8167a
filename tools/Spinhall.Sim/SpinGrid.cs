using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
/// One worker's machine: the game's grid of kinds, its compiled paylines and its draw table per reel, drawing from
/// the worker's seeded stream. A spin gives each visible cell the weighted draw that the reel's last turn gives it
/// (see <see cref="ReelOdds"/>), through the draw the game's reels make, in the same order (reel by reel, row by
/// row), and evaluates the grid with the very evaluation the reels run when they stop.
/// Build and use it on one thread.
/// </summary>
public sealed class SpinGrid : IBonusPlayer
{
    const int Columns = MachineDefinition.Columns;
    const int Rows = MachineDefinition.VisibleRows;

    readonly KindGrid _grid = new();
    readonly DrawTable[] _draws = new DrawTable[Columns];
    readonly PaylineTable _lines;
    readonly SimRandom _random = new(0);

    public SpinGrid(MachineRules machine)
    {
        for (var column = 0; column < Columns; column++)
        {
            var draw = new PXReelRandom(machine.percents, machine.enabled, column, _random).draw;
            // A reel that can draw no symbol would leave a cell as it was; the data must give every reel a kind.
            if (draw == null || draw.WordsOf(PXSymbolType.SymbolNone) > 0)
                throw new InvalidDataException($"{machine.definition.scene}: reel {column + 1} does not always draw a symbol.");
            _draws[column] = draw;
        }
        var kinds = machine.definition.symbols.Select(s => s.type).ToHashSet();
        _lines = new PaylineTable(machine.lines, kind => kinds.Contains(kind) ? machine.RuleOf(kind) : null);
    }

    public IRandomSource random => _random;

    /// <summary>Starts the chunk's own stream of draws.</summary>
    public void Reseed(ulong seed, ulong stream) => _random.Reseed(seed, stream);

    void Draw()
    {
        // The generator's state stays in registers across the fifteen draws.
        var words = _random.generator;
        // Written without bounds checks: every visible cell lies in the grid.
        ref var kinds = ref MemoryMarshal.GetArrayDataReference(_grid.Redraw());
        for (var column = 0; column < Columns; column++)
        {
            var draw = _draws[column];
            var cell = KindGrid.Index(column, 0);
            for (var row = 0; row < Rows; row++) Unsafe.Add(ref kinds, cell + row) = (byte)draw.Draw(ref words);
        }
        _random.generator = words;
    }

    /// <summary>A paid spin and the bonus it starts, played by <paramref name="bonus"/>.</summary>
    public PaidSpin Spin(IBonusRules bonus)
    {
        Draw();
        var lineMultiple = LineMultiple();
        var scatters = PXFindMatchManager.Scatters(_grid);
        return new PaidSpin(lineMultiple, scatters, scatters > 0 ? bonus.Play(scatters, this) : BonusWin.None);
    }

    public double FreeSpin(bool expandWild = false)
    {
        Draw();
        if (expandWild) _grid.GrowWilds();
        return LineMultiple();
    }

    /// <summary>The lines' sum alone: the simulator never shows which lines won.</summary>
    float LineMultiple()
    {
        var none = new NoWinningLines();
        return PXFindMatchManager.LineMultiple(_lines, _grid, ref none);
    }
}
