using Spinhall.Goals;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.Tests.Lobby;
using Spinhall.Tests.Machines;
using Spinhall.Tests.State;

namespace Spinhall.Tests.Goals;

/// <summary>
/// The daily missions as a player meets them: progress from real spins, the ready badge, the panel's COLLECT and
/// the reward alert paying exactly once, whatever quits, kills and clock changes come between.
/// </summary>
public sealed class MissionTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string goalsFile => Path.Combine(_folder.path, PlayerGoals.FileName);

    static PlayerGoals goals => PlayerGoals.instance!;

    /// <summary>The machine on the test's data folder; the first start gives the new player coins enough for any run of spins.</summary>
    SlotTable Table(bool firstStart = false) => new(dataFolder: _folder.path, bank: firstStart ? 1_000_000f : null);

    /// <summary>The save's coins with the win still in the WIN box, which the next start or spin banks.</summary>
    static float SavedWithWinBox(SlotTable table) =>
        table.savedCoins + PXGameSettings.instance.owed.OfKind(OwedKind.PendingWin).Sum(e => e.coins);

    static int FirstDone() => goals.missions.Select((m, i) => (m, i)).First(x => x.m.done).i;

    /// <summary>Spins until a mission completes, keeping goals.json as it was before the completing spin.</summary>
    static byte[] PlayUntilAMissionIsDone(SlotTable table, string goalsFile)
    {
        var before = Array.Empty<byte>();
        for (var spin = 0; spin < 200 && !goals.missions.Any(m => m.done); spin++)
        {
            goals.Flush();
            before = File.ReadAllBytes(goalsFile);
            table.SpinOnce();
        }
        Assert.Contains(goals.missions, m => m.done);
        table.CollectRewards();
        table.SkipBigWin();
        table.host.Step(3f);
        return before;
    }

    /// <summary>Opens the panel from the top bar, presses the row's COLLECT, counts the alert up and collects it.</summary>
    static float CollectThroughTheAlert(SlotTable table, int row)
    {
        var panel = table.scene.missions;
        table.host.Click(panel.button);
        table.host.Step(0.6f);
        Assert.True(panel.screen.rows[row].collect.gameObject.activeSelf);
        table.host.ClickTogether(panel.screen.rows[row].collect, panel.screen.rows[row].collect);
        table.host.Step(2.5f);
        var alert = panel.alert.alert;
        Assert.True(alert.answering);
        var reward = alert.reward;
        table.host.ClickTogether(panel.alert.collect, panel.alert.collect);
        table.host.Step(2f);
        Assert.False(alert.active);
        return reward;
    }

    [Fact]
    public void A_new_player_who_plays_60_spins_on_one_machine_completes_a_mission_and_is_paid_it_once_through_its_alert()
    {
        float paid, bank;
        using (var table = Table(firstStart: true))
        {
            for (var spin = 0; spin < 60; spin++) table.SpinOnce();
            table.CollectRewards();
            table.SkipBigWin();
            table.host.Step(3f);

            var row = FirstDone();
            var mission = goals.missions[row];
            Assert.Equal(MissionKind.Spins, mission.kind);
            Assert.True(goals.IsReady(row));
            var badge = table.scene.missions.badge;
            Assert.True(badge.dot.activeSelf);
            var ready = goals.readyMissions;
            Assert.Equal(goals.readyCount.ToString(), badge.count.text);
            Assert.Equal(mission.reward, PXGameSettings.instance.owed.Get(OwedKind.Mission, goals.KeyOf(row))!.coins);
            // At the average bet of the day's paid spins: every spin here was at the first bet.
            Assert.Equal(mission.rewardBets * table.reels.spinBet, mission.reward);

            var before = table.coins.bank;
            paid = CollectThroughTheAlert(table, row);
            bank = table.coins.bank;

            Assert.Equal(mission.reward, paid);
            Assert.Equal(before + paid, bank);
            Assert.False(goals.IsReady(row));
            Assert.Null(PXGameSettings.instance.owed.Get(OwedKind.Mission, goals.KeyOf(row)));
            Assert.Equal(ready - 1, goals.readyMissions);
            Assert.Equal(goals.readyCount > 0, badge.dot.activeSelf);
            table.host.Click(table.scene.missions.button);
            table.host.Step(0.6f);
            Assert.False(table.scene.missions.screen.rows[row].collect.gameObject.activeSelf);
            Assert.True(table.scene.missions.screen.rows[row].paid.activeSelf);
            table.host.Click(table.scene.missions.screen.board.Find("Close")!);
            table.host.Step(0.6f);
            Assert.Equal(bank, table.savedCoins);

            // The same player's STATS page, beside the spin history, shows the session just played.
            table.host.Click(table.scene.topBar.root.Find("History")!.GetComponent<Button>()!);
            table.host.Step(0.5f);
            table.host.Click(table.scene.history.board.Find("Stats")!);
            Assert.True(table.scene.history.stats.root.activeSelf);
            Assert.True(table.scene.history.stats.session.points > 1, $"the session chart has {table.scene.history.stats.session.points} points");
            table.host.Click(table.scene.history.board.Find("Close")!);
            table.host.Step(0.5f);
            // What is still owed (the win box, another mission or a trophy ready) is paid at the next start, once.
            bank = table.savedCoins + PXGameSettings.instance.owed.entries.Where(e => !e.waitsForOwner).Sum(e => e.coins);
            table.host.Quit();
        }

        using var again = Table();
        Assert.Equal(bank, again.savedCoins);
        Assert.Contains(goals.missions, m => m.done);
        Assert.Equal(0, goals.readyMissions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // killed after the reward was owed and before goals.json said the mission was done
    public void A_mission_done_and_not_collected_is_paid_once_at_the_next_start_and_never_again(bool goalsFileLagged)
    {
        float reward, savedBank;
        byte[] lagging;
        using (var table = Table(firstStart: true))
        {
            lagging = PlayUntilAMissionIsDone(table, goalsFile);
            reward = goals.missions[FirstDone()].reward;
            savedBank = SavedWithWinBox(table);
            table.host.Quit();
        }
        if (goalsFileLagged) File.WriteAllBytes(goalsFile, lagging);

        using (var table = Table())
        {
            Assert.Equal(savedBank + reward, table.savedCoins);
            var row = FirstDone();
            Assert.True(goals.missions[row].done);
            Assert.False(goals.IsReady(row));
            Assert.Equal(0, goals.readyMissions);
            // More play never completes the paid mission again.
            table.SpinOnce();
            Assert.Null(PXGameSettings.instance.owed.Get(OwedKind.Mission, goals.KeyOf(row)));
            table.host.Quit();
        }

        using var third = Table();
        Assert.Equal(0, goals.readyMissions);
        Assert.Contains(goals.missions, m => m.done);
    }

    [Fact]
    public void A_kill_at_any_frame_of_the_completing_spin_never_leaves_a_paid_mission_undone()
    {
        var kills = new List<KilledDisk>();
        try
        {
            using (var table = Table(firstStart: true))
            {
                var spins = goals.missions.Single(m => m.kind == MissionKind.Spins);
                while (spins.progress < spins.target - 1) table.SpinOnce();
                table.CollectRewards();
                table.SkipBigWin();
                table.host.dataFolder.interruption = (_, _) => kills.Add(new KilledDisk(_folder.path));
                table.host.Click(table.spinButton);
                for (var frame = 0; frame < 240; frame++)
                {
                    table.host.Frame();
                    kills.Add(new KilledDisk(_folder.path));
                }
                Assert.True(spins.done);
            }
            foreach (var killed in kills)
            {
                using var restarted = new SlotTable(dataFolder: killed.path);
                var paid = PXGameSettings.instance.paidAtStart.Where(e => e.kind == OwedKind.Mission).Select(e => e.key).ToHashSet();
                for (var i = 0; i < goals.missions.Count; i++)
                    if (paid.Contains(goals.KeyOf(i))) Assert.True(goals.missions[i].done, $"mission {goals.KeyOf(i)} was paid at start and can be done again");
            }
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }

    [Fact]
    public void An_alert_open_at_quit_pays_its_reward_once_into_the_save()
    {
        float savedBank, reward;
        using (var table = Table(firstStart: true))
        {
            PlayUntilAMissionIsDone(table, goalsFile);
            var row = FirstDone();
            reward = goals.missions[row].reward;
            savedBank = SavedWithWinBox(table);
            table.host.Click(table.scene.missions.button);
            table.host.Step(0.6f);
            table.host.Click(table.scene.missions.screen.rows[row].collect);
            table.host.Step(1f);
            Assert.True(table.scene.missions.alert.alert.answering);
            table.host.Quit();
        }

        using var again = Table();
        Assert.Equal(savedBank + reward, again.savedCoins);
        Assert.Equal(0, goals.readyMissions);
    }

    /// <summary>The clock set forward, back, and forward again across the install-day boundary, with the game open and closed.</summary>
    [Fact]
    public void A_clock_moved_either_way_at_the_day_boundary_never_gives_a_set_twice_nor_hides_one()
    {
        using var hall = new LobbyHall();
        string Set() => string.Join(", ", goals.missions.Select(m => m.id + " " + m.machine));
        void Settle() => hall.host.Step(0.2f);

        Assert.Equal(0, goals.record.missionDay);
        var dayZero = Set();
        var machines = Spinhall.Catalogue.GameScenes.hallMachines;
        Assert.Equal(PlayerGoals.Draw(MissionTable.standard, machines, LobbyHall.Install, 0).Select(m => m.id + " " + m.machine), dayZero.Split(", "));

        hall.now = LobbyHall.Install.AddHours(24).AddMinutes(-1);
        Settle();
        Assert.Equal(0, goals.record.missionDay);

        // The panel open as the day turns follows it.
        hall.host.Click(hall.scene.missions.button);
        Settle();
        hall.now = LobbyHall.Install.AddHours(24).AddMinutes(1);
        Settle();
        Assert.Equal(1, goals.record.missionDay);
        var dayOne = Set();
        Assert.Equal(PlayerGoals.Draw(MissionTable.standard, machines, LobbyHall.Install, 1).Select(m => m.id + " " + m.machine), dayOne.Split(", "));
        Assert.Equal(goals.missions[0].text, hall.scene.missions.screen.rows[0].text.text);
        var keyOfDayOne = goals.KeyOf(0);

        // Set back over the boundary while open: the day's set stays, and is not drawn again on the way forward.
        hall.now = LobbyHall.Install.AddHours(23);
        Settle();
        Assert.Equal((1, dayOne), (goals.record.missionDay, Set()));
        hall.now = LobbyHall.Install.AddHours(24).AddMinutes(5);
        Settle();
        Assert.Equal((1, dayOne, keyOfDayOne), (goals.record.missionDay, Set(), goals.KeyOf(0)));

        // Set back while closed: the same.
        hall.Reopen(LobbyHall.Install.AddHours(20));
        Assert.Equal((1, dayOne), (goals.record.missionDay, Set()));

        // Forward by days: the day it reaches is drawn, the days jumped over are missed, as the daily reward's are.
        hall.Reopen(LobbyHall.Install.AddDays(3).AddHours(2));
        Assert.Equal(3, goals.record.missionDay);
        Assert.Equal(PlayerGoals.Draw(MissionTable.standard, machines, LobbyHall.Install, 3).Select(m => m.id + " " + m.machine), Set().Split(", "));
        Assert.True(hall.settings.AvalibleDailyReward());
    }

    [Fact]
    public void A_damaged_goals_file_is_set_aside_with_a_log_line_and_the_day_starts_afresh()
    {
        File.WriteAllText(goalsFile, "{ \"missions\": [ {");
        using var table = Table(firstStart: true);
        Assert.True(File.Exists(goalsFile + ".bad"));
        Assert.Contains(table.host.log.lines, l => l.Contains(PlayerGoals.FileName) && l.Contains("kept it as"));
        Assert.Equal(MissionTable.MissionsPerDay, goals.missions.Count);
        Assert.All(goals.missions, m => Assert.Equal(0, m.progress));
        table.SpinOnce();
        Assert.Contains(goals.missions, m => m.progress > 0);
    }

    [Fact]
    public void Each_install_day_draws_one_mission_from_each_group_the_same_on_every_start_and_varied_over_days()
    {
        var table = MissionTable.standard;
        var machines = Spinhall.Catalogue.GameScenes.hallMachines;
        var days = Enumerable.Range(0, 30).Select(d => PlayerGoals.Draw(table, machines, LobbyHall.Install, d)).ToList();
        Assert.All(days, set => Assert.Equal(table.groups.Select((g, i) => true), set.Select((m, i) => table.groups[i].Any(s => s.id == m.id))));
        Assert.Equal(days[7].Select(m => m.id), PlayerGoals.Draw(table, machines, LobbyHall.Install, 7).Select(m => m.id));
        Assert.All(table.groups.SelectMany(g => g), spec => Assert.Contains(days, set => set.Any(m => m.id == spec.id)));
        Assert.All(days.SelectMany(s => s).Where(m => m.kind == MissionKind.MachineSpins),
            m => Assert.Contains(machines, h => h.scene == m.machine && m.text.Contains(h.title.ToUpperInvariant())));
    }
}
