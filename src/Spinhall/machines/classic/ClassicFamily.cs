using System.Numerics;
using Spinhall.State.Loading;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Classic;

/// <summary>
/// What the classic family adds to the machine room, the same for all six: its classes in their roles, the
/// multiplied free-game page, the card gamble, the award alert with its board and the shine that sweeps the
/// cabinet. A machine's own classes come in as type arguments, so each machine is one row.
/// </summary>
public static class ClassicFamily
{
    /// <summary>The cabinet the shine sweeps across.</summary>
    static readonly Vector2 CabinetSize = new(1400f, 780f);
    /// <summary>The shine leans a little, as light off curved glass does.</summary>
    const float ShineTilt = -6f;

    /// <summary>A classic machine's row: its scene, its title, and its own classes in the family's roles.</summary>
    public static MachineRow Row<TReels, TSymbol, TTop, TBottom, TFreeGames, TBackground, TBlock, TAlert, TGamble, TLoading>(string scene,
        string title)
        where TReels : CSPXReels, new()
        where TSymbol : CSPXSymbol, new()
        where TTop : CSPXTopPanel, new()
        where TBottom : CSPXBottomPanel, new()
        where TFreeGames : CSPXFreeGamePanel, new()
        where TBackground : CSPXFreeGameInterface, new()
        where TBlock : CSPXBlock, new()
        where TAlert : CSPXWinAlert, new()
        where TGamble : CSPXGamble, new()
        where TLoading : PXLFLoading, new() => new(scene, title, MachineRoles.Standard with
    {
        reels = go => go.AddComponent<TReels>(),
        symbol = go => go.AddComponent<TSymbol>(),
        topPanel = go => go.AddComponent<TTop>(),
        bottomPanel = go => go.AddComponent<TBottom>(),
        freeGamePanel = (page, machine) => MultipliedFreeGamePage.Build(page, page.AddComponent<TFreeGames>(), machine.SpriteName("multiplier")),
        freeGameBackground = go => go.AddComponent<TBackground>(),
        gamble = go => go.AddComponent<TGamble>(),
        particles = ClassicParticles.all,
        bonus = scene =>
        {
            AddShine(scene, go => go.AddComponent<TBlock>());
            return AddAwardAlert(scene, AlertOverlay.Build<TAlert>(scene.layers[RoomLayer.Alerts], "AwardAlert", AwardTitle, "", scene.topBar.coins.panel));
        },
    }, go => go.AddComponent<TLoading>());

    public const string AwardTitle = "BONUS";
    public const string FreeSpinsCaption = "FREE SPINS";
    public const string ExpandWildCaption = "EXPANDING WILDS";
    /// <summary>Where the board shows the free spins and the multiplier: the caption's line, above the prize.</summary>
    static readonly Vector2 FreeSpinsPosition = new(-170f, 150f);
    static readonly Vector2 MultiplierPosition = new(240f, 148f);
    static readonly TextStyle CountStyle = new(68f, Palette.Cream) { outlineWidth = 5f };
    static readonly TextStyle ItemCaptionStyle = new(40f, Palette.Gold);
    static readonly TextStyle MultiplierStyle = new(54f, Palette.Cream) { outlineWidth = 4f };

    /// <summary>The board of the award: the free spins with their caption, the multiplier on its badge, and an expanding-wild line the classics never show.</summary>
    static TAlert AddAwardAlert<TAlert>(MachineScene scene, AlertOverlay<TAlert> overlay) where TAlert : CSPXWinAlert
    {
        var board = overlay.board.gameObject;
        var reels = (CSPXReels)scene.reels;

        var freeSpins = UiKit.Node("FreeSpins", board, FreeSpinsPosition, new Vector2(440f, 90f));
        var count = UiKit.Text("Count", freeSpins, "0", CountStyle, new Vector2(120f, 90f), alignment: TextAlign.Right);
        var caption = UiKit.Text("Caption", freeSpins, FreeSpinsCaption, ItemCaptionStyle, new Vector2(300f, 60f), alignment: TextAlign.Left);
        Layout.Row(Vector2.Zero, 18f, Align.Center, count.gameObject, caption.gameObject);

        var multiplier = UiKit.Picture("Multiplier", board, scene.machine.SpriteName("multiplier"), MultiplierPosition, 1.05f).gameObject;
        var multiplierLabel = UiKit.Text("Value", multiplier, "X0", MultiplierStyle, new Vector2(120f, 70f));
        var expandWild = UiKit.Text("ExpandWild", board, ExpandWildCaption, ItemCaptionStyle, new Vector2(600f, 60f), FreeSpinsPosition with { X = 0f }).gameObject;

        var boardScript = board.AddComponent<PXLFBGAlertBoard>();
        boardScript.freeSpinsItem = freeSpins;
        boardScript.freeSpinsLabel = count;
        boardScript.multiplierItem = multiplier;
        boardScript.multiplierLabel = multiplierLabel;
        boardScript.expandWildItem = expandWild;

        var alert = overlay.alert;
        alert.boardScript = boardScript;
        alert.reels = reels;
        alert.Reset();
        reels.alert = alert;
        return alert;
    }

    /// <summary>A masked block over the cabinet, its shine starting just above it.</summary>
    static void AddShine(MachineScene scene, Func<GameObject, CSPXBlock> addBlock)
    {
        var block = UiKit.Node("Shine", scene.reelsArea.root, Vector2.Zero, CabinetSize);
        block.AddComponent<RectMask>();
        var blick = UiKit.Picture("Blick", block, scene.machine.SpriteName("shine"), new Vector2(0f, CabinetSize.Y / 2f + CSPXBlock.Overshoot));
        blick.raycastTarget = false;
        blick.rectTransform.localRotationZ = ShineTilt;
        addBlock(block).blick = blick.gameObject;
    }
}
