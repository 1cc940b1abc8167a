namespace Spinhall.Gamble;

/// <summary>A card's suit. Suits never decide a round; they only tell the faces apart.</summary>
public enum PXSuit
{
    Club = 0,
    Diamond = 1,
    Heart = 2,
    Spade = 3,
}
