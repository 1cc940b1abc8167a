namespace Spinhall.Machines.Rozevaduzo;

/// <summary>What one reward adds to the bonus totals. Coin rewards do not grow with the bet.</summary>
public readonly record struct GraveRewardEffect(int coins, int freeSpins, int multiplier);

/// <summary>The reward table of the graves bonus, read by the bonus game and by the simulator.</summary>
public static class GraveRewards
{
    static readonly Dictionary<PXZLBGRewardTypes, GraveRewardEffect> Effects = new()
    {
        [PXZLBGRewardTypes.Coins_500] = new(500, 0, 0),
        [PXZLBGRewardTypes.Coins_1000] = new(1000, 0, 0),
        [PXZLBGRewardTypes.Coins_2000] = new(2000, 0, 0),
        [PXZLBGRewardTypes.FreeSpins_3] = new(0, 3, 0),
        [PXZLBGRewardTypes.FreeSpins_5] = new(0, 5, 0),
        [PXZLBGRewardTypes.FreeSpins_8] = new(0, 8, 0),
        [PXZLBGRewardTypes.Multiplier_1] = new(0, 0, 1),
        [PXZLBGRewardTypes.Multiplier_2] = new(0, 0, 2),
    };

    public static IReadOnlyCollection<PXZLBGRewardTypes> types => Effects.Keys;

    /// <summary>A value outside the table adds nothing.</summary>
    public static GraveRewardEffect EffectOf(PXZLBGRewardTypes type) => Effects.GetValueOrDefault(type);
}
