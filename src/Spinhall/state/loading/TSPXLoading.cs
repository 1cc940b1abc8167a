/*
 * Gives LoadFor the TujuhSlots scene; if it cannot load, the base returns to the lobby.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>TujuhSlots's loading screen.</summary>
public sealed class TSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.TujuhSlots);
}
