namespace Spinhall.Panels;

/// <summary>The coin store as the machine panels open it.</summary>
public interface IGameStore
{
    void Appear();

    /// <summary>
    /// Opens the store for a spin whose <paramref name="bet"/> the balance could not pay: it says so, and offers
    /// <paramref name="lowerBet"/> (0 for none) through <paramref name="lower"/>, and the present's countdown.
    /// </summary>
    void AppearShort(int bet, int lowerBet, Action lower);
}
