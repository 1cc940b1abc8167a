/*
 * Plays auto-spin orders on a seeded slot table and checks when each ends, stops or picks up
 * again. An AutoSpinOrder takes, in turn, the number of spins (null for no limit), whether a bonus
 * ends it, the win above which it ends and the balance below which it ends. An order begins
 * through the spin button's plan or the menu, the host steps frames, and the outcome is read from
 * the reels, the plan, the balances RunOrder noted and the history in GameOptions.instance.
 */
using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Scenes;
using Spinhall.State.Options;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public class AutoSpinOrderTests
{
    /// <summary>
    /// Frames until auto-spin is off for good and the reels stand, clicking big wins away and collecting alerts as a
    /// player would; the balance as each spin it started was charged, in order.
    /// </summary>
    static List<float> RunOrder(SlotTable table, AutoSpinOrder? order = null, int maxSeconds = 600)
    {
        var banks = new List<float>();
        // The listener goes on before the order begins, so the spin that starts the order is noted
        // too; the balance test relies on one entry for each spin started.
        table.reels.spinStarted.AddListener(r => banks.Add(r.basePanel.coins.bank));
        if (order != null) table.scene.bottomBar.spin.plan.Begin(order);
        // Auto-spin is also off while an order waits out a bonus or an alert, so autoSpin alone
        // would end the run too early; waitingToResume tells such a pause from the end.
        table.PlayUntil(() => !table.reels.autoSpin && table.reels.enable && !table.scene.bottomBar.spin.plan.waitingToResume, maxSeconds);
        return banks;
    }

    static List<SpinRecord> Spins() => GameOptions.instance!.history.ToList();

    [Fact]
    public void Ten_spins_ordered_from_the_menu_play_ten_counted_down_on_the_spin_button()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var menu = table.scene.autoSpinMenu;
        var spin = table.scene.bottomBar.spin;
        table.host.Click(spin.autoSpinMenu);
        table.host.Step(0.3f);
        Assert.True(menu.open);
        table.host.Click(menu.counts[0]);
        table.host.Click(menu.board.Find("Start")!);

        Assert.True(table.reels.autoSpin);
        Assert.False(menu.open);
        // Start sets off the first spin at once, and that spin is already taken from the ten: 10 -
        // 1 = 9.
        Assert.Equal("9", spin.plan.count.text);
        // The menu has begun the order already, so none is passed here and the call only plays it
        // out.
        RunOrder(table);

        Assert.Equal(10, table.spinsStarted);
        Assert.False(spin.plan.count.gameObject.activeSelf);
        table.host.Step(10f);
        Assert.Equal(10, table.spinsStarted);
    }

    [Fact]
    public void A_win_above_the_amount_ends_the_order_at_that_spin()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var ceiling = 2f * table.panel.totalBet;
        RunOrder(table, new AutoSpinOrder(null, false, ceiling, null));

        var wins = Spins().Select(s => s.win).ToArray();
        // With a single spin the slice below would be empty and its check would pass without
        // testing anything.
        Assert.True(wins.Length > 1, "the first spin should not end it");
        // The limit is strict: a win of exactly twice the bet lets the order go on.
        Assert.All(wins[..^1], w => Assert.True(w <= ceiling));
        Assert.True(wins[^1] > ceiling);
    }

    [Fact]
    public void A_balance_below_the_amount_ends_the_order_at_the_spin_that_took_it_there()
    {
        // With no limit on the spins the balance must fall below the amount some time; a few bets under the start
        // leave spins above it before that.
        using var table = new SlotTable(seed: 3, bank: 1_000f);
        const float Floor = 880f;
        var banks = RunOrder(table, new AutoSpinOrder(null, false, null, Floor), maxSeconds: 3600);

        // The noted balance has the bet already taken off. At a bet of 40, three losing spins
        // bring 1,000 down to 880, which is not yet below the floor; a fourth brings 840 and must
        // be the last.
        Assert.All(banks[..^1], b => Assert.True(b >= Floor));
        Assert.True(banks[^1] < Floor);
        Assert.Equal(banks.Count, table.spinsStarted);
    }

    [Fact]
    public void The_player_ends_an_order_with_the_spin_button_as_any_auto_spin()
    {
        using var table = new SlotTable(seed: 3, bank: 100_000f);
        var plan = table.scene.bottomBar.spin.plan;
        plan.Begin(new AutoSpinOrder(50, false, null, null));
        // Long enough for the second spin to have started but not a third, which the count of 2 at
        // the end depends on.
        table.host.Step(4f);

        table.host.Click(table.spinButton);

        Assert.False(table.reels.autoSpin);
        // The order is dropped, not paused, so nothing is left that could resume in the seconds
        // that follow.
        Assert.Null(plan.order);
        table.host.Step(8f);
        Assert.Equal(2, table.spinsStarted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bonus_always_stops_auto_spin_and_only_the_bonus_stop_keeps_it_stopped(bool stopOnBonus)
    {
        var row = new MachineRow("BonusCounting", "BONUS COUNTING",
            MachineRoles.Standard with { reels = go => go.AddComponent<PresentationTests.BonusCountingReels>() }, go => go.AddComponent<CSPXLoading>());
        // The scatter-rich data is added to the catalogue under the row's own scene, so a bonus
        // comes within the frames allowed below.
        using var table = new SlotTable(row.scene, seed: 2, bank: 1_000_000f,
            catalog: GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(SceneNames.SevenSlots))));
        var reels = (PresentationTests.BonusCountingReels)table.reels;
        var plan = table.scene.bottomBar.spin.plan;
        plan.Begin(new AutoSpinOrder(null, stopOnBonus, null, null));

        table.host.RunUntil(() => reels.bonuses.Count > 0, 60 * 120);
        Assert.False(reels.autoSpin);
        var spinsAtBonus = table.spinsStarted;
        table.host.Step(2f * 2f * table.presentedLines.Length + AutoSpinPlan.ResumeSeconds + 1f);

        // A resumed order may already have met another bonus and be stopped again, so a further
        // spin started counts as resuming just as auto-spin being on does.
        Assert.Equal(!stopOnBonus, reels.autoSpin || table.spinsStarted > spinsAtBonus);
        Assert.Equal(stopOnBonus, plan.order == null);
    }

    [Fact]
    public void Without_the_bonus_stop_an_order_picks_up_again_once_the_award_its_free_games_and_their_total_are_collected()
    {
        var row = Spinhall.Machines.Classic.ClassicMachines.rows.Single(r => r.scene == SceneNames.SevenSlots) with { scene = "RichSevens" };
        using var table = new SlotTable(row.scene, seed: 10, bank: 1_000_000f,
            catalog: GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(SceneNames.SevenSlots))));
        var plan = table.scene.bottomBar.spin.plan;
        plan.Begin(new AutoSpinOrder(50, false, null, null));

        table.host.RunUntil(() => table.award!.answering, 60 * 120);
        // Read while the award waits for its answer, when the spin that brought the bonus is
        // already counted.
        var left = plan.spinsLeft;
        table.host.Step(5f);
        Assert.False(table.reels.autoSpin);
        Assert.True(plan.waitingToResume);

        table.CollectRewards();
        table.host.RunUntil(() => table.reels.autoSpin, 60 * 3);

        Assert.False(plan.waitingToResume);
        // Resuming starts a spin in the same go, so the count is one lower: 47 left at the award
        // would read 46 here.
        Assert.Equal(left - 1, plan.spinsLeft);
    }
}
