using System.Numerics;

namespace Spinhall.Engine;

/// <summary>A grid address: reel column 0 to 4, row 0 (lowest visible) to 3 (hidden above the window).</summary>
public readonly struct PXCell : IEquatable<PXCell>
{
    public readonly int column;
    public readonly int row;

    public PXCell(int column, int row)
    {
        this.column = column;
        this.row = row;
    }

    public static PXCell Zero => new(0, 0);
    public static PXCell One => new(1, 1);
    public static PXCell Up => new(0, 1);
    public static PXCell Down => new(0, -1);
    public static PXCell Right => new(1, 0);
    public static PXCell Left => new(-1, 0);

    public PXCell NextColumn => new(column + 1, row);
    public PXCell NextRow => new(column, row + 1);
    public PXCell PreviousColumn => new(column - 1, row);
    public PXCell PreviousRow => new(column, row - 1);

    public static PXCell operator +(PXCell a, PXCell b) => new(a.column + b.column, a.row + b.row);
    public static PXCell operator -(PXCell a, PXCell b) => new(a.column - b.column, a.row - b.row);

    /// <summary>Scales a vector by the cell's coordinates; the vector's z is dropped.</summary>
    public static Vector3 operator *(Vector3 v, PXCell c) => new(v.X * c.column, v.Y * c.row, 0f);

    public static bool operator ==(PXCell a, PXCell b) => a.Equals(b);
    public static bool operator !=(PXCell a, PXCell b) => !a.Equals(b);

    public bool Equals(PXCell other) => column == other.column && row == other.row;

    public override bool Equals(object? obj) => obj is PXCell other && Equals(other);

    // Every cell hashes alike: cells are compared, never used as keys of large maps.
    public override int GetHashCode() => 0;

    public override string ToString() => $"{column}, {row}";
}
