using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// The pictures each scene drew as it opened (its first three seconds), kept under cache/openings, one file per
/// scene, so that the next time the scene loads behind a loading screen they are read and uploaded before its first
/// frame instead of on it. A picture is kept while one of the scene's last few openings drew it (the reels show
/// other symbols each time), so what is kept stays near what one opening draws. A file that is not one of ours is
/// said so in the log and ignored; the next opening writes it again.
/// </summary>
public sealed class SceneOpenings
{
    /// <summary>Frames of a scene counted as its opening: three seconds at the game's 60 frames a second.</summary>
    public const int OpeningFrames = 180;

    /// <summary>A picture no opening drew for this many openings is no longer kept.</summary>
    public const int KeptForOpenings = 3;

    const string Header = "spinhall scene opening 1";
    const string Extension = ".txt";
    const int MaxFileBytes = 64 << 10;

    readonly string _folder;
    readonly IDebugLog _log;
    readonly bool _writable;
    readonly Func<string, bool> _isPicture;
    // By scene, each picture with the number of openings since one drew it.
    readonly ConcurrentDictionary<string, (string name, int age)[]> _kept = new(StringComparer.Ordinal);
    readonly HashSet<string> _drawn = new(StringComparer.Ordinal);
    string? _recording;
    int _framesLeft;
    Task _writing = Task.CompletedTask;

    /// <summary>Starts reading what earlier openings drew, on a worker; <paramref name="isPicture"/> tells names of pictures that still exist.</summary>
    public SceneOpenings(string dataFolder, IDebugLog log, bool writable, Func<string, bool> isPicture)
    {
        _folder = Path.Combine(dataFolder, "cache", "openings");
        _log = log;
        _writable = writable;
        _isPicture = isPicture;
        Task.Run(ReadAll);
    }

    /// <summary>The pictures the scene's last openings drew; none when it never opened or its file is still being read (any thread).</summary>
    public IReadOnlyList<string> Of(string scene) => _kept.TryGetValue(scene, out var kept) ? kept.Select(k => k.name).ToArray() : [];

    /// <summary>A scene has opened: what its first frames draw is recorded (the thread that runs the engine).</summary>
    public void Begin(string scene)
    {
        // A scene left before its opening was over is kept with what it drew.
        if (_recording != null && _drawn.Count > 0) Keep(_recording);
        _drawn.Clear();
        // Its name becomes a file name: one that could lead elsewhere is not recorded.
        _recording = IsPlainName(scene) ? scene : null;
        _framesLeft = OpeningFrames;
    }

    /// <summary>The pictures a frame draws (main thread); once the opening is over its record is kept.</summary>
    public void Note(HashSet<Sprite> drawn)
    {
        if (_recording == null) return;
        foreach (var sprite in drawn) _drawn.Add(sprite.name);
        if (--_framesLeft > 0) return;
        Keep(_recording);
        _recording = null;
    }

    /// <summary>Waits a little for a record still being written, so that the next start finds it.</summary>
    public void FinishWrites(TimeSpan patience) => _writing.Wait(patience);

    static bool IsPlainName(string scene) => scene.Length > 0 && scene.All(char.IsAsciiLetterOrDigit);

    void Keep(string scene)
    {
        var before = _kept.TryGetValue(scene, out var earlier) ? earlier : [];
        var kept = _drawn.Select(n => (name: n, age: 0))
            .Concat(before.Where(k => !_drawn.Contains(k.name) && k.age + 1 < KeptForOpenings).Select(k => (k.name, age: k.age + 1)))
            .OrderBy(k => k.name, StringComparer.Ordinal)
            .ToArray();
        if (before.SequenceEqual(kept)) return;
        _kept[scene] = kept;
        if (!_writable) return;
        var file = scene + Extension;
        var text = Encoding.UTF8.GetBytes(string.Join('\n', kept.Select(k => $"{k.name}\t{k.age}").Prepend(Header)) + "\n");
        _writing = _writing.ContinueWith(_ =>
        {
            try
            {
                new DiskDataFolder(_folder).WriteAtomic(file, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"Scene openings: could not keep {Path.Combine(_folder, file)} ({e.Message}); that scene's pictures are read as it opens next time.");
            }
        }, TaskScheduler.Default);
    }

    void ReadAll()
    {
        if (!Directory.Exists(_folder)) return;
        var data = new DiskDataFolder(_folder);
        string[] files;
        try
        {
            files = Directory.GetFiles(_folder, "*" + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Scene openings: {_folder} cannot be read ({e.Message}); each scene's pictures are read as it opens.");
            return;
        }
        foreach (var path in files)
        {
            var scene = Path.GetFileNameWithoutExtension(path);
            try
            {
                // An opening recorded meanwhile is newer than the file.
                if (Parse(data.ReadAll(Path.GetFileName(path), MaxFileBytes)) is { } kept) _kept.TryAdd(scene, kept.Where(k => _isPicture(k.name)).ToArray());
                else _log.Write($"Scene openings: {path} is damaged; the scene's pictures are read as it opens.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                _log.Write($"Scene openings: {path} cannot be read ({e.Message}); the scene's pictures are read as it opens.");
            }
        }
    }

    /// <summary>The pictures a record holds with their ages, or null when the bytes are not a record of this format.</summary>
    static (string name, int age)[]? Parse(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0 || lines[0] != Header) return null;
        var kept = new (string name, int age)[lines.Length - 1];
        for (var i = 1; i < lines.Length; i++)
        {
            var parts = lines[i].Split('\t');
            if (parts.Length != 2 || parts[0].Length == 0 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var age) ||
                age >= KeptForOpenings)
                return null;
            kept[i - 1] = (parts[0], age);
        }
        return kept;
    }
}
