using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Host;
using Spinhall.Platform;
using Color = Spinhall.Platform.Color;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Labels drawn once into a texture of their own, glyphs, outline and soft shadow together, and then shown as one
/// picture each frame; a label is drawn again only when its text, size, looks or on-screen scale change. Baking
/// happens before a frame starts drawing, since it draws into its own target. The labels of the run's first frame
/// come from a <see cref="LabelCache"/> when the last start showed them alike, and are kept in it for the next.
/// </summary>
public sealed class LabelBakery(Painter painter, LabelDrawer drawer) : IDisposable
{
    /// <summary>Frames a label may go unseen before its texture is let go.</summary>
    const int KeptUnseen = 120;
    /// <summary>Scales are rounded to quarter octaves, so a label that grows and shrinks is drawn a few times, not every frame.</summary>
    const float StepsPerOctave = 4f;

    readonly Dictionary<Label, Baked> _baked = new(ReferenceEqualityComparer.Instance);
    readonly List<Label> _gone = new();
    int _frame;
    LabelCache? _firstFrame;
    readonly List<(string key, Baked baked)> _toKeep = new();

    /// <summary>What a baked texture shows; any difference means drawing the label again.</summary>
    readonly record struct Look(object runs, float fontSize, bool shrink, float minFontSize, TextAlign alignment, bool bold,
        Color colour, Color outline, float outlineWidth, Vector2 shadow, object icons, Rect rect, float scale);

    sealed class Baked
    {
        public Look look;
        public RenderTexture2D target;
        public Rect local;
        public UvRect uv;
        public int seen;
    }

    public int count => _baked.Count;

