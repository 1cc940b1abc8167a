namespace Spinhall.State.Loading;

/// <summary>The direction of travel through a loading screen.</summary>
public enum PXLoadingState
{
    /// <summary>From the lobby into a machine.</summary>
    In = 0,
    /// <summary>From a machine back to the lobby.</summary>
    Out = 1,
}
