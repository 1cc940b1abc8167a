using Spinhall.Platform;

namespace Spinhall.Lobby;

/// <summary>
/// A machine as its lobby tile knows it: the machine's scene, the tile picture and the experience carried with
/// the tile (the lobby locks no machine by level).
/// </summary>
public sealed class PXGameBackData
{
    public string sceneName = "";
    public Sprite? sprite;
    public int experience;
}
