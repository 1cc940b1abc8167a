using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Host;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>A rectangle of texture coordinates, v running down the picture.</summary>
public readonly record struct UvRect(float u0, float v0, float u1, float v1)
{
    public static UvRect whole => new(0, 0, 1, 1);

    public Vector2 At(Vector2 normalized) => new(u0 + (u1 - u0) * normalized.X, v1 + (v0 - v1) * normalized.Y);
}

/// <summary>
/// Draws textured shapes given in an object's local coordinates and its world matrix: the corners go through the
/// matrix into world space, then through the letterbox to window pixels. Everything drawn is premultiplied.
/// </summary>
public sealed class Painter
{
    readonly Stack<(int x, int y, int w, int h)> _clips = new();

    public Letterbox box { get; private set; }

    bool _blending = true;

    /// <summary>Counts the pixels drawn, when a benchmark asks.</summary>
    public FillCount? fill { get; set; }

    /// <summary>
    /// Whether what follows is blended with what is under it. An opaque picture need not be: without blending the
    /// rasterizer only writes its pixels instead of reading and mixing those under them (the picture is the same).
    /// </summary>
    public bool blending
    {
        get => _blending;
        set
        {
            if (value == _blending) return;
            // What is batched so far is drawn the way it was given.
            Rlgl.DrawRenderBatchActive();
            if (value) Rlgl.EnableColorBlend();
            else Rlgl.DisableColorBlend();
            _blending = value;
        }
    }

    public void Begin(Letterbox letterbox)
    {
        box = letterbox;
        _clips.Clear();
        blending = true;
        Rlgl.DisableBackfaceCulling();
    }

    Vector2 Screen(in Matrix3x2 m, Vector2 local) => box.ToWindow(Vector2.Transform(local, m));

    /// <summary>How many window pixels a local width spans once drawn.</summary>
    public float PixelWidth(in Matrix3x2 world, float localWidth) => localWidth * new Vector2(world.M11, world.M12).Length() * box.scale;

