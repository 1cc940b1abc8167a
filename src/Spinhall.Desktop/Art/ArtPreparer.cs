using Spinhall.Platform;

namespace Spinhall.Desktop.Art;

/// <summary>
/// Gets a scene's art ready before it is built: its folders are rasterized (or read from the cache) on worker
/// threads while the loading screen shows, and the pictures its last opening drew are read and uploaded a few per
/// frame, so that its first frame finds them there. The scene waits for those uploads and for its folders to be in
/// the cache; the rest of its pictures stay there until they show.
/// </summary>
public sealed class ArtPreparer(SpriteTextures textures, ISpriteSource library, SceneOpenings openings, Func<string> activeScene, SceneCatalog catalog)
    : IScenePreparer
{
    /// <summary>Folders every scene draws from, never let go.</summary>
    public const string SharedFolder = "shared";

    /// <summary>Milliseconds of a frame that uploads may take while a scene loads.</summary>
    const double UploadBudgetMs = 6;

    public IScenePreparation Prepare(SceneEntry scene)
    {
        // Naming a sprite may read its file for its size: off this thread, which draws the loading screen.
        var opening = Task.Run(() =>
        {
            var sprites = openings.Of(scene.name).Select(library.Get).ToList();
            textures.PrepareToDraw(sprites);
            return sprites;
        });
        return new Preparation(textures, textures.PrepareFolders(scene.assetFolders), opening);
    }

    /// <summary>
    /// Starts on the folders of a scene that was switched to directly: its named sprites are already on their
    /// way (each starts when the builder names it) and a frame waits only for those it draws; the rest follow.
    /// </summary>
    public void PrepareInBackground(SceneEntry scene) => Task.Run(() => textures.PrepareFolders(scene.assetFolders));

    /// <summary>
    /// Gets the pictures the scene's first frame shows read on the workers, kept for upload, while the window that
    /// frame waits for is still opening (any thread, once the scene is built).
    /// </summary>
    public void PrepareFirstFrame(GameEngine engine)
    {
        var shown = new HashSet<Sprite>();
        foreach (var root in engine.roots) CollectShown(root, 1f, shown);
        textures.PrepareToDraw(shown);
    }

    /// <summary>The pictures of active images and effects under <paramref name="go"/> that are not faded out, as a frame meets them.</summary>
    static void CollectShown(GameObject go, float alpha, HashSet<Sprite> into)
    {
        if (!go.activeInHierarchy || go.isDestroyed) return;
        foreach (var c in go.components)
            if (c is CanvasGroup { enabled: true } group) alpha *= group.alpha;
        if (alpha <= 0f) return;
        foreach (var c in go.components)
        {
            if (!c.enabled || c.isDestroyed) continue;
            if (c is Image { activeSprite: { } picture }) into.Add(picture);
            else if (c is ParticleEffect { sprite: { } particle }) into.Add(particle);
        }
        foreach (var child in go.children) CollectShown(child, alpha, into);
    }

    public AsyncOperation ReleaseUnused()
    {
        var keep = new HashSet<string>(StringComparer.Ordinal) { SharedFolder };
        if (catalog.Contains(activeScene())) keep.UnionWith(catalog[activeScene()].assetFolders);
        textures.Release(keep.Contains);
        return CompletedOperation.Create();
    }

    sealed class Preparation(SpriteTextures textures, IReadOnlyList<RasterJobHandle> jobs, Task<List<Sprite>> opening) : IScenePreparation
    {
        public float Poll()
        {
            textures.UploadFinished(UploadBudgetMs);
            textures.ThrowIfFailed();
            // A record naming a picture that cannot be had leaves it to the first frame, which says why.
            var shown = opening.IsCompletedSuccessfully ? opening.Result : [];
            var total = jobs.Count + shown.Count + (opening.IsCompleted ? 0 : 1);
            if (total == 0) return 1f;
            var done = jobs.Count(j => j.isDone) + shown.Count(s => !textures.Awaits(s));
            return done / (float)total;
        }
    }
}
