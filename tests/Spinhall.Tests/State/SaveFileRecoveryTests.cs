/*
 * Runs the game's settings against real files in a temporary folder and checks what survives
 * crashes, damage, impossible values and failing writes. A test usually prepares the settings file
 * in a SaveFolder, starts a GameRun on it, then compares the record in memory, the record on disk,
 * the file set aside and the log. Records are compared through Records.View, which gives one text
 * per field. Crashes and disk errors are made by throwing from the run's fault hook, which is
 * called with the step of the file replacement about to happen. The last test loads thousands of
 * randomly damaged files through one run.
 */
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.State;

/// <summary>The save file survives crashes, damage, impossible values and failing disks, and the game goes on.</summary>
public class SaveFileRecoveryTests
{
    /// <summary>
    /// Neither an IOException nor an UnauthorizedAccessException, the two kinds that a failing save
    /// logs and survives, so it escapes from Flush as a dying process would end it. Assert.Throws
    /// wants this exact type, so a real disk error cannot pass for the simulated one.
    /// </summary>
    sealed class SimulatedCrash : Exception;

    /// <summary>Far below what a record could need, far above what decoding a small file takes.</summary>
    const long AllocationBound = 16 << 20;

    /// <summary>
    /// The test compares these names as text. A name changed only here would fall through to the
    /// plain throw at the rename, and the case would pass without testing its own crash point.
    /// </summary>
    public static TheoryData<string> CrashPoints => new() { "before the temporary write", "in the temporary write", "between the write and the rename" };

    /// <summary>
    /// Three runs share one folder: the first saves 100, the second dies while saving 200, and the
    /// third must find 100 and still be able to save.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrashPoints))]
    public void A_crash_during_a_save_leaves_the_previous_record_whole(string crashPoint)
    {
        using var folder = new SaveFolder();
        // The run is disposed at the end of this statement, so 100 is on disk before the crashing
        // run opens the folder.
        using (var first = new GameRun(folder)) first.settings.coins = 100f;

        using (var crashing = new GameRun(folder))
        {
            // The hook runs before the step it is given: at WriteTemporary nothing is written yet,
            // and at Rename the temporary file is complete but not in place.
            crashing.fault = step =>
            {
                if (crashPoint == "before the temporary write" && step == ReplaceStep.WriteTemporary) throw new SimulatedCrash();
                if (step != ReplaceStep.Rename) return;
                // Cutting the finished temporary file to 200 bytes imitates a write that stopped
                // halfway. The slice throws if the encoded record is ever shorter than that.
                if (crashPoint == "in the temporary write") File.WriteAllBytes(folder.temporaryFile, File.ReadAllBytes(folder.temporaryFile)[..200]);
                throw new SimulatedCrash();
            };
            crashing.settings.coins = 200f;
            // Setting the coins must not throw by itself; the save, and with it the crash, happens
            // in Flush.
            Assert.Throws<SimulatedCrash>(crashing.Flush);
            // Only here is the temporary file whole. Decoding it to 200 proves that just the
            // rename was missing, and the restart must still take the older record.
            if (crashPoint == "between the write and the rename")
                Assert.Equal(200f, SaveFileReader.Decode(File.ReadAllBytes(folder.temporaryFile)).coins);
        }

        using var restarted = new GameRun(folder);
        Assert.Equal(100f, restarted.settings.coins);
        // An interrupted save is not damage to the settings file, so the restart has nothing to
        // report.
        Assert.Empty(restarted.log);
        restarted.settings.coins = 300f;
        // Whatever the crash left behind must not block the next save.
        Assert.Equal(300f, folder.Saved().coins);
    }

