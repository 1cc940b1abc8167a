using Spinhall.Catalogue;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Kit;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.Scenes;

/// <summary>A room of a test's own making, a screen in size, opened headless and settled for a moment; and the save a run wrote.</summary>
static class Stage
{
    /// <param name="beforeLoading">Sets up the host's services before the room is built, such as how its adverts answer.</param>
    public static HeadlessHost Open(string scene, Action<GameObject> build, HeadlessOptions? options = null,
        Action<HeadlessHost>? beforeLoading = null)
    {
        var catalog = new SceneCatalog().AddRoom(scene, () => build(UiKit.Node(scene, null, Vector2.Zero, UiKit.ScreenSize)));
        var host = new HeadlessHost(catalog, options);
        beforeLoading?.Invoke(host);
        host.LoadScene(scene);
        host.Step(0.2f);
        return host;
    }

    /// <summary>What the save file holds once what the run has changed so far is written.</summary>
    public static PXGameData SavedGame(this HeadlessHost host)
    {
        host.engine.MakeCurrent();
        foreach (var settings in host.engine.FindAll<PXGameSettings>()) settings.Flush();
        return SaveFileReader.Decode(File.ReadAllBytes(Path.Combine(host.dataPath, PXGameSettings.FileName)));
    }
}
