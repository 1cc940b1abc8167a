namespace Spinhall.Platform;

public enum MinMaxMode { Constant, TwoConstants }

/// <summary>
/// A start value of particles: one constant, or drawn for each particle uniformly between two constants.
/// Code that scales an effect scales <see cref="constant"/> in the first mode and both bounds in the second.
/// </summary>
public struct MinMax
{
    public MinMaxMode mode;
    public float constantMin;
    public float constantMax;

    public MinMax(float constant)
    {
        mode = MinMaxMode.Constant;
        constantMin = constant;
        constantMax = constant;
    }

    public MinMax(float min, float max)
    {
        mode = MinMaxMode.TwoConstants;
        constantMin = min;
        constantMax = max;
    }

    /// <summary>The value of a constant; setting it sets both bounds.</summary>
    public float constant
    {
        readonly get => constantMax;
        set
        {
            constantMin = value;
            constantMax = value;
        }
    }

    public static implicit operator MinMax(float constant) => new(constant);

    /// <summary>A value for one particle; a constant draws nothing from the random source.</summary>
    public readonly float Draw(IRandomSource random) =>
        mode == MinMaxMode.Constant ? constantMax : random.Range(constantMin, constantMax);
}
