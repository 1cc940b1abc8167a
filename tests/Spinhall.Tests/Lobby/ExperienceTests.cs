/*
 * Checks how experience becomes levels, alerts and coins, mostly on a LevelStage with a curve
 * picked for easy sums. A test adds experience through the panel, steps the host's frames while
 * the bar runs, then compares the save file with what the bar and the alert show. The two move at
 * different times: the save is right as soon as AddValue returns, while the label, fill and alert
 * follow over about a second. One test plays a real spin on each machine's SlotTable instead, to
 * see where the spark starts.
 */
using Spinhall.Platform;
using Spinhall.Scenes.Parts;

namespace Spinhall.Tests.Lobby;

public class ExperienceTests
{
    /// <summary>
    /// A curve, additions with the seconds waited after each, and what follows: the saved level and experience,
    /// and the levels whose alert shows, in order.
    /// </summary>
    public static TheoryData<string, float, float, (float value, float wait)[], int, float, int[]> Additions => new()
    {
        { "P² at level 1 is exactly the next level", 28f, 4.5f, [(784f, 1.2f)], 2, 0f, [2] },
        { "one addition crosses three levels", 10f, 1f, [(1450f, 1.2f)], 4, 50f, [4] },
        { "a second addition within 1 s passes on the level the first owed", 10f, 1f, [(100f, 0.5f), (10f, 1.2f)], 2, 10f, [2] },
        { "a level owed and a level more in the second", 10f, 1f, [(120f, 0.3f), (390f, 1.2f)], 3, 10f, [3] },
        { "only the second of two quick additions crosses", 10f, 1f, [(50f, 0.5f), (60f, 1.2f)], 2, 10f, [2] },
        { "two additions a while apart show an alert each", 10f, 1f, [(100f, 1.2f), (400f, 1.2f)], 3, 0f, [2, 3] },
        { "nothing crossed, nothing shown", 10f, 0.5f, [(99f, 1.2f)], 1, 99f, [] },
        { "no growth keeps every level at P²", 10f, 0f, [(250f, 1.2f)], 3, 50f, [3] },
    };

