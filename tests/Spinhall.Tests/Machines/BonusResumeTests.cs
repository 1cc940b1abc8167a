using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Tests.Machines.DivavUvad;
using Spinhall.Tests.Machines.Rozevaduzo;
using static Spinhall.Tests.Machines.AwardedFreeGamesTests;

namespace Spinhall.Tests.Machines;

/// <summary>
/// A bonus left part-way by a quit or a crash comes back when its machine opens, as it stood: the steps the player
/// saw keep their results, a step drawn and not yet shown keeps its draw, and what is left is played. Its totals
/// are those of the same bonus played without a break, and it is paid once.
/// </summary>
public class BonusResumeTests
{
    /// <summary>What a bonus ended with at its win alert.</summary>
    sealed record Totals(int coins, int freeSpins, int multiplier, bool grownWilds);

    static OwedEntry? OwedBonus(string machine) => PXGameSettings.instance.owed.Get(OwedKind.Bonus, machine);

    /// <summary>Rewards owed on their own that the bonus's spin earned (a trophy, a mission), paid at the next start.</summary>
    static float OtherRewards() =>
        PXGameSettings.instance.owed.entries.Where(e => e.kind is not (OwedKind.PendingWin or OwedKind.Reward or OwedKind.FreeGames or OwedKind.Bonus)).Sum(e => e.coins);

    /// <summary>
    /// Plays the win alert's Collect and the free games it starts, collects their total and checks the balance has
    /// taken exactly <paramref name="before"/>, the bonus's coins and that total; a third start moves nothing.
    /// </summary>
    static void PaidOnce(SlotTable table, string machine, float before, int coins, int freeSpins, string folder, Action collectWin, int bet)
    {
        collectWin();
        table.host.RunUntil(() => table.reels.freeGame, 120);
        Assert.Equal(bet, table.reels.seriesBet);
        var started = table.spinsStarted;
        table.host.RunUntil(() => !table.reels.freeGame, 60 * 600);
        Assert.Equal(freeSpins, table.spinsStarted - started);
        var total = table.CollectRewards();
        var others = OtherRewards();
        Assert.Equal(before + coins + total, table.savedCoins);
        Assert.Null(OwedBonus(machine));
        table.host.Quit();
        using var third = new SlotTable(machine, dataFolder: folder);
        Assert.False(third.reels.freeGame);
        Assert.Null(OwedBonus(machine));
        Assert.Equal(before + coins + total + others, third.savedCoins);
    }

    /// <summary>
    /// Spins the mill so that it wins what the data's wheel holds around <paramref name="stop"/>, wherever it drew
    /// its stop: the same prizes as a wheel that drew <paramref name="stop"/>.
    /// </summary>
    static void SpinAsIfAt(MillTable t, IReadOnlyList<PXLFBGRewardTypes> sectors, int stop) =>
        t.Spin(k => sectors[(stop + k) % sectors.Count]);

    static Totals MillTotals(MillTable t) => new(t.game.coins, t.game.freeSpins, t.game.mulitplier, t.game.expandWild);

    [Theory]
    [MemberData(nameof(Leavings), MemberType = typeof(AwardedFreeGamesTests))]
    public void A_bonus_left_at_its_start_alert_opens_whole_at_the_bet_that_won_it(Leaving leaving)
    {
        using var disks = new Disks();
        int bet;
        string folder;
        using (var t = new MillTable(seed: 3, bank: 20_000f, dataFolder: disks.path))
        {
            t.host.Click(t.slots.betUp);
            bet = t.slots.panel.totalBet;
            t.reels.BonusGame(5);
            t.host.Step(MillTable.AlertSeconds);
            Assert.True(t.startAlert.answering);
            folder = disks.End(t.slots, leaving);
        }
        using (var mill = new MillTable(seed: 3, dataFolder: folder))
        {
            mill.host.Click(mill.slots.betDown);
            Assert.True(mill.game.active, "the mill did not come back");
            Assert.Equal((5, 10, 0), (mill.game.millSpins, mill.game.freeSpins, mill.wheelTurns));
            Assert.Equal(bet, mill.reels.spinBet);
        }

        using var graveDisks = new Disks();
        using (var t = new GravesTable(seed: 7, dataFolder: graveDisks.path))
        {
            t.StopWithScatters(5);
            t.host.RunUntil(() => t.startAlert.answering, 120);
            folder = graveDisks.End(t.table, leaving);
        }
        using var graves = new GravesTable(seed: 7, bank: null, dataFolder: folder);
        Assert.True(graves.bonusGame.running, "the graves did not come back");
        Assert.Equal(PXZLBonusGame.SelectText + "5", graves.gravesLeft);
        Assert.DoesNotContain(graves.graves, g => g.enable);
    }

