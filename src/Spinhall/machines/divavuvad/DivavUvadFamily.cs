using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State.Loading;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// Divav Uvad: the standard room with the mill family's own reels, panels and symbols, the multiplied free-game
/// page, and the mill bonus built over it.
/// </summary>
public static class DivavUvadFamily
{
    public const string Title = "DIVAV UVAD";

    public static readonly MachineRoles roles = MachineRoles.Standard with
    {
        reels = go => go.AddComponent<PXLFReels>(),
        symbol = go => go.AddComponent<PXLFSymbol>(),
        topPanel = go => go.AddComponent<PXLFTopPanel>(),
        bottomPanel = go => go.AddComponent<PXLFBottomPanel>(),
        freeGamePanel = (page, machine) => MultipliedFreeGamePage.Build(page, page.AddComponent<PXLFFreeGamePanel>(), machine.SpriteName("icon_multiplier")),
        bonus = BuildBonus,
        checkBonus = machine => MillDefinition.Of(machine),
    };

    public static readonly IReadOnlyList<MachineRow> rows =
    [
        new(SceneNames.DivavUvad, Title, roles, go => go.AddComponent<PXLFLoading>()),
    ];

    /// <summary>The mill overlay with its start and win alerts, on the bonus layer under the room's own alerts.</summary>
    static Component BuildBonus(MachineScene scene)
    {
        var root = scene.layers[RoomLayer.Bonus];
        var reels = (PXLFReels)scene.reels;
        var mill = MillBonus.Build(root, scene.machine);
        var start = AlertOverlay.Build<PXLFBGStartAlert>(root, "MillStartAlert", "MILL BONUS", "THE MILL AWAITS", null, "START");
        start.reward.text = "SPIN IT FOR PRIZES";
        start.reward.fontSize = 50f;
        start.alert.bonusGame = mill.game;
        reels.alert = start.alert;

        var win = AlertOverlay.Build<PXLFBSWinAlert>(root, "MillWinAlert", "MILL BONUS", "YOU WON", scene.topBar.coins.panel);
        win.alert.bonusGame = mill.game;
        win.alert.reels = reels;
        win.alert.boardScript = BuildAlertBoard(win.board.gameObject, scene.machine);
        mill.game.alert = win.alert;

        return mill.game;
    }

    /// <summary>The row of what the free games start with, between the counted coins and the buttons.</summary>
    static PXLFBGAlertBoard BuildAlertBoard(GameObject board, MachineDefinition machine)
    {
        // The caption stays clear of the board's rim above it.
        board.Find("Caption")!.rectTransform.localPosition = new Vector3(0f, 160f, 0f);
        foreach (var name in new[] { "Field", "Reward" }) board.Find(name)!.rectTransform.localPosition = new Vector3(0f, 80f, 0f);
        var script = board.AddComponent<PXLFBGAlertBoard>();
        script.rowGap = ItemGap;
        // The board stands the shown items side by side on this row.
        (GameObject item, Label value) Item(string name, string icon, TextStyle style) =>
            MillBonus.ItemTile(board, machine, name, icon, new Vector2(0f, -30f), ItemTileScale, style);
        var big = TextStyles.Counter with { size = 56f };
        (script.freeSpinsItem, script.freeSpinsLabel) = Item("FreeSpins", "icon_freespins", big);
        (script.multiplierItem, script.multiplierLabel) = Item("Multiplier", "icon_multiplier", big);
        (script.expandWildItem, var wilds) = Item("ExpandWild", "icon_expandwild", TextStyles.Caption with { size = 30f });
        wilds.text = MillBonus.GrowingWilds;
        return script;
    }

    const float ItemTileScale = 0.7f;
    const float ItemGap = 30f;
}
