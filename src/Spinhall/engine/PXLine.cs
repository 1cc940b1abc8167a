using Spinhall.Platform;

namespace Spinhall.Engine;

/// <summary>One authored payline: its number from 1, its picture and the cells it runs through, in reading order.</summary>
public sealed class PXLine
{
    public int number;
    public Sprite? sprite;
    public List<PXCell>? line;

    public int count => line?.Count ?? 0;

    public PXCell this[int index]
    {
        get => line![index];
        set => line![index] = value;
    }
}
