using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.Paytable;

/// <summary>The paytable's text styles and its card: a symbol's picture in the light window, writing on the dark part.</summary>
static class PaytableKit
{
    public static readonly TextStyle Heading = new(44f, Palette.Gold) { outlineWidth = 3.5f };
    public static readonly TextStyle Body = new(30f, Palette.Cream) { bold = false, outlineWidth = 2f };
    public static readonly TextStyle CardTitle = new(34f, Palette.Gold) { outlineWidth = 3f };
    public static readonly TextStyle Count = new(36f, Palette.Gold) { outlineWidth = 3f };
    public static readonly TextStyle Pay = new(34f, Palette.Cream) { outlineWidth = 2.5f };
    public static readonly TextStyle CardLine = new(27f, Palette.Cream) { outlineWidth = 2f };
    public static readonly TextStyle Small = new(22f, Palette.PaleGold) { outlineWidth = 2f };

    public const string CardSprite = "shared/paytable_cell";
    public static readonly Vector2 CardSize = new(520f, 220f);
    /// <summary>The card's light window, relative to the card's middle: 220 × 174 at (22, 20) of the picture.</summary>
    static readonly Vector2 WindowCentre = new(-128f, 3f);
    static readonly Vector2 WindowSize = new(220f, 174f);
    /// <summary>The middle of the dark part where a card's writing goes, and its width.</summary>
    public const float WritingX = 118f;
    public const float WritingWidth = 250f;

    /// <summary>Where a page's heading sits, under the board's title plate.</summary>
    public static readonly Vector2 HeadingPosition = new(0f, 350f);

    /// <summary>
    /// A card with <paramref name="picture"/> fitted into its window, or <paramref name="count"/> of them in two
    /// overlapping rows, as a handful of scatters would land.
    /// </summary>
    public static GameObject Card(string name, GameObject parent, string picture, Vector2 position, int count = 1)
    {
        var card = UiKit.Picture(name, parent, CardSprite, position).gameObject;
        var size = Services.sprites.Get(picture).nativeSize;
        if (count == 1)
        {
            var fit = MathF.Min(WindowSize.X / size.X, WindowSize.Y / size.Y) * 0.94f;
            UiKit.Scale(UiKit.Picture("Symbol", card, picture, WindowCentre).gameObject, fit);
            return card;
        }
        var top = (count + 1) / 2;
        // Neighbours overlap by a quarter, the rows by a fifth.
        var scale = MathF.Min(WindowSize.X / (size.X * (0.75f * top + 0.25f)), WindowSize.Y / (size.Y * 1.8f));
        var across = size.X * scale * 0.75f;
        var rowGap = size.Y * scale * 0.4f;
        var index = 0;
        foreach (var (inRow, y) in new[] { (count - top, -rowGap), (top, rowGap) })
            for (var i = 0; i < inRow; i++)
            {
                var x = WindowCentre.X + (i - (inRow - 1) / 2f) * across;
                UiKit.Scale(UiKit.Picture($"Symbol{index++}", card, picture, new Vector2(x, WindowCentre.Y + y)).gameObject, scale);
            }
        return card;
    }

    /// <summary>A line of writing on a card's dark part, centred on <paramref name="y"/>.</summary>
    public static Label CardText(string name, GameObject card, string text, TextStyle style, float y)
    {
        var label = UiKit.Text(name, card, text, style, new Vector2(WritingWidth, style.size * 1.25f), new Vector2(WritingX, y));
        label.shrinkToFit = true;
        label.minFontSize = 18f;
        return label;
    }

    public static Label PageHeading(GameObject page, string text)
    {
        var label = UiKit.Text("Heading", page, text, Heading, new Vector2(1400f, 56f), HeadingPosition);
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>Centres of <paramref name="count"/> parts in rows of <paramref name="perRow"/>, the last row centred.</summary>
    public static IEnumerable<Vector2> Grid(int count, int perRow, Vector2 pitch, float topY)
    {
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, count - row * perRow);
            var column = i % perRow;
            yield return new Vector2((column - (inRow - 1) / 2f) * pitch.X, topY - row * pitch.Y);
        }
    }
}
