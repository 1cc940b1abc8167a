/*
 * Supplies DelapanSlots as the target; the base class handles delay, bar and lobby fallback.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>DelapanSlots's loading screen.</summary>
public sealed class DSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.DelapanSlots);
}
