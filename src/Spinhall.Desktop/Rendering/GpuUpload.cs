using Raylib_cs;
using Spinhall.Desktop.Art;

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
    /// plain filtering would shimmer. Most art is drawn at its own size and needs neither. The levels are made on the
    /// CPU from the texture's pixels: a software GL driver's own first mipmaps take it the better part of a tenth of
    /// a second, which a first frame would wait for.
    /// </summary>
    public static unsafe void AddMipmaps(ref Texture2D texture)
    {
        // Quads of the frame still waiting to be drawn may name the texture that goes: they are drawn first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(texture);
        byte[] level0;
        try
        {
            level0 = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var (width, height) = (texture.Width, texture.Height);
        var mipmapped = Texture(MipChain.Build(level0, width, height, 4), width, height, MipChain.LevelCount(width, height), PixelFormat.UncompressedR8G8B8A8);
        Raylib.UnloadTexture(texture);
        texture = mipmapped;
    }
}
