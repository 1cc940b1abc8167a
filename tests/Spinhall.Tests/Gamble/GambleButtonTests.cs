using Spinhall.Gamble;
using Spinhall.Machines.Classic;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Gamble;

/// <summary>The classic machines' gamble button: up after a winning spin, down when the win is gone or staked.</summary>
public class GambleButtonTests
{
    /// <summary>Every classic machine that offers the gamble on its bet panel; Rozevaduzo's button stays in place.</summary>
    public static TheoryData<string> Gambling => new(ClassicMachines.rows.Where(row => row.roles.gamble != null).Select(row => row.scene));

    /// <summary>
    /// The button's local height is the measure of the slide; callers note it at rest and compare
    /// later readings with that.
    /// </summary>
    static float ShownY(SlotTable table) => table.scene.gambleButton!.rectTransform.localPosition.Y;

    [Theory]
    [MemberData(nameof(Gambling))]
    public void A_winning_spin_slides_the_button_up_and_the_next_spin_slides_it_away(string machine)
    {
        using var table = new SlotTable(machine, seed: 4, bank: 100000f);
        var button = table.scene.gambleButton!;
        var panel = (CSPXBottomPanel)table.panel;
        // Read before the first spin, while there is no win and the button is down; the later
        // positions are measured against it.
        var hidden = ShownY(table);
        Assert.False(button.IsInteractable());

        // Stops at the first win, which leaves it pending on the panel; the assertion after it
        // tells a run of 50 losing spins from a button that failed to move.
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        Assert.True(table.panel.win > 0f, "no winning spin");
        table.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        Assert.True(panel.showGamble);
        Assert.True(button.IsInteractable());
        var shown = ShownY(table);
        // The slide covers exactly the button's own height.
        Assert.Equal(hidden + button.rectTransform.size.Y, shown, 3);

        table.host.Click(table.spinButton);
        table.host.Step(CSPXBottomPanel.GambleSlideSeconds / 2f);
        // Half way through the slide the button must be at least one unit from either end, which
        // rules out a jump.
        Assert.InRange(ShownY(table), hidden + 1f, shown - 1f);
        // The panel turns its buttons off for the spin but leaves the gamble button to its own state.
        Assert.False(table.betUp.IsInteractable());
        table.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        Assert.Equal(hidden, ShownY(table), 3);
        Assert.False(button.IsInteractable());
    }

    /// <summary>
    /// Follows a pending win of 220 into the gamble: the overlay shows it as the bet while the
    /// panel still holds it as the win.
    /// </summary>
    [Fact]
    public void The_button_stays_usable_while_the_panel_disables_its_buttons_and_opens_the_gamble_on_the_pending_win()
    {
        using var desk = new GambleDesk(stake: 220f);
        desk.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        desk.panel.SetEnable(false);
        Assert.True(desk.gambleButton.IsInteractable());

        desk.host.Click(desk.gambleButton);
        // The click alone does not lower the button; showGamble turns false only in the course of
        // the time stepped next.
        Assert.True(desk.classicPanel.showGamble);
        desk.host.Step(PXZLGamble.ScaleSeconds + CSPXBottomPanel.GambleSlideSeconds);

        Assert.False(desk.classicPanel.showGamble);
        Assert.False(desk.gambleButton.IsInteractable());
        Assert.Equal("220", desk.overlay.bet.text);
        Assert.Equal(220f, desk.panel.win);
    }

    [Fact]
    public void Setting_showGamble_to_its_value_does_not_move_the_button()
    {
        using var desk = new GambleDesk();
        desk.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        var y = desk.gambleButton.rectTransform.localPosition.Y;
        // Moves the button 7 units off its resting place as a marker: a slide started by either
        // assignment below would carry it away from there.
        desk.gambleButton.rectTransform.SetLocalY(y + 7f);

        desk.classicPanel.showGamble = true;
        desk.panel.win = 300f;
        desk.host.Step(CSPXBottomPanel.GambleSlideSeconds);

        Assert.Equal(y + 7f, desk.gambleButton.rectTransform.localPosition.Y);
    }

    [Fact]
    public void Gambling_a_win_of_auto_spin_stops_it_so_no_further_spin_banks_the_stake()
    {
        using var table = new SlotTable(seed: 4, bank: 100000f);
        table.reels.SetAutoSpin(true);
        // Runs at most 3600 frames; auto spin stays on, so the gamble is opened between two
        // automatic spins.
        table.host.RunUntil(() => table.panel.win > 0f, 60 * 60);
        table.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        // Both amounts are noted before the click, since a further spin would bank the win and
        // change them.
        var stake = table.panel.win;
        var bank = table.coins.bank;

        table.host.Click(table.scene.gambleButton!);
        // Ten seconds give a still active auto spin time to start again, which would show in the
        // bank or the win.
        table.host.Step(10f);

        Assert.False(table.reels.autoSpin);
        Assert.Equal(bank, table.coins.bank);
        Assert.Equal(stake, table.panel.win);
        // Formatted with the current culture, so that the expected text follows the same number
        // format as the label on the machine running the test.
        Assert.Equal(stake.ToString(System.Globalization.CultureInfo.CurrentCulture), table.scene.gamble!.bet.text);
    }

    /// <summary>
    /// A win of 150 is pending and the button has slid up, but with free games on the click must do
    /// nothing: the overlay stays at scale 0, and no stake is recorded on the panel.
    /// </summary>
    [Fact]
    public void A_win_left_pending_as_free_games_start_is_not_offered_for_the_gamble()
    {
        using var desk = new GambleDesk(stake: 150f);
        desk.host.Step(CSPXBottomPanel.GambleSlideSeconds);
        desk.table.freeGames.freeSpins = 5;
        desk.table.reels.freeGame = true;

        desk.host.Click(desk.gambleButton);
        desk.host.Step(PXZLGamble.ScaleSeconds);

        Assert.Equal(0f, desk.gamble.rectTransform.localScale.X);
        Assert.Null(desk.panel.staked);
    }
}
