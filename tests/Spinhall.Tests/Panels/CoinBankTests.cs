/*
 * Checks how the coin bank keeps three things in step: the balance, the saved coins and the label
 * that counts up behind them. The balance and the save change at once, while the label and the
 * flying coins take some frames, so the tests step the host between a change and its checks.
 * Amounts that are not finite must be refused with a log line and leave the bank playable.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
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
        // Taken before the coins fly, to show at the end that the effect leaves no objects behind.
        var objectsBefore = table.host.engine.liveObjectCount;

        coins.Add(500f, source);

        Assert.Equal(1500f, coins.bank);
        Assert.Equal(1500f, table.savedCoins);
        Assert.Contains(GameSounds.SlotCoins, table.host.audio.played);
        // The flight is a root object of its own, and its particle duration also times the label's
        // count.
        var flying = table.host.engine.roots.Single(r => r.GetComponent<ParticleEffect>() != null);
        var duration = flying.GetComponent<ParticleEffect>()!.main.duration;
        table.host.Step(duration / 2f);
        // Halfway through, the label shows neither the old nor the new balance.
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
        // Stops while the count towards 1500 is still running, so the write of 1400 lands in the
        // middle of it.
        table.host.Step(0.3f);
        table.coins.bank = 1400f;
        // Long enough for the old count to have ended; had it gone on, the label would show 1500.
        table.host.Step(1.5f);

        Assert.Equal(PXUtilities.FormatNumber(1400f), table.balanceLabel.text);
        Assert.Equal(1400f, table.savedCoins);
    }

    /// <summary>Ways a computed amount stops being a number; none of them reaches the balance or the save.</summary>
    public static TheoryData<string, Action<Spinhall.Panels.PXBankCoinPanel>> NotANumber => new()
    {
        { "an infinite write", coins => coins.bank = float.PositiveInfinity },
        { "an undefined write", coins => coins.bank = float.NaN },
        { "an add past the largest float", coins => coins.Add(float.MaxValue, animate: false) },
        { "a counted add past the largest float", coins => coins.Add(float.MaxValue) },
    };

    [Theory]
    [MemberData(nameof(NotANumber))]
    public void A_balance_that_would_stop_being_a_number_keeps_its_last_good_value(string change, Action<Spinhall.Panels.PXBankCoinPanel> spoil)
    {
        // Half the largest float is still finite, but adding the largest float to it gives one and
        // a half times the maximum, which overflows to infinity.
        using var table = new SlotTable(SceneNames.SevenSlots, bank: float.MaxValue / 2f);
        var before = table.coins.bank;

        // Done twice, so that a refusal is also shown to leave the bank able to refuse again.
        spoil(table.coins);
        spoil(table.coins);
        table.host.Step(1.5f);

        Assert.True(float.IsFinite(table.coins.bank), change);
        Assert.True(float.IsFinite(table.savedCoins), change);
        Assert.True(table.coins.bank >= before, change);
        Assert.DoesNotContain("Infinity", table.balanceLabel.text);
        Assert.Contains(table.host.log.lines, l => l.Contains("coin balance") && l.Contains("refused"));
        // A spin after the refusals stakes and pays from the kept balance, which must stay finite.
        table.SpinOnce();
        Assert.True(float.IsFinite(PXGameSettings.instance.coins), change);
    }
}
