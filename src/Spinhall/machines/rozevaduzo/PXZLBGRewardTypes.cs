namespace Spinhall.Machines.Rozevaduzo;

/// <summary>What a zombie hand can hold when it rises from a grave.</summary>
public enum PXZLBGRewardTypes
{
    Coins_500 = 0,
    Coins_1000 = 1,
    Coins_2000 = 2,
    FreeSpins_3 = 3,
    FreeSpins_5 = 4,
    FreeSpins_8 = 5,
    Multiplier_1 = 6,
    Multiplier_2 = 7,
}
