/*
 * Plays the graves bonus in a headless host, from the scatters that bring it to the coins and free
 * games it pays, and checks labels, bank and save on the way. A bonus comes either from scatters
 * laid on the grid by GravesTable.StopWithScatters or from spinning until it turns up; then Start
 * opens the field, Open presses graves and the win alert's Collect pays. Rig has to come before
 * the grave is opened, since it swaps the animations its hand is raised from. PlayFreeGames prices
 * each free spin's grid again, giving the tests a second sum to hold against the game's total.
 */
using Spinhall.Catalogue;
using System.Globalization;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Effects;
using Spinhall.State;
using Spinhall.State.Owed;
using static Spinhall.Machines.Rozevaduzo.PXZLBGRewardTypes;

namespace Spinhall.Tests.Machines.Rozevaduzo;

/// <summary>The graves bonus played through the Rozevaduzo scene, pressed and read the way a player does.</summary>
public class GravesBonusSceneTests
{
    /// <summary>
    /// Three and four scatters open as many graves, but seven open only five, so the grant stops
    /// growing there.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 5)]
    public void Scatters_bring_the_start_alert_and_Start_opens_their_graves(int scatters, int graves)
    {
        using var t = new GravesTable();

        t.StopWithScatters(scatters);
        t.host.RunUntil(() => t.startAlert.answering, 120);

        Assert.Equal(graves.ToString(CultureInfo.CurrentCulture), t.room.start.reward.text);
        Assert.False(t.bonusGame.enable);
        t.Start();
        Assert.Equal($"Graves left: {graves}", t.gravesLeft);
        // Once the field takes picks, the scatter payline that brought the bonus is no longer
        // being presented.
        Assert.Null(t.table.presentation.presented);
        Assert.All(t.graves, g => Assert.True(g.interactable));
    }

