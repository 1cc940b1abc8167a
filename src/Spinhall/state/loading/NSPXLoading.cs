/*
 * Directs the load that PXLFLoading.Start schedules to EnamSlots, or the lobby when leaving.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>EnamSlots's loading screen.</summary>
public sealed class NSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.EnamSlots);
}
