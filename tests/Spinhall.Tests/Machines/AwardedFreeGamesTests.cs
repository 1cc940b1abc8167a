/*
 * Leaves a bonus midway or at its win alert, by a quit or a crash, and opens the machine again on
 * the folder that remains. Each run notes in Shown what the player was promised, Disks.End then
 * ends it and answers the folder, and ResumesOnce plays the free games and opens a third table to
 * see that nothing is paid twice. Disks has to outlive the tables that work in its folders. The
 * settings and the game manager are reached through static instances, so what a run owes is read
 * before that run ends.
 */
using Spinhall.Catalogue;
using Spinhall.Lobby;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Tests.Machines.DivavUvad;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.Machines.Rozevaduzo;
using Spinhall.Tests.State;
using Mill = Spinhall.Machines.DivavUvad.PXLFBGRewardTypes;
using Graves = Spinhall.Machines.Rozevaduzo.PXZLBGRewardTypes;

namespace Spinhall.Tests.Machines;

/// <summary>
/// The free games a bonus awards are owed from the award on: a quit or a crash in the bonus (which comes back and
/// ends first) or at its win alert finds them played when the machine opens again, with their spins and
/// multiplier, and paid once.
/// </summary>
public class AwardedFreeGamesTests
{
    /// <summary>
    /// Quit goes through the host's own Quit; Crash never calls it before the disk is copied, so
    /// the next start has only what was already written.
    /// </summary>
    public enum Leaving { Quit, Crash }

    /// <summary>In the middle of the bonus, or at its win alert before Collect.</summary>
    public enum Moment { MidBonus, WinAlert }

    public static TheoryData<Leaving, Moment> Cases => new()
    {
        { Leaving.Quit, Moment.MidBonus }, { Leaving.Quit, Moment.WinAlert },
        { Leaving.Crash, Moment.MidBonus }, { Leaving.Crash, Moment.WinAlert },
    };

    /// <summary>What the player was shown when the run ended: coins in all, and the free games to come.</summary>
    sealed record Shown(float coins, int spins, int multiplier);

    /// <summary>The player's disk and the copies kills left of it, removed together.</summary>
    internal sealed class Disks : IDisposable
    {
        readonly SaveFolder _disk = new();
        /// <summary>
        /// Kept until the test ends, because the next tables run in these copies long after End has
        /// returned.
        /// </summary>
        readonly List<KilledDisk> _killed = [];

        public string path => _disk.path;

        /// <summary>Ends the run as a quit does, or copies the disk as a kill leaves it; answers the folder to start again on.</summary>
        public string End(SlotTable table, Leaving leaving)
        {
            if (leaving == Leaving.Quit)
            {
                table.host.Quit();
                return _disk.path;
            }
            // The kill falls between two frames: one whole frame runs and then the disk is copied.
            // The old table stays on the first folder, so whatever it does when it is disposed
            // cannot reach the copy.
            table.host.Frame();
            var killed = new KilledDisk(_disk.path);
            _killed.Add(killed);
            return killed.path;
        }

        public void Dispose()
        {
            foreach (var killed in _killed) killed.Dispose();
            _disk.Dispose();
        }
    }

    /// <summary>Rewards owed on their own that the bonus's spin earned (a trophy, a mission), paid at the next start.</summary>
    static float OtherRewards() =>
        PXGameSettings.instance.owed.entries.Where(e => e.kind is not (OwedKind.PendingWin or OwedKind.Reward or OwedKind.FreeGames)).Sum(e => e.coins);

