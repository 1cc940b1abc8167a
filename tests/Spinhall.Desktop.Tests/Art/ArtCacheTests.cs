using Spinhall.Desktop.Art;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), $"spinhall-art-cache-{Guid.NewGuid():N}");
    readonly RecordingLog _log = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    static RasterImage Picture(int width, int height)
    {
        var image = RasterImage.Blank(width, height);
        var pixels = image.pixels.span;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + 3);
        return image;
    }

    static string KeyOf(string svg) => ArtCache.Key(System.Text.Encoding.UTF8.GetBytes(svg), 6, 4, SpriteFrame.Parse("shared/x"));

    [Fact]
    public void A_kept_picture_comes_back_with_its_exact_pixels_and_a_cut_one_is_drawn_again()
    {
        var cache = new ArtCache(_data, _log);
        using var picture = Picture(6, 4);
        cache.Store(KeyOf("a"), picture);
        cache.Store(KeyOf("b"), picture);

        using (var back = cache.TryLoad(KeyOf("a"), 6, 4))
            Assert.Equal(picture.pixels.span.ToArray(), back!.pixels.span.ToArray());

        // A disk that filled while the entry was written, or a crash before its data reached the disk.
        var cut = Assert.Single(Directory.GetFiles(cache.folder), f => f.Contains(KeyOf("b"), StringComparison.Ordinal));
        File.WriteAllBytes(cut, File.ReadAllBytes(cut)[..40]);
        Assert.Null(cache.TryLoad(KeyOf("b"), 6, 4));
        Assert.False(File.Exists(cut));
        Assert.Equal((1, 1), (cache.hits, cache.misses));
        Assert.DoesNotContain(Directory.GetFiles(cache.folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sweep_removes_what_a_killed_start_or_a_full_disk_left_and_keeps_whole_entries_and_live_writes()
    {
        var cache = new ArtCache(_data, _log);
        using (var picture = Picture(6, 4)) cache.Store(KeyOf("whole"), picture);
        var whole = Directory.GetFiles(cache.folder).Single();
        var left = new Dictionary<string, byte[]>
        {
            // Temporaries of a run that was killed, in this format and in the PNG format before it.
            [$"{KeyOf("killed")}.rgba.4242-10.tmp"] = new byte[50],
            [$"{KeyOf("older")}.png.10.tmp"] = new byte[50],
            // Entries a full disk left empty or cut short, and one whose header is not ours.
            [$"{KeyOf("empty")}.rgba"] = [],
            [$"{KeyOf("short")}.rgba"] = File.ReadAllBytes(whole)[..30],
            [$"{KeyOf("foreign")}.rgba"] = new byte[16 + 6 * 4 * 4],
            // Pictures of the older format, which nothing reads any more.
            [$"{KeyOf("png")}.png"] = [0x89, (byte)'P', (byte)'N', (byte)'G'],
        };
        foreach (var (name, bytes) in left) File.WriteAllBytes(Path.Combine(cache.folder, name), bytes);
        // Another run writing an entry holds its temporary for itself alone.
        var writing = Path.Combine(cache.folder, $"{KeyOf("writing")}.rgba.4243-3.tmp");
        using (var writer = new FileStream(writing, FileMode.Create, FileAccess.Write, FileShare.None))
            cache.Sweep();

        Assert.Equal(new[] { whole, writing }.Order(), Directory.GetFiles(cache.folder).Order());
        Assert.Contains(_log.lines, l => l.Contains($"{left.Count} files", StringComparison.Ordinal));
        using var back = cache.TryLoad(KeyOf("whole"), 6, 4);
        Assert.NotNull(back);
    }
}
