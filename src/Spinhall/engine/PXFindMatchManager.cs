using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>Evaluates a grid against the machine's paylines and the scatter rule. Stateless; one shared instance.</summary>
public sealed class PXFindMatchManager : SingletonComponent<PXFindMatchManager>
{
    public const int VisibleRows = 3;
    public const int Columns = 5;
    public const int MinimumScatters = 3;

    /// <summary>The winning paylines in line order, the scatter payline first when there is one; made afresh.</summary>
    public List<PXPayline> GetPayLines(IReadOnlyList<PXLine> lines, Func<PXCell, PXSymbol> symbolToCell, bool freeGame = false)
    {
        var result = new List<PXPayline>();
        // A pool of its own that nothing evaluates with again: the paylines belong to the caller for good.
        GetPayLines(lines, symbolToCell, freeGame, result, new PaylinePool());
        return result;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with what <see cref="GetPayLines(IReadOnlyList{PXLine}, Func{PXCell, PXSymbol}, bool)"/>
    /// returns, with paylines from <paramref name="pool"/>: the pool's earlier results are taken back first.
    /// The grid is read into kinds and evaluated once by <see cref="Evaluate"/>; only the winning lines become paylines.
    /// </summary>
    public void GetPayLines(IReadOnlyList<PXLine> lines, Func<PXCell, PXSymbol> symbolToCell, bool freeGame, List<PXPayline> into, PaylinePool pool)
    {
        into.Clear();
        pool.TakeBackAll();
        var table = pool.TableFor(lines, symbolToCell(PXCell.Zero).dictionaryData);
        var grid = pool.grid;
        var result = pool.result;
        grid.Read(symbolToCell, table.rows);
        Evaluate(table, grid, freeGame, result);
        for (var w = 0; w < result.wins; w++)
        {
            var won = result.won[w];
            var payline = pool.Take(lines[won.line]);
            payline.type = won.kind;
            payline.win = won.win;
            var first = won.line * table.width;
            for (var i = 0; i < won.length; i++) payline.symbols.Add(symbolToCell(KindGrid.CellAt(table.cells[first + i])));
            into.Add(payline);
        }
        if (result.scatters > 0) into.Insert(0, CheckScatter(symbolToCell, pool.TakeScatter())!);
    }

    /// <summary>
    /// The evaluation of a grid: each line's run from its first cell (a scatter ends it, a cell listed again counts
    /// once, leading wilds take the kind of the first symbol that is not one), priced by the rule of the run's first
    /// symbol of its kind, which for grown wilds is the kind they were drawn as; then, outside free games, the
    /// visible scatters. The reels and the simulator both evaluate through it.
    /// </summary>
    public static void Evaluate(PaylineTable table, KindGrid grid, bool freeGame, GridResult result)
    {
        var wins = new GridResult.Recorder(result);
        result.lineMultiple = LineMultiple(table, grid, ref wins);
        result.wins = wins.count;
        result.scatters = freeGame ? 0 : Scatters(grid);
    }

    /// <summary>
    /// The lines' part of <see cref="Evaluate"/>: their multipliers summed in line order, each winning line handed
    /// to <paramref name="wins"/> as it is found; a caller that needs only the sum hands a sink that keeps nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float LineMultiple<TWins>(PaylineTable table, KindGrid grid, ref TWins wins) where TWins : struct, IWinningLines =>
        // Five-cell lines, the usual shape, read with their width known to the compiler.
        table.width == FiveCellLines.Width
            ? LineMultiple<FiveCellLines, TWins>(table, grid, ref wins)
            : LineMultiple<AnyLines, TWins>(table, grid, ref wins);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float LineMultiple<TWidth, TWins>(PaylineTable table, KindGrid grid, ref TWins wins)
        where TWidth : struct, ILineWidth where TWins : struct, IWinningLines
    {
        // Read without bounds checks: the table's cells all lie in the grid (its stop included) and its pays cover
        // every kind and run length, as its constructor makes sure.
        ref var kinds = ref MemoryMarshal.GetArrayDataReference(grid.kinds);
        ref var priced = ref MemoryMarshal.GetArrayDataReference(grid.priced);
        ref var cells = ref MemoryMarshal.GetArrayDataReference(table.cells);
        ref var pays = ref MemoryMarshal.GetArrayDataReference(table.pays);
        var width = default(TWidth).Of(table);
        var lines = table.lineCount;
        var total = 0f;
        for (var l = 0; l < lines; l++)
        {
            ref var line = ref Unsafe.Add(ref cells, l * width);
            var type = Unsafe.Add(ref kinds, line);
            // A scatter ends every run, also in first place (and the stop ends a line of no cells).
            if (type == PXSymbolType.SymbolScatter) continue;
            var length = 1;
            for (; length < width; length++)
            {
                var kind = Unsafe.Add(ref kinds, Unsafe.Add(ref line, length));
                if (kind == PXSymbolType.SymbolScatter) break;
                if (type == PXSymbolType.SymbolWild)
                {
                    // Leading wilds take the kind of the first symbol that is not one.
                    type = kind;
                    continue;
                }
                if (kind != type && kind != PXSymbolType.SymbolWild) break;
            }
            // The rule of the run's first symbol of its kind prices it: the kind's own (a symbol shows the data of its
            // kind), but for a run of wilds alone the first one's, which for a grown wild is the kind it was drawn as.
            // A run of no kind pays nothing.
            var price = type == PXSymbolType.SymbolWild ? Unsafe.Add(ref priced, line) : type;
            var win = Unsafe.Add(ref pays, (int)price * width + length);
            if (!(win > 0f)) continue;
            total += win;
            wins.Add(l, type, win, length);
        }
        return total;
    }

    /// <summary>The visible scatters when they are enough to start a bonus, otherwise 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Scatters(KindGrid grid)
    {
        var kinds = grid.kinds;
        var count = 0;
        for (var column = 0; column < Columns; column++)
        {
            var cell = KindGrid.Index(column, 0);
            for (var row = 0; row < VisibleRows; row++) count += kinds[cell + row] == PXSymbolType.SymbolScatter ? 1 : 0;
        }
        return count >= MinimumScatters ? count : 0;
    }

    /// <summary>How wide an evaluation reads a table's lines: a struct, so that a known width compiles as a constant.</summary>
    interface ILineWidth
    {
        int Of(PaylineTable table);
    }

    readonly struct FiveCellLines : ILineWidth
    {
        /// <summary>Five cells and the stop.</summary>
        public const int Width = Columns + 1;

        public int Of(PaylineTable table) => Width;
    }

    readonly struct AnyLines : ILineWidth
    {
        public int Of(PaylineTable table) => table.width;
    }

    public PXScatterPlayLine? CheckScatter(Func<PXCell, PXSymbol> symbolToCell) => CheckScatter(symbolToCell, new PXScatterPlayLine());

    static PXScatterPlayLine? CheckScatter(Func<PXCell, PXSymbol> symbolToCell, PXScatterPlayLine scatter)
    {
        for (var row = 0; row < VisibleRows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var s = symbolToCell(new PXCell(column, row));
                if (s.type == PXSymbolType.SymbolScatter) scatter.AddSymbol(s);
            }
        }
        return scatter.count >= MinimumScatters ? scatter : null;
    }

    public float WinAmountForPaylines(IReadOnlyList<PXPayline> paylines, float lineBet)
    {
        var total = 0f;
        // Indexed rather than enumerated: an enumerator through the interface would be allocated per call.
        for (var i = 0; i < paylines.Count; i++) total += paylines[i].win * lineBet;
        return total;
    }

    /// <summary>The total bet shared by the paylines in whole coins; the remainder is dropped.</summary>
    public static float LineBet(int totalBet, int lineCount) => lineCount <= 0 ? 0f : totalBet / lineCount;
}
