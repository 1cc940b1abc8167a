namespace Spinhall.Desktop.Art;

/// <summary>
/// Mipmaps made on the CPU, on the worker that produced the picture: each level halves the one above by
/// averaging 2×2 premultiplied pixels (correct for premultiplied colour), down to 1×1. Software GL drivers make
/// them far more slowly on the main thread.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(width, height));

    public static int ByteCount(int width, int height, int bytesPerPixel)
    {
        var total = 0;
        for (int i = 0, w = width, h = height; i < LevelCount(width, height); i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * bytesPerPixel;
        return total;
    }

    /// <summary>The picture followed by all its smaller levels, in one array as the GPU upload reads it.</summary>
    public static byte[] Build(byte[] level0, int width, int height, int bytesPerPixel)
    {
        var chain = new byte[ByteCount(width, height, bytesPerPixel)];
        Build(level0, width, height, bytesPerPixel, chain);
        return chain;
    }

    /// <summary>The same into <paramref name="chain"/>, <see cref="ByteCount"/> bytes long (memory outside the managed heap, say).</summary>
    public static void Build(ReadOnlySpan<byte> level0, int width, int height, int bytesPerPixel, Span<byte> chain)
    {
        level0[..(width * height * bytesPerPixel)].CopyTo(chain);
        var offset = 0;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var next = offset + w * h * bytesPerPixel;
            Halve(chain.Slice(offset, w * h * bytesPerPixel), w, h, chain.Slice(next, nw * nh * bytesPerPixel), nw, nh, bytesPerPixel);
            offset = next;
            w = nw;
            h = nh;
        }
    }

    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int bpp)
    {
        var stride = w * bpp;
        for (var y = 0; y < nh; y++)
        {
            var r0 = Math.Min(2 * y, h - 1) * stride;
            var r1 = Math.Min(2 * y + 1, h - 1) * stride;
            var row = y * nw * bpp;
            for (var x = 0; x < nw; x++)
            {
                var c0 = Math.Min(2 * x, w - 1) * bpp;
                var c1 = Math.Min(2 * x + 1, w - 1) * bpp;
                for (var c = 0; c < bpp; c++)
                    dst[row + x * bpp + c] = (byte)((src[r0 + c0 + c] + src[r0 + c1 + c] + src[r1 + c0 + c] + src[r1 + c1 + c] + 2) >> 2);
            }
        }
    }
}
