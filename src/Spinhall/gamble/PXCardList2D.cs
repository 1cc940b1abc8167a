namespace Spinhall.Gamble;

/// <summary>The face of every card, by suit and then by rank, each indexed by its enumeration value.</summary>
public sealed class PXCardList2D
{
    public List2D[] l0 = [];

    public PXCardData this[int c, int r]
    {
        get => l0[c].l1[r];
        set => l0[c].l1[r] = value;
    }

    /// <summary>The faces of one suit, by rank.</summary>
    public sealed class List2D
    {
        public PXCardData[] l1 = [];

        public PXCardData this[int r]
        {
            get => l1[r];
            set => l1[r] = value;
        }
    }
}
