using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines;

public class SpinCycleTests
{
    [Fact]
    public void Seeded_spins_show_the_hand_evaluated_result_and_bank_the_previous_win()
    {
        using var table = new SlotTable(seed: 7);
        var winningSpins = 0;
        var multiLineSpins = 0;
        for (var spin = 0; spin < 60 && (winningSpins < 4 || multiLineSpins < 1); spin++)
        {
            var bankBefore = table.coins.bank;
            var pending = table.panel.win;
            var bet = table.panel.totalBet;

            table.SpinOnce();

            var expected = HandEvaluation.Evaluate(table.grid, table.machine);
            var amount = expected.multipliers * (bet / table.machine.paylines.Length);
            Assert.Equal(bankBefore + pending - bet, table.coins.bank);
            Assert.Equal(table.coins.bank, table.savedCoins);
            Assert.Equal(amount, table.panel.win);
            Assert.Equal(amount.ToString(System.Globalization.CultureInfo.CurrentCulture), table.winLabel.text);
            Assert.Equal(expected.presented, table.presentedLines);
            if (expected.lines.Length > 0)
            {
                // The first payline with a picture is the one on show.
                Assert.Equal(1f, table.line.color.a);
                Assert.Same(table.reels.lines[expected.lines[0] - 1].sprite, table.line.sprite);
            }
            if (amount > 0f) winningSpins++;
            if (expected.lines.Length > 1) multiLineSpins++;
        }
        Assert.True(winningSpins >= 4 && multiLineSpins >= 1, "the seed gave too few wins to check");
    }

    /// <summary>The bank before and after, as so many bets plus so many coins, at the bet of the step given.</summary>
    [Theory]
    [InlineData(1f, 0f, 5, 0f, true, 0f, 0f)]
    [InlineData(1f, -0.5f, 5, 0f, false, 1f, -0.5f)]
    [InlineData(0.5f, 0f, 5, 20f, false, 0.5f, 20f)]
    [InlineData(2f, 0f, 5, 30f, true, 1f, 30f)]
    public void A_spin_banks_the_pending_win_then_takes_the_bet_or_opens_the_store(
        float bankBets, float bankCoins, int steps, float pending, bool taken, float afterBets, float afterCoins)
    {
        var bet = steps * MachineDefinition.Load(SevenSlotsScene.Name).minBet;
        var bank = bankBets * bet + bankCoins;
        var bankAfter = afterBets * bet + afterCoins;
        using var table = new SlotTable(bank: bank);
        var store = new RecordingStore();
        table.topPanel.store = store;
        for (var i = 1; i < steps; i++) table.host.Click(SlotTable.BetUp);
        table.panel.win = pending;

        table.host.Click(SlotTable.Spin);
        table.host.Click(SlotTable.Spin);

        Assert.Equal(bankAfter, table.coins.bank);
        Assert.Equal(bankAfter, table.savedCoins);
        Assert.Equal(0f, table.panel.win);
        Assert.Equal(taken ? 1 : 0, table.spinsStarted);
        Assert.Equal(taken ? 0 : 2, store.appeared);
        Assert.False(table.reels.autoSpin);
    }

    [Fact]
    public void Holding_the_spin_button_switches_auto_spin_on_and_a_press_switches_it_off()
    {
        using var table = new SlotTable(bank: 10_000f);
        var look = table.spinButton.image!;

        table.host.Hold(SlotTable.Spin, 0.5f);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(1, table.spinsStarted); // a short press is an ordinary spin
        table.host.Step(SlotTable.SpinSeconds);

        table.host.Press(SlotTable.Spin);
        table.host.Step(table.machine.holdDuration - 0.1f);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(1, table.spinsStarted);
        table.host.Step(0.2f);
        Assert.True(table.reels.autoSpin);
        Assert.Equal(2, table.spinsStarted);
        Assert.Equal("shared/button_autospin_normal", look.sprite!.name);
        Assert.Equal("AUTO", table.host.Find<Platform.Label>(SlotTable.Spin + "/Label").text);
        table.host.Release(SlotTable.Spin);
        Assert.Equal(2, table.spinsStarted); // the release of the long press is not a second spin

        table.host.Step(30f);
        var spinsWhileAuto = table.spinsStarted;
        Assert.True(spinsWhileAuto > 4, $"auto-spin played {spinsWhileAuto} spins in 30 s");

        table.host.Click(SlotTable.Spin);
        Assert.False(table.reels.autoSpin);
        Assert.Equal("shared/button_spin_normal", look.sprite!.name);
        Assert.Equal("SPIN", table.host.Find<Platform.Label>(SlotTable.Spin + "/Label").text);
        table.host.Step(10f);
        Assert.Equal(spinsWhileAuto, table.spinsStarted);
    }

