namespace Spinhall.Platform;

/// <summary>Switches and loads the scenes of one engine.</summary>
public sealed class SceneManagerCore
{
    readonly Engine _engine;
    string? _pendingSwitch;
    SceneLoad? _loading;

    internal SceneManagerCore(Engine engine, SceneCatalog catalog)
    {
        _engine = engine;
        this.catalog = catalog;
    }

    public SceneCatalog catalog { get; }
    public IScenePreparer preparer { get; set; } = new FramePacedPreparer();
    public string activeScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<string>? sceneActivated;

    public bool CanLoad(string name) => catalog.Contains(name);

    /// <summary>Switches scenes at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (!catalog.Contains(name)) throw new ArgumentException($"No scene named \"{name}\" in the catalog.", nameof(name));
        _pendingSwitch = name;
    }

    /// <summary>Starts a background load; returns null (and changes nothing) while another load runs.</summary>
    public SceneLoad? LoadSceneAsync(string name)
    {
        if (_loading != null) return null;
        if (!catalog.Contains(name)) throw new ArgumentException($"No scene named \"{name}\" in the catalog.", nameof(name));
        _loading = new SceneLoad(name, preparer.Prepare(catalog[name]));
        return _loading;
    }

    public SceneLoad? LoadSceneAsync(int buildIndex) =>
        buildIndex >= 0 && buildIndex < catalog.names.Count ? LoadSceneAsync(catalog.names[buildIndex]) : null;

    public AsyncOperation UnloadUnusedAssets() => preparer.ReleaseUnused();

    /// <summary>Builds a scene right now, replacing the current one (hosts use it for the first scene).</summary>
    public void SwitchNow(string name)
    {
        _pendingSwitch = null;
        _engine.DestroySceneRoots();
        activeScene = name;
        _engine.Build(() =>
        {
            catalog[name].build();
            return 0;
        });
        sceneActivated?.Invoke(name);
    }

    internal void ActivatePending()
    {
        if (_loading != null) PollLoad(_loading);
        if (_pendingSwitch != null) SwitchNow(_pendingSwitch);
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
    static SceneManagerCore core => Engine.current.scenes;
    public static string activeScene => core.activeScene;
    public static bool CanLoad(string name) => core.CanLoad(name);
    public static void LoadScene(string name) => core.LoadScene(name);
    public static SceneLoad? LoadSceneAsync(string name) => core.LoadSceneAsync(name);
    public static SceneLoad? LoadSceneAsync(int buildIndex) => core.LoadSceneAsync(buildIndex);
    public static AsyncOperation UnloadUnusedAssets() => core.UnloadUnusedAssets();
}
