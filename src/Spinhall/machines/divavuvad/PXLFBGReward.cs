using Spinhall.Platform;

namespace Spinhall.Machines.DivavUvad;

/// <summary>What one sector of the mill awards.</summary>
public sealed class PXLFBGReward : Component
{
    public PXLFBGRewardTypes type;
}
