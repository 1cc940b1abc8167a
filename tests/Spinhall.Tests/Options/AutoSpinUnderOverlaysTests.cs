using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

/// <summary>No spin starts by itself beneath what lies over the machine and waits for the player.</summary>
public class AutoSpinUnderOverlaysTests
{
    /// <summary>Far longer than a spin and its presentation: the spins that would have come in it did not.</summary>
    const float WhileOpenSeconds = 30f;

    /// <summary>
    /// Spins at the highest bet from a fresh save reach level 2 on the second spin. The machine draws no scatter, so
    /// that no bonus stops the spins or adds free ones to them, whatever the seed draws.
    /// </summary>
    static SlotTable AtTheHighestBet()
    {
        var row = ClassicMachines.rows.Single(r => r.scene == SceneNames.SevenSlots);
        var plain = row with { scene = row.scene + "ScatterFree" };
        var catalog = GameScenes.Create().AddMachine(plain, MachineVariants.ScatterFree(MachineDefinition.Load(row.scene)));
        var table = new SlotTable(plain.scene, seed: 5, bank: 1_000_000f, catalog: catalog);
        table.host.Click(table.betMax);
        return table;
    }

    /// <summary>
    /// The level-up alert comes up during auto-spin: auto-spin is off, and nothing spins while the alert waits.
    /// Collect pays its reward once; answers the spins started until then.
    /// </summary>
    static int ReachLevelTwoAndCollect(SlotTable table)
    {
        var alert = table.scene.levelUpAlert;
        table.host.RunUntil(() => alert.alert.answering, 60 * 30);
        Assert.Equal(2, alert.alert.shownLevel);
        Assert.False(table.reels.autoSpin);
        Assert.Equal("SPIN", table.spinLabel.text);
        var spins = table.spinsStarted;
        table.host.Step(WhileOpenSeconds);
        Assert.Equal(spins, table.spinsStarted);
        Assert.True(alert.alert.answering);

        table.host.RunUntil(() => !Tween.IsTweening(alert.alert.rewardLabel!.gameObject), 60 * 3);
        var bank = table.coins.bank;
        table.host.Click(alert.collect);
        table.host.Click(alert.collect);
        table.host.RunUntil(() => !alert.alert.active, 60);
        Assert.Equal(bank + PXLevelUpAlert.RewardFor(2), table.coins.bank);
        Assert.Equal(table.coins.bank, table.savedCoins);
        return spins;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a level is no bonus: the bonus stop leaves the order going
    public void An_ordered_auto_spin_waits_under_the_level_up_alert_and_carries_on_once_it_is_collected(bool stopOnBonus)
    {
        using var table = AtTheHighestBet();
        var plan = table.scene.bottomBar.spin.plan;
        plan.Begin(new AutoSpinOrder(10, stopOnBonus, null, null));

        var spins = ReachLevelTwoAndCollect(table);
        Assert.True(plan.waitingToResume);
        Assert.Equal(10 - spins, plan.spinsLeft);

        table.host.RunUntil(() => table.reels.autoSpin, 60 * (int)(AutoSpinPlan.ResumeSeconds + 2f));
        Assert.Equal(spins + 1, table.spinsStarted);
        Assert.Equal(10 - spins - 1, plan.spinsLeft);
        table.PlayUntil(() => plan.order == null && table.reels.enable, 300);
        Assert.Equal(10, table.spinsStarted);
    }

    [Fact]
    public void Auto_spin_held_on_the_spin_button_stops_for_the_level_up_alert_as_it_does_for_a_bonus()
    {
        using var table = AtTheHighestBet();
        table.host.Hold(table.spinButton, table.machine.holdDuration + 0.1f);
        Assert.True(table.reels.autoSpin);

        var spins = ReachLevelTwoAndCollect(table);

        table.host.Step(WhileOpenSeconds);
        Assert.False(table.reels.autoSpin);
        Assert.Equal(spins, table.spinsStarted);
        table.host.Hold(table.spinButton, table.machine.holdDuration + 0.1f);
        Assert.True(table.reels.autoSpin);
        Assert.Equal(spins + 1, table.spinsStarted);
    }

    [Fact]
    public void The_store_opened_during_auto_spin_keeps_the_next_spin_waiting_until_it_is_closed()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var store = table.scene.store;
        table.host.Hold(table.spinButton, table.machine.holdDuration + 0.1f);
        table.host.Click(table.scene.topBar.store);
        Assert.True(store.store.active);

        var spins = table.spinsStarted;
        table.host.Step(WhileOpenSeconds);
        Assert.Equal(spins, table.spinsStarted);
        Assert.True(table.reels.autoSpin);

        table.host.Click(store.close);
        table.host.RunUntil(() => !store.store.active, 60);
        table.host.RunUntil(() => table.spinsStarted > spins, 60 * 5);
        Assert.True(table.reels.autoSpin);
    }
}
