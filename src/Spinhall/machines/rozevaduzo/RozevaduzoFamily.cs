using System.Globalization;
using System.Numerics;
using Spinhall.Gamble;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Rozevaduzo;

/// <summary>
/// Rozevaduzo: the room with the family's own reels, symbols and panels, the card gamble, and over it the graves
/// bonus with its start and win alerts; the top bar has a settings button beside the paytable's.
/// </summary>
public static class RozevaduzoFamily
{
    public const string Title = "ROZEVADUZO";
    /// <summary>Each payline's frame picture, by line number.</summary>
    public const string FramePicture = "frame_{0:00}";

    static readonly Vector2 BoardItemSize = new(380f, 70f);
    static readonly Vector2 BoardValueSize = new(90f, 60f);
    static readonly Vector2 BoardCaptionSize = new(190f, 40f);
    const float BoardItemGap = 10f;
    /// <summary>The row of the free spins and the multiplier, centred on what it shows.</summary>
    static readonly Vector2 BoardRowPosition = new(0f, -48f);
    const float BoardRowGap = 30f;
    const float BoardIconScale = 0.46f;
    const float GravesideX = 640f;
    const float GravesideY = -205f;
    static readonly Vector2 FreeGameMultiplierPosition = new(0f, 6f);
    const float FreeGameMultiplierScale = 0.8f;
    static readonly TextStyle FreeGameMultiplierStyle = TextStyles.Counter with { size = 58f };

    public static readonly MachineRoles roles = MachineRoles.Standard with
    {
        reels = go => go.AddComponent<PXZLReel>(),
        symbol = go => go.AddComponent<PXZLSymbol>(),
        topPanel = go => go.AddComponent<PXZLTopPanel>(),
        bottomPanel = go => go.AddComponent<PXZLBottomPanel>(),
        freeGamePanel = MultipliedFreeGamePage,
        gamble = go => go.AddComponent<PXZLGamble>(),
        bonus = BuildBonus,
        checkBonus = machine => GravesDefinition.Of(machine),
    };

    public static readonly MachineRow row = new(SceneNames.Rozevaduzo, Title, roles, go => go.AddComponent<PXZLLoading>());

    /// <summary>The free-game page with the multiplier every win counts at, on the orb between its two counters.</summary>
    static PXFreeGamePanel MultipliedFreeGamePage(GameObject page, MachineDefinition machine)
    {
        var panel = page.AddComponent<PXZLFreeGamePanel>();
        var orb = UiKit.Picture("Multiplier", page, machine.SpriteName("reward_multiplier"), FreeGameMultiplierPosition, FreeGameMultiplierScale).gameObject;
        panel.multiplierLabel = UiKit.Text("Value", orb, "X1", FreeGameMultiplierStyle, new Vector2(160f, 90f));
        panel.multiplierItem = orb;
        panel.muliplierEnable = true;
        return panel;
    }

