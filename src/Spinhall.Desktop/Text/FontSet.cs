using System.Diagnostics;
using Spinhall.Platform;

namespace Spinhall.Desktop.Text;

/// <summary>
/// The game's fonts: regular and bold, each rasterized at a few sizes so that text of any size on screen is drawn
/// from an atlas at most twice as large (sharp, without shimmer). The atlases are rasterized on worker threads
/// while the window opens.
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

    /// <summary>Starts rasterizing the font files on worker threads.</summary>
    public static Task<(FontAtlas.Pixels[] regular, FontAtlas.Pixels[] bold)>? StartLoading(string? regularFile, string? boldFile)
    {
        if (regularFile == null) return null;
        var codepoints = Codepoints();
        return Task.Run(() =>
        {
            var bold = boldFile ?? regularFile;
            var jobs = Sizes.Select(s => Task.Run(() => FontAtlas.Rasterize(regularFile, s, codepoints)))
                .Concat(Sizes.Select(s => Task.Run(() => FontAtlas.Rasterize(bold, s, codepoints))))
                .ToArray();
            Task.WaitAll(jobs);
            var pixels = jobs.Select(j => j.Result).ToArray();
            return (pixels[..Sizes.Length], pixels[Sizes.Length..]);
        });
    }

    /// <summary>Makes the textures (main thread); without a font file, raylib's small font with one warning.</summary>
    public static FontSet Finish(Task<(FontAtlas.Pixels[] regular, FontAtlas.Pixels[] bold)>? loading, string? regularFile, IDebugLog log)
    {
        var watch = Stopwatch.StartNew();
        if (loading != null)
        {
            try
            {
                var (regular, bold) = loading.GetAwaiter().GetResult();
                var set = new FontSet(regular.Select(FontAtlas.Upload).ToArray(), bold.Select(FontAtlas.Upload).ToArray());
                log.Write($"Text: {Path.GetFileName(regularFile)} at {string.Join("/", Sizes)} px (uploaded in {watch.ElapsedMilliseconds} ms).");
                return set;
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log.Write($"Warning: the font {regularFile} cannot be used ({e.Message}); text is drawn with raylib's built-in font, without accents or currency signs.");
            }
        }
        else
        {
            log.Write("Warning: no TTF font found (give one with --font or SPINHALL_FONT); text is drawn with raylib's built-in font, without accents or currency signs.");
        }
        var fallback = FontAtlas.Upload(FontAtlas.FromDefaultFont());
        return new FontSet([fallback], [fallback]);
    }

    public void Dispose()
    {
        foreach (var atlas in _regular.Concat(_bold).Distinct()) atlas.Dispose();
    }
}
