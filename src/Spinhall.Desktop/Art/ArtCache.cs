using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Rasterized pictures kept under cache/art in the data folder as their raw premultiplied pixels, so that a start
/// reads them straight into place with no decoding. Each entry is named by a hash of the SVG's bytes, the pixel
/// size and the frame, so an edited picture or a new size never finds a stale entry. An entry is written in full to
/// a temporary file, flushed to the disk, and only then given its name; a file of the wrong size or header is not
/// an entry and is removed.
/// </summary>
public sealed class ArtCache(string dataFolder, IDebugLog log, bool writable = true)
{
    int _writeFailureReported;
    // Bumped whenever the way pictures are drawn changes, so old entries are not reused.
    const string DrawingVersion = "3";
    const string EntryExtension = ".rgba";
    const string TemporaryExtension = ".tmp";
    /// <summary>"SPHA", a format number, the width and the height, then the pixels.</summary>
    const uint Magic = 0x41485053;
    const int Format = 1;
    const int HeaderSize = 16;

    /// <summary>Entries unused for this long are removed, so the pictures of older versions do not pile up.</summary>
    static readonly TimeSpan KeptUnused = TimeSpan.FromDays(30);

    int _hits;
    int _misses;
    int _writing;
    volatile bool _closed;

    public string folder { get; } = Path.Combine(dataFolder, "cache", "art");

    /// <summary>Pictures found in the cache (read, or only looked for), and pictures that had to be rasterized, since start.</summary>
    public int hits => _hits;
    public int misses => _misses;

    public static string Key(byte[] svgBytes, int width, int height, SpriteFrame frame)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(svgBytes);
        hash.AppendData(Encoding.UTF8.GetBytes($"|{width}x{height}|{frame.style}:{frame.frame}/{frame.frames}|{DrawingVersion}"));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    string PathOf(string key) => Path.Combine(folder, key + EntryExtension);

    /// <summary>Whether entries are kept: pictures let go after their upload can then be read again.</summary>
    public bool keeps => writable;

    /// <summary>Whether the cache has the picture whole, by its size on the disk (reading it checks the rest).</summary>
    public bool Contains(string key, int width, int height)
    {
        var path = PathOf(key);
        try
        {
            var entry = new FileInfo(path);
            var whole = entry.Exists && entry.Length == HeaderSize + (long)width * height * RasterImage.BytesPerPixel;
            if (!whole) return false;
            KeepFresh(path);
            Interlocked.Increment(ref _hits);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file's time says when it was last used; it is moved on at most once a day.</summary>
    static void KeepFresh(string path)
    {
        if (File.GetLastWriteTimeUtc(path) < DateTime.UtcNow.AddDays(-1)) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
    }

    /// <summary>The cached picture, or null when there is none or it cannot be read (it is then drawn again).</summary>
    public RasterImage? TryLoad(string key, int width, int height)
    {
        var path = PathOf(key);
        var image = File.Exists(path) ? Read(path, width, height) : null;
        Interlocked.Increment(ref image != null ? ref _hits : ref _misses);
        return image;
    }

    RasterImage? Read(string path, int width, int height)
    {
        RasterImage? image = null;
        try
        {
            using (var file = File.OpenHandle(path))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                if (RandomAccess.GetLength(file) != HeaderSize + (long)width * height * RasterImage.BytesPerPixel ||
                    RandomAccess.Read(file, header, 0) != HeaderSize || HeaderOf(header) != (width, height))
                {
                    log.Write($"Art cache: {Path.GetFileName(path)} is damaged; the picture is drawn again.");
                    TryDelete(path);
                    return null;
                }
                image = RasterImage.Blank(width, height);
                var pixels = image.pixels.span;
                for (var read = 0; read < pixels.Length;)
                {
                    var n = RandomAccess.Read(file, pixels[read..], HeaderSize + read);
                    if (n == 0) throw new EndOfStreamException("the entry ended early");
                    read += n;
                }
            }
            KeepFresh(path);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            image?.Dispose();
            return null;
        }
    }

    /// <summary>The width and height a header gives, or null when it is not one of ours.</summary>
    static (int width, int height)? HeaderOf(ReadOnlySpan<byte> header) =>
        BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == Format
            ? (BinaryPrimitives.ReadInt32LittleEndian(header[8..]), BinaryPrimitives.ReadInt32LittleEndian(header[12..]))
            : null;

    public void Store(string key, RasterImage image)
    {
        // A folder that cannot be written was reported once at start; each picture need not say so again.
        if (!writable) return;
        // Counted before the check, so that closing either waits for this write or this write sees it closed.
        Interlocked.Increment(ref _writing);
        try
        {
            if (!_closed) Write(key, image);
        }
        finally
        {
            Interlocked.Decrement(ref _writing);
        }
    }

    /// <summary>
    /// Starts no more writes, waits a little for those under way and removes what they could not finish: a run that
    /// quits leaves no temporaries.
    /// </summary>
    public void Close(TimeSpan patience)
    {
        _closed = true;
        var until = DateTime.UtcNow + patience;
        while (Volatile.Read(ref _writing) > 0 && DateTime.UtcNow < until) Thread.Sleep(5);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, $"*.{Environment.ProcessId}-*{TemporaryExtension}")) TryDelete(file);
    }

    void Write(string key, RasterImage image)
    {
        var path = PathOf(key);
        // Named by process and thread, so that no two writers share one.
        var temporary = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}{TemporaryExtension}";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], Format);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.height);
                file.Write(header);
                file.Write(image.pixels.span);
                // On the disk before it has its name: a crash just after the rename must not leave an empty entry.
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _writeFailureReported, 1) == 0)
                log.Write($"Art cache: could not keep {path} ({e.Message}); pictures that cannot be kept are drawn again next time.");
            TryDelete(temporary);
        }
    }

    /// <summary>
    /// Clears the folder of what is no entry (any thread): temporaries that a process which has ended left behind,
    /// files that are not whole entries (cut short by a full disk or a crash), files of the older formats, and
    /// entries no run has used for a month.
    /// </summary>
    public void Sweep()
    {
        if (!Directory.Exists(folder)) return;
        var unusedSince = DateTime.UtcNow - KeptUnused;
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            var gone = name.EndsWith(TemporaryExtension, StringComparison.Ordinal) ? !IsBeingWritten(file)
                : !name.EndsWith(EntryExtension, StringComparison.Ordinal) || !IsWhole(file) || File.GetLastWriteTimeUtc(file) < unusedSince;
            if (gone && TryDelete(file)) removed++;
        }
        if (removed > 0) log.Write($"Art cache: {removed} files that were no usable pictures were removed.");
    }

    /// <summary>
    /// Whether a temporary is being written now: its writer holds it open for itself alone until it is done, and a
    /// process that ended, however it ended, holds nothing.
    /// </summary>
    static bool IsBeingWritten(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) { }
            return false;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    static bool IsWhole(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            Span<byte> header = stackalloc byte[HeaderSize];
            return RandomAccess.Read(file, header, 0) == HeaderSize && HeaderOf(header) is { width: > 0, height: > 0 } size &&
                RandomAccess.GetLength(file) == HeaderSize + (long)size.width * size.height * RasterImage.BytesPerPixel;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One that cannot be opened now is looked at again next time.
            return true;
        }
    }

    static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray file is removed by a later sweep, or overwritten.
            return false;
        }
    }
}
