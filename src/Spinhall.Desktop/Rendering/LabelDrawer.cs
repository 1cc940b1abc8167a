/*
 * Turns runs of text and inline icons into textured quads for the painter. Draw takes the values
 * from a label and hands them to DrawText, which lays the runs out in lines, picks an atlas for
 * the size on screen, lists its passes back to front and goes through all the lines once per pass.
 * Bounds repeats the layout without drawing, so a texture can be sized beforehand, and its
 * arithmetic must stay in step with DrawText's. Both overwrite the same line buffer, so calls must
 * not overlap.
 */
using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Desktop.Text;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// Draws a label: its lines placed in its rectangle by its alignment, a soft shadow and an outline behind the
/// glyphs when it has them, and inline pictures ("&lt;sprite=N&gt;") at the height of the text.
/// </summary>
public sealed class LabelDrawer(Painter painter, FontSet fonts, SpriteTextures textures, ISpriteSource sprites, IDebugLog log)
{
    static readonly Vector2[] Ring8 = Ring(8);
    static readonly Vector2[] Ring16 = Ring(16);
    /// <summary>
    /// Names already logged as missing, so a label redrawn each frame reports its picture once.
    /// </summary>
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    // Filled again by each label drawn (main thread), so that drawing allocates nothing.
    readonly LaidOutText _lines = new();
    /// <summary>
    /// Copies of the text to draw, back to front; the flag says whether the pass draws icons too.
    /// </summary>
    readonly List<(Vector2 offset, Tint tint, bool icons)> _passes = new();

    /// <summary>Which fonts the text is drawn with, for a cache of drawn text.</summary>
    public string fontIdentity => fonts.identity;