    [Fact]
    public void Auto_spin_stops_and_the_store_opens_when_the_coins_run_out()
    {
        using var table = new SlotTable(seed: 3, bank: 60f);
        var store = new RecordingStore();
        table.topPanel.store = store;

        table.host.Press(SlotTable.Spin);
        table.host.Step(1.2f);
        table.host.Release(SlotTable.Spin);
        table.host.RunUntil(() => !table.reels.autoSpin, 60 * 600);

        Assert.Equal(1, store.appeared);
        Assert.True(table.coins.bank < table.panel.totalBet);
        Assert.Equal(table.coins.bank, table.savedCoins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Free_games_play_their_spins_without_charging_the_bank_and_pay_the_total_at_the_end(int freeSpins)
    {
        using var table = new SlotTable(seed: 11, bank: 0f);
        table.freeGames.freeSpins = freeSpins;
        table.reels.freeGame = true;
        table.host.Frame();

        Assert.Equal(1, table.reels.scrollView.currentPage);
        Assert.False(table.spinButton.IsInteractable());
        table.host.RunUntil(() => !table.reels.freeGame, 60 * 60);

        Assert.Equal(freeSpins, table.spinsStarted);
        Assert.Equal(table.freeGames.win, table.coins.bank);
        Assert.Equal(table.coins.bank, table.savedCoins);
        Assert.Equal(0, table.freeGames.freeSpins);
        Assert.Equal(0, table.reels.scrollView.currentPage);
        Assert.True(table.spinButton.IsInteractable());
    }

    [Fact]
    public void The_bet_buttons_step_through_the_bets_and_stop_at_both_ends()
    {
        using var table = new SlotTable();
        var bets = new List<int> { table.panel.totalBet };
        for (var i = 0; i < table.machine.maxStep; i++)
        {
            table.host.Click(SlotTable.BetUp);
            bets.Add(table.panel.totalBet);
        }
        table.host.Click(SlotTable.BetDown);
        table.host.Step(0.3f);

        var minBet = table.machine.minBet;
        var expected = Enumerable.Range(1, table.machine.maxStep).Select(s => s * minBet).Append(table.machine.maxStep * minBet);
        Assert.Equal(expected, bets);
        Assert.Equal(((table.machine.maxStep - 1) * minBet).ToString(), table.betLabel.text);

        table.host.Click(SlotTable.BetMax);
        Assert.Equal(table.machine.maxStep * minBet, table.panel.totalBet);
        for (var i = 0; i < table.machine.maxStep + 1; i++) table.host.Click(SlotTable.BetDown);
        Assert.Equal(minBet, table.panel.totalBet);
    }

    [Fact]
    public void The_space_bar_does_what_a_click_on_the_spin_button_does()
    {
        using var table = new SlotTable(bank: 10_000f);

        table.host.PressKey(Platform.Key.Space);
        Assert.Equal(1, table.spinsStarted);
        table.host.PressKey(Platform.Key.Space); // the button is out of use while the reels turn
        table.host.Step(SlotTable.SpinSeconds);
        Assert.Equal(1, table.spinsStarted);

        table.host.Press(SlotTable.Spin);
        table.host.Step(table.machine.holdDuration + 0.1f);
        table.host.Release(SlotTable.Spin);
        Assert.True(table.reels.autoSpin);
        table.host.PressKey(Platform.Key.Space);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(2, table.spinsStarted);
    }

    [Fact]
    public void Auto_spin_switched_on_during_a_manual_spin_takes_over_after_it_and_can_be_stopped()
    {
        using var table = new SlotTable(bank: 10_000f);
        table.host.Click(SlotTable.Spin);
        Assert.False(table.spinButton.IsInteractable());

        table.reels.SetAutoSpin(true);
        Assert.Equal(1, table.spinsStarted);
        table.host.RunUntil(() => table.spinsStarted == 2, 60 * 30);

        Assert.True(table.spinButton.IsInteractable());
        table.host.Click(SlotTable.Spin);
        Assert.False(table.reels.autoSpin);
    }
}
