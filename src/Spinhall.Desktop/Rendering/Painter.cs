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
    /// A texture stretched over a local rectangle, leaving out a part of it given as fractions of the texture (from
    /// the top left): what is hidden there, or transparent, costs nothing. Up to four strips are drawn around it.
    /// </summary>
    public void QuadAround(Texture2D texture, in Matrix3x2 world, Rect local, (float u0, float v0, float u1, float v1) hole, Tint tint)
    {
        var (u0, v0, u1, v1) = hole;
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

    /// <summary>Triangles given in the rectangle's normalised coordinates (0…1, y up), textured alike.</summary>
    public void Triangles(Texture2D texture, in Matrix3x2 world, Rect local, UvRect uv, IReadOnlyList<Vector2> normalized, Tint tint)
    {
        if (tint.isInvisible || normalized.Count < 3) return;
        Rlgl.CheckRenderBatchLimit(normalized.Count);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.r, tint.g, tint.b, tint.a);
        for (var i = 0; i < normalized.Count; i++)
        {
            var n = normalized[i];
            var t = uv.At(n);
            var p = Screen(world, new Vector2(local.x + n.X * local.width, local.y + n.Y * local.height));
            Rlgl.TexCoord2f(t.X, t.Y);
            Rlgl.Vertex2f(p.X, p.Y);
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
