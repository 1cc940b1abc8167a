using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Spinhall.Desktop.Art;
using Spinhall.Desktop.Audio.Playback;
using Spinhall.Desktop.Input;
using Spinhall.Desktop.Overlay;
using Spinhall.Desktop.Rendering;
using Spinhall.Desktop.Services;
using Spinhall.Desktop.Text;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Catalogue;

namespace Spinhall.Desktop.Host;

/// <summary>
/// The game in a window: it builds the first scene while the window opens, with the fonts and the art on their way
/// beside it, runs the engine's frame at the target rate, draws, and shuts everything down in order when the window
/// closes. What the first frame does not need (the sounds, the window's icon) starts once it shows.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    const double UploadBudgetMs = 3;

    readonly DesktopOptions _options;
    readonly DesktopLog _log;
    readonly HostOverlay _overlay = new();
    readonly WindowInput _input = new(Raylib.ToggleBorderlessWindowed);
    readonly List<WindowEvent> _events = new();
    IWindowEvents? _eventSource;
    readonly GamepadInput _gamepads;
    readonly WindowScreenshots _screenshots = new();
    readonly HashSet<Sprite> _visible = new();
    readonly string _dataFolder;
    ArtCache? _cache;
    Task? _sweep;
    DesktopSpriteLibrary? _sprites;
    FontSet? _fonts;
    ShaderLibrary? _shaders;
    Painter? _painter;
    LabelBakery? _bakery;
    SceneRenderer? _renderer;
    OverlayPainter? _overlayPainter;
    GameEngine? _engine;
    bool _windowOpen;
    RaylibAudio? _audio;
    readonly List<PosixSignalRegistration> _signals = new();
    volatile string? _endedBy;
    readonly FramePacer _pacer = new();
    readonly ScreenDamage _damage = new();
    FramePresenter? _presenter;
    Action<ScreenRect>? _drawRegion;
    int _textureChanges = -1;
    Task<(int size, byte[] pixels)[]>? _icon;
    LabelCache? _labelCache;
    ArtPreparer? _preparer;
    SceneOpenings? _openings;
    // The scene just opened, until its first frame has said how many of its pictures it had to wait for.
    string? _firstDrawOf;
    Task? _labelsKept;
    bool _unthrottled;
    bool _wholeSteps;
    int _frames;

    /// <summary>The data folder must exist already (see <see cref="DataFolderProblem"/>).</summary>
    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _dataFolder = DataFolderOf(options);
        _log = new DesktopLog(_dataFolder);
        _gamepads = new GamepadInput(_log);
        // raylib's notices would repeat what the log says; its errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    static string DataFolderOf(DesktopOptions options) => Path.GetFullPath(options.dataDir ?? DiskDataFolder.userFolder);

    /// <summary>Makes the data folder; null when it is there, else one line saying why it cannot be used.</summary>
    public static string? DataFolderProblem(DesktopOptions options)
    {
        string folder;
        try
        {
            folder = DataFolderOf(options);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"The data folder \"{options.dataDir}\" is not a usable path ({e.Message}).";
        }
        if (File.Exists(folder)) return $"The data folder {folder} is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {folder} cannot be made: {e.Message}";
        }
    }

    /// <summary>Whether files can be written in the data folder (a probe file is made and removed).</summary>
    static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public IDebugLog log => _log;

    /// <summary>Runs until the window closes (or the screenshot is taken); returns the process exit code.</summary>
    public int Run()
    {
        var failed = Start();
        if (failed != null) return failed.Value;
        int? exit;
        while ((exit = Frame()) == null) { }
        return exit.Value;
    }

    /// <summary>
    /// Opens the window and the first scene; null when the game can run, else the exit code. The scene is built on
    /// a worker while the window opens (building draws nothing, so it needs no window), with the fonts and the art
    /// on their way beside it; what draws waits for the window, on this thread.
    /// </summary>
    public int? Start()
    {
        var catalog = Spinhall.Catalogue.GameScenes.Create().AddPreviews();
        if (StartSceneOf(catalog) is not { } startScene) return 2;
        var writable = StartSession();
        var fontLoading = StartLoadingFonts(writable);
        StartLoadingArt(catalog[startScene].assetFolders, writable);
        _labelCache = _options.render.cacheLabels ? new LabelCache(_dataFolder, startScene, _log, writable) : null;
        // The scene measures text with the fonts as soon as they are read; without a usable font file they come
        // from raylib, which needs the window.
        var fonts = new TaskCompletionSource<FontSet>(TaskCreationOptions.RunContinuationsAsynchronously);
        fontLoading.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result is { } set) fonts.TrySetResult(set);
        }, TaskScheduler.Default);
        var building = Task.Run(() => BuildFirstScene(catalog, startScene, fonts.Task));
        // Whatever stops the start, the half-built scene is torn down with the rest, which must wait for its builder.
        void Abandon()
        {
            fonts.TrySetCanceled();
            Task.WhenAny(building).Wait();
        }
        if (!OpenWindow())
        {
            Abandon();
            return 1;
        }
        try
        {
            _fonts = fontLoading.GetAwaiter().GetResult() ?? FontSet.Fallback();
        }
        catch (Exception)
        {
            Abandon();
            throw;
        }
        fonts.TrySetResult(_fonts);
        _fonts.Upload(_log);
        PrepareDrawing();
        if (_labelCache != null) _bakery?.KeepFirstFrameIn(_labelCache);
        var opened = building.GetAwaiter().GetResult();
        _engine!.MakeCurrent();
        return opened ? null : 1;
    }

    /// <summary>
    /// The engine and the first scene, on a worker; false when neither that scene nor the first could open. A start
    /// scene that cannot open leaves the game on its first scene, which says why.
    /// </summary>
    bool BuildFirstScene(SceneCatalog catalog, string startScene, Task<FontSet> fonts)
    {
        var engine = StartEngine(catalog, fonts);
        try
        {
            ApplyLaunchOptions(engine);
            var opened = engine.scenes.SwitchNow(startScene) || (startScene != catalog.names[0] && engine.scenes.SwitchNow(catalog.names[0]));
            if (opened) _preparer!.PrepareFirstFrame(engine);
            return opened;
        }
        finally
        {
            // The main thread runs the engine from here on.
            engine.Release();
        }
    }

    /// <summary>The scene the run opens with: the one asked for, or the first; null, having said why, when there is none.</summary>
    string? StartSceneOf(SceneCatalog catalog)
    {
        var startScene = _options.scene ?? catalog.names.FirstOrDefault();
        if (startScene != null && catalog.Contains(startScene)) return startScene;
        Console.Error.WriteLine(startScene == null
            ? "The game has no scenes."
            : $"No scene named \"{startScene}\". Scenes: {string.Join(", ", catalog.names)}.");
        return null;
    }

    /// <summary>The audio device, the data folder's check and the signals that end the session; whether the folder can be written.</summary>
    bool StartSession()
    {
        _audio = new RaylibAudio(_log);
        var writable = CanWrite(_dataFolder);
        if (!writable) _log.Write($"Warning: the data folder {_dataFolder} cannot be written; this run's progress cannot be kept.");
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The session ends as closing the window does: owed coins are banked and saved.
                context.Cancel = true;
                _endedBy = context.Signal.ToString();
            }));
        return writable;
    }

    Task<FontSet?> StartLoadingFonts(bool writable)
    {
        var (regularFont, boldFont) = FontLocator.Find(_options.font);
        if (_options.font != null && regularFont == null) _log.Write($"Warning: the font {_options.font} does not exist.");
        return FontSet.StartLoading(regularFont, boldFont, new FontCache(_dataFolder, _log, writable), _log);
    }

    /// <summary>The art starts on its way before the window opens, at the scale the window will have.</summary>
    void StartLoadingArt(IReadOnlyList<string> firstFolders, bool writable)
    {
        var scale = _options.render.fixedArtScale ?? ArtScale.For(Letterbox.For(_options.windowWidth, _options.windowHeight).scale);
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        _sprites = new DesktopSpriteLibrary(assets, _cache = new ArtCache(_dataFolder, _log, writable), scale);
        _openings = new SceneOpenings(_dataFolder, _log, writable, _sprites.Has);
        // What a killed or starved run left in the cache goes while the first scene opens.
        _sweep = Task.Run(_cache.Sweep);
        var textures = _sprites.textures;
        Task.Run(() => textures.PrepareFolders(firstFolders));
    }

    /// <summary>The shaders, renderer and overlay painter, once the window gives them a context and the fonts are uploaded.</summary>
    void PrepareDrawing()
    {
        var textures = _sprites!.textures;
        _shaders = new ShaderLibrary(_log);
        _painter = new Painter();
        var labels = new LabelDrawer(_painter, _fonts!, textures, _sprites, _log);
        _bakery = _options.render.cacheLabels ? new LabelBakery(_painter, labels) : null;
        if (_options.render.redrawChangesOnly)
        {
            _presenter = new FramePresenter(_damage, _options.render.drawInPlace ? WindowSubBuffer.ForCurrentWindow() : null);
            _drawRegion = r => DrawRegion(r);
        }
        _renderer = new SceneRenderer(_painter, textures, labels, _shaders, _bakery, _options.render.skipCovered);
        _overlayPainter = new OverlayPainter(_painter, textures, _sprites, labels, _fonts!.layout);
        _screenshots.Attach(() => ScreenCapture.Capture(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), DrawFrame));
    }

    /// <summary>The engine on this thread, logging a fault and going on, preparing each scene's art as it opens.</summary>
    GameEngine StartEngine(SceneCatalog catalog, Task<FontSet> fonts)
    {
        var engine = _engine = new GameEngine(CreateServices(fonts), catalog);
        // A fault in one piece of game code is logged and the game goes on, rather than the window freezing.
        engine.hookFailed = e => _log.Write($"Error: {e}");
        engine.MakeCurrent();
        var preparer = _preparer = new ArtPreparer(_sprites!.textures, _sprites, _openings!, () => engine.scenes.activeScene, catalog);
        engine.scenes.preparer = preparer;
        engine.scenes.sceneActivated += name =>
        {
            _log.Write($"Scene \"{name}\" opened.");
            _openings!.Begin(name);
            _firstDrawOf = name;
            // What the scene before it drew and this one does not is let go; this one's art comes in behind it.
            preparer.ReleaseUnused();
            preparer.PrepareInBackground(catalog[name]);
        };
        engine.scenes.sceneRefused += (name, reason) => _overlay.Toast(Shorten($"{name} could not open: {reason}"));
        return engine;
    }

    /// <summary>What the command line turns on for the run: the frame rate, calm motion.</summary>
    void ApplyLaunchOptions(GameEngine engine)
    {
        if (_options.showFps)
        {
            // Its dark blue reads on the game's dark scenes only with a light edge.
            foreach (var label in engine.Build(FrameRateDisplay).GetComponentsInChildren<Label>())
            {
                label.outlineColor = new Platform.Color(1f, 1f, 1f, 0.9f);
                label.outlineWidth = 2.5f;
            }
        }
        if (_options.reducedMotion) engine.Build(CalmForTheRun);
    }

    /// <summary>A notice fits the window: a long reason is cut at a word.</summary>
    static string Shorten(string text)
    {
        const int Longest = 110;
        if (text.Length <= Longest) return text;
        var cut = text.LastIndexOf(' ', Longest);
        return text[..(cut > 60 ? cut : Longest)] + "…";
    }

    /// <summary>The play options exist before the first scene so that the launch option holds from its first frame.</summary>
    static GameObject CalmForTheRun()
    {
        var options = Spinhall.State.Options.GameOptions.Create();
        options.reducedMotionForRun = true;
        return options.gameObject;
    }

    static GameObject FrameRateDisplay()
    {
        var display = new GameObject("Frame rate");
        display.AddComponent<Spinhall.State.PXFPSDisplay>();
        GameObject.DontDestroyOnLoad(display);
        return display;
    }

    bool OpenWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_options.windowWidth, _options.windowHeight, "Spinhall");
        if (!Raylib.IsWindowReady())
        {
            const string message = "No window could be opened: is there a display? (Set DISPLAY, or run under xvfb-run.)";
            _log.Write(message);
            return false;
        }
        _windowOpen = true;
        // Escape is the game's back key, not a way out; the close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DesktopOptions.MinimumWidth, DesktopOptions.MinimumHeight);
        _eventSource = GlfwEventHooks.Install(_log);
        return true;
    }

    ServiceSet CreateServices(Task<FontSet> fonts)
    {
        var failing = _options.failing;
        var seed = _options.seed ?? Environment.TickCount;
        return new ServiceSet
        {
            clock = new SystemClock(),
            random = new SeededRandom(seed),
            effectsRandom = SeededRandom.ForEffects(seed),
            data = new DiskDataFolder(_dataFolder),
            log = _log,
            links = new LinkOpener(_log),
            audio = _audio!,
            purchases = new DemoStore(_overlay, _log, failing.HasFlag(FailingService.Store)),
            ads = new DemoAds(_overlay, _log, failing.HasFlag(FailingService.Ads)),
            sharing = new DemoSharing(_overlay, _log, _dataFolder, _screenshots, failing.HasFlag(FailingService.Share)),
            screenshots = _screenshots,
            sprites = _sprites!,
            text = new DesktopTextMeasurer(fonts),
            writeInBackground = true,
            computeInBackground = true,
        };
    }

    /// <summary>One frame of the game, drawn; null while the game goes on, else the exit code.</summary>
    public int? Frame()
    {
        if (_endedBy != null)
        {
            _log.Write($"The session ended ({_endedBy}).");
            return 0;
        }
        if (Raylib.WindowShouldClose())
        {
            _log.Write("The window was closed.");
            return 0;
        }
        var engine = _engine!;
        if (engine.quitRequested)
        {
            _log.Write("The game was quit from the lobby.");
            return 0;
        }
        var textures = _sprites!.textures;
        // A screenshot run steps whole 60 fps frames, so the same seed gives the same picture.
        var fixedStep = _options.screenshot != null || _wholeSteps;
        var measured = _pacer.Elapsed();
        var elapsed = fixedStep ? 1f / 60f : measured;
        var box = CurrentLetterbox();
        if (_options.render.fixedArtScale == null && textures.ScaleAtLeast(ArtScale.For(box.scale)))
            _log.Write($"The window grew: art is drawn again at ×{textures.quality:0.##}.");
        _overlay.RunQueued();
        _eventSource!.Collect(_events);
        _gamepads.Collect(_events, elapsed, Raylib.GetMousePosition());
        if (_events.Count > 0) _presenter?.InputArrived();
        _input.Route(_events, box, engine.input, _overlay, elapsed);
        _events.Clear();
        engine.Frame(elapsed);
        _audio!.Update();
        textures.UploadFinished(UploadBudgetMs);
        textures.ThrowIfFailed();

        _visible.Clear();
        _renderer!.Prepare(engine, _visible, _sprites, box);
        _openings!.Note(_visible);
        var missing = textures.EnsureUploaded(_visible);
        if (_firstDrawOf != null)
        {
            _log.Write($"Scene \"{_firstDrawOf}\" first drawn: {_visible.Count - missing} of its {_visible.Count} pictures were ready, {missing} read for it then.");
            _firstDrawOf = null;
        }
        _renderer.FindCovered();
        _renderer.BakeLabels(box);
        Show(textures);
        _frames++;
        if (!_unthrottled) _pacer.Wait(engine.time.targetFrameRate);

        if (_frames == 1)
        {
            ReportFirstFrame();
            StartWhatWaitedForTheFirstFrame();
        }
        if (_icon is { IsCompleted: true } icon)
        {
            WindowIcon.Set(icon, _log);
            _icon = null;
        }
        if (_options.screenshot != null && _frames >= _options.frames) return SaveScreenshot();
        return null;
    }

    /// <summary>Lets the frame rate go as fast as drawing allows (benchmarks measure the frame, not the wait).</summary>
    public void Unthrottle() => _unthrottled = true;

    /// <summary>Each frame from now on moves the game a whole sixtieth of a second on, however long it took (benchmarks).</summary>
    public void StepWholeFrames() => _wholeSteps = true;

    /// <summary>Counts the pixels that drawing and showing frames fill from now on (null stops counting); for benchmarks.</summary>
    public void CountFill(FillCount? fill)
    {
        _painter!.fill = fill;
        if (_presenter != null) _presenter.fill = fill;
    }

    /// <summary>Frames shown in the window, and of them those that drew anything.</summary>
    public (int shown, int drawn) presented => _presenter is { } p ? (p.shown, p.drawn) : (_frames, _frames);

    void Show(SpriteTextures textures)
    {
        if (_presenter == null)
        {
            Raylib.BeginDrawing();
            DrawFrame();
            Raylib.EndDrawing();
            return;
        }
        // What cannot be told apart by fingerprints is drawn whole: pictures that arrived or went, a dialog.
        if (textures.changes != _textureChanges || _overlay.isShowing)
        {
            _textureChanges = textures.changes;
            _damage.Invalidate();
        }
        _renderer!.NoteDamage(_damage);
        if (!_presenter.Show(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _drawRegion!)) Raylib.PollInputEvents();
    }

    public GameEngine engine => _engine!;

    static Letterbox CurrentLetterbox() => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>One frame: bars, the scene, the host's dialogs (also used for screenshots).</summary>
    void DrawFrame() => DrawRegion(null);

    /// <summary>The frame within one window rectangle only (or whole), into the current target.</summary>
    void DrawRegion(ScreenRect? region)
    {
        var box = CurrentLetterbox();
        _painter!.Begin(box);
        // Clearing keeps to the scissor box: only the region is cleared, and only where no opaque picture will write every pixel.
        if (region is { } r) _painter.PushClip(r.pixels);
        if (region is not { } part || !_renderer!.Hides(part.pixels))
        {
            _painter.fill?.AddRect(region ?? new ScreenRect(0f, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), "(clear)");
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _painter.PushClip(box.viewportPixels);
        _renderer!.Draw(_engine!);
        _overlay.Draw(_overlayPainter!);
        _painter.PopClip();
        Raylib.EndBlendMode();
        if (region != null) _painter.PopClip();
    }

    /// <summary>
    /// What the first frame does not show waits for it, rather than sharing the processors with it: the sounds, the
    /// window's icon, keeping the first frame's labels for the next start.
    /// </summary>
    void StartWhatWaitedForTheFirstFrame()
    {
        _audio!.Begin();
        _icon = WindowIcon.StartDrawing(Path.Combine(AppContext.BaseDirectory, "assets"));
        _labelsKept = _bakery?.KeepFirstFrame();
    }

    void ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _log.Write($"First frame of \"{_engine!.scenes.activeScene}\" {sinceStart.TotalMilliseconds:F0} ms after the process started " +
            $"({_sprites!.textures.textureCount} textures, art at ×{_sprites.textures.quality:0.##}, {_cache!.hits} from the art cache, {_cache.misses} rasterized, " +
            $"{_labelCache?.hits ?? 0} labels from the label cache).");
    }

    int SaveScreenshot()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // What the window shows: with changes alone drawn again, the canvas they were drawn into.
        var png = _presenter != null
            ? _presenter.Screenshot(width, height, _drawRegion!)
            : ScreenCapture.Capture(width, height, DrawFrame);
        if (png == null)
        {
            _log.Write("The screenshot could not be taken.");
            return 1;
        }
        var file = Path.GetFullPath(_options.screenshot!);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, png);
        _log.Write($"Screenshot of frame {_options.frames} saved to {file}.");
        return 0;
    }

    public void Dispose()
    {
        if (_engine != null)
        {
            _engine.MakeCurrent();
            _engine.Quit();
            _engine.Release();
        }
        var held = _sprites?.textures.textureCount ?? 0;
        _sprites?.textures.FinishWrites(TimeSpan.FromSeconds(5));
        _labelsKept?.Wait(TimeSpan.FromSeconds(2));
        _openings?.FinishWrites(TimeSpan.FromSeconds(2));
        _sweep?.Wait(TimeSpan.FromSeconds(5));
        _cache?.Close(TimeSpan.FromSeconds(2));
        _sprites?.textures.Dispose();
        _bakery?.Dispose();
        _presenter?.Dispose();
        _fonts?.Dispose();
        _shaders?.Dispose();
        _audio?.Dispose();
        foreach (var signal in _signals) signal.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        if (ProcessMemory.PeakMegabytes() is { } peak) _log.Write($"Peak memory {peak} MB, with {held} textures held at the end.");
        _log.Dispose();
    }
}
