using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.Paytable;

/// <summary>The third page: a diagram of every payline, lit where it crosses the reels, drawn from the machine's data.</summary>
static class LinesPage
{
    const int PerRow = 5;
    static readonly Vector2 Pitch = new(280f, 156f);
    const float TopRowY = 200f;
    const float RuleY = 306f;
    /// <summary>A diagram's cell grid on its plate: cells of 40 × 30 with gaps of 4, the top-left one's middle at (32, 57) of the picture.</summary>
    static readonly Vector2 FirstCell = new(32f - 120f, 75f - 57f);
    const float CellPitchX = 44f;
    const float CellPitchY = 34f;
    const float NumberY = 53f;

    public static void Build(GameObject page, MachineDefinition machine)
    {
        var count = machine.paylines.Length;
        PaytableKit.PageHeading(page, $"{count} PAYLINES");
        UiKit.Text("Rule", page, "Wins pay left to right from the first reel, on each payline its best win; wins on different paylines add up.",
            PaytableKit.Body, new Vector2(1600f, 40f), new Vector2(0f, RuleY)).shrinkToFit = true;
        var at = PaytableKit.Grid(count, PerRow, Pitch, TopRowY).ToList();
        for (var i = 0; i < count; i++)
        {
            var plate = UiKit.Picture($"Line{i + 1}", page, "shared/paytable_line", at[i]).gameObject;
            UiKit.Text("Number", plate, $"LINE {(i + 1).ToString(CultureInfo.CurrentCulture)}", PaytableKit.Small, new Vector2(200f, 28f),
                new Vector2(0f, NumberY));
            var rows = machine.paylines[i];
            for (var column = 0; column < rows.Length; column++)
            {
                // Row 0 is the lowest visible row, drawn at the bottom of the grid.
                var fromTop = MachineDefinition.VisibleRows - 1 - rows[column];
                UiKit.Picture($"Cell{column}", plate, "shared/paytable_line_lit",
                    FirstCell + new Vector2(column * CellPitchX, -fromTop * CellPitchY));
            }
        }
    }
}
