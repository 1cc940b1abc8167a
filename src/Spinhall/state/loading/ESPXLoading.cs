/*
 * Names EmpatSlots as the destination that LoadFor uses unless state is Out.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>EmpatSlots's loading screen.</summary>
public sealed class ESPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.EmpatSlots);
}
