using Spinhall.Platform;

namespace Spinhall.Sim;

/// <summary>What the bonus rules of a machine get to price their bonus exactly.</summary>
/// <param name="lineMultiple">Expected pay of one spin's paylines in line bets; free spins use the same reels.</param>
/// <param name="scatterCounts">Element n is the chance of exactly n scatters on the visible grid.</param>
public sealed record BaseGameOdds(double lineMultiple, IReadOnlyList<double> scatterCounts);

/// <summary>One way the bonus can go, for the par sheet; where the bonus draws its award, the award's means.</summary>
public sealed record BonusOutcome(string trigger, double chance, double freeSpins, double multiplier, double coins);

/// <summary>
/// The bonus's expected pay per base spin: in line bets (it grows with the bet) and in coins (it does not).
/// <paramref name="details"/>: tables of the bonus's own figures, where it has more than its outcomes.
/// </summary>
public sealed record BonusExpectation(double lineMultiple, double coins, double freeSpins, IReadOnlyList<BonusOutcome> outcomes,
    IReadOnlyList<Section>? details = null);

/// <summary>What one played bonus paid: line bets (already multiplied), fixed coins, and the free spins it ran.</summary>
public readonly record struct BonusWin(double lineMultiple, double coins, int freeSpins)
{
    public static BonusWin None => default;
}

/// <summary>The simulator's side of a played bonus: free spins through the game's own draw and evaluation.</summary>
public interface IBonusPlayer
{
    /// <summary>Spins the reels once as a free game (no scatter check) and returns the paylines' pay in line bets.</summary>
    double FreeSpin();

    /// <summary>For bonus choices of their own (sectors, hands), drawn from the worker's seeded stream.</summary>
    IRandomSource random { get; }
}

/// <summary>
/// The bonus of a machine family as the simulator computes and plays it. Each family's rules read the numbers
/// from where the game keeps them (a table in the game's code or the machine's data file), never a copy.
/// </summary>
public interface IBonusRules
{
    /// <summary>A line for the par sheet saying what starts the bonus and what it pays.</summary>
    string summary { get; }

    BonusExpectation Expect(BaseGameOdds odds);

    /// <summary>Plays the bonus that a spin with <paramref name="scatterCount"/> scatters (at least three) started.</summary>
    BonusWin Play(int scatterCount, IBonusPlayer player);
}
