using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Text;

/// <summary>One placed item of a line: a code point, or an inline picture of the label's icon set.</summary>
public readonly record struct PlacedItem(int codepoint, int icon, float x);

/// <summary>
/// Text laid out in lines of placed items. Each layout fills it again, so that its owner lays text out every frame
/// without allocating.
/// </summary>
public sealed class LaidOutText
{
    readonly List<PlacedItem> _items = new();
    readonly List<(float width, int start)> _lines = new();

    public int lineCount => _lines.Count;

    public float WidthOf(int line) => _lines[line].width;

    public ReadOnlySpan<PlacedItem> ItemsOf(int line)
    {
        var start = _lines[line].start;
        var end = line + 1 < _lines.Count ? _lines[line + 1].start : _items.Count;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items)[start..end];
    }

    public float widest
    {
        get
        {
            var widest = 0f;
            foreach (var (width, _) in _lines) widest = Math.Max(widest, width);
            return widest;
        }
    }

    internal void Clear()
    {
        _items.Clear();
        _lines.Clear();
        _lines.Add((0f, 0));
    }

    internal void Add(PlacedItem item) => _items.Add(item);

    /// <summary>Ends the line being filled at <paramref name="width"/>; with <paramref name="another"/>, a new one starts.</summary>
    internal void EndLine(float width, bool another)
    {
        _lines[^1] = (width, _lines[^1].start);
        if (another) _lines.Add((0f, _items.Count));
    }
}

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

    [ThreadStatic] static LaidOutText? _measured;

    /// <summary>Lays the runs out into <paramref name="into"/>, replacing what it held.</summary>
    public void Layout(IReadOnlyList<LabelRun> runs, float fontSize, LaidOutText into)
    {
        into.Clear();
        var x = 0f;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.isIcon)
            {
                into.Add(new PlacedItem(0, run.icon, x));
                x += IconAdvance * fontSize;
                continue;
            }
            foreach (var rune in run.text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    into.EndLine(x, another: true);
                    x = 0;
                    continue;
                }
                if (rune.Value == '\r') continue;
                into.Add(new PlacedItem(rune.Value, -1, x));
                x += Advance(rune.Value, fontSize);
            }
        }
        into.EndLine(x, another: false);
    }

    public Vector2 Measure(IReadOnlyList<LabelRun> runs, float fontSize)
    {
        var lines = _measured ??= new LaidOutText();
        Layout(runs, fontSize, lines);
        return new Vector2(lines.widest, lines.lineCount * LineHeight * fontSize);
    }
}

/// <summary>
/// The engine's text measurer on the desktop: the layouts the renderer draws each weight with. A scene built while
/// the fonts are still on their way waits for them only when it first measures.
/// </summary>
public sealed class DesktopTextMeasurer(Task<FontSet> fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        fonts.GetAwaiter().GetResult().LayoutOf(bold).Measure([new LabelRun(text, -1)], fontSize);
}
