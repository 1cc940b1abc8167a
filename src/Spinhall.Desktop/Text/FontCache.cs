using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Spinhall.Desktop.Art;
using Spinhall.Platform;

namespace Spinhall.Desktop.Text;

/// <summary>
/// Rasterized font atlases kept under cache/text in the data folder, so that a start reads its fonts instead of
/// loading the rasterizer and drawing every glyph again. An entry is named by a hash of the font file's bytes, the
/// size and the code points, so another font or an edited one never finds a stale entry; it is written atomically,
/// and one that does not read back whole is removed and drawn again. Entries of fonts this run does not use go
/// when it keeps its own.
/// </summary>
public sealed class FontCache(string dataFolder, IDebugLog log, bool writable = true)
{
    // Bumped whenever the way atlases are drawn changes, so old entries are not reused.
    const string DrawingVersion = "2";
    const string EntryExtension = ".atlas";
    /// <summary>"SPHF" and a format number, then the atlas: its size, pixel size, levels and smoothing, glyphs and pixels.</summary>
    const uint Magic = 0x46485053;
    const int Format = 2;
    const int GlyphBytes = 4 + 7 * 4;
    /// <summary>Far beyond the largest atlas with its mipmaps.</summary>
    const int MaxEntryBytes = 64 << 20;

    int _writeFailureReported;

    public string folder { get; } = Path.Combine(dataFolder, "cache", "text");

    /// <summary>Names the atlas of a font file's bytes at a size, for the code points asked.</summary>
    public static string Key(byte[] fontBytes, int size, int[] codepoints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontBytes);
        var points = new byte[codepoints.Length * 4];
        for (var i = 0; i < codepoints.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(points.AsSpan(i * 4), codepoints[i]);
        hash.AppendData(points);
        hash.AppendData(Encoding.UTF8.GetBytes($"|{size}|{DrawingVersion}"));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The kept atlas, or null when there is none or it does not read back whole (it is then drawn again).</summary>
    public FontAtlas.Pixels? TryLoad(string key)
    {
        var path = Path.Combine(folder, key + EntryExtension);
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = new DiskDataFolder(folder).ReadAll(key + EntryExtension, MaxEntryBytes);
            if (Decode(bytes) is { } atlas) return atlas;
            log.Write($"Font cache: {Path.GetFileName(path)} is damaged; the font is drawn again.");
            TryDelete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // One that cannot be read now is drawn again, and written over when it is kept.
        }
        return null;
    }

    /// <summary>Keeps the atlases of this run's fonts, and lets go of any other font's (a failure is logged once).</summary>
    public void Store(IReadOnlyCollection<(string key, FontAtlas.Pixels atlas)> entries)
    {
        if (!writable) return;
        try
        {
            var store = new DiskDataFolder(folder);
            foreach (var (key, atlas) in entries) store.WriteAtomic(key + EntryExtension, Encode(atlas));
            var kept = entries.Select(e => e.key + EntryExtension).ToHashSet(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(folder))
                if (!kept.Contains(Path.GetFileName(file))) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailureReported, 1) == 0)
                log.Write($"Font cache: could not keep the fonts in {folder} ({e.Message}); they are drawn again next time.");
        }
    }

    static byte[] Encode(FontAtlas.Pixels atlas)
    {
        var glyphs = atlas.glyphs.ToArray();
        var bytes = new byte[HeaderBytes + glyphs.Length * GlyphBytes + 4 + atlas.data.Length];
        var w = new CacheEntryWriter(bytes);
        w.UInt(Magic);
        w.Int(Format);
        w.Int(atlas.baseSize);
        w.Int(atlas.width);
        w.Int(atlas.height);
        w.Int(atlas.levels);
        w.Int(atlas.smooth ? 1 : 0);
        w.Int(glyphs.Length);
        foreach (var (codepoint, g) in glyphs)
        {
            w.Int(codepoint);
            foreach (var value in new[] { g.x, g.y, g.width, g.height, g.offsetX, g.offsetY, g.advance }) w.Float(value);
        }
        w.Int(atlas.data.Length);
        w.Bytes(atlas.data);
        return bytes;
    }

    const int HeaderBytes = 8 * 4;

    /// <summary>The atlas the bytes hold, or null when they are not a whole entry of this format.</summary>
    static FontAtlas.Pixels? Decode(byte[] bytes)
    {
        if (bytes.Length < HeaderBytes) return null;
        var r = new CacheEntryReader(bytes);
        if (r.UInt() != Magic || r.Int() != Format) return null;
        var (baseSize, width, height, levels, smooth, count) = (r.Int(), r.Int(), r.Int(), r.Int(), r.Int(), r.Int());
        if (baseSize <= 0 || width <= 0 || height <= 0 || levels <= 0 || count < 0 || count > (bytes.Length - HeaderBytes) / GlyphBytes) return null;
        var glyphs = new Dictionary<int, Glyph>(count);
        for (var i = 0; i < count; i++)
            glyphs[r.Int()] = new Glyph(r.Float(), r.Float(), r.Float(), r.Float(), r.Float(), r.Float(), r.Float());
        if (r.left < 4) return null;
        var length = r.Int();
        var whole = levels == 1 ? width * height * FontAtlas.CoverageBytes
            : levels == MipChain.LevelCount(width, height) ? MipChain.ByteCount(width, height, FontAtlas.CoverageBytes) : -1;
        if (length != whole || length != r.left) return null;
        return new FontAtlas.Pixels(baseSize, width, height, r.Bytes(length).ToArray(), levels, glyphs, smooth == 1, coverageOnly: true);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Written over by the next keep, or removed by a later one.
        }
    }
}
