using System.Numerics;
using Spinhall.Gamble;
using Spinhall.Machines.Paytable;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Machines;

/// <summary>
/// Builds any machine's scene from its row and its data: the background, the reels in their frame, the top bar
/// with the coin bank and the experience bar, the bottom bar with the bet, the win and the spin button, and the
/// alerts that pay the free-game total and the level-up rewards, the gamble where the family has one, and the
/// paytable its info button opens. Which class fills each role comes from the row's <see cref="MachineRoles"/>.
/// </summary>
public static class MachineRoom
{
    public const string RootName = "Machine";

    static readonly Vector2 ReelsAreaPosition = new(0f, 45f);
    const float ReelsAreaScale = 0.96f;
    static readonly Vector2 TopBarPosition = new(0f, 480f);
    static readonly Vector2 BottomBarPosition = new(0f, -435f);
    /// <summary>Over the win, clear of the reel frame; it hides behind the bottom bar when there is nothing to gamble.</summary>
    static readonly Vector2 GambleButtonPosition = new(-790f, -282f);

    /// <summary>The art a machine's scene draws on: the shared art, the store's, its own, and the cards where it has the gamble.</summary>
    public static string[] ArtFolders(MachineRow row, MachineDefinition machine) => ArtFolders(row, machine.art);

    /// <summary>The same by the name of the machine's own art folder.</summary>
    public static string[] ArtFolders(MachineRow row, string art) =>
        row.roles.gamble == null ? ["shared", StoreOverlay.ArtFolder, art] : ["shared", StoreOverlay.ArtFolder, art, GambleTable.ArtFolder];

    public static MachineScene Build(MachineRow row, MachineDefinition machine, Hall hall)
    {
        var layers = RoomLayers.Build(RootName);
        var scene = layers.root.AddComponent<MachineScene>();
        scene.layers = layers;
        scene.row = row;
        scene.machine = machine;
        BuildPlay(scene);
        BuildMenus(scene);
        BuildAlerts(scene);
        BuildPaytable(scene);
        AddRunningParts(scene);
        scene.bonus = row.roles.bonus(scene);
        scene.shell = RoomShell.Build(layers, scene.topBar, hall);
        HoldSpins(scene);
        OweRewards(scene);
        return scene;
    }

    /// <summary>The background, the reels in their frame and the two bars, wired to one another.</summary>
    static void BuildPlay(MachineScene scene)
    {
        var (row, machine, layers) = (scene.row, scene.machine, scene.layers);
        var roles = row.roles;
        scene.background = UiKit.Picture("Background", layers[RoomLayer.Background], machine.SpriteName(MachineDefinition.Background));
        var reelsArea = scene.reelsArea = ReelsArea.Build(layers[RoomLayer.Content], ReelsAreaPosition, ReelsAreaScale, machine, roles);
        var topBar = scene.topBar = TopBar.Build(layers[RoomLayer.TopBar], TopBarPosition, row.title, roles.topPanel, SceneNames.Loading(row.scene));
        var bottomBar = scene.bottomBar = BottomBar.Build(layers[RoomLayer.BottomBar], BottomBarPosition, machine, roles, reelsArea, topBar.coins);

        var reels = reelsArea.reels;
        reels.soundTheme = GameSounds.ThemeFor(machine.family);
        reels.basePanel = bottomBar.panel;
        bottomBar.panel.owedKey = row.scene;
        reels.freeGamePanel = bottomBar.freeGames.panel;
        reels.scrollView = bottomBar.pages;
        reels.topPanel = topBar.panel;
        topBar.panel.reels = reels;
    }

