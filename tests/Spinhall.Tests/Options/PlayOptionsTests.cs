/*
 * Checks that turbo and reduced motion change only how a spin is shown, not what it pays, and that
 * each has its effect on the screen. Play and Celebration open a fresh table for each run and set
 * the options before anything happens, so two runs differ only in those options. The other tests
 * measure frames, line colour or particle amount on a table of their own.
 */
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State.Options;
using Spinhall.Tests.Machines;

namespace Spinhall.Tests.Options;

public class PlayOptionsTests
{
    /// <summary>What a player sees after each spin: the grid, the win and the balance.</summary>
    static List<string> Play(string machine, Action<GameOptions> configure)
    {
        // The same seed and starting balance in each call are what make the lists comparable line
        // by line.
        using var table = new SlotTable(machine, seed: 6, bank: 100_000f);
        configure(GameOptions.instance!);
        var seen = new List<string>();
        for (var spin = 0; spin < 30; spin++)
        {
            table.SpinOnce();
            var grid = table.grid;
            // Walks the grid reel by reel, top index first: with three visible rows, i = 7 is reel
            // 7 / 3 = 2, row 7 % 3 = 1.
            var kinds = string.Join(",", Enumerable.Range(0, PXReels.ReelCount * PXReels.VisibleRows)
                .Select(i => grid.Kind(i / PXReels.VisibleRows, i % PXReels.VisibleRows)));
            seen.Add($"{kinds} win {table.panel.win} bank {table.coins.bank}");
        }
        return seen;
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Turbo_and_reduced_motion_leave_every_grid_win_and_balance_as_they_are(string machine)
    {
        var plain = Play(machine, _ => { });

        Assert.Equal(plain, Play(machine, o => o.turbo = true));
        Assert.Equal(plain, Play(machine, o => o.reducedMotion = true));
        // Uses the switch for this run in place of the saved one, so that way to a calm screen is
        // covered too.
        Assert.Equal(plain, Play(machine, o => (o.turbo, o.reducedMotionForRun) = (true, true)));
        // Lists of one repeated line would be equal whatever the options did; more than 20
        // different lines out of 30 rule that out.
        Assert.True(plain.Distinct().Count() > 20, "the spins should differ from one another");
    }

    [Fact]
    public void Turbo_stops_the_reels_in_a_third_of_the_time_and_shows_a_win_once()
    {
        using var table = new SlotTable(seed: SlotTable.SeedWhoseFirstSpin(SlotTable.WinsPlainly), bank: 100_000f);
        GameOptions.instance!.turbo = true;

        table.host.Click(table.spinButton);
        // RunUntil gives the number of frames it took, which times the length of a frame is the
        // spin's duration in seconds.
        var frames = table.host.RunUntil(() => table.reels.enable, 200);

        Assert.InRange(frames * HeadlessHost.FrameSeconds, 0.9f, 1.1f);
        Assert.True(table.panel.win > 0f, "the seed's first spin wins");
        var lines = table.presentedLines.Length;
        // Steps past one showing of each line, with TurboSpeed as a factor on the seconds and a
        // little over. From then on the line must stay fully transparent for 180 frames, as a
        // second round would light it again.
        table.host.Step(lines * (PXReelsAnimation.ShowSeconds + PXReelsAnimation.GapSeconds) * PXReelsAnimation.TurboSpeed + 0.05f);
        for (var frame = 0; frame < 180; frame++)
        {
            table.host.Frame();
            Assert.Equal(0f, table.line.color.a);
        }
    }

    [Fact]
    public void The_launch_option_calms_the_screen_for_the_run_without_changing_the_saved_setting()
    {
        using var table = new SlotTable();
        var options = GameOptions.instance!;
        options.reducedMotionForRun = true;

        // The screen is calm though the saved setting is off: the switch for the run is enough by
        // itself, and turning it off brings the full particle amount back at once.
        Assert.True(options.calm);
        Assert.Equal(GameOptions.CalmParticleAmount, table.host.engine.particleAmount);
        Assert.False(options.reducedMotion);
        options.reducedMotionForRun = false;
        Assert.Equal(1f, table.host.engine.particleAmount);
    }

    /// <summary>The particles alive in the celebration two seconds in, and whether its fireworks went up.</summary>
    static (int particles, bool fireworks) Celebration(bool calm)
    {
        using var table = new SlotTable(bank: 100_000f);
        GameOptions.instance!.reducedMotion = calm;
        table.scene.bigWin.Celebrate(4_000f, 40);
        table.host.Step(2f);
        var root = table.scene.bigWin.gameObject;
        return (root.GetComponentsInChildren<ParticleEffect>().Sum(e => e.particles.Count), root.Find("Fireworks") != null);
    }

    [Fact]
    public void Reduced_motion_celebrates_without_fireworks_and_with_a_fraction_of_the_coins()
    {
        var lively = Celebration(calm: false);
        var calm = Celebration(calm: true);

        Assert.True(lively.fireworks);
        Assert.False(calm.fireworks);
        Assert.True(lively.particles > 50, "the lively celebration should shower coins");
        // At least one particle must be left, so calm is not empty, and at most a quarter: 80
        // lively ones allow 1 to 20.
        Assert.InRange(calm.particles, 1, lively.particles / 4);
    }
}
