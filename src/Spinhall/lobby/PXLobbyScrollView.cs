using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>What the lobby's row of tiles was built from: the machines, the tile template and the coming-soon tile.</summary>
public sealed class PXLobbyScrollView : Component
{
    public PXGameBackData[] scenes = [];
    public Template? sceneBoard;
    public GameObject? comingSoon;
}
