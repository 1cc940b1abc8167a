using System.Numerics;
using Spinhall.Lobby;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines;

/// <summary>
/// Builds any machine's scene from its row and its data: the background, the reels in their frame, the top bar
/// with the coin bank and the experience bar, the bottom bar with the bet, the win and the spin button, and the
/// alerts that pay the free-game total and the level-up rewards. Which class fills each role
/// comes from the row's <see cref="MachineRoles"/>.
/// </summary>
public static class MachineRoom
{
    public const string RootName = "Machine";

    static readonly Vector2 ReferenceSize = new(1920f, 1080f);
    static readonly Vector2 ReelsAreaPosition = new(0f, 45f);
    const float ReelsAreaScale = 0.96f;
    static readonly Vector2 TopBarPosition = new(0f, 480f);
    static readonly Vector2 BottomBarPosition = new(0f, -435f);

    public static MachineScene Build(MachineRow row, MachineDefinition machine)
    {
        var roles = row.roles;
        var root = UiKit.Node(RootName, null, Vector2.Zero, ReferenceSize);
        var background = UiKit.Picture("Background", root, machine.SpriteName("background"));
        var reelsArea = ReelsArea.Build(root, ReelsAreaPosition, ReelsAreaScale, machine, roles);
        var topBar = TopBar.Build(root, TopBarPosition, row.title, roles.topPanel);
        var bottomBar = BottomBar.Build(root, BottomBarPosition, machine, roles, reelsArea, topBar.coins);

        var reels = reelsArea.reels;
        reels.basePanel = bottomBar.panel;
        reels.freeGamePanel = bottomBar.freeGames.panel;
        reels.scrollView = bottomBar.pages;
        reels.topPanel = topBar.panel;
        topBar.panel.reels = reels;

        // Last, so that they draw over the whole machine and take every press while they show.
        var coins = topBar.coins.panel;
        var freeGamesAlert = AlertOverlay.Build<PXAlertRewardAnim>(root, "FreeGamesAlert", "FREE GAMES", "TOTAL WIN", coins);
        reels.rewardAlert = freeGamesAlert.alert;
        var levelUpAlert = AlertOverlay.BuildLevelUp(root, coins);
        var experience = topBar.experience.Animate(machine.experience, levelUpAlert.alert);
        topBar.panel.xpPanel = experience;
        bottomBar.panel.xp = experience;

        var freeGameLook = roles.freeGameBackground(background.gameObject);
        freeGameLook.freeGameSprite = Services.sprites.Get(machine.SpriteName("background_free"));
        freeGameLook.reels = reels;

        var scene = root.AddComponent<MachineScene>();
        scene.row = row;
        scene.machine = machine;
        scene.background = background;
        scene.reelsArea = reelsArea;
        scene.topBar = topBar;
        scene.bottomBar = bottomBar;
        scene.freeGamesAlert = freeGamesAlert;
        scene.levelUpAlert = levelUpAlert;
        scene.bonus = roles.bonus(scene);
        return scene;
    }
}
