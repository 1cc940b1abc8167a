using Spinhall.Desktop.Art;
using System.Security.Cryptography;
using Spinhall.Platform;

namespace Spinhall.Desktop.Rendering;

/// <summary>
/// The labels a start's first frame showed, as they were baked, kept under cache/labels by the scene the start
/// opened on, so that the next start on it shows them without drawing their glyphs (the costliest part of a first
/// frame under a software rasterizer). Each label is found by a hash of all that decides its pixels; one that
/// differs (a balance that moved, a countdown) is baked as ever, and the file is written again, atomically, with
/// what this first frame showed. A file that does not read back whole is removed and every label baked.
/// </summary>
public sealed class LabelCache
{
    /// <summary>A baked label: its target's size, the part of label space it covers, where that sits in the target, and the target's pixels.</summary>
    public sealed record Entry(int width, int height, Rect local, UvRect uv, byte[] pixels);

    /// <summary>"SPHL" and a format number, then the count and the entries.</summary>
    const uint Magic = 0x4C485053;
    /// <summary>Bumped whenever the way labels are drawn changes, so that old entries are not shown.</summary>
    public const string DrawingVersion = "1";
    const int Format = 1;
    const int KeyBytes = 32;
    const int EntryHeaderBytes = KeyBytes + 2 * 4 + 8 * 4;
    const int MaxFileBytes = 256 << 20;
    const int MostPixels = 4096 * 4096;

    readonly string _folder;
    readonly string _fileName;
    readonly IDebugLog _log;
    readonly bool _writable;
    readonly Task<Dictionary<string, Entry>> _reading;
    readonly Dictionary<string, Entry> _shown = new(StringComparer.Ordinal);
    bool _missed;

    /// <summary>Labels shown as the cache kept them.</summary>
    public int hits { get; private set; }

    /// <summary>Starts reading what the last start on <paramref name="scene"/> showed, on a worker.</summary>
    public LabelCache(string dataFolder, string scene, IDebugLog log, bool writable = true)
    {
        _folder = Path.Combine(dataFolder, "cache", "labels");
        _fileName = scene + ".labels";
        _log = log;
        _writable = writable;
        _reading = Task.Run(Read);
    }

    public string file => Path.Combine(_folder, _fileName);

    /// <summary>Names a label's pixels by what decides them, written by the bakery into <paramref name="parts"/>.</summary>
    public static string Key(ReadOnlySpan<byte> parts) => Convert.ToHexStringLower(SHA256.HashData(parts));

    /// <summary>The label kept under the key, if the last start showed it (main thread); it is kept again.</summary>
    public bool TryGet(string key, out Entry entry)
    {
        if (_reading.GetAwaiter().GetResult().TryGetValue(key, out entry!))
        {
            _shown[key] = entry;
            hits++;
            return true;
        }
        _missed = true;
        return false;
    }

    /// <summary>A label this first frame baked, to be kept (main thread).</summary>
    public void Keep(string key, Entry entry) => _shown[key] = entry;

    /// <summary>Writes what the first frame showed, on a worker, unless the file holds just that already.</summary>
    public Task Write()
    {
        var kept = _reading.GetAwaiter().GetResult();
        if (!_writable || (!_missed && kept.Count == _shown.Count)) return Task.CompletedTask;
        var entries = _shown.ToArray();
        return Task.Run(() =>
        {
            try
            {
                new DiskDataFolder(_folder).WriteAtomic(_fileName, Encode(entries));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"Label cache: could not keep {file} ({e.Message}); the labels are drawn again next time.");
            }
        });
    }

    Dictionary<string, Entry> Read()
    {
        if (!File.Exists(file)) return new(StringComparer.Ordinal);
        try
        {
            if (Decode(new DiskDataFolder(_folder).ReadAll(_fileName, MaxFileBytes)) is { } entries) return entries;
            _log.Write($"Label cache: {file} is damaged; the labels are drawn again.");
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // One that cannot be read now is written over once the first frame shows.
        }
        return new(StringComparer.Ordinal);
    }

    static byte[] Encode(KeyValuePair<string, Entry>[] entries)
    {
        var bytes = new byte[12 + entries.Sum(e => EntryHeaderBytes + (long)e.Value.pixels.Length)];
        var w = new CacheEntryWriter(bytes);
        w.UInt(Magic);
        w.Int(Format);
        w.Int(entries.Length);
        foreach (var (key, e) in entries)
        {
            w.Bytes(Convert.FromHexString(key));
            w.Int(e.width);
            w.Int(e.height);
            foreach (var value in new[] { e.local.x, e.local.y, e.local.width, e.local.height, e.uv.u0, e.uv.v0, e.uv.u1, e.uv.v1 }) w.Float(value);
            w.Bytes(e.pixels);
        }
        return bytes;
    }

    /// <summary>The entries the bytes hold, or null when they are not a whole file of this format.</summary>
    static Dictionary<string, Entry>? Decode(byte[] bytes)
    {
        if (bytes.Length < 12) return null;
        var r = new CacheEntryReader(bytes);
        if (r.UInt() != Magic || r.Int() != Format) return null;
        var count = r.Int();
        if (count < 0 || count > r.left / EntryHeaderBytes) return null;
        var entries = new Dictionary<string, Entry>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            if (r.left < EntryHeaderBytes) return null;
            var key = Convert.ToHexStringLower(r.Bytes(KeyBytes));
            var (width, height) = (r.Int(), r.Int());
            var local = new Rect(r.Float(), r.Float(), r.Float(), r.Float());
            var uv = new UvRect(r.Float(), r.Float(), r.Float(), r.Float());
            if (width <= 0 || height <= 0 || (long)width * height > MostPixels || r.left < width * height * 4) return null;
            entries[key] = new Entry(width, height, local, uv, r.Bytes(width * height * 4).ToArray());
        }
        return r.left == 0 ? entries : null;
    }
}
