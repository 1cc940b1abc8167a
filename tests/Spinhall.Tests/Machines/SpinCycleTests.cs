/*
 * Drives a slot machine through its buttons, keys and free games on a simulated host, and checks
 * the bank, the saved coins, the labels and the number of spins started. Each test builds its own
 * SlotTable, acts through table.host, lets time pass with Step or RunUntil, then reads the table's
 * state. The rule behind most of the sums is that a win waits in panel.win until the next spin
 * press, which banks it first and then takes the bet if the bank covers it. So the bank, the
 * pending win and the bet have to be read before a spin starts.
 */
using Spinhall.Machines;
using Spinhall.State;

namespace Spinhall.Tests.Machines;

public class SpinCycleTests
{
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Seeded_spins_show_the_hand_evaluated_result_and_bank_the_previous_win(string machine)
    {
        using var table = new SlotTable(machine, seed: 7);
        var winningSpins = 0;
        var multiLineSpins = 0;
        // Stops early once four paying spins and one with several winning lines have been seen; 60
        // spins is the limit, and the final assertion fails if the seed brings too few.
        for (var spin = 0; spin < 60 && (winningSpins < 4 || multiLineSpins < 1); spin++)
        {
            // Rewards are collected before the bank is read, so their coins are already in
            // bankBefore and don't upset the sum after the spin.
            table.CollectRewards();
            var bankBefore = table.coins.bank;
            var pending = table.panel.win;
            var bet = table.panel.totalBet;

            table.SpinOnce();

            var expected = HandEvaluation.Evaluate(table.grid, table.machine);
            // Both operands of the division are whole numbers, so the bet per line is rounded
            // down. With 20 paylines a bet of 50 gives 2 a line, and multipliers adding up to 15
            // pay 30.
            var amount = expected.multipliers * (bet / table.machine.paylines.Length);
            // This spin's own win is not in the bank yet. It stays in panel.win and becomes
            // pending in the next round of the loop.
            Assert.Equal(bankBefore + pending - bet, table.coins.bank);
            Assert.Equal(table.coins.bank, table.savedCoins);
            Assert.Equal(amount, table.panel.win);
            Assert.Equal(CoinText.Number(amount), table.winLabel.text);
            Assert.Equal(expected.presented, table.presentedLines);
            if (expected.lines.Length > 0)
            {
                // The first payline with a picture is the one on show.
                Assert.Equal(1f, table.line.color.a);
                // Payline numbers start at 1 and the reels' lines array at 0, hence the minus one.
                Assert.Same(table.reels.lines[expected.lines[0] - 1].sprite, table.line.sprite);
            }
            if (amount > 0f) winningSpins++;
            if (expected.lines.Length > 1) multiLineSpins++;
        }
        Assert.True(winningSpins >= 4 && multiLineSpins >= 1, "the seed gave too few wins to check");
    }

    /// <summary>The bank before and after, as so many bets plus so many coins, at the bet of the step given.</summary>
    public static IEnumerable<object[]> BankCases => SlotTable.OnEveryMachine(
        [1f, 0f, 5, 0f, true, 0f, 0f],
        [1f, -0.5f, 5, 0f, false, 1f, -0.5f],
        [0.5f, 0f, 5, 20f, false, 0.5f, 20f],
        [2f, 0f, 5, 30f, true, 1f, 30f]);

