using System.Numerics;
using Spinhall.Gamble;
using Spinhall.Lobby;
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

    static readonly Vector2 ReferenceSize = new(1920f, 1080f);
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
        var roles = row.roles;
        var root = UiKit.Node(RootName, null, Vector2.Zero, ReferenceSize);
        var background = UiKit.Picture("Background", root, machine.SpriteName(MachineDefinition.Background));
        var reelsArea = ReelsArea.Build(root, ReelsAreaPosition, ReelsAreaScale, machine, roles);
        var topBar = TopBar.Build(root, TopBarPosition, row.title, roles.topPanel, SceneNames.Loading(row.scene));
        var bottomBar = BottomBar.Build(root, BottomBarPosition, machine, roles, reelsArea, topBar.coins);

        var reels = reelsArea.reels;
        // Over the reels and both bars, beneath the gamble and the alerts.
        var spin = bottomBar.spin;
        var menuButton = spin.autoSpinMenu.rectTransform.localPosition;
        var autoSpinMenu = AutoSpinMenuOverlay.Build(root, spin.plan, BottomBarPosition + new Vector2(menuButton.X, menuButton.Y + 40f));
        spin.autoSpinMenu.onClick.AddListener(autoSpinMenu.Toggle);
        reels.soundTheme = GameSounds.ThemeFor(machine.family);
        reels.basePanel = bottomBar.panel;
        bottomBar.panel.owedKey = row.scene;
        reels.freeGamePanel = bottomBar.freeGames.panel;
        reels.scrollView = bottomBar.pages;
        reels.topPanel = topBar.panel;
        topBar.panel.reels = reels;

        // Last, so that they draw over the whole machine and take every press while they show.
        var coins = topBar.coins.panel;
        GambleTable? gamble = null;
        Button? gambleButton = null;
        if (roles.gamble is { } addGamble)
        {
            gamble = GambleTable.Build(root, addGamble, bottomBar.panel, coins);
            if (bottomBar.panel is IGambleOffer offer)
            {
                gambleButton = GambleButton.Build(bottomBar.root, GambleButtonPosition);
                offer.OfferGamble(gambleButton, gamble.gamble, reels);
            }
        }
        // Beneath the alerts: a bonus that the same spin starts shows in front of the celebration.
        var bigWin = BigWinOverlay.Build(root, reels);
        var freeGamesAlert = AlertOverlay.Build<PXAlertRewardAnim>(root, "FreeGamesAlert", "FREE GAMES", "TOTAL WIN", coins);
        reels.rewardAlert = freeGamesAlert.alert;
        var levelUpAlert = AlertOverlay.BuildLevelUp(root, coins);
        var experience = topBar.experience.Animate(machine.experience, levelUpAlert.alert);
        topBar.panel.xpPanel = experience;
        bottomBar.panel.xp = experience;

        // Over the alerts too: while it is open the game is frozen, so nothing beneath it moves.
        var paytable = PaytableOverlay.Build(root, machine, row.title, bottomBar.panel);
        // A family's top panel opens it, where the family has one that does.
        if (topBar.panel is PaytableTopPanel top)
        {
            top.info = paytable.info;
            topBar.info.onClick.AddListener(top.OnInfo);
        }
        else topBar.info.onClick.AddListener(() => paytable.info.Appear(PopupPanel.BackgroundAlpha));

        var freeGameLook = roles.freeGameBackground(background.gameObject);
        freeGameLook.freeGameSprite = Services.sprites.Get(machine.SpriteName(MachineDefinition.FreeGameBackground));
        freeGameLook.reels = reels;

        var ledger = root.AddComponent<SpinLedger>();
        ledger.reels = reels;
        ledger.machine = row.scene;
        root.AddComponent<ThemeMusic>().music = GameSounds.MusicFor(machine.family);

        var scene = root.AddComponent<MachineScene>();
        scene.row = row;
        scene.machine = machine;
        scene.background = background;
        scene.reelsArea = reelsArea;
        scene.topBar = topBar;
        scene.bottomBar = bottomBar;
        scene.bigWin = bigWin;
        scene.autoSpinMenu = autoSpinMenu;
        scene.freeGamesAlert = freeGamesAlert;
        scene.levelUpAlert = levelUpAlert;
        scene.gamble = gamble;
        scene.gambleButton = gambleButton;
        scene.paytable = paytable;
        scene.bonus = roles.bonus(scene);
        // Over everything, the alerts and the bonus too: the player opens it, and it takes every press until closed.
        scene.store = StoreOverlay.Build(root, topBar);
        scene.history = HistoryOverlay.Build(root, topBar, hall);
        scene.settings = SettingsMenu.Build(root, topBar);
        scene.playOptions = PlayOptionsPage.AddTo(scene.settings);
        scene.realityCheck = RealityCheckOverlay.Build(root, scene.history);
        // No spin starts by itself beneath what asks the player something: every alert switches auto-spin off as a
        // bonus does; the store and the reminder keep it waiting until they are closed.
        foreach (var alert in root.GetComponentsInChildren<PXAlert>(includeInactive: true))
            reels.WaitWhileShown(alert.shownChanged, alert, stopsAutoSpin: true);
        reels.WaitWhileShown(scene.store.store.shownChanged, scene.store.store, stopsAutoSpin: false);
        reels.WaitWhileShown(scene.realityCheck.shownChanged, scene.realityCheck, stopsAutoSpin: false);
        // What a reward alert shows is owed until it pays it; the level-up alert keeps its own account.
        foreach (var alert in root.GetComponentsInChildren<PXAlertRewardAnim>(includeInactive: true))
            if (alert is not PXLevelUpAlert) alert.owedKey = row.scene + "/" + alert.gameObject.name;
        return scene;
    }
}