    /// <summary>
    /// The cases come from DamagedFiles, so a kind added to its list is tested here without further
    /// change, provided Make knows the name.
    /// </summary>
    public static TheoryData<string> DamageKinds => new(DamagedFiles.Kinds);

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_file_that_cannot_be_decoded_is_kept_aside_once_and_a_new_game_is_saved(string damage)
    {
        using var folder = new SaveFolder();
        var bad = DamagedFiles.Make(damage);
        File.WriteAllBytes(folder.badFile, [1, 2, 3]); // an older bad file gives way
        folder.Write(bad);

        // The counter covers this thread only and never goes down, so the difference includes
        // buffers already freed. It catches a decoder that trusts a huge length found in a damaged
        // file, as long as loading stays on this thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var run = new GameRun(folder);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // The set-aside file must equal the damaged one byte for byte, which also shows that the
        // three older bytes were replaced.
        Assert.Equal(bad, File.ReadAllBytes(folder.badFile));
        var line = Assert.Single(run.log);
        Assert.Contains("settings.dat.bad", line);
        // The new game's install date comes from the run's clock, which starts at InstallMoment,
        // so a fresh record with that date is the full expectation.
        Assert.Equal(Records.View(new PXGameData(GameRun.InstallMoment)), Records.View(run.settings.data));
        // No setting was changed, so starting the run is enough to put the new game on disk.
        Assert.Equal(Records.View(run.settings.data), Records.View(folder.Saved()));
        Assert.True(allocated < AllocationBound, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_file_of_two_gigabytes_is_set_aside_without_being_read()
    {
        using var folder = new SaveFolder();
        // 2L << 30 is 2,147,483,648, one more than int.MaxValue and too long for a byte array.
        // Without the L the shift would overflow int and give a negative length.
        using (var huge = File.Create(folder.settingsFile)) huge.SetLength(2L << 30); // sparse: no disk is used

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var run = new GameRun(folder);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        // Only the length is compared, because reading the file back is just what must not happen.
        Assert.Equal(2L << 30, new FileInfo(folder.badFile).Length);
        Assert.Single(run.log);
        Assert.Equal(2500f, folder.Saved().coins);
        Assert.True(allocated < AllocationBound, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// Each row pairs a field's name, as Records.View writes it, with an action that spoils that
    /// field. NaN has rows of its own because every ordered comparison with it is false, so a check
    /// such as "below 0 or above 1" would let it through. Several whole numbers lie one step
    /// outside the range: level 0 where 1 is kept, and installDays -2 where -1 is kept.
    /// </summary>
    public static TheoryData<string, Action<PXGameData>> OutOfRange => new()
    {
        { "coins", d => d.coins = float.NaN },
        { "coins", d => d.coins = float.PositiveInfinity },
        { "coins", d => d.coins = -1f },
        { "xp", d => d.xp = float.NegativeInfinity },
        { "xp", d => d.xp = -0.5f },
        { "volume", d => d.volume = 1.01f },
        { "volume", d => d.volume = -0.1f },
        { "volume", d => d.volume = float.NaN },
        { "rozevaduzoBetStep", d => d.rozevaduzoBetStep = 0 },
        { "divavUvadBetStep", d => d.divavUvadBetStep = -3 },
        { "classicSevenBetStep", d => d.classicSevenBetStep = 0 },
        { "level", d => d.level = 0 },
        { "installDays", d => d.installDays = -2 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_repaired_to_the_new_game_value_and_the_rest_is_kept(string field, Action<PXGameData> spoil)
    {
        using var folder = new SaveFolder();
        var record = Records.PlayedGame();
        spoil(record);
        // The writer encodes impossible values without complaint, which is how the test gets a
        // well-formed file with a bad value in it.
        var original = SaveFileWriter.Encode(record);
        folder.Write(original);

        using var run = new GameRun(folder);

        // The expectation starts from the spoiled record and changes one line, so a repair that
        // touched any other field would fail.
        var expected = Records.View(record);
        // The "=" makes the whole field name match, not just the start of a longer one. An unknown
        // name gives -1, and the indexer on the next line then throws.
        var repairedIndex = expected.FindIndex(f => f.StartsWith(field + "="));
        // One index serves both views, so the field must stand at the same position in a played
        // record and in a new one.
        expected[repairedIndex] = Records.View(new PXGameData(record.installDate))[repairedIndex];
        Assert.Equal(expected, Records.View(run.settings.data));
        var line = Assert.Single(run.log);
        Assert.Contains(field, line);
        Assert.Contains(PXGameSettings.BadFileName, line);
        Assert.Equal(expected, Records.View(folder.Saved()));
        // The file as it was stays beside the repaired one, as a damaged file does.
        Assert.Equal(original, File.ReadAllBytes(folder.badFile));
        // The repaired volume must also reach the audio output, not only the record.
        Assert.Equal(run.settings.volume, run.host.audio.masterVolume);
    }

    /// <summary>Values beyond anything play reaches, each with the nearest value that play does reach.</summary>
    public static TheoryData<string, Action<PXGameData>, Action<PXGameData>> Unreachable => new()
    {
        { "coins", d => d.coins = 3.4e38f, d => d.coins = RecordRepair.MostCoins },
        { "xp", d => d.xp = 1e30f, d => d.xp = RecordRepair.MostXpIn(d.level) },
        { "level", d => d.level = int.MaxValue, d => d.level = RecordRepair.MostLevel },
        { "classicSevenBetStep", d => d.classicSevenBetStep = 1_000_000, d => d.classicSevenBetStep = RecordRepair.MostBetStep },
        // The install's age when the run starts is 0 days: the daily reward is offered again tomorrow.
        { "installDays", d => d.installDays = int.MaxValue, d => d.installDays = 0 },
        { "timers[present].time", d => Retime(d, PXTimerManager.PresentKey, TimeSpan.FromDays(190 * 365.25), null),
            d => Retime(d, PXTimerManager.PresentKey, TimeSpan.FromMinutes(30), null) },
        { "timers[wheel].startDate", d => Retime(d, PXTimerManager.WheelKey, null, GameRun.InstallMoment.AddMinutes(3_000_000)),
            d => Retime(d, PXTimerManager.WheelKey, null, GameRun.InstallMoment) },
    };

    /// <summary>
    /// Replaces one timer, keeping the start or the length for which null is passed. The present's
    /// row, for example, passes 190 years and no start, so only the length changes. The key must
    /// already be in the record, or the indexer throws.
    /// </summary>
    static void Retime(PXGameData data, string key, TimeSpan? time, DateTime? start)
    {
        var timer = data.timers[key];
        data.timers[key] = new PXTimerData(new PXTimer(start ?? timer.startDate, time ?? timer.time, key));
    }

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void A_value_no_play_reaches_is_repaired_to_the_nearest_one_it_does_the_original_kept_and_logged(
        string field, Action<PXGameData> spoil, Action<PXGameData> nearest)
    {
        using var folder = new SaveFolder();
        var record = Records.PlayedGame();
        spoil(record);
        var original = SaveFileWriter.Encode(record);
        folder.Write(original);
        // A second played record, never spoiled, takes the nearest reachable value. This works
        // because PlayedGame gives equal records on each call, and because the xp limit is worked
        // out from that record's own level.
        var expected = Records.PlayedGame();
        nearest(expected);

        using var run = new GameRun(folder);

        Assert.Equal(Records.View(expected), Records.View(run.settings.data));
        // One log line has to name the repaired field, so a second, needless repair would fail
        // here as well.
        Assert.Contains(field, Assert.Single(run.log));
        Assert.Equal(Records.View(expected), Records.View(folder.Saved()));
        Assert.Equal(original, File.ReadAllBytes(folder.badFile));
    }

    /// <summary>The repair's bounds are the game's own: a gift's wait and a machine's most bet steps.</summary>
    [Fact]
    public void The_repair_knows_the_gifts_waits_and_the_most_bet_steps_a_machine_offers()
    {
        // If a gift's wait changed without the repair's length, a timer the game had just started
        // could be taken for an impossible one and altered on the next load.
        Assert.Equal(TimeSpan.FromMinutes(Spinhall.Lobby.PXLobbyPresent.WaitMinutes), RecordRepair.TimerLengths[PXTimerManager.PresentKey]);
        Assert.Equal(TimeSpan.FromHours(Spinhall.Lobby.PXBonusWheel.WaitHours), RecordRepair.TimerLengths[PXTimerManager.WheelKey]);
        Assert.Equal(Spinhall.Machines.MachineDefinition.MostSteps, RecordRepair.MostBetStep);
    }

    /// <summary>
    /// These are the lowest values that count as valid, the other side of the limits in OutOfRange:
    /// installDays -1 stays, while -2 is repaired.
    /// </summary>
    [Fact]
    public void Values_at_the_edges_of_their_ranges_are_kept_without_a_word()
    {
        using var folder = new SaveFolder();
        var record = Records.PlayedGame();
        (record.coins, record.xp, record.volume, record.level, record.installDays) = (0f, 0f, 0f, 1, -1);
        (record.rozevaduzoBetStep, record.divavUvadBetStep, record.classicSevenBetStep) = (1, 1, 1);
        folder.Write(SaveFileWriter.Encode(record));

        using var run = new GameRun(folder);

        Assert.Equal(Records.View(record), Records.View(run.settings.data));
        Assert.Empty(run.log);
        // Loading a good file must not write it again; a repair that reported no change but still
        // saved would show up here.
        Assert.Equal(0, run.writes);
    }

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so code that catches only the
    /// latter would pass the first case and crash in the second.
    /// </summary>
    public static TheoryData<string> WriteFailures => new() { "disk full", "folder read-only" };

    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void A_failing_write_is_logged_once_and_the_next_save_writes_the_whole_record(string failure)
    {
        using var folder = new SaveFolder();
        // The run starts before the fault is set, so a new game with 2500 coins is already on disk
        // when writes begin to fail.
        using var run = new GameRun(folder);
        run.fault = step =>
        {
            if (step != ReplaceStep.WriteTemporary) return;
            if (failure == "disk full") throw new IOException("No space left on device");
            throw new UnauthorizedAccessException("Access to the path is denied");
        };

        run.settings.coins = 10f;
        run.settings.level = 4;
        run.settings.sound = false;

        // The game goes on with the new values in memory while the disk still holds the old
        // record.
        Assert.Equal((10f, 4, false), (run.settings.coins, run.settings.level, run.settings.sound));
        Assert.Equal(2500f, folder.Saved().coins);
        // Three changes were made under the same fault, yet the player's log gets a single line.
        Assert.Single(run.log);

        run.fault = null;
        // Only xp changes now, but the whole record is compared, so the three changes that failed
        // to save must be written along with it.
        run.settings.xp = 5f;

        Assert.Equal(Records.View(run.settings.data), Records.View(folder.Saved()));
        Assert.Single(run.log);
    }

    [Fact]
    public void A_save_file_that_is_a_folder_is_reported_once_and_leaves_no_temporary_file()
    {
        using var folder = new SaveFolder();
        // A file cannot replace a directory, so a save can fail with its temporary file already
        // written. That is why the test checks that none is left.
        Directory.CreateDirectory(folder.settingsFile);
        using var run = new GameRun(folder);

        run.settings.coins = 10f;
        run.settings.level = 4;

        Assert.Equal((10f, 4), (run.settings.coins, run.settings.level));
        Assert.False(File.Exists(folder.temporaryFile), "a temporary file was left behind");
        Assert.Contains(PXGameSettings.FileName, Assert.Single(run.log));
    }

    [Fact]
    public void A_few_thousand_damaged_files_never_crash_the_game_and_each_leaves_a_readable_game()
    {
        using var folder = new SaveFolder();
        // One run serves all the cases and reloads through Load, so its log and its clock carry
        // over from case to case.
        using var run = new GameRun(folder);
        // The fixed seed gives the same damage each time, so the case number in a failure message
        // can be reproduced. Adding or moving a call on random changes the cases after it.
        var random = new Random(20261223);
        // The loop alternates between a file from the game's own writer and one from the standard
        // serializer.
        byte[][] originals =
        [
            SaveFileWriter.Encode(Records.PlayedGame()),
            Standard.StandardSerializer.Serialize(Standard.PXGameData.From(Records.PlayedGame())),
        ];
        var decodable = 0;

        for (var i = 0; i < 3000; i++)
        {
            var damaged = Damage(originals[i % originals.Length], random);
            folder.Write(damaged);
            // With the old bad file gone, its presence after the load tells what happened to this
            // case alone.
            File.Delete(folder.badFile);
            // Without a last good copy to fall back on, an undecodable file starts a new game.
            File.Delete(Path.Combine(folder.path, PXGameSettings.PreviousFileName));
            // The log grows over all cases; comparing with this count keeps an earlier case's last
            // line from being taken for this one's.
            var logged = run.log.Count;
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            run.settings.Load();

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.True(allocated < AllocationBound, $"case {i}: {allocated} bytes allocated");
            var data = run.settings.data;
            // Repairing the loaded record again must find nothing, which shows that Load left
            // every checked value in range.
            Assert.Empty(RecordRepair.Repair(data));
            Assert.Equal(Records.View(data), Records.View(folder.Saved()));
            // A file that decodes to values no game reaches is repaired; one that does not decode starts a new game.
            // Either way the file as it was is kept aside, and the log says so once.
            var repaired = run.log.Count > logged && run.log[^1].Contains("held values", StringComparison.Ordinal);
            // No bad file means the damage still decoded to acceptable values. With one, the
            // record was either repaired or replaced by a new game, told apart by the log text.
            if (File.Exists(folder.badFile))
            {
                Assert.Equal(damaged, File.ReadAllBytes(folder.badFile));
                if (!repaired) Assert.Equal(Records.View(new PXGameData(run.now)), Records.View(data));
                Assert.Equal(logged + 1, run.log.Count);
            }
            if (repaired || !File.Exists(folder.badFile)) decodable++;
        }
        // Some damage hits only values, which decode; most must have been set aside.
        Assert.InRange(decodable, 1, 2000);
    }

    /// <summary>
    /// Picks one of four kinds of damage with equal chance. The array is cloned first because the
    /// originals are used again by later cases.
    /// </summary>
    static byte[] Damage(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(4))
        {
            case 0: // cut short
                // Next excludes its upper bound, so the result is at least one byte shorter and
                // may be empty.
                return bytes[..random.Next(bytes.Length)];
            case 1: // a few bits flipped
                // Flips one to eight bits. The same bit can be hit twice and turn back, so a file
                // may come out unchanged and must then load normally.
                for (var n = random.Next(1, 9); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2: // a run overwritten with noise
                var start = random.Next(bytes.Length);
                // The run is 1 to 63 bytes long, cut off at the end of the file so that the span
                // stays inside the array.
                random.NextBytes(bytes.AsSpan(start, Math.Min(random.Next(1, 64), bytes.Length - start)));
                return bytes;
            default: // noise, sometimes behind a valid header
                var noise = new byte[random.Next(0, 2048)];
                random.NextBytes(noise);
                // Half of the noise follows the first 17 bytes of a real file, so that decoding
                // gets past the header and meets the noise in the records behind it.
                return random.Next(2) == 0 ? noise : [.. original.AsSpan(0, 17), .. noise];
        }
    }
}
