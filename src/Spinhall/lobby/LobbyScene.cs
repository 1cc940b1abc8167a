using Spinhall.Platform;
using Spinhall.Scenes.Parts;

namespace Spinhall.Lobby;

/// <summary>The built parts of the lobby by name, on its root, for the previews and the tests.</summary>
public sealed class LobbyScene : RoomScene
{
    public PXGameLobby lobby = null!;
    /// <summary>The machine tiles that open a machine, in the row's order.</summary>
    public List<PXGameBack> tiles = new();
    /// <summary>The last tile, which says more machines are coming.</summary>
    public Button comingSoon = null!;
    /// <summary>Machines whose data or art is damaged, by scene: the lines of their tile that say which file and field.</summary>
    public Dictionary<string, Label[]> outOfOrder = new();
    /// <summary>Out-of-order machines on which a bonus or free games wait, by scene: the ribbon that says which.</summary>
    public Dictionary<string, Label> waitingOutOfOrder = new();
    public PagedScrollView themes = null!;
    public PXLobbyPresent present = null!;
    public PXLobbyDailyReward dailyReward = null!;
    public PXLobbyWheel wheelButton = null!;
    public WheelPanel wheel = null!;
    public LeaveHallScreen leaveHall = null!;
}
