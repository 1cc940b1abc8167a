namespace Spinhall.Platform;

/// <summary>
/// Marks a subtree whose changes are motion the player watches (turning reels): a host that shows small changes at
/// a reduced rate shows these at its full frame rate, however little of the screen they cover.
/// </summary>
public sealed class SmoothMotion : Component
{
}
