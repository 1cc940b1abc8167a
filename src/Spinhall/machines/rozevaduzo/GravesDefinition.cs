using System.Globalization;
using Spinhall.Platform;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// The graves bonus as authored in the machine's data (its "bonus"): how many graves the field shows, the zombie
/// hand templates every grave raises one of, and the rewards each hand may hold. The templates fix the reward
/// chances; the data states those chances too, and a statement that the templates do not bear out is refused.
/// </summary>
public sealed class GravesDefinition
{
    /// <summary>Stated chances may be rounded to this many percentage points.</summary>
    public const double ChanceTolerance = 0.01;

    /// <summary>Graves on the field; at least as many as the most a bonus opens.</summary>
    public required int count { get; init; }
    public required HandDefinition[] hands { get; init; }
    /// <summary>The chance of each reward per opened grave, in percent, as the templates give it.</summary>
    public required Dictionary<PXZLBGRewardTypes, double> chancePercent { get; init; }

    /// <summary>Reads and checks the graves of a Rozevaduzo machine's data; an authoring error throws, naming the file and the fault.</summary>
    public static GravesDefinition Of(MachineDefinition machine)
    {
        var graves = machine.Bonus<GravesDefinition>();
        graves.Check(MachineDefinition.PathOf(machine.scene));
        return graves;
    }

    void Check(string path)
    {
        void Fail(string message) => throw new InvalidDataException($"{path}: graves: {message}");
        var most = GravePicks.GravesForScatter(int.MaxValue);
        if (count < most) Fail($"count must be at least {most}, the most graves a bonus opens.");
        if (hands.Length == 0) Fail("every grave needs at least one hand.");
        foreach (var hand in hands)
        {
            if (hand.rewards.Length == 0) Fail($"hand {hand.sprite} must hold at least one reward.");
            foreach (var reward in hand.rewards)
                if (!Enum.IsDefined(reward)) Fail($"hand {hand.sprite} holds {reward}, which is no reward.");
        }
        foreach (var type in GraveRewards.types)
        {
            var stated = chancePercent.GetValueOrDefault(type);
            var actual = 100 * ChanceOf(type);
            if (Math.Abs(stated - actual) > ChanceTolerance)
                Fail(string.Format(CultureInfo.InvariantCulture,
                    "chancePercent of {0} is {1} but the hands give it {2:0.####}.", type, stated, actual));
        }
    }

    /// <summary>
    /// The chance that an opened grave gives <paramref name="type"/>: a hand is drawn uniformly from the templates,
    /// then a reward uniformly from the hand's.
    /// </summary>
    public double ChanceOf(PXZLBGRewardTypes type) =>
        hands.Sum(hand => hand.rewards.Count(r => r == type) / (double)hand.rewards.Length) / hands.Length;

    /// <summary>An opened grave's draws, in the order the grave and its hand make them: the hand, then its reward.</summary>
    public PXZLBGRewardTypes Draw(IRandomSource random)
    {
        var hand = hands[random.Range(0, hands.Length)];
        return hand.rewards[random.Range(0, hand.rewards.Length)];
    }
}

/// <summary>One zombie hand template: its picture, the frames of its rise, and the rewards it may hold.</summary>
public sealed class HandDefinition
{
    public required string sprite { get; init; }
    public required AnimationDefinition rise { get; init; }
    public required PXZLBGRewardTypes[] rewards { get; init; }
}
