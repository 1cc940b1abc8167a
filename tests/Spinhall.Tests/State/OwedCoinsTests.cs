/*
 * Starts slot games on save folders, captures the folder as a kill would leave it, and starts
 * another game on the capture to see which coins it holds. Wins and bonuses not yet banked live in
 * an owed file beside the save, tied to it by a digest of the save's bytes; a start pays what is
 * due and keeps free games waiting. Captures are made while the first game is still open, so no
 * orderly shutdown can tidy up first. The last class counts the file writes of one paid spin
 * through the same interruption hook that the kill test uses.
 */
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.State.Owed;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.State;

/// <summary>What the player was shown and not yet banked survives a kill, and is paid exactly once after it.</summary>
public class OwedCoinsTests
{
    /// <summary>
    /// Spins until the win box holds something and leaves that win unbanked. The fixed seed makes
    /// the search repeatable, and the limit of 50 turns a machine that never pays into a failed
    /// assertion instead of an endless loop. The closing frame runs before a caller captures the
    /// disk.
    /// </summary>
    static void WinSomething(SlotTable table)
    {
        for (var spin = 0; spin < 50 && table.panel.win <= 0f; spin++) table.SpinOnce();
        Assert.True(table.panel.win > 0f, "no win to leave behind");
        table.host.Frame();
    }

