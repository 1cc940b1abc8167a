/*
 * Points the base loader at LimaSlots, which opens only if SceneManager.CanLoad accepts it.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>LimaSlots's loading screen.</summary>
public sealed class LSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.LimaSlots);
}
