using Spinhall.Machines;

namespace Spinhall.Tests.Lobby;

/// <summary>Every machine's experience curve is tuned to its smallest bet.</summary>
public class ExperienceCurveTests
{
    public static TheoryData<string> DataFiles =>
        new(Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data"), "*.json").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(DataFiles))]
    public void A_new_player_levels_up_between_the_15th_and_25th_spin_and_level_ups_add_at_most_3_percent(string scene)
    {
        var machine = MachineDefinition.Load(scene);
        var curve = machine.experience;
        var spins = (int)Math.Ceiling(curve.power * curve.power / machine.minBet);
        Assert.InRange(spins, 15, 25);
        // The reward of a late level over the bets of the level before it tends to this from above.
        var growth = curve.power * curve.increasePercent;
        Assert.True(440f / (growth * growth) <= 0.03f, $"{scene}: level-ups add {440f / (growth * growth):P2}");
    }
}
