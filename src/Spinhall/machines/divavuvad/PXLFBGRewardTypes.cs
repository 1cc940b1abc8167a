namespace Spinhall.Machines.DivavUvad;

/// <summary>What a mill sector awards; the values are stored in scene data, so they never change.</summary>
public enum PXLFBGRewardTypes
{
    Coins_500 = 0,
    Coins_1000 = 1,
    Coins_2000 = 2,
    Coins_3000 = 3,
    FreeSpins_2 = 4,
    FreeSpins_5 = 5,
    FreeSpins_10 = 6,
    Multiplier_1 = 7,
    Multiplier_2 = 8,
    MillSpins_1 = 9,
    MillArrow_1 = 10,
    ExpandWild = 11,
}
