namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// The running totals of a mill bonus that its rewards add to: the overlay's labelled totals in the game, plain
/// counters in the simulator. The mill's rewards reach both through <see cref="MillRewards.Apply"/>.
/// </summary>
public interface IBonusTotals
{
    int coins { get; set; }
    int mulitplier { get; set; }
    int freeSpins { get; set; }
    int millSpins { get; set; }
    /// <summary>Arrows beyond the first; a setter keeps it at <see cref="MillRules.MostExtraArrows"/> at most.</summary>
    int millArrows { get; set; }
    /// <summary>Wilds will grow over their columns in the free games that follow.</summary>
    void TurnOnExpandWild();
}
