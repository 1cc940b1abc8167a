/*
 * Opens machine scenes in a SlotTable, which runs them in a headless host, and checks the rules
 * the classic rooms have in common. Each test builds and disposes its own table, moves time only
 * by stepping the host, and reads results off panels, labels and images. Three of the theories
 * take their scene names from Classics, so a row added to ClassicMachines.rows is tested without a
 * change here.
 */
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;

namespace Spinhall.Tests.Machines.Classic;

/// <summary>What the six classic machines share beyond the spin cycle: the bet, the award table and their looks.</summary>
public class ClassicRoomTests
{
    public static TheoryData<string> Classics => new(ClassicMachines.rows.Select(row => row.scene));

    [Fact]
    public void A_bet_chosen_on_one_classic_machine_is_the_bet_on_the_next_cut_to_its_last_step()
    {
        using var table = new SlotTable(SceneNames.EmpatSlots);
        table.host.Click(table.betMax);
        Assert.Equal(15 * 20, table.panel.totalBet);

        table.Open(SceneNames.TujuhSlots);
        Assert.Equal(14 * 20, table.panel.totalBet);
        Assert.Equal("280", table.betLabel.text);
        // Only the bet in play is cut: this machine plays step 14 while the saved step stays 15
        // until a bet button is pressed.
        Assert.Equal(15, PXGameSettings.instance.classicSevenBetStep);

        // The button counts down from the 14 in play, not from the saved 15, so 13 is saved.
        // Limaslots then cuts that to 12 for itself, and EmpatSlots still gets the full 13.
        table.host.Click(table.betDown);
        Assert.Equal(13, PXGameSettings.instance.classicSevenBetStep);

        table.Open(SceneNames.LimaSlots);
        Assert.Equal(12 * 40, table.panel.totalBet);
        table.Open(SceneNames.EmpatSlots);
        Assert.Equal(13 * 20, table.panel.totalBet);
        // Divav Uvad keeps its own step, so it opens at its minimum bet although the classics'
        // step is 13.
        table.Open(SceneNames.DivavUvad);
        Assert.Equal(table.machine.minBet, table.panel.totalBet);
    }

    [Theory]
    [InlineData(0, 0, 0f, 0)]
    [InlineData(2, 0, 0f, 0)]
    [InlineData(3, 8, 1000f, 2)]
    [InlineData(4, 12, 2500f, 3)]
    [InlineData(5, 15, 5000f, 3)]
    [InlineData(7, 15, 5000f, 3)]
    public void Scatters_award_free_spins_a_prize_that_ignores_the_bet_and_a_multiplier(int scatters, int freeSpins, float coins, int multiplier)
    {
        using var table = new SlotTable(SceneNames.EnamSlots);
        table.host.Click(table.betMax);

        // The table is at its highest bet, so a prize that scaled with the bet would miss the
        // expected coins. Seven scatters pay what five do.
        Assert.Equal(new CSPXBonusGameSettings(freeSpins, coins, multiplier), ((CSPXReels)table.reels).SettingsForScatter(scatters));
    }

    [Theory]
    [MemberData(nameof(Classics))]
    public void The_shine_sweeps_down_the_cabinet_and_back_every_four_seconds_for_as_long_as_the_machine_is_open(string machine)
    {
        using var table = new SlotTable(machine);
        var block = table.host.Find<CSPXBlock>();
        var edge = block.rectTransform.height / 2f + CSPXBlock.Overshoot;
        float Height() => block.blick.rectTransform.localPosition.Y;
        Assert.True(block.animate);

        // The sweep started with the scene, half a second ago.
        table.host.Step(CSPXBlock.SweepSeconds - 0.5f);
        Assert.Equal(-edge, Height(), 1f);
        table.host.Step(CSPXBlock.SweepSeconds);
        Assert.Equal(edge, Height(), 1f);
        // Half a sweep after the shine is back at the top it is at the middle again, which shows
        // that the motion repeats instead of ending after one return.
        table.host.Step(CSPXBlock.SweepSeconds / 2f);
        Assert.Equal(0f, Height(), 1f);
    }

    [Theory]
    [MemberData(nameof(Classics))]
    public void Every_picture_the_room_shows_is_in_the_machines_own_art(string machine)
    {
        using var table = new SlotTable(machine);
        var pictures = table.machine.Pictures().Concat(new[] { "multiplier", "shine" }.Select(table.machine.SpriteName)).ToList();

        Assert.All(pictures, picture => Assert.True(table.host.sprites.Has(picture), picture));
        Assert.All(pictures, picture => Assert.StartsWith(machine.ToLowerInvariant() + "/", picture));
    }

    [Theory]
    [MemberData(nameof(Classics))]
    public void The_background_shows_its_free_game_picture_while_free_games_run(string machine)
    {
        using var table = new SlotTable(machine, seed: 3);
        var background = table.scene.background;
        var normal = background.sprite;

        table.StartFreeGames(1);
        Assert.Equal(Services.sprites.Get(table.machine.SpriteName("background_free")), background.sprite);

        // The limit of 3600 frames keeps a free game that never ends from hanging the test.
        table.host.RunUntil(() => !table.reels.freeGame, 60 * 60);
        Assert.Same(normal, background.sprite);
    }
}