    /// <summary>Starts a frame's baking; labels unseen for a while are let go.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % KeptUnseen != 0) return;
        foreach (var (label, baked) in _baked)
            if (_frame - baked.seen > KeptUnseen) _gone.Add(label);
        foreach (var label in _gone)
        {
            Raylib.UnloadRenderTexture(_baked[label].target);
            _baked.Remove(label);
        }
        _gone.Clear();
    }

    /// <summary>Makes sure the label's texture shows it as it is now, at its scale on screen (outside drawing).</summary>
    public void Prepare(Label label, in Matrix3x2 world, Letterbox box)
    {
        if (label.runs.Count == 0) return;
        var scale = Step(box.scale * new Vector2(world.M21, world.M22).Length());
        var colour = label.drawColor;
        var look = new Look(label.runs, label.fontSize, label.shrinkToFit, label.minFontSize, label.alignment, label.bold,
            colour with { a = 1f }, label.outlineColor, label.outlineWidth, label.shadowOffset, label.icons, label.rectTransform.rect, scale);
        if (!_baked.TryGetValue(label, out var baked)) _baked[label] = baked = new Baked { look = look with { runs = "" } };
        baked.seen = _frame;
        if (baked.look == look) return;
        baked.look = look;
        Bake(label, baked, scale);
    }

    /// <summary>Draws the label's baked texture; false when it has none (it is then drawn glyph by glyph).</summary>
    public bool Draw(Label label, in Matrix3x2 world, float alpha)
    {
        if (!_baked.TryGetValue(label, out var baked) || baked.target.Id == 0 || baked.seen != _frame) return false;
        var a = label.drawColor.a * alpha;
        if (a <= 0f) return true;
        painter.Quad(baked.target.Texture, world, baked.local, baked.uv, Tint.From(new Color(1f, 1f, 1f, 1f), a));
        return true;
    }

    /// <summary>The local rectangle the label's texture covers when this frame draws it baked.</summary>
    public bool TryGetDrawn(Label label, out Rect local)
    {
        var drawn = _baked.TryGetValue(label, out var baked) && baked.target.Id != 0 && baked.seen == _frame;
        local = drawn ? baked!.local : default;
        return drawn;
    }

    static float Step(float scale) => MathF.Pow(2f, MathF.Round(MathF.Log2(Math.Max(scale, 1e-3f)) * StepsPerOctave) / StepsPerOctave);

    void Bake(Label label, Baked baked, float scale)
    {
        var fontSize = label.fittedFontSize;
        if (TryRestore(label, baked, fontSize, scale, out var key)) return;
        if (key != null) _toKeep.Add((key, baked));
        var bounds = drawer.Bounds(label.runs, fontSize, label.alignment, label.rectTransform.rect, label.bold,
            label.outlineWidth, label.outlineColor.a > 0f, label.shadowOffset);
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.height * scale));
        if (baked.target.Id == 0 || baked.target.Texture.Width < width || baked.target.Texture.Height < height)
        {
            if (baked.target.Id != 0) Raylib.UnloadRenderTexture(baked.target);
            // Room to grow, so a label whose text keeps changing (a counting amount) keeps its target.
            baked.target = Raylib.LoadRenderTexture(RoundUp(width), RoundUp(height));
            Raylib.SetTextureFilter(baked.target.Texture, TextureFilter.Bilinear);
        }
        var capacity = new Vector2(baked.target.Texture.Width, baked.target.Texture.Height);
        // The texture's pixels are as many as the label covers on screen; label space maps onto them, y down.
        var local = new Rect(bounds.x, bounds.yMax - height / scale, width / scale, height / scale);
        var toTexture = Matrix3x2.CreateTranslation(-local.x - Letterbox.ReferenceWidth / 2f / scale, -local.yMax + Letterbox.ReferenceHeight / 2f / scale)
            * Matrix3x2.CreateScale(scale);
        Raylib.BeginTextureMode(baked.target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        painter.Begin(new Letterbox(1f, Vector2.Zero));
        var colour = label.drawColor with { a = 1f };
        drawer.DrawText(label.runs, fontSize, label.alignment, label.rectTransform.rect, toTexture, colour, 1f, label.bold,
            label.outlineColor, label.outlineWidth, label.shadowOffset, label.icons);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        baked.local = local;
        // Render targets keep their rows bottom up, and only the top-left part of a roomy one is used.
        baked.uv = new UvRect(0f, 1f, width / capacity.X, 1f - height / capacity.Y);
    }

    static int RoundUp(int pixels) => (pixels + 63) / 64 * 64;

    /// <summary>The labels the next frame (the run's first) bakes are looked for in the cache, and kept in it.</summary>
    public void KeepFirstFrameIn(LabelCache cache) => _firstFrame = cache;

    /// <summary>
    /// Once the first frame shows: the labels it baked are read back and the cache is written, on a worker (main
    /// thread; labels baked again since then are not kept).
    /// </summary>
    public Task KeepFirstFrame()
    {
        if (_firstFrame is not { } cache) return Task.CompletedTask;
        _firstFrame = null;
        foreach (var (key, baked) in _toKeep)
            if (baked.target.Id != 0) cache.Keep(key, new LabelCache.Entry(baked.target.Texture.Width, baked.target.Texture.Height, baked.local, baked.uv, PixelsOf(baked.target)));
        _toKeep.Clear();
        return cache.Write();
    }

    static unsafe byte[] PixelsOf(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the label as the cache kept it; false when the cache has no such label (or is not in use).</summary>
    bool TryRestore(Label label, Baked baked, float fontSize, float scale, out string? key)
    {
        key = _firstFrame != null ? KeyOf(label, fontSize, scale) : null;
        if (key == null || !_firstFrame!.TryGet(key, out var kept)) return false;
        if (baked.target.Id != 0) Raylib.UnloadRenderTexture(baked.target);
        baked.target = Raylib.LoadRenderTexture(kept.width, kept.height);
        Raylib.SetTextureFilter(baked.target.Texture, TextureFilter.Bilinear);
        Raylib.UpdateTexture(baked.target.Texture, kept.pixels);
        baked.local = kept.local;
        baked.uv = kept.uv;
        return true;
    }

    /// <summary>Everything that decides a baked label's pixels, hashed; null for a label with pictures in it, which is not kept.</summary>
    string? KeyOf(Label label, float fontSize, float scale)
    {
        var parts = new MemoryStream();
        using var w = new BinaryWriter(parts);
        foreach (var run in label.runs)
        {
            if (run.isIcon) return null;
            w.Write(run.text);
        }
        w.Write(LabelCache.DrawingVersion);
        w.Write(drawer.fontIdentity);
        w.Write(fontSize);
        w.Write(label.alignment.ToString());
        w.Write(label.bold);
        var c = label.drawColor;
        foreach (var value in new[] { c.r, c.g, c.b, label.outlineColor.r, label.outlineColor.g, label.outlineColor.b, label.outlineColor.a, label.outlineWidth,
            label.shadowOffset.X, label.shadowOffset.Y, label.rectTransform.rect.x, label.rectTransform.rect.y, label.rectTransform.rect.width,
            label.rectTransform.rect.height, scale })
            w.Write(value);
        w.Flush();
        return LabelCache.Key(parts.GetBuffer().AsSpan(0, (int)parts.Length));
    }

    public void Dispose()
    {
        foreach (var baked in _baked.Values)
            if (baked.target.Id != 0) Raylib.UnloadRenderTexture(baked.target);
        _baked.Clear();
    }
}
