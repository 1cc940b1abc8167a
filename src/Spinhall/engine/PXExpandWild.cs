using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Engine;

/// <summary>
/// The step between the last reel's stop and the evaluation: while the game-wide switch is on, each visible wild
/// moves to the top row of its column and grows over it, and the whole column counts as wild.
/// </summary>
public sealed class PXExpandWild : Component
{
    /// <summary>How fast a wild trades places with the top symbol: one screen height (1080 reference pixels) per second.</summary>
    public const float SwapSpeed = 1080f;
    const int TopRow = PXReels.VisibleRows - 1;
    /// <summary>The grown picture hangs from the top row's centre over the two rows beneath.</summary>
    static readonly Vector2 GrownPivot = new(0.5f, 0.8333333f);
    /// <summary>Share of the growing animation after which the column counts as wild.</summary>
    const float WildAt = 0.7f;
    /// <summary>The evaluation waits this long after the slowest move.</summary>
    const float SettleSeconds = 1f;

    PXReels _reels = null!;

    protected override void Awake() =>
        _reels = GetComponent<PXReels>() ?? throw new InvalidOperationException($"{gameObject.path} needs a PXReels.");

    public void CheckExpandWild(Action callback)
    {
        if (PXGameManager.instance is not { expandWild: true })
        {
            callback();
            return;
        }
        var wilds = GetWilds();
        if (wilds.Count == 0)
        {
            callback();
            return;
        }
        var total = 0f;
        foreach (var w in wilds)
        {
            var d = SwapMove(w);
            Tween.DelayedCall(gameObject, d, () => ExpandWild(w));
            total = Math.Max(total, d + SettleSeconds);
        }
        Tween.DelayedCall(gameObject, total, callback);
    }

    /// <summary>The highest visible wild of each column, in column order.</summary>
    internal List<PXSymbol> GetWilds()
    {
        var wilds = new List<PXSymbol>();
        for (var column = 0; column < PXReels.ReelCount; column++)
            if (HighestWild(_reels.CellToSymbol, column) is { } wild) wilds.Add(wild);
        return wilds;
    }

    /// <summary>The wild that grows over a column: its highest visible one, or none.</summary>
    public static PXSymbol? HighestWild(Func<PXCell, PXSymbol> cellToSymbol, int column)
    {
        for (var row = TopRow; row >= 0; row--)
        {
            var s = cellToSymbol(new PXCell(column, row));
            if (s.type == PXSymbolType.SymbolWild) return s;
        }
        return null;
    }

    internal float SwapMove(PXSymbol symbol)
    {
        if (symbol.cell.row > 1) return 0f;
        var top = _reels.CellToSymbol(new PXCell(symbol.cell.column, TopRow));
        symbol.gameObject.SetAsLastSibling();
        return SwapSymbols(symbol, top, SwapSpeed);
    }

    internal float SwapSymbols(PXSymbol s1, PXSymbol s2, float speed)
    {
        var reel = _reels.reels[s1.cell.column];
        reel[s1.cell.row] = s2;
        reel[s2.cell.row] = s1;
        (s1.cell, s2.cell) = (s2.cell, s1.cell);
        var p1 = s1.rectTransform.position;
        var p2 = s2.rectTransform.position;
        var time = PXUtilities.CalculateDuration(p1, p2, speed);
        Tween.Move(s1.gameObject, p2, time);
        Tween.Move(s2.gameObject, p1, time);
        return time;
    }

    internal void ExpandWild(PXSymbol symbol)
    {
        var duration = symbol.SetExpand();
        symbol.rectTransform.pivot = GrownPivot;
        Tween.DelayedCall(gameObject, duration * WildAt, () => SetReelsWild(symbol));
    }

    internal void SetReelsWild(PXSymbol symbol) => SetColumnWild(_reels.CellToSymbol, symbol);

    /// <summary>
    /// Every visible symbol of the grown wild's column counts as a wild from now on, standing in for it; each keeps
    /// the picture and data it was drawn with. The simulator grows its grids' wilds with this too.
    /// </summary>
    public static void SetColumnWild(Func<PXCell, PXSymbol> cellToSymbol, PXSymbol wild)
    {
        for (var row = 0; row <= TopRow; row++)
        {
            var s = cellToSymbol(new PXCell(wild.cell.column, row));
            s.type = PXSymbolType.SymbolWild;
            s.replacement = wild;
        }
    }
}
