using System.Numerics;

namespace Spinhall.Platform;

public enum TextAlign { UpperLeft, Upper, UpperRight, Left, Center, Right, LowerLeft, Lower, LowerRight }

/// <summary>A piece of a label's text: plain text, or an inline picture from the label's picture set.</summary>
public readonly record struct LabelRun(string text, int icon)
{
    public bool isIcon => icon >= 0;
}

/// <summary>
/// Text in its rectangle. The markup "&lt;sprite=N&gt;" shows picture N of <see cref="icons"/> inline (picture 0 is
/// the coin by default), at the height of the text.
/// </summary>
public sealed class Label : Graphic
{
    public float fontSize = 36f;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    /// <summary>An outline drawn around the glyphs; its alpha 0 means none.</summary>
    public Color outlineColor = Color.clear;
    public float outlineWidth = 2f;
    /// <summary>A soft drop shadow offset in reference pixels; zero means none.</summary>
    public Vector2 shadowOffset;
    public string[] icons = ["shared/coin"];
    /// <summary>Text wider than the rectangle is drawn smaller so that it fits, down to <see cref="minFontSize"/>.</summary>
    public bool shrinkToFit;
    public float minFontSize = 12f;

    string _text = "";
    LabelRun[] _runs = [];

    public Label() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _runs = Parse(value);
        }
    }

    /// <summary>
    /// Shows the characters, making a string of them only when they differ from the text shown: a label written every
    /// frame (formatted into a span on the stack) allocates nothing while what it shows stays the same.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (!value.SequenceEqual(_text)) text = new string(value);
    }

    public IReadOnlyList<LabelRun> runs => _runs;

    /// <summary>The text without markup, as a player reads it (an icon shows as nothing).</summary>
    public string plainText => string.Concat(_runs.Where(r => !r.isIcon).Select(r => r.text));

    /// <summary>Width and height of the laid-out text with the engine's text measurer.</summary>
    public Vector2 preferredSize
    {
        get
        {
            var measurer = Services.text;
            var width = 0f;
            var height = fontSize * 1.2f;
            foreach (var run in _runs)
            {
                if (run.isIcon)
                {
                    width += fontSize * 1.1f;
                    continue;
                }
                var size = measurer.Measure(run.text, fontSize, bold);
                width += size.X;
                height = Math.Max(height, size.Y);
            }
            return new Vector2(width, height);
        }
    }

    /// <summary>
    /// The size the text is drawn at: <see cref="fontSize"/>, or with <see cref="shrinkToFit"/> the largest size up to
    /// it at which the text fits the rectangle's width, but not below <see cref="minFontSize"/>. Text grows in
    /// proportion to its size, so one measurement finds it.
    /// </summary>
    public float fittedFontSize
    {
        get
        {
            if (!shrinkToFit) return fontSize;
            var width = preferredSize.X;
            var room = rectTransform.size.X;
            if (width <= room) return fontSize;
            return Math.Max(fontSize * room / width, Math.Min(minFontSize, fontSize));
        }
    }

    const string SpriteTag = "<sprite=";

    /// <summary>A new array for every new text: renderers tell a changed text by the array it is parsed into.</summary>
    static LabelRun[] Parse(string text)
    {
        // Most texts, counters among them, have no icon: one run, without a list to gather them.
        if (!text.Contains(SpriteTag, StringComparison.Ordinal)) return text.Length == 0 ? [] : [new LabelRun(text, -1)];
        // Counted first, then filled: a count-up with its coin icon is parsed every frame.
        var runs = new LabelRun[Split(text, null)];
        Split(text, runs);
        return runs;
    }

    /// <summary>The runs of a text with markup, into <paramref name="runs"/> when given; answers how many there are.</summary>
    static int Split(string text, LabelRun[]? runs)
    {
        var count = 0;
        void Add(LabelRun run)
        {
            if (runs != null) runs[count] = run;
            count++;
        }
        var i = 0;
        while (i < text.Length)
        {
            var tag = text.IndexOf(SpriteTag, i, StringComparison.Ordinal);
            var close = tag < 0 ? -1 : text.IndexOf('>', tag);
            if (tag < 0 || close < 0 || !int.TryParse(text.AsSpan(tag + SpriteTag.Length, close - tag - SpriteTag.Length), out var icon) || icon < 0)
            {
                Add(new LabelRun(runs == null ? "" : text[i..], -1));
                break;
            }
            if (tag > i) Add(new LabelRun(runs == null ? "" : text[i..tag], -1));
            Add(new LabelRun("", icon));
            i = close + 1;
        }
        return count;
    }
}
