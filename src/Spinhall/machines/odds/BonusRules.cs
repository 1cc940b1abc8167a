using Spinhall.Platform;

namespace Spinhall.Machines.Odds;

/// <summary>What the bonus rules of a machine get to price their bonus exactly.</summary>
/// <param name="lineMultiple">Expected pay of one spin's paylines in line bets; free spins use the same reels.</param>
/// <param name="scatterCounts">Element n is the chance of exactly n scatters on the visible grid.</param>
/// <param name="lineMultipleGrown">Expected pay of a free spin whose wilds grow over their columns, in line bets.</param>
public sealed record BaseGameOdds(double lineMultiple, IReadOnlyList<double> scatterCounts, double lineMultipleGrown);

/// <summary>The scatter counts that start one of a bonus's ways: exactly <paramref name="fewest"/>, or that many or more.</summary>
public readonly record struct ScatterTrigger(int fewest, bool orMore)
{
    public string name => orMore ? $"{fewest}+ scatters" : $"{fewest} scatters";

    public bool Holds(int scatters) => orMore ? scatters >= fewest : scatters == fewest;

    /// <summary>The chance of the trigger, from the chance of each number of scatters.</summary>
    public double ChanceIn(IReadOnlyList<double> scatterCounts)
    {
        var chance = 0.0;
        for (var n = fewest; n < scatterCounts.Count && Holds(n); n++) chance += scatterCounts[n];
        return chance;
    }
}

/// <summary>
/// The free games of one way the bonus goes, as moments of their number N and the factor f on their wins, averaged
/// over how the bonus plays out: E[N f], E[N f²] and E[N (N − 1) f²]. Each free spin is a fresh draw, so the series
/// pays E[N f] x̄ on average and E[N f²] E[x²] + E[N (N − 1) f²] x̄² squared, for a spin's pay x.
/// </summary>
public readonly record struct FreeGameSeries(double spinsByFactor, double spinsBySquaredFactor, double spinPairsBySquaredFactor)
{
    /// <summary>A series the bonus always plays alike.</summary>
    public static FreeGameSeries Fixed(double spins, double factor) => new(spins * factor, spins * factor * factor, spins * (spins - 1) * factor * factor);

    public static FreeGameSeries operator +(FreeGameSeries a, FreeGameSeries b) =>
        new(a.spinsByFactor + b.spinsByFactor, a.spinsBySquaredFactor + b.spinsBySquaredFactor, a.spinPairsBySquaredFactor + b.spinPairsBySquaredFactor);

    public static FreeGameSeries operator *(double weight, FreeGameSeries a) =>
        new(weight * a.spinsByFactor, weight * a.spinsBySquaredFactor, weight * a.spinPairsBySquaredFactor);

    /// <summary>The series' mean pay, for free spins of these moments.</summary>
    public double Mean(Moments spin) => spinsByFactor * spin.mean;

    /// <summary>The series' mean square pay, for free spins of these moments.</summary>
    public double Square(Moments spin) => spinsBySquaredFactor * spin.square + spinPairsBySquaredFactor * spin.mean * spin.mean;
}

/// <summary>
/// One way the bonus can go: what it gives on average (a fixed award gives the same every time) for the par sheet
/// and, where a bonus can turn them on, how often the free games grow their wilds; and its free games' moments,
/// those with grown wilds apart, for how far a spin's pay strays.
/// </summary>
public sealed record BonusOutcome(ScatterTrigger scatters, double chance, double freeSpins, double multiplier, double coins,
    FreeGameSeries plainSeries, FreeGameSeries grownSeries = default, double? expandWild = null)
{
    public string trigger => scatters.name;
}

/// <summary>The bonus's expected pay per base spin: in line bets (it grows with the bet) and in coins (it does not).</summary>
/// <param name="details">Tables of the bonus's own workings for the par sheet, if it has any.</param>
public sealed record BonusExpectation(double lineMultiple, double coins, double freeSpins, IReadOnlyList<BonusOutcome> outcomes, IReadOnlyList<Section>? details = null);

/// <summary>What one played bonus paid: line bets (already multiplied), fixed coins, the free spins it ran, at which multiplier, with grown wilds or not.</summary>
public readonly record struct BonusWin(double lineMultiple, double coins, int freeSpins, int multiplier, bool expandWild)
{
    public static BonusWin None => default;
}

/// <summary>How the free-game panel scales a free-spin win: a multiplier of 1 or less leaves it as it is.</summary>
public static class FreeGameMultiplier
{
    public static int Factor(int multiplier) => multiplier > 1 ? multiplier : 1;
}

/// <summary>The simulator's side of a played bonus: free spins through the game's own draw and evaluation.</summary>
public interface IBonusPlayer
{
    /// <summary>
    /// Spins the reels once as a free game (no scatter check) and returns the paylines' pay in line bets; with
    /// <paramref name="expandWild"/> every visible wild first grows over its column.
    /// </summary>
    double FreeSpin(bool expandWild = false);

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

    /// <summary>Whether the bonus can make wilds grow in its free games, which prices their spins differently.</summary>
    bool growsWilds { get; }

    BonusExpectation Expect(BaseGameOdds odds);

    /// <summary>Plays the bonus that a spin with <paramref name="scatterCount"/> scatters (at least three) started.</summary>
    BonusWin Play(int scatterCount, IBonusPlayer player);

    /// <summary>What each number of scatters starts, fewest first, as the paytable lists it.</summary>
    IReadOnlyList<ScatterAward> awards { get; }

    /// <summary>How the bonus plays, a sentence or two for the paytable.</summary>
    string rule { get; }
}

/// <summary>
/// One entry of the paytable's scatter table: a number of scatters (or more) and what it starts, a line per
/// thing, coin amounts with the coin icon "&lt;sprite=0&gt;".
/// </summary>
public sealed record ScatterAward(int scatters, bool orMore, IReadOnlyList<string> award)
{
    public string count => orMore ? $"{scatters}+" : $"{scatters}";
}
