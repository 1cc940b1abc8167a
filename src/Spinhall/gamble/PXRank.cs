namespace Spinhall.Gamble;

/// <summary>A card's rank; the numeric value is its strength, from the Two up to the Ace.</summary>
public enum PXRank
{
    Two = 0,
    Three = 1,
    Four = 2,
    Five = 3,
    Six = 4,
    Seven = 5,
    Eight = 6,
    Nine = 7,
    Ten = 8,
    Jack = 9,
    Queen = 10,
    King = 11,
    Ace = 12,
}
