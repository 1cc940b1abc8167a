/*
 * Adds one won sector's prize to the totals passed in and keeps no state, so a live spin and a
 * resumed bonus add up alike.
 */
namespace Spinhall.Machines.DivavUvad;

/// <summary>The effect of every mill reward on the bonus's totals. Coin amounts do not grow with the bet.</summary>
public static class MillRewards
{
    public static void Apply(PXLFBGRewardTypes type, IBonusTotals totals)
    {
        switch (type)
        {
            case PXLFBGRewardTypes.Coins_500: totals.coins += 500; break;
            case PXLFBGRewardTypes.Coins_1000: totals.coins += 1000; break;
            case PXLFBGRewardTypes.Coins_2000: totals.coins += 2000; break;
            case PXLFBGRewardTypes.Coins_3000: totals.coins += 3000; break;
            case PXLFBGRewardTypes.FreeSpins_2: totals.freeSpins += 2; break;
            case PXLFBGRewardTypes.FreeSpins_5: totals.freeSpins += 5; break;
            case PXLFBGRewardTypes.FreeSpins_10: totals.freeSpins += 10; break;
            // Adds, not multiplies: from the opening 1, Multiplier_1 then Multiplier_2 gives 4.
            case PXLFBGRewardTypes.Multiplier_1: totals.mulitplier += 1; break;
            case PXLFBGRewardTypes.Multiplier_2: totals.mulitplier += 2; break;
            // The turning spin is already deducted, so winning this on the last one lifts 0 to 1
            // and keeps the bonus open.
            case PXLFBGRewardTypes.MillSpins_1: totals.millSpins += 1; break;
            // The setter caps the sum: at 3 extra arrows it stays 3.
            case PXLFBGRewardTypes.MillArrow_1: totals.millArrows += 1; break;
            case PXLFBGRewardTypes.ExpandWild: totals.TurnOnExpandWild(); break;
            // Resume skips undefined values, but a new enum member without a case throws here.
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "not a mill reward");
        }
    }
}
