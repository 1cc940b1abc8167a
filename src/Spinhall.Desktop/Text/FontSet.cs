using System.Diagnostics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Text;

/// <summary>
/// The game's fonts: regular and bold, each rasterized at a few sizes so that text of any size on screen is drawn
/// from an atlas at most twice as large (sharp, without shimmer). The atlases are read from the cache, or
/// rasterized, on worker threads while the window opens.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Atlas sizes in pixels, smallest first.</summary>
    public static readonly int[] Sizes = [32, 64, 128];

    readonly FontAtlas[] _regular;
    readonly FontAtlas[] _bold;

    FontSet(FontAtlas[] regular, FontAtlas[] bold)
    {
        _regular = regular;
        _bold = bold;
        layout = new TextLayout(regular[^1]);
        boldLayout = new TextLayout(bold[^1]);
    }

    /// <summary>The regular weight's layout; bold text is placed and measured with its own.</summary>
    public TextLayout layout { get; }
    public TextLayout boldLayout { get; }

    public TextLayout LayoutOf(bool bold) => bold ? boldLayout : layout;

    /// <summary>The atlas to draw text that is <paramref name="pixelSize"/> high on screen.</summary>
    public FontAtlas Pick(bool bold, float pixelSize)
    {
        var set = bold ? _bold : _regular;
        foreach (var atlas in set)
            if (atlas.baseSize >= pixelSize) return atlas;
        return set[^1];
    }

    /// <summary>Every code point the game shows: Latin letters, punctuation, currency signs, card suits.</summary>
    public static int[] Codepoints()
    {
        var ranges = new (int from, int to)[]
        {
            (0x20, 0x7E), (0xA0, 0xFF), (0x152, 0x153), (0x160, 0x161), (0x178, 0x178), (0x17D, 0x17E), (0x2007, 0x2009), (0x2010, 0x2027), (0x202F, 0x2030), (0x2039, 0x203A),
            (0x20A0, 0x20C0), (0x2122, 0x2122), (0x2190, 0x2193), (0x2212, 0x2212), (0x2605, 0x2606),
            (0x2660, 0x2667), (0x2713, 0x2714),
        };
        return ranges.SelectMany(r => Enumerable.Range(r.from, r.to - r.from + 1)).ToArray();
    }

    /// <summary>
    /// Starts getting the atlases on worker threads: from the cache, or rasterized (and then kept). The set measures
    /// text as soon as it is there and draws once <see cref="Upload"/> has run; null, with a warning in the log, when
    /// there is no usable font file (the host then falls back on raylib's font, see <see cref="Fallback"/>).
    /// </summary>
    public static Task<FontSet?> StartLoading(string? regularFile, string? boldFile, FontCache cache, IDebugLog log)
    {
        if (regularFile == null)
        {
            log.Write("Warning: no TTF font found (give one with --font or SPINHALL_FONT); text is drawn with raylib's built-in font, without accents or currency signs.");
            return Task.FromResult<FontSet?>(null);
        }
        var codepoints = Codepoints();
        return Task.Run(() =>
        {
            try
            {
                var files = new[] { regularFile, boldFile ?? regularFile };
                var jobs = files.Select(file => (file, bytes: File.ReadAllBytes(file)))
                    .SelectMany(f => Sizes.Select(size => Task.Run(() => Get(f.file, f.bytes, size, codepoints, cache))))
                    .ToArray();
                var atlases = jobs.Select(j => j.GetAwaiter().GetResult()).ToArray();
                if (atlases.Any(a => !a.cached))
                    Task.Run(() => cache.Store(atlases.Select(a => (a.key, a.pixels)).ToArray()));
                var set = new FontSet(atlases[..Sizes.Length].Select(a => new FontAtlas(a.pixels)).ToArray(),
                    atlases[Sizes.Length..].Select(a => new FontAtlas(a.pixels)).ToArray());
                set.identity = string.Join(",", atlases.Select(a => a.key));
                set._described = $"{Path.GetFileName(regularFile)} at {string.Join("/", Sizes)} px ({atlases.Count(a => a.cached)} of {atlases.Length} from the cache)";
                return set;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log.Write($"Warning: the font {regularFile} cannot be used ({e.Message}); text is drawn with raylib's built-in font, without accents or currency signs.");
                return null;
            }
        });
    }

    static (string key, FontAtlas.Pixels pixels, bool cached) Get(string file, byte[] bytes, int size, int[] codepoints, FontCache cache)
    {
        var key = FontCache.Key(bytes, size, codepoints);
        return cache.TryLoad(key) is { } kept ? (key, kept, true) : (key, FontAtlas.Rasterize(file, size, codepoints), false);
    }

    /// <summary>raylib's small font, for a game without a usable font file (main thread, once the window is open).</summary>
    public static FontSet Fallback()
    {
        var fallback = new FontAtlas(FontAtlas.FromDefaultFont());
        return new FontSet([fallback], [fallback]) { _described = "raylib's built-in font", identity = "raylib" };
    }

    string _described = "";

    /// <summary>Names the fonts by the content of their files and sizes, for caches of what is drawn with them.</summary>
    public string identity { get; private set; } = "";

    /// <summary>Makes the textures (main thread, once the window is open).</summary>
    public void Upload(IDebugLog log)
    {
        var watch = Stopwatch.StartNew();
        foreach (var atlas in _regular.Concat(_bold).Distinct()) atlas.Upload();
        log.Write($"Text: {_described}, uploaded in {watch.ElapsedMilliseconds} ms.");
    }

    public void Dispose()
    {
        foreach (var atlas in _regular.Concat(_bold).Distinct()) atlas.Dispose();
    }
}
