using Spinhall.Engine;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines;

/// <summary>
/// The built parts of a machine scene by name, kept on the scene's root so that a family's own pieces, the
/// previews and the tests reach each part by its handle rather than by a path through the tree.
/// </summary>
public sealed class MachineScene : Component
{
    public MachineRow row = null!;
    public MachineDefinition machine = null!;
    public Image background = null!;
    public ReelsArea reelsArea = null!;
    public TopBar topBar = null!;
    public BottomBar bottomBar = null!;
    /// <summary>Pays the total of a series of free games.</summary>
    public AlertOverlay<PXAlertRewardAnim> freeGamesAlert = null!;
    public AlertOverlay<PXLevelUpAlert> levelUpAlert = null!;
    /// <summary>The family's bonus game, where it has one.</summary>
    public Component? bonus;

    public PXReels reels => reelsArea.reels;
}
