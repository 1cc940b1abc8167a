using Spinhall.Catalogue;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// Every button and every toggle a player can press clicks with the tap sound, in every room and on every overlay
/// it opens; a toggle that only marks a state (not interactable) changes silently.
/// </summary>
public class TapTests
{
    public static TheoryData<string> Rooms => new([SceneNames.Title, SceneNames.Lobby, .. GameScenes.machines.Select(row => row.scene)]);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_button_and_every_toggle_a_player_presses_carries_the_tap(string room)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(room);
        host.Frame();

        var silentButtons = host.engine.FindAll<Button>().Where(b => b.GetComponent<PXButtonTap>() == null);
        var silentToggles = host.engine.FindAll<Toggle>().Where(t => t.interactable && t.GetComponent<PXToggleTap>() == null);
        Assert.Empty(silentButtons.Select(b => b.gameObject.path).Concat(silentToggles.Select(t => t.gameObject.path)));
    }

    [Fact]
    public void A_press_on_a_store_pack_taps_once()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(SceneNames.Lobby);
        var store = host.engine.FindAll<Spinhall.Store.PXGameStore>().Single();
        store.Appear();
        host.Step(0.5f);

        host.Click(store.packs[1]);
        Assert.Equal(1, host.audio.played.Count(c => c == GameSounds.Move));
    }
}
