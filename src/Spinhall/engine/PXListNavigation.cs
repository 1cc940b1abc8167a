namespace Spinhall.Engine;

/// <summary>A list with a cursor that wraps at both ends.</summary>
public sealed class PXListNavigation<T> : List<T>
{
    int _idx;

    public PXListNavigation(IEnumerable<T> items) : base(items)
    {
    }

    public int idx
    {
        get => _idx;
        set => _idx = PXInfinScrollValue(value, 0, Count - 1);
    }

    /// <summary>Past the end wraps to <paramref name="min"/>, below zero to <paramref name="max"/>.</summary>
    public static int PXInfinScrollValue(int cur, int min, int max)
    {
        if (cur > max) return min;
        if (cur < 0) return max;
        return cur;
    }

    public T Next
    {
        get
        {
            idx = _idx + 1;
            return this[_idx];
        }
    }

    public T Previous
    {
        get
        {
            idx = _idx - 1;
            return this[_idx];
        }
    }

    public T Current => this[_idx];
}