    /// <summary>The auto-spin menu beside the spin button, and the card gamble with its button where the family has one.</summary>
    static void BuildMenus(MachineScene scene)
    {
        var menus = scene.layers[RoomLayer.Menus];
        var (reels, bottomBar) = (scene.reels, scene.bottomBar);
        var spin = bottomBar.spin;
        var menuButton = spin.autoSpinMenu.rectTransform.localPosition;
        scene.autoSpinMenu = AutoSpinMenuOverlay.Build(menus, spin.plan, BottomBarPosition + new Vector2(menuButton.X, menuButton.Y + 40f));
        spin.autoSpinMenu.onClick.AddListener(scene.autoSpinMenu.Toggle);

        if (scene.row.roles.gamble is not { } addGamble) return;
        scene.gamble = GambleTable.Build(menus, addGamble, bottomBar.panel, scene.topBar.coins.panel);
        if (bottomBar.panel is not IGambleOffer offer) return;
        scene.gambleButton = GambleButton.Build(bottomBar.root, GambleButtonPosition);
        offer.OfferGamble(scene.gambleButton, scene.gamble.gamble, reels);
    }

    /// <summary>The big-win celebration, the alert that pays a series of free games, and the level-up alert the experience bar opens.</summary>
    static void BuildAlerts(MachineScene scene)
    {
        var (layers, reels, topBar, bottomBar) = (scene.layers, scene.reels, scene.topBar, scene.bottomBar);
        var coins = topBar.coins.panel;
        scene.bigWin = BigWinOverlay.Build(layers[RoomLayer.Celebrations], reels);
        scene.freeGamesAlert = AlertOverlay.Build<PXAlertRewardAnim>(layers[RoomLayer.Alerts], "FreeGamesAlert", "FREE GAMES", "TOTAL WIN", coins);
        reels.rewardAlert = scene.freeGamesAlert.alert;
        scene.levelUpAlert = AlertOverlay.BuildLevelUp(layers[RoomLayer.Alerts], coins);
        var curve = scene.machine.experience;
        var experience = topBar.experience.Animate(curve.power, curve.increasePercent, scene.levelUpAlert.alert);
        topBar.panel.xpPanel = experience;
        bottomBar.panel.xp = experience;
    }

    /// <summary>The paytable, opened by the top bar's info button or by the family's top panel where it has one that does.</summary>
    static void BuildPaytable(MachineScene scene)
    {
        var topBar = scene.topBar;
        var paytable = scene.paytable = PaytableOverlay.Build(scene.layers[RoomLayer.Modal], scene.machine, scene.row.title, scene.bottomBar.panel);
        if (topBar.panel is PaytableTopPanel top)
        {
            top.info = paytable.info;
            topBar.info.onClick.AddListener(top.OnInfo);
        }
        else topBar.info.onClick.AddListener(() => paytable.info.Appear(PopupPanel.BackgroundAlpha));
    }

    /// <summary>The free-game look of the background, the ledger of the spins played, and the theme's music.</summary>
    static void AddRunningParts(MachineScene scene)
    {
        var (machine, reels, root) = (scene.machine, scene.reels, scene.gameObject);
        var freeGameLook = scene.row.roles.freeGameBackground(scene.background.gameObject);
        freeGameLook.freeGameSprite = Services.sprites.Get(machine.SpriteName(MachineDefinition.FreeGameBackground));
        freeGameLook.reels = reels;

        var ledger = root.AddComponent<SpinLedger>();
        ledger.reels = reels;
        ledger.machine = scene.row.scene;
        ledger.bonusKind = machine.family;
        root.AddComponent<ThemeMusic>().music = GameSounds.MusicFor(machine.family);
    }

    /// <summary>
    /// No spin starts by itself beneath what asks the player something: every alert switches auto-spin off as a bonus
    /// does; the store and the reminder keep it waiting until they are closed.
    /// </summary>
    static void HoldSpins(MachineScene scene)
    {
        var reels = scene.reels;
        foreach (var alert in scene.gameObject.GetComponentsInChildren<PXAlert>(includeInactive: true))
            reels.WaitWhileShown(alert.shownChanged, alert, stopsAutoSpin: true);
        scene.shell.HoldSpins(reels);
    }

    /// <summary>What a reward alert shows is owed until it pays it; the level-up alert keeps its own account.</summary>
    static void OweRewards(MachineScene scene)
    {
        foreach (var alert in scene.gameObject.GetComponentsInChildren<PXAlertRewardAnim>(includeInactive: true))
            if (alert is not PXLevelUpAlert) alert.owedKey = scene.row.scene + "/" + alert.gameObject.name;
    }
}
