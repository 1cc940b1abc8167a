/*
 * Fills one paytable page from top to bottom: the wild with its rule, the scatter with its rule,
 * and a row of cards for the bonus awards. Build takes pictures from the machine and the scatter
 * wording and awards from the bonus rules, while WildRule works out the wild's reels from the draw
 * weights, so the page follows the data. No state is kept between calls; everything made goes onto
 * the page passed in.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Machines.Odds;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.Paytable;

/// <summary>The second page: the wild and the scatter with their rules, and what each number of scatters starts.</summary>
static class RulesPage
{
    const float CardX = -560f;
    const float WildY = 215f;
    const float ScatterY = -15f;
    const float AwardsY = -245f;
    const float AwardPitch = 556f;
    /// <summary>
    /// Half of TextWidth is added to this to get the x passed for both paragraphs: -270 + 530 =
    /// 260.
    /// </summary>
    const float TextLeft = -270f;
    const float TextWidth = 1060f;

    public static void Build(GameObject page, MachineDefinition machine, IBonusRules bonus)
    {
        PaytableKit.PageHeading(page, "WILD AND SCATTER");
        var wild = machine.Symbol(PXSymbolType.SymbolWild);
        var wildCard = PaytableKit.Card("Wild", page, machine.SpriteName(wild.sprite), new Vector2(CardX, WildY));
        PaytableKit.CardText("Name", wildCard, "WILD", PaytableKit.CardTitle, 0f);
        Paragraph.Build("WildRule", page, WildRule(machine), PaytableKit.Body, TextWidth,
            new Vector2(TextLeft + TextWidth / 2f, WildY));

        var scatter = machine.Symbol(PXSymbolType.SymbolScatter);
        var scatterCard = PaytableKit.Card("Scatter", page, machine.SpriteName(scatter.sprite), new Vector2(CardX, ScatterY));
        PaytableKit.CardText("Name", scatterCard, "SCATTER", PaytableKit.CardTitle, 0f);
        // The first award supplies the minimum, so awards must be listed with the fewest scatters
        // first. An empty list falls back to the engine's own minimum.
        var fewest = bonus.awards.Count > 0 ? bonus.awards[0].scatters : PXFindMatchManager.MinimumScatters;
        Paragraph.Build("ScatterRule", page,
            $"{fewest} or more anywhere on the reels start the bonus; they need not lie on a payline. {bonus.rule}",
            PaytableKit.Body, TextWidth, new Vector2(TextLeft + TextWidth / 2f, ScatterY));

        for (var i = 0; i < bonus.awards.Count; i++)
        {
            var award = bonus.awards[i];
            // Centres the row on x = 0 for any number of awards: three give -556, 0 and 556, two
            // give -278 and 278.
            var x = (i - (bonus.awards.Count - 1) / 2f) * AwardPitch;
            var card = PaytableKit.Card($"Award{award.count}", page, machine.SpriteName(scatter.sprite), new Vector2(x, AwardsY), award.scatters);
            var lines = award.award.Prepend($"{award.count} SCATTERS").ToList();
            const float lineHeight = 44f;
            for (var l = 0; l < lines.Count; l++)
                PaytableKit.CardText($"Line{l}", card, lines[l], l == 0 ? PaytableKit.CardTitle : PaytableKit.CardLine,
                    (lines.Count - 1) / 2f * lineHeight - l * lineHeight);
        }
    }

    /// <summary>What the wild does, and on which reels it can land, read from the reels' draw tables.</summary>
    static string WildRule(MachineDefinition machine)
    {
        // A reel counts only if some wild weight is enabled there with a percentage above zero.
        // Columns count from 0, but the text numbers reels from 1.
        var reels = Enumerable.Range(0, MachineDefinition.Columns)
            .Where(c => machine.weights.Any(w => w.type == PXSymbolType.SymbolWild && w.reels[c] && w.percent > 0f))
            .Select(c => (c + 1).ToString(CultureInfo.CurrentCulture))
            .ToList();
        // Columns 1, 2 and 3 read "reels 2, 3 and 4".
        var where = reels.Count == MachineDefinition.Columns ? "It can land on every reel."
            : reels.Count == 1 ? $"It lands on reel {reels[0]} only."
            : $"It lands on reels {string.Join(", ", reels.Take(reels.Count - 1))} and {reels[^1]}.";
        return "Stands in for every symbol except the scatter, to make the best win on each payline. " + where;
    }
}
