/*
 * Describes the machine as one row of scene, title and roles. The roles add its components to the
 * room, and the bonus role links reels, start alert, mill game and win alert into a chain, each
 * holding the next.
 */
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Machines.DivavUvad;

/// <summary>
/// Divav Uvad: the standard room with the mill family's own reels, panels and symbols, the multiplied free-game
/// page, and the mill bonus built over it.
/// </summary>
public static class DivavUvadMachines
{
    public const string Title = "DIVAV UVAD";

    public static readonly MachineRoles roles = MachineRoles.Standard with
    {
        reels = go => go.AddComponent<PXLFReels>(),
        symbol = go => go.AddComponent<PXLFSymbol>(),
        topPanel = go => go.AddComponent<PXLFTopPanel>(),
        bottomPanel = go => go.AddComponent<PXLFBottomPanel>(),
        freeGamePanel = page => MultipliedFreeGamePage.Build(page, page.AddComponent<PXLFFreeGamePanel>(), "divavuvad/icon_multiplier"),
        bonus = BuildBonus,
    };

    /// <summary>
    /// Keep this below roles: static fields initialise in textual order, so placed above, the row
    /// would capture roles before it is set.
    /// </summary>
    public static readonly IReadOnlyList<MachineRow> rows =
    [
        new(SceneNames.DivavUvad, Title, roles),
    ];

    static Component BuildBonus(MachineScene scene)
    {
        // The cast holds only while the reels role adds PXLFReels or a subclass; other reels would
        // throw here.
        var reels = (PXLFReels)scene.reels;
        var bonus = MillBonus.Build(scene.gameObject, scene.machine);
        var start = scene.gameObject.AddComponent<PXLFBGStartAlert>();
        start.bonusGame = bonus.game;
        reels.alert = start;
        var end = scene.gameObject.AddComponent<PXLFBSWinAlert>();
        end.bonusGame = bonus.game;
        bonus.game.alert = end;
        var top = (PXLFTopPanel)scene.topBar.panel;
        scene.topBar.info.onClick.AddListener(top.OnInfo);
        return bonus.game;
    }
}
