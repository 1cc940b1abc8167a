using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines;

/// <summary>A win the player has seen is theirs: leaving for the lobby or quitting banks it first.</summary>
public class LeavingTests
{
    static void WinSomething(SlotTable table)
    {
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        Assert.True(table.panel.win > 0f, "no win to leave behind");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_button_banks_the_pending_win_before_leaving(bool lobbyExists)
    {
        var catalog = GameScenes.Create();
        if (lobbyExists) catalog.Add(ClassicMachineScene.LobbyScene, () => new GameObject("Lobby"));
        using var table = new SlotTable(seed: 4, catalog: catalog);
        WinSomething(table);
        var banked = table.coins.bank + table.panel.win;

        table.host.Click(SlotTable.Lobby);
        table.host.Frame();

        Assert.Equal(banked, table.savedCoins);
        Assert.False(table.host.audio.Source("reel_spin")!.isPlaying);
        if (lobbyExists)
        {
            Assert.Equal(ClassicMachineScene.LobbyScene, table.host.engine.scenes.activeScene);
            return;
        }
        Assert.Equal(banked, table.coins.bank);
        var bet = table.panel.totalBet;
        table.SpinOnce();
        Assert.Equal(banked - bet, table.savedCoins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_from_a_machine_banks_what_was_won(bool duringFreeGames)
    {
        using var table = new SlotTable(seed: 4);
        float banked;
        if (duringFreeGames)
        {
            table.freeGames.freeSpins = 30;
            table.reels.freeGame = true;
            table.host.RunUntil(() => table.freeGames.win > 0f, 60 * 120);
            banked = table.coins.bank + table.freeGames.win;
        }
        else
        {
            WinSomething(table);
            banked = table.coins.bank + table.panel.win;
        }

        table.host.Quit();

        Assert.Equal(banked, table.savedCoins);
    }
}