    /// <summary>
    /// Every bonus starts from 5 free spins and a factor of 1, and the picks add to these:
    /// FreeSpins_8 gives 5 + 8 = 13 and Multiplier_2 gives 1 + 2 = 3. In the second row the coins
    /// add up, 500 + 1000 + 2000 = 3500, and the rest stays at its base.
    /// </summary>
    public static TheoryData<PXZLBGRewardTypes[], float, string, bool, int> Picks => new()
    {
        // the picks, the alert's coins, its free spins, whether it shows the multiplier, the free games' factor
        { [FreeSpins_8, Coins_1000, Multiplier_2], 1000f, "13", true, 3 },
        { [Coins_500, Coins_1000, Coins_2000], 3500f, "5", false, 1 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_picks_set_the_alert_and_the_free_games_they_start(PXZLBGRewardTypes[] picks, float coins, string freeSpins, bool showsMultiplier, int factor)
    {
        using var t = new GravesTable(seed: 5);
        // Three scatters allow three picks, so these graves use up the whole grant.
        int[] opened = [0, 2, 4];
        for (var i = 0; i < picks.Length; i++) t.Rig(opened[i], picks[i]);
        t.StopWithScatters(3);
        // The win of the triggering grid is not in the bank yet; it is noted here because the bank
        // after Collect must hold it besides the bonus coins.
        var pending = t.table.panel.win;
        var bank = t.table.coins.bank;
        t.Start();

        foreach (var grave in opened) t.Open(grave);
        Assert.Equal("Graves left: 0", t.gravesLeft);
        Assert.All(opened, g => Assert.NotNull(t.graves[g].hand));
        t.host.RunUntil(() => t.winAlert.answering, 120);
        // The wait lets the alert count up, so that its label shows the full sum when it is read.
        t.host.Step(2.6f);
        var board = t.winAlert.boardScript;
        Assert.Equal(CoinText.Of(coins), t.room.win.reward.text);
        Assert.Equal(freeSpins, board.freeSpinsLabel!.text);
        Assert.Equal(showsMultiplier, board.multiplierItem!.activeSelf);
        // The label shows the multiplier as picked, one less than the factor the free games use:
        // X2 for a factor of 3.
        if (showsMultiplier) Assert.Equal("X" + (factor - 1), board.multiplierLabel!.text);

        t.host.Click(t.room.win.collect);
        Assert.Equal(bank + pending + coins, t.table.coins.bank);
        Assert.Equal(factor, t.freeGames.multiplier);
        var spins = int.Parse(freeSpins, CultureInfo.CurrentCulture);
        Assert.Equal(spins, t.freeGames.freeSpins);

        var expected = PlayFreeGames(t, out var played);
        Assert.Equal(spins, played);
        Assert.Equal(factor * expected, t.freeGames.win);
        t.CollectFreeGames();
        Assert.Equal(bank + pending + coins + t.freeGames.win, t.table.coins.bank);
    }

    [Fact]
    public void A_whole_bonus_from_the_spin_that_brings_it_to_the_free_games_it_pays_keeps_the_books()
    {
        // The copy of the machine with more frequent scatters goes under a scene name of its own,
        // which keeps the catalogue's Rozevaduzo row as it is.
        var row = RozevaduzoFamily.row with { scene = "ScatterRichRozevaduzo" };
        var catalog = GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(SceneNames.Rozevaduzo)));
        using var t = new GravesTable(seed: 12, bank: 50_000f, catalog: catalog, machine: row.scene);
        var start = t.table.coins.bank;
        var bets = 0f;
        var spinWins = 0f;
        // Bets and wins are summed spin by spin up to the one that brings the bonus, whose own win
        // is counted too.
        for (var spin = 0; spin < 200 && !t.startAlert.answering; spin++)
        {
            bets += t.table.panel.totalBet;
            t.table.SpinOnce();
            spinWins += t.table.panel.win;
        }
        Assert.True(t.startAlert.answering, "no bonus in 200 spins");

        var graves = int.Parse(t.room.start.reward.text, CultureInfo.CurrentCulture);
        Assert.Equal(GravePicks.GravesForScatter(t.table.grid.scatters), graves);
        t.Start();
        for (var grave = 0; grave < graves; grave++) t.Open(grave);
        // The bonus's totals are read after the last pick and before Collect hands them over to
        // the free games.
        var (coins, freeSpins, multiplier) = (t.bonusGame.coins, t.bonusGame.freeSpins, t.bonusGame.multiplier);
        t.CollectWin();
        Assert.Equal(multiplier + 1, t.freeGames.multiplier);
        var paid = PlayFreeGames(t, out var played);
        // Read before CollectRewards, the running sum holds only the level-up rewards that
        // SpinOnce collected. Read after it, the sum would include the free games' win as well,
        // and the balance below would count that win twice.
        var levelUps = t.table.rewardsCollected;
        Assert.Equal(t.freeGames.win, t.table.CollectRewards());

        Assert.Equal(freeSpins, played);
        Assert.Equal((multiplier + 1) * paid, t.freeGames.win);
        // Everything that moved the bank is listed here once, so a payment lost or made twice
        // breaks the equality.
        Assert.Equal(start - bets + spinWins + coins + t.freeGames.win + levelUps, t.table.coins.bank);
        Assert.Equal(t.table.coins.bank, t.table.savedCoins);
        Assert.True(t.table.spinButton.IsInteractable());
    }

    /// <summary>
    /// Runs the free games to their end, reading each free spin's grid as it stops; returns what those grids pay
    /// unmultiplied, and counts the spins.
    /// </summary>
    static float PlayFreeGames(GravesTable t, out int spins)
    {
        // A change of reels.enable from false to true marks the frame in which a spin has stopped,
        // so each resting grid is priced once. Taking the first value from the reels as they stand
        // keeps the grid left from before the free games out of the sum.
        var reels = t.table.reels;
        var lineBet = PXFindMatchManager.LineBet(t.table.panel.totalBet, reels.lines.Length);
        var start = t.table.spinsStarted;
        var paid = 0f;
        var wasEnabled = reels.enable;
        // The limit is 600 seconds at 60 frames each; a series still running then fails the
        // assertion after the loop.
        for (var frame = 0; frame < 60 * 600 && reels.freeGame; frame++)
        {
            t.host.Frame();
            if (reels.enable && !wasEnabled && reels.freeGame)
                paid += HandEvaluation.Evaluate(t.table.grid, t.table.machine, freeGame: true).multipliers * lineBet;
            wasEnabled = reels.enable;
        }
        Assert.False(reels.freeGame);
        spins = t.table.spinsStarted - start;
        return paid;
    }