    /// <summary>A texture stretched over a local rectangle.</summary>
    public void Quad(Texture2D texture, in Matrix3x2 world, Rect local, UvRect uv, Tint tint)
    {
        if (tint.isInvisible) return;
        var tl = Screen(world, new Vector2(local.x, local.yMax));
        var bl = Screen(world, new Vector2(local.x, local.y));
        var br = Screen(world, new Vector2(local.xMax, local.y));
        var tr = Screen(world, new Vector2(local.xMax, local.yMax));
        // Wholly outside the clip, it would only cost the rasterizer a look.
        if (_clips.TryPeek(out var clip) &&
            (Math.Max(Math.Max(tl.X, bl.X), Math.Max(br.X, tr.X)) < clip.x || Math.Min(Math.Min(tl.X, bl.X), Math.Min(br.X, tr.X)) > clip.x + clip.w ||
             Math.Max(Math.Max(tl.Y, bl.Y), Math.Max(br.Y, tr.Y)) < clip.y || Math.Min(Math.Min(tl.Y, bl.Y), Math.Min(br.Y, tr.Y)) > clip.y + clip.h))
            return;
        if (fill != null) fill.AddShape([tl, bl, br, tr], _clips.TryPeek(out var c) ? c : null, _blending);
        Rlgl.CheckRenderBatchLimit(4);
        // The texture goes after Begin: a change of drawing mode starts a batch entry with the default texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Rlgl.TexCoord2f(uv.u0, uv.v0);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.u0, uv.v1);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.u1, uv.v1);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.u1, uv.v0);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The part <paramref name="kept"/> of a texture stretched over a local rectangle, leaving out a part
    /// <paramref name="hole"/> of it (both given as fractions of the texture from the top left): what is hidden or
    /// transparent there costs nothing. The whole quad is drawn clipped to whole window pixels (the kept part, or four
    /// strips around the hole), so that every pixel drawn is filtered exactly as if the quad were drawn whole. A
    /// rotated picture leaves out its hole only, drawn as four quads around it.
    /// </summary>
    public void QuadAround(Texture2D texture, in Matrix3x2 world, Rect local, (float u0, float v0, float u1, float v1) kept,
        (float u0, float v0, float u1, float v1)? hole, Tint tint)
    {
        if (tint.isInvisible) return;
        if (world.M12 != 0f || world.M21 != 0f)
        {
            StripsAround(texture, world, local, hole, tint);
            return;
        }
        var clip = _clips.TryPeek(out var c) ? c : (x: int.MinValue / 2, y: int.MinValue / 2, w: int.MaxValue, h: int.MaxValue);
        var keep = Intersect(Outward(WindowBox(world, local, kept)), clip);
        if (keep.w <= 0 || keep.h <= 0) return;
        var inner = hole is { } h ? Intersect(Inward(WindowBox(world, local, h)), keep) : default;
        if (inner.w <= 0 || inner.h <= 0)
        {
            // Clipping costs a draw of its own: not when it would leave nothing out.
            if (keep == Intersect(Outward(WindowBox(world, local, (0f, 0f, 1f, 1f))), clip))
            {
                Quad(texture, world, local, UvRect.whole, tint);
                return;
            }
            Within(keep, texture, world, local, tint);
        }
        else
        {
            Within((keep.x, keep.y, keep.w, inner.y - keep.y), texture, world, local, tint);
            Within((keep.x, inner.y + inner.h, keep.w, keep.y + keep.h - inner.y - inner.h), texture, world, local, tint);
            Within((keep.x, inner.y, inner.x - keep.x, inner.h), texture, world, local, tint);
            Within((inner.x + inner.w, inner.y, keep.x + keep.w - inner.x - inner.w, inner.h), texture, world, local, tint);
        }
        if (_clips.Count > 0) Raylib.BeginScissorMode(clip.x, clip.y, clip.w, clip.h);
        else Raylib.EndScissorMode();
    }

    void StripsAround(Texture2D texture, in Matrix3x2 world, Rect local, (float u0, float v0, float u1, float v1)? hole, Tint tint)
    {
        if (hole is not var (u0, v0, u1, v1))
        {
            Quad(texture, world, local, UvRect.whole, tint);
            return;
        }
        Part(texture, world, local, 0f, 0f, 1f, v0, tint);
        Part(texture, world, local, 0f, v1, 1f, 1f, tint);
        Part(texture, world, local, 0f, v0, u0, v1, tint);
        Part(texture, world, local, u1, v0, 1f, v1, tint);
    }

    void Part(Texture2D texture, in Matrix3x2 world, Rect local, float u0, float v0, float u1, float v1, Tint tint)
    {
        if (u1 <= u0 || v1 <= v0) return;
        var part = new Rect(local.x + u0 * local.width, local.yMax - v1 * local.height, (u1 - u0) * local.width, (v1 - v0) * local.height);
        Quad(texture, world, part, new UvRect(u0, v0, u1, v1), tint);
    }

    void Within((int x, int y, int w, int h) part, Texture2D texture, in Matrix3x2 world, Rect local, Tint tint)
    {
        if (part.w <= 0 || part.h <= 0) return;
        Raylib.BeginScissorMode(part.x, part.y, part.w, part.h);
        // The part is the clip while the quad is drawn (and counted).
        _clips.Push(part);
        Quad(texture, world, local, UvRect.whole, tint);
        _clips.Pop();
    }

    (float x0, float y0, float x1, float y1) WindowBox(in Matrix3x2 world, Rect local, (float u0, float v0, float u1, float v1) part)
    {
        var a = Screen(world, new Vector2(local.x + part.u0 * local.width, local.yMax - part.v0 * local.height));
        var b = Screen(world, new Vector2(local.x + part.u1 * local.width, local.yMax - part.v1 * local.height));
        return (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    static (int x, int y, int w, int h) Outward((float x0, float y0, float x1, float y1) r)
    {
        var (x, y) = ((int)MathF.Floor(r.x0), (int)MathF.Floor(r.y0));
        return (x, y, (int)MathF.Ceiling(r.x1) - x, (int)MathF.Ceiling(r.y1) - y);
    }

    static (int x, int y, int w, int h) Inward((float x0, float y0, float x1, float y1) r)
    {
        var (x, y) = ((int)MathF.Ceiling(r.x0), (int)MathF.Ceiling(r.y0));
        return (x, y, (int)MathF.Floor(r.x1) - x, (int)MathF.Floor(r.y1) - y);
    }

    static (int x, int y, int w, int h) Intersect((int x, int y, int w, int h) a, (int x, int y, int w, int h) b)
    {
        var (x0, y0) = (Math.Max(a.x, b.x), Math.Max(a.y, b.y));
        var (x1, y1) = ((int)Math.Min((long)a.x + a.w, (long)b.x + b.w), (int)Math.Min((long)a.y + a.h, (long)b.y + b.h));
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Triangles given in the rectangle's normalised coordinates (0…1, y up), textured alike.</summary>
    public void Triangles(Texture2D texture, in Matrix3x2 world, Rect local, UvRect uv, IReadOnlyList<Vector2> normalized, Tint tint)
    {
        if (tint.isInvisible || normalized.Count < 3) return;
        Rlgl.CheckRenderBatchLimit(normalized.Count);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        Span<Vector2> triangle = stackalloc Vector2[3];
        for (var i = 0; i < normalized.Count; i++)
        {
            var n = normalized[i];
            var t = uv.At(n);
            var p = Screen(world, new Vector2(local.x + n.X * local.width, local.y + n.Y * local.height));
            Rlgl.TexCoord2f(t.X, t.Y);
            Rlgl.Vertex2f(p.X, p.Y);
            triangle[i % 3] = p;
            if (fill != null && i % 3 == 2) fill.AddShape(triangle, _clips.TryPeek(out var c) ? c : null, _blending);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The window-pixel box around a local rectangle (rotated rectangles clip to their bounds).</summary>
    public (int x, int y, int w, int h) ScreenBounds(in Matrix3x2 world, Rect local)
    {
        Span<Vector2> corners =
        [
            Screen(world, new Vector2(local.x, local.y)), Screen(world, new Vector2(local.xMax, local.y)),
            Screen(world, new Vector2(local.x, local.yMax)), Screen(world, new Vector2(local.xMax, local.yMax)),
        ];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            x0 = Math.Min(x0, c.X);
            y0 = Math.Min(y0, c.Y);
            x1 = Math.Max(x1, c.X);
            y1 = Math.Max(y1, c.Y);
        }
        var ix = (int)MathF.Floor(x0);
        var iy = (int)MathF.Floor(y0);
        return (ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
    }

    /// <summary>Clips what follows to a window rectangle, inside any clip already in force.</summary>
    public void PushClip((int x, int y, int w, int h) rect)
    {
        if (_clips.TryPeek(out var outer))
        {
            var x0 = Math.Max(rect.x, outer.x);
            var y0 = Math.Max(rect.y, outer.y);
            var x1 = Math.Min(rect.x + rect.w, outer.x + outer.w);
            var y1 = Math.Min(rect.y + rect.h, outer.y + outer.h);
            rect = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        _clips.Push(rect);
        Raylib.BeginScissorMode(rect.x, rect.y, rect.w, rect.h);
    }

    public void PopClip()
    {
        _clips.Pop();
        if (_clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.x, outer.y, outer.w, outer.h);
        else Raylib.EndScissorMode();
    }

    /// <summary>Whether a window rectangle would show anything inside the current clip.</summary>
    public bool isClippedAway => _clips.TryPeek(out var c) && (c.w == 0 || c.h == 0);
}
