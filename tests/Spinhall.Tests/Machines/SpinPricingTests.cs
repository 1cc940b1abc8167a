namespace Spinhall.Tests.Machines;

public class SpinPricingTests
{
    /// <summary>
    /// The bet buttons stay live during auto-spin. A bet raised while the reels turn is the next spin's: this
    /// spin pays at the bet it was charged, and the next one is charged the new bet.
    /// </summary>
    [Fact]
    public void A_bet_raised_while_the_reels_turn_in_auto_spin_prices_the_next_spin_not_this_one()
    {
        // A first spin that wins, so the price of the result shows.
        using var table = new SlotTable(seed: SlotTable.SeedWhoseFirstSpin(SlotTable.WinsPlainly), bank: 100_000f);
        var charged = table.panel.totalBet;
        var bankBefore = table.coins.bank;
        table.host.Press(table.spinButton);
        table.host.Step(table.machine.holdDuration + 0.05f);
        table.host.Release(table.spinButton);
        Assert.True(table.reels.autoSpin);
        Assert.Equal(bankBefore - charged, table.coins.bank);

        table.host.Click(table.betMax);
        var raised = table.panel.totalBet;
        Assert.True(raised > charged);
        table.host.RunUntil(() => table.reels.enable, 60 * 10);

        var expected = HandEvaluation.Evaluate(table.grid, table.machine);
        Assert.True(expected.multipliers > 0f, "the seed's first spin won nothing");
        Assert.Equal(expected.multipliers * (charged / table.machine.paylines.Length), table.panel.win);

        var won = table.panel.win;
        var bankAtResult = table.coins.bank;
        table.host.RunUntil(() => !table.reels.enable, 60 * 30);
        Assert.Equal(bankAtResult + won - raised, table.coins.bank);
        Assert.Equal(raised, table.reels.spinBet);
    }
}
