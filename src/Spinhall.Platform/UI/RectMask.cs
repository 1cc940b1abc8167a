namespace Spinhall.Platform;

/// <summary>Clips the drawing of its subtree to its rectangle and ignores the pointer outside it.</summary>
public sealed class RectMask : Component
{
}
