/*
 * Opens the scatter award on classic tables and checks that the alert's board, the bank, the saved
 * coins and the free-game panel agree on the amounts. Three tests call BonusGame with a chosen
 * scatter count, one feeds the free-game panel by hand, and the last plays paid spins on a
 * scatter-rich copy of each classic machine until the award opens. LetTheAlertCount runs between
 * opening the award and reading its label or pressing Collect. RawWin prices the grid apart from
 * the panel, so the multiplier can be checked against it.
 */
using Spinhall.Catalogue;
using System.Globalization;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines.Classic;

/// <summary>The scatter award of the classic machines, played through their scenes: the alert, Collect and the free games.</summary>
public class ClassicBonusTests
{
    /// <summary>Waits for the award alert to have counted its prize up, as a player would before pressing Collect.</summary>
    static void LetTheAlertCount(SlotTable table)
    {
        var alert = table.award!;
        table.host.RunUntil(() => !Tween.IsTweening(alert.ribbon.gameObject) && !Tween.IsTweening(alert.rewardLabel!.gameObject), 60 * 4);
    }

    /// <summary>
    /// Prices the grid as a free game but without the award's multiplier. It reads the reels as
    /// they stand, so it has to be called in the frame the panel's win changes, before the next
    /// spin replaces the symbols.
    /// </summary>
    static float RawWin(SlotTable table)
    {
        var evaluation = PXFindMatchManager.instance!;
        var paylines = evaluation.GetPayLines(table.reels.lines, table.reels.CellToSymbol, freeGame: true);
        return evaluation.WinAmountForPaylines(paylines, PXFindMatchManager.LineBet(table.reels.spinBet, table.reels.lines.Length));
    }

    /// <summary>
    /// Awards stop growing at five scatters, so seven expect the same as five. Two still bring up
    /// an answering alert, but with both items hidden, the labels at 0 and X0, and no prize.
    /// </summary>
    [Theory]
    [InlineData(3, true, "8", true, "X2", 1000f)]
    [InlineData(4, true, "12", true, "X3", 2500f)]
    [InlineData(5, true, "15", true, "X3", 5000f)]
    [InlineData(7, true, "15", true, "X3", 5000f)]
    [InlineData(2, false, "0", false, "X0", 0f)]
    public void Scatters_show_their_award_on_the_board_and_count_its_prize_up(int scatters, bool spinsShown, string spins, bool multiplierShown,
        string multiplier, float prize)
    {
        using var table = new SlotTable(SceneNames.LimaSlots);
        var board = table.award!.boardScript;

        table.reels.BonusGame(scatters);
        LetTheAlertCount(table);

        Assert.True(table.award.answering);
        Assert.False(table.reels.autoSpin);
        Assert.Equal((spinsShown, spins), (board.freeSpinsItem.activeSelf, board.freeSpinsLabel.text));
        Assert.Equal((multiplierShown, multiplier), (board.multiplierItem.activeSelf, board.multiplierLabel.text));
        Assert.False(board.expandWildItem!.activeSelf);
        Assert.Equal(prize, table.award.reward);
        // The label may group its digits, so both separators are removed before the search:
        // "1,000" and "1.000" both become "1000".
        Assert.Contains(prize.ToString("0", CultureInfo.CurrentCulture), table.award.rewardLabel!.text.Replace(",", "").Replace(".", ""));
    }

    [Fact]
    public void Collect_banks_the_winning_spins_win_once_pays_the_prize_once_and_clears_the_board()
    {
        using var table = new SlotTable(SceneNames.TujuhSlots, seed: 4);
        // Plays until a win stands on the panel. It is not in the bank yet, so Collect has two
        // amounts to pay.
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        var pending = table.panel.win;
        Assert.True(pending > 0f);
        var bank = table.coins.bank;

        table.reels.BonusGame(3);
        LetTheAlertCount(table);
        Assert.Equal(bank, table.coins.bank);
        table.host.Click(table.awardCollect!);
        table.host.Click(table.awardCollect!);

        Assert.Equal(bank + pending + 1000f, table.coins.bank);
        Assert.Equal(table.coins.bank, table.savedCoins);
        Assert.True(table.reels.freeGame);
        var paidSpins = table.spinsStarted;
        // The first free spin starts without another press; waiting for it shows that the pending
        // win is cleared and not banked a second time.
        table.host.RunUntil(() => table.spinsStarted > paidSpins, 60 * 5);
        Assert.Equal(0f, table.panel.win);
        Assert.Equal(bank + pending + 1000f, table.coins.bank);
        Assert.False(table.award!.active);
        Assert.False(table.award!.boardScript.freeSpinsItem.activeSelf);
        Assert.Equal("X0", table.award!.boardScript.multiplierLabel.text);
    }