    /// <summary>The machine opened again plays the owed free games, pays their total once and owes nothing after.</summary>
    static void ResumesOnce(SlotTable again, string machine, Shown shown, int factorShown, string folder, SceneCatalog? catalog = null)
    {
        // The coins of the interrupted run have to be in the balance before the free games add
        // anything.
        Assert.Equal(shown.coins, again.savedCoins);
        Assert.True(again.reels.freeGame, "the owed free games did not start");
        // The caller passes the multiplier in, because the classic machine's panel has to be cast
        // to its own type to read it.
        Assert.Equal(shown.multiplier, factorShown);
        // Read as soon as the machine is open, so the difference below counts the spins of this
        // series alone.
        var started = again.spinsStarted;
        again.host.RunUntil(() => !again.reels.freeGame, 60 * 600);
        Assert.Equal(shown.spins, again.spinsStarted - started);
        var total = again.CollectRewards();
        Assert.Equal(shown.coins + total, again.savedCoins);
        Assert.Null(PXGameSettings.instance.owed.Get(OwedKind.FreeGames, machine));
        // Read before Quit, since the third start pays these and they would be gone from the list.
        // With 21,000 shown, a total of 4,000 and a trophy of 500, the second run ends on 25,000
        // and the third opens on 25,500.
        var otherRewards = OtherRewards();
        again.host.Quit();
        // Free games still owed would start again here, and a total paid twice would show in the
        // balance.
        using var third = new SlotTable(machine, catalog: catalog, dataFolder: folder);
        Assert.False(third.reels.freeGame);
        Assert.Equal(shown.coins + total + otherRewards, third.savedCoins);
    }

