using Spinhall.Catalogue;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// A screen nobody plays runs at 60 frames a second for as long as the game stays open: what its frames allocate
/// is garbage the collector must come for, with a pause each time. An idle frame allocates nothing.
/// </summary>
public class IdleFrameTests
{
    public static TheoryData<string> Screens => new([SceneNames.Title, SceneNames.Lobby, .. GameScenes.machines.Select(row => row.scene)]);

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_idle_frame_allocates_nothing(string screen)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(screen);
        // The opening animations end and the effects that stay on screen have come up to their full count of particles.
        host.Step(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
