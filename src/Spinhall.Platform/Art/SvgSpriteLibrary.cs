using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Spinhall.Platform;

/// <summary>
/// Sprites from the SVG files under an assets folder, named by their path without ".svg" ("shared/coin").
/// Native sizes come from each file's width and height, so a host without drawing still knows every size and
/// a scene that names a missing picture fails in tests.
/// Generated frames of a picture are named "name#style:k/n" (frame k of n of an animation style such as
/// "pulse" or "grow") and share the picture's size; the drawing host renders each frame from the one file.
/// </summary>
public class SvgSpriteLibrary : ISpriteSource
{
    readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    readonly object _gate = new();

    public SvgSpriteLibrary(string assetsFolder)
    {
        root = assetsFolder;
        if (!Directory.Exists(assetsFolder)) throw new DirectoryNotFoundException($"Art folder not found: {assetsFolder}");
        foreach (var file in Directory.EnumerateFiles(assetsFolder, "*.svg", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(assetsFolder, file)[..^4].Replace('\\', '/');
            _files[name] = file;
        }
    }

    public string root { get; }

    public IEnumerable<string> names => _files.Keys;

    public string FileOf(string name) => _files[name];

    public static string FrameName(string baseName, string style, int frame, int frames) => $"{baseName}#{style}:{frame}/{frames}";

    public bool Has(string name) => _files.ContainsKey(SpriteFrame.Parse(name).baseName);

    public Sprite Get(string name)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(name, out var known)) return known;
            var baseName = SpriteFrame.Parse(name).baseName;
            if (!_files.TryGetValue(baseName, out var file))
                throw new FileNotFoundException($"No sprite \"{baseName}\": expected {Path.Combine(root, baseName + ".svg")}");
            var sprite = CreateSprite(name, ReadSize(file));
            _sprites[name] = sprite;
            return sprite;
        }
    }

    /// <summary>Hosts that draw attach their texture here.</summary>
    protected virtual Sprite CreateSprite(string name, Vector2 nativeSize) => new(name, nativeSize);

    /// <summary>Reads width and height from the root element; a file without them is an authoring error.</summary>
    public static Vector2 ReadSize(string file)
    {
        try
        {
            // Read from a stream: given a path, the reader first makes a URI of it, which costs more than the read.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096);
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            reader.MoveToContent();
            var w = ParseLength(reader.GetAttribute("width"));
            var h = ParseLength(reader.GetAttribute("height"));
            if (w is > 0 && h is > 0) return new Vector2(w.Value, h.Value);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"Unreadable SVG {file}: {e.Message}", e);
        }
        throw new InvalidDataException($"SVG {file} has no width and height in pixels.");
    }

    static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}

/// <summary>The parts of a sprite name: the picture, and for a generated frame its style and place in the sequence.</summary>
public readonly record struct SpriteFrame(string baseName, string style, int frame, int frames)
{
    public const string Pulse = "pulse";
    public const string Grow = "grow";
    public const string Rise = "rise";

    /// <summary>The animation styles a drawing host generates frames in.</summary>
    public static readonly IReadOnlyList<string> styles = [Pulse, Grow, Rise];

    public bool isGenerated => frames > 0;

    /// <summary>Splits "base#style:k/n"; any other name is a plain picture.</summary>
    public static SpriteFrame Parse(string name)
    {
        var hash = name.LastIndexOf('#');
        if (hash < 0) return new SpriteFrame(name, "", 0, 0);
        var frame = name[(hash + 1)..];
        var colon = frame.IndexOf(':');
        var slash = frame.IndexOf('/');
        if (colon > 0 && slash > colon
            && int.TryParse(frame.AsSpan(colon + 1, slash - colon - 1), out var k)
            && int.TryParse(frame.AsSpan(slash + 1), out var n) && n > 0 && k >= 0 && k < n)
            return new SpriteFrame(name[..hash], frame[..colon], k, n);
        return new SpriteFrame(name, "", 0, 0);
    }
}
