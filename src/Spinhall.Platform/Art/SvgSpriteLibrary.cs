using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Spinhall.Platform;

/// <summary>
/// Sprites from the SVG files under an assets folder, named by their path without ".svg" ("shared/coin").
/// Native sizes come from each file's width and height, so a host without drawing still knows every size and
/// a scene that names a missing picture fails in tests.
/// Generated frames of a picture are named "name#k/n" (frame k of n) and share the picture's size.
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

    /// <summary>Splits "base#k/n" into its picture name and frame, or returns the name with frame (0, 0).</summary>
    public static (string baseName, int frame, int frames) ParseFrame(string name)
    {
        var hash = name.LastIndexOf('#');
        if (hash < 0) return (name, 0, 0);
        var parts = name[(hash + 1)..].Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out var k) && int.TryParse(parts[1], out var n) && n > 0 && k >= 0 && k < n)
            return (name[..hash], k, n);
        return (name, 0, 0);
    }

    public static string FrameName(string baseName, int frame, int frames) => $"{baseName}#{frame}/{frames}";

    public bool Has(string name) => _files.ContainsKey(ParseFrame(name).baseName);

    public Sprite Get(string name)
    {
        lock (_gate)
        {
            if (_sprites.TryGetValue(name, out var known)) return known;
            var (baseName, _, _) = ParseFrame(name);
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
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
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
