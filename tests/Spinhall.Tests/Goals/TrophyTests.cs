/*
 * Earns the trophy for playing several machines by spinning on three of them through a simulated
 * host, then follows its reward to the bank. One test collects the reward by hand through the
 * missions panel and trophy room, the other leaves it owed for the next start to pay. A restart is
 * modelled by quitting one table and building another on the same save folder, so the first must
 * be closed before the second is made. Expected banks add what the save still owes to its coins,
 * because the next start pays that too.
 */
using Spinhall.Goals;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Tests.Machines;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Goals;

/// <summary>The trophy room as a player meets it: a tier earned by play, its toast, its date and its reward paid once.</summary>
public sealed class TrophyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test starts from a save that
    /// another one left.
    /// </summary>
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the instance then current, not one from
    /// the closed table.
    /// </summary>
    static PlayerGoals goals => PlayerGoals.instance!;

    /// <summary>
    /// The table starts on the first machine and opens the others in turn. They must stay different
    /// from one another, since the tests expect a best of 3 after one spin on each.
    /// </summary>
    static readonly string[] ThreeMachines = [SceneNames.SevenSlots, SceneNames.DivavUvad, SceneNames.Rozevaduzo];

    /// <summary>
    /// Single throws if the standard table has no trophy of this kind or more than one, so the
    /// tests can't quietly follow the wrong one.
    /// </summary>
    static TrophySpec Tourist => TrophyTable.standard.trophies.Single(t => t.kind == TrophyKind.Machines);

    [Fact]
    public void Playing_three_machines_earns_the_bronze_tier_with_a_toast_that_takes_no_press_and_its_reward_is_paid_once()
    {
        float bank;
        using (var table = new SlotTable(ThreeMachines[0], dataFolder: _folder.path, bank: 100_000f))
        {
            table.SpinOnce();
            table.Open(ThreeMachines[1]);
            table.SpinOnce();
            table.CollectRewards();
            table.Open(ThreeMachines[2]);
            // Clicked and stepped by hand so that the checks below run just after the toast has
            // slid in, while it is still up.
            table.host.Click(table.spinButton);
            table.host.Step(TrophyToast.SlideSeconds + 0.1f);

            // The toast shows over play and lets presses through to what lies beneath it.
            var toast = table.scene.trophies.toast;
            Assert.True(toast.showing);
            // On the top bar's layer: every bonus, alert and screen draws over it.
            Assert.Same(table.scene.layers[RoomLayer.TopBar], toast.gameObject.parent);
            Assert.True(toast.plate.activeSelf);
            Assert.Contains(Tourist.name, toast.title.text);
            // Nothing hit, or something beneath hit, are both fine. The check fails if the hit
            // lies on the plate or on a child of it, whose path starts with the plate's.
            var hit = table.host.HitAt(toast.plate);
            Assert.True(hit == null || !hit.path.StartsWith(toast.plate.path), $"the toast took the press ({hit?.path})");
            // With the step after the click, this covers two slides and the stay with 0.6 seconds
            // over.
            table.host.Step(TrophyToast.SlideSeconds + TrophyToast.StaySeconds + 0.5f);
            // The spin may earn a trophy of its own (a big win's, say), whose toast comes next in the same place.
            Assert.False(toast.plate.activeSelf && toast.title.text.Contains(Tourist.name), "the toast stayed");
            table.CollectRewards();
            table.SkipBigWin();

            // Tiers count from 0, so a best of 3 gives one date in the earned list, and that date
            // belongs to the bronze tier.
            var progress = goals.ProgressOf(Tourist.id);
            Assert.Equal(3, progress.best);
            Assert.Single(progress.earned);
            Assert.Equal(table.host.clock.now.Date, progress.earned[0].Date);
            Assert.True(PlayerGoals.IsReady(Tourist.id, 0));


            // The room, reached from the missions panel, shows the tier and collects it through the alert.
            table.host.Click(table.scene.missions.button);
            table.host.Step(0.6f);
            table.host.Click(table.scene.missions.trophies);
            table.host.Step(1.2f);
            var room = table.scene.trophies.screen;
            Assert.True(room.active);
            // The room's tiles follow the order of the trophy table, so the trophy's index there
            // is also its tile's index.
            var tile = room.tiles[Array.FindIndex(TrophyTable.standard.trophies, t => t.id == Tourist.id)];
            Assert.StartsWith(TrophyTable.TierNames[0], tile.tier.text);
            Assert.Equal("shared/trophy_machines_bronze", tile.badge.sprite?.name);
            var before = table.coins.bank;
            table.host.ClickTogether(tile.collect, tile.collect);
            table.host.Step(2.5f);
            var alert = table.scene.missions.alert;
            Assert.True(alert.alert.answering);
            Assert.Equal(Tourist.rewards[0], alert.alert.reward);
            table.host.Click(alert.collect);
            table.host.Step(2f);
            Assert.Equal(before + Tourist.rewards[0], table.coins.bank);
            Assert.False(PlayerGoals.IsReady(Tourist.id, 0));
            Assert.Null(PXGameSettings.instance.owed.Get(OwedKind.Trophy, PlayerGoals.TrophyKey(Tourist.id, 0)));
            // The collected trophy's own entry is left out of the sum. Were it still owed, the
            // next start would pay it again and end above this figure.
            bank = table.savedCoins + PXGameSettings.instance.owed.entries.Where(e => e.kind != OwedKind.Trophy || e.key != PlayerGoals.TrophyKey(Tourist.id, 0)).Sum(e => e.coins);
            table.host.Quit();
        }

        // No bank is given, so the coins come from the save.
        using var again = new SlotTable(dataFolder: _folder.path);
        var kept = goals.ProgressOf(Tourist.id);
        Assert.Equal((3.0, 1), (kept.best, kept.earned.Count));
        Assert.False(PlayerGoals.IsReady(Tourist.id, 0));
        Assert.Equal(bank, again.savedCoins);
        // Playing a machine already counted earns nothing more.
        again.SpinOnce();
        Assert.Single(goals.ProgressOf(Tourist.id).earned);
    }

    [Fact]
    public void A_tier_earned_and_not_collected_is_paid_once_at_the_next_start()
    {
        float saved;
        using (var table = new SlotTable(ThreeMachines[0], dataFolder: _folder.path, bank: 100_000f))
        {
            foreach (var machine in ThreeMachines)
            {
                if (machine != ThreeMachines[0]) table.Open(machine);
                table.SpinOnce();
                table.CollectRewards();
            }
            table.host.Step(3f);
            Assert.True(PlayerGoals.IsReady(Tourist.id, 0));
            // The uncollected trophy's reward is among the entries summed here, so the next start
            // must bring the save to exactly this amount: with 500 saved and 200 owed, 700.
            saved = table.savedCoins + PXGameSettings.instance.owed.entries.Where(e => !e.waitsForOwner).Sum(e => e.coins);
            table.host.Quit();
        }
        using (var again = new SlotTable(dataFolder: _folder.path))
        {
            Assert.Equal(saved, again.savedCoins);
            // Equal coins alone would not show where they came from, so the list of entries paid
            // at this start must name the tier.
            Assert.Contains(PXGameSettings.instance.paidAtStart, e => e.kind == OwedKind.Trophy && e.key == PlayerGoals.TrophyKey(Tourist.id, 0));
            Assert.Equal(0, goals.readyCount);
            again.host.Quit();
        }
        // A third start shows that the payment also cleared the debt: an entry left in the save
        // would be paid again here.
        using var third = new SlotTable(dataFolder: _folder.path);
        Assert.DoesNotContain(PXGameSettings.instance.paidAtStart, e => e.kind == OwedKind.Trophy);
    }
}
