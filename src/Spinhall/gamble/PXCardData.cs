using Spinhall.Platform;

namespace Spinhall.Gamble;

/// <summary>One card face: its picture and the card it shows.</summary>
public sealed class PXCardData
{
    public Sprite? sprite;
    public PXCardValue value;
}
