using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>
/// Text that runs over several lines: the words are broken into lines that fit a width, measured with the
/// engine's text measurer, and each line is a label of its own, so rules and notes read like a printed page.
/// </summary>
public static class Paragraph
{
    /// <summary>
    /// The lines of <paramref name="text"/>, each as wide as <paramref name="width"/>, placed under each other at
    /// 1.3 times the style's size so that the block's middle is <paramref name="middle"/>.
    /// </summary>
    public static void Build(string name, GameObject parent, string text, TextStyle style, float width, Vector2 middle,
        TextAlign alignment = TextAlign.Left)
    {
        var height = style.size * 1.3f;
        var lines = Lines(text, style, width);
        var y = middle.Y + (lines.Count - 1) * height / 2f;
        for (var i = 0; i < lines.Count; i++)
            UiKit.Text($"{name}{i}", parent, lines[i], style, new Vector2(width, height), new Vector2(middle.X, y - i * height), alignment);
    }

    /// <summary>The words of <paramref name="text"/> gathered into lines no wider than <paramref name="width"/>; a word wider than that stands alone.</summary>
    public static IReadOnlyList<string> Lines(string text, TextStyle style, float width)
    {
        var lines = new List<string>();
        var current = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && Services.text.Measure(tried, style.size, style.bold).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else current = tried;
        }
        if (current.Length > 0) lines.Add(current);
        return lines;
    }
}