    [Theory]
    [MemberData(nameof(Leavings), MemberType = typeof(AwardedFreeGamesTests))]
    public void A_mill_left_mid_turn_comes_back_where_it_stood_and_ends_as_if_played_through(Leaving leaving)
    {
        using var disks = new Disks();
        var stops = new List<int>();
        (Totals, int, int) left;
        float before;
        int bet;
        string folder;
        using (var t = new MillTable(seed: 3, bank: 20_000f, dataFolder: disks.path))
        {
            t.OpenBonus(4);
            bet = t.slots.panel.totalBet;
            t.host.Click(t.millSpin);
            t.host.Step(MillTable.TurnSeconds);
            stops.Add(t.mill.stopIdx);
            // The second spin has drawn its stop and the wheel still turns.
            t.host.Click(t.millSpin);
            t.host.Step(1f);
            Assert.True(t.mill.turning);
            stops.Add(t.mill.stopIdx);
            var owed = OwedBonus(SceneNames.DivavUvad)!;
            Assert.Equal([stops[0], stops[1]], owed.steps.Select(s => s[0]));
            Assert.Equal(bet, owed.bet);
            Assert.Equal(t.game.coins, owed.coins);
            left = (MillTotals(t), t.game.millSpins, t.shownArrows);
            before = t.slots.coins.bank + t.slots.panel.win + OtherRewards();
            folder = disks.End(t.slots, leaving);
        }

        Totals resumed;
        using (var again = new MillTable(seed: 3, dataFolder: folder))
        {
            Assert.Equal(before, again.slots.savedCoins);
            Assert.True(again.game.active, "the mill did not come back");
            Assert.False(again.reels.settled);
            Assert.Equal(left, (MillTotals(again), again.game.millSpins, again.shownArrows));
            // The spin that turned when the run ended turns on to the stop it had drawn.
            Assert.True(again.mill.turning);
            again.host.Click(again.millSpin);
            again.host.Step(MillTable.TurnSeconds);
            Assert.Equal(stops[1], again.mill.stopIdx);
            while (again.game.millSpins > 0)
            {
                again.host.Click(again.millSpin);
                again.host.Step(MillTable.TurnSeconds);
                stops.Add(again.mill.stopIdx);
            }
            again.host.RunUntil(() => again.winAlert.answering, 60 * 5);
            resumed = MillTotals(again);
            PaidOnce(again.slots, SceneNames.DivavUvad, before, resumed.coins, resumed.freeSpins, folder, again.Collect, bet);
        }

        using var through = new MillTable(seed: 3, bank: 20_000f);
        var sectors = through.mill.rewards.Select(r => r.type).ToList();
        through.OpenBonus(4);
        foreach (var stop in stops) SpinAsIfAt(through, sectors, stop);
        through.host.RunUntil(() => through.winAlert.answering, 60 * 5);
        Assert.Equal(MillTotals(through), resumed);
    }

    [Theory]
    [MemberData(nameof(Leavings), MemberType = typeof(AwardedFreeGamesTests))]
    public void A_graves_bonus_left_part_way_opens_its_graves_again_and_ends_as_if_played_through(Leaving leaving)
    {
        using var disks = new Disks();
        var opened = new List<(int grave, PXZLBGRewardTypes reward)>();
        float before;
        int bet;
        string folder;
        using (var t = new GravesTable(seed: 7, dataFolder: disks.path))
        {
            t.StopWithScatters(4);
            bet = t.table.panel.totalBet;
            t.Start();
            // The free spins every graves bonus starts with are owed as soon as the field shows them.
            Assert.Equal(GravePicks.BaseFreeSpins, OwedBonus(SceneNames.Rozevaduzo)!.spins);
            foreach (var grave in new[] { 2, 0 })
            {
                t.Open(grave);
                opened.Add((grave, t.graves[grave].hand!.reward));
            }
            var owed = OwedBonus(SceneNames.Rozevaduzo)!;
            Assert.Equal(opened.Select(o => (o.grave, (int)o.reward)), owed.steps.Select(s => (s[0], s[2])));
            Assert.Equal((t.bonusGame.coins, bet), (owed.coins, owed.bet));
            before = t.table.coins.bank + t.table.panel.win + OtherRewards();
            folder = disks.End(t.table, leaving);
        }

        Totals resumed;
        using (var again = new GravesTable(seed: 7, bank: null, dataFolder: folder))
        {
            Assert.Equal(before, again.table.savedCoins);
            Assert.True(again.bonusGame.running, "the graves did not come back");
            again.host.RunUntil(() => again.bonusGame.enable, 120);
            Assert.Equal(PXZLBonusGame.SelectText + "2", again.gravesLeft);
            foreach (var (grave, reward) in opened)
            {
                Assert.True(again.graves[grave].enable);
                Assert.Equal(reward, again.graves[grave].hand!.reward);
            }
            // An open grave takes no second pick.
            again.Open(2);
            Assert.Equal(PXZLBonusGame.SelectText + "2", again.gravesLeft);
            foreach (var grave in new[] { 1, 3 })
            {
                again.Open(grave);
                opened.Add((grave, again.graves[grave].hand!.reward));
            }
            again.host.RunUntil(() => again.winAlert.answering, 240);
            resumed = new Totals(again.bonusGame.coins, again.bonusGame.freeSpins, again.bonusGame.multiplier, false);
            PaidOnce(again.table, SceneNames.Rozevaduzo, before, resumed.coins, resumed.freeSpins, folder, again.CollectWin, bet);
        }

        using var through = new GravesTable(seed: 7);
        foreach (var (grave, reward) in opened) through.Rig(grave, reward);
        through.StopWithScatters(4);
        through.Start();
        foreach (var (grave, _) in opened) through.Open(grave);
        through.host.RunUntil(() => through.winAlert.answering, 240);
        Assert.Equal(new Totals(through.bonusGame.coins, through.bonusGame.freeSpins, through.bonusGame.multiplier, false), resumed);
    }
}
