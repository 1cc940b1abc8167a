/*
 * Checks the spin history screen, the reality check, the play options panel and their presence in
 * the lobby, by clicking through a headless table or hall as a player would. The screens and the
 * tests share GameOptions.instance, which the table or hall sets up, so it is read only after one
 * is created. Time passes in two ways: host.Step plays frames, while host.clock is moved directly
 * to cover minutes without playing them. A screen needs a Step after a click where its opening or
 * closing has to finish before the next check.
 */
using System.Globalization;
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public class HistoryAndRealityCheckTests
{
    /// <summary>
    /// Found by name under the top bar's root; renaming that object makes the lookup return null
    /// and the tests that use it fail.
    /// </summary>
    static Button HistoryButton(SlotTable table) => table.scene.topBar.root.Find("History")!.GetComponent<Button>()!;

    [Fact]
    public void The_top_bar_opens_the_history_newest_spin_first_a_page_at_a_time_and_the_machines_played()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        GameOptions.instance!.turbo = true;
        for (var spin = 0; spin < 15; spin++) table.SpinOnce();
        var spins = GameOptions.instance.history;
        var screen = table.scene.history;

        table.host.Click(HistoryButton(table));
        table.host.Step(0.5f);

        Assert.True(screen.active);
        Assert.True(GamePause.isPaused);
        // The history list runs oldest first and the screen newest first, so the last entry
        // belongs in row 0. Cells 1, 2 and 3 of a row are the machine, the bet and the win.
        Assert.Equal(CoinText.Of(spins[^1].bet), screen.spinRows[0][2].text);
        Assert.Equal(spins[^1].win > 0f ? CoinText.Of(spins[^1].win) : "-", screen.spinRows[0][3].text);
        Assert.Equal("CLASSIC SEVEN", screen.spinRows[0][1].text);
        Assert.Equal("PAGE 1 OF 2", screen.pageLabel.text);
        table.host.Click(screen.next);
        // A page holds 12 spins, so 15 leave 3 on the second page; the unused rows are hidden.
        Assert.Equal(3, screen.spinRowBacks.Count(r => r.activeSelf));
        // The oldest spin is the fifteenth shown, index 14, which is row 14 - 12 = 2 of the second
        // page.
        Assert.Equal(spins[0].win > 0f ? CoinText.Of(spins[0].win) : "-", screen.spinRows[2][3].text);
        Assert.False(screen.next.IsInteractable());

        table.host.Click(screen.board.Find("ByMachine")!);
        Assert.True(screen.machinesPage.activeSelf);
        var tally = GameOptions.instance.TallyOf(table.machine.scene)!;
        var row = screen.machineRows[0];
        Assert.Equal(("CLASSIC SEVEN", "15"), (row[0].text, row[1].text));
        // The return so far is won over staked as a percentage: 540 won on 600 staked reads 90.0%,
        // with the decimal sign of the current culture.
        Assert.Equal((tally.won / tally.staked * 100).ToString("0.0", CultureInfo.CurrentCulture) + "%", row[3].text);
        // Every spin was at the lowest bet: the exact column is the paytable's reels figure there, bonus coins left out.
        var lowest = Spinhall.Machines.Odds.MachineOdds.Of(table.machine).StepAt(table.machine.minBet);
        Assert.Equal(((lowest.baseGame + lowest.freeGames) * 100).ToString("0.0", CultureInfo.CurrentCulture) + "%", row[4].text);
        // The first three headings are skipped; the two left stand over cells 3 and 4, the figures
        // compared above.
        Assert.Equal(["REELS SO FAR", "REELS EXACT"], screen.machinesPage.GetComponentsInChildren<Label>().Where(l => l.gameObject.name == "Heading")
            .Select(l => l.text).Skip(3));
        Assert.Single(screen.machineRowBacks, r => r.activeSelf);

        table.host.Click(screen.board.Find("Close")!);
        table.host.Step(0.6f);
        Assert.False(GamePause.isPaused);
    }

    [Fact]
    public void The_reality_check_comes_at_its_interval_on_the_clock_and_holds_auto_spin_until_dismissed()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var options = GameOptions.instance!;
        options.realityCheckMinutes = 15;
        var check = table.scene.realityCheck;
        table.scene.bottomBar.spin.plan.Begin(new AutoSpinOrder(null, false, null, null));
        table.host.clock.Advance(TimeSpan.FromMinutes(14.5));
        // 14.5 minutes and 2 seconds are still short of 15; the half minute added next takes the
        // time past it, and a single frame is enough for the check to appear.
        table.host.Step(2f);
        Assert.False(check.active);

        table.host.clock.Advance(TimeSpan.FromMinutes(0.5));
        table.host.Frame();

        Assert.True(check.active);
        Assert.Equal("15 MIN", check.played.text);
        Assert.Equal(options.session.spins.ToString(CultureInfo.CurrentCulture), check.spins.text);
        var spins = table.spinsStarted;
        table.host.Step(20f);
        Assert.Equal(spins, table.spinsStarted);
        // The check holds back the next spin without switching auto-spin off, which is why spins
        // go on after KeepPlaying without a new order.
        Assert.True(table.reels.autoSpin);

        table.host.Click(check.board.Find("KeepPlaying")!);
        table.host.Step(6f);
        Assert.False(check.active);
        Assert.True(table.spinsStarted > spins);

        // The next one is an interval after this one, not after the session's start.
        table.host.clock.Advance(TimeSpan.FromMinutes(14));
        table.host.Frame();
        Assert.False(check.active);
        // Since KeepPlaying, 6 seconds and 14 minutes have passed, short of the interval; 1.1
        // minutes more make 15 minutes 12 seconds. The 20 seconds the check stood open would not
        // change either result.
        table.host.clock.Advance(TimeSpan.FromMinutes(1.1));
        table.host.Frame();
        Assert.True(check.active);
    }

    [Fact]
    public void A_clock_set_back_and_forth_neither_holds_back_nor_hastens_the_reality_check_and_the_time_played_stays_true()
    {
        using var table = new SlotTable();
        var options = GameOptions.instance!;
        options.realityCheckMinutes = 15;
        var check = table.scene.realityCheck;
        table.host.clock.Advance(TimeSpan.FromMinutes(10));
        table.host.Frame();

        // Back five hours, then on by four minutes of play: the reminder is one minute off, not five hours.
        table.host.clock.now -= TimeSpan.FromHours(5);
        // Ten minutes before the clock was set back and four after it make 14, so nothing is due.
        // The 61 seconds stepped next bring 15 minutes and 1 second.
        table.host.Step(4f * 60f);
        Assert.False(check.active);
        table.host.Step(61f);
        Assert.True(check.active);
        Assert.Equal("15 MIN", check.played.text);
        table.host.Click(check.board.Find("KeepPlaying")!);
        table.host.Step(0.5f);

        // Forward again by the same five hours: it takes back what was set back, and no reminder is due early.
        table.host.clock.now += TimeSpan.FromHours(5);
        table.host.Frame();
        Assert.False(check.active);
        // Opened by hand, as no reminder is due, only to read the time played: the five hours
        // forward must not have been added to it.
        check.Appear();
        Assert.Equal("15 MIN", check.played.text);
    }

    [Fact]
    public void NET_THIS_SESSION_is_the_real_change_of_the_balance_and_the_reels_figures_say_they_are_the_reels()
    {
        using var table = new SlotTable(seed: 3);
        var start = table.coins.bank;
        for (var i = 0; i < 6; i++) table.SpinOnce();
        table.SpinOnce(); // banks the last spin's win, so the balance holds every spin but this one's
        // A purchase reaches the balance without passing the reels.
        table.host.Click(table.scene.topBar.store);
        table.host.Step(0.5f);
        var pack = table.scene.store.packs[0];
        // Buying the pack changes the balance but not the session's won and staked, which count
        // the reels alone.
        table.host.Click(pack);
        table.host.Step(0.5f);
        table.host.PressKey(Key.Escape);
        table.host.Step(0.5f);
        var session = GameOptions.instance!.session;
        var moved = (double)table.savedCoins - start;
        // Guards the test itself: if the two figures were equal, the label below could show either
        // one and still pass.
        Assert.NotEqual(session.won - session.staked, moved);

        table.scene.realityCheck.Appear();
        table.host.Step(0.5f);

        // The sign is put before the amount without its sign, so a loss of 200 shows the text of
        // 200 after a minus, and no change at all shows a plus.
        Assert.Equal("NET THIS SESSION: " + (moved < 0 ? "-" : "+") + Spinhall.State.CoinText.Of(Math.Abs(moved)), table.scene.realityCheck.net.text);
        Assert.Equal("REELS WON / STAKED", table.scene.realityCheck.coins.gameObject.parent!.Find("Caption")!.GetComponent<Label>()!.text);
    }

    [Fact]
    public void The_settings_panel_turns_to_the_play_options_whose_switches_set_them_everywhere()
    {
        using var table = new SlotTable();
        var settings = table.scene.settings;
        var options = GameOptions.instance!;
        table.host.Click(settings.toggle);
        table.host.Step(0.5f);
        table.host.Click(settings.openSettings);
        table.host.Step(0.5f);
        Assert.True(settings.settings.active);
        table.host.Click(settings.settings.board.Find("PlayOptionsButton")!);
        var controls = table.scene.playOptions;

        table.host.Click(controls.turbo);
        table.host.Click(controls.reducedMotion);
        // The third choice is the 30-minute interval, as the values compared below show.
        table.host.Click(controls.realityCheck[2]);

        Assert.Equal((true, true, 30), (options.turbo, options.reducedMotion, options.realityCheckMinutes));
        Assert.True(table.scene.bottomBar.spin.turbo.GetComponent<Spinhall.Panels.TurboSwitch>()!.glow.enabled);
        table.host.Click(settings.close);
        table.host.Step(0.6f);
        // Now the other way round: the switch on the bottom bar changes the shared option, and the
        // one in the closed panel has to follow.
        table.host.Click(table.scene.bottomBar.spin.turbo);
        Assert.False(options.turbo);
        Assert.False(controls.turbo.isOn);
    }

    [Fact]
    public void The_lobby_has_the_history_button_the_play_options_and_the_reality_check()
    {
        using var hall = new LobbyHall();
        var scene = hall.scene;
        hall.host.Click(scene.topBar.root.Find("History")!);
        hall.host.Step(0.5f);
        Assert.True(scene.history.active);
        Assert.NotNull(scene.playOptions);

        scene.history.OnClose();
        hall.host.Step(0.6f);
        // The interval is set before the clock moves by the same 30 minutes, so the check is due
        // in the very next frame.
        GameOptions.instance!.realityCheckMinutes = 30;
        hall.host.clock.Advance(TimeSpan.FromMinutes(30));
        hall.host.Frame();
        Assert.True(scene.realityCheck.active);
    }
}
