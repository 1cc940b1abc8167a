/*
 * Checks that the bank changes and is saved at once while its label only catches up over simulated
 * time. The tests add coins or write the bank directly, step the host part of the way, and compare
 * the label with the formatted amounts.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Panels;

public class CoinBankTests
{
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Coins_from_a_source_fly_to_the_coin_icon_while_the_balance_counts_up_and_is_saved_at_once(string machine)
    {
        using var table = new SlotTable(machine, bank: 1000f);
        var coins = table.coins;
        var source = table.scene.bottomBar.win.root.rectTransform;
        // Counted before the coins fly, so the last assertion shows that the effect leaves no
        // object behind.
        var objectsBefore = table.host.engine.liveObjectCount;

        coins.Add(500f, source);

        // No frame has run yet, so the balance and the save can't depend on the animation
        // finishing.
        Assert.Equal(1500f, coins.bank);
        Assert.Equal(1500f, table.savedCoins);
        Assert.Contains(GameSounds.SlotCoins, table.host.audio.played);
        var flying = table.host.engine.roots.Single(r => r.GetComponent<ParticleEffect>() != null);
        var duration = flying.GetComponent<ParticleEffect>()!.main.duration;
        table.host.Step(duration / 2f);
        // Halfway through the effect the label must show neither the old nor the new amount.
        Assert.NotEqual(PXUtilities.FormatNumber(1000f), table.balanceLabel.text);
        Assert.NotEqual(PXUtilities.FormatNumber(1500f), table.balanceLabel.text);
        table.host.Step(duration / 2f);
        Assert.Equal(PXUtilities.FormatNumber(1500f), table.balanceLabel.text);
        Assert.True(Vector3.Distance(coins.coinIcon.position, flying.rectTransform.position) < 1f);

        table.host.Step(2f);
        Assert.True(flying.isDestroyed);
        Assert.Equal(objectsBefore, table.host.engine.liveObjectCount);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void A_write_during_a_count_up_leaves_the_label_at_the_written_balance(string machine)
    {
        using var table = new SlotTable(machine, bank: 1000f);

        table.coins.Add(500f);
        // Stops in the middle of the count towards 1500; the later 1.5 seconds give a count still
        // running time to overwrite 1400.
        table.host.Step(0.3f);
        table.coins.bank = 1400f;
        table.host.Step(1.5f);

        Assert.Equal(PXUtilities.FormatNumber(1400f), table.balanceLabel.text);
        Assert.Equal(1400f, table.savedCoins);
    }
}
