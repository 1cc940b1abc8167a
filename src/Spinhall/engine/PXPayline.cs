using System.Runtime.InteropServices;

namespace Spinhall.Engine;

/// <summary>The run of matching symbols along one payline of one spin, wilds standing in for the run's kind.</summary>
public class PXPayline
{
    /// <summary>Room for a run across the whole grid, so that a pooled payline's list stops growing.</summary>
    const int RunCapacity = PXFindMatchManager.Columns;

    public PXLine? line;
    public PXSymbolType type = PXSymbolType.SymbolNone;
    public List<PXSymbol> symbols = new(RunCapacity);
    /// <summary>The pay multiplier found by <see cref="isWin"/>; always 0 for the scatter payline.</summary>
    public float win;

    public PXPayline(PXLine? line) => this.line = line;

    public int count => symbols?.Count ?? 0;

    /// <summary>Empties the payline for another line, keeping its list, so that a pool can hand it out again.</summary>
    public virtual void Reset(PXLine? line)
    {
        this.line = line;
        type = PXSymbolType.SymbolNone;
        symbols.Clear();
        win = 0f;
    }

    /// <summary>Offers the next symbol of the line; false ends the run.</summary>
    public virtual bool AddSymbol(PXSymbol s)
    {
        var step = SymbolRun.Offer(CollectionsMarshal.AsSpan(symbols), ref type, s);
        if (step == SymbolRun.Step.Join) symbols.Add(s);
        return step != SymbolRun.Step.End;
    }

    internal PXRule? GetRule() => SymbolRun.RuleOf(CollectionsMarshal.AsSpan(symbols), type);

    public bool isWin()
    {
        if (type == PXSymbolType.SymbolNone) return false;
        win = SymbolRun.Multiplier(CollectionsMarshal.AsSpan(symbols), type);
        return win > 0f;
    }
}

/// <summary>
/// The rules of a run along a payline, on the symbols joined so far: what the next symbol does to the run, and
/// which rule prices it. <see cref="PXPayline"/> keeps its run in its list; the evaluator walks a line in a
/// scratch buffer first and fills a payline only for a line that wins, most lines being over after a symbol or two.
/// </summary>
internal static class SymbolRun
{
    public enum Step
    {
        /// <summary>The symbol ends the run and stays out of it.</summary>
        End,
        /// <summary>The symbol is in the run already (the line lists its cell twice); the run goes on.</summary>
        Again,
        /// <summary>The symbol joins the run.</summary>
        Join,
    }

    /// <param name="type">The run's kind so far; the first symbol sets it, and so does each one while the run is all wilds.</param>
    public static Step Offer(ReadOnlySpan<PXSymbol> run, ref PXSymbolType type, PXSymbol s)
    {
        if (s.type == PXSymbolType.SymbolScatter) return Step.End; // a scatter ends every payline, also in first place
        if (Holds(run, s)) return Step.Again;
        // Leading wilds take the kind of the first symbol that is not one.
        if (run.Length == 0 || type == PXSymbolType.SymbolWild) type = s.type;
        return type != s.type && s.type != PXSymbolType.SymbolWild ? Step.End : Step.Join;
    }

    /// <summary>Whether this very symbol object is in the run; a run holds a handful, so a walk beats a set.</summary>
    public static bool Holds(ReadOnlySpan<PXSymbol> run, PXSymbol s)
    {
        foreach (var held in run)
            if (ReferenceEquals(held, s)) return true;
        return false;
    }

    /// <summary>The rule of the run's first symbol of the run's kind, which for grown wilds is the kind they were drawn as.</summary>
    public static PXRule? RuleOf(ReadOnlySpan<PXSymbol> run, PXSymbolType type)
    {
        foreach (var s in run)
            if (s.type == type) return s.curr?.rule;
        return null;
    }

    /// <summary>What the run pays in line bets: its rule's multiplier for its length.</summary>
    public static float Multiplier(ReadOnlySpan<PXSymbol> run, PXSymbolType type) => RuleOf(run, type)?.Win(run.Length) ?? 0f;
}

/// <summary>Three or more scatters anywhere on the visible grid; it pays nothing itself and starts the bonus once.</summary>
public sealed class PXScatterPlayLine : PXPayline
{
    public bool runned;

    public PXScatterPlayLine() : base(null) => type = PXSymbolType.SymbolScatter;

    public override void Reset(PXLine? line)
    {
        base.Reset(line);
        type = PXSymbolType.SymbolScatter;
        runned = false;
    }

    public override bool AddSymbol(PXSymbol s)
    {
        if (s.type != PXSymbolType.SymbolScatter || SymbolRun.Holds(CollectionsMarshal.AsSpan(symbols), s)) return false;
        symbols.Add(s);
        return true;
    }
}

/// <summary>
/// The paylines an evaluation hands out, kept for the next evaluation instead of made afresh: an evaluation
/// with a pool takes every payline back first, so its results are valid until the pool's next evaluation.
/// A loop that evaluates grid after grid then allocates nothing per spin. A pool made not to reuse its paylines
/// hands out fresh ones that stay the caller's, and still keeps the grid and the compiled lines from spin to spin.
/// A pool serves one thread.
/// </summary>
public sealed class PaylinePool(bool reusePaylines = true)
{
    readonly List<PXPayline> _paylines = new();
    int _taken;
    PXScatterPlayLine? _scatter;
    PaylineTable? _table;
    Dictionary<PXSymbolType, PXSymbolData>? _tableData;
    GridResult? _result;

    internal KindGrid grid { get; } = new();

    internal GridResult result => _result!;

    internal void TakeBackAll() => _taken = 0;

    /// <summary>The lines compiled with the pay rules of the symbols' data, made again only when either changes.</summary>
    internal PaylineTable TableFor(IReadOnlyList<PXLine> lines, Dictionary<PXSymbolType, PXSymbolData> data)
    {
        if (_table != null && ReferenceEquals(_table.lines, lines) && ReferenceEquals(_tableData, data)) return _table;
        _table = new PaylineTable(lines, kind => data.GetValueOrDefault(kind)?.rule);
        _tableData = data;
        _result = new GridResult(_table);
        return _table;
    }

    internal PXPayline Take(PXLine line)
    {
        if (!reusePaylines) return new PXPayline(line);
        if (_taken == _paylines.Count) _paylines.Add(new PXPayline(line));
        var payline = _paylines[_taken++];
        payline.Reset(line);
        return payline;
    }

    /// <summary>An evaluation has one scatter payline at most.</summary>
    internal PXScatterPlayLine TakeScatter()
    {
        if (!reusePaylines) return new PXScatterPlayLine();
        if (_scatter == null) return _scatter = new PXScatterPlayLine();
        _scatter.Reset(null);
        return _scatter;
    }
}