    /// <summary>The graves overlay on the field between the bars, and its alerts on the bonus layer under the room's own.</summary>
    static Component BuildBonus(MachineScene scene)
    {
        var machine = scene.machine;
        var reels = (PXZLReel)scene.reels;
        reels.paylineFrames = Enumerable.Range(1, machine.paylines.Length)
            .Select(n => Services.sprites.Get(machine.SpriteName(string.Format(CultureInfo.InvariantCulture, FramePicture, n))))
            .ToList();

        var graves = GravesDefinition.Of(machine);
        // The sign waits behind the top bar, whose coins stay in view while the field covers the bottom bar.
        var overlay = GravesOverlay.Build(scene.layers[RoomLayer.Field], machine, graves);
        var alerts = scene.layers[RoomLayer.Bonus];

        var start = AlertOverlay.Build<PXZLBGStartAlert>(alerts, "GravesStartAlert", "GRAVES BONUS", "GRAVES TO OPEN", null, "START");
        start.alert.graveCountLabel = start.reward;
        start.alert.bonusGame = overlay.bonusGame;
        start.alert.reels = reels;
        reels.alert = start.alert;
        Graveside(start.root, machine, graves);

        var win = AlertOverlay.Build<PXZLBGWinAlert>(alerts, "GravesWinAlert", "GRAVES BONUS", "YOU WON", scene.topBar.coins.panel);
        win.alert.bonusGame = overlay.bonusGame;
        win.alert.reels = reels;
        win.alert.boardScript = RewardBoard(win.board.gameObject, machine);
        overlay.bonusGame.alert = win.alert;
        Graveside(win.root, machine, graves);

        // The room's info button opens the paytable already; the panel holds it too, as the themed panels do.
        var top = (PXZLTopPanel)scene.topBar.panel;
        top.info = scene.paytable.info;
        // The room builds its settings panel after the bonus, over everything; the button finds it when pressed.
        var settings = scene.topBar.AddIconButton("Settings", "shared/icon_gear");
        settings.onClick.AddListener(() =>
        {
            top.settings = scene.settings.settings;
            top.OnSettings();
        });

        var parts = scene.gameObject.AddComponent<GravesScene>();
        parts.overlay = overlay;
        parts.start = start;
        parts.win = win;
        parts.settingsButton = settings;
        return overlay.bonusGame;
    }

    /// <summary>The win alert's board under the coins: the free spins and the multiplier the free games will play.</summary>
    static PXLFBGAlertBoard RewardBoard(GameObject panel, MachineDefinition machine)
    {
        var board = panel.AddComponent<PXLFBGAlertBoard>();
        board.rowGap = BoardRowGap;
        (GameObject item, Label label) Item(string name, string icon, string caption, Vector2 position)
        {
            var item = UiKit.Node(name, panel, position, BoardItemSize);
            var picture = UiKit.Picture("Icon", item, machine.SpriteName(icon), scale: BoardIconScale);
            var value = UiKit.Text("Value", item, "", TextStyles.Value, BoardValueSize, alignment: TextAlign.Left);
            var words = UiKit.Text("Caption", item, caption, TextStyles.Caption, BoardCaptionSize, alignment: TextAlign.Left);
            Layout.Row(new Vector2(-BoardItemSize.X / 2f, 0f), BoardItemGap, Align.Start, picture.gameObject, value.gameObject, words.gameObject);
            return (item, value);
        }
        (board.freeSpinsItem, board.freeSpinsLabel) = Item("FreeSpins", "reward_freespins", "FREE SPINS", BoardRowPosition);
        (board.multiplierItem, board.multiplierLabel) = Item("Multiplier", "reward_multiplier", "MULTIPLIER", BoardRowPosition);
        board.Clear();
        return board;
    }

    /// <summary>
    /// Opened graves beside the alert's board, a hand risen from each, so the alert belongs to the graveyard. They
    /// stand in the alert's content, outside the area the board slides in, and show and fade with the alert.
    /// </summary>
    static void Graveside(GameObject alert, MachineDefinition machine, GravesDefinition graves)
    {
        var content = alert.Find(AlertOverlay.ContentName) ?? throw new InvalidOperationException($"{alert.path} has no content.");
        for (var side = 0; side < 2; side++)
        {
            var hand = graves.hands[side % graves.hands.Length];
            var x = (side == 0 ? -1f : 1f) * GravesideX;
            var grave = UiKit.Picture("Grave", content, machine.SpriteName("grave_open"), new Vector2(x, GravesideY));
            UiKit.Picture("Hand", grave.gameObject, machine.SpriteName(hand.sprite), GravesOverlay.HandPosition);
            UiKit.Picture("Rim", grave.gameObject, machine.SpriteName("grave_lip"));
        }
    }
}

/// <summary>Rozevaduzo's own parts of its scene, by name, for its previews and tests.</summary>
public sealed class GravesScene : Component
{
    public GravesOverlay overlay = null!;
    public AlertOverlay<PXZLBGStartAlert> start = null!;
    public AlertOverlay<PXZLBGWinAlert> win = null!;
    public Button settingsButton = null!;

    public PXZLBonusGame bonusGame => overlay.bonusGame;
}
