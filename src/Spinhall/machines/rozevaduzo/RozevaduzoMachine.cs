using System.Globalization;
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// Rozevaduzo: the room with the family's own reels, symbols and panels, and over it the graves bonus with its
/// start and win alerts, the gamble button beside the spin button and a settings button in the top bar.
/// </summary>
public static class RozevaduzoMachine
{
    public const string Title = "ROZEVADUZO";
    /// <summary>Each payline's frame picture, by line number.</summary>
    public const string FramePicture = "frame_{0:00}";

    static readonly Vector2 GamblePosition = new(568f, 6f);
    const float GambleScale = 0.82f;
    static readonly Vector2 BoardItemSize = new(300f, 64f);
    static readonly Vector2 FreeSpinsItemPosition = new(-170f, -50f);
    static readonly Vector2 MultiplierItemPosition = new(200f, -50f);
    const float BoardIconScale = 0.42f;

    public static readonly MachineRoles roles = MachineRoles.Standard with
    {
        reels = go => go.AddComponent<PXZLReel>(),
        symbol = go => go.AddComponent<PXZLSymbol>(),
        topPanel = go => go.AddComponent<PXZLTopPanel>(),
        bottomPanel = go => go.AddComponent<PXZLBottomPanel>(),
        freeGamePanel = go => go.AddComponent<PXZLFreeGamePanel>(),
        furnish = Furnish,
    };

    public static readonly MachineRow row = new(SceneNames.Rozevaduzo, Title, roles);

    static void Furnish(MachineScene scene)
    {
        var machine = scene.machine;
        var reels = (PXZLReel)scene.reels;
        reels.paylineFrames = Enumerable.Range(1, machine.paylines.Length)
            .Select(n => Services.sprites.Get(machine.SpriteName(string.Format(CultureInfo.InvariantCulture, FramePicture, n))))
            .ToList();

        var overlay = GravesOverlay.Build(scene.gameObject, machine, GravesDefinition.Of(machine));
        // Over the bottom bar, which the field covers, and under the top bar, whose coins stay in view and behind
        // which the sign waits; the bars do not overlap, so the bottom one may go first.
        scene.bottomBar.root.SetSiblingIndex(scene.topBar.root.GetSiblingIndex());
        foreach (var layer in overlay.layers) layer.SetSiblingIndex(scene.topBar.root.GetSiblingIndex());

        var coins = scene.topBar.coins.panel;
        var startParts = AlertOverlay.Build<PXZLBGStartAlert>(scene.gameObject, "GravesStartAlert", "GRAVES BONUS", "GRAVES TO OPEN", coins, "START");
        var start = startParts.alert;
        start.graveCountLabel = startParts.reward;
        start.bonusGame = overlay.bonusGame;
        start.reels = reels;
        reels.alert = start;

        var winParts = AlertOverlay.Build<PXZLBGWinAlert>(scene.gameObject, "GravesWinAlert", "GRAVES BONUS", "YOU WON", coins);
        var win = winParts.alert;
        win.bonusGame = overlay.bonusGame;
        win.reels = reels;
        win.boardScript = RewardBoard(winParts.board.gameObject, machine);
        overlay.bonusGame.alert = win;

        var panel = (PXZLBottomPanel)scene.bottomBar.panel;
        var gamble = UiKit.IconButton("Gamble", scene.bottomBar.root, machine.SpriteName("icon_gamble"), GamblePosition, GambleScale);
        gamble.gameObject.tag = Panels.PXBottomPanel.GambleButtonTag;
        gamble.interactable = false;
        gamble.onClick.AddListener(panel.OnGameble);
        panel.gambleButton = gamble;
        panel.reels = reels;

        var top = (PXZLTopPanel)scene.topBar.panel;
        var settings = scene.topBar.AddIconButton("Settings", "shared/icon_gear");
        settings.onClick.AddListener(top.OnSettings);

        var parts = scene.gameObject.AddComponent<GravesRoom>();
        parts.overlay = overlay;
        parts.startAlert = start;
        parts.startAlertParts = startParts;
        parts.winAlert = win;
        parts.winAlertParts = winParts;
        parts.gambleButton = gamble;
        parts.settingsButton = settings;
    }

    /// <summary>The win alert's board under the coins: the free spins and the multiplier the free games will play.</summary>
    static PXLFBGAlertBoard RewardBoard(GameObject panel, MachineDefinition machine)
    {
        var board = panel.AddComponent<PXLFBGAlertBoard>();
        (GameObject item, Label label) Item(string name, string icon, Vector2 position)
        {
            var item = UiKit.Node(name, panel, position, BoardItemSize);
            UiKit.Picture("Icon", item, machine.SpriteName(icon), new Vector2(-BoardItemSize.X / 2f + 30f, 0f), BoardIconScale);
            var label = UiKit.Text("Value", item, "", TextStyles.Value, BoardItemSize with { X = BoardItemSize.X - 70f },
                new Vector2(35f, 0f), TextAlign.Left);
            return (item, label);
        }
        (board.freeSpinsItem, board.freeSpinsLabel) = Item("FreeSpins", "reward_freespins", FreeSpinsItemPosition);
        (board.multiplierItem, board.multiplierLabel) = Item("Multiplier", "reward_multiplier", MultiplierItemPosition);
        board.freeSpins = 0;
        board.multiplier = 0;
        return board;
    }
}

/// <summary>Rozevaduzo's own parts of its scene, by name, for its previews and tests.</summary>
public sealed class GravesRoom : Component
{
    public GravesOverlay overlay = null!;
    public PXZLBGStartAlert startAlert = null!;
    public AlertOverlay<PXZLBGStartAlert> startAlertParts = null!;
    public PXZLBGWinAlert winAlert = null!;
    public AlertOverlay<PXZLBGWinAlert> winAlertParts = null!;
    public Button gambleButton = null!;
    public Button settingsButton = null!;

    public PXZLBonusGame bonusGame => overlay.bonusGame;
}
