/*
 * Plays a slot table on a temporary data folder and checks the figures the stats page shows and
 * the options file keeps. The first test plays 60 counted spins, opens the page by clicks and
 * compares its texts and positions with values worked out from the tally and the odds, then starts
 * a second table on the same folder to see what survives a restart. The second test writes a
 * damaged options file before a host loads it and checks which parts are reset and which are kept.
 */
using System.Globalization;
using Spinhall.Machines.Odds;
using Spinhall.Panels.Stats;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Catalogue;
using Spinhall.Scenes;
using Spinhall.State.Options;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public sealed class StatsPageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets a folder of its own and
    /// no options file carries over between tests.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("spinhall-stats-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The Stats tab sits on the board the History button opens, so the click on it comes after
    /// half a second of frames.
    /// </summary>
    static StatsPage OpenStats(SlotTable table)
    {
        table.host.Click(table.scene.topBar.root.Find("History")!.GetComponent<Button>()!);
        table.host.Step(0.5f);
        table.host.Click(table.scene.history.board.Find("Stats")!);
        return table.scene.history.stats;
    }

    /// <summary>
    /// One decimal with the current culture's separator, so 50 gives "50.0" or "50,0".
    /// </summary>
    static string Rate(double perThousand) => perThousand.ToString("0.0", CultureInfo.CurrentCulture);

    [Fact]
    public void A_new_player_who_plays_sixty_spins_sees_the_session_the_machine_against_its_band_and_the_bonus_rate()
    {
        using (var table = new SlotTable(seed: 5, dataFolder: _folder))
        {
            var options = GameOptions.instance!;
            options.turbo = true;
            // A missing tally reads as 0. The guard ends the loop after 200 spins if the count
            // never gets to 60, and the assertion on 60 then fails instead of the test hanging.
            for (var guard = 0; (options.TallyOf(SceneNames.SevenSlots)?.counted ?? 0) < 60 && guard < 200; guard++) table.SpinOnce();
            table.host.Step(5f);
            var tally = options.TallyOf(SceneNames.SevenSlots)!;
            Assert.Equal(60, tally.counted);

            var stats = OpenStats(table);

            Assert.True(stats.root.activeSelf);
            // The balance it began with, one point per paid spin, and the balance now.
            Assert.Equal(62, stats.session.points);
            Assert.Equal(1, stats.days.days);
            var odds = MachineOdds.Of(table.machine);
            var band = ReturnBand.Of(tally, odds)!.Value;
            var row = stats.returns.rows[0];
            Assert.Equal("CLASSIC SEVEN", row.name.text);
            Assert.Equal(ReturnChart.Percent(tally.won / tally.staked) + " / " + ReturnChart.Percent(band.exact), row.figures.text);
            Assert.False(stats.returns.rows[1].name.gameObject.activeSelf);
            // The band holds the exact return, and a fair machine's 60 spins spread it well past a few points.
            Assert.InRange(band.exact, band.low, band.high);
            // Returns are ratios of won to staked, so 0.2 is twenty percentage points.
            Assert.True(band.high - band.exact > 0.2);
            var tick = row.exact.rectTransform.localPosition.X;
            var green = row.band.rectTransform;
            // The band's local position is taken as its centre: at 10 with a width of 40 it runs
            // from -10 to 30.
            Assert.InRange(tick, green.localPosition.X - green.size.X / 2f, green.localPosition.X + green.size.X / 2f);
            // Bonuses per thousand counted spins: 3 in 60 would read 50.0.
            Assert.Equal("SO FAR " + Rate(tally.bonuses * 1000.0 / 60), stats.bonuses.soFarText.text);
            Assert.Equal("EXACT " + Rate(odds.bonusRate * 1000), stats.bonuses.exactText.text);
            Assert.Equal("IN 60 PAID SPINS", stats.bonuses.spinsText.text);
            // winSizes holds counts of wins by size, so their sum must equal the number of history
            // entries that won anything.
            Assert.Equal(tally.winSizes.Sum(), options.history.Count(s => s.win > 0f));
        }

        // The charts' figures come back with the options file; this run's session starts empty.
        using var again = new SlotTable(dataFolder: _folder);
        var record = GameOptions.instance!.record;
        // One less than the 62 points drawn above: the starting balance and 60 spins are stored,
        // the point for the balance now is not.
        Assert.Equal(61, Assert.Single(record.sessions).balances.Count);
        Assert.Equal(60, record.machines[SceneNames.SevenSlots].counted);
        // By keys alone: Tab round to the STATS tab and Enter.
        again.host.Click(again.scene.topBar.root.Find("History")!.GetComponent<Button>()!);
        again.host.Step(0.5f);
        var tab = again.scene.history.board.Find("Stats")!.GetComponent<Toggle>()!;
        // Each press gets a frame before the focus is read again; 40 presses bound the search.
        for (var i = 0; i < 40 && again.host.engine.focus.focused != tab; i++)
        {
            again.host.PressKey(Key.Tab);
            again.host.Frame();
        }
        Assert.True(again.host.engine.focus.focused == tab);
        again.host.PressKey(Key.Enter);
        again.host.Frame();
        var reopened = again.scene.history.stats;
        Assert.True(reopened.root.activeSelf);
        Assert.Equal(0, reopened.session.points);
        Assert.Equal(1, reopened.days.days);
        Assert.Equal("IN 60 PAID SPINS", reopened.bonuses.spinsText.text);
    }

    [Fact]
    public void Chart_figures_no_game_writes_are_reset_with_a_line_and_the_history_is_kept()
    {
        // The file must exist before the host is built. Its tally has 9 bonuses in 3 counted spins
        // and only 2 win sizes, and its first session holds a balance that is text.
        File.WriteAllText(Path.Combine(_folder, GameOptions.FileName),
            "{\"turbo\": true, \"history\": [{\"machine\": \"SevenSlots\", \"bet\": 40, \"win\": 80}]," +
            "\"machines\": {\"SevenSlots\": {\"spins\": 3, \"won\": 80, \"stakedByBet\": {\"40\": 120}, \"counted\": 3, \"bonuses\": 9, \"winSizes\": [1, 2]}}," +
            "\"sessions\": [{\"balances\": [2500, \"NaN\"]}, {\"balances\": [2500, 2460]}], \"days\": [{\"date\": \"2026-12-31T00:00:00\", \"balance\": 2460}]}");

        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = _folder });
        host.LoadScene(SceneNames.SevenSlots);

        var record = GameOptions.instance!.record;
        var tally = record.machines[SceneNames.SevenSlots];
        // Only the chart counts go back to zero, with winSizes at its full length of 6; the 3
        // spins stay.
        Assert.Equal((3, 0, 0, 6), (tally.spins, tally.counted, tally.bonuses, tally.winSizes.Length));
        // The session with the unreadable balance is dropped whole and the good one after it
        // stays.
        Assert.Equal([2500.0, 2460.0], Assert.Single(record.sessions).balances);
        Assert.Single(record.days);
        Assert.Single(record.history);
        // Both resets have to be named in the same log line.
        Assert.Contains(host.log.lines, l => l.Contains("the counts of SevenSlots", StringComparison.Ordinal) && l.Contains("1 balance charts", StringComparison.Ordinal));
    }
}