    /// <summary>A mill bonus of three spins (multiplier, free spins, grown wilds) left by a quit or a crash at the moment given.</summary>
    static (Shown shown, bool grown, string folder) LeaveTheMill(Leaving leaving, Moment moment, Disks disks)
    {
        using var t = new MillTable(seed: 3, bank: 20_000f, dataFolder: disks.path);
        // Gives three mill spins. Two are taken below, so leaving midway leaves one to play, while
        // the win alert needs the third.
        t.OpenBonus(3);
        t.Spin(Mill.Multiplier_2);
        t.Spin(Mill.FreeSpins_5);
        if (moment == Moment.WinAlert)
        {
            t.Spin(Mill.ExpandWild);
            t.host.RunUntil(() => t.winAlert.answering, 60 * 5);
        }
        Assert.Equal(moment == Moment.WinAlert, t.winAlert.active);
        // The coins are spread over the bank, the win still on the panel and the bonus's own
        // count. Rewards owed separately are added because the next start pays them before the
        // balance is compared.
        var shown = new Shown(t.slots.coins.bank + t.slots.panel.win + t.game.coins + OtherRewards(), t.game.freeSpins, t.game.mulitplier);
        // The tuple is evaluated from left to right, so the wilds are read before End closes the
        // run.
        return (shown, t.game.expandWild, disks.End(t.slots, leaving));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_mills_free_games_survive_a_quit_or_a_crash_before_they_start(Leaving leaving, Moment moment)
    {
        using var disks = new Disks();
        var (shown, grown, folder) = LeaveTheMill(leaving, moment, disks);
        // Only the third spin grows the wilds, and it is taken only on the way to the win alert.
        Assert.Equal(moment == Moment.WinAlert, grown);
        PlaysTheMillOn(moment, shown, grown, folder);
    }

    /// <summary>Divav Uvad opened again plays on what the mill left: the bonus first when it was left midway, then its free games, paid once.</summary>
    static void PlaysTheMillOn(Moment moment, Shown shown, bool grown, string folder)
    {
        using var again = new MillTable(seed: 3, dataFolder: folder);
        if (moment == Moment.MidBonus)
        {
            Assert.True(again.game.active, "the mill did not come back");
            // The last spin brings grown wilds and changes neither the spins nor the multiplier,
            // so `shown` still holds for what follows.
            again.Spin(Mill.ExpandWild);
            again.Collect();
            again.host.RunUntil(() => again.reels.freeGame, 60);
            grown = true;
        }
        // Grown wilds are not part of Shown, so they are compared here, before the free games are
        // played out.
        Assert.Equal(grown, PXGameManager.instance!.expandWild);
        ResumesOnce(again.slots, SceneNames.DivavUvad, shown, again.freeGames.multiplier, folder);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_graves_free_games_survive_a_quit_or_a_crash_before_they_start(Leaving leaving, Moment moment)
    {
        using var disks = new Disks();
        Shown shown;
        string folder;
        using (var t = new GravesTable(seed: 7, dataFolder: disks.path))
        {
            // The graves are rigged before the scatters land. Three scatters give three picks, and
            // the third is made only on the way to the win alert.
            t.Rig(0, Graves.FreeSpins_3);
            t.Rig(1, Graves.Multiplier_2);
            t.Rig(2, Graves.Coins_1000);
            t.StopWithScatters(3);
            t.Start();
            t.Open(0);
            t.Open(1);
            if (moment == Moment.WinAlert)
            {
                t.Open(2);
                t.host.RunUntil(() => t.winAlert.answering, 240);
            }
            Assert.Equal(moment == Moment.WinAlert, t.winAlert.active);
            // The bonus counts its multiplier from 0 and the free games from 1, hence the 1 added
            // here.
            shown = new Shown(t.table.coins.bank + t.table.panel.win + t.bonusGame.coins + OtherRewards(), t.bonusGame.freeSpins, t.bonusGame.multiplier + 1);
            folder = disks.End(t.table, leaving);
        }
        // The 5 free spins every graves bonus starts with and the 3 picked make 8; the multiplier
        // of 2, plus 1, makes 3.
        Assert.Equal((8, 3), (shown.spins, shown.multiplier));
        // A null bank leaves the saved balance in place, which is what the test has to compare.
        using var again = new GravesTable(seed: 7, bank: null, dataFolder: folder);
        if (moment == Moment.MidBonus)
        {
            Assert.True(again.bonusGame.running, "the graves did not come back");
            // Grave 2 was still closed when the run ended, so its prize is rigged again on the new
            // table.
            again.Rig(2, Graves.Coins_1000);
            // The field comes back before it takes picks, so the test waits until it does.
            again.host.RunUntil(() => again.bonusGame.enable, 120);
            again.Open(2);
            again.CollectWin();
            // These 1000 coins are won after the interruption, so the figures noted before it have
            // to grow by them.
            shown = shown with { coins = shown.coins + 1000f };
        }
        ResumesOnce(again.table, SceneNames.Rozevaduzo, shown, again.freeGames.multiplier, folder);
    }

    /// <summary>
    /// For the tests with a single moment to leave at. BonusResumeTests names this member too, so
    /// it has to stay public.
    /// </summary>
    public static TheoryData<Leaving> Leavings => new() { Leaving.Quit, Leaving.Crash };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_classic_awards_free_games_survive_a_quit_or_a_crash_at_its_alert(Leaving leaving)
    {
        var row = ClassicMachines.rows.Single(r => r.scene == SceneNames.SevenSlots) with { scene = "RichSevenSlots" };
        // A variant rich in scatters brings an award within a few spins. It exists only in this
        // catalogue, so each table opened on it, the third in ResumesOnce included, has to be
        // given the same one.
        var catalog = GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(SceneNames.SevenSlots)));
        using var disks = new Disks();
        Shown shown;
        string folder;
        using (var t = new SlotTable(row.scene, seed: 10, bank: 1_000_000f, catalog: catalog, dataFolder: disks.path))
        {
            // Stops at the first award that can be answered; 200 spins without one fail the
            // assertion below instead of running on.
            for (var spin = 0; spin < 200 && !t.award!.answering; spin++)
            {
                t.SkipBigWin();
                t.CollectLevelUp();
                t.host.Click(t.spinButton);
                t.host.Step(SlotTable.SpinSeconds);
            }
            Assert.True(t.award!.answering, "no award in 200 spins");
            t.host.Step(2.6f);
            // A level-up from the same spin is collected before the figures are noted, so that
            // Shown is not taken with its alert still waiting.
            t.CollectLevelUp();
            // The classic machine has no bonus game to ask: the spins and the multiplier come from
            // the settings of its reels, the coins from the award.
            var award = ((CSPXReels)t.reels).settings;
            shown = new Shown(t.coins.bank + t.panel.win + t.award.reward + OtherRewards(), award.freeSpins, award.multiplier);
            folder = disks.End(t, leaving);
        }
        using var again = new SlotTable(row.scene, catalog: catalog, dataFolder: folder);
        ResumesOnce(again, row.scene, shown, ((PXZLFreeGamePanel)again.freeGames).multiplier, folder, catalog);
    }

