using Spinhall.Platform;

namespace Spinhall.Gamble;

/// <summary>A playing card's suit and rank; two values are the same card exactly when both agree.</summary>
public readonly struct PXCardValue : IEquatable<PXCardValue>
{
    public const int SuitCount = 4;
    public const int RankCount = 13;

    public readonly PXSuit suit;
    public readonly PXRank rank;

    public PXCardValue(PXSuit suit, PXRank rank)
    {
        this.suit = suit;
        this.rank = rank;
    }

    public int rankIndex => (int)rank;
    public int suitIndex => (int)suit;

    /// <summary>Any of the 52 cards, each as likely: suit and rank drawn independently.</summary>
    public static PXCardValue random =>
        new((PXSuit)Services.random.Range(0, SuitCount), (PXRank)Services.random.Range(0, RankCount));

    public bool Equals(PXCardValue other) => suit == other.suit && rank == other.rank;

    public override bool Equals(object? obj) => obj is PXCardValue other && Equals(other);

    // Every value hashes alike, so a hashed collection falls back on the equality test alone.
    public override int GetHashCode() => 0;

    public static bool operator ==(PXCardValue left, PXCardValue right) => left.Equals(right);

    public static bool operator !=(PXCardValue left, PXCardValue right) => !left.Equals(right);

    public override string ToString() => $"{suit}, {rank}";
}
