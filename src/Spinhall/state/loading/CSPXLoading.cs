/*
 * Overrides the delayed Load so that entering opens SevenSlots; state Out still picks the lobby.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>SevenSlots's loading screen.</summary>
public sealed class CSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.SevenSlots);
}
