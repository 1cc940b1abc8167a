/*
 * Checks the saved game record through the settings object: its new-game values, which setters
 * write to disk, how timers are stored, and how a single settings object survives scene changes. A
 * test prepares a save folder, starts a game run on it, changes the settings, then compares the
 * record in memory with the one decoded from disk, both flattened to text by Records.View. Writes
 * are judged by the difference in the run's counter, because a first start already writes once.
 * Restart tests dispose the first run before opening the second on the same folder.
 */
using System.Formats.Nrbf;
using Spinhall.Platform;
using Spinhall.State;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.State;

public class PXGameSettingsTests
{
    [Fact]
    public void A_first_start_is_a_new_game_written_at_once()
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);

        var data = run.settings.data;
        Assert.Equal(
            (true, true, 0f, 0u, true, 2500f, 0f, 1, -1, "", 1, 1, 1, 1f),
            (data.sound, data.music, data.highscore, data.playcount, data.ads, data.coins, data.xp, data.level,
                data.installDays, data.selectedTheme, data.rozevaduzoBetStep, data.divavUvadBetStep, data.classicSevenBetStep, data.volume));
        Assert.Empty(data.timers);
        Assert.Equal(GameRun.InstallMoment, data.installDate);
        Assert.Equal(1, run.writes);
        // The record in memory and the file are compared field by field, so a default set after
        // the first write would show up here.
        Assert.Equal(Records.View(data), Records.View(folder.Saved()));
        // Readers of the format match the class name exactly.
        Assert.Equal("PXGameData", ((ClassRecord)NrbfDecoder.Decode(new MemoryStream(File.ReadAllBytes(folder.settingsFile)))).TypeName.FullName);
        Assert.True(run.settings.AvalibleDailyReward());
        Assert.Empty(run.log);
    }

    [Fact]
    public void Every_field_survives_a_restart_and_the_saved_volume_reaches_the_output()
    {
        using var folder = new SaveFolder();
        List<string> before;
        using (var run = new GameRun(folder))
        {
            // The values differ from those of a new game, so a field that was not saved would come
            // back as its default and break the comparison.
            var s = run.settings;
            (s.sound, s.music, s.ads, s.playcount, s.coins, s.xp, s.level) = (false, false, false, 9u, 4321.5f, 12.25f, 3);
            (s.selectedTheme, s.rozevaduzoBetStep, s.divavUvadBetStep, s.classicSevenBetStep, s.volume) = ("Rozevaduzo", 2, 3, 4, 0.4f);
            // This setter also counts a play, so the playcount of 9 set above is saved as 10.
            s.highscore = 77f;
            s.AddTimer(new PXTimer(Records.TimerStart, TimeSpan.FromMinutes(30), "present"));
            s.DailyRewardCollected();
            // The view is a list of strings taken before the run closes, so it stays fixed
            // whatever happens to the record afterwards.
            before = Records.View(s.data);
        }

        using var again = new GameRun(folder);

        Assert.Equal(before, Records.View(again.settings.data));
        Assert.Equal(0.4f, again.host.audio.masterVolume);
        // Loading a complete save must not write it back.
        Assert.Equal(0, again.writes);
    }

    /// <summary>
    /// Each row gives a label, a change and the writes expected from it. The switches, playcount
    /// and selectedTheme skip the save when the value is equal; coins, xp, level, volume and the
    /// bet steps save even then. In the two-step theme rows the first assignment accounts for the
    /// single write. An equal string in another object adds none, so the comparison is by content;
    /// nor does one differing in case, and since the file must still match the record, the record
    /// keeps the first spelling.
    /// </summary>
    public static TheoryData<string, Action<PXGameSettings>, int> Changes => new()
    {
        { "sound to its value", s => s.sound = true, 0 },
        { "sound to another", s => s.sound = false, 1 },
        { "music to its value", s => s.music = true, 0 },
        { "music to another", s => s.music = false, 1 },
        { "ads to its value", s => s.ads = true, 0 },
        { "ads to another", s => s.ads = false, 1 },
        { "playcount to its value", s => s.playcount = 0, 0 },
        { "playcount to another", s => s.playcount = 5, 1 },
        { "selectedTheme to its value", s => s.selectedTheme = "", 0 },
        { "selectedTheme to an equal copy", s => { s.selectedTheme = "Rozevaduzo"; s.selectedTheme = new string("Rozevaduzo".AsSpan()); }, 1 },
        { "selectedTheme differing in case", s => { s.selectedTheme = "Rozevaduzo"; s.selectedTheme = "rozevaduzo"; }, 1 },
        { "coins to its value", s => s.coins = 2500f, 1 },
        { "xp to its value", s => s.xp = 0f, 1 },
        { "level to its value", s => s.level = 1, 1 },
        { "volume to its value", s => s.volume = 1f, 1 },
        { "rozevaduzoBetStep to its value", s => s.rozevaduzoBetStep = 1, 1 },
        { "divavUvadBetStep to its value", s => s.divavUvadBetStep = 1, 1 },
        { "classicSevenBetStep to its value", s => s.classicSevenBetStep = 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_setter_saves_only_by_its_rule_and_the_file_always_matches_the_record(string change, Action<PXGameSettings> apply, int writes)
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        // Taken after the start, whose own write on an empty folder must not be charged to the
        // change.
        var before = run.writes;

        apply(run.settings);

        // The label goes into the message so that a failure names the row and its actual number of
        // writes.
        Assert.True(writes == run.writes - before, $"{change}: {run.writes - before} writes");
        Assert.Equal(Records.View(run.settings.data), Records.View(folder.Saved()));
    }

    [Theory]
    [InlineData(10f, 10f, 1)] // a new best: the count and the score, in one write
    [InlineData(-5f, 0f, 1)] // below the best: only the count's save
    [InlineData(0f, 0f, 1)] // equal to the best is not above it
    public void Every_highscore_update_counts_and_only_a_higher_one_is_kept(float score, float kept, int writes)
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        var before = run.writes;

        // Assigning is more than storing: the count goes from 0 to 1 even for -5, which leaves the
        // best at 0. With 10 both fields change, yet one write carries them.
        run.settings.highscore = score;

        Assert.Equal((kept, 1u, writes), (run.settings.highscore, run.settings.playcount, run.writes - before));
        Assert.Equal(Records.View(run.settings.data), Records.View(folder.Saved()));
    }

    [Fact]
    public void A_timer_is_stored_as_a_snapshot_once_per_key()
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        var s = run.settings;
        var wheel = new PXTimer(Records.TimerStart, 24, "wheel");
        var writes = run.writes;

        s.AddTimer(wheel);
        // Changing the caller's timer after it was added must not reach the record, which keeps
        // the 24 hours it had when stored.
        wheel.AddHours(5);
        // The key is already taken, so this timer's later start and one-hour length are dropped;
        // it neither replaces the first nor causes a write.
        s.AddTimer(new PXTimer(Records.TimerStart.AddDays(1), 1, "wheel"));
        s.AddTimer(null);

        // Of the three AddTimer calls, just the first one writes; the duplicate key and the null
        // are ignored.
        Assert.Equal(1, run.writes - writes);
        var stored = Assert.Single(folder.Saved().timers);
        Assert.Equal(("wheel", Records.TimerStart, TimeSpan.FromHours(24), "wheel"), (stored.Key, stored.Value.startDate, stored.Value.time, stored.Value.key));
        Assert.Equal(Records.View(s.data), Records.View(folder.Saved()));
    }

    [Fact]
    public void Removing_a_stored_timer_saves_and_removing_an_absent_one_does_not()
    {
        using var folder = new SaveFolder();
        using var run = new GameRun(folder);
        var s = run.settings;
        var present = new PXTimer(Records.TimerStart, TimeSpan.FromMinutes(30), "present");
        s.AddTimer(present);
        var writes = run.writes;

        s.RemoveTimer("wheel");
        // The cast picks the overload, since a bare null would fit both the string and the timer
        // version.
        s.RemoveTimer((PXTimer?)null);
        Assert.Equal(0, run.writes - writes);

        s.RemoveTimer(present);
        Assert.Equal(1, run.writes - writes);
        Assert.Empty(s.data.timers);
        Assert.Empty(folder.Saved().timers);
    }

    [Fact]
    public void A_save_file_longer_than_its_record_loads_normally()
    {
        using var folder = new SaveFolder();
        var record = Records.PlayedGame();
        var olderAndLonger = Records.PlayedGame();
        // The long theme makes this encoding longer than the other one, which the slice below
        // needs: its start must lie within the older bytes.
        olderAndLonger.selectedTheme = new string('x', 3000);
        var older = SaveFileWriter.Encode(olderAndLonger);
        var current = SaveFileWriter.Encode(record);
        // A complete current record followed by the tail of a longer one, as when a shorter save
        // is written over a longer file without cutting it. The reader has to stop at the end of
        // the record and ignore the rest.
        folder.Write([.. current, .. older.AsSpan(current.Length)]);

        using var run = new GameRun(folder);

        Assert.Equal(Records.View(record), Records.View(run.settings.data));
        Assert.Empty(run.log);
        // The leftover bytes must not make the load treat the save as damaged and set it aside.
        Assert.False(File.Exists(folder.badFile));
    }

    /// <summary>Reads the record in its Awake, as a panel of the first scene does.</summary>
    sealed class CoinReader : Component
    {
        /// <summary>
        /// NaN marks an Awake that never ran; a default of 0 could be mistaken for coins actually
        /// read.
        /// </summary>
        public float coinsSeen = float.NaN;
        protected override void Awake() => coinsSeen = PXGameSettings.instance.data.coins;
    }

    [Fact]
    public void A_reader_created_before_the_settings_object_still_sees_the_loaded_record_and_one_settings_object_remains()
    {
        using var folder = new SaveFolder();
        folder.Write(SaveFileWriter.Encode(Records.PlayedGame()));
        CoinReader? reader = null;
        var catalog = new SceneCatalog().Add(GameRun.StartScene, () =>
        {
            // The panel comes first on purpose: its Awake asks for the instance before the scene
            // has added its own settings object, so the instance must supply a loaded record by
            // itself.
            reader = new GameObject("Panel").AddComponent<CoinReader>();
            new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>();
        });

        using var run = new GameRun(folder, catalog: catalog);
        // One frame lets the surplus settings object go before the live ones are counted.
        run.host.Frame();

        Assert.Equal(98765.25f, reader!.coinsSeen);
        var live = Assert.Single(run.host.engine.FindAll<PXGameSettings>());
        Assert.Same(live, PXGameSettings.instance);
        Assert.True(live.gameObject.isPersistent);
        Assert.Equal(0, run.writes);
    }

    [Fact]
    public void A_later_settings_object_destroys_itself_and_the_first_stays_across_scene_changes()
    {
        using var folder = new SaveFolder();
        // The second scene brings a settings object of its own, which has to give way to the one
        // carried over.
        var catalog = GameRun.Catalog().Add("Next", () => new GameObject(nameof(PXGameSettings)).AddComponent<PXGameSettings>());
        using var run = new GameRun(folder, catalog: catalog);
        var first = PXGameSettings.instance;
        first.coins = 10f;
        var writes = run.writes;

        run.host.LoadScene("Next");
        run.host.Frame();

        Assert.Same(first, PXGameSettings.instance);
        Assert.False(first.isDestroyed);
        Assert.Single(run.host.engine.FindAll<PXGameSettings>());
        // The coins and the write count are unchanged, so the newcomer neither reloaded the record
        // over the first one nor saved a record of its own.
        Assert.Equal((10f, writes), (first.coins, run.writes));
    }
}
