using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.DivavUvad;
using Spinhall.Machines.Rozevaduzo;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.Tests.Machines.DivavUvad;
using Spinhall.Tests.Machines.Rozevaduzo;
using Spinhall.Tests.State;
using Mill = Spinhall.Machines.DivavUvad.PXLFBGRewardTypes;

namespace Spinhall.Tests.Machines;

/// <summary>
/// A free-game series plays and pays at the bet of the spin that won it, and shows that bet while it lasts, whatever
/// the player's bet is meanwhile: raised while the winning spin turned under auto-spin, changed on another machine
/// that shares the bet, or found different when a quit leaves the series to the next start. After the series the
/// machine is back at the player's bet.
/// </summary>
public class SeriesBetTests
{
    /// <summary>A machine of scatters common enough that auto-spin soon brings its bonus, under a name of its own.</summary>
    static (SceneCatalog catalog, string scene) ScatterRich(string machine)
    {
        var row = GameScenes.machines.Single(r => r.scene == machine) with { scene = "Rich" + machine };
        return (GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(machine))), row.scene);
    }

    /// <summary>
    /// Auto-spins until a spin brings the bonus, moving the bet one step while each spin turns (the bet buttons stay
    /// live under auto-spin), as a player may; answers the bet of the spin that brought it.
    /// </summary>
    static int AutoSpinToABonusMovingTheBet(SlotTable t)
    {
        var bonus = false;
        t.reels.bonusStarted.AddListener(_ => bonus = true);
        var moved = t.spinsStarted;
        t.scene.bottomBar.spin.plan.Begin(new AutoSpinOrder(null, true, null, null));
        for (var frame = 0; !bonus && frame < 60 * 600; frame++)
        {
            t.SkipBigWin();
            t.CollectLevelUp();
            if (!t.reels.enable && t.spinsStarted != moved)
            {
                moved = t.spinsStarted;
                t.host.Click(t.panel.playerBet < t.panel.minBet * t.panel.maxStep ? t.betUp : t.betDown);
            }
            t.host.Frame();
        }
        Assert.True(bonus, "auto-spin brought no bonus");
        return t.reels.spinBet;
    }

    /// <summary>Answers the bonus the spin brought as a player does, up to the first free spin.</summary>
    static void EnterFreeGames(SlotTable t)
    {
        t.SkipBigWin();
        t.host.Step(3f);
        t.CollectLevelUp();
        switch (t.scene.bonus)
        {
            case PXLFBonusGame mill:
                var millTable = new MillTable(t);
                t.host.Step(MillTable.AlertSeconds);
                t.host.Click(millTable.startButton);
                t.host.Step(0.5f);
                for (var turn = 0; mill.active && turn < 40; turn++) millTable.Spin(turn == 0 ? [Mill.FreeSpins_5] : []);
                t.host.Step(PXLFBonusGame.EndDelay + PXLFBonusGame.FadeSeconds);
                millTable.Collect();
                break;
            case PXZLBonusGame graves:
                var gravesTable = new GravesTable(t);
                gravesTable.Start();
                for (var grave = 0; graves.enable && grave < gravesTable.graves.Count; grave++) gravesTable.Open(grave);
                gravesTable.CollectWin();
                break;
            default:
                t.host.RunUntil(() => t.award!.answering, 60 * 5);
                t.host.Step(2.6f);
                t.host.Click(t.awardCollect!);
                break;
        }
        t.host.RunUntil(() => t.reels.freeGame, 60 * 5);
    }

    /// <summary>The bets shown while the series plays: the bet panel's, and the free-game page's where it has one.</summary>
    static IEnumerable<string> BetsShown(SlotTable t) =>
        t.freeGames is PXLFFreeGamePanel { totalBetLabel: { } page } ? [t.betLabel.text, page.text] : [t.betLabel.text];

    /// <summary>Plays free spins until <paramref name="done"/>; answers the bet each was played at and each win with what its grid pays at <paramref name="bet"/>.</summary>
    static (List<int> bets, List<(float added, float expected)> wins) PlayFreeSpins(SlotTable t, int bet, Func<bool> done)
    {
        var bets = new List<int>();
        var wins = new List<(float, float)>();
        var lineBet = PXFindMatchManager.LineBet(bet, t.reels.lines.Length);
        var factor = Math.Max(1, ((PXZLFreeGamePanel)t.freeGames).multiplier);
        var total = t.freeGames.win;
        var started = t.spinsStarted;
        for (var frame = 0; !done() && frame < 60 * 600; frame++)
        {
            t.SkipBigWin();
            t.CollectLevelUp();
            t.host.Frame();
            if (t.spinsStarted != started && t.reels.freeGame)
            {
                started = t.spinsStarted;
                bets.Add(t.reels.spinBet);
                Assert.All(BetsShown(t), shown => Assert.Equal(CoinText.Whole(bet), shown));
            }
            if (t.freeGames.win == total) continue;
            var multiple = HandEvaluation.Evaluate(t.grid, t.machine, freeGame: true).multipliers;
            wins.Add((t.freeGames.win - total, factor * multiple * lineBet));
            total = t.freeGames.win;
        }
        Assert.True(done(), "the free games did not get there");
        return (bets, wins);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void A_series_plays_and_pays_at_the_bet_that_won_it_through_a_quit_and_a_bet_changed_meanwhile(string machine)
    {
        var (catalog, scene) = ScatterRich(machine);
        using var disk = new SaveFolder();
        int wonAt;
        using (var t = new SlotTable(scene, seed: 5, bank: 1_000_000f, catalog: catalog, dataFolder: disk.path))
        {
            wonAt = AutoSpinToABonusMovingTheBet(t);
            Assert.NotEqual(wonAt, t.panel.playerBet);
            EnterFreeGames(t);
            var left = t.freeGames.freeSpins;
            var (bets, _) = PlayFreeSpins(t, wonAt, () => t.freeGames.freeSpins < left - 1);
            Assert.All(bets, b => Assert.Equal(wonAt, b));
            t.host.Quit();
        }

        int playerBet;
        using (var t = new SlotTable(machine, catalog: catalog, dataFolder: disk.path))
        {
            // A classic machine shares its bet with the others: the player sets it on another one meanwhile.
            if (t.scene.bonus is not (PXLFBonusGame or PXZLBonusGame))
            {
                t.host.Click(t.betMax);
                t.host.Step(0.5f);
            }
            t.Open(scene);
            playerBet = t.panel.playerBet;
            Assert.NotEqual(wonAt, playerBet);
            Assert.True(t.reels.freeGame, "the series did not go on");
            Assert.All(BetsShown(t), shown => Assert.Equal(CoinText.Whole(wonAt), shown));

            var sizesBefore = GameOptions.instance!.TallyOf(scene)!.winSizes.ToArray();
            var (bets, wins) = PlayFreeSpins(t, wonAt, () => !t.reels.freeGame);
            Assert.NotEmpty(bets);
            Assert.All(bets, b => Assert.Equal(wonAt, b));
            Assert.All(wins, w => Assert.Equal(w.expected, w.added, 3));
            // The charts size each free win by the series' bet too.
            var sized = new int[WinSizes.Bands.Length];
            foreach (var (added, _) in wins) sized[WinSizes.BandOf(added, wonAt)]++;
            Assert.Equal(sized, GameOptions.instance.TallyOf(scene)!.winSizes.Zip(sizesBefore, (after, before) => after - before));
            t.host.Step(1f);
            Assert.Equal(playerBet, t.panel.totalBet);
            Assert.Equal(CoinText.Whole(playerBet), t.betLabel.text);

            t.CollectRewards();
            t.SpinOnce();
            Assert.Equal(playerBet, t.reels.spinBet);
        }
    }
}
