namespace Spinhall.Engine;

/// <summary>The run of matching symbols along one payline of one spin, wilds standing in for the run's kind.</summary>
public class PXPayline
{
    public PXLine? line;
    public PXSymbolType type = PXSymbolType.SymbolNone;
    public List<PXSymbol> symbols = new();
    /// <summary>The pay multiplier found by <see cref="isWin"/>; always 0 for the scatter payline.</summary>
    public float win;

    public PXPayline(PXLine? line) => this.line = line;

    public int count => symbols?.Count ?? 0;

    /// <summary>Offers the next symbol of the line; false ends the run.</summary>
    public virtual bool AddSymbol(PXSymbol s)
    {
        if (s.type == PXSymbolType.SymbolScatter) return false;
        if (symbols.Contains(s)) return true; // a line that lists a cell twice counts it once
        // Leading wilds take the kind of the first symbol that is not one.
        if (symbols.Count == 0 || type == PXSymbolType.SymbolWild) type = s.type;
        if (type != s.type && s.type != PXSymbolType.SymbolWild) return false;
        symbols.Add(s);
        return true;
    }

    internal PXRule? GetRule()
    {
        foreach (var s in symbols)
            if (s.type == type) return s.curr?.rule;
        return null;
    }

    public bool isWin()
    {
        if (type == PXSymbolType.SymbolNone) return false;
        win = GetRule()?.Win(count) ?? 0f;
        return win > 0f;
    }
}

/// <summary>Three or more scatters anywhere on the visible grid; it pays nothing itself and starts the bonus once.</summary>
public sealed class PXScatterPlayLine : PXPayline
{
    public bool runned;

    public PXScatterPlayLine() : base(null) => type = PXSymbolType.SymbolScatter;

    public override bool AddSymbol(PXSymbol s)
    {
        if (s.type != PXSymbolType.SymbolScatter || symbols.Contains(s)) return false;
        symbols.Add(s);
        return true;
    }
}
