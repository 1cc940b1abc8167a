using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
    /// The runs of <see cref="PaylineTable.Lanes"/> lines are followed side by side, a line in each byte of a
    /// vector, cell by cell along them: without a branch per cell, which a run's unpredictable end costs many
    /// times over. Kept out of line: inlined into a long loop, its running sum would be kept on the stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static float LineMultiple<TWins>(PaylineTable table, KindGrid grid, ref TWins wins) where TWins : struct, IWinningLines
    {
        var scatter = Vector128.Create((byte)PXSymbolType.SymbolScatter);
        var wild = Vector128.Create((byte)PXSymbolType.SymbolWild);
        var kinds = GridVectors.Of(grid.kinds);
        var priced = grid.repriced ? GridVectors.Of(grid.priced) : kinds;
        // Read without bounds checks: the lanes hold a whole number of groups of every position, their indexes
        // all pick from the grid's two vectors (its stop included), and the pays cover every kind and run length.
        ref var lanes = ref MemoryMarshal.GetArrayDataReference(table.lanes);
        ref var pays = ref MemoryMarshal.GetArrayDataReference(table.pays);
        var width = table.width;
        var positions = table.positions;
        var total = 0f;
        // Every lane is written before it is read.
        Unsafe.SkipInit(out GroupRuns runs);
        for (var group = 0; group < table.groups; group++)
        {
            ref var at = ref Unsafe.Add(ref lanes, group * positions * 2 * PaylineTable.Lanes);
            var first = kinds.At(ref at);
            // A scatter ends every run, also in first place (and the stop ends a line of no cells).
            var going = ~Vector128.Equals(first, scatter);
            var type = first;
            var length = going & Vector128<byte>.One;
            for (var position = 1; position < positions; position++)
            {
                var kind = kinds.At(ref Unsafe.Add(ref at, position * 2 * PaylineTable.Lanes));
                // Leading wilds take the kind of the first symbol that is not one; after it, the kind and wilds go on.
                var wildSoFar = Vector128.Equals(type, wild);
                going &= ~Vector128.Equals(kind, scatter) & (wildSoFar | Vector128.Equals(kind, type) | Vector128.Equals(kind, wild));
                type = Vector128.ConditionalSelect(going & wildSoFar, kind, type);
                // A lane that goes on is all ones: taking it away adds one.
                length -= going;
            }
            // The rule of the run's first symbol of its kind prices it: the kind's own (a symbol shows the data of its
            // kind), but for a run of wilds alone the first one's, which for a grown wild is the kind it was drawn as.
            var price = Vector128.ConditionalSelect(Vector128.Equals(type, wild), priced.At(ref at), type);
            runs.Keep(type, length, price);
            var firstLine = group * PaylineTable.Lanes;
            var count = Math.Min(PaylineTable.Lanes, table.lineCount - firstLine);
            for (var lane = 0; lane < count; lane++)
            {
                // A run of no kind or no length pays nothing, and no pay is below nothing, so every line adds its pay.
                var win = Unsafe.Add(ref pays, runs.price[lane] * width + runs.length[lane]);
                total += win;
                if (wins.keeps && win > 0f) wins.Add(firstLine + lane, (PXSymbolType)runs.type[lane], win, runs.length[lane]);
            }
        }
        return total;
    }

    /// <summary>The visible scatters when they are enough to start a bonus, otherwise 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Scatters(KindGrid grid)
    {
        var kinds = GridVectors.Of(grid.kinds);
        var scatter = Vector128.Create((byte)PXSymbolType.SymbolScatter);
        // One bit per cell, visible rows only: the hidden row and the stop are left out.
        var low = Vector128.Equals(kinds.low, scatter).ExtractMostSignificantBits() & VisibleLow;
        var high = Vector128.Equals(kinds.high, scatter).ExtractMostSignificantBits() & VisibleHigh;
        var count = BitOperations.PopCount(low | high << PaylineTable.Lanes);
        return count >= MinimumScatters ? count : 0;
    }

    /// <summary>The visible cells among the grid's first 16 (columns 0 to 3) and its next (column 4), one bit each.</summary>
    const uint VisibleLow = 0x7777;
    const uint VisibleHigh = 0x0007;

    /// <summary>A grid's bytes as two vectors, and the byte each lane's line holds at a position.</summary>
    readonly struct GridVectors(Vector128<byte> low, Vector128<byte> high)
    {
        public readonly Vector128<byte> low = low;
        public readonly Vector128<byte> high = high;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static GridVectors Of(byte[] grid)
        {
            ref var cells = ref MemoryMarshal.GetArrayDataReference(grid);
            return new GridVectors(Vector128.LoadUnsafe(ref cells), Vector128.LoadUnsafe(ref cells, (nuint)PaylineTable.Lanes));
        }

        /// <summary>An index out of a vector's range picks nothing from it, so each lane takes its byte from one half.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector128<byte> At(ref byte indexes) =>
            Vector128.ShuffleNative(low, Vector128.LoadUnsafe(ref indexes)) | Vector128.ShuffleNative(high, Vector128.LoadUnsafe(ref indexes, (nuint)PaylineTable.Lanes));
    }

    /// <summary>A group's runs, a lane each, for the lines to be read one by one in order.</summary>
    struct GroupRuns
    {
        public ByteLanes type;
        public ByteLanes length;
        public ByteLanes price;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Keep(Vector128<byte> types, Vector128<byte> lengths, Vector128<byte> prices)
        {
            types.StoreUnsafe(ref type[0]);
            lengths.StoreUnsafe(ref length[0]);
            prices.StoreUnsafe(ref price[0]);
        }
    }

    [InlineArray(PaylineTable.Lanes)]
    struct ByteLanes
    {
        byte _lane;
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
