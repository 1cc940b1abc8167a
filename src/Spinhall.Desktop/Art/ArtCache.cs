using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Rasterized pictures kept as PNG files under cache/art in the data folder, named by a hash of the SVG's bytes,
/// the pixel size and the frame, so an edited picture or a new size never finds a stale entry.
/// </summary>
public sealed class ArtCache(string dataFolder, IDebugLog log, bool writable = true)
{
    int _writeFailureReported;
    // Bumped whenever the way pictures are drawn changes, so old entries are not reused.
    const string DrawingVersion = "3";

    /// <summary>Entries unused for this long are removed, so the pictures of older versions do not pile up.</summary>
    static readonly TimeSpan KeptUnused = TimeSpan.FromDays(30);

    int _hits;
    int _misses;

    public string folder { get; } = Path.Combine(dataFolder, "cache", "art");

    /// <summary>Pictures read from the cache, and pictures that had to be rasterized, since start.</summary>
    public int hits => _hits;
    public int misses => _misses;

    public static string Key(byte[] svgBytes, int width, int height, SpriteFrame frame)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(svgBytes);
        hash.AppendData(Encoding.UTF8.GetBytes($"|{width}x{height}|{frame.style}:{frame.frame}/{frame.frames}|{DrawingVersion}"));
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    string PathOf(string key) => Path.Combine(folder, key + ".png");

    /// <summary>The cached picture, or null when there is none or it cannot be read (it is then drawn again).</summary>
    public RasterImage? TryLoad(string key, int width, int height)
    {
        var path = PathOf(key);
        var image = File.Exists(path) ? Read(path, width, height) : null;
        Interlocked.Increment(ref image != null ? ref _hits : ref _misses);
        return image;
    }

    static RasterImage? Read(string path, int width, int height)
    {
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width != width || codec.Info.Height != height) return null;
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var image = RasterImage.Blank(width, height);
            if (codec.GetPixels(info, image.pixels.address) != SKCodecResult.Success)
            {
                image.Dispose();
                return null;
            }
            // The file's time says when it was last used; it is moved on at most once a day.
            if (File.GetLastWriteTimeUtc(path) < DateTime.UtcNow.AddDays(-1)) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Store(string key, RasterImage image)
    {
        // A folder that cannot be written was reported once at start; each picture need not say so again.
        if (!writable) return;
        var path = PathOf(key);
        var temporary = path + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var info = new SKImageInfo(image.width, image.height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var pixmap = new SKPixmap(info, image.pixels.address, info.RowBytes))
            using (var file = new SKFileWStream(temporary))
            {
                // Fast compression: the cache is read far more often than written, and size matters little.
                if (!pixmap.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 2)))
                    throw new IOException("the PNG encoder failed");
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

    /// <summary>Removes the entries no run has used for a month (any thread).</summary>
    public void PruneUnused()
    {
        if (!Directory.Exists(folder)) return;
        var before = DateTime.UtcNow - KeptUnused;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
            if (File.GetLastWriteTimeUtc(file) < before) TryDelete(file);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is overwritten or ignored next time.
        }
    }
}
