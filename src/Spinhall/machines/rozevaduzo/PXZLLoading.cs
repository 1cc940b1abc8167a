/*
 * Hands the inherited LoadFor the same scene name under which RozevaduzoFamily.row lists this
 * screen.
 */
using Spinhall.State.Loading;
using Spinhall.Scenes;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>Rozevaduzo's loading screen.</summary>
public sealed class PXZLLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.Rozevaduzo);
}