    [Theory]
    [InlineData(Moment.MidBonus, LobbyTiles.BonusWaiting)]
    [InlineData(Moment.WinAlert, LobbyTiles.FreeGamesWaiting)]
    public void The_lobby_marks_the_tile_of_the_machine_whose_bonus_or_free_games_wait(Moment moment, string says)
    {
        using var disks = new Disks();
        var (_, _, folder) = LeaveTheMill(Leaving.Crash, moment, disks);
        using var hall = new LobbyHall(folder, LobbyHall.Install);
        // Gathers the marked tiles by scene, so the comparison below also fails when a machine
        // with nothing waiting is marked.
        var waiting = hall.scene.tiles.Where(t => t.freeGamesWaiting!.activeInHierarchy).Select(t => t.data.sceneName);
        Assert.Equal([SceneNames.DivavUvad], waiting);
        var ribbon = hall.scene.tiles.Single(t => t.data.sceneName == SceneNames.DivavUvad).freeGamesWaiting!;
        Assert.Equal(says, ribbon.GetComponentInChildren<Label>()!.text);
    }

    [Theory]
    [InlineData(Moment.MidBonus, LobbyTiles.BonusWaiting)]
    [InlineData(Moment.WinAlert, LobbyTiles.FreeGamesWaiting)]
    public void What_waits_on_a_machine_that_cannot_open_is_kept_unplayed_and_goes_on_once_it_opens_again(Moment moment, string says)
    {
        using var disks = new Disks();
        var (shown, grown, folder) = LeaveTheMill(Leaving.Quit, moment, disks);
        // The damage is done to a copy, as other tests load the machines from the default folder.
        var machines = Directory.CreateTempSubdirectory("spinhall-machines-").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(MachineDefinition.defaultFolder, "*.json")) File.Copy(file, Path.Combine(machines, Path.GetFileName(file)));
            var mill = MachineDefinition.PathOf(SceneNames.DivavUvad, machines);
            // Cutting the file to its first 100 characters leaves JSON that breaks off midway, so
            // this one machine cannot load while the others can.
            File.WriteAllText(mill, File.ReadAllText(mill)[..100]);
            using (var hall = new HeadlessHost(GameScenes.Create(machines), new HeadlessOptions { dataFolder = folder }))
            {
                hall.LoadScene(SceneNames.Lobby);
                // The lobby is loaded a second time on purpose: the log below must still hold a
                // single line about the machine.
                hall.LoadScene(SceneNames.Lobby);
                var lobby = hall.Find<LobbyScene>();
                Assert.Contains(SceneNames.DivavUvad, lobby.outOfOrder.Keys);
                var ribbon = Assert.Single(lobby.waitingOutOfOrder, w => w.Key == SceneNames.DivavUvad).Value;
                Assert.True(ribbon.gameObject.activeInHierarchy, "the out-of-order tile hides what waits");
                Assert.Equal(says, ribbon.text);
                Assert.Single(hall.log.lines, l => l.StartsWith(SceneNames.DivavUvad + " cannot open") && l.Contains("kept"));
                // Ends the run properly, so that whatever it saves is in the folder when the
                // machine is next opened.
                hall.Quit();
            }
        }
        finally
        {
            Directory.Delete(machines, recursive: true);
        }
        // Opens with the undamaged machines on the same player folder. Had the lobby paid or
        // dropped what waited, the balance or the free games would differ here.
        PlaysTheMillOn(moment, shown, grown, folder);
    }
}
