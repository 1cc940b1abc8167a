/*
 * Checks that baked labels survive from one start to the next in a file per scene, and that a
 * damaged file is dropped. Each new LabelCache over the same folder stands for another start of
 * the program. A label is looked up with TryGet, handed over with Keep when missing, and saved by
 * Write, which must be awaited before the next cache is made. Keys come from the UTF-8 bytes of a
 * label's text.
 */
using Spinhall.Desktop.Rendering;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Rendering;

public sealed class LabelCacheTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each test instance keeps tests from reading each other's files.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), $"spinhall-label-cache-{Guid.NewGuid():N}");
    readonly RecordingLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    static string KeyOf(string text) => LabelCache.Key(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Makes a 4 by 2 label with four bytes a pixel, 32 in all. The cast wraps, as in 31 * 13 + 3 =
    /// 406, stored as 150; different seeds differ in every byte, so a mixed-up label can't pass.
    /// </summary>
    static LabelCache.Entry Label(byte seed) =>
        new(4, 2, new Rect(-10.5f, 3f, 21f, 6.25f), new UvRect(0f, 1f, 0.75f, 0.5f), [.. Enumerable.Range(0, 4 * 2 * 4).Select(i => (byte)(i * 13 + seed))]);

    static void AssertSame(LabelCache.Entry expected, LabelCache.Entry actual)
    {
        Assert.Equal((expected.width, expected.height, expected.local, expected.uv), (actual.width, actual.height, actual.local, actual.uv));
        Assert.Equal(expected.pixels, actual.pixels);
    }

    [Fact]
    public async Task What_a_first_frame_showed_is_found_by_the_next_start_and_only_what_it_showed()
    {
        var first = new LabelCache(_data, "SevenSlots", _log);
        Assert.False(first.TryGet(KeyOf("BALANCE 2,500"), out _));
        first.Keep(KeyOf("BALANCE 2,500"), Label(1));
        first.Keep(KeyOf("SPIN"), Label(2));
        await first.Write();

        var second = new LabelCache(_data, "SevenSlots", _log);
        Assert.True(second.TryGet(KeyOf("SPIN"), out var spin));
        AssertSame(Label(2), spin);
        // The balance moved: the new one is baked and kept, the old one goes.
        Assert.False(second.TryGet(KeyOf("BALANCE 3,000"), out _));
        second.Keep(KeyOf("BALANCE 3,000"), Label(3));
        // Saves SPIN, which was found, and BALANCE 3,000, which was kept. BALANCE 2,500 was not
        // asked for in this run, so it drops out.
        await second.Write();

        var third = new LabelCache(_data, "SevenSlots", _log);
        Assert.True(third.TryGet(KeyOf("SPIN"), out _));
        Assert.True(third.TryGet(KeyOf("BALANCE 3,000"), out var balance));
        AssertSame(Label(3), balance);
        Assert.False(new LabelCache(_data, "SevenSlots", _log).TryGet(KeyOf("BALANCE 2,500"), out _));
        // Every label found: the file already holds what the frame showed and is left as it is.
        var written = File.GetLastWriteTimeUtc(third.file);
        // Lets the clock move on, so that a rewrite would show as a later write time.
        await Task.Delay(20);
        // The third cache found both labels and was given no new one, so Write has nothing to do
        // and its task is already complete.
        Assert.True(third.Write().IsCompleted);
        Assert.Equal(written, File.GetLastWriteTimeUtc(third.file));
        // Another scene keeps its own.
        Assert.False(new LabelCache(_data, "GameLobby", _log).TryGet(KeyOf("SPIN"), out _));
        Assert.Empty(_log.lines);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", bytes => bytes[..(bytes.Length - 3)] },
        { "longer than its entries", bytes => [.. bytes, 7] },
        { "not one of ours", bytes => [.. bytes.Select(b => (byte)~b)] },
        { "a count past its end", bytes => [.. bytes[..8], 0xFF, 0xFF, 0, 0, .. bytes[12..]] },
        { "a size past its end", bytes => [.. bytes[..(12 + 32)], 0xFF, 0xFF, 0, 0, .. bytes[(12 + 36)..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public async Task A_damaged_file_is_said_once_and_removed_and_every_label_is_baked(string damage, Func<byte[], byte[]> spoil)
    {
        var first = new LabelCache(_data, "SevenSlots", _log);
        first.TryGet(KeyOf("SPIN"), out _);
        first.Keep(KeyOf("SPIN"), Label(2));
        await first.Write();
        // The two cases that overwrite bytes keep the file's length: one replaces bytes 8 to 11,
        // the other bytes 44 to 47 (12 + 32). Read as little-endian, FF FF 00 00 is 65,535, far
        // more than a file with one small label can hold.
        File.WriteAllBytes(first.file, spoil(File.ReadAllBytes(first.file)));

        var second = new LabelCache(_data, "SevenSlots", _log);
        // The case name is the failure message, so a failing run tells which damage got through.
        Assert.True(!second.TryGet(KeyOf("SPIN"), out _), damage);
        Assert.Single(_log.lines, l => l.Contains("damaged", StringComparison.Ordinal));
        Assert.False(File.Exists(first.file));
    }
}
