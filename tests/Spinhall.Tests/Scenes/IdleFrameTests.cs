using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// A screen nobody plays runs at 60 frames a second for as long as the game stays open: what its frames allocate
/// is garbage the collector must come for, with a pause each time. An idle frame allocates nothing.
/// </summary>
public class IdleFrameTests
{
    /// <summary>The lobby with its bonus wheel opened over it, where the focus still looks for a control to take.</summary>
    const string LobbyWheel = SceneNames.Lobby + " wheel";

    public static TheoryData<string> Screens =>
        new([SceneNames.Title, SceneNames.Lobby, LobbyWheel, .. GameScenes.machines.Select(row => row.scene)]);

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_idle_frame_allocates_nothing(string screen)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(screen == LobbyWheel ? SceneNames.Lobby : screen);
        if (screen == LobbyWheel) host.Click(host.Find<LobbyScene>().wheelButton.GetComponent<Button>()!);
        // The opening animations end and the effects that stay on screen have come up to their full count of particles.
        host.Step(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
