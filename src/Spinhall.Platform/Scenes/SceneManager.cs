namespace Spinhall.Platform;

/// <summary>Switches and loads the scenes of one engine.</summary>
public sealed class SceneManagerCore
{
    readonly GameEngine _engine;
    string? _pendingSwitch;
    SceneLoad? _loading;
    readonly HashSet<(string scene, string reason)> _logged = new();

    internal SceneManagerCore(GameEngine engine, SceneCatalog catalog)
    {
        _engine = engine;
        this.catalog = catalog;
    }

    public SceneCatalog catalog { get; }
    public IScenePreparer preparer { get; set; } = new FramePacedPreparer();
    public string activeScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<string>? sceneActivated;

    /// <summary>Raised with a scene's name and the reason when it could not be built; the game stays where it was.</summary>
    public event Action<string, string>? sceneRefused;

    public bool CanLoad(string name) => catalog.Contains(name);

    /// <summary>Switches scenes at the start of the next frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (IsKnown(name)) _pendingSwitch = name;
    }

    /// <summary>
    /// Starts a background load. Returns null and changes nothing while another load runs or for an unknown name.
    /// </summary>
    public SceneLoad? LoadSceneAsync(string name)
    {
        if (_loading != null || !IsKnown(name) || Refused(name)) return null;
        _loading = new SceneLoad(name, preparer.Prepare(catalog[name]));
        return _loading;
    }

    public SceneLoad? LoadSceneAsync(int buildIndex)
    {
        if (buildIndex >= 0 && buildIndex < catalog.names.Count) return LoadSceneAsync(catalog.names[buildIndex]);
        _engine.services.log.Write($"Scene load ignored: no scene at build index {buildIndex}.");
        return null;
    }

    bool IsKnown(string name)
    {
        if (catalog.Contains(name)) return true;
        _engine.services.log.Write($"Scene load ignored: no scene named \"{name}\" in the catalog.");
        return false;
    }

    public AsyncOperation UnloadUnusedAssets() => preparer.ReleaseUnused();

    /// <summary>
    /// Builds a scene right now, replacing the current one (hosts use it for the first scene). A background load
    /// still running is abandoned and reported done, so that whoever polls it does not wait for ever. A scene that
    /// cannot be built leaves the current one as it is (or, when its builder fails half way, built again) and
    /// returns false.
    /// </summary>
    public bool SwitchNow(string name)
    {
        _pendingSwitch = null;
        if (_loading != null) Abandon(_loading, name);
        if (Refused(name)) return false;
        var previous = activeScene;
        try
        {
            Build(name);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Half a scene must not stay behind: its parts would act on what was never made.
            _engine.DestroySceneRoots();
            activeScene = "";
            Refuse(name, e.Message);
            if (previous != "" && previous != name) Build(previous);
            return false;
        }
        return true;
    }

    void Build(string name)
    {
        _engine.DestroySceneRoots();
        activeScene = name;
        _engine.Build(() =>
        {
            catalog[name].build();
            return 0;
        });
        sceneActivated?.Invoke(name);
    }

    /// <summary>Asks the scene's check; a scene that cannot be built is reported and true is returned.</summary>
    bool Refused(string name)
    {
        var reason = Check(name);
        if (reason == null) return false;
        Refuse(name, reason);
        return true;
    }

    /// <summary>
    /// Why a scene cannot be built now (damaged data, missing art), or null when it can, for a screen that shows
    /// its scenes before the player picks one. Each reason is logged the first time it is found, however often
    /// the screen asks.
    /// </summary>
    public string? Unavailable(string name)
    {
        if (!catalog.Contains(name)) return $"no scene named \"{name}\"";
        var reason = Check(name);
        if (reason != null && _logged.Add((name, reason))) _engine.services.log.Write($"The scene \"{name}\" cannot open: {reason}");
        return reason;
    }

    string? Check(string name)
    {
        try
        {
            return catalog[name].check?.Invoke();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return e.Message;
        }
    }

    void Refuse(string name, string reason)
    {
        _engine.services.log.Write($"The scene \"{name}\" could not open: {reason}");
        sceneRefused?.Invoke(name, reason);
    }

    internal void ActivatePending()
    {
        if (_pendingSwitch != null) SwitchNow(_pendingSwitch);
        else if (_loading != null) PollLoad(_loading);
    }

    void Abandon(SceneLoad load, string switchedTo)
    {
        _loading = null;
        load.progress = 1f;
        load.isDone = true;
        _engine.services.log.Write($"Scene load of \"{load.sceneName}\" abandoned: switched to \"{switchedTo}\".");
    }

    void PollLoad(SceneLoad load)
    {
        var prepared = load.preparation.Poll();
        load.progress = Math.Min(0.9f, prepared * 0.9f);
        if (prepared < 1f) return;
        if (!load.allowSceneActivation) return;
        _loading = null;
        SwitchNow(load.sceneName);
        load.progress = 1f;
        load.isDone = true;
    }
}

/// <summary>The scene manager of the engine on this thread.</summary>
public static class SceneManager
{
    static SceneManagerCore core => GameEngine.current.scenes;
    public static string activeScene => core.activeScene;
    public static bool CanLoad(string name) => core.CanLoad(name);
    /// <inheritdoc cref="SceneManagerCore.Unavailable"/>
    public static string? Unavailable(string name) => core.Unavailable(name);
    /// <summary>The first scene of the build list, where the game starts.</summary>
    public static string FirstScene => core.catalog.names.Count > 0 ? core.catalog.names[0] : "";
    public static void LoadScene(string name) => core.LoadScene(name);
    public static SceneLoad? LoadSceneAsync(string name) => core.LoadSceneAsync(name);
    public static SceneLoad? LoadSceneAsync(int buildIndex) => core.LoadSceneAsync(buildIndex);
    public static AsyncOperation UnloadUnusedAssets() => core.UnloadUnusedAssets();
}
