using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>
/// The pieces charts are drawn with: plain filled rectangles, which stay crisp at any window size, placed by their
/// corners or as a line between two points. Built once; a chart only moves and resizes them when it is refreshed.
/// </summary>
public static class Charts
{
    public static readonly Color Track = Palette.Ink.WithAlpha(0.55f);
    public static readonly Color Grid = Palette.Cream.WithAlpha(0.18f);
    public static readonly Color Band = new(0.35f, 0.85f, 0.45f, 0.45f);
    public static readonly Color Mark = Palette.Cream;

    public static Image Block(string name, GameObject parent, Color color)
    {
        var image = UiKit.Node(name, parent, Vector2.Zero).AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Puts a block over the rectangle from (<paramref name="left"/>, <paramref name="bottom"/>) to (<paramref name="right"/>, <paramref name="top"/>).</summary>
    public static void Span(Image block, float left, float bottom, float right, float top)
    {
        var t = block.rectTransform;
        t.localRotationZ = 0f;
        t.localPosition = new Vector3((left + right) / 2f, (bottom + top) / 2f, 0f);
        t.size = new Vector2(Math.Abs(right - left), Math.Abs(top - bottom));
    }

    /// <summary>Lays a block along the line from <paramref name="from"/> to <paramref name="to"/>; a little longer, so joints close.</summary>
    public static void Line(Image block, Vector2 from, Vector2 to, float thickness)
    {
        var t = block.rectTransform;
        var along = to - from;
        t.localPosition = new Vector3((from + to) / 2f, 0f);
        t.size = new Vector2(along.Length() + thickness * 0.8f, thickness);
        t.localRotationZ = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
    }
}
