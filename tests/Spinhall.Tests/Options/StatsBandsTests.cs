using System.Text.Json.Nodes;
using Spinhall.Catalogue;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Panels.Stats;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;
using Spinhall.State.Options;

namespace Spinhall.Tests.Options;

/// <summary>
/// The spin history's exact figures, the STATS page's bands the slowest of them: worked out once a run for each
/// machine's data, on a worker where the host has one, each chart drawn whole once its figures are known.
/// </summary>
public sealed class StatsBandsTests : IDisposable
{
    readonly string _saves = Directory.CreateTempSubdirectory("spinhall-bands-").FullName;
    // The machines' data of these tests alone, so their odds are theirs and not those another test has worked out.
    readonly string _data = Directory.CreateTempSubdirectory("spinhall-bands-data-").FullName;

    static readonly (string scene, int bet)[] Played =
        [(SceneNames.SevenSlots, 40), (SceneNames.DivavUvad, 100), (SceneNames.Rozevaduzo, 120), (SceneNames.EnamSlots, 20)];

    public StatsBandsTests()
    {
        foreach (var file in Directory.GetFiles(MachineDefinition.defaultFolder, "*.json")) File.Copy(file, Path.Combine(_data, Path.GetFileName(file)));
        // Four machines played, the first the most, each at its smallest bet.
        var machines = string.Join(", ", Played.Select((p, i) =>
            $"\"{p.scene}\": {{\"spins\": {400 - 50 * i}, \"won\": {(400 - 50 * i) * p.bet * 0.9}, \"stakedByBet\": {{\"{p.bet}\": {(400 - 50 * i) * p.bet}}}, " +
            $"\"counted\": {400 - 50 * i}, \"bonuses\": 2, \"winSizes\": [60, 30, 4, 1, 0, 0]}}"));
        File.WriteAllText(Path.Combine(_saves, GameOptions.FileName), "{\"machines\": {" + machines + "}}");
    }

