using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// A screen nobody plays runs at 60 frames a second for as long as the game stays open: what its frames allocate
/// is garbage the collector must come for, with a pause each time. An idle frame allocates nothing.
/// </summary>
public class IdleFrameTests
{
    /// <summary>Panels opened over the lobby: the bonus wheel, where the focus still looks for a control to take, and the
    /// missions and trophies, which follow play while they show. The missions' countdown is held still: a text that
    /// changes each second is a new one each second, as it must be.</summary>
    static readonly Dictionary<string, Action<HeadlessHost>> LobbyPanels = new()
    {
        [SceneNames.Lobby + " wheel"] = host => host.Click(host.Find<LobbyScene>().wheelButton.GetComponent<Button>()!),
        [SceneNames.Lobby + " missions"] = host => OpenMissions(host),
        [SceneNames.Lobby + " trophies"] = host => host.Click(OpenMissions(host).trophies),
    };

    static MissionsPanel OpenMissions(HeadlessHost host)
    {
        var missions = host.Find<LobbyScene>().missions;
        missions.screen.untilNextSet = () => TimeSpan.FromHours(5);
        host.Click(missions.button);
        host.Step(0.6f);
        return missions;
    }

    public static TheoryData<string> Screens =>
        new([SceneNames.Title, SceneNames.Lobby, .. LobbyPanels.Keys, .. GameScenes.machines.Select(row => row.scene)]);

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_idle_frame_allocates_nothing(string screen)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        var panel = LobbyPanels.GetValueOrDefault(screen);
        host.LoadScene(panel != null ? SceneNames.Lobby : screen);
        panel?.Invoke(host);
        // The opening animations end and the effects that stay on screen have come up to their full count of particles.
        host.Step(5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
