using Spinhall.Machines;
using Spinhall.Scenes.Parts;

namespace Spinhall.Sim;

/// <summary>What reaching a level takes and pays: the coins bet since level 1, and the level-up rewards paid so far.</summary>
public sealed record LevelStep(int level, double betToReach, double rewards)
{
    public double share => rewards / betToReach;
}

/// <summary>The experience curve of a machine priced exactly: every paid spin earns its bet, every level its reward.</summary>
public sealed record LevelFigures(float power, float increasePercent, int firstLevelUpSpin, double longRunShare, IReadOnlyList<LevelStep> steps)
{
    static readonly int[] Shown = [2, 3, 4, 5, 10, 20, 50, 100, 1000];

    public static LevelFigures Compute(MachineDefinition machine)
    {
        var (power, k) = (machine.experience.power, machine.experience.increasePercent);
        var firstSpin = (int)Math.Ceiling(PXExperiencePanel.MaxForLevel(power, k, 1) / machine.minBet);
        var steps = new List<LevelStep>();
        double bet = 0, rewards = 0;
        for (var level = 2; level <= Shown[^1]; level++)
        {
            bet += PXExperiencePanel.MaxForLevel(power, k, level - 1);
            rewards += PXLevelUpAlert.RewardFor(level);
            if (Shown.Contains(level)) steps.Add(new LevelStep(level, bet, rewards));
        }
        var growth = (double)power * k;
        return new LevelFigures(power, k, firstSpin, 440.0 / (growth * growth), steps);
    }
}
