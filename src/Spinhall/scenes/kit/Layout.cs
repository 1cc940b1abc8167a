using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

public enum Align { Start, Center, End }

/// <summary>
/// Places built parts one after another by their drawn size (size times scale), with a fixed gap, so a row of
/// buttons or a caption over its value is laid out from the parts' art rather than from typed coordinates.
/// </summary>
public static class Layout
{
    /// <summary>
    /// Left to right with <paramref name="spacing"/> between the parts, centred vertically on
    /// <paramref name="at"/>.y; <paramref name="align"/> says whether <paramref name="at"/>.x is the row's left
    /// edge, centre or right edge.
    /// </summary>
    public static void Row(Vector2 at, float spacing, Align align, params GameObject[] parts) =>
        Place(parts, spacing, align, at, horizontal: true);

    /// <summary>
    /// Top to bottom with <paramref name="spacing"/> between the parts, centred horizontally on
    /// <paramref name="at"/>.x; <paramref name="align"/> says whether <paramref name="at"/>.y is the column's top
    /// edge, centre or bottom edge.
    /// </summary>
    public static void Column(Vector2 at, float spacing, Align align, params GameObject[] parts) =>
        Place(parts, spacing, align, at, horizontal: false);

    static float Extent(GameObject part, bool horizontal)
    {
        var rt = part.rectTransform;
        return horizontal ? rt.size.X * rt.localScale.X : rt.size.Y * rt.localScale.Y;
    }

    static void Place(GameObject[] parts, float spacing, Align align, Vector2 at, bool horizontal)
    {
        var total = parts.Sum(p => Extent(p, horizontal)) + spacing * Math.Max(0, parts.Length - 1);
        var start = align switch
        {
            Align.Start => 0f,
            Align.Center => -total / 2f,
            _ => -total,
        };
        // Along a column the first part is the top one, so distance grows downwards.
        var sign = horizontal ? 1f : -1f;
        var cursor = horizontal ? at.X + start : at.Y - start;
        foreach (var part in parts)
        {
            var extent = Extent(part, horizontal);
            var rt = part.rectTransform;
            // The part's pivot sits inside its box; place the box, not the pivot, on the cursor.
            var pivot = horizontal ? rt.pivot.X : 1f - rt.pivot.Y;
            var centre = cursor + sign * pivot * extent;
            rt.localPosition = horizontal ? new Vector3(centre, at.Y, 0f) : new Vector3(at.X, centre, 0f);
            cursor += sign * (extent + spacing);
        }
    }
}
