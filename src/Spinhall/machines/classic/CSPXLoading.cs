/*
 * Names SevenSlots as the scene that the inherited loading code is to load.
 */
using Spinhall.State.Loading;
using Spinhall.Scenes;

namespace Spinhall.Machines.Classic;

/// <summary>SevenSlots's loading screen.</summary>
public sealed class CSPXLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.SevenSlots);
}