    /// <summary>
    /// With power 10 and growth 1, level n holds 100 times n squared: 100, 400, 900. So 1450 passes
    /// the first 1400 and leaves 50 in level 4. In the fourth row 120 leaves 20 in level 2, and 390
    /// more makes 410, which is 10 past the 400 that level holds. The second value of each addition
    /// is the wait in seconds; a short one lets the next addition arrive while the bar still runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Additions))]
    public void Additions_save_the_true_state_at_once_and_show_one_alert_per_chain_for_its_final_level(
        string _, float power, float increasePercent, (float value, float wait)[] additions, int level, float xp, int[] alertLevels)
    {
        using var stage = new LevelStage(power, increasePercent);
        var panel = stage.panel;
        var shownLevels = new List<int>();
        // Remembers the alert's state in the frame before, so that a level is noted once, when the
        // alert turns active, and not again in each frame it stays open.
        var wasActive = false;
        float expectedTotal = 0f;
        foreach (var (value, wait) in additions)
        {
            panel.AddValue(value, stage.betLabel);
            expectedTotal += value;
            // The saved state moves at once, whatever the bar shows.
            var saved = stage.saved;
            Assert.Equal((panel.level, panel.xp), (saved.level, saved.xp));
            // The filled levels plus the rest must give back what was added. Exact equality holds
            // because these whole numbers are small enough for a float to store without rounding.
            Assert.Equal(expectedTotal, PassedExperience(panel, saved.level) + saved.xp);
            Assert.InRange(saved.xp, 0f, panel.MaxForLevel(saved.level) - float.Epsilon);
            for (var f = 0; f < Frames(wait); f++)
            {
                stage.host.Frame();
                if (stage.alert.active && !wasActive) shownLevels.Add(stage.alert.shownLevel);
                wasActive = stage.alert.active;
                // Collecting closes the alert, so that a later one can count as newly shown.
                // Without it the row expecting alerts for both 2 and 3 would see one unbroken
                // showing.
                if (stage.alert.answering && stage.alert.reward > 0f && f > 0) stage.host.Click(LevelStage.Collect);
            }
        }

        Assert.Equal(level, stage.saved.level);
        Assert.Equal(xp, stage.saved.xp);
        Assert.Equal(alertLevels, shownLevels);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.CurrentCulture), stage.levelText.text);
    }

    [Fact]
    public void Crossing_three_levels_counts_the_level_label_up_one_level_at_a_time()
    {
        using var stage = new LevelStage(10f, 1f);
        var seen = new List<string> { stage.levelText.text };
        stage.panel.AddValue(1450f, null);
        // At 60 frames a second, 62 frames are just over the second the bar needs. Looking after
        // each frame catches a label that skips a level.
        for (var f = 0; f < 62; f++)
        {
            stage.host.Frame();
            if (seen[^1] != stage.levelText.text) seen.Add(stage.levelText.text);
            Assert.InRange(stage.fill.fillAmount, 0f, 1f);
        }
        Assert.Equal(["1", "2", "3", "4"], seen);
        Assert.Equal(4, stage.saved.level);
        // The reward follows the final level: 440 times 4 squared is 7040, with nothing added for
        // levels 2 and 3.
        Assert.Equal(440f * 16f, stage.alert.reward);
    }

    /// <summary>
    /// Level 1 of this curve holds 100, so the experience equals the percentage. 99.96 rounds up to
    /// 100.0% although the level is not yet reached.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0%")]
    [InlineData(37.5f, "37.5%")]
    [InlineData(99.96f, "100.0%")]
    [InlineData(12.34f, "12.3%")]
    public void The_bar_shows_its_fill_in_percent_with_one_decimal(float xp, string label)
    {
        using var stage = new LevelStage(10f, 1f);
        Assert.Equal("0.0%", stage.percentText.text);
        stage.panel.AddValue(xp, null);
        stage.host.Step(1.1f);
        Assert.Equal(label, stage.percentText.text);
        Assert.Equal(xp / 100f, stage.fill.fillAmount, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-40f)]
    public void An_addition_of_nothing_or_less_changes_nothing(float value)
    {
        using var stage = new LevelStage(10f, 1f);
        // Taken before the call, together with the tween count, to show that nothing is animated
        // and that the save file stays the same byte for byte.
        var file = File.ReadAllBytes(System.IO.Path.Combine(stage.host.dataPath, Spinhall.State.PXGameSettings.FileName));
        var tweens = stage.host.engine.tweens.count;

        stage.panel.AddValue(value, stage.betLabel);

        Assert.Equal(tweens, stage.host.engine.tweens.count);
        Assert.Equal(file, File.ReadAllBytes(System.IO.Path.Combine(stage.host.dataPath, Spinhall.State.PXGameSettings.FileName)));
        Assert.DoesNotContain(stage.host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "experienceSpark");
    }

    [Theory]
    [MemberData(nameof(Spinhall.Tests.Machines.SlotTable.Machines), MemberType = typeof(Spinhall.Tests.Machines.SlotTable))]
    public void A_spins_spark_sets_off_from_the_bets_caption_clear_of_the_bet(string machine)
    {
        using var table = new Spinhall.Tests.Machines.SlotTable(machine);
        table.host.Click(table.spinButton);

        var spark = Assert.Single(table.host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "experienceSpark");
        // Read straight after the click with no step between, so this is where the spark sets off
        // and not a point on its way.
        var start = spark.rectTransform.position;
        Assert.False(table.betLabel.rectTransform.Contains(new System.Numerics.Vector2(start.X, start.Y)), "the spark starts over the bet");
        Assert.True(start.Y > table.betLabel.rectTransform.position.Y);
    }

    [Fact]
    public void The_spark_flies_from_the_source_to_the_star_and_none_flies_without_a_source()
    {
        using var stage = new LevelStage(10f, 1f);
        Assert.Equal(0f, stage.panel.AddParticle(null));
        Assert.DoesNotContain(stage.host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "experienceSpark");

        var duration = stage.panel.AddParticle(stage.betLabel);
        var spark = Assert.Single(stage.host.engine.FindAll<ParticleEffect>(), e => e.gameObject.name == "experienceSpark");
        Assert.Equal(stage.betLabel.position, spark.rectTransform.position);
        // The spark is expected on the star after nine tenths of the returned duration; the extra
        // 0.02 s is a little more than one frame.
        stage.host.Step(0.9f * duration + 0.02f);
        var star = stage.host.Find("Levels/Experience/Star").rectTransform.position;
        Assert.Equal(star.X, spark.rectTransform.position.X, 2);
        Assert.Equal(star.Y, spark.rectTransform.position.Y, 2);
        stage.host.Step(1.5f);
        Assert.True(spark.isDestroyed);
    }

    /// <summary>
    /// Level 11 would give 440 times 121, or 53240, in exact arithmetic. Floats of that size lie
    /// about 0.004 apart, and the expected 53239.996 is the next one below, so a change in the
    /// order of the multiplications can break this row.
    /// </summary>
    [Theory]
    [InlineData(2, 1760f)]
    [InlineData(7, 21560f)]
    [InlineData(11, 53239.996f)]
    [InlineData(40, 704000f)]
    public void The_level_up_alert_pays_440_times_the_level_squared_as_single_precision_gives_it(int level, float reward)
    {
        using var stage = new LevelStage(10f, 1f);
        var alert = stage.alert;
        var stars = stage.stars.children;
        // Copied before the alert shows, because the alert moves the stars; the copy is what they
        // must return to at the end.
        var authored = stars.Select(StarData.Of).ToArray();

        // One addition that reaches the level: its alert shows when the bar has run.
        stage.panel.AddValue(Enumerable.Range(1, level - 1).Sum(l => stage.panel.MaxForLevel(l)), null);
        // Stops as soon as the alert is active, which the star check below relies on: they are
        // still gathered at the first star's place and fully transparent.
        stage.host.RunUntil(() => alert.active, 90);

        Assert.Equal(reward, alert.reward);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.CurrentCulture), alert.level!.text);
        Assert.Contains("levelup", stage.host.audio.played);
        Assert.All(stars, s => Assert.Equal((authored[0].position.X, authored[0].position.Y, 0f), (s.rectTransform.localPosition.X, s.rectTransform.localPosition.Y, s.GetComponent<Image>()!.color.a)));
        stage.host.Step(0.5f);
        stage.host.Step(1.05f);
        Assert.Equal(authored, stars.Select(StarData.Of).ToArray());

        var before = stage.bank.bank;
        stage.host.Click(LevelStage.Collect);
        Assert.Equal(before + reward, stage.saved.coins);
    }

    /// <summary>
    /// The first alert is left open on purpose. Level 2 pays 440 times 4, or 1760, with no press
    /// when level 3 takes over the alert; Collect then adds 440 times 9, or 3960.
    /// </summary>
    [Fact]
    public void A_level_reached_while_the_last_levels_alert_still_waits_pays_the_waiting_reward_first()
    {
        using var stage = new LevelStage(10f, 1f);
        var start = stage.bank.bank;
        stage.panel.AddValue(100f, null);
        stage.host.Step(2.5f);
        Assert.Equal(2, stage.alert.shownLevel);

        // Auto-spin goes on under the open alert until the next level.
        stage.panel.AddValue(400f, null);
        stage.host.Step(1.2f);

        Assert.Equal(3, stage.alert.shownLevel);
        Assert.Equal(start + 1760f, stage.saved.coins);
        stage.host.Step(1.5f);
        stage.host.Click(LevelStage.Collect);
        Assert.Equal(start + 1760f + 3960f, stage.saved.coins);
    }

    /// <summary>
    /// Whole frames that cover the time at 60 a second, so 0.5 s gives 30. The small subtraction
    /// keeps a product that rounding left just above a whole number from costing one more frame.
    /// </summary>
    static int Frames(float seconds) => (int)Math.Ceiling(seconds * 60f - 1e-4);

    /// <summary>
    /// Experience held by the levels below the given one: none for level 1, and 100 + 400 + 900 =
    /// 1400 for level 4 on the 10 and 1 curve.
    /// </summary>
    static float PassedExperience(PXExperiencePanel panel, int level)
    {
        var sum = 0f;
        for (var l = 1; l < level; l++) sum += panel.MaxForLevel(l);
        return sum;
    }
}
