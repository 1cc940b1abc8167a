namespace Spinhall.Engine;

/// <summary>One row of a <see cref="PX2DBoolArray"/>.</summary>
public sealed class L2D
{
    public bool[] l1;

    public L2D(params bool[] values) => l1 = values;

    public bool this[int i]
    {
        get => l1[i];
        set => l1[i] = value;
    }
}

/// <summary>An authored table of flags addressed [entry, column]; rows may differ in length.</summary>
public sealed class PX2DBoolArray
{
    public L2D[] l0;

    public PX2DBoolArray(params L2D[] rows) => l0 = rows;

    public bool this[int c, int r]
    {
        get => l0[c][r];
        set => l0[c][r] = value;
    }
}
