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
    public HandDefinition[] hands { get; init; } = null!;
    /// <summary>The chance of each reward per opened grave, in percent, as the templates give it.</summary>
    public Dictionary<PXZLBGRewardTypes, double> chancePercent { get; init; } = null!;

    /// <summary>Bounds on the field and the templates, so that every grave fits on screen and a draw stays cheap.</summary>
    public const int MostGraves = 30;
    public const int MostHands = 50;
    public const int MostRewards = 100;

    /// <summary>Reads and checks the graves of a Rozevaduzo machine's data; an authoring error throws, naming the file and the fault.</summary>
    public static GravesDefinition Of(MachineDefinition machine)
    {
        var graves = machine.Bonus<GravesDefinition>();
        graves.Check(new DataCheck(machine.dataName));
        return graves;
    }

    void Check(DataCheck data)
    {
        data.Whole(count, "bonus.count", GravePicks.GravesForScatter(int.MaxValue), MostGraves);
        var templates = data.List(hands, "bonus.hands", 1, MostHands);
        for (var i = 0; i < templates.Length; i++)
        {
            var hand = templates[i];
            var field = $"bonus.hands[{i}]";
            data.Text(hand.sprite, field + ".sprite");
            data.Present(hand.rise, field + ".rise").Check(data, field + ".rise");
            var rewards = data.Length(hand.rewards, field + ".rewards", 1, MostRewards);
            for (var r = 0; r < rewards.Length; r++) data.Kind(rewards[r], $"{field}.rewards[{r}]");
        }
        var stated = data.Present(chancePercent, "bonus.chancePercent");
        foreach (var type in GraveRewards.types)
        {
            var said = stated.GetValueOrDefault(type);
            var actual = 100 * ChanceOf(type);
            if (!double.IsFinite(said) || Math.Abs(said - actual) > ChanceTolerance)
                data.Fail($"bonus.chancePercent.{type}", string.Format(CultureInfo.InvariantCulture,
                    "is {0} but the hands give it {1:0.####}", said, actual));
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
    public string sprite { get; init; } = null!;
    public AnimationDefinition rise { get; init; } = null!;
    public PXZLBGRewardTypes[] rewards { get; init; } = null!;
}
