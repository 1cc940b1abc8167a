/*
 * Each test loads a room, changes the player's state, loads the room again and reads its labels
 * with no Step in between, which is what makes it the first frame. State reaches the second room
 * through PXGameSettings.instance, so it must be set before that load. The expected texts are
 * formatted for en-US, so the culture is switched for each test and restored afterwards.
 */
using System.Globalization;
using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Scenes;

/// <summary>
/// The first frame of a room shows what it opens with: the bet, the win, the balance and the level are there at
/// once; a count-up is for a change made afterwards.
/// </summary>
public sealed class OpeningFrameTests : IDisposable
{
    readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public OpeningFrameTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    const int Level = 4;

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void A_machine_opens_showing_its_bet_win_balance_and_level_in_its_first_frame(string machine)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(machine);
        var opened = host.Find<MachineScene>();
        // Two raises are meant to take the bet off its minimum, so that a room opening with the
        // minimum would show the wrong text.
        host.Click(opened.bottomBar.bet.up);
        host.Click(opened.bottomBar.bet.up);
        host.Step(1f);
        var playerBet = opened.bottomBar.panel.playerBet;
        var minBet = opened.bottomBar.panel.minBet;
        // Set while the old room is open; the room loaded next has to show it.
        PXGameSettings.instance.level = Level;

        host.LoadScene(machine);
        AssertFirstFrame(host, playerBet);

        // Free games left from earlier show the bet that won them from the first frame too.
        PXGameSettings.instance.owed.Set(new OwedEntry { kind = OwedKind.FreeGames, key = machine, spins = 5, multiplier = 2, bet = minBet });
        host.LoadScene(machine);
        AssertFirstFrame(host, minBet);

        // A second later the label must still read the bet of the free games, so nothing counts it
        // back to the player's own bet.
        host.Step(1f);
        var scene = host.Find<MachineScene>();
        Assert.Equal(CoinText.Whole(minBet), scene.bottomBar.bet.bet.value.text);
        host.Quit();
    }

    static void AssertFirstFrame(HeadlessHost host, int bet)
    {
        var scene = host.Find<MachineScene>();
        Assert.Equal(CoinText.Whole(bet), scene.bottomBar.bet.bet.value.text);
        // Nothing has been spun, so the win is 0 and the balance is still the one a new host
        // starts with.
        Assert.Equal("0", scene.bottomBar.win.value.text);
        Assert.Equal("2.50K", scene.topBar.coins.amount.text);
        Assert.Equal(Level.ToString(CultureInfo.CurrentCulture), scene.topBar.experience.level.text);
    }

    [Fact]
    public void The_lobby_opens_showing_the_balance_and_level_in_its_first_frame()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.LoadScene(SceneNames.Lobby);
        PXGameSettings.instance.level = Level;
        // 1,250,000 is shortened to "1.25M"; a count-up still running in the first frame would
        // show another number.
        PXGameSettings.instance.coins = 1_250_000f;

        host.LoadScene(SceneNames.Lobby);

        var lobby = host.Find<LobbyScene>();
        Assert.Equal("1.25M", lobby.topBar.coins.amount.text);
        Assert.Equal("LEVEL 4", lobby.topBar.experience.percent.text);
        host.Quit();
    }
}
