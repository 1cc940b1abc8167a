namespace Spinhall.Panels;

/// <summary>
/// A game that has taken the bet panel's pending win as its stake. While it holds the stake, banking the pending
/// win (the next spin, leaving, quitting) banks what the player holds in that game instead.
/// </summary>
public interface IStakedWin
{
    /// <summary>Ends the game's hold on the stake and returns what the player holds at this moment.</summary>
    float TakeHeld();
}
