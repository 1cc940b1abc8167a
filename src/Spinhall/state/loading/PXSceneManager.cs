using Spinhall.Platform;

namespace Spinhall.State.Loading;

/// <summary>
/// Loads a scene in the background behind a loading screen: unused art is let go first, then the scene is
/// prepared with its activation held back until it is ready, and the platform switches to it. One load at a time.
/// </summary>
public sealed class PXSceneManager : SingletonComponent<PXSceneManager>
{
    /// <summary>Where a background operation stops while the scene's activation is held back.</summary>
    const float HeldProgress = 0.9f;

    Action<float, bool>? _callback;
    Action? _refused;
    SceneLoad? _sceneAsync;
    AsyncOperation? _assetAsync;
    /// <summary>The shortest a load may take: the new scene waits until then to take over.</summary>
    float _minsec;
    float _elapsed;
    string? _sceneName;
    int _sceneIdx;
    float _sceneProgress;
    float _assetProgress;
    bool _sceneComplete;
    bool _assetComplete;
    bool _enable;

    /// <summary>A load is running.</summary>
    public bool loading => _callback != null;

    /// <summary>
    /// Starts loading <paramref name="sceneName"/>; ignored for a scene that does not exist or while a load runs.
    /// When the scene turns out not to be buildable (damaged data, missing art), the load ends and
    /// <paramref name="refused"/> runs, so that a loading screen never waits for a scene that will not come. A
    /// loading screen may ask for <paramref name="minimumSeconds"/>, so that its bar is seen to fill before a quick
    /// load takes it away.
    /// </summary>
    public void LoadScene(string sceneName, Action<float, bool> callback, Action? refused = null, float minimumSeconds = 0f)
    {
        if (!SceneManager.CanLoad(sceneName) || loading) return;
        Begin(sceneName, -1, callback, refused, minimumSeconds);
    }

    public void LoadScene(int idx, Action<float, bool> callback, Action? refused = null, float minimumSeconds = 0f)
    {
        if (loading) return;
        Begin(null, idx, callback, refused, minimumSeconds);
    }

    void Begin(string? sceneName, int idx, Action<float, bool> callback, Action? refused, float minimumSeconds)
    {
        _minsec = minimumSeconds;
        _sceneName = sceneName;
        _sceneIdx = idx;
        _assetAsync = SceneManager.UnloadUnusedAssets();
        _callback = callback;
        _refused = refused;
        _elapsed = 0f;
        _sceneProgress = 0f;
        _assetProgress = 0f;
        _enable = true;
    }

    protected override void Update()
    {
        if (!_enable || _callback == null) return;
        if (_assetAsync != null)
        {
            _assetProgress = Math.Clamp(_assetAsync.progress / HeldProgress, 0f, 1f) * 0.5f;
            Services.log.Write("_assetAsync " + _assetAsync.progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (_assetAsync.isDone) _assetComplete = true;
        }
        if (_assetAsync is { isDone: true } && _sceneAsync == null)
        {
            _assetAsync = null;
            _sceneAsync = _sceneName != null ? SceneManager.LoadSceneAsync(_sceneName) : SceneManager.LoadSceneAsync(_sceneIdx);
            if (_sceneAsync == null)
            {
                Refuse();
                return;
            }
            _sceneAsync.allowSceneActivation = false;
        }
        _elapsed += Time.deltaTime;
        if (_sceneAsync != null)
        {
            _sceneProgress = Math.Clamp(_sceneAsync.progress / HeldProgress, 0f, 1f) * 0.5f;
            if (_sceneAsync.progress >= HeldProgress)
            {
                _sceneComplete = true;
                if (_minsec <= _elapsed) _sceneAsync.allowSceneActivation = true;
            }
        }
        if (_minsec <= _elapsed && _assetComplete && _sceneComplete)
        {
            Services.log.Write("completed");
            Reset();
            return;
        }
        _callback(Math.Clamp(_sceneProgress + _assetProgress, 0f, 1f), false);
    }

    void Refuse()
    {
        var refused = _refused;
        Reset();
        refused?.Invoke();
    }

    void Reset()
    {
        _sceneName = null;
        _sceneAsync = null;
        _assetAsync = null;
        _callback = null;
        _refused = null;
        _sceneComplete = false;
        _assetComplete = false;
        _enable = false;
    }
}
