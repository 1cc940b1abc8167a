namespace Spinhall.Platform;

/// <summary>
/// Background work the platform polls once per frame. A scene load stops at 0.9 while its activation is held
/// back, and switches scenes in the frame after activation is allowed.
/// </summary>
public class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
}

public sealed class SceneLoad : AsyncOperation
{
    internal SceneLoad(string sceneName, IScenePreparation preparation)
    {
        this.sceneName = sceneName;
        this.preparation = preparation;
    }

    public string sceneName { get; }
    internal IScenePreparation preparation { get; }

    /// <summary>While false the load waits at 0.9 with the old scene still running.</summary>
    public bool allowSceneActivation { get; set; } = true;
}

/// <summary>What a host does ahead of a scene switch (the desktop rasterizes the scene's art).</summary>
public interface IScenePreparation
{
    /// <summary>Called once per frame while the load runs; returns the progress, 1 when done.</summary>
    float Poll();
}

public interface IScenePreparer
{
    IScenePreparation Prepare(SceneEntry scene);
    /// <summary>Drops prepared art that no loaded scene uses.</summary>
    AsyncOperation ReleaseUnused();
}

/// <summary>The headless preparer: art needs no preparing, so loads take a few frames to show real progress.</summary>
public sealed class FramePacedPreparer(int framesPerLoad = 3) : IScenePreparer
{
    public IScenePreparation Prepare(SceneEntry scene) => new Paced(framesPerLoad);

    public AsyncOperation ReleaseUnused() => new AsyncOperation { progress = 1f, isDone = true };

    sealed class Paced(int frames) : IScenePreparation
    {
        int _polls;

        public float Poll() => Math.Min(1f, (float)++_polls / Math.Max(1, frames));
    }
}
