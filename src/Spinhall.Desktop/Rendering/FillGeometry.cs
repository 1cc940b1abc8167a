using System.Numerics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// The visible part of a filled image as triangles, in coordinates of its rectangle normalised to 0…1 (x to the
/// right, y up): a strip for horizontal and vertical fills, a fan from the centre for radial fills.
/// </summary>
public static class FillGeometry
{
    public static List<Vector2> Triangles(FillMethod method, int origin, bool clockwise, float amount)
    {
        var triangles = new List<Vector2>();
        Fill(triangles, method, origin, clockwise, amount);
        return triangles;
    }

    /// <summary>The same triangles into a list that is reused from frame to frame.</summary>
    public static void Fill(List<Vector2> triangles, FillMethod method, int origin, bool clockwise, float amount)
    {
        triangles.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                AddRect(triangles, origin == 1 ? 1f - amount : 0f, 0f, origin == 1 ? 1f : amount, 1f);
                break;
            case FillMethod.Vertical:
                AddRect(triangles, 0f, origin == 1 ? 1f - amount : 0f, 1f, origin == 1 ? 1f : amount);
                break;
            default:
                AddFan(triangles, origin, clockwise, amount);
                break;
        }
    }

    static void AddRect(List<Vector2> t, float x0, float y0, float x1, float y1)
    {
        t.Add(new(x0, y1));
        t.Add(new(x0, y0));
        t.Add(new(x1, y0));
        t.Add(new(x0, y1));
        t.Add(new(x1, y0));
        t.Add(new(x1, y1));
    }

    /// <summary>Origin 0 starts at the top, 1 at the right, 2 at the bottom, 3 at the left.</summary>
    static void AddFan(List<Vector2> t, int origin, bool clockwise, float amount)
    {
        var start = 90f - 90f * (((origin % 4) + 4) % 4);
        var sweep = 360f * amount * (clockwise ? -1f : 1f);
        // The boundary bends only at the rectangle's corners, so the fan needs a point there and at both ends.
        // At most the start, four corners and the end.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = start;
        var step = clockwise ? -1 : 1;
        var corner = clockwise ? MathF.Floor((start - 45f) / 90f) * 90f + 45f : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (corner == start) corner += 90f * step;
        while (count < angles.Length - 1 && (clockwise ? corner > start + sweep : corner < start + sweep))
        {
            angles[count++] = corner;
            corner += 90f * step;
        }
        angles[count++] = start + sweep;
        var centre = new Vector2(0.5f, 0.5f);
        for (var i = 0; i + 1 < count; i++)
        {
            t.Add(centre);
            t.Add(OnSquare(angles[i]));
            t.Add(OnSquare(angles[i + 1]));
        }
    }

    static Vector2 OnSquare(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var reach = 0.5f / Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }
}