    /// <summary>
    /// Unit vectors evenly spaced around a circle, starting at (1, 0); with n = 8 they are 45
    /// degrees apart.
    /// </summary>
    static Vector2[] Ring(int n) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n))).ToArray();

    public void Draw(Label label, in Matrix3x2 world, float alpha)
    {
        var colour = label.drawColor;
        if (colour.a * alpha <= 0f || label.runs.Count == 0) return;
        DrawText(label.runs, label.fittedFontSize, label.alignment, label.rectTransform.rect, world, colour, alpha,
            label.bold, label.outlineColor, label.outlineWidth, label.shadowOffset, label.icons);
    }

    /// <summary>The same drawing for text that is not a label's (the host's own dialogs).</summary>
    public void DrawText(IReadOnlyList<LabelRun> runs, float fontSize, TextAlign alignment, Rect rect, in Matrix3x2 world,
        Color colour, float alpha, bool bold, Color outline, float outlineWidth, Vector2 shadowOffset, IReadOnlyList<string> icons)
    {
        var layout = fonts.LayoutOf(bold);
        var lines = _lines;
        layout.Layout(runs, fontSize, lines);
        var lineHeight = TextLayout.LineHeight * fontSize;
        var blockHeight = lines.lineCount * lineHeight;
        var top = Top(alignment, rect, blockHeight);
        // Screen pixels per label unit, taken from the length of the transformed y axis so that
        // rotation does not change it. A box scale of 1.5 and a world scale of 2 give 3, so size
        // 20 text asks for a 60 pixel atlas.
        var pixelScale = painter.box.scale * new Vector2(world.M21, world.M22).Length();
        var atlas = fonts.Pick(bold, fontSize * pixelScale);
        // Turns atlas pixels into label units: size 24 from a base size of 48 gives 0.5, so a
        // glyph 30 wide covers 15.
        var k = fontSize / atlas.baseSize;

        var passes = _passes;
        passes.Clear();
        if (shadowOffset != Vector2.Zero)
        {
            // A soft shadow: the offset copy, and fainter copies around it.
            var shadow = new Color(0f, 0f, 0f, 0.45f * colour.a);
            // The blur radius grows with the offset: (3, -4) is 5 long and gives 1.75. Bounds uses
            // the same formula.
            var soft = Math.Max(0.5f, shadowOffset.Length() * 0.35f);
            foreach (var d in Ring8) passes.Add((shadowOffset + d * soft, Tint.From(shadow with { a = shadow.a * 0.35f }, alpha), false));
            passes.Add((shadowOffset, Tint.From(shadow, alpha), false));
        }
        if (outline.a > 0f && outlineWidth > 0f)
        {
            // Copies on a wider ring lie further apart: at 2 pixels, eight are about 1.5 pixels
            // from each other. Sixteen keep about that spacing up to 4 pixels.
            var ring = outlineWidth * pixelScale > 2f ? Ring16 : Ring8;
            // Multiplied by the text's own alpha, so the outline fades with it.
            var tint = Tint.From(outline with { a = outline.a * colour.a }, alpha);
            foreach (var d in ring) passes.Add((d * outlineWidth, tint, false));
        }
        // The face comes last to cover the copies beneath; as the one pass with icons, it leaves
        // pictures without shadow or outline.
        passes.Add((Vector2.Zero, Tint.From(colour, alpha), true));

        foreach (var (offset, tint, withIcons) in passes)
        {
            for (var i = 0; i < lines.lineCount; i++)
            {
                var lineTop = top - i * lineHeight + offset.Y;
                var left = Left(alignment, rect, lines.WidthOf(i)) + offset.X;
                foreach (var item in lines.ItemsOf(i))
                {
                    if (item.icon >= 0)
                    {
                        if (withIcons) DrawIcon(item.icon, icons, left + item.x, lineTop, fontSize, world, tint);
                        continue;
                    }
                    var g = atlas[item.codepoint];
                    if (g.width <= 0 || g.height <= 0) continue;
                    var x = left + item.x + g.offsetX * k;
                    // Label space has y upwards while glyph offsets count down from the line's
                    // top, hence the subtraction; the quad below starts at its bottom edge, y - h.
                    var y = lineTop - (g.offsetY * k + layout.capShift * fontSize);
                    var w = g.width * k;
                    var h = g.height * k;
                    var texture = atlas.texture;
                    var uv = new UvRect(g.x / texture.Width, g.y / texture.Height, (g.x + g.width) / texture.Width, (g.y + g.height) / texture.Height);
                    painter.Quad(texture, world, new Rect(x, y - h, w, h), uv, tint);
                }
            }
        }
    }

    /// <summary>
    /// The y of the first line's top. For a rect from 0 to 100 and a block of 40 it is 100, 40 or
    /// 70; a block too tall spills out below, above or evenly at both ends.
    /// </summary>
    static float Top(TextAlign alignment, Rect rect, float blockHeight) => alignment switch
    {
        TextAlign.UpperLeft or TextAlign.Upper or TextAlign.UpperRight => rect.yMax,
        TextAlign.LowerLeft or TextAlign.Lower or TextAlign.LowerRight => rect.y + blockHeight,
        _ => rect.center.Y + blockHeight / 2,
    };

    static float Left(TextAlign alignment, Rect rect, float lineWidth) => alignment switch
    {
        TextAlign.UpperLeft or TextAlign.Left or TextAlign.LowerLeft => rect.x,
        TextAlign.UpperRight or TextAlign.Right or TextAlign.LowerRight => rect.xMax - lineWidth,
        _ => rect.center.X - lineWidth / 2,
    };

    /// <summary>
    /// A local rectangle that holds everything <see cref="DrawText"/> draws for the text: its line boxes, with room
    /// for glyphs that reach past them, the outline and the shadow.
    /// </summary>
    public Rect Bounds(IReadOnlyList<LabelRun> runs, float fontSize, TextAlign alignment, Rect rect, bool bold, float outlineWidth,
        bool outlined, Vector2 shadowOffset)
    {
        var lines = _lines;
        fonts.LayoutOf(bold).Layout(runs, fontSize, lines);
        var lineHeight = TextLayout.LineHeight * fontSize;
        var top = Top(alignment, rect, lines.lineCount * lineHeight);
        // Needs at least one line, or these extremes reach the result; LabelBakery.Prepare skips
        // labels without runs.
        float x0 = float.MaxValue, x1 = float.MinValue;
        for (var i = 0; i < lines.lineCount; i++)
        {
            var left = Left(alignment, rect, lines.WidthOf(i));
            x0 = Math.Min(x0, left);
            x1 = Math.Max(x1, left + lines.WidthOf(i));
        }
        var soft = Math.Max(0.5f, shadowOffset.Length() * 0.35f);
        // Size 20 with an outline of 2 and a shadow of (3, -4) pads by 6 + 2 + 1.75 + 2 = 11.75.
        var pad = fontSize * 0.3f + (outlined ? outlineWidth : 0f) + (shadowOffset != Vector2.Zero ? soft : 0f) + 2f;
        var bottom = top - lines.lineCount * lineHeight;
        // The shadow extends only the side it falls on: (3, -4) adds 3 at the right and 4 at the
        // bottom, leaving the left and top edges alone.
        return new Rect(
            x0 - pad + Math.Min(0f, shadowOffset.X), bottom - pad + Math.Min(0f, shadowOffset.Y),
            x1 - x0 + 2 * pad + Math.Abs(shadowOffset.X), top - bottom + 2 * pad + Math.Abs(shadowOffset.Y));
    }

    void DrawIcon(int index, IReadOnlyList<string> icons, float x, float lineTop, float fontSize, in Matrix3x2 world, Tint tint)
    {
        // A missing picture draws nothing, but the layout has already left its gap in the line.
        if (index >= icons.Count || !sprites.Has(icons[index]))
        {
            var name = index < icons.Count ? icons[index] : $"icon {index}";
            if (_reported.Add(name)) log.Write($"A label shows the missing inline picture \"{name}\".");
            return;
        }
        var sprite = sprites.Get(icons[index]);
        var height = fontSize;
        var width = sprite.nativeSize.Y > 0 ? height * sprite.nativeSize.X / sprite.nativeSize.Y : height;
        var room = TextLayout.IconAdvance * fontSize * 0.95f;
        // Too wide a picture shrinks in proportion to stay clear of its neighbours: 40 by 20 with
        // room for 20 becomes 20 by 10.
        if (width > room)
        {
            height *= room / width;
            width = room;
        }
        var centre = new Vector2(x + TextLayout.IconAdvance * fontSize / 2, lineTop - TextLayout.LineHeight * fontSize / 2);
        // Icons keep their own colours; only the label's alpha reaches them.
        var own = new Tint(tint.a, tint.a, tint.a, tint.a);
        painter.Quad(textures.TextureOf(sprite, painter.PixelWidth(world, width)), world, new Rect(centre.X - width / 2, centre.Y - height / 2, width, height), UvRect.whole, own);
    }
}