    /// <summary>
    /// In the first case the bank equals the bet exactly: the spin is taken and 0 is left. In the
    /// second it is half a coin short, so the bank stays as it was and the store opens. In the
    /// third the pending 20 coins are banked although the spin is still refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BankCases))]
    public void A_spin_banks_the_pending_win_then_takes_the_bet_or_opens_the_store(
        string machine, float bankBets, float bankCoins, int steps, float pending, bool taken, float afterBets, float afterCoins)
    {
        var bet = steps * MachineDefinition.Load(machine).minBet;
        var bank = bankBets * bet + bankCoins;
        var bankAfter = afterBets * bet + afterCoins;
        using var table = new SlotTable(machine, bank: bank);
        var store = new RecordingStore();
        table.topPanel.store = store;
        // The bet starts at one minBet, so the count begins at 1: a bet of 5 steps takes 4 clicks.
        for (var i = 1; i < steps; i++) table.host.Click(table.betUp);
        table.panel.win = pending;

        // The second click tells the outcomes apart. After a taken spin the reels are turning and
        // it does nothing, so one spin is counted; after a refused one it opens the store again,
        // so two openings are.
        table.host.Click(table.spinButton);
        table.host.Click(table.spinButton);

        Assert.Equal(bankAfter, table.coins.bank);
        Assert.Equal(bankAfter, table.savedCoins);
        // The win is cleared even when the spin is refused; otherwise the second click would bank
        // it twice.
        Assert.Equal(0f, table.panel.win);
        Assert.Equal(taken ? 1 : 0, table.spinsStarted);
        Assert.Equal(taken ? 0 : 2, store.appeared);
        Assert.False(table.reels.autoSpin);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Holding_the_spin_button_switches_auto_spin_on_and_a_press_switches_it_off(string machine)
    {
        using var table = new SlotTable(machine, bank: 10_000f);
        var look = table.spinButton.image!;

        table.host.Hold(table.spinButton, 0.5f);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(1, table.spinsStarted); // a short press is an ordinary spin
        table.host.Step(SlotTable.SpinSeconds);

        table.host.Press(table.spinButton);
        // Stops 0.1 s short of the hold time, then goes 0.1 s past it, to show that the spin
        // starts when the hold time is reached and not at the press.
        table.host.Step(table.machine.holdDuration - 0.1f);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(1, table.spinsStarted);
        table.host.Step(0.2f);
        Assert.True(table.reels.autoSpin);
        Assert.Equal(2, table.spinsStarted);
        Assert.Equal("shared/button_autospin_normal", look.sprite!.name);
        Assert.Equal("AUTO", table.spinLabel.text);
        table.host.Release(table.spinButton);
        Assert.Equal(2, table.spinsStarted); // the release of the long press is not a second spin

        table.host.Step(30f);
        var spinsWhileAuto = table.spinsStarted;
        Assert.True(spinsWhileAuto > 4, $"auto-spin played {spinsWhileAuto} spins in 30 s");

        table.host.Click(table.spinButton);
        Assert.False(table.reels.autoSpin);
        Assert.Equal("shared/button_spin_normal", look.sprite!.name);
        Assert.Equal("SPIN", table.spinLabel.text);
        // The spin under way may finish, but in 10 s no further one may start.
        table.host.Step(10f);
        Assert.Equal(spinsWhileAuto, table.spinsStarted);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Auto_spin_stops_and_the_store_opens_when_the_coins_run_out(string machine)
    {
        using var table = new SlotTable(machine, bank: 60f);
        // A player far from the next level: whatever the spins win, no level-up alert stops auto-spin first.
        PXGameSettings.instance.level = 30;
        // Opened again once the level is set, so the play below happens in a scene opened at level
        // 30. The store is attached after that, to the panel then in use.
        table.Open(machine);
        var store = new RecordingStore();
        table.topPanel.store = store;

        table.host.Hold(table.spinButton, 1.2f);
        table.host.RunUntil(() => !table.reels.autoSpin, 60 * 600);

        Assert.False(table.scene.levelUpAlert.alert.active, "a level reached stops auto-spin before the coins run out");
        Assert.Equal(1, store.appeared);
        Assert.True(table.coins.bank < table.panel.totalBet);
        Assert.Equal(table.coins.bank, table.savedCoins);
    }

    /// <summary>
    /// With 0 free spins the mode is still entered and left, but no spin starts, the total is 0 and
    /// no alert shows.
    /// </summary>
    public static IEnumerable<object[]> FreeSpinCounts => SlotTable.OnEveryMachine([0], [3]);

    [Theory]
    [MemberData(nameof(FreeSpinCounts))]
    public void Free_games_play_their_spins_without_charging_the_bank_and_pay_the_total_at_the_end(string machine, int freeSpins)
    {
        // Starting from an empty bank, a charged free spin would show, and the final bank must
        // equal the total won.
        using var table = new SlotTable(machine, seed: 11, bank: 0f);
        table.StartFreeGames(freeSpins);
        table.host.Frame();

        Assert.Equal(1, table.reels.scrollView.currentPage);
        Assert.False(table.spinButton.IsInteractable());
        table.host.RunUntil(() => !table.reels.freeGame, 60 * 60);

        Assert.Equal(freeSpins, table.spinsStarted);
        var total = table.freeGames.win;
        var alert = table.scene.freeGamesAlert.alert;
        Assert.Equal(total > 0f, alert.active);
        if (total > 0f)
        {
            // The total shows in the reward alert and is paid when the player collects it.
            Assert.Equal(0f, table.coins.bank);
            Assert.Equal(total, alert.reward);
            table.host.Step(1.6f);
            table.host.Click(table.scene.freeGamesAlert.collect);
        }
        Assert.Equal(total, table.coins.bank);
        Assert.Equal(table.coins.bank, table.savedCoins);
        Assert.Equal(0, table.freeGames.freeSpins);
        Assert.Equal(0, table.reels.scrollView.currentPage);
        Assert.True(table.spinButton.IsInteractable());
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_bet_buttons_step_through_the_bets_and_stop_at_both_ends(string machine)
    {
        using var table = new SlotTable(machine);
        var bets = new List<int> { table.panel.totalBet };
        // Clicks once more than there are steps to climb, so the last bet repeats. With a maxStep
        // of 4 the list is 1, 2, 3, 4, 4 times minBet, which is why the expected list appends the
        // maximum again.
        for (var i = 0; i < table.machine.maxStep; i++)
        {
            table.host.Click(table.betUp);
            bets.Add(table.panel.totalBet);
        }
        table.host.Click(table.betDown);
        table.host.Step(0.3f);

        var minBet = table.machine.minBet;
        var expected = Enumerable.Range(1, table.machine.maxStep).Select(s => s * minBet).Append(table.machine.maxStep * minBet);
        Assert.Equal(expected, bets);
        Assert.Equal(((table.machine.maxStep - 1) * minBet).ToString(), table.betLabel.text);

        table.host.Click(table.betMax);
        Assert.Equal(table.machine.maxStep * minBet, table.panel.totalBet);
        // From the top, maxStep - 1 clicks reach the smallest bet; the two extra ones must leave
        // it there.
        for (var i = 0; i < table.machine.maxStep + 1; i++) table.host.Click(table.betDown);
        Assert.Equal(minBet, table.panel.totalBet);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Down_and_up_look_disabled_at_the_smallest_and_largest_bet_and_both_while_the_reels_turn(string machine)
    {
        // The bank covers the largest bet, so the spin at maximum bet is taken and the reels do
        // turn.
        using var table = new SlotTable(machine, bank: 1_000_000f);
        (bool down, bool up) Offered() => (table.betDown.interactable, table.betUp.interactable);

        Assert.Equal((false, true), Offered());
        table.host.Click(table.betUp);
        Assert.Equal((true, true), Offered());
        table.host.Click(table.betMax);
        Assert.Equal((true, false), Offered());

        table.host.Click(table.spinButton);
        Assert.Equal((false, false), Offered());
        table.host.Step(SlotTable.SpinSeconds);
        table.CollectRewards();
        Assert.Equal((true, false), Offered());
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_space_bar_does_what_a_click_on_the_spin_button_does(string machine)
    {
        using var table = new SlotTable(machine, bank: 10_000f);

        table.host.PressKey(Platform.Key.Space);
        Assert.Equal(1, table.spinsStarted);
        table.host.PressKey(Platform.Key.Space); // the button is out of use while the reels turn
        table.host.Step(SlotTable.SpinSeconds);
        Assert.Equal(1, table.spinsStarted);

        table.host.Press(table.spinButton);
        table.host.Step(table.machine.holdDuration + 0.1f);
        table.host.Release(table.spinButton);
        Assert.True(table.reels.autoSpin);
        table.host.PressKey(Platform.Key.Space);
        Assert.False(table.reels.autoSpin);
        // One spin came from the first press of the space bar and one from the hold; stopping
        // auto-spin with the bar starts none.
        Assert.Equal(2, table.spinsStarted);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Auto_spin_switched_on_during_a_manual_spin_takes_over_after_it_and_can_be_stopped(string machine)
    {
        using var table = new SlotTable(machine, bank: 10_000f);
        table.host.Click(table.spinButton);
        Assert.False(table.spinButton.IsInteractable());

        // Switching auto-spin on while the reels turn must not start a spin at once; the second
        // begins only after the manual one has ended.
        table.reels.SetAutoSpin(true);
        Assert.Equal(1, table.spinsStarted);
        table.host.RunUntil(() => table.spinsStarted == 2, 60 * 30);

        // Unlike in a manual spin, the button stays usable while auto-spin turns the reels, or the
        // player could not stop it.
        Assert.True(table.spinButton.IsInteractable());
        table.host.Click(table.spinButton);
        Assert.False(table.reels.autoSpin);
    }
}
