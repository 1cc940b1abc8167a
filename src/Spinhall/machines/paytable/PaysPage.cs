/*
 * Picks the symbols that pay, sorts them by the pay of their longest run and gives each a card in
 * the grid. The amounts are left blank and registered with PaytableFigures, which multiplies each
 * by the line bet and rewrites it when the bet changes.
 */
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.Paytable;

/// <summary>The first page: a card per ordinary symbol, best-paying first, with what each run of it pays at the current bet.</summary>
static class PaysPage
{
    const int PerRow = 3;
    static readonly Vector2 Pitch = new(556f, 230f);
    const float TopRowY = 215f;
    const float CountX = 10f;
    const float AmountX = 150f;
    const float AmountWidth = 200f;

    public static void Build(GameObject page, MachineDefinition machine, PaytableFigures figures)
    {
        figures.bet = PaytableKit.PageHeading(page, "");
        // The sort is stable, so symbols with equal top pays keep their order in the machine data.
        var symbols = machine.symbols
            .Where(s => s.type is not (PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter) && s.reward.Any(r => r > 0f))
            .OrderByDescending(s => s.reward.LastOrDefault())
            .ToList();
        foreach (var (symbol, at) in symbols.Zip(PaytableKit.Grid(symbols.Count, PerRow, Pitch, TopRowY)))
        {
            var card = PaytableKit.Card(symbol.type.ToString(), page, machine.SpriteName(symbol.sprite), at);
            // A run of n pays reward[n - 1], so rewards of 0, 0, 5, 20, 100 give the lengths 5, 4,
            // 3, longest on top.
            var lengths = Enumerable.Range(1, symbol.reward.Length).Where(n => symbol.reward[n - 1] > 0f).Reverse().ToList();
            var rowHeight = lengths.Count > 3 ? 44f : 56f;
            for (var i = 0; i < lengths.Count; i++)
            {
                // Centres the rows on the card's middle: three rows of height 56 lie at 56, 0 and
                // -56.
                var y = (lengths.Count - 1) / 2f * rowHeight - i * rowHeight;
                var n = lengths[i];
                UiKit.Text($"Count{n}", card, $"{n}", PaytableKit.Count, new Vector2(60f, 44f), new Vector2(CountX, y));
                var amount = UiKit.Text($"Pays{n}", card, "", PaytableKit.Pay, new Vector2(AmountWidth, 44f),
                    new Vector2(AmountX, y), TextAlign.Left);
                amount.shrinkToFit = true;
                amount.minFontSize = 20f;
                figures.pays.Add((amount, symbol.reward[n - 1]));
            }
        }
    }
}
