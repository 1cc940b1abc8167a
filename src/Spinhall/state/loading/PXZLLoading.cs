/*
 * Replaces the base class's DivavUvad target with Rozevaduzo; leaving still leads to the lobby.
 */
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>Rozevaduzo's loading screen.</summary>
public sealed class PXZLLoading : PXLFLoading
{
    public override void Load() => LoadFor(SceneNames.Rozevaduzo);
}