    [Fact]
    public void The_hands_the_graves_raise_hold_each_reward_as_often_as_the_data_states()
    {
        using var t = new GravesTable(seed: 13);
        var graves = GravesDefinition.Of(t.table.machine);
        const int rounds = 300;
        var counts = new Dictionary<PXZLBGRewardTypes, int>();

        for (var round = 0; round < rounds; round++)
        {
            foreach (var grave in t.graves)
            {
                // Enabling a grave raises its hand without a press or a running bonus, so no limit
                // on picks applies; Disappear then readies the grave for the next round.
                grave.enable = true;
                counts[grave.hand!.reward] = counts.GetValueOrDefault(grave.hand.reward) + 1;
                grave.Disappear();
            }
            t.host.Frame();
        }

        var opened = rounds * t.graves.Count;
        Assert.All(GraveRewards.types, type =>
        {
            // The share of each reward must lie within four standard errors of its stated chance.
            // With p = 0.2 and 1500 openings the error is about 0.0103, which allows 0.159 to
            // 0.241. A reward that never came up counts as 0.
            var p = graves.ChanceOf(type);
            var error = Math.Sqrt(p * (1 - p) / opened);
            Assert.InRange(counts.GetValueOrDefault(type) / (double)opened, p - 4 * error, p + 4 * error);
        });
    }

    [Fact]
    public void Picks_beyond_the_graves_the_scatters_opened_change_nothing()
    {
        using var t = new GravesTable(seed: 3);
        // With 500 coins in every rigged grave, three picks make 1500 and a fourth that counted
        // would show as 2000.
        for (var grave = 0; grave < 5; grave++) t.Rig(grave, Coins_500);
        t.StopWithScatters(3);
        t.Start();
        foreach (var grave in new[] { 0, 1, 2 }) t.Open(grave);

        // A press on a fourth grave finds the field closed to input, and a grave opened late adds nothing.
        t.Open(3);
        t.graves[4].enable = true;

        Assert.False(t.graves[3].enable);
        Assert.Null(t.graves[3].hand);
        Assert.Equal((1500, 5, 0), (t.bonusGame.coins, t.bonusGame.freeSpins, t.bonusGame.multiplier));
        Assert.Equal("Graves left: 0", t.gravesLeft);
        t.host.RunUntil(() => t.winAlert.answering, 120);
        Assert.Equal(1500f, t.winAlert.reward);
    }

    [Fact]
    public void Closing_the_field_sinks_the_hands_and_closes_the_graves_for_the_next_bonus()
    {
        using var t = new GravesTable(seed: 4);
        t.StopWithScatters(3);
        t.Start();
        foreach (var grave in new[] { 1, 2, 3 }) t.Open(grave);
        // The hands are kept here so that the objects themselves can be checked after the field
        // has closed.
        var hands = new[] { 1, 2, 3 }.Select(g => t.graves[g].hand!).ToArray();

        t.host.RunUntil(() => t.winAlert.answering, 120);
        t.host.Step(PXZLBonusGame.MoveSeconds + 0.5f);

        Assert.All(hands, h => Assert.True(h.isDestroyed));
        Assert.All(t.graves, g => Assert.True(g.interactable && !g.enable));
        Assert.False(t.bonusGame.shield!.activeSelf);
    }

