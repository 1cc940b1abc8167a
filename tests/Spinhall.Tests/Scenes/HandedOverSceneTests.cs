using Spinhall.Catalogue;
using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Loading;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// The desktop builds its first scene on a worker while the window opens, then plays it on the main thread: the
/// scene and its run-long managers belong to the engine, not to the thread that built them.
/// </summary>
public sealed class HandedOverSceneTests
{
    public static TheoryData<string> Scenes => new([SceneNames.Lobby, .. GameScenes.machines.Select(m => m.scene)]);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_built_on_another_thread_plays_on_this_one_with_the_managers_it_was_built_with(string scene)
    {
        using var folder = new SaveFolder();
        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = folder.path });
        var engine = host.engine;
        engine.Release();
        Assert.True(OnAnotherThread(engine, () => engine.scenes.SwitchNow(scene)));

        host.Step(1f);

        Assert.Same(Assert.Single(engine.FindAll<PXGameSettings>()), PXGameSettings.instance);
        Assert.Same(Assert.Single(engine.FindAll<PlayerGoals>()), PlayerGoals.instance);
        Assert.Same(Assert.Single(engine.FindAll<PXGameManager>()), PXGameManager.instance);
        Assert.Equal(scene, engine.scenes.activeScene);
        // Where the run is going is the engine's too: a machine left from here goes back to the lobby.
        PXLFLoading.state = PXLoadingState.Out;
        host.Step(0.1f);
        Assert.Equal(PXLoadingState.Out, OnAnotherThread(engine, () => PXLFLoading.state));
        host.Quit();
    }

    /// <summary>The work on a thread of its own (a task waited for could run on the waiting thread).</summary>
    static T OnAnotherThread<T>(GameEngine engine, Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            engine.MakeCurrent();
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                engine.Release();
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The work failed on its thread.", failure);
        return result;
    }
}
