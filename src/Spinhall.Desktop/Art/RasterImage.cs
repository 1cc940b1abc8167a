namespace Spinhall.Desktop.Art;

/// <summary>
/// A rasterized picture: RGBA bytes, row by row from the top, colours premultiplied by alpha. It holds a share of
/// its pixels; disposing it lets go of that share.
/// </summary>
public sealed record RasterImage(int width, int height, PixelBuffer pixels) : IDisposable
{
    public const int BytesPerPixel = 4;

    public static RasterImage Blank(int width, int height) => new(width, height, PixelBuffer.Allocate(width * height * BytesPerPixel));

    /// <summary>Another holder of the same pixels, or null when they are already gone.</summary>
    public RasterImage? Share() => pixels.Share() is { } shared ? this with { pixels = shared } : null;

    /// <summary>Whether every pixel is fully opaque, so that the picture hides whatever lies under it.</summary>
    public bool IsOpaque()
    {
        // Read as little-endian words, alpha is the top byte.
        foreach (var pixel in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.span))
            if (pixel < 0xFF000000u) return false;
        return true;
    }

    public void Dispose() => pixels.Dispose();
}
