using System.Numerics;

namespace Spinhall.Platform.Headless;

public sealed record HeadlessOptions
{
    public int seed { get; init; } = 1;
    /// <summary>The device's local time when the host starts.</summary>
    public DateTime start { get; init; } = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
    /// <summary>How long the device has run when the host starts: carried on from an earlier host, the same device running on.</summary>
    public TimeSpan sinceBoot { get; init; }
    /// <summary>How far the host's local time is ahead of UTC when it starts.</summary>
    public TimeSpan utcOffset { get; init; }
    /// <summary>A data folder to use; null makes a fresh temporary one that is deleted on dispose.</summary>
    public string? dataFolder { get; init; }
    /// <summary>The art folder; null finds "assets" beside the binaries.</summary>
    public string? assetsFolder { get; init; }
    /// <summary>Clip names the audio knows; null accepts every name.</summary>
    public IReadOnlyCollection<string>? clips { get; init; }
    /// <summary>Writes files off the main thread as the desktop does, rather than in step with the frames.</summary>
    public bool writeInBackground { get; init; }
    /// <summary>Does work too long for a frame on a worker as the desktop does, rather than at once in the frame that asks.</summary>
    public bool computeInBackground { get; init; }
    /// <summary>An audio service that plays every source as well, as a device would; null records only.</summary>
    public IAudioService? playOn { get; init; }
}

/// <summary>
/// Runs the game's scenes without a window: a manual clock, a seeded random, a temporary data folder and
/// services that record what they were asked. Frames are whole 60 fps frames; pointer helpers press objects by
/// path through the real input routing, as a player's finger would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly bool _ownsDataFolder;
    readonly DeferredService[] _deferred;

    public HeadlessHost(SceneCatalog catalog, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        dataPath = options.dataFolder ?? Path.Combine(Path.GetTempPath(), "spinhall-test-" + Guid.NewGuid().ToString("N"));
        _ownsDataFolder = options.dataFolder == null;
        Directory.CreateDirectory(dataPath);
        clock = new ManualClock(options.start, options.sinceBoot, options.utcOffset);
        random = new SeededRandom(options.seed);
        effectsRandom = SeededRandom.ForEffects(options.seed);
        audio = new HeadlessAudio(options.clips, options.playOn);
        dataFolder = new DiskDataFolder(dataPath);
        sprites = new SvgSpriteLibrary(options.assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        _deferred = [purchases, ads, sharing];
        engine = new GameEngine(new ServiceSet
        {
            clock = clock,
            random = random,
            effectsRandom = effectsRandom,
            data = dataFolder,
            log = log,
            links = links,
            audio = audio,
            purchases = purchases,
            ads = ads,
            sharing = sharing,
            screenshots = screenshots,
            sprites = sprites,
            writeInBackground = options.writeInBackground,
            computeInBackground = options.computeInBackground,
        }, catalog);
        engine.MakeCurrent();
    }

    public GameEngine engine { get; }
    public ManualClock clock { get; }
    public SeededRandom random { get; }
    public SeededRandom effectsRandom { get; }
    public RecordingLog log { get; } = new();
    public RecordingLinkOpener links { get; } = new();
    public HeadlessAudio audio { get; }
    public SimulatedPurchases purchases { get; } = new();
    public SimulatedAds ads { get; } = new();
    public RecordingSharing sharing { get; } = new();
    public PlaceholderScreenshots screenshots { get; } = new();
    public DiskDataFolder dataFolder { get; }
    public SvgSpriteLibrary sprites { get; }
    public string dataPath { get; }

    /// <summary>Builds a scene at once, replacing the current one, and runs its first frame.</summary>
    public void LoadScene(string name)
    {
        engine.MakeCurrent();
        engine.scenes.SwitchNow(name);
        Frame();
    }

    public void Frame()
    {
        engine.MakeCurrent();
        foreach (var service in _deferred) service.Pump();
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        engine.Frame(FrameSeconds);
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-4);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Frame();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    public GameObject Find(string path) =>
        engine.Find(path) ?? throw new ArgumentException($"No object at \"{path}\" in scene \"{engine.scenes.activeScene}\".");

    public T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new ArgumentException($"The object at \"{path}\" has no {typeof(T).Name}.");

    /// <summary>The one live <typeparamref name="T"/>, wherever it sits in the scene.</summary>
    public T Find<T>() where T : class
    {
        var found = engine.FindAll<T>().Take(2).ToArray();
        return found.Length == 1
            ? found[0]
            : throw new ArgumentException($"Expected one {typeof(T).Name} in scene \"{engine.scenes.activeScene}\", found {(found.Length == 0 ? "none" : "several")}.");
    }

    /// <summary>The centre of an object's rectangle in world space, where a player would touch it.</summary>
    public static Vector2 CentreOf(GameObject target)
    {
        var rt = target.rectTransform;
        return rt.TransformPoint(rt.rect.center);
    }

    public Vector2 CentreOf(string path) => CentreOf(Find(path));

    /// <summary>What a touch at the object's centre would hit (it may be covered by something else).</summary>
    public GameObject? HitAt(string path) => HitAt(Find(path));

    public GameObject? HitAt(GameObject target) => engine.input.Raycast(CentreOf(target));

    public void Press(GameObject target)
    {
        engine.input.PointerDown(CentreOf(target));
        Frame();
    }

    public void Release(GameObject target)
    {
        engine.input.PointerUp(CentreOf(target));
        Frame();
    }

    /// <summary>Presses, keeps the pointer down for <paramref name="seconds"/>, then releases.</summary>
    public void Hold(GameObject target, float seconds)
    {
        Press(target);
        Step(seconds);
        Release(target);
    }

    public void Click(GameObject target)
    {
        Press(target);
        Release(target);
    }

    /// <summary>
    /// Clicks each target in turn within one frame, as a fast double click or a stalled frame delivers them: every
    /// press and release is queued before the frame that handles them all.
    /// </summary>
    public void ClickTogether(params GameObject[] targets)
    {
        foreach (var target in targets)
        {
            var at = CentreOf(target);
            engine.input.PointerDown(at);
            engine.input.PointerUp(at);
        }
        Frame();
    }

    public void ClickTogether(params Component[] targets) => ClickTogether(targets.Select(t => t.gameObject).ToArray());

    public void ClickTogether(params string[] paths) => ClickTogether(paths.Select(Find).ToArray());

    public void Press(Component target) => Press(target.gameObject);
    public void Release(Component target) => Release(target.gameObject);
    public void Hold(Component target, float seconds) => Hold(target.gameObject, seconds);
    public void Click(Component target) => Click(target.gameObject);

    public void Press(string path) => Press(Find(path));
    public void Release(string path) => Release(Find(path));
    public void Hold(string path, float seconds) => Hold(Find(path), seconds);
    public void Click(string path) => Click(Find(path));

    public void Tap(Vector2 worldPoint)
    {
        engine.input.PointerDown(worldPoint);
        Frame();
        engine.input.PointerUp(worldPoint);
        Frame();
    }

    /// <summary>Drags from one world point to another over a few frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        engine.input.PointerDown(from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            engine.input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        engine.input.PointerUp(to);
        Frame();
    }

    public void PressKey(Key key)
    {
        engine.input.KeyDown(key);
        Frame();
        engine.input.KeyUp(key);
    }

    /// <summary>The player closes the game.</summary>
    public void Quit()
    {
        engine.MakeCurrent();
        engine.Quit();
    }

    bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        engine.MakeCurrent();
        engine.DestroyAll();
        engine.Release();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(dataPath, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