    /// <summary>
    /// Reads the coins straight after the start, before a spin can change them, so the result is
    /// the save plus whatever the start paid out.
    /// </summary>
    static float CoinsAfterRestart(string folder, string machine)
    {
        using var restarted = new SlotTable(machine, seed: 4, dataFolder: folder);
        return restarted.savedCoins;
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void A_win_left_in_the_win_box_by_a_kill_is_paid_at_the_next_start_and_never_again(string machine)
    {
        using var disk = new SaveFolder();
        float shown;
        using (var table = new SlotTable(machine, seed: 4, dataFolder: disk.path))
        {
            WinSomething(table);
            // The expected total is bank plus win: with 2400 banked and 120 in the win box, a
            // restart must hold 2520.
            shown = table.coins.bank + table.panel.win;
            // The capture is made while the table is still open, so nothing its disposal writes
            // can reach it.
            using var killed = new KilledDisk(disk.path);
            using (var restarted = new SlotTable(machine, seed: 4, dataFolder: killed.path)) Assert.Equal(shown, restarted.savedCoins);
            // This capture comes from the folder where the win has already been paid. Were the
            // owed entry still payable there, the next start would show the win twice, 2640 in the
            // example above.
            using var killedAgain = new KilledDisk(killed.path);
            Assert.Equal(shown, CoinsAfterRestart(killedAgain.path, machine));
        }
    }

    /// <summary>
    /// The next spin banks the win and takes the bet in saves of their own; a kill at every step of every write on
    /// the way finds the win paid once: before the bank, after it, or with the bet taken as well.
    /// </summary>
    [Fact]
    public void A_kill_at_any_step_of_banking_a_win_pays_it_once()
    {
        using var disk = new SaveFolder();
        using var table = new SlotTable(SceneNames.SevenSlots, seed: 4, dataFolder: disk.path);
        WinSomething(table);
        var shown = table.coins.bank + table.panel.win;
        var bet = table.panel.totalBet;
        var kills = new List<KilledDisk>();
        // Each reported step of a write leaves one capture, so the list holds the disk as a kill
        // at that moment would leave it.
        table.host.dataFolder.interruption = (_, _) => kills.Add(new KilledDisk(disk.path));
        table.host.Click(table.spinButton);
        table.host.dataFolder.interruption = null;
        // The hook is off by now; this last capture is the state with the click's writes finished,
        // which the check on the last list entry relies on.
        kills.Add(new KilledDisk(disk.path));
        try
        {
            // Without this check a hook that never fired would leave just the final capture, and
            // the loop below would prove nothing about kills in mid-write.
            Assert.True(kills.Count >= 4, $"only {kills.Count} steps of writing");
            // With 2400 banked, a win of 120 and a bet of 60, a start may find 2520 or 2460. A
            // lost win would give 2400 or 2340, and one paid twice at least 2580.
            foreach (var killed in kills)
                Assert.Contains(CoinsAfterRestart(killed.path, SceneNames.SevenSlots), new[] { shown, shown - bet });
            Assert.Equal(shown - bet, CoinsAfterRestart(kills[^1].path, SceneNames.SevenSlots));
        }
        finally
        {
            foreach (var killed in kills) killed.Dispose();
        }
    }

    [Fact]
    public void The_clock_reading_is_kept_as_the_wall_clock_showed_it_so_another_time_zone_reads_it_unchanged()
    {
        var follower = new ClockFollower();
        using var folder = new SaveFolder();
        using (var run = new GameRun(folder))
        {
            // The follower is called directly here, not from a frame, so this host's engine is
            // made the current one first.
            run.host.engine.MakeCurrent();
            follower.Follow();
        }
        var json = System.Text.Encoding.UTF8.GetString(OwedFile.Encode([new OwedPart { save = "S", clock = follower.mark }]));
        var seen = System.Text.Json.Nodes.JsonNode.Parse(json)!["parts"]![0]!["clock"]!["seen"]!.GetValue<string>();
        // No offset or zone: read back in another time zone, it is the same reading of the wall clock.
        Assert.Matches(@"^2026-03-01T09:30:00(\.\d+)?$", seen);
    }

    [Fact]
    public void An_owed_file_of_an_older_game_still_reads_and_an_entry_keeps_the_moment_it_was_first_owed()
    {
        using var folder = new SaveFolder();
        using (var run = new GameRun(folder))
        {
            run.settings.coins = 1000f;
            run.Flush();
        }
        // The digest is taken after the run has closed, from the final bytes of the save; a later
        // write would change them and the owed part would no longer match.
        var digest = OwedFile.Digest(File.ReadAllBytes(Path.Combine(folder.path, PXGameSettings.FileName)));
        // As an older game wrote it: no bonus kind, no steps, a moment never set.
        File.WriteAllText(Path.Combine(folder.path, OwedFile.FileName), $$$"""
            {"version":1,"parts":[{"save":"{{{digest}}}","entries":[
              {"kind":"win","key":"SevenSlots","coins":120,"spins":0,"multiplier":0,"bet":0,"at":null,"values":{}},
              {"kind":"freeGames","key":"DivavUvad","coins":30,"spins":4,"multiplier":2,"bet":60,"at":null,"values":{}}],"clock":null}]}
            """);

        using (var again = new GameRun(folder))
        {
            // The win's 120 joins the saved 1000, while the 30 coins of the free games stay in
            // their waiting entry.
            Assert.Equal(1120f, again.settings.coins);
            var waiting = Assert.Single(again.settings.owed.entries);
            Assert.Equal((OwedKind.FreeGames, 4, 30f, 0), (waiting.kind, waiting.spins, waiting.coins, waiting.steps.Count));
            again.settings.owed.SetCoins(OwedKind.LevelUp, "3", 3960f);
            var first = again.settings.owed.Get(OwedKind.LevelUp, "3")!.at;
            Assert.Equal(GameRun.InstallMoment, first!.Value, TimeSpan.FromSeconds(1));
            // Ninety seconds is far beyond the one-second tolerance above, so a moment stamped
            // anew by the second SetCoins would show.
            again.host.Step(90f);
            again.settings.owed.SetCoins(OwedKind.LevelUp, "3", 4000f);
            Assert.Equal(first, again.settings.owed.Get(OwedKind.LevelUp, "3")!.at);
            again.host.Frame();
        }
        using var third = new GameRun(folder);
        Assert.Contains(third.log, line => line.Contains("levelUp 3: 4000, owed since 2026-03-01 09:30:00"));
    }

    [Fact]
    public void Owed_entries_of_another_save_are_not_paid_and_free_games_wait_for_their_machine()
    {
        using var folder = new SaveFolder();
        using (var run = new GameRun(folder))
        {
            run.settings.owed.Set(new OwedEntry { kind = OwedKind.FreeGames, key = SceneNames.SevenSlots, coins = 40f, spins = 5, multiplier = 2, bet = 100 });
            run.settings.owed.SetCoins(OwedKind.LevelUp, "3", 3960f);
            run.host.Frame();
        }
        // These bytes belong to the save as the first run left it, and are kept to be put back
        // beside a newer one.
        var owedFile = File.ReadAllBytes(Path.Combine(folder.path, OwedFile.FileName));

        using (var restarted = new GameRun(folder))
        {
            // A new game's 2500 plus the level-up's 3960: that entry is paid at the start, while
            // the free games stay owed with their 40 coins.
            Assert.Equal(2500f + 3960f, restarted.settings.coins);
            var waiting = Assert.Single(restarted.settings.owed.entries);
            Assert.Equal((OwedKind.FreeGames, 5, 40f), (waiting.kind, waiting.spins, waiting.coins));
            restarted.settings.coins = 10f; // a save of its own: the old owed file no longer belongs to it
        }

        // The old owed file now sits beside a save with a different digest. Paying from it would
        // give 3970 instead of 10.
        File.WriteAllBytes(Path.Combine(folder.path, OwedFile.FileName), owedFile);
        using var replaced = new GameRun(folder);
        Assert.Equal(10f, replaced.settings.coins);
        Assert.Empty(replaced.settings.owed.entries);
        Assert.Contains(replaced.log, line => line.Contains("belongs to another version"));
    }
}

/// <summary>A paid spin costs one write of the save and one of the options, whatever it banks, takes and earns.</summary>
public class SpinWritesTests
{
    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void A_paid_spin_writes_the_save_once_and_the_options_once(string machine)
    {
        // The large bank keeps twelve bets affordable.
        using var table = new SlotTable(machine, seed: 4, bank: 1_000_000f);
        var writes = new Dictionary<string, int>();
        table.host.dataFolder.interruption = (step, name) =>
        {
            // One replacement of a file reports several steps, so counting just the temporary
            // write makes each replacement count once. The owed file is left out because the rule
            // covers the save and the options.
            if (step == ReplaceStep.WriteTemporary && name != OwedFile.FileName) writes[name] = writes.GetValueOrDefault(name) + 1;
        };
        for (var spin = 0; spin < 12; spin++)
        {
            table.CollectRewards();
            table.SkipBigWin();
            table.host.Frame();
            // Rewards and a big win left by the previous spin are settled in the lines above, and
            // the count is cleared after that frame so their writes are not charged to this spin.
            writes.Clear();
            table.host.Click(table.spinButton);
            table.host.RunUntil(() => table.reels.enable, 60 * 10);
            table.host.Frame();
            if (table.reels.freeGame || table.scene.levelUpAlert.alert.active) continue; // a bonus or a level: writes of their own
            // A file that was not written counts as 0, so a missing write fails here as surely as
            // a second one.
            Assert.Equal((1, 1), (writes.GetValueOrDefault(PXGameSettings.FileName), writes.GetValueOrDefault(GameOptions.FileName)));
        }
    }
}
