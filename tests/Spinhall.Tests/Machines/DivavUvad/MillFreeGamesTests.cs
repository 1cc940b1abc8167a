/*
 * Carries what the mill collected through the win alert into the free games, and checks
 * multiplier, spins, wilds and coins on the way. The usual path is OpenBonus, Spin until the mill
 * spins are used up, a step of EndDelay for the win alert, Collect, then PlayFreeGames, which
 * reports the spins played and the wins with their unmultiplied payline totals. Collecting clears
 * the mill's counters, so values needed later are read before it. The whole-bonus test arranges no
 * prizes and keeps a running expected bank from the paid spin on; the last test covers only the
 * saved bet step.
 */
using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using static Spinhall.Machines.DivavUvad.PXLFBGRewardTypes;

namespace Spinhall.Tests.Machines.DivavUvad;

/// <summary>From the mill's end to the end of its free games, through the Divav Uvad scene.</summary>
public class MillFreeGamesTests
{
    /// <summary>
    /// Multiplier rewards are added to a start of 1: 1 + 2 + 2 + 1 = 6, where multiplying would
    /// give 4. With none won the board still shows X1.
    /// </summary>
    public static TheoryData<PXLFBGRewardTypes[], string, int> Multipliers => new()
    {
        // the prize of each of three mill spins, the board's multiplier, what a free-spin win counts
        { [Coins_500, FreeSpins_2, Coins_1000], "X1", 1 },
        { [Multiplier_2, Multiplier_2, Multiplier_1], "X6", 6 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_free_games_count_every_win_at_the_multiplier_the_mill_collected(PXLFBGRewardTypes[] prizes, string shown, int factor)
    {
        using var table = new MillTable(seed: 8, bank: 10_000f);
        table.OpenBonus(3);
        foreach (var prize in prizes) table.Spin(prize);
        table.host.Step(PXLFBonusGame.EndDelay);

        Assert.Equal(shown, table.winAlert.boardScript.multiplierLabel.text);
        Assert.True(table.winAlert.boardScript.multiplierItem.activeSelf);
        var freeSpins = table.game.freeSpins;
        table.Collect();
        var (spins, wins) = table.PlayFreeGames();

        var lineBet = PXFindMatchManager.LineBet(table.slots.panel.totalBet, table.slots.machine.paylines.Length);
        Assert.Equal(freeSpins, spins);
        Assert.NotEmpty(wins);
        // The multiple is the grid's payline total in line bets: a factor of 6, a multiple of 5
        // and a line bet of 10 must add 300.
        Assert.All(wins, w => Assert.Equal(factor * w.multiple * lineBet, w.added, 3));
        // The wins are differences of the panel's win, so their sum equals it only if the panel
        // began the round at 0.
        Assert.Equal(wins.Sum(w => w.added), table.freeGames.win, 3);
        Assert.Equal(shown, table.freeGames.multiplierLabel!.text);
        // The free-game page's BET is the bet the free spins were played at.
        Assert.Equal(table.slots.panel.totalBet.ToString(System.Globalization.CultureInfo.CurrentCulture), table.freeGames.totalBetLabel!.text);
        // The comparison above would also pass with a bet of 0 on both sides; this rules that out.
        Assert.NotEqual("0", table.freeGames.totalBetLabel.text);
    }

    public static TheoryData<PXLFBGRewardTypes[], int> Rows => new()
    {
        // the prize of each of three mill spins, the items the win alert shows
        { [Coins_500, FreeSpins_2, Coins_1000], 2 },
        { [FreeSpins_2, ExpandWild, Multiplier_1], 3 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_win_alert_shows_what_the_free_games_start_with_in_a_row_centred_on_the_board(PXLFBGRewardTypes[] prizes, int items)
    {
        using var table = new MillTable(seed: 5, bank: 10_000f);
        table.OpenBonus(3);
        foreach (var prize in prizes) table.Spin(prize);
        table.host.Step(PXLFBonusGame.EndDelay);

        var board = table.winAlert.boardScript;
        // OfType drops a wild item that is null, and the filter leaves the active items in order
        // from left to right.
        var shown = new[] { board.freeSpinsItem, board.multiplierItem, board.expandWildItem }.OfType<GameObject>().Where(i => i.activeSelf)
            .Select(i => i.rectTransform).OrderBy(r => r.localPosition.X).ToList();
        Assert.Equal(items, shown.Count);
        Assert.Equal(0f, (shown[0].localPosition.X + shown[^1].localPosition.X) / 2f, 2);
        // The rect's edges are in the item's own units, so they are scaled before being added to
        // its position. Each item must end before the next begins.
        foreach (var (left, right) in shown.Zip(shown.Skip(1)))
            Assert.True(left.localPosition.X + left.rect.xMax * left.localScale.X < right.localPosition.X + right.rect.x * right.localScale.X);
    }

    [Fact]
    public void A_bonus_without_coins_pays_nothing_but_starts_its_free_games_with_grown_wilds_until_they_end()
    {
        using var table = new MillTable(seed: 5, bank: 10_000f);
        table.OpenBonus(3);
        table.Spin(FreeSpins_2);
        table.Spin(ExpandWild);
        table.Spin(Multiplier_1);
        table.host.Step(PXLFBonusGame.EndDelay);
        Assert.True(table.winAlert.boardScript.expandWildItem!.activeSelf);
        Assert.Equal("7", table.winAlert.boardScript.freeSpinsLabel.text);
        var bank = table.slots.coins.bank;

        table.Collect();
        // Long enough for the alert to go and the free games to begin, but not for a free spin to
        // start, so PlayFreeGames still counts all seven: 5 for three scatters and the 2 won.
        table.host.Step(0.5f);

        Assert.Equal(bank, table.slots.coins.bank);
        Assert.True(table.reels.freeGame);
        Assert.Equal(7, table.freeGames.freeSpins);
        Assert.Equal("X2", table.freeGames.multiplierLabel!.text);
        Assert.True(PXGameManager.instance!.expandWild);
        // The bonus is cleared once its alert has gone, and the mill is back to one arrow.
        Assert.Equal((0, 0, 0, false), (table.game.coins, table.game.mulitplier, table.game.freeSpins, table.game.expandWild));
        Assert.Equal(1, table.shownArrows);

        Assert.Equal(7, table.PlayFreeGames().spins);
        // The flag sits on the shared game manager, outside the mill, so clearing the bonus is not
        // enough: it must last through the free games and then go off.
        Assert.False(PXGameManager.instance.expandWild);
    }

    [Fact]
    public void The_next_bonus_starts_from_the_reset_with_one_arrow_and_nothing_collected()
    {
        using var table = new MillTable(seed: 6, bank: 10_000f);
        table.OpenBonus(3);
        // The three spins change the arrows, coins, wilds and multiplier, so a reset that missed
        // one of them would show in the next bonus.
        table.Spin(MillArrow_1, Coins_3000);
        table.Spin(ExpandWild, Multiplier_2);
        table.Spin(Coins_500);
        table.host.Step(PXLFBonusGame.EndDelay);
        table.Collect();
        table.PlayFreeGames();
        table.slots.CollectRewards();

        table.OpenBonus(4);

        Assert.Equal(1, table.shownArrows);
        Assert.Equal("Mill \nArrows: 1", table.game.millArrowsLabel.text);
        // An open bonus starts at multiplier 1, not at the 0 it is cleared to, and four scatters
        // bring 7 free spins.
        Assert.Equal((0, 1, 7, false), (table.game.coins, table.game.mulitplier, table.game.freeSpins, table.game.expandWild));
        Assert.False(table.game.coinItem.activeSelf || table.game.expandWildItem.activeSelf || table.game.multiplierItem.activeSelf);
        Assert.False(PXGameManager.instance!.expandWild);
        Assert.All(table.mill.sectorLights, l => Assert.False(l.activeSelf));
        Assert.All(table.mill.arrows, a => Assert.False(a.animate));
    }

    /// <summary>Divav Uvad with scatters common enough that a few spins open the bonus.</summary>
    static MachineDefinition ScatterRich()
    {
        var m = MachineDefinition.Load(SceneNames.DivavUvad);
        // Copies the loaded definition and changes only the scatter entries, whose percent becomes
        // a quarter of the original sum: weights summing to 100 give 25. The other entries keep
        // theirs, so the new sum need not be 100.
        return new MachineDefinition
        {
            scene = m.scene, family = m.family, art = m.art, minBet = m.minBet, maxStep = m.maxStep, holdDuration = m.holdDuration,
            paylines = m.paylines, linePicture = m.linePicture, symbols = m.symbols, experience = m.experience,
            wildExpand = m.wildExpand, wildExpandStay = m.wildExpandStay, bonus = m.bonus,
            weights = m.weights.Select(w => w.type != PXSymbolType.SymbolScatter ? w
                : new WeightDefinition { type = w.type, percent = m.weights.Sum(x => x.percent) / 4f, reels = w.reels }).ToArray(),
        };
    }

    [Fact]
    public void A_whole_bonus_from_its_spin_to_the_end_of_its_free_games_pays_every_coin_once()
    {
        var catalog = GameScenes.Create().AddMachine(DivavUvadFamily.rows[0], ScatterRich());
        using var table = new MillTable(seed: 3, bank: 20_000f, catalog: catalog);
        var slots = table.slots;
        float expected;
        var spins = 0;
        do
        {
            slots.CollectRewards();
            // Foretells the bank once the next spin has started, when the win still on the panel
            // is banked and the bet taken: 20,000 with a win of 300 and a bet of 100 gives 20,200.
            // It is worked out afresh before each spin, after any reward is collected.
            expected = slots.coins.bank + slots.panel.win - slots.panel.totalBet;
            slots.SpinOnce();
        } while (!table.startAlert.active && ++spins < 50);
        Assert.True(table.startAlert.active, "no spin opened the bonus");
        var bet = slots.panel.totalBet;
        // The opening spin's own win stays on the panel until Collect banks it with the mill's
        // coins.
        expected += slots.panel.win;
        var scatters = slots.grid.scatters;

        // A level reached on the opening spin is collected first; its alert lies over the bonus's.
        expected += slots.CollectRewards();
        table.host.Step(MillTable.AlertSeconds);
        table.host.Click(table.startButton);
        table.host.Step(0.5f);
        Assert.Equal(PXLFBonusGameSettings.ForScatter(scatters).spins, table.game.millSpins);
        // Rewards can add mill spins, so the loop runs until the mill closes, up to 40 turns. Each
        // step outlasts a turn, as a press while the wheel moves is ignored.
        for (var turns = 0; table.game.active && turns < 40; turns++)
        {
            table.host.Click(table.millSpin);
            table.host.Step(MillTable.TurnSeconds);
        }
        table.host.Step(PXLFBonusGame.EndDelay + PXLFBonusGame.FadeSeconds);
        // No prizes were arranged, so the expected coins, multiplier and spins come from the mill
        // itself, before Collect clears them.
        expected += table.game.coins;
        var multiplier = table.game.mulitplier;
        var freeSpins = table.game.freeSpins;
        table.Collect();
        table.host.Step(0.5f);
        Assert.Equal(expected, slots.coins.bank);

        var (played, wins) = table.PlayFreeGames();
        var lineBet = PXFindMatchManager.LineBet(bet, slots.machine.paylines.Length);
        Assert.Equal(freeSpins, played);
        Assert.NotEmpty(wins);
        Assert.All(wins, w => Assert.Equal(FreeGameFactor(multiplier) * w.multiple * lineBet, w.added, 3));
        var total = wins.Sum(w => w.added);
        Assert.Equal(total, table.freeGames.win, 3);
        Assert.Equal(total > 0f, slots.scene.freeGamesAlert.alert.answering);
        if (total > 0f) Assert.Equal(total, slots.scene.freeGamesAlert.alert.reward, 3);
        expected += slots.CollectRewards();
        table.host.Step(1.5f);

        Assert.Equal(expected, slots.coins.bank, 2);
        Assert.Equal(slots.coins.bank, slots.savedCoins);
        Assert.False(slots.reels.freeGame);
        Assert.Equal(0f, slots.panel.win);
    }

    /// <summary>
    /// A multiplier of 1 or less counts a win once: 6 gives 6, while 1 and 0 both give 1.
    /// </summary>
    static int FreeGameFactor(int multiplier) => multiplier > 1 ? multiplier : 1;

    [Fact]
    public void The_bet_step_is_saved_for_this_machine_alone_and_cut_to_its_last_step()
    {
        using (var table = new MillTable())
        {
            // The step starts at 1, so two presses give 3 while the classic machine's own step
            // stays at 1. The max button then goes straight to maxStep.
            table.host.Click(table.slots.betUp);
            table.host.Click(table.slots.betUp);
            Assert.Equal(3, PXGameSettings.instance.divavUvadBetStep);
            Assert.Equal(1, PXGameSettings.instance.classicSevenBetStep);
            table.host.Click(table.slots.betMax);
            Assert.Equal(table.slots.machine.maxStep, PXGameSettings.instance.divavUvadBetStep);
        }
    }
}