    public void Dispose()
    {
        Directory.Delete(_saves, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    HeadlessHost Open(bool background)
    {
        var host = new HeadlessHost(GameScenes.Create(_data), new HeadlessOptions { dataFolder = _saves, computeInBackground = background });
        host.LoadScene(SceneNames.SevenSlots);
        host.Step(0.5f);
        return host;
    }

    static SpinHistoryScreen History(HeadlessHost host) => host.Find<RoomScene>().history;

    static StatsPage OpenStats(HeadlessHost host)
    {
        var history = History(host);
        host.Click(host.Find<RoomScene>().topBar.root.Find("History")!.GetComponent<Button>()!);
        host.Frame();
        host.Click(history.board.Find("Stats")!);
        return history.stats;
    }

    static bool Drawn((Label name, Image track, Image band, Image exact, Image soFar, Label figures) row) =>
        new Component[] { row.name, row.track, row.band, row.exact, row.soFar, row.figures }.All(p => p.gameObject.activeSelf);

    /// <summary>A machine's odds that the test holds back, as a slow worker would.</summary>
    sealed class HeldSpread(IExactOdds odds) : IExactOdds
    {
        public bool held = true;
        public double ReelsReturnAt(int totalBet) => odds.ReelsReturnAt(totalBet);
        public bool pending => held;
        public double ReelsSpreadAt(int totalBet) => odds.ReelsSpreadAt(totalBet);
        public double bonusRate => odds.bonusRate;
    }

    [Fact]
    public void While_odds_are_worked_out_the_charts_stay_blank_say_so_only_after_a_moment_and_then_draw_every_row_at_once()
    {
        using var host = Open(background: false);
        var history = History(host);
        var hall = history.oddsOf;
        var slow = new HeldSpread(hall(SceneNames.Rozevaduzo)!);
        history.oddsOf = scene => scene == SceneNames.Rozevaduzo ? slow : hall(scene);

        var stats = OpenStats(host);
        var returns = stats.returns;
        // By machine, most spins first: its exact return left blank rather than a dash that says it has none.
        var rozevaduzo = history.machineRows[2];
        Assert.Equal(("ROZEVADUZO", ""), (rozevaduzo[0].text, rozevaduzo[4].text));
        Assert.False(stats.bonuses.exactText.gameObject.activeSelf || stats.bonuses.soFarText.gameObject.activeSelf);

        // A quick wait shows nothing in between: no half-drawn chart and no message that flickers away.
        Assert.True(returns.waiting);
        Assert.All(returns.rows, row => Assert.False(row.band.gameObject.activeSelf || row.name.gameObject.activeSelf));
        host.Step(ReturnChart.QuietWait * 0.8f);
        Assert.False(returns.working.gameObject.activeSelf);
        host.Step(ReturnChart.QuietWait * 0.4f);
        Assert.True(returns.working.gameObject.activeSelf);
        Assert.All(returns.rows, row => Assert.False(row.band.gameObject.activeSelf));

        slow.held = false;
        host.Frame();

        Assert.False(stats.waiting);
        Assert.False(returns.working.gameObject.activeSelf);
        Assert.All(returns.rows, row => Assert.True(Drawn(row)));
        Assert.True(stats.bonuses.exactText.gameObject.activeSelf);
        Assert.EndsWith("%", rozevaduzo[4].text, StringComparison.Ordinal);
        // Most staked first.
        Assert.Equal(["ROZEVADUZO", "DIVAV UVAD", "CLASSIC SEVEN", "SIX GEMS"], returns.rows.Select(r => r.name.text));
    }

    [Fact]
    public void Spreads_worked_out_on_a_worker_show_the_bands_the_game_works_out_in_step()
    {
        double[] Bands(HeadlessHost host)
        {
            var returns = OpenStats(host).returns;
            // The worker takes a fraction of a second; the page is drawn again each frame until it is done.
            for (var frames = 0; returns.waiting && frames < 2000; frames++)
            {
                Thread.Sleep(5);
                host.Frame();
            }
            Assert.False(returns.waiting);
            Assert.All(returns.rows, row => Assert.True(Drawn(row)));
            return returns.rows.Select(r => (double)r.band.rectTransform.size.X).ToArray();
        }

        double[] inStep;
        using (var host = Open(background: false)) inStep = Bands(host);
        // Other text, so not the odds worked out in step: the same figures, worked out afresh on a worker.
        foreach (var (scene, _) in Played) File.AppendAllText(MachineDefinition.PathOf(scene, _data), "\n");
        using var background = Open(background: true);

        Assert.Equal(inStep, Bands(background));
    }

    [Fact]
    public void A_machine_s_odds_are_worked_out_once_a_run_and_again_when_its_file_is_edited()
    {
        using var host = new HeadlessHost(GameScenes.Create(_data), new HeadlessOptions { dataFolder = _saves });
        var room = HallOdds.ForRoom(_data);
        var first = room(SceneNames.SevenSlots)!;
        Assert.Same(first, HallOdds.ForRoom(_data)(SceneNames.SevenSlots));

        var file = MachineDefinition.PathOf(SceneNames.SevenSlots, _data);
        var data = JsonNode.Parse(File.ReadAllText(file))!;
        foreach (var symbol in data["symbols"]!.AsArray())
            symbol!["reward"] = new JsonArray(symbol["reward"]!.AsArray().Select(pay => (JsonNode?)(2 * pay!.GetValue<double>())).ToArray());
        File.WriteAllText(file, data.ToJsonString());
        var edited = HallOdds.ForRoom(_data)(SceneNames.SevenSlots)!;

        // Every pay doubled: the reels return twice as much and stray twice as far.
        var bet = MachineDefinition.Load(SceneNames.SevenSlots, _data).minBet;
        Assert.Equal(2 * first.ReelsReturnAt(bet), edited.ReelsReturnAt(bet), 12);
        Assert.Equal(2 * first.ReelsSpreadAt(bet), edited.ReelsSpreadAt(bet), 12);
        // A room that read the file before goes on with what it read.
        Assert.Same(first, room(SceneNames.SevenSlots));
    }
}
