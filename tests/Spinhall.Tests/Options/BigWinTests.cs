/*
 * Checks how a win is sorted into celebration tiers, and that the celebration holds back auto-spin
 * without touching the coins. One test spins until a big win turns up by itself; another calls
 * Celebrate directly, so its timing does not hang on a lucky result. A first click leaves the
 * celebration showing and a second ends it.
 */
using Spinhall.Engine;
using Spinhall.State.Options;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public class BigWinTests
{
    /// <summary>
    /// Each limit belongs to the higher tier: at a bet of 40, 600 is exactly 15 times and Big,
    /// while 2399.9 is just under 60 times and still Huge. A bet of 0 gives no tier.
    /// </summary>
    [Theory]
    [InlineData(599f, 40, BigWinTier.None)]
    [InlineData(600f, 40, BigWinTier.Big)]
    [InlineData(1199f, 40, BigWinTier.Big)]
    [InlineData(1200f, 40, BigWinTier.Huge)]
    [InlineData(2399.9f, 40, BigWinTier.Huge)]
    [InlineData(2400f, 40, BigWinTier.Mega)]
    [InlineData(1_000_000f, 40, BigWinTier.Mega)]
    [InlineData(100f, 0, BigWinTier.None)]
    public void A_win_s_tier_starts_at_15_30_and_60_times_the_total_bet(float win, int bet, BigWinTier tier) =>
        Assert.Equal(tier, BigWinCelebration.TierOf(win, bet));

    [Fact]
    public void A_big_win_in_play_is_celebrated_in_its_tier_and_changes_no_coin()
    {
        using var table = new SlotTable(seed: 5, bank: 1_000_000f);
        GameOptions.instance!.turbo = true;
        table.host.Click(table.betMax);
        var celebration = table.scene.bigWin;
        for (var spin = 0; spin < 400 && !celebration.showing; spin++)
        {
            // Alerts left from the last spin are collected first, since they would keep the next
            // one from starting.
            table.CollectRewards();
            table.host.Click(table.spinButton);
            table.host.RunUntil(() => table.reels.enable, 120);
            // One more frame after the reels stop, so the loop's condition sees a celebration that
            // has just come up.
            table.host.Frame();
        }
        Assert.True(celebration.showing, "400 spins at the highest bet should bring a big win");
        var win = table.panel.win;
        var bank = table.coins.bank;
        Assert.True(win >= BigWinCelebration.BigMultiple * table.reels.spinBet);

        table.host.Click(celebration.gameObject);

        // Measured against the bet the spin was charged, and read after a click has taken the
        // celebration to its final tier.
        Assert.Equal(BigWinCelebration.TierOf(win, table.reels.spinBet), celebration.tier);
        table.SkipBigWin();
        Assert.False(celebration.showing);
        Assert.Equal((bank, win), (table.coins.bank, table.panel.win));
    }

    [Fact]
    public void The_next_auto_spin_waits_for_the_celebration_and_two_clicks_end_it()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var bet = table.panel.totalBet;
        table.scene.bottomBar.spin.plan.Begin(new AutoSpinOrder(null, false, null, null));
        table.scene.bigWin.Celebrate(bet * 70f, bet);
        // Read once the order's first spin has been charged, so the bank should stand still until
        // the celebration ends.
        var bank = table.coins.bank;

        table.host.Step(5f);
        Assert.Equal(1, table.spinsStarted);
        Assert.True(table.scene.bigWin.showing);
        Assert.Equal(bank, table.coins.bank);

        table.host.Click(table.scene.bigWin.gameObject);
        Assert.True(table.scene.bigWin.showing);
        table.host.Click(table.scene.bigWin.gameObject);
        table.host.Step(0.5f);

        Assert.False(table.scene.bigWin.showing);
        Assert.Equal(2, table.spinsStarted);
    }
}
