using Raylib_cs;

namespace Spinhall.Desktop.Rendering;

/// <summary>Makes a texture from pixels (and their mipmaps, when given), clamped at the edges, smoothly filtered.</summary>
public static class GpuUpload
{
    public static unsafe Texture2D Texture(ReadOnlySpan<byte> pixels, int width, int height, int levels, PixelFormat format, bool smooth = true)
    {
        fixed (byte* p = pixels)
        {
            var texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = format,
            });
            Raylib.SetTextureFilter(texture, !smooth ? TextureFilter.Point : levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>
    /// Gives a texture its mipmaps and trilinear filtering, for a picture drawn much smaller than its pixels, where
    /// plain filtering would shimmer. Most art is drawn at its own size and needs neither.
    /// </summary>
    public static void AddMipmaps(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }
}
