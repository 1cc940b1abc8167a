using Spinhall.Gamble;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Tests.Gamble;
using Spinhall.Tests.Lobby;

namespace Spinhall.Tests.Scenes;

/// <summary>The whole game played by a player who never touches the mouse: keys move the focus and press what it is on.</summary>
public sealed class KeyboardOnlyTests : IDisposable
{
    readonly LobbyHall _hall = new();

    HeadlessHost host => _hall.host;
    Selectable? focused => host.engine.focus.focused;

    /// <summary>A key pressed and let go, a frame each, as a quick press on the keyboard or a gamepad arrives.</summary>
    void Press(Key key)
    {
        host.engine.input.KeyDown(key);
        host.Frame();
        host.engine.input.KeyUp(key);
        host.Frame();
    }

    /// <summary>Tab until the focus is on the control; it must be reachable within one round of the screen.</summary>
    void TabTo(Selectable control, int most = 60)
    {
        for (var i = 0; i < most && focused != control; i++) Press(Key.Tab);
        Assert.True(focused == control, $"Tab never reached {control.gameObject.path}; the focus is on {focused?.gameObject.path ?? "nothing"}");
    }

    void WaitFor(Func<bool> condition, float seconds, string what)
    {
        host.RunUntil(condition, (int)(seconds / HeadlessHost.FrameSeconds));
        Assert.True(condition(), what);
    }

    [Fact]
    public void Lobby_machine_spin_gamble_paytable_lobby_and_present_by_keys_alone()
    {
        // A new player's focus starts on the first tile, so Enter plays at once.
        var sevens = _hall.Tile(SceneNames.SevenSlots);
        Assert.Equal(sevens.playButton, focused);
        Assert.True(host.engine.focus.ringShown);
        Press(Key.Enter);
        WaitFor(() => _hall.active == SceneNames.SevenSlots && host.Find<Spinhall.Machines.MachineScene>() is { } m && m.bottomBar.spin.button.IsInteractable(),
            8f, "Enter on the first tile did not open its machine");
        var machine = host.Find<Spinhall.Machines.MachineScene>();
        host.Step(0.5f);
        var spin = machine.bottomBar.spin.button;
        Assert.Equal(spin, focused);

        // Spins by Enter on SPIN until one wins; an alert on the way is collected with Enter, where the focus goes.
        for (var i = 0; i < 60 && machine.bottomBar.panel.win <= 0f; i++)
        {
            if (focused != spin) Press(Key.Enter);
            host.Step(0.3f);
            if (focused == spin && spin.IsInteractable()) Press(Key.Enter);
            host.Step(3.5f);
        }
        Assert.True(machine.bottomBar.panel.win > 0f, "no winning spin");
        var win = machine.bottomBar.panel.win;
        host.Step(1f);

        // The gamble: its button by Tab, a card by the arrows, the won stake taken by Enter on COLLECT.
        var gambleButton = machine.gambleButton!;
        TabTo(gambleButton);
        Press(Key.Enter);
        host.Step(GambleDesk.OpenAndDealSeconds + 0.3f);
        var round = machine.gamble!.gamble.currentContent!;
        Assert.Contains(focused, round.cards.Skip(1).Select(c => c.GetComponent<Button>()));
        round.dealer.cardValue = GambleDesk.Card(PXSuit.Heart, PXRank.Seven);
        foreach (var card in round.cards.Skip(1)) card.cardValue = GambleDesk.Card(PXSuit.Club, PXRank.Ace);
        var before = focused;
        Press(Key.Right);
        if (focused == before) Press(Key.Left);
        Assert.NotEqual(before, focused);
        Assert.Contains(focused, round.cards.Skip(1).Select(c => c.GetComponent<Button>()));
        Press(Key.Enter);
        host.Step(GambleDesk.RoundSeconds + GambleDesk.OpenAndDealSeconds);
        var bankBefore = machine.topBar.coins.panel.bank;
        TabTo(machine.gamble.collect);
        Press(Key.Enter);
        host.Step(1.5f);
        Assert.Equal(machine.gamble.alert.collect, focused);
        Press(Key.Enter);
        host.Step(2f);
        Assert.Equal(bankBefore + 2f * win, machine.topBar.coins.panel.bank);
        Assert.Equal(spin, focused);

        // I opens the paytable; its page arrows turn by keys; Escape closes it and the focus is back on SPIN.
        Press(Key.I);
        host.Step(1f);
        Assert.True(machine.paytable.info.active, "I did not open the paytable");
        Assert.NotEqual(spin, focused);
        Press(Key.Escape);
        host.Step(1f);
        Assert.False(machine.paytable.info.active);
        Assert.Equal(spin, focused);

        // Escape goes back to the lobby, where the focus is on the machine just played.
        Press(Key.Escape);
        WaitFor(() => _hall.active == SceneNames.Lobby, 8f, "Escape did not lead back to the lobby");
        host.Step(1.5f);
        Assert.Equal(_hall.Tile(SceneNames.SevenSlots).playButton, focused);

        // The present, by the arrows down from the tiles and Enter.
        var box = _hall.box!.GetComponent<Button>()!;
        var bank = _hall.bank;
        for (var i = 0; i < 8 && focused != box; i++) Press(focused!.rectTransform.position.Y > box.rectTransform.position.Y + 50f ? Key.Down : Key.Right);
        Assert.Equal(box, focused);
        Press(Key.Enter);
        host.Step(0.5f);
        Assert.Equal(bank + LobbyGifts.standard!.present, _hall.bank);
        Assert.Contains("present", _hall.saved.timers.Keys);
    }

    [Fact]
    public void The_question_on_leaving_the_hall_starts_on_stay_so_enter_keeps_the_game_open_and_the_focus_where_it_was()
    {
        var tile = focused;
        Press(Key.Escape);
        host.Step(0.5f);
        var leave = _hall.scene.leaveHall;
        Assert.True(leave.active);
        Assert.Equal(leave.stay, focused);
        Press(Key.Enter);
        host.Step(1f);
        Assert.False(leave.active);
        Assert.False(host.engine.quitRequested);
        Assert.Equal(tile, focused);
    }

    public void Dispose() => _hall.Dispose();
}
