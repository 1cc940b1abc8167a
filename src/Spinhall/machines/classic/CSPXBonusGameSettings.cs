namespace Spinhall.Machines.Classic;

/// <summary>
/// What a scatter count awards on a classic machine: free spins, a coin prize that does not grow with the bet,
/// and the multiplier of every free-spin win. A value, so an award handed on is a copy.
/// </summary>
public readonly record struct CSPXBonusGameSettings(int freeSpins, float coins, int multiplier)
{
    public static CSPXBonusGameSettings Zero => default;
}
