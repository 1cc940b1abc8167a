/*
 * Does the rectangle arithmetic for damage tracking; edges that merely touch do not overlap, and a
 * rectangle with no width or height counts as empty.
 */
namespace Spinhall.Desktop.Rendering;

/// <summary>A rectangle of window pixels, from its top-left corner (x0, y0) to its bottom-right one.</summary>
public readonly record struct ScreenRect(float x0, float y0, float x1, float y1)
{
    public static ScreenRect empty => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Each side is clamped first, so two negative sides cannot multiply into a positive area.
    /// </summary>
    public float area => Math.Max(0f, x1 - x0) * Math.Max(0f, y1 - y0);
    public bool isEmpty => x1 <= x0 || y1 <= y0;
    public bool Contains(ScreenRect r) => r.x0 >= x0 && r.y0 >= y0 && r.x1 <= x1 && r.y1 <= y1;
    public bool Overlaps(ScreenRect r) => r.x0 < x1 && r.x1 > x0 && r.y0 < y1 && r.y1 > y0;
    /// <summary>
    /// Rectangles that lie apart give crossed edges rather than zeros; isEmpty catches both.
    /// </summary>
    public ScreenRect Intersect(ScreenRect r) => new(Math.Max(x0, r.x0), Math.Max(y0, r.y0), Math.Min(x1, r.x1), Math.Min(y1, r.y1));
    /// <summary>
    /// An empty side is skipped, or its corners would stretch the result, for instance to the
    /// origin.
    /// </summary>
    public ScreenRect Union(ScreenRect r) =>
        isEmpty ? r : r.isEmpty ? this : new(Math.Min(x0, r.x0), Math.Min(y0, r.y0), Math.Max(x1, r.x1), Math.Max(y1, r.y1));

    /// <summary>Whole pixels that hold the rectangle (a scissor box).</summary>
    public (int x, int y, int w, int h) pixels
    {
        get
        {
            var (x, y) = ((int)MathF.Floor(x0), (int)MathF.Floor(y0));
            // Rounds outward: x from 1.5 to 3.2 gives x 1 and width 3.
            return (x, y, Math.Max(0, (int)MathF.Ceiling(x1) - x), Math.Max(0, (int)MathF.Ceiling(y1) - y));
        }
    }

    /// <summary>The smallest rectangle around points.</summary>
    public static ScreenRect Around(ReadOnlySpan<System.Numerics.Vector2> points)
    {
        // With no points the edges stay crossed, so the result is empty.
        float a = float.MaxValue, b = float.MaxValue, c = float.MinValue, d = float.MinValue;
        foreach (var p in points) (a, b, c, d) = (Math.Min(a, p.X), Math.Min(b, p.Y), Math.Max(c, p.X), Math.Max(d, p.Y));
        return new ScreenRect(a, b, c, d);
    }
}
