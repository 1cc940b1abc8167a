using System.Numerics;
using System.Runtime.CompilerServices;
using Spinhall.Desktop.Art;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Draws the object tree: roots, then each object's children in sibling order (later on top). An object draws
/// its images, labels and particles with its world matrix, faded by the canvas groups above it; a rectangle mask
/// clips its subtree (masks inside masks clip to both). With <paramref name="skipCovered"/>, a picture that an
/// opaque picture drawn later hides entirely is not drawn.
/// </summary>
public sealed class SceneRenderer(Painter painter, SpriteTextures textures, LabelDrawer labels, ShaderLibrary shaders, LabelBakery? bakery,
    bool skipCovered)
{
    /// <summary>The largest opaque pictures are the ones that hide others; a few of them are enough.</summary>
    const int Occluders = 6;

    readonly List<(Label label, Matrix3x2 world)> _labels = new();
    readonly List<Vector2> _fill = new();
    readonly List<(Image image, ScreenRect rect, bool opaque, Vector2 a, Vector2 b)> _images = new();
    // Parts of pictures that an opaque picture drawn later hides, as fractions of the picture from its top left.
    readonly Dictionary<Image, (float u0, float v0, float u1, float v1)> _hidden = new(ReferenceEqualityComparer.Instance);
    readonly List<ScreenRect> _clips = new();
    readonly ScreenRect[] _occluders = new ScreenRect[Occluders];
    int _occluderCount;
    readonly HashSet<Image> _covered = new(ReferenceEqualityComparer.Instance);
    // Everything the frame draws, in order, with where and how faded, for the damage it leaves.
    readonly List<(Component drawn, Matrix3x2 world, float alpha, ScreenRect clip, bool smooth)> _drawn = new();
    Host.Letterbox _box;

    public void Draw(GameEngine engine)
    {
        // Drawing runs no game code, so the tree cannot change while it is walked.
        var roots = engine.roots;
        for (var i = 0; i < roots.Count; i++) DrawNode(roots[i], Matrix3x2.Identity, 1f);
        painter.blending = true;
    }

    /// <summary>
    /// Before a frame draws: the sprites it will show go into <paramref name="into"/> (what <see cref="Draw"/> shows,
    /// without drawing), and the labels it will show are noted for <see cref="BakeLabels"/>.
    /// </summary>
    public void Prepare(GameEngine engine, HashSet<Sprite> into, ISpriteSource library, Host.Letterbox box)
    {
        _box = box;
        _labels.Clear();
        _images.Clear();
        _clips.Clear();
        _drawn.Clear();
        var roots = engine.roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], Matrix3x2.Identity, 1f, false, into, library);
    }

    /// <summary>
    /// Finds the pictures that opaque ones drawn after them hide entirely (once the frame's textures are uploaded,
    /// so that their opacity is known). Only unrotated rectangles take part; a hidden picture is skipped, never a
    /// partly visible one.
    /// </summary>
    public void FindCovered()
    {
        _covered.Clear();
        _hidden.Clear();
        _occluderCount = 0;
        if (!skipCovered) return;
        ref var count = ref _occluderCount;
        for (var i = _images.Count - 1; i >= 0; i--)
        {
            var (image, rect, opaque, a, b) = _images[i];
            var largest = default(ScreenRect);
            for (var k = 0; k < count; k++)
            {
                if (_occluders[k].Contains(rect))
                {
                    _covered.Add(image);
                    break;
                }
                var hidden = _occluders[k].Intersect(rect);
                if (hidden.area > largest.area) largest = hidden;
            }
            // What a later picture hides of a large part of this one is left out of its drawing; a pixel of margin
            // keeps the seam drawn by one or the other.
            if (!_covered.Contains(image) && largest.area >= rect.area * 0.05f && rect.area > 0f)
            {
                var margin = new ScreenRect(largest.x0 + 1f, largest.y0 + 1f, largest.x1 - 1f, largest.y1 - 1f);
                float U(float x) => (x - a.X) / (b.X - a.X);
                float V(float y) => 1f - (y - a.Y) / (b.Y - a.Y);
                var (ua, ub, va, vb) = (U(margin.x0), U(margin.x1), V(margin.y0), V(margin.y1));
                if (margin.area > 0f) _hidden[image] = (Math.Min(ua, ub), Math.Min(va, vb), Math.Max(ua, ub), Math.Max(va, vb));
            }
            if (!opaque || !(image.activeSprite is not { } s || textures.IsOpaque(s))) continue;
            // Keep the largest few: a new one replaces the smallest kept.
            var smallest = 0;
            for (var k = 1; k < count; k++) if (_occluders[k].area < _occluders[smallest].area) smallest = k;
            if (count < Occluders) _occluders[count++] = rect;
            else if (rect.area > _occluders[smallest].area) _occluders[smallest] = rect;
        }
    }

    /// <summary>
    /// Whether an opaque picture this frame draws writes every pixel of the window rectangle (one inside the drawn
    /// area), so that nothing need be cleared under it first. Where a later picture hides part of it, that one writes
    /// those pixels.
    /// </summary>
    public bool Hides((int x, int y, int w, int h) pixels)
    {
        var (vx, vy, vw, vh) = _box.viewportPixels;
        if (pixels.x < vx || pixels.y < vy || pixels.x + pixels.w > vx + vw || pixels.y + pixels.h > vy + vh) return false;
        // Whole pixels inside the picture's rectangle have their centres inside it, which is what the rasterizer fills.
        var box = new ScreenRect(pixels.x, pixels.y, pixels.x + pixels.w, pixels.y + pixels.h);
        for (var k = 0; k < _occluderCount; k++)
            if (_occluders[k].Contains(box)) return true;
        return false;
    }

    void NoteImage(Image image, in Matrix3x2 world, float alpha)
    {
        // Only unrotated, plainly drawn rectangles: their screen rectangle is exactly what they cover.
        if (!skipCovered || world.M12 != 0f || world.M21 != 0f) return;
        var r = image.rectTransform.rect;
        var a = _box.ToWindow(Vector2.Transform(new Vector2(r.x, r.y), world));
        var b = _box.ToWindow(Vector2.Transform(new Vector2(r.xMax, r.yMax), world));
        var rect = new ScreenRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var opaque = image.type != ImageType.Filled && image.material == null && image.drawColor.a * alpha >= 1f;
        // Inside a mask only what the mask lets through is seen, or hides anything.
        _images.Add((image, _clips.Count > 0 ? rect.Intersect(_clips[^1]) : rect, opaque, a, b));
    }

    /// <summary>Brings the baked textures of the labels noted by <see cref="Prepare"/> up to date (before drawing starts).</summary>
    public void BakeLabels(Host.Letterbox box)
    {
        if (bakery == null) return;
        bakery.BeginFrame();
        foreach (var (label, world) in _labels) bakery.Prepare(label, world, box);
    }

    static ScreenRect Window => new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    /// <summary>
    /// Gives each thing the frame draws to <paramref name="damage"/>: a fingerprint of how it is drawn and the window
    /// rectangle it covers (after <see cref="BakeLabels"/>, whose textures say where labels reach).
    /// </summary>
    public void NoteDamage(ScreenDamage damage)
    {
        damage.Begin();
        Component? before = null;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var (drawn, world, alpha, clip, smooth) in _drawn)
        {
            var print = new HashCode();
            // What is drawn just before it says where it lies among the others: a change of order changes the picture.
            print.Add(before == null ? 0 : RuntimeHelpers.GetHashCode(before));
            print.Add(world);
            print.Add(alpha);
            print.Add(clip);
            ScreenRect bounds;
            switch (drawn)
            {
                case Image image:
                    print.Add(image.activeSprite);
                    print.Add(image.drawColor);
                    print.Add(image.rectTransform.rect);
                    print.Add(image.type);
                    if (image.type == ImageType.Filled)
                    {
                        print.Add(image.fillMethod);
                        print.Add(image.fillOrigin);
                        print.Add(image.fillClockwise);
                        print.Add(image.fillAmount);
                    }
                    if (image.material != null) print.Add(shaders.Fingerprint(image.material));
                    bounds = Bounds(world, image.rectTransform.rect, corners);
                    break;
                case Label label:
                    print.Add(label.runs);
                    print.Add(label.fontSize);
                    print.Add(label.shrinkToFit);
                    print.Add(label.minFontSize);
                    print.Add(label.alignment);
                    print.Add(label.bold);
                    print.Add(label.drawColor);
                    print.Add(label.outlineColor);
                    print.Add(label.outlineWidth);
                    print.Add(label.shadowOffset);
                    print.Add(label.icons);
                    print.Add(label.rectTransform.rect);
                    var reach = bakery != null && bakery.TryGetDrawn(label, out var local)
                        ? local
                        : labels.Bounds(label.runs, label.fittedFontSize, label.alignment, label.rectTransform.rect, label.bold,
                            label.outlineWidth, label.outlineColor.a > 0f, label.shadowOffset);
                    bounds = Bounds(world, reach, corners);
                    break;
                case ParticleEffect effect:
                    bounds = ParticleBounds(effect, world, clip, ref print, damage);
                    break;
                default:
                    continue;
            }
            damage.Note(drawn, print.ToHashCode(), bounds.Intersect(clip), smooth);
            before = drawn;
        }
    }

    ScreenRect Bounds(in Matrix3x2 world, Rect local, Span<Vector2> corners)
    {
        corners[0] = _box.ToWindow(Vector2.Transform(new Vector2(local.x, local.y), world));
        corners[1] = _box.ToWindow(Vector2.Transform(new Vector2(local.xMax, local.y), world));
        corners[2] = _box.ToWindow(Vector2.Transform(new Vector2(local.x, local.yMax), world));
        corners[3] = _box.ToWindow(Vector2.Transform(new Vector2(local.xMax, local.yMax), world));
        return ScreenRect.Around(corners);
    }

    /// <summary>Where the effect's particles are (each as the circle its turning quad sweeps), fingerprinting them on the way.</summary>
    ScreenRect ParticleBounds(ParticleEffect effect, in Matrix3x2 world, ScreenRect clip, ref HashCode print, ScreenDamage damage)
    {
        var local = effect.main.simulationSpace == ParticleSpace.Local;
        var scale = local ? new Vector2(world.M11, world.M12).Length() : 1f;
        print.Add(effect.sprite);
        var bounds = ScreenRect.empty;
        var particles = effect.particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            print.Add(p.position);
            print.Add(p.size);
            print.Add(p.rotation);
            print.Add(p.color);
            var centre = _box.ToWindow(local ? Vector2.Transform(p.position, world) : p.position);
            var radius = p.size * 0.75f * scale * _box.scale;
            var piece = new ScreenRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
            // Scattered particles are damage each where it is, not the whole box around them.
            damage.NotePiece(effect, piece.Intersect(clip));
            bounds = bounds.Union(piece);
        }
        return bounds;
    }

    void Collect(GameObject go, in Matrix3x2 parentWorld, float alpha, bool smooth, HashSet<Sprite> into, ISpriteSource library)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { enabled: true } group) alpha *= group.alpha;
            else if (components[i] is SmoothMotion { enabled: true }) smooth = true;
        }
        if (alpha <= 0f) return;
        var world = go.rectTransform.localMatrix * parentWorld;
        var masked = go.GetComponent<RectMask>() is { enabled: true };
        if (masked) PushClip(world, go.rectTransform.rect);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || c.isDestroyed) continue;
            var clip = _clips.Count > 0 ? _clips[^1] : Window;
            switch (c)
            {
                case Image image:
                    if (image.activeSprite is { } picture) into.Add(picture);
                    if (image.drawColor.a * alpha > 0f)
                    {
                        NoteImage(image, world, alpha);
                        _drawn.Add((image, world, alpha, clip, smooth));
                    }
                    break;
                case ParticleEffect effect:
                    if (effect.sprite is { } sprite) into.Add(sprite);
                    if (effect.particles.Count > 0) _drawn.Add((effect, world, alpha, clip, smooth));
                    break;
                case Label label:
                    for (var r = 0; r < label.runs.Count; r++)
                    {
                        var icon = label.runs[r].icon;
                        if (icon >= 0 && icon < label.icons.Length && library.Has(label.icons[icon])) into.Add(library.Get(label.icons[icon]));
                    }
                    if (label.drawColor.a > 0f && label.runs.Count > 0)
                    {
                        _labels.Add((label, world));
                        _drawn.Add((label, world, alpha, clip, smooth));
                    }
                    break;
            }
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], world, alpha, smooth, into, library);
        if (masked) _clips.RemoveAt(_clips.Count - 1);
    }

    void PushClip(in Matrix3x2 world, Rect local)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Span<Vector2> corners = [new(local.x, local.y), new(local.xMax, local.y), new(local.x, local.yMax), new(local.xMax, local.yMax)];
        foreach (var corner in corners)
        {
            var p = _box.ToWindow(Vector2.Transform(corner, world));
            (x0, y0, x1, y1) = (Math.Min(x0, p.X), Math.Min(y0, p.Y), Math.Max(x1, p.X), Math.Max(y1, p.Y));
        }
        var clip = new ScreenRect(x0, y0, x1, y1);
        _clips.Add(_clips.Count > 0 ? clip.Intersect(_clips[^1]) : clip);
    }

    void DrawNode(GameObject go, in Matrix3x2 parentWorld, float alpha)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        if (painter.fill is { } fill) fill.name = go.name;
        var components = go.components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { enabled: true } group) alpha *= group.alpha;
            else if (components[i] is RectMask { enabled: true } m) mask = m;
        }
        if (alpha <= 0f) return;
        var world = go.rectTransform.localMatrix * parentWorld;
        if (mask != null)
        {
            painter.PushClip(painter.ScreenBounds(world, go.rectTransform.rect));
            if (painter.isClippedAway)
            {
                painter.PopClip();
                return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || c.isDestroyed) continue;
            switch (c)
            {
                case Image image: DrawImage(image, world, alpha); break;
                case Label label:
                    painter.blending = true;
                    if (bakery == null || !bakery.Draw(label, world, alpha)) labels.Draw(label, world, alpha);
                    break;
                case ParticleEffect effect:
                    painter.blending = true;
                    DrawParticles(effect, world, alpha);
                    break;
            }
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], world, alpha);
        if (mask != null) painter.PopClip();
    }

    void DrawImage(Image image, in Matrix3x2 world, float alpha)
    {
        var colour = image.drawColor;
        if (colour.a * alpha <= 0f || _covered.Contains(image)) return;
        var sprite = image.activeSprite;
        var rect = image.rectTransform.rect;
        var texture = sprite != null ? textures.TextureOf(sprite, painter.PixelWidth(world, rect.width)) : textures.white;
        var tint = Tint.From(colour, alpha);
        var shaded = image.material != null && shaders.Begin(image.material);
        painter.blending = shaded || image.type == ImageType.Filled || tint.a < 255 || sprite == null || !textures.IsOpaque(sprite);
        if (image.type == ImageType.Filled)
        {
            FillGeometry.Fill(_fill, image.fillMethod, image.fillOrigin, image.fillClockwise, image.fillAmount);
            painter.Triangles(texture, world, rect, UvRect.whole, _fill, tint);
        }
        else if (!shaded && Trimmed(image, sprite) is var (kept, hole) && (kept != Whole || hole != null))
            painter.QuadAround(texture, world, rect, kept, hole, tint);
        else
            painter.Quad(texture, world, rect, UvRect.whole, tint);
        if (shaded) shaders.End();
    }

    static readonly (float u0, float v0, float u1, float v1) Whole = (0f, 0f, 1f, 1f);

    /// <summary>
    /// What of the picture is drawn: the part outside of which it is clear, less the larger of its transparent middle
    /// and the part a later picture hides, if any (as fractions of the picture from its top left).
    /// </summary>
    ((float u0, float v0, float u1, float v1) kept, (float u0, float v0, float u1, float v1)? hole) Trimmed(Image image, Sprite? sprite)
    {
        if (!skipCovered) return (Whole, null);
        static float Area((float u0, float v0, float u1, float v1) r) => (r.u1 - r.u0) * (r.v1 - r.v0);
        (float u0, float v0, float u1, float v1)? best = null;
        if (sprite != null && textures.TryGetHole(sprite, out var middle)) best = middle;
        if (_hidden.TryGetValue(image, out var hidden) && (best == null || Area(hidden) > Area(best.Value))) best = hidden;
        return (sprite != null && textures.TryGetVisible(sprite, out var visible) ? visible : Whole, best);
    }

    void DrawParticles(ParticleEffect effect, in Matrix3x2 world, float alpha)
    {
        var particles = effect.particles;
        if (particles.Count == 0) return;
        var aspect = effect.sprite is { nativeSize: var n } && n.X > 0 ? n.Y / n.X : 1f;
        var local = effect.main.simulationSpace == ParticleSpace.Local;
        var texture = effect.sprite != null
            ? textures.TextureOf(effect.sprite, painter.PixelWidth(local ? world : Matrix3x2.Identity, effect.main.startSize.constantMax))
            : textures.white;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var tint = Tint.From(p.color, alpha);
            if (tint.isInvisible) continue;
            var (w, h) = aspect <= 1f ? (p.size, p.size * aspect) : (p.size / aspect, p.size);
            var m = Matrix3x2.CreateRotation(p.rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.position);
            if (local) m *= world;
            painter.Quad(texture, m, new Rect(-w / 2, -h / 2, w, h), UvRect.whole, tint);
        }
    }
}
