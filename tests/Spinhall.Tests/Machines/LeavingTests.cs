/*
 * These tests leave a machine through the lobby button, Escape or quitting, and check which coins
 * reach the save. Each one reads the bank and the win on the panel before it acts, because leaving
 * moves the win into the bank, and then compares the sum with the saved coins. The theories run on
 * the machines SlotTable lists, with a fixed seed. Free games differ: their running total is not
 * paid on quitting but must come back when the machine opens again on the same data folder.
 */
using Spinhall.Catalogue;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Loading;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Machines;

/// <summary>A win the player has seen is theirs: leaving for the lobby or quitting banks it first.</summary>
public class LeavingTests
{
    /// <summary>
    /// Spins until the panel shows a win and leaves that win uncollected, so that there is
    /// something to bank. It gives up after 50 spins and fails there, since a test with nothing
    /// pending would prove nothing.
    /// </summary>
    static void WinSomething(SlotTable table)
    {
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        Assert.True(table.panel.win > 0f, "no win to leave behind");
    }

    public static IEnumerable<object[]> LobbyThereOrNot => SlotTable.OnEveryMachine([true], [false]);

    /// <summary>Without its loading screen in the catalogue a machine has nowhere to go and stays open.</summary>
    [Theory]
    [MemberData(nameof(LobbyThereOrNot))]
    public void The_lobby_button_banks_the_pending_win_before_leaving(string machine, bool lobbyExists)
    {
        // The second catalogue holds just this machine's row, so the lobby button finds no loading
        // screen to go to.
        var catalog = lobbyExists ? GameScenes.Create() : new SceneCatalog().AddMachineFromData(GameScenes.machines.First(r => r.scene == machine));
        using var table = new SlotTable(machine, seed: 4, catalog: catalog);
        WinSomething(table);
        var banked = table.coins.bank + table.panel.win;

        table.host.Click(table.lobby);
        table.host.Frame();

        Assert.Equal(banked, table.savedCoins);
        Assert.False(table.host.audio.Source(GameSounds.ReelSpin)!.isPlaying);
        if (lobbyExists)
        {
            Assert.Equal(SceneNames.Loading(machine), table.host.engine.scenes.activeScene);
            Assert.Equal(PXLoadingState.Out, PXLFLoading.state);
            return;
        }
        Assert.Equal(banked, table.coins.bank);
        // The win is already in the bank here, so one more spin must lower the saved coins by
        // exactly one bet. Paying the old win a second time would break the equality.
        var bet = table.panel.totalBet;
        table.SpinOnce();
        Assert.Equal(banked - bet, table.savedCoins);
    }

    /// <summary>Home or Escape while a result or awarded spins are still to come would throw them away.</summary>
    [Theory]
    [MemberData(nameof(DuringFreeGamesOrNot))]
    public void Leaving_waits_until_the_spin_has_stopped_and_the_free_games_are_played(string machine, bool duringFreeGames)
    {
        using var table = new SlotTable(machine, seed: 4);
        if (duringFreeGames)
        {
            table.StartFreeGames(2);
            // Half a second puts the free games under way before the presses below.
            table.host.Step(0.5f);
        }
        else
        {
            table.host.Click(table.spinButton);
            table.host.Step(1f);
        }

        // Both ways out are tried while the reels are busy; neither may change the scene.
        table.host.Click(table.lobby);
        table.host.PressKey(Key.Escape);
        table.host.Frame();

        Assert.Equal(machine, table.host.engine.scenes.activeScene);
        Assert.False(table.lobby.interactable);
        // The host runs 60 frames to a second, so this allows up to two minutes for the free games
        // to play out.
        table.host.RunUntil(() => table.reels.settled, 60 * 120);
        table.CollectRewards();
        table.host.Frame();
        Assert.True(table.lobby.interactable);
        // Read only now, because the spin and any reward collected have changed the bank and the
        // win since the first press.
        var banked = table.coins.bank + table.panel.win;
        table.host.Click(table.lobby);
        table.host.Frame();
        Assert.Equal(SceneNames.Loading(machine), table.host.engine.scenes.activeScene);
        Assert.Equal(banked, table.savedCoins);
    }

    public static IEnumerable<object[]> DuringFreeGamesOrNot => SlotTable.OnEveryMachine([false], [true]);

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Quitting_from_a_machine_banks_what_was_won(string machine)
    {
        using var table = new SlotTable(machine, seed: 4);
        WinSomething(table);
        var banked = table.coins.bank + table.panel.win;

        table.host.Quit();

        Assert.Equal(banked, table.savedCoins);
    }

    /// <summary>The spins still to play and the total so far wait for the machine, which plays them on when it opens again.</summary>
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Quitting_during_free_games_keeps_the_spins_left_for_the_next_start(string machine)
    {
        // Declared before both tables, so it is disposed after them and the second table finds
        // what the first one saved.
        using var disk = new SaveFolder();
        float bank, total;
        int left;
        using (var table = new SlotTable(machine, seed: 4, dataFolder: disk.path))
        {
            table.StartFreeGames(30);
            // Waits for a total above zero with the reels at rest, so the comparison after
            // reopening cannot pass on an empty total.
            table.host.RunUntil(() => table.freeGames.win > 0f && table.reels.enable, 60 * 120);
            (bank, total, left) = (table.coins.bank, table.freeGames.win, table.freeGames.freeSpins);
            table.host.Quit();
            // Quitting adds nothing for the unfinished free games: the saved coins are still the
            // bank alone.
            Assert.Equal(bank, table.savedCoins);
        }

        using var resumed = new SlotTable(machine, seed: 4, dataFolder: disk.path);
        Assert.True(resumed.reels.freeGame);
        Assert.Equal((total, left), (resumed.freeGames.win, resumed.freeGames.freeSpins));
        resumed.PlayUntil(() => !resumed.reels.freeGame && resumed.rewardsCollected > 0f, 60 * 10);
        Assert.True(resumed.rewardsCollected >= total);
        // The bank before quitting plus the rewards collected since must be the whole balance, so
        // the total is paid once and the resumed spins cost nothing.
        Assert.Equal(bank + resumed.rewardsCollected, resumed.savedCoins);
    }
}
