/*
 * Checks that rasterized font atlases are kept on disk and come back unchanged, and that damaged
 * entries are removed. A key is made from the font's bytes, the size and the codepoints, and a
 * change in any of them is a miss. Store writes a whole set of atlases and drops those stored
 * before; TryLoad returns null when it has nothing usable. Each test instance has its own folder
 * and log.
 */
using Spinhall.Desktop.Art;
using Spinhall.Desktop.Text;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Text;

public sealed class FontCacheTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), $"spinhall-font-cache-{Guid.NewGuid():N}");
    readonly RecordingLog _log = new();

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, and a test that writes nothing may
        // never create it.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    static readonly int[] Codepoints = [.. "Hi?"];

    /// <summary>A small smooth atlas of three glyphs, its levels made as the rasterizer makes them.</summary>
    static FontAtlas.Pixels Atlas(byte seed)
    {
        const int width = 8, height = 4;
        var level0 = new byte[width * height * FontAtlas.CoverageBytes];
        // The cast wraps past 255, and the seed shifts every byte, so atlases made from different
        // seeds never share pixels.
        for (var i = 0; i < level0.Length; i++) level0[i] = (byte)(i * 11 + seed);
        var glyphs = new Dictionary<int, Glyph>
        {
            ['H'] = new(1, 1, 3, 2, -0.5f, -9.25f, 4.5f),
            ['i'] = new(5, 1, 1, 2, 0.25f, -8f, 2f),
            ['?'] = new(0, 0, 0, 0, 0, 0, 3.75f),
        };
        return new FontAtlas.Pixels(16, width, height, MipChain.Build(level0, width, height, FontAtlas.CoverageBytes),
            MipChain.LevelCount(width, height), glyphs, smooth: true, coverageOnly: true);
    }

    static void AssertSame(FontAtlas.Pixels expected, FontAtlas.Pixels? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal((expected.baseSize, expected.width, expected.height, expected.levels, expected.smooth),
            (actual.baseSize, actual.width, actual.height, actual.levels, actual.smooth));
        Assert.Equal(expected.data, actual.data);
        // Sorted by codepoint, since a dictionary promises no order and a loaded one may list its
        // glyphs differently.
        Assert.Equal(expected.glyphs.OrderBy(g => g.Key), actual.glyphs.OrderBy(g => g.Key));
    }

    [Fact]
    public void A_kept_atlas_comes_back_exactly_another_font_or_size_finds_nothing_and_only_the_last_fonts_kept_stay()
    {
        var cache = new FontCache(_data, _log);
        var regular = FontCache.Key([1, 2, 3], 16, Codepoints);
        var bold = FontCache.Key([1, 2, 4], 16, Codepoints);
        // Both atlases go in one call because a later Store replaces what an earlier one wrote;
        // two calls would leave only the bold one.
        cache.Store([(regular, Atlas(1)), (bold, Atlas(2))]);

        AssertSame(Atlas(1), cache.TryLoad(regular));
        AssertSame(Atlas(2), cache.TryLoad(bold));
        // The first miss differs only in size, 32 for 16, and the next only in one character, !
        // for ?.
        Assert.Null(cache.TryLoad(FontCache.Key([1, 2, 3], 32, Codepoints)));
        Assert.Null(cache.TryLoad(FontCache.Key([1, 2, 3], 16, [.. "Hi!"])));

        // Another font's atlases replace these: the folder holds what the latest run drew.
        var other = FontCache.Key([9], 16, Codepoints);
        cache.Store([(other, Atlas(3))]);
        Assert.Null(cache.TryLoad(regular));
        AssertSame(Atlas(3), cache.TryLoad(other));
        // Each atlas has its own file, so a single file shows that the two earlier ones were
        // deleted and not merely passed over.
        Assert.Single(Directory.GetFiles(cache.folder));
        Assert.Empty(_log.lines);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short by a full disk", bytes => bytes[..(bytes.Length - 5)] },
        { "cut in its header", bytes => bytes[..20] },
        { "longer than its pixels", bytes => [.. bytes, 0] },
        { "not one of ours", bytes => [.. bytes.Select(b => (byte)~b)] },
        { "a glyph count past its end", bytes => [.. bytes[..28], 0xFF, 0xFF, 0, 0, .. bytes[32..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_is_drawn_again_said_once_and_removed(string damage, Func<byte[], byte[]> spoil)
    {
        var cache = new FontCache(_data, _log);
        var key = FontCache.Key([7], 16, Codepoints);
        cache.Store([(key, Atlas(5))]);
        var entry = Assert.Single(Directory.GetFiles(cache.folder));
        // The glyph count case replaces bytes 28 to 31 and keeps the length, so only the value is
        // wrong. The header case leaves 20 bytes, which ends the file before that count.
        File.WriteAllBytes(entry, spoil(File.ReadAllBytes(entry)));

        Assert.True(cache.TryLoad(key) == null, damage);
        Assert.Single(_log.lines, l => l.Contains("damaged", StringComparison.Ordinal));
        // Loading is what removes the bad file, so a later run does not meet it again.
        Assert.False(File.Exists(entry));
        // With the file gone, the same key is an ordinary miss.
        Assert.Null(cache.TryLoad(key));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_keeps_nothing_and_says_nothing()
    {
        var cache = new FontCache(_data, _log, writable: false);
        var key = FontCache.Key([7], 16, Codepoints);
        // Store must return quietly here: no exception, no folder and no log line.
        cache.Store([(key, Atlas(5))]);
        Assert.Null(cache.TryLoad(key));
        Assert.False(Directory.Exists(cache.folder));
        Assert.Empty(_log.lines);
    }
}
