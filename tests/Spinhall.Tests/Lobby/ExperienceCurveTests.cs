using Spinhall.Machines;
using Spinhall.Scenes.Parts;
using Spinhall.Sim;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.Lobby;

/// <summary>Every machine's experience curve is tuned to its smallest bet, as its par sheet states.</summary>
public class ExperienceCurveTests
{
    public static TheoryData<string> DataFiles =>
        new(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data"), "*.json").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(DataFiles))]
    public void A_new_player_levels_up_between_the_15th_and_25th_spin_and_level_ups_add_at_most_3_percent(string scene)
    {
        var levels = LevelFigures.Compute(MachineDefinition.Load(scene));

        Assert.InRange(levels.firstLevelUpSpin, 15, 25);
        Assert.True(levels.longRunShare <= 0.03, $"{scene}: level-ups add {levels.longRunShare:P2} in the long run");
        // The share falls towards the long-run figure as the levels rise, from above.
        var shares = levels.steps.Select(s => s.share).ToArray();
        Assert.True(shares.Zip(shares.Skip(1)).All(p => p.First > p.Second), string.Join(", ", shares));
        Assert.True(shares[^1] > levels.longRunShare && shares[^1] < 1.05 * levels.longRunShare);
    }

    /// <summary>The save's repair takes more experience than this in a level for damage; no machine may need it.</summary>
    [Theory]
    [MemberData(nameof(DataFiles))]
    public void Every_level_of_the_curve_holds_less_than_the_most_a_repaired_save_keeps(string scene)
    {
        var curve = MachineDefinition.Load(scene).experience;
        foreach (var level in new[] { 1, 2, 10, 100, 1_000, RecordRepair.MostLevel })
            Assert.True(PXExperiencePanel.MaxForLevel(curve.power, curve.increasePercent, level) < RecordRepair.MostXpIn(level), $"{scene}: level {level}");
    }
}
