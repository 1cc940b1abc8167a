using System.Runtime.CompilerServices;

namespace Spinhall.Engine;

/// <summary>
/// The reel set as the evaluation reads it: the kind at each cell, five columns of four rows (row 3 the hidden
/// one), and the kind whose data the cell shows, which differs only under a grown wild (it keeps the kind it was
/// drawn as, and prices a run of wilds alone that it starts). A kind is held in a byte, so that the evaluation
/// reads the whole grid in two vectors. The reels copy their symbols into it when they stop; the simulator draws
/// straight into it, and its cells are priced as the kinds they show until wilds grow, without a second write.
/// </summary>
public sealed class KindGrid
{
    public const int Columns = PXFindMatchManager.Columns;
    public const int Rows = 4;
    public const int VisibleRows = PXFindMatchManager.VisibleRows;
    public const int Cells = Columns * Rows;

    /// <summary>
    /// A slot past the cells that always holds a scatter: compiled lines are padded with it to one length, and
    /// it ends a run just as the end of its line does.
    /// </summary>
    internal const int Stop = Cells;

    /// <summary>The cells, the stop and room up to two whole vectors of bytes.</summary>
    public const int Size = 32;

    /// <summary>Cell (column, row) at <see cref="Index"/>.</summary>
    public readonly byte[] kinds = new byte[Size];

    /// <summary>The kind that prices each cell, read only while <see cref="repriced"/>; otherwise each cell's own kind.</summary>
    public readonly byte[] priced = new byte[Size];

    /// <summary>Whether a cell may be priced as another kind than it shows, so that the evaluation reads <see cref="priced"/>.</summary>
    public bool repriced { get; private set; }

    public KindGrid() => kinds[Stop] = (byte)PXSymbolType.SymbolScatter;

    public static int Index(int column, int row) => column * Rows + row;

    public static PXCell CellAt(int index) => new(index / Rows, index % Rows);

    public static bool Holds(PXCell cell) => cell.column is >= 0 and < Columns && cell.row is >= 0 and < Rows;

    /// <summary>The kind shown at a cell.</summary>
    public PXSymbolType this[int index] => (PXSymbolType)kinds[index];

    /// <summary>Shows a drawn kind at a cell, priced as itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Set(int index, PXSymbolType kind)
    {
        kinds[index] = (byte)kind;
        priced[index] = (byte)kind;
    }

    /// <summary>The kinds for a fresh draw to be written into, every cell priced as the kind it shows.</summary>
    public byte[] Redraw()
    {
        repriced = false;
        return kinds;
    }

    /// <summary>Copies the kinds of the symbols the lookup finds in the lowest <paramref name="rows"/> rows.</summary>
    public void Read(Func<PXCell, PXSymbol> symbolAt, int rows)
    {
        repriced = true;
        for (var column = 0; column < Columns; column++)
        for (var row = 0; row < rows; row++)
        {
            var symbol = symbolAt(new PXCell(column, row));
            var i = Index(column, row);
            kinds[i] = (byte)symbol.type;
            priced[i] = (byte)(symbol.curr?.type ?? PXSymbolType.SymbolNone);
        }
    }

    /// <summary>
    /// Each column with a visible wild turns wild over its visible rows, as the reels do when wilds grow; every cell
    /// keeps the kind it was drawn as for its price.
    /// </summary>
    public void GrowWilds()
    {
        const byte wild = (byte)PXSymbolType.SymbolWild;
        if (!repriced)
        {
            Array.Copy(kinds, priced, Cells);
            repriced = true;
        }
        for (var column = 0; column < Columns; column++)
        {
            var start = Index(column, 0);
            var grows = false;
            for (var row = 0; row < VisibleRows; row++) grows |= kinds[start + row] == wild;
            if (!grows) continue;
            for (var row = 0; row < VisibleRows; row++) kinds[start + row] = wild;
        }
    }
}