    [Fact]
    public void Quitting_with_the_award_open_keeps_the_spins_win_and_the_prize()
    {
        using var table = new SlotTable(SceneNames.DelapanSlots, seed: 4);
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        // Summed before the award opens, with 2500 for four scatters. Collect is not pressed here,
        // so quitting alone has to save both amounts.
        var expected = table.coins.bank + table.panel.win + 2500f;
        table.reels.BonusGame(4);
        LetTheAlertCount(table);

        table.host.Quit();

        Assert.Equal(expected, table.savedCoins);
    }

    /// <summary>
    /// SetWin adds to the win already on the panel: at multiplier 3, 10 + 3 * 40 = 130. Multipliers
    /// 1 and 0 both count the win once and give 50.
    /// </summary>
    [Theory]
    [InlineData(3, 120f)]
    [InlineData(2, 80f)]
    [InlineData(1, 40f)]
    [InlineData(0, 40f)]
    public void A_free_spin_win_counts_the_multiplier_times_over_when_it_is_above_one(int multiplier, float added)
    {
        using var table = new SlotTable(SceneNames.EmpatSlots);
        var panel = (PXZLFreeGamePanel)table.freeGames;
        panel.win = 10f;
        panel.multiplier = multiplier;

        panel.SetWin(40f);

        Assert.Equal(10f + added, panel.win);
    }

    public static TheoryData<string> Classics => new(ClassicMachines.rows.Select(row => row.scene));

    [Theory]
    [MemberData(nameof(Classics))]
    public void A_bonus_round_plays_from_the_scatters_to_the_total_and_every_coin_is_accounted_for(string machine)
    {
        var row = ClassicMachines.rows.Single(r => r.scene == machine);
        var rich = row with { scene = machine + "ScatterRich" };
        // Free games that won nothing would check the multiplier against 0: the next seed's bonus is played instead.
        for (var seed = 10; ; seed++)
        {
            Assert.True(seed < 40, "no seed's free games won anything");
            using var table = new SlotTable(rich.scene, seed: seed, catalog: GameScenes.Create().AddMachine(rich, MachineVariants.ScatterRich(MachineDefinition.Load(machine))));
            var start = table.coins.bank;
            var bet = table.panel.totalBet;
            var paidSpins = 0;
            var wins = 0f;
            while (!table.award!.answering)
            {
                Assert.True(paidSpins < 20, "no bonus in twenty spins");
                table.SpinOnce();
                paidSpins++;
                // Includes the win of the spin that opens the award, which is banked only by
                // Collect; the bank is therefore compared after that press.
                wins += table.panel.win;
            }
            var award = ((CSPXReels)table.reels).SettingsForScatter(table.grid.scatters);
            Assert.True(award.freeSpins > 0);
            Assert.Equal(award.coins, table.award.reward);
            LetTheAlertCount(table);

            table.host.Click(table.awardCollect!);
            Assert.Equal(start - paidSpins * bet + wins + award.coins, table.coins.bank);

            var panel = (CSPXFreeGamePanel)table.freeGames;
            Assert.Equal($"X{award.multiplier}", panel.multiplierLabel!.text);
            Assert.Equal(bet.ToString(CultureInfo.CurrentCulture), panel.totalBetLabel!.text);
            // Each free spin as it starts, with the spins then left; each win as the panel adds it, with what the
            // paylines of the settled grid pay unmultiplied.
            var counted = new List<int>();
            var raw = 0f;
            var started = table.spinsStarted;
            var shown = panel.win;
            for (var frame = 0; table.reels.freeGame; frame++)
            {
                Assert.True(frame < 60 * 60 * 3, "the free games did not end");
                table.host.Frame();
                if (table.spinsStarted > started)
                {
                    started = table.spinsStarted;
                    counted.Add(panel.freeSpins);
                }
                // A change in the panel's win marks the frame in which a spin was priced, so
                // RawWin sees the same grid.
                if (panel.win == shown) continue;
                raw += RawWin(table);
                shown = panel.win;
            }
            // The count has already dropped when a spin starts: an award of 8 spins records 7, 6
            // and so on down to 0.
            Assert.Equal(Enumerable.Range(0, award.freeSpins).Reverse(), counted);
            if (raw == 0f) continue;
            // Holds only if the panel's win began the round at 0, since raw leaves out any amount
            // carried in.
            Assert.Equal(award.multiplier * raw, panel.win);

            var total = panel.win;
            Assert.Equal(total > 0f, table.scene.freeGamesAlert.alert.answering);
            Assert.Equal(total, table.CollectRewards());
            Assert.Equal(start - paidSpins * bet + wins + award.coins + total, table.coins.bank);
            Assert.Equal(table.coins.bank, table.savedCoins);
            Assert.Equal(BottomBar.BetPageIndex, table.reels.scrollView.currentPage);
            return;
        }
    }
}
