/*
 * These tests watch how a result is presented after the reels stop: which payline shows, for how
 * many frames, and when the next spin or bonus starts. They first spin until a suitable result
 * turns up, then sample the line picture frame by frame with WatchLine and compare the runs with
 * the expected timing. The last test swaps in reels that record bonus starts, to show that
 * repeating the scatter payline does not start the bonus again.
 */
using Spinhall.Catalogue;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Machines.Classic;
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Tests.Machines;

public class PresentationTests
{
    /// <summary>What the line picture shows frame by frame, as runs of (line number or 0 for none, frames).</summary>
    static List<(int line, int frames)> WatchLine(SlotTable table, int frames, Func<bool>? until = null)
    {
        var runs = new List<(int line, int frames)>();
        for (var i = 0; i < frames && !(until?.Invoke() ?? false); i++)
        {
            // Sampled before the host moves on, so the frame the caller stopped at counts as the
            // first.
            var shown = table.line.color.a > 0f ? LineNumber(table, table.line.sprite) : 0;
            if (runs.Count > 0 && runs[^1].line == shown) runs[^1] = (shown, runs[^1].frames + 1);
            else runs.Add((shown, 1));
            table.host.Frame();
        }
        return runs;
    }

    /// <summary>
    /// A sprite that belongs to no line gives -1, which stays apart from the 0 for no picture and
    /// so fails the comparison.
    /// </summary>
    static int LineNumber(SlotTable table, Sprite? sprite) => Array.Find(table.reels.lines, l => l.sprite == sprite)?.number ?? -1;

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Manual_play_cycles_the_winning_paylines_for_1_5_s_with_0_5_s_gaps_until_the_next_spin(string machine)
    {
        using var table = new SlotTable(machine, seed: 7, bank: 100_000f);
        int[] lines;
        do
        {
            // A bonus or level reward left by the previous round would hold up the next spin, so
            // it is collected first.
            table.CollectRewards();
            table.host.Click(table.spinButton);
            table.host.RunUntil(() => table.reels.enable, 400);
            lines = table.presentedLines;
        } while (lines.Length < 3 || lines.Contains(0));

        // Two passes at 2 s a line and 60 frames a second: three lines make 720 frames.
        var runs = WatchLine(table, 2 * 2 * 60 * lines.Length);

        var expected = Enumerable.Repeat(lines, 2).SelectMany(l => l).SelectMany(n => new[] { (n, 90), (0, 30) }).ToList();
        Assert.Equal(expected, runs);
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void Auto_spin_shows_each_payline_once_at_double_speed_and_spins_again_after_the_pass(string machine)
    {
        using var table = new SlotTable(machine, seed: 7, bank: 100_000f);
        // Holding the button for 1.2 s, rather than clicking it, turns auto spin on.
        table.host.Press(table.spinButton);
        table.host.Step(1.2f);
        table.host.Release(table.spinButton);
        int[] lines;
        do
        {
            // Auto spin may have ended in an earlier round, so it is switched on again when
            // needed.
            if (!table.reels.autoSpin) table.host.Hold(table.spinButton, 1.2f);
            // A spin that wins nothing starts the next at once, so the loop sees only winning results.
            table.host.RunUntil(() => !table.reels.enable, 60 * 30);
            table.host.RunUntil(() => table.reels.enable, 60 * 60);
            lines = table.presentedLines;
            // A big win holds the next spin until its celebration closes: such a result is clicked away and passed over.
            if (!table.scene.bigWin.showing) continue;
            table.SkipBigWin();
            // An empty result fails the length test below and sends the loop round again.
            lines = [];
        } while (lines.Length != 2 || lines.Contains(0));

        // Watching ends when the next spin takes the reels. Each line has 45 + 15 frames, so two
        // lines last 120, well inside the limit of 600.
        var runs = WatchLine(table, 600, () => !table.reels.enable);

        Assert.Equal([(lines[0], 45), (0, 15), (lines[1], 45), (0, 15)], runs);
        Assert.True(table.reels.autoSpin);
    }

    /// <summary>A machine's reels that record each bonus start.</summary>
    internal sealed class BonusCountingReels : PXReels
    {
        public readonly List<int> bonuses = new();

        public override void BonusGame(int scatterCount)
        {
            base.BonusGame(scatterCount);
            bonuses.Add(scatterCount);
        }
    }

    [Fact]
    public void The_scatter_payline_starts_the_bonus_once_per_spin_however_often_the_loop_shows_it()
    {
        // Standard roles with only the reels replaced, so the bonus count comes from the ordinary
        // presentation.
        var row = new MachineRow("BonusCounting", "BONUS COUNTING",
            MachineRoles.Standard with { reels = go => go.AddComponent<BonusCountingReels>() }, go => go.AddComponent<CSPXLoading>());
        var catalog = GameScenes.Create().AddMachine(row, MachineVariants.ScatterRich(MachineDefinition.Load(SceneNames.SevenSlots)));
        using var table = new SlotTable(row.scene, seed: 2, bank: 1_000_000f, catalog: catalog);
        var reels = (BonusCountingReels)table.reels;
        var scatterCounts = new List<int>();
        for (var spin = 0; spin < 100 && scatterCounts.Count < 2; spin++)
        {
            table.SpinOnce();
            // The default of -1 stands for a spin without winning lines; the usual default of 0
            // would pass for the scatter payline.
            if (table.presentedLines.FirstOrDefault(-1) != 0) continue;
            scatterCounts.Add(table.grid.scatters);
            // Two full passes at 2 s a line and a second more, so the scatter payline, which comes
            // first, is shown again before the count is checked. A single line waits 5 s.
            table.host.Step(2f * 2f * table.presentedLines.Length + 1f);
            Assert.Equal(scatterCounts, reels.bonuses);
        }
        Assert.Equal(2, scatterCounts.Count);
        Assert.All(scatterCounts, n => Assert.True(n >= 3));
    }
}
