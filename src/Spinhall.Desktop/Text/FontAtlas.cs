using Raylib_cs;
using SkiaSharp;
using Spinhall.Desktop.Art;
using Spinhall.Desktop.Rendering;

namespace Spinhall.Desktop.Text;

/// <summary>Where a glyph sits in its atlas (pixels) and how it is placed, in pixels of the atlas's size.</summary>
public readonly record struct Glyph(float x, float y, float width, float height, float offsetX, float offsetY, float advance);

/// <summary>
/// A font rasterized at one size into a texture, with the placement of each of its code points. The texture
/// samples as premultiplied white, coverage in every channel. The placements measure text from the start; the
/// texture exists once <see cref="Upload"/> has made it.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>An atlas of a font file holds coverage alone.</summary>
    public const int CoverageBytes = 1;
    /// <summary>raylib's own font comes as grey and alpha, two bytes a pixel.</summary>
    const int GreyAlphaBytes = 2;

    readonly Dictionary<int, Glyph> _glyphs;
    readonly Glyph _missing;
    Pixels? _waiting;

    /// <summary>The atlas of the pixels, measuring at once; the pixels are kept until they are uploaded.</summary>
    public FontAtlas(Pixels pixels)
    {
        baseSize = pixels.baseSize;
        _glyphs = pixels.glyphs;
        _missing = _glyphs.GetValueOrDefault('?');
        _waiting = pixels;
    }

    public int baseSize { get; }
    public Texture2D texture { get; private set; }

    public Glyph this[int codepoint] => _glyphs.TryGetValue(codepoint, out var g) ? g : _missing;

    /// <summary>The atlas in CPU memory (mipmaps included when smooth), made on a worker; <see cref="Upload"/> makes the texture.</summary>
    /// <summary>The pixels: coverage alone, one byte a pixel, or (raylib's font) grey and alpha.</summary>
    public sealed record Pixels(int baseSize, int width, int height, byte[] data, int levels, Dictionary<int, Glyph> glyphs, bool smooth, bool coverageOnly);

    /// <summary>
    /// Rasterizes the code points that the font has at <paramref name="size"/> pixels with Skia (any thread).
    /// Code points the font lacks are left out; they draw as '?'.
    /// </summary>
    public static Pixels Rasterize(string ttfFile, int size, int[] codepoints)
    {
        const int Padding = 4;
        using var typeface = SKTypeface.FromFile(ttfFile) ?? throw new InvalidDataException($"{ttfFile} is not a font Skia can read");
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        var ascent = font.Metrics.Ascent;
        var present = codepoints.Select(cp => (cp, glyph: font.GetGlyph(cp))).Where(g => g.glyph != 0).ToArray();
        var ids = present.Select(g => g.glyph).ToArray();
        var advances = new float[ids.Length];
        var bounds = new SKRect[ids.Length];
        font.GetGlyphWidths(ids, advances, bounds);

        // Shelf packing: glyphs in rows, tallest first, so rows waste little height. Each cell has a pixel of
        // margin so anti-aliased edges stay whole, and the padding keeps the mipmaps of neighbours apart.
        var order = Enumerable.Range(0, ids.Length).OrderByDescending(i => bounds[i].Height).ToArray();
        var width = size >= 96 ? 2048 : 1024;
        var cells = new (int x, int y, int w, int h)[ids.Length];
        int x = Padding, y = Padding, row = 0;
        foreach (var i in order)
        {
            var w = (int)MathF.Ceiling(bounds[i].Width) + 2;
            var h = (int)MathF.Ceiling(bounds[i].Height) + 2;
            if (x + w + Padding > width)
            {
                x = Padding;
                y += row + Padding;
                row = 0;
            }
            cells[i] = (x, y, w, h);
            x += w + Padding;
            row = Math.Max(row, h);
        }
        var height = y + row + Padding;

        // Coverage only: one byte a pixel while drawing, rather than four.
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        var alpha = new byte[info.BytesSize];
        var glyphs = new Dictionary<int, Glyph>(ids.Length);
        unsafe
        {
            fixed (byte* p = alpha)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, info.RowBytes);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                for (var i = 0; i < ids.Length; i++)
                {
                    var b = bounds[i];
                    var cell = cells[i];
                    if (b.Width <= 0 || b.Height <= 0)
                    {
                        glyphs[present[i].cp] = new Glyph(0, 0, 0, 0, 0, 0, advances[i]);
                        continue;
                    }
                    canvas.DrawText(char.ConvertFromUtf32(present[i].cp), cell.x + 1 - b.Left, cell.y + 1 - b.Top, SKTextAlign.Left, font, paint);
                    glyphs[present[i].cp] = new Glyph(cell.x, cell.y, cell.w, cell.h, b.Left - 1, b.Top - 1 - ascent, advances[i]);
                }
                canvas.Flush();
            }
        }
        return new Pixels(size, width, height, MipChain.Build(alpha, width, height, CoverageBytes),
            MipChain.LevelCount(width, height), glyphs, smooth: true, coverageOnly: true);
    }

    /// <summary>raylib's own small font, for machines without a usable TTF (main thread, after the window opens).</summary>
    public static unsafe Pixels FromDefaultFont()
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            var map = new Dictionary<int, Glyph>(font.GlyphCount);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                map[g.Value] = new Glyph(r.X, r.Y, r.Width, r.Height, g.OffsetX, g.OffsetY, g.AdvanceX == 0 ? r.Width + 1 : g.AdvanceX);
            }
            var source = (byte*)image.Data;
            var data = new byte[image.Width * image.Height * GreyAlphaBytes];
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                // Premultiplied: the grey is the coverage too.
                var alpha = source[i * 2 + 1];
                data[i * 2] = (byte)(source[i * 2] * alpha / 255);
                data[i * 2 + 1] = alpha;
            }
            return new Pixels(font.BaseSize, image.Width, image.Height, data, 1, map, smooth: false, coverageOnly: false);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Makes the texture and lets go of the pixels (main thread, once the window is open).</summary>
    public void Upload()
    {
        if (_waiting is not { } pixels) return;
        texture = pixels.coverageOnly
            ? GpuUpload.Coverage(pixels.data, pixels.width, pixels.height, pixels.levels)
            : GpuUpload.Texture(pixels.data, pixels.width, pixels.height, pixels.levels, PixelFormat.UncompressedGrayAlpha, pixels.smooth);
        _waiting = null;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
