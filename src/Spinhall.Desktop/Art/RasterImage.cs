namespace Spinhall.Desktop.Art;

/// <summary>
/// A rasterized picture: RGBA bytes, row by row from the top, colours premultiplied by alpha; with
/// <see cref="levels"/> above 1 the smaller mipmap levels follow the picture in the same array.
/// </summary>
public sealed record RasterImage(int width, int height, byte[] pixels, int levels = 1)
{
    public const int BytesPerPixel = 4;

    public RasterImage WithMipmaps() =>
        levels > 1 ? this : this with { pixels = MipChain.Build(pixels, width, height, BytesPerPixel), levels = MipChain.LevelCount(width, height) };
}
