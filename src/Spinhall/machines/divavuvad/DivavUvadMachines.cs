using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;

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
        freeGamePanel = MultipliedFreeGamePage,
        bonus = BuildBonus,
    };

    public static readonly IReadOnlyList<MachineRow> rows =
    [
        new(SceneNames.DivavUvad, Title, roles),
    ];

    /// <summary>The free-game page with the multiplier the wins count at and the bet they are played at, between its two counters.</summary>
    static PXFreeGamePanel MultipliedFreeGamePage(GameObject page)
    {
        var panel = page.AddComponent<PXLFFreeGamePanel>();
        var badge = UiKit.Picture("Multiplier", page, "divavuvad/icon_multiplier", new Vector2(0f, 18f), 0.82f).gameObject;
        panel.multiplierLabel = UiKit.Text("Value", badge, "X1", TextStyles.Counter with { size = 46f }, new Vector2(120f, 70f));
        panel.multiplierItem = badge;
        panel.muliplierEnable = true;
        var caption = TextStyles.Caption with { size = 20f };
        UiKit.Text("Caption", page, "BET", caption, new Vector2(60f, 26f), new Vector2(-32f, -46f), TextAlign.Right);
        panel.totalBetLabel = UiKit.Text("TotalBet", page, "0", caption with { color = Palette.Cream }, new Vector2(90f, 26f),
            new Vector2(47f, -46f), TextAlign.Left);
        return panel;
    }

    static Component BuildBonus(MachineScene scene)
    {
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
