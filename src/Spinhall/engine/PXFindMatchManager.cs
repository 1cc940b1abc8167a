using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>Evaluates a grid against the machine's paylines and the scatter rule. Stateless; one shared instance.</summary>
public sealed class PXFindMatchManager : SingletonComponent<PXFindMatchManager>
{
    public const int VisibleRows = 3;
    public const int Columns = 5;
    public const int MinimumScatters = 3;

    /// <summary>The winning paylines in line order, the scatter payline first when there is one.</summary>
    public List<PXPayline> GetPayLines(IReadOnlyList<PXLine> lines, Func<PXCell, PXSymbol> symbolToCell, bool freeGame = false)
    {
        var result = new List<PXPayline>();
        foreach (var line in lines)
        {
            var payline = new PXPayline(line);
            for (var i = 0; i < line.count; i++)
                if (!payline.AddSymbol(symbolToCell(line[i]))) break;
            if (payline.isWin()) result.Add(payline);
        }
        if (freeGame) return result;
        var scatter = CheckScatter(symbolToCell);
        if (scatter != null) result.Insert(0, scatter);
        return result;
    }

    public PXScatterPlayLine? CheckScatter(Func<PXCell, PXSymbol> symbolToCell)
    {
        var scatter = new PXScatterPlayLine();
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
        foreach (var p in paylines) total += p.win * lineBet;
        return total;
    }

    /// <summary>The total bet shared by the paylines in whole coins; the remainder is dropped.</summary>
    public static float LineBet(int totalBet, int lineCount) => lineCount <= 0 ? 0f : totalBet / lineCount;
}
