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

    /// <summary>
    /// The fully transparent rectangle around the picture's middle (a frame's window), as fractions of its width
    /// and height from the top left, kept a texel and a half inside so that filtering never reaches its edge; null
    /// when the middle is not transparent or the rectangle is too small to be worth leaving out.
    /// </summary>
    public (float u0, float v0, float u1, float v1)? TransparentMiddle()
    {
        ReadOnlySpan<uint> words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.span);
        var w = width;
        bool Clear(ReadOnlySpan<uint> words, int x0, int y0, int x1, int y1)
        {
            for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                    if (words[y * w + x] >= 0x01000000u) return false;
            return true;
        }
        int left = width / 2, right = left, top = height / 2, bottom = top;
        if (!Clear(words, left, top, right, bottom)) return null;
        // Grows one side at a time while the new edge is clear; each side stops for good at its first obstacle.
        bool growing;
        do
        {
            growing = false;
            if (left > 0 && Clear(words, left - 1, top, left - 1, bottom)) { left--; growing = true; }
            if (right < width - 1 && Clear(words, right + 1, top, right + 1, bottom)) { right++; growing = true; }
            if (top > 0 && Clear(words, left, top - 1, right, top - 1)) { top--; growing = true; }
            if (bottom < height - 1 && Clear(words, left, bottom + 1, right, bottom + 1)) { bottom++; growing = true; }
        }
        while (growing);
        const float Inset = 1.5f;
        var (u0, v0, u1, v1) = ((left + Inset) / width, (top + Inset) / height, (right + 1 - Inset) / width, (bottom + 1 - Inset) / height);
        return (u1 - u0) * (v1 - v0) >= 0.1f ? (u0, v0, u1, v1) : null;
    }

    /// <summary>
    /// The rectangle that holds every texel that is not fully transparent, as fractions of the width and height
    /// from the top left, kept a texel and a half wide of it so that filtering from outside reads only clear
    /// texels: drawing what lies outside would change no pixel. Null when it leaves too little out to matter.
    /// </summary>
    public (float u0, float v0, float u1, float v1)? VisibleBounds()
    {
        ReadOnlySpan<uint> words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.span);
        int left = width, right = -1, top = height, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = words.Slice(y * width, width);
            var first = -1;
            for (var x = 0; x < width; x++)
                if (row[x] >= 0x01000000u) { first = x; break; }
            if (first < 0) continue;
            var last = width - 1;
            while (row[last] < 0x01000000u) last--;
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            if (top == height) top = y;
            bottom = y;
        }
        // A clear picture keeps one texel: drawing it changes nothing, and nothing is left to leave out.
        if (right < 0) (left, right, top, bottom) = (0, 0, 0, 0);
        const float Margin = 1.5f;
        var (u0, v0) = (Math.Max(0f, (left - Margin) / width), Math.Max(0f, (top - Margin) / height));
        var (u1, v1) = (Math.Min(1f, (right + 1 + Margin) / width), Math.Min(1f, (bottom + 1 + Margin) / height));
        return (u1 - u0) * (v1 - v0) <= 0.95f ? (u0, v0, u1, v1) : null;
    }

    public void Dispose() => pixels.Dispose();
}
