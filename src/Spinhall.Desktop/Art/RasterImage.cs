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

    public void Dispose() => pixels.Dispose();
}
