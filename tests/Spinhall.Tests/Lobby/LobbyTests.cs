/*
 * Walks through the lobby as a player does: tapping tiles, passing the loading screens, coming
 * back and pressing Escape. Each test gets its own LobbyHall with a fresh save, acts through
 * clicks and keys, and steps the host far enough for animations or loading to end before it
 * checks. The chosen machine is kept in selectedTheme, which links the two halves: opening a tile
 * writes it, and the lobby reads it on opening to mark a tile. A scene object belongs to one
 * visit, so tests fetch the lobby anew after a return.
 */
using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Loading;

namespace Spinhall.Tests.Lobby;

/// <summary>The hub: tiles open their machines through their loading screens, and the last one played is marked on return.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>The loader waits a second, then the bar fills for 0.9 s before the scene switches.</summary>
    const float ThroughLoading = 2.2f;

    readonly LobbyHall _hall = new();

    public void Dispose() => _hall.Dispose();

    /// <summary>
    /// Taken from the game's own list of machines, so a machine added there is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Playable => new(GameScenes.machines.Select(m => m.scene));

    /// <summary>
    /// Scrolls the tile into view before the click, then waits out the loading screen: 1 s and 0.9
    /// s make 1.9 s, which leaves 0.3 s to spare. On return the machine's scene should be active.
    /// </summary>
    void Open(string machine)
    {
        _hall.host.Click(_hall.Scrolled(machine).playButton!);
        _hall.host.Step(ThroughLoading);
    }

    [Fact]
    public void A_new_game_marks_no_tile_and_the_first_tile_tapped_opens_its_machine_and_is_remembered()
    {
        Assert.Equal("", _hall.settings.selectedTheme);
        Assert.Null(_hall.marked);
        Assert.True(_hall.host.audio.Source(GameSounds.LobbyMusic)!.isPlaying);

        _hall.host.Click(_hall.Tile(SceneNames.DivavUvad).playButton!);
        // Checked before any time passes: the tap itself switches to the loading scene, and the
        // machine follows only after the wait.
        Assert.Equal(SceneNames.Loading(SceneNames.DivavUvad), _hall.active);
        Assert.Equal(PXLoadingState.In, PXLFLoading.state);
        _hall.host.Step(ThroughLoading);

        Assert.Equal(SceneNames.DivavUvad, _hall.active);
        Assert.Equal(SceneNames.DivavUvad, _hall.saved.selectedTheme);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void A_level_1_player_opens_every_machine_and_its_home_button_comes_back_to_its_tile_marked(string machine)
    {
        Assert.Equal(1, _hall.settings.level);
        Open(machine);
        Assert.Equal(machine, _hall.active);

        _hall.host.Click(_hall.host.Find<MachineScene>().topBar.lobby);
        Assert.Equal(SceneNames.Loading(machine), _hall.active);
        _hall.host.Step(ThroughLoading);

        Assert.Equal(SceneNames.Lobby, _hall.active);
        Assert.Equal(machine, _hall.marked?.data.sceneName);
        // Waits the loading time once more, so that a leftover switch back into the machine would
        // show itself.
        _hall.host.Step(ThroughLoading);
        Assert.Equal(SceneNames.Lobby, _hall.active);
    }

    [Fact]
    public void Escape_in_a_machine_goes_back_through_its_loading_screen_and_in_the_lobby_asks_before_it_quits_having_saved()
    {
        Open(SceneNames.SevenSlots);

        _hall.host.PressKey(Key.Escape);
        Assert.Equal(SceneNames.Loading(SceneNames.SevenSlots), _hall.active);
        // Both directions use the same loading scene; the state alone tells entering (In) from
        // leaving (Out).
        Assert.Equal(PXLoadingState.Out, PXLFLoading.state);
        _hall.host.Step(ThroughLoading);
        Assert.Equal(SceneNames.Lobby, _hall.active);
        Assert.False(_hall.host.engine.quitRequested);

        // Escape asks; Escape again (or STAY) answers it, and the game plays on.
        var leave = _hall.host.Find<LobbyScene>().leaveHall;
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        Assert.True(leave.active);
        Assert.Equal(LeaveHallScreen.Question, leave.board.Find("Question")!.GetComponent<Label>()!.text);
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        Assert.False(leave.active);
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        _hall.host.Click(leave.stay);
        _hall.host.Step(0.5f);
        Assert.False(leave.active);
        Assert.False(_hall.host.engine.quitRequested);

        // The question has been answered twice by now, with Escape and with STAY, so this also
        // shows that it can be asked a third time and still quits on LEAVE.
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        _hall.host.Click(leave.leave);
        Assert.True(_hall.host.engine.quitRequested);
        // Compared without another step, so the coins must already be in the save file when the
        // quit is requested.
        Assert.Equal(_hall.bank, _hall.saved.coins);
    }

    [Fact]
    public void Escape_closes_only_the_top_most_panel_and_the_settings_close_back_to_the_lobby()
    {
        var lobby = _hall.host.Find<LobbyScene>();
        _hall.host.Click(lobby.settings.toggle);
        _hall.host.Step(0.5f);
        _hall.host.Click(lobby.settings.openSettings);
        _hall.host.Step(0.5f);
        Assert.True(lobby.settings.settings.active);

        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        Assert.False(lobby.settings.settings.active);
        // The menu that led to the settings must be closed as well, so one Escape ends in the
        // plain lobby and does not go on to ask about leaving.
        Assert.False(lobby.settings.menu.show);
        Assert.False(lobby.leaveHall.active);

        // A reminder that comes up over the open history goes first.
        lobby.history.Appear();
        _hall.host.Step(0.5f);
        // Shown by a direct call over the open history, so two panels are up and the next two
        // Escapes have to close them one at a time, the latest first.
        lobby.realityCheck.Appear();
        _hall.host.Step(0.5f);
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        Assert.False(lobby.realityCheck.active);
        Assert.True(lobby.history.active);
        _hall.host.PressKey(Key.Escape);
        _hall.host.Step(0.5f);
        Assert.False(lobby.history.active);
        Assert.False(lobby.leaveHall.active);
        Assert.False(_hall.host.engine.quitRequested);
    }

    [Theory]
    [MemberData(nameof(Playable))]
    public void Back_from_a_machine_the_lobby_opens_on_the_page_that_shows_its_lit_tile(string machine)
    {
        Open(machine);
        _hall.host.Click(_hall.host.Find<MachineScene>().topBar.lobby);
        _hall.host.Step(ThroughLoading);

        // Uses Tile and not Scrolled, which would turn the page itself and hide a lobby that
        // opened on the wrong one.
        var tile = _hall.Tile(machine);
        Assert.Same(tile, _hall.marked);
        // A marked tile could still lie on another page or under something else, so this asks what
        // a press at the button's centre would really hit.
        Assert.Same(tile.playButton!.gameObject, _hall.host.HitAt(tile.playButton.gameObject));
    }

    [Fact]
    public void The_marked_tile_opens_again_when_tapped()
    {
        // Sets the choice directly and reopens the lobby, because the mark is expected to follow
        // the setting when the scene is built.
        _hall.settings.selectedTheme = SceneNames.SevenSlots;
        _hall.Revisit();
        Assert.Equal(SceneNames.SevenSlots, _hall.marked?.data.sceneName);

        Open(SceneNames.SevenSlots);

        Assert.Equal(SceneNames.SevenSlots, _hall.active);
    }

    [Fact]
    public void A_saved_machine_that_no_tile_shows_marks_nothing_and_the_tiles_still_open()
    {
        // A name with no tile must lead to no mark rather than a failure, and the next machine
        // opened replaces it in the settings.
        _hall.settings.selectedTheme = "NoSuchMachine";
        _hall.Revisit();
        Assert.Null(_hall.marked);

        Open(SceneNames.DivavUvad);

        Assert.Equal(SceneNames.DivavUvad, _hall.active);
        Assert.Equal(SceneNames.DivavUvad, _hall.settings.selectedTheme);
    }

    [Fact]
    public void Every_machine_of_the_hall_has_a_tile_in_the_hall_order_and_the_last_says_coming_soon_and_opens_nothing()
    {
        var scene = _hall.scene;
        Assert.Equal(GameScenes.machines.Select(m => m.scene), scene.tiles.Select(t => t.data.sceneName));

        // The coming soon tile comes last in the row, so the last page is turned to before the
        // click. The wait afterwards is as long as a real loading, so a machine opening by mistake
        // would be seen.
        scene.themes.GoToPage(scene.themes.pageCount - 1, animate: false);
        _hall.host.Frame();
        _hall.host.Click(scene.comingSoon);
        _hall.host.Step(ThroughLoading);

        Assert.Equal(SceneNames.Lobby, _hall.active);
        Assert.Equal("", _hall.settings.selectedTheme);
    }
}
