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
    /// </summary>
    public void GetPayLines(IReadOnlyList<PXLine> lines, Func<PXCell, PXSymbol> symbolToCell, bool freeGame, List<PXPayline> into, PaylinePool pool)
    {
        into.Clear();
        pool.TakeBackAll();
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var cells = line.count;
            var run = pool.RunBuffer(cells);
            var length = 0;
            var type = PXSymbolType.SymbolNone;
            for (var i = 0; i < cells; i++)
            {
                var s = symbolToCell(line[i]);
                var step = SymbolRun.Offer(run.AsSpan(0, length), ref type, s);
                if (step == SymbolRun.Step.End) break;
                if (step == SymbolRun.Step.Join) run[length++] = s;
            }
            if (type == PXSymbolType.SymbolNone) continue;
            var win = SymbolRun.Multiplier(run.AsSpan(0, length), type);
            if (!(win > 0f)) continue;
            // Only a winning line gets a payline, holding the same run that its AddSymbol calls would have built.
            var payline = pool.Take(line);
            payline.type = type;
            payline.symbols.AddRange(run.AsSpan(0, length));
            payline.win = win;
            into.Add(payline);
        }
        if (freeGame) return;
        var scatter = CheckScatter(symbolToCell, pool.TakeScatter());
        if (scatter != null) into.Insert(0, scatter);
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
