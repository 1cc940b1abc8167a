using System.Numerics;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// The window pixels that drawing covers, blended with what is under them or written over it, in all and by the
/// name of the object drawn: where a software rasterizer's time goes. Only a benchmark turns it on; the painter
/// counts nothing otherwise.
/// </summary>
public sealed class FillCount
{
    readonly Dictionary<string, (double blended, double opaque)> _byName = new(StringComparer.Ordinal);

    public double blended { get; private set; }
    public double opaque { get; private set; }
    /// <summary>Shapes given to the rasterizer, clears and copies included.</summary>
    public long shapes { get; private set; }

    /// <summary>The object whose drawing is counted next.</summary>
    public string name { get; set; } = "";

    public IReadOnlyDictionary<string, (double blended, double opaque)> byName => _byName;

    /// <summary>A convex shape of window points (a quad's corners, a triangle), as much of it as lies inside <paramref name="clip"/>.</summary>
    public void AddShape(ReadOnlySpan<Vector2> corners, (int x, int y, int w, int h)? clip, bool blending)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, twice = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            twice += a.X * b.Y - b.X * a.Y;
            (x0, y0, x1, y1) = (Math.Min(x0, a.X), Math.Min(y0, a.Y), Math.Max(x1, a.X), Math.Max(y1, a.Y));
        }
        var box = (x1 - x0) * (y1 - y0);
        if (box <= 0f) return;
        // A rotated shape is counted as the share of its box it fills, times the part of the box inside the clip.
        var share = Math.Abs(twice) / 2f / box;
        if (clip is var (cx, cy, cw, ch))
            (x0, y0, x1, y1) = (Math.Max(x0, cx), Math.Max(y0, cy), Math.Min(x1, cx + cw), Math.Min(y1, cy + ch));
        Add(Math.Max(0f, x1 - x0) * Math.Max(0f, y1 - y0) * share, blending);
    }

    /// <summary>A rectangle the whole of which is written (a clear, a copy).</summary>
    public void AddRect(ScreenRect rect, string what)
    {
        var before = name;
        name = what;
        Add(rect.area, blending: false);
        name = before;
    }

    void Add(double area, bool blending)
    {
        shapes++;
        _byName.TryGetValue(name, out var sum);
        if (blending)
        {
            blended += area;
            _byName[name] = (sum.blended + area, sum.opaque);
        }
        else
        {
            opaque += area;
            _byName[name] = (sum.blended, sum.opaque + area);
        }
    }

    public void Clear()
    {
        _byName.Clear();
        (blended, opaque, shapes) = (0, 0, 0);
    }
}
