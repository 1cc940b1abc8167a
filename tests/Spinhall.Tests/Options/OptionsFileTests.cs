/*
 * Checks what the options file keeps across a restart and what happens when it is missing, damaged
 * or holds values the game does not accept. A restart is played by disposing of one table or host
 * and opening another on the same data folder. The options file and the save lie side by side
 * there, so the tests can spoil the first and see that the second is untouched.
 * GameOptions.instance has to be read again after each opening, as it then stands for what the new
 * run loaded.
 */
using Spinhall.Catalogue;
using System.Text;
using Spinhall.Engine;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.State.Options;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public sealed class OptionsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets an empty
    /// folder of its own, and Dispose removes it afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("spinhall-options-").FullName;

    string optionsFile => Path.Combine(_folder, GameOptions.FileName);
    string saveFile => Path.Combine(_folder, PXGameSettings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_history_keeps_the_last_hundred_spins_and_the_options_across_a_restart()
    {
        List<(DateTime, int, float)> played;
        // The block closes the table before the folder is opened again; the second table must find
        // the options on disk, not in memory.
        using (var table = new SlotTable(seed: 8, bank: 100_000f, dataFolder: _folder))
        {
            var options = GameOptions.instance!;
            options.turbo = true;
            options.realityCheckMinutes = 30;
            // Five spins more than the history keeps, so the oldest drop out of the list while the
            // machine's tally still counts 105.
            table.scene.bottomBar.spin.plan.Begin(new AutoSpinOrder(105, false, null, null));
            // Waiting for the reels to stand as well lets the last spin finish, so its win is in
            // the list copied below.
            table.PlayUntil(() => table.spinsStarted == 105 && table.reels.enable, 600);
            Assert.Equal(GameOptions.HistoryLength, options.history.Count);
            played = options.history.Select(s => (s.time, s.bet, s.win)).ToList();
            Assert.Equal(105, options.TallyOf(SceneNames.SevenSlots)!.spins);
        }

        using var again = new SlotTable(dataFolder: _folder);
        var reloaded = GameOptions.instance!;
        Assert.Equal(played, reloaded.history.Select(s => (s.time, s.bet, s.win)).ToList());
        Assert.Equal((true, 30), (reloaded.turbo, reloaded.realityCheckMinutes));
        var tally = reloaded.TallyOf(SceneNames.SevenSlots)!;
        Assert.Equal(105, tally.spins);
        // The tally also covers the five spins the list no longer holds; with this seed none of
        // them won more than the kept ones, so the two maximums agree.
        Assert.Equal(played.Max(p => p.Item3), tally.biggestWin);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    public void A_win_no_file_can_hold_is_not_recorded_and_the_file_still_saves(float win)
    {
        using var table = new SlotTable(bank: 100_000f, dataFolder: _folder);
        table.SpinOnce();
        var options = GameOptions.instance!;
        var before = options.history[^1].win;

        // Recorded twice for the sake of float.MaxValue: one such win is still finite, but two
        // added together overflow a float to infinity. JSON has no number for infinity or NaN, so
        // one of them in the figures would keep the file from being written.
        options.RecordWin(win);
        options.RecordWin(win);
        // Changes an option so that the file shows the flush went through after the odd wins.
        options.turbo = true;
        options.Flush();

        Assert.True(float.IsFinite(options.history[^1].win));
        Assert.True(double.IsFinite(options.session.won));
        Assert.True(double.IsFinite(options.TallyOf(SceneNames.SevenSlots)!.won));
        Assert.Contains("\"turbo\": true", File.ReadAllText(optionsFile));
        // Infinity and NaN must leave the spin's win as it was; float.MaxValue is finite, so it
        // may have been taken once.
        Assert.True(options.history[^1].win == before || win == float.MaxValue);
    }

    /// <summary>
    /// In turn: no JSON, JSON cut short, a bare null, a wrong type for an option, a wrong type
    /// inside a spin, and a file one character over the allowed length.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "{\"turbo\": true,",
        "null",
        "{\"turbo\": \"yes\"}",
        "{\"history\": [{\"machine\": 3}]}",
        new string(' ', GameOptions.MaxFileLength + 1),
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_options_file_gives_the_defaults_is_kept_aside_and_leaves_the_save_alone(string content)
    {
        // A first run leaves a real save with a known balance and a valid options file, which is
        // then overwritten.
        using (new SlotTable(bank: 4_321f, dataFolder: _folder)) GameOptions.instance!.turbo = true;
        File.WriteAllText(optionsFile, content, Encoding.UTF8);
        var save = File.ReadAllBytes(saveFile);

        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = _folder });
        host.LoadScene(SceneNames.SevenSlots);
        host.Step(1f);

        var options = GameOptions.instance!;
        Assert.Equal((false, false, 0, 0), (options.turbo, options.reducedMotion, options.realityCheckMinutes, options.history.Count));
        Assert.Contains(host.log.lines, l => l.StartsWith($"{GameOptions.FileName} could not be read", StringComparison.Ordinal));
        // The unreadable text is kept word for word under the other name, so starting with
        // defaults does not lose it.
        Assert.Equal(content, File.ReadAllText(Path.Combine(_folder, GameOptions.BadFileName)));
        Assert.Equal(save, File.ReadAllBytes(saveFile));
        Assert.Equal(4_321f, host.Find<Spinhall.Panels.PXBankCoinPanel>().bank);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_with_a_line_and_values_no_game_writes_are_reset_one_by_one()
    {
        using (var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = _folder }))
        {
            host.LoadScene(SceneNames.SevenSlots);
            Assert.Contains(host.log.lines, l => l.StartsWith($"{GameOptions.FileName} not found", StringComparison.Ordinal));
            Assert.False(GameOptions.instance!.turbo);
        }
        // Well-formed JSON this time, so the file is not set aside: turbo is kept, 7 minutes falls
        // back to 0, and of the two spins only the one with the negative win is left out.
        File.WriteAllText(optionsFile, "{\"turbo\": true, \"realityCheckMinutes\": 7, \"history\": [{\"machine\": \"SevenSlots\", \"bet\": 40, \"win\": -5}," +
            "{\"machine\": \"SevenSlots\", \"bet\": 40, \"win\": 80}]}");

        using var again = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = _folder });
        again.LoadScene(SceneNames.SevenSlots);

        var options = GameOptions.instance!;
        Assert.Equal((true, 0), (options.turbo, options.realityCheckMinutes));
        Assert.Equal([80f], options.history.Select(s => s.win));
        Assert.Contains(again.log.lines, l => l.Contains("reality check every 7 minutes", StringComparison.Ordinal));
    }
}
