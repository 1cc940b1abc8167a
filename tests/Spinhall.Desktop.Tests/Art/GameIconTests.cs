/*
 * Checks the icons GameIcon builds from the assets folder: raw window pixels, a Windows .ico and a
 * macOS .icns. The two containers are walked by the offsets and lengths they state themselves, and
 * each picture found there goes through Decode, so a wrong offset or length shows as a failed
 * decode or an unexpected size.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Spinhall.Desktop.Art;

namespace Spinhall.Desktop.Tests.Art;

/// <summary>The icon files a package carries are read back as a desktop reads them.</summary>
public sealed class GameIconTests
{
    static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    static (int width, int height) Decode(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        // SKBitmap.Decode returns null for bytes it can't read, so this fails before the size is
        // asked for.
        Assert.NotNull(bitmap);
        return (bitmap.Width, bitmap.Height);
    }

    [Fact]
    public void The_window_icon_is_a_badge_with_clear_corners_and_straight_colours()
    {
        const int Size = 64;
        var pixels = GameIcon.Pixels(Assets, Size);
        Assert.Equal(Size * Size * 4, pixels.Length);
        // Four bytes a pixel, row by row, alpha last: the centre (32, 32) has its alpha at (32 *
        // 64 + 32) * 4 + 3 = 8323.
        byte Alpha(int x, int y) => pixels[(y * Size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(255, Alpha(Size / 2, Size / 2));
        // The window library takes straight alpha: a half-covered edge keeps a channel brighter than its alpha,
        // which premultiplied pixels never have.
        var edges = Enumerable.Range(0, Size * Size).Where(i => pixels[i * 4 + 3] is > 0 and < 128).ToArray();
        Assert.NotEmpty(edges);
        Assert.Contains(edges, i => pixels[i * 4] > pixels[i * 4 + 3] || pixels[i * 4 + 1] > pixels[i * 4 + 3]);
    }

    [Fact]
    public void The_windows_icon_lists_each_png_where_it_lies()
    {
        var ico = GameIcon.Ico(Assets);
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The entries follow a six-byte header, sixteen bytes each, so the fourth starts at 6
            // + 3 * 16 = 54.
            var entry = ico.AsSpan(6 + i * 16, 16);
            // A single byte can't hold 256, so the format writes that side as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal((side, side), Decode(ico.AsSpan(offset, length).ToArray()));
            sides.Add(side);
        }
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sides);
    }

    [Fact]
    public void The_macos_icon_chunks_add_up_to_the_file_and_hold_their_sizes()
    {
        var icns = GameIcon.Icns(Assets);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            found[type] = Decode(icns.AsSpan(at + 8, length - 8).ToArray()).width;
            // A chunk's length counts its own eight-byte header: the picture takes length - 8
            // bytes, and a step of the full length lands on the next chunk.
            at += length;
        }
        Assert.Equal(new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512, ["ic10"] = 1024 }, found);
    }
}
