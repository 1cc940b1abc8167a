using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Draws an SVG file into pixels with Svg.Skia at a given size.
/// Each call uses its own surface, so calls may run on several threads at once.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The pixel size for a picture of <paramref name="nativeSize"/> at the quality factor, within the texture limit.</summary>
    public static (int width, int height) PixelSize(Vector2 nativeSize, float quality, int maxSide = 4096)
    {
        var scale = quality;
        var longest = Math.Max(nativeSize.X, nativeSize.Y) * scale;
        if (longest > maxSide) scale *= maxSide / longest;
        return (Math.Max(1, (int)MathF.Ceiling(nativeSize.X * scale)), Math.Max(1, (int)MathF.Ceiling(nativeSize.Y * scale)));
    }

    /// <summary>Pictures larger than this many pixels are drawn in horizontal bands on several threads at once.</summary>
    const int PixelsPerBand = 1 << 20;

    /// <summary>
    /// Drawings ahead of need (on the art workers) under way at once: each holds its parsed document and Skia's
    /// layers for its blurs, so a cold start drawing a whole scene at once would climb in memory far faster than
    /// in speed. What a frame needs now is drawn at once, beside them.
    /// </summary>
    static readonly SemaphoreSlim AheadOfNeed = new(2);

    public static RasterImage Rasterize(string file, Vector2 nativeSize, int width, int height)
    {
        if (!ArtWorkers.onWorker) return Draw(file, nativeSize, width, height);
        AheadOfNeed.Wait();
        try
        {
            return Draw(file, nativeSize, width, height);
        }
        finally
        {
            AheadOfNeed.Release();
        }
    }

    static RasterImage Draw(string file, Vector2 nativeSize, int width, int height)
    {
        using var svg = Load(file);
        var picture = svg.Picture!;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = RasterImage.Blank(width, height);
        var bands = Math.Clamp((int)((long)width * height / PixelsPerBand), 1, Environment.ProcessorCount);
        var rowsPerBand = (height + bands - 1) / bands;
        var origin = image.pixels.address;
        // A recorded picture may be played on several threads at once; each band has its own surface,
        // and Skia draws what a band needs of blurs that reach in from outside it.
        Parallel.For(0, bands, band =>
        {
            var top = band * rowsPerBand;
            var rows = Math.Min(rowsPerBand, height - top);
            if (rows <= 0) return;
            var bandInfo = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(bandInfo, origin + top * info.RowBytes, info.RowBytes)
                ?? throw new InvalidOperationException($"No drawing surface of {width}×{rows} for {file}.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, -top);
            canvas.Scale(width / nativeSize.X, height / nativeSize.Y);
            canvas.DrawPicture(picture);
            canvas.Flush();
        });
        return image;
    }

    static SKSvg Load(string file)
    {
        var svg = new SKSvg();
        try
        {
            using (var stream = File.OpenRead(file)) svg.Load(stream);
        }
        catch (Exception e) when (e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            svg.Dispose();
            throw new InvalidDataException($"Unreadable SVG {file}: {e.Message}", e);
        }
        if (svg.Picture != null) return svg;
        svg.Dispose();
        throw new InvalidDataException($"Unreadable SVG {file}: it draws nothing.");
    }
}
