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
    static readonly Vector2 BoardItemSize = new(380f, 70f);
    static readonly Vector2 BoardValueSize = new(90f, 60f);
    static readonly Vector2 BoardCaptionSize = new(190f, 40f);
    const float BoardItemGap = 10f;
    static readonly Vector2 FreeSpinsItemPosition = new(-200f, -48f);
    static readonly Vector2 MultiplierItemPosition = new(210f, -48f);
    const float BoardIconScale = 0.46f;
    const float GravesideX = 640f;
    const float GravesideY = -40f;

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

        var graves = GravesDefinition.Of(machine);
        var overlay = GravesOverlay.Build(scene.gameObject, machine, graves);
        // Over the bottom bar, which the field covers, and under the top bar, whose coins stay in view and behind
        // which the sign waits; the bars do not overlap, so the bottom one may go first.
        scene.bottomBar.root.SetSiblingIndex(scene.topBar.root.GetSiblingIndex());
        foreach (var layer in overlay.layers) layer.SetSiblingIndex(scene.topBar.root.GetSiblingIndex());

        var coins = scene.topBar.coins.panel;
        var startParts = AlertOverlay.Build<PXZLBGStartAlert>(scene.gameObject, "GravesStartAlert", "GRAVES BONUS", "GRAVES TO OPEN", coins, "START");
        var start = startParts.alert;
        start.graveCountLabel = startParts.reward;
        Graveside(startParts.board.gameObject, machine, graves);
        start.bonusGame = overlay.bonusGame;
        start.reels = reels;
        reels.alert = start;

        var winParts = AlertOverlay.Build<PXZLBGWinAlert>(scene.gameObject, "GravesWinAlert", "GRAVES BONUS", "YOU WON", coins);
        var win = winParts.alert;
        win.bonusGame = overlay.bonusGame;
        win.reels = reels;
        win.boardScript = RewardBoard(winParts.board.gameObject, machine);
        Graveside(winParts.board.gameObject, machine, graves);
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
        (GameObject item, Label label) Item(string name, string icon, string caption, Vector2 position)
        {
            var item = UiKit.Node(name, panel, position, BoardItemSize);
            var picture = UiKit.Picture("Icon", item, machine.SpriteName(icon), scale: BoardIconScale);
            var value = UiKit.Text("Value", item, "", TextStyles.Value, BoardValueSize, alignment: TextAlign.Left);
            var words = UiKit.Text("Caption", item, caption, TextStyles.Caption, BoardCaptionSize, alignment: TextAlign.Left);
            Layout.Row(new Vector2(-BoardItemSize.X / 2f, 0f), BoardItemGap, Align.Start, picture.gameObject, value.gameObject, words.gameObject);
            return (item, value);
        }
        (board.freeSpinsItem, board.freeSpinsLabel) = Item("FreeSpins", "reward_freespins", "FREE SPINS", FreeSpinsItemPosition);
        (board.multiplierItem, board.multiplierLabel) = Item("Multiplier", "reward_multiplier", "MULTIPLIER", MultiplierItemPosition);
        board.freeSpins = 0;
        board.multiplier = 0;
        return board;
    }

    /// <summary>Opened graves at the board's sides, a hand risen from each, so the alert belongs to the graveyard.</summary>
    static void Graveside(GameObject board, MachineDefinition machine, GravesDefinition graves)
    {
        for (var side = 0; side < 2; side++)
        {
            var hand = graves.hands[side % graves.hands.Length];
            var x = (side == 0 ? -1f : 1f) * GravesideX;
            var grave = UiKit.Picture("Grave", board, machine.SpriteName("grave_open"), new Vector2(x, GravesideY));
            grave.gameObject.SetAsFirstSibling();
            UiKit.Picture("Hand", grave.gameObject, machine.SpriteName(hand.sprite), GravesOverlay.HandPosition);
            UiKit.Picture("Rim", grave.gameObject, machine.SpriteName("grave_lip"));
        }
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
