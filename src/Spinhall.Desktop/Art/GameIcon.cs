using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// The game's icon, drawn from its SVG at any size: straight-alpha pixels for the window, and the PNG, ICO and
/// ICNS files a package puts beside the game for the desktop to show.
/// </summary>
public static class GameIcon
{
    /// <summary>The icon's file under the assets folder.</summary>
    public const string AssetPath = "icon/spinhall.svg";

    /// <summary>The sizes a window offers its window manager, which picks the nearest for title bars and task lists.</summary>
    public static readonly int[] WindowSizes = [32, 64, 128];

    /// <summary>The sizes of the desktop's icon themes (hicolor on Linux).</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The PNG-coded images of a Windows icon; 256 is its largest.</summary>
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The PNG-coded images of a macOS icon and their type codes.</summary>
    static readonly (string type, int size)[] IcnsImages =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Red, green, blue and alpha bytes (alpha not premultiplied), row by row from the top.</summary>
    public static byte[] Pixels(string assetsFolder, int size)
    {
        using var bitmap = Straight(assetsFolder, size);
        return bitmap.Bytes;
    }

    public static byte[] Png(string assetsFolder, int size)
    {
        using var bitmap = Straight(assetsFolder, size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows .ico: a directory of PNG-coded images.</summary>
    public static byte[] Ico(string assetsFolder)
    {
        var images = IcoSizes.Select(size => (size, png: Png(assetsFolder, size))).ToArray();
        const int HeaderSize = 6, EntrySize = 16;
        using var file = new MemoryStream();
        var header = new byte[HeaderSize];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Length);
        file.Write(header);
        var offset = HeaderSize + EntrySize * images.Length;
        foreach (var (size, png) in images)
        {
            var entry = new byte[EntrySize];
            // A side of 256 is written as 0.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(8), (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(12), (uint)offset);
            file.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images) file.Write(png);
        return file.ToArray();
    }

    /// <summary>A macOS .icns: typed, big-endian length-prefixed PNG images.</summary>
    public static byte[] Icns(string assetsFolder)
    {
        using var body = new MemoryStream();
        foreach (var (type, size) in IcnsImages) WriteChunk(body, type, Png(assetsFolder, size));
        using var file = new MemoryStream();
        WriteChunk(file, "icns", body.ToArray());
        return file.ToArray();
    }

    static void WriteChunk(Stream into, string type, byte[] content)
    {
        var header = new byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)(content.Length + header.Length));
        into.Write(header);
        into.Write(content);
    }

    static SKBitmap Straight(string assetsFolder, int size)
    {
        var file = Path.Combine(assetsFolder, AssetPath);
        using var premultiplied = SvgRasterizer.Rasterize(file, SvgSpriteLibrary.ReadSize(file), size, size);
        var drawn = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var pixmap = new SKPixmap(drawn, premultiplied.pixels.address, drawn.RowBytes);
        if (!pixmap.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
        {
            bitmap.Dispose();
            throw new InvalidDataException($"The icon {file} could not be converted at {size} pixels.");
        }
        return bitmap;
    }
}