    [Fact]
    public void While_the_bonus_runs_no_press_reaches_the_machine_beneath_it()
    {
        using var t = new GravesTable(seed: 6);
        t.StopWithScatters(3);
        t.host.RunUntil(() => t.startAlert.answering, 120);
        // These steps repeat what GravesTable.Start does, except that it would return only when
        // the field is open, past the slide this test needs.
        t.host.Step(1.6f);
        t.host.Click(t.room.start.collect);
        var started = t.table.spinsStarted;

        // Mid-slide, and again in the pause after the last pick, the field takes no picks and passes no press on.
        t.host.Step(0.5f);
        t.host.Click(t.table.spinButton);
        t.host.PressKey(Key.Space);
        // What lies topmost over the gamble button is noted during the slide and compared below,
        // together with the same spot after the last pick.
        var gambleMidSlide = t.host.HitAt(t.table.scene.gambleButton!.gameObject);
        t.host.RunUntil(() => t.bonusGame.enable, 120);
        foreach (var grave in new[] { 0, 1, 2 }) t.Open(grave);
        t.host.Click(t.table.spinButton);

        Assert.Equal(started, t.table.spinsStarted);
        Assert.All(new[] { gambleMidSlide, t.host.HitAt(t.table.scene.gambleButton!.gameObject) },
            hit => Assert.Same(t.bonusGame.shield, hit));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_in_the_middle_of_a_bonus_keeps_it_owed_with_the_coins_the_hands_showed_and_leaving_waits_for_its_end(bool quit)
    {
        var catalog = GameScenes.Create();
        // An empty lobby is registered so that leaving has somewhere to go, and staying on the
        // machine is down to the bonus.
        catalog.Add(SceneNames.Lobby, () => new GameObject("Lobby"));
        using var t = new GravesTable(seed: 7, catalog: catalog);
        for (var grave = 0; grave < 5; grave++) t.Rig(grave, Coins_2000);
        t.StopWithScatters(4);
        var bank = t.table.coins.bank + t.table.panel.win;
        t.Start();
        // Two of four picks leave the bonus unfinished with 2 × 2000 = 4000 coins shown. After a
        // quit these are held as owed and are not part of the saved bank.
        t.Open(0);
        t.Open(1);

        if (quit)
        {
            t.host.Quit();
            Assert.Equal(bank, t.table.savedCoins);
            Assert.Equal(4000f, PXGameSettings.instance.owed.Get(OwedKind.Bonus, SceneNames.Rozevaduzo)!.coins);
            return;
        }
        t.host.Click(t.table.lobby);
        t.host.PressKey(Key.Escape);
        t.host.Frame();
        Assert.Equal(SceneNames.Rozevaduzo, t.host.engine.scenes.activeScene);
        Assert.True(t.bonusGame.enable);
        Assert.False(t.table.lobby.interactable);
    }

    [Fact]
    public void The_gamble_button_during_auto_spin_stops_it_before_the_card_game_opens()
    {
        using var t = new GravesTable(seed: 8);
        var button = t.table.scene.gambleButton!;
        var gamble = t.table.scene.gamble!.gamble;
        Assert.False(button.IsInteractable());

        t.host.Hold(t.table.spinButton, t.table.machine.holdDuration + 0.1f);
        Assert.True(t.table.reels.autoSpin);
        t.host.RunUntil(() => button.IsInteractable(), 60 * 120);
        var stake = t.table.panel.win;
        var bank = t.table.coins.bank;
        var spins = t.table.spinsStarted;
        t.host.Click(button);
        // Ten seconds would fit several spins of about three seconds, so auto-spin still running
        // would raise the spin count.
        t.host.Step(10f);

        Assert.False(t.table.reels.autoSpin);
        Assert.Equal(stake, gamble.bet);
        Assert.False(button.IsInteractable());
        Assert.Equal((bank, spins), (t.table.coins.bank, t.table.spinsStarted));
    }

    [Theory]
    [InlineData(0, "rozevaduzo/frame_01")]
    [InlineData(7, "rozevaduzo/frame_07")]
    public void A_winning_symbol_shows_the_frame_of_its_payline(int line, string frame)
    {
        using var t = new GravesTable(seed: 9);
        if (line == 0) t.StopWithScatters(3);
        else WinOn(t, line);

        // The presentation's first payline is the scatter one; a line's turn comes when its picture shows.
        t.host.RunUntil(() => Frames(t).Length > 0 && (line == 0 || t.table.line.sprite?.name == $"rozevaduzo/line_{line:00}"), 60 * 60);
        t.host.Frame();

        Assert.NotEmpty(Frames(t));
        Assert.All(Frames(t), sprite => Assert.Equal(frame, sprite));
    }

    /// <summary>The pictures of the payline frames lit round winning symbols just now.</summary>
    static string[] Frames(GravesTable t) =>
        t.host.engine.FindAll<ParticleEffect>().Where(p => p.isPlaying && p.gameObject.name == ParticlePresets.PaylineFrame.name)
            .Select(p => p.sprite!.name).ToArray();

    /// <summary>The best-paying kind along one payline, around it kinds in a pattern that changes along the rows.</summary>
    static void WinOn(GravesTable t, int line)
    {
        var machine = t.table.machine;
        var kinds = machine.symbols.Select(s => s.type).Where(k => k is not (PXSymbolType.SymbolWild or PXSymbolType.SymbolScatter)).ToArray();
        var rows = machine.paylines[line - 1];
        // The last kind goes on the payline only: the remainder by Length - 1 never reaches its
        // index for the other cells.
        for (var column = 0; column < PXReels.ReelCount; column++)
            for (var row = 0; row < PXReels.VisibleRows; row++)
                t.table.reels.CellToSymbol(new PXCell(column, row)).SetType(rows[column] == row ? kinds[^1] : kinds[(column * 3 + row) % (kinds.Length - 1)]);
        Assert.Contains(line, HandEvaluation.Evaluate(t.table.grid, machine).lines);
        t.table.reels.FindPayLines();
    }
}
