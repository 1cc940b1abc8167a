using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Desktop.Rendering;
using Spinhall.Desktop.Text;
using Spinhall.Platform;

namespace Spinhall.Desktop.Overlay;

/// <summary>
/// What the host's own dialogs draw with, in world coordinates: the game's shared pictures (a plain colour stands
/// in for one that is missing, so a dialog can always be shown), solid rectangles and text.
/// </summary>
public sealed class OverlayPainter(Painter painter, SpriteTextures textures, ISpriteSource sprites, LabelDrawer labels, TextLayout layout)
{
    static readonly string[] CoinIcon = ["shared/coin"];

    public void Fill(Rect rect, Color colour) =>
        painter.Quad(textures.white, Matrix3x2.Identity, rect, UvRect.whole, Tint.From(colour));

    public void Picture(string sprite, Rect rect, Color fallback, float alpha = 1f)
    {
        if (!sprites.Has(sprite))
        {
            Fill(rect, fallback with { a = fallback.a * alpha });
            return;
        }
        painter.Quad(textures.TextureOf(sprites.Get(sprite)), Matrix3x2.Identity, rect, UvRect.whole, Tint.From(Color.white, alpha));
    }

    /// <summary>The left part of a picture, cut (not squeezed) at <paramref name="fill"/> of its width.</summary>
    public void PictureFilled(string sprite, Rect rect, float fill, Color fallback)
    {
        var texture = sprites.Has(sprite) ? textures.TextureOf(sprites.Get(sprite)) : textures.white;
        var tint = Tint.From(sprites.Has(sprite) ? Color.white : fallback);
        painter.Triangles(texture, Matrix3x2.Identity, rect, UvRect.whole, FillGeometry.Triangles(FillMethod.Horizontal, 0, true, fill), tint);
    }

    /// <summary>A picture at its native size, centred on a point.</summary>
    public Vector2 PictureAt(string sprite, Vector2 centre, Vector2 fallbackSize, Color fallback, float scale = 1f)
    {
        var size = (sprites.Has(sprite) ? sprites.Get(sprite).nativeSize : fallbackSize) * scale;
        Picture(sprite, new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), fallback);
        return size;
    }

    public void Text(string text, Rect rect, float size, Color colour, TextAlign align = TextAlign.Center, bool bold = false,
        float alpha = 1f)
    {
        labels.DrawText([new LabelRun(text, -1)], size, align, rect, Matrix3x2.Identity, colour, alpha, bold,
            new Color(0.1f, 0.02f, 0.15f, 0.85f), size * 0.06f, new Vector2(0, -size * 0.06f), CoinIcon);
    }

    public float TextWidth(string text, float size) => layout.Measure([new LabelRun(text, -1)], size).X;

    public static Rect Centred(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
}
