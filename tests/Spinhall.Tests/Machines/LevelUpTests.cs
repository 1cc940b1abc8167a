/*
 * These tests follow experience and level rewards through paid spins, free spins, quitting and an
 * open level-up alert. The long test keeps its own account of bets, wins and rewards beside the
 * game and compares the two after each spin. The shorter ones start from AtLevelTwo, which leaves
 * the level 2 alert open, and check that its reward is paid when the player quits or presses
 * Escape. Coins are compared exactly, so the bank and RewardOf must give the same floats as the
 * game.
 */
using Spinhall.Catalogue;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.Tests.Scenes;

namespace Spinhall.Tests.Machines;

/// <summary>Levels as a player meets them on a machine: every paid spin fills the bar, every level reached is paid.</summary>
public class LevelUpTests
{
    const float StartBank = 1_000_000f; // sums of whole coins stay exact in a float below 2^24

    static PXGameData Saved(SlotTable table) => table.host.SavedGame();

    /// <summary>440 × level², as the float the game computes it.</summary>
    static float RewardOf(int level)
    {
        float l = level;
        // Level 2 gives 1760, level 3 gives 3960 and level 4 gives 7040. The order of the factors
        // matters, since another order may round differently and the callers compare exactly.
        return l * l * 0.44f * 1000f;
    }

    [Fact]
    public void Three_hundred_paid_spins_at_the_highest_bet_pay_every_level_reached_and_account_for_every_coin()
    {
        using var table = new SlotTable(seed: 5, bank: StartBank);
        var alert = table.scene.levelUpAlert;
        var experience = (Spinhall.Scenes.Parts.PXExperiencePanel)table.panel.xp!;
        table.host.Click(table.betMax);
        var bet = table.panel.totalBet;
        var wins = 0f;
        var paidLevels = new List<int>();
        const int Spins = 300;
        for (var spin = 0; spin < Spins; spin++)
        {
            // An alert raised by the previous spin is answered here first, since an open alert
            // keeps the next spin from starting.
            if (alert.alert.answering)
            {
                var level = alert.alert.shownLevel;
                // The level is saved as soon as the alert shows, while its reward reaches the
                // saved coins only once collected, as checked below.
                Assert.Equal(level, Saved(table).level);
                Assert.Equal(RewardOf(level), alert.alert.reward);
                // The second level reached is doubled by watching the advert.
                if (paidLevels.Count == 1)
                {
                    table.host.Click(alert.doubling!);
                    table.host.Step(1.2f);
                    Assert.True(alert.share!.gameObject.activeSelf);
                }
                var before = table.coins.bank;
                var paid = table.CollectRewards();
                // With one level already paid this is level 3, so the doubled reward is 2 × 3960 =
                // 7920.
                Assert.Equal((paidLevels.Count == 1 ? 2f : 1f) * RewardOf(level), paid);
                Assert.Equal(before + paid, Saved(table).coins);
                paidLevels.Add(level);
            }
            table.SpinOnce();
            wins += table.panel.win;
            // Saved coins leave out the win still on the panel, so the latest win is taken off
            // again: after the first spin they are the starting bank less one bet, plus any reward
            // collected.
            var saved = Saved(table);
            // Every reward collected counts: the levels', and a bonus's prize and free-game total.
            Assert.Equal(StartBank - (spin + 1) * bet + wins - table.panel.win + table.rewardsCollected, saved.coins);
            // Each coin bet is one point of experience. The full bars of the levels passed plus
            // the points in the current bar must equal the bets so far; at level 1 the range is
            // empty and the sum is 0.
            var passed = Enumerable.Range(1, saved.level - 1).Sum(l => experience.MaxForLevel(l));
            Assert.Equal((spin + 1) * bet, passed + saved.xp);
            Assert.Equal(saved.level.ToString(System.Globalization.CultureInfo.CurrentCulture), table.scene.topBar.experience.level.text);
        }

        Assert.Equal([2, 3, 4], paidLevels);
        Assert.Equal([AdKind.RewardedVideo], table.host.ads.shown);
    }

    [Fact]
    public void Free_spins_earn_no_experience()
    {
        using var table = new SlotTable(seed: 11, bank: StartBank);
        // One paid spin first gives the experience a value that the free spins could wrongly
        // change.
        table.SpinOnce();
        var before = Saved(table);
        table.StartFreeGames(3);
        table.host.RunUntil(() => !table.reels.freeGame, 60 * 60);

        // One paid spin and three free ones.
        Assert.Equal(4, table.spinsStarted);
        Assert.Equal((before.level, before.xp), (Saved(table).level, Saved(table).xp));
    }

    /// <summary>Two spins at the highest bet reach level 2: its alert shows while the second spin's reels turn.</summary>
    static SlotTable AtLevelTwo(SceneCatalog? catalog = null)
    {
        var table = new SlotTable(seed: 5, bank: StartBank, catalog: catalog);
        table.host.Click(table.betMax);
        table.SpinOnce();
        table.SpinOnce();
        Assert.True(table.scene.levelUpAlert.alert.answering);
        return table;
    }

    [Fact]
    public void Quitting_with_the_level_up_alert_open_pays_its_reward_into_the_saved_file()
    {
        using var table = AtLevelTwo();
        // Summed before quitting, which banks both the pending win and the reward.
        var expected = table.coins.bank + table.panel.win + RewardOf(2);

        table.host.Quit();

        Assert.Equal(expected, Saved(table).coins);
    }

    [Fact]
    public void An_open_alert_keeps_the_player_in_the_machine_until_it_is_collected()
    {
        var catalog = GameScenes.Create();
        // A bare lobby is registered, so that staying on the machine is not due to a missing
        // scene.
        catalog.Add(SceneNames.Lobby, () => new GameObject("Lobby"));
        using var table = AtLevelTwo(catalog);
        var host = table.host;
        var spins = table.spinsStarted;

        host.Click(table.lobby);
        host.PressKey(Key.Space);
        host.Step(0.5f);
        Assert.Equal(SceneNames.SevenSlots, host.engine.scenes.activeScene);
        Assert.Equal(spins, table.spinsStarted);
        Assert.True(table.scene.levelUpAlert.alert.answering);

        var expected = table.coins.bank + RewardOf(2);
        // With the alert open, Escape collects the reward and closes it instead of leaving the
        // machine.
        host.PressKey(Key.Escape);
        host.Step(0.5f);
        Assert.Equal(SceneNames.SevenSlots, host.engine.scenes.activeScene);
        Assert.False(table.scene.levelUpAlert.alert.active);
        Assert.Equal(expected, Saved(table).coins);

        // The same key that was ignored under the alert starts a spin now that it is closed.
        host.PressKey(Key.Space);
        Assert.Equal(spins + 1, table.spinsStarted);
    }
}
