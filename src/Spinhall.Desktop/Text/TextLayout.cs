using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Text;

/// <summary>One placed item of a line: a code point, or an inline picture of the label's icon set.</summary>
public readonly record struct PlacedItem(int codepoint, int icon, float x);

public sealed record LaidOutLine(float width, IReadOnlyList<PlacedItem> items);

/// <summary>
/// Places text in lines, in units of the text's own size: the one layout both measuring and drawing use, so
/// what is measured is what is drawn. Metrics come from the largest atlas, whatever size the text is drawn at.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Height of one line, and the width an inline picture takes, as multiples of the font size.</summary>
    public const float LineHeight = 1.2f;
    public const float IconAdvance = 1.1f;

    readonly FontAtlas _metrics;

    public TextLayout(FontAtlas metrics)
    {
        _metrics = metrics;
        // Capitals and digits sit centred in the line box, which is where a reader's eye expects the middle.
        var h = metrics['H'];
        capShift = h.height > 0 ? LineHeight / 2 - (h.offsetY + h.height / 2) / metrics.baseSize : 0f;
    }

    /// <summary>How far glyphs move down from their atlas placement to centre capitals in the line, per unit of size.</summary>
    public float capShift { get; }

    public float Advance(int codepoint, float fontSize) => _metrics[codepoint].advance * fontSize / _metrics.baseSize;

    public IReadOnlyList<LaidOutLine> Layout(IReadOnlyList<LabelRun> runs, float fontSize)
    {
        var lines = new List<LaidOutLine>();
        var items = new List<PlacedItem>();
        var x = 0f;
        foreach (var run in runs)
        {
            if (run.isIcon)
            {
                items.Add(new PlacedItem(0, run.icon, x));
                x += IconAdvance * fontSize;
                continue;
            }
            foreach (var rune in run.text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    lines.Add(new LaidOutLine(x, items));
                    items = new List<PlacedItem>();
                    x = 0;
                    continue;
                }
                if (rune.Value == '\r') continue;
                items.Add(new PlacedItem(rune.Value, -1, x));
                x += Advance(rune.Value, fontSize);
            }
        }
        lines.Add(new LaidOutLine(x, items));
        return lines;
    }

    public Vector2 Measure(IReadOnlyList<LabelRun> runs, float fontSize)
    {
        var lines = Layout(runs, fontSize);
        return new Vector2(lines.Max(l => l.width), lines.Count * LineHeight * fontSize);
    }
}

/// <summary>The engine's text measurer on the desktop: the layouts the renderer draws each weight with.</summary>
public sealed class DesktopTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        fonts.LayoutOf(bold).Measure([new LabelRun(text, -1)], fontSize);
}
