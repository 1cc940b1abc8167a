namespace Spinhall.State;

/// <summary>The parts of a countdown text.</summary>
[Flags]
public enum PXTimeProperty
{
    Hour = 1,
    Minutes = 2,
    Seconds = 4,
}
