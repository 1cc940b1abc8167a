using System.Runtime.InteropServices;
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
    /// A smooth texture of coverage that samples as premultiplied white, coverage in every channel, from one byte a
    /// pixel (and its mipmaps): a single-channel texture whose alpha reads the channel too, a quarter of the memory
    /// of the same texture in RGBA (a software rasterizer keeps it in the process's memory). Where the GL's entry
    /// point cannot be found, grey and alpha both hold the coverage.
    /// </summary>
    public static unsafe Texture2D Coverage(ReadOnlySpan<byte> coverage, int width, int height, int levels)
    {
        // The slot is read each time: a window opened after another closed may have the GL loaded elsewhere.
        var setParameter = TexParameteriSlot.Value is var slot and not 0 ? Marshal.ReadIntPtr(slot) : 0;
        if (setParameter == 0)
        {
            var pairs = new byte[coverage.Length * 2];
            for (var i = 0; i < coverage.Length; i++) pairs[i * 2] = pairs[i * 2 + 1] = coverage[i];
            return Texture(pairs, width, height, levels, PixelFormat.UncompressedGrayAlpha);
        }
        // raylib gives a one-channel texture grey with an alpha of one; the alpha is made to read the channel.
        var texture = Texture(coverage, width, height, levels, PixelFormat.UncompressedGrayscale);
        Rlgl.EnableTexture(texture.Id);
        ((delegate* unmanaged<int, int, int, void>)setParameter)(GlTexture2D, GlTextureSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return texture;
    }

    const int GlTexture2D = 0x0DE1;
    const int GlTextureSwizzleA = 0x8E45;
    const int GlRed = 0x1903;

    /// <summary>Where raylib keeps the GL's glTexParameteri once a window's context exists, or 0.</summary>
    static readonly Lazy<nint> TexParameteriSlot = new(() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib) &&
        NativeLibrary.TryGetExport(raylib, "glad_glTexParameteri", out var slot)
            ? slot
            : 0);

    /// <summary>
    /// Gives a texture its mipmaps and trilinear filtering, for a picture drawn much smaller than its pixels, where
    /// plain filtering would shimmer. Most art is drawn at its own size and needs neither. The levels are made on the
    /// CPU from the texture's pixels: a software GL driver's own first mipmaps take it the better part of a tenth of
    /// a second, which a first frame would wait for. The levels are made outside the managed heap, which would otherwise
    /// take a picture's size twice over for a moment's work.
    /// </summary>
    public static unsafe void AddMipmaps(ref Texture2D texture)
    {
        // Quads of the frame still waiting to be drawn may name the texture that goes: they are drawn first.
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (texture.Width, texture.Height);
        using var chain = PixelBuffer.Allocate(MipChain.ByteCount(width, height, 4));
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            MipChain.Build(new ReadOnlySpan<byte>(image.Data, width * height * 4), width, height, 4, chain.span);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var mipmapped = Texture(chain.span, width, height, MipChain.LevelCount(width, height), PixelFormat.UncompressedR8G8B8A8);
        Raylib.UnloadTexture(texture);
        texture = mipmapped;
    }
}
