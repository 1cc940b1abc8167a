using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Draws the object tree: roots, then each object's children in sibling order (later on top). An object draws
/// its images, labels and particles with its world matrix, faded by the canvas groups above it; a rectangle mask
/// clips its subtree (masks inside masks clip to both).
/// </summary>
public sealed class SceneRenderer(Painter painter, SpriteTextures textures, LabelDrawer labels, ShaderLibrary shaders, LabelBakery? bakery)
{
    readonly List<(Label label, Matrix3x2 world)> _labels = new();

    public void Draw(Platform.Engine engine)
    {
        // Drawing runs no game code, so the tree cannot change while it is walked.
        var roots = engine.roots;
        for (var i = 0; i < roots.Count; i++) DrawNode(roots[i], Matrix3x2.Identity, 1f);
    }

    /// <summary>
    /// Before a frame draws: the sprites it will show go into <paramref name="into"/> (what <see cref="Draw"/> shows,
    /// without drawing), and the labels it will show are noted for <see cref="BakeLabels"/>.
    /// </summary>
    public void Prepare(Platform.Engine engine, HashSet<Sprite> into, ISpriteSource library)
    {
        _labels.Clear();
        var roots = engine.roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], Matrix3x2.Identity, 1f, into, library);
    }

    /// <summary>Brings the baked textures of the labels noted by <see cref="Prepare"/> up to date (before drawing starts).</summary>
    public void BakeLabels(Host.Letterbox box)
    {
        if (bakery == null) return;
        bakery.BeginFrame();
        foreach (var (label, world) in _labels) bakery.Prepare(label, world, box);
    }

    void Collect(GameObject go, in Matrix3x2 parentWorld, float alpha, HashSet<Sprite> into, ISpriteSource library)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { enabled: true } group) alpha *= group.alpha;
        if (alpha <= 0f) return;
        var world = go.rectTransform.localMatrix * parentWorld;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || c.isDestroyed) continue;
            switch (c)
            {
                case Image { activeSprite: { } sprite }: into.Add(sprite); break;
                case ParticleEffect { sprite: { } sprite }: into.Add(sprite); break;
                case Label label:
                    for (var r = 0; r < label.runs.Count; r++)
                    {
                        var icon = label.runs[r].icon;
                        if (icon >= 0 && icon < label.icons.Length && library.Has(label.icons[icon])) into.Add(library.Get(label.icons[icon]));
                    }
                    if (label.drawColor.a > 0f) _labels.Add((label, world));
                    break;
            }
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], world, alpha, into, library);
    }

    void DrawNode(GameObject go, in Matrix3x2 parentWorld, float alpha)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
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
                    if (bakery == null || !bakery.Draw(label, world, alpha)) labels.Draw(label, world, alpha);
                    break;
                case ParticleEffect effect: DrawParticles(effect, world, alpha); break;
            }
        }
        var children = go.children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], world, alpha);
        if (mask != null) painter.PopClip();
    }

    void DrawImage(Image image, in Matrix3x2 world, float alpha)
    {
        var colour = image.drawColor;
        if (colour.a * alpha <= 0f) return;
        var sprite = image.activeSprite;
        var rect = image.rectTransform.rect;
        var texture = sprite != null ? textures.TextureOf(sprite, painter.PixelWidth(world, rect.width)) : textures.white;
        var tint = Tint.From(colour, alpha);
        var shaded = image.material != null && shaders.Begin(image.material);
        if (image.type == ImageType.Filled)
            painter.Triangles(texture, world, rect, UvRect.whole,
                FillGeometry.Triangles(image.fillMethod, image.fillOrigin, image.fillClockwise, image.fillAmount), tint);
        else
            painter.Quad(texture, world, rect, UvRect.whole, tint);
        if (shaded) shaders.End();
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
