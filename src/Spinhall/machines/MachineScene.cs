using Spinhall.Engine;
using Spinhall.Gamble;
using Spinhall.Machines.Paytable;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines;

/// <summary>
/// The built parts of a machine scene by name, kept on the scene's root so that a family's own pieces, the
/// previews and the tests reach each part by its handle rather than by a path through the tree.
/// </summary>
public sealed class MachineScene : RoomScene
{
    public MachineRow row = null!;
    public MachineDefinition machine = null!;
    public Image background = null!;
    public ReelsArea reelsArea = null!;
    public BottomBar bottomBar = null!;
    /// <summary>The menu of ordered auto-spin, opened from beside the spin button.</summary>
    public AutoSpinMenu autoSpinMenu = null!;
    /// <summary>Celebrates a win of 15 times the bet and more; it shows the win and pays nothing.</summary>
    public BigWinCelebration bigWin = null!;
    /// <summary>Pays the total of a series of free games.</summary>
    public AlertOverlay<PXAlertRewardAnim> freeGamesAlert = null!;
    public AlertOverlay<PXLevelUpAlert> levelUpAlert = null!;
    /// <summary>The card gamble and the button that opens it, on machines that offer it.</summary>
    public GambleTable? gamble;
    public Button? gambleButton;
    /// <summary>The family's bonus game, where it has one.</summary>
    public Component? bonus;
    /// <summary>The information screen the top bar's info button opens, written from the machine's data.</summary>
    public PaytableOverlay paytable = null!;

    public PXReels reels => reelsArea.reels;
}
