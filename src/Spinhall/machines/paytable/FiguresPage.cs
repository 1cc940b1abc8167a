/*
 * Lays out three large figures, each with a caption above and a note below, and hands their labels
 * to PaytableFigures. Build leaves the values blank; PaytableFigures writes them once the screen
 * is open and its board has stopped tweening, and again after the bet changes.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.State;

namespace Spinhall.Machines.Paytable;

/// <summary>The last page: the machine's return to player at the current bet, its hit rate and how often the bonus starts.</summary>
static class FiguresPage
{
    /// <summary>
    /// Heights of the value fields' middles. The lowest note lands at -220 - 82 = -302, only 43
    /// above the foot line, so move these together.
    /// </summary>
    static readonly float[] RowY = [200f, -10f, -220f];
    const float CaptionAbove = 84f;
    const float NoteBelow = 82f;
    const float FootY = -345f;
    static readonly TextStyle Value = new(64f, Palette.Cream) { outlineWidth = 4f };
    static readonly TextStyle Caption = PaytableKit.Heading with { size = 36f };

    public static void Build(GameObject page, MachineDefinition machine, PaytableFigures figures)
    {
        PaytableKit.PageHeading(page, "THE MACHINE IN FIGURES");
        // Only this note is kept in figures, because its text names the current bet and is
        // rewritten with the value.
        figures.returnToPlayer = Figure(page, "Return", "RETURN TO PLAYER", RowY[0], out figures.returnNote);
        figures.hitRate = Figure(page, "HitRate", "HIT RATE", RowY[1], out var hitNote);
        hitNote.text = "OF SPINS WIN ON A PAYLINE OR START THE BONUS";
        figures.bonusRate = Figure(page, "Bonus", "BONUS", RowY[2], out var bonusNote);
        bonusNote.text = "THE SCATTERS START THE BONUS THIS OFTEN ON AVERAGE";
        var lowest = machine.minBet;
        var highest = machine.minBet * machine.maxStep;
        UiKit.Text("Foot", page,
            $"Worked out exactly from the reels, the paylines and the pays. Bets from {CoinText.Of(lowest)} to {CoinText.Of(highest)}.",
            PaytableKit.Small, new Vector2(1600f, 32f), new Vector2(0f, FootY));
    }

    /// <summary>
    /// Returns the empty value label and passes out its note; both shrink to fit because their text
    /// is set later, at varying lengths.
    /// </summary>
    static Label Figure(GameObject page, string name, string caption, float y, out Label note)
    {
        UiKit.Text(name + "Caption", page, caption, Caption, new Vector2(900f, 48f), new Vector2(0f, y + CaptionAbove));
        var field = UiKit.Picture(name, page, "shared/alert_reward_field", new Vector2(0f, y)).gameObject;
        var value = UiKit.Text("Value", field, "", Value, new Vector2(600f, 90f), new Vector2(0f, 2f));
        value.shrinkToFit = true;
        note = UiKit.Text(name + "Note", page, "", PaytableKit.Small, new Vector2(1500f, 30f), new Vector2(0f, y - NoteBelow));
        note.shrinkToFit = true;
        return value;
    }
}
