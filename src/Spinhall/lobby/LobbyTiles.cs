using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Kit;

namespace Spinhall.Lobby;

/// <summary>
/// The lobby's row of machine tiles: every machine of the hall in its order (out of order, naming the file and field,
/// while its data or art is damaged), the coming-soon tile last, and the arrows that page through them.
/// </summary>
public static class LobbyTiles
{
    static readonly Vector2 ThemesPosition = new(0f, 178f);
    static readonly Vector2 ThemesSize = new(1600f, 480f);
    const float TileScale = 0.86f;
    const float TilePitch = 400f;
    const int TilesInView = 4;
    const float ArrowX = 872f;
    /// <summary>The tile's name plate: 336 × 70 at (32, 392) of the 400 × 500 tile.</summary>
    static readonly Vector2 PlatePosition = new(0f, -177f);
    static readonly Vector2 PlateSize = new(320f, 64f);
    /// <summary>The tile's visual centre sits 2 px above its picture's.</summary>
    static readonly Vector2 HighlightPosition = new(0f, 2f);
    static readonly TextStyle TileTitleStyle = new(34f, Palette.PaleGold);
    static readonly TextStyle BannerStyle = new(40f, Palette.Cream) { outlineWidth = 4f };
    static readonly TextStyle ReasonStyle = new(26f, Palette.Cream) { bold = false };
    const string OutOfOrder = "OUT OF ORDER";
    public const string FreeGamesWaiting = "FREE GAMES WAITING";
    public const string BonusWaiting = "BONUS WAITING";
    /// <summary>Across the top of the tile's picture, clear of the name plate.</summary>
    static readonly Vector2 WaitingPosition = new(0f, 150f);
    static readonly Vector2 WaitingSize = new(360f, 64f);
    /// <summary>On an out-of-order tile, higher, clear of the slanted banner.</summary>
    static readonly Vector2 KeptPosition = new(0f, 196f);
    static readonly TextStyle WaitingStyle = new(30f, Palette.Gold) { outlineWidth = 3f };
    /// <summary>High on the tile, leaving room under it for the reason.</summary>
    static readonly Vector2 BannerPosition = new(0f, 80f);
    static readonly Vector2 ReasonPosition = new(0f, -78f);
    static readonly Vector2 ReasonSize = new(360f, 136f);
    const float ReasonLineHeight = 32f;
    const int ReasonLines = 4;

    /// <param name="root">The layer the row and its arrows stand on.</param>
    public static void Build(GameObject root, LobbyScene scene, Hall hall)
    {
        var view = UiKit.Node("Themes", root, ThemesPosition, ThemesSize);
        var content = UiKit.Node("Content", view, Vector2.Zero, ThemesSize);
        var group = content.AddComponent<ToggleGroup>();
        var lobby = scene.lobby;
        lobby.themesContent = content.rectTransform;

        var datas = new List<PXGameBackData>();
        var index = 0;
        foreach (var machine in hall.machines)
        {
            var at = new Vector2(TileX(index++), 0f);
            if (SceneManager.Unavailable(machine.scene) is { } reason)
            {
                var tile = ComingSoonTile(content, "lobby/tile_" + machine.artName, machine.title, at, lobby, outOfOrder: true);
                scene.outOfOrder[machine.scene] = ReasonBoard(tile.gameObject, reason);
                if (KeptWaiting(tile.gameObject, machine.scene) is { } kept) scene.waitingOutOfOrder[machine.scene] = kept;
                continue;
            }
            var data = new PXGameBackData { sceneName = machine.scene, sprite = Services.sprites.Get("lobby/tile_" + machine.artName) };
            datas.Add(data);
            scene.tiles.Add(MachineTile(content, data, machine.title, at, group, lobby));
        }
        var soon = ComingSoonTile(content, "lobby/tile_coming_soon", "COMING SOON", new Vector2(TileX(index++), 0f), lobby, outOfOrder: false);
        scene.comingSoon = soon;

        var pager = view.AddComponent<PagedScrollView>();
        pager.content = content.rectTransform;
        pager.pageWidth = TilePitch;
        pager.pageCount = Math.Max(1, index - TilesInView + 1);
        scene.themes = pager;
        lobby.themes = pager;
        lobby.tilesInView = TilesInView;
        Arrow(root, "Previous", "shared/button_page_left", -ArrowX, pager, -TilesInView);
        Arrow(root, "Next", "shared/button_page_right", ArrowX, pager, TilesInView);

        var holder = view.AddComponent<PXLobbyScrollView>();
        holder.scenes = [.. datas];
        holder.comingSoon = soon.gameObject;
    }

    static float TileX(int index) => (index - (TilesInView - 1) / 2f) * TilePitch;

    /// <summary>A machine's tile: its picture to press, its name on the plate and the glow of the machine last played.</summary>
    static PXGameBack MachineTile(GameObject content, PXGameBackData data, string title, Vector2 at, ToggleGroup group, PXGameLobby lobby)
    {
        var tile = UiKit.Node("Tile_" + data.sceneName, content, at, data.sprite!.nativeSize);
        UiKit.Scale(tile, TileScale);
        var picture = UiKit.Node("Picture", tile, Vector2.Zero).AddComponent<Image>();
        // Laid over the picture's frame, so the machine last played stands out.
        var highlight = UiKit.Picture("Selected", tile, "lobby/tile_selected", HighlightPosition);
        Tween.Alpha(highlight.gameObject, 0.55f, 0.9f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);
        var play = UiKit.AddButton(picture.gameObject);
        play.colors = play.colors with { highlightedColor = new Color(1.08f, 1.08f, 1.08f, 1f) };
        UiKit.Text("Title", tile, title, TileTitleStyle, PlateSize, PlatePosition).shrinkToFit = true;

        // Marks the machine last played; the picture is what the player presses, and its press sets the mark.
        var toggle = tile.AddComponent<Toggle>();
        toggle.interactable = false;
        toggle.graphic = highlight;
        toggle.group = group;
        var back = tile.AddComponent<PXGameBack>();
        (back.freeGamesWaiting, back.waitingText) = WaitingRibbon(tile, WaitingPosition);
        back.data = data;
        back.image = picture;
        back.playButton = play;
        toggle.onValueChanged.AddListener(_ => lobby.OnPlay(tile));
        play.onClick.AddListener(() => lobby.OnTile(back));
        return back;
    }

    /// <summary>The ribbon that tells the player a bonus or free games wait on the machine; hidden until its tile finds some owed.</summary>
    static (GameObject ribbon, Label text) WaitingRibbon(GameObject tile, Vector2 position)
    {
        var ribbon = UiKit.Picture("FreeGamesWaiting", tile, "shared/label_box_wide", position);
        ribbon.rectTransform.size = WaitingSize;
        var text = UiKit.Text("Text", ribbon.gameObject, FreeGamesWaiting, WaitingStyle, WaitingSize - new Vector2(24f, 8f));
        text.shrinkToFit = true;
        ribbon.gameObject.SetActive(false);
        return (ribbon.gameObject, text);
    }

    /// <summary>
    /// A bonus or free games owed on a machine that cannot open stay owed, unplayed and unpaid, until it opens again:
    /// its tile says so under the out-of-order banner, and the log once a run.
    /// </summary>
    static Label? KeptWaiting(GameObject tile, string machine)
    {
        if (PXGameBack.WaitingOn(machine) is not { } waiting) return null;
        var (ribbon, text) = WaitingRibbon(tile, KeptPosition);
        text.text = waiting;
        ribbon.SetActive(true);
        var what = waiting == BonusWaiting ? "a bonus" : "free games";
        if ((ToldKept.value ??= []).Add((machine, waiting)))
            Services.log.Write($"{machine} cannot open; what is owed on it from earlier ({what}) is kept, unplayed and unpaid, until it opens again.");
        return text;
    }

    /// <summary>The waiting already told of in the log this run, by machine.</summary>
    static readonly EngineLocal<HashSet<(string machine, string waiting)>> ToldKept = new();

    /// <summary>
    /// A tile that opens nothing: the coming-soon tile, or a machine whose data or art is damaged, its picture dimmed
    /// under the out-of-order banner.
    /// </summary>
    static Button ComingSoonTile(GameObject content, string sprite, string title, Vector2 at, PXGameLobby lobby, bool outOfOrder)
    {
        var picture = UiKit.Picture("ComingSoon", content, sprite, at, TileScale);
        picture.raycastTarget = true;
        var button = UiKit.AddButton(picture.gameObject);
        button.onClick.AddListener(lobby.OnComingSoon);
        UiKit.Text("Title", picture.gameObject, title, TileTitleStyle, PlateSize, PlatePosition).shrinkToFit = true;
        if (!outOfOrder) return button;
        picture.color = new Color(0.45f, 0.42f, 0.55f, 1f);
        var board = UiKit.Picture("Banner", picture.gameObject, "shared/label_box_wide", BannerPosition);
        UiKit.Text("Text", board.gameObject, OutOfOrder, BannerStyle, new Vector2(380f, 70f));
        board.rectTransform.localRotationZ = 12f;
        return button;
    }

    /// <summary>The file and the field at fault, on a dark board under the tile's banner, in as many lines as it takes.</summary>
    static Label[] ReasonBoard(GameObject tile, string reason)
    {
        var board = UiKit.Picture("Reason", tile, "shared/label_box_wide", ReasonPosition);
        board.rectTransform.size = ReasonSize;
        board.color = new Color(0.1f, 0.06f, 0.14f, 0.85f);
        var lines = UiKit.WrapLines(reason, ReasonStyle, ReasonSize.X - 24f, ReasonLines);
        var top = (lines.Count - 1) * ReasonLineHeight / 2f;
        return lines.Select((line, i) =>
        {
            var label = UiKit.Text("Line", board.gameObject, line, ReasonStyle, new Vector2(ReasonSize.X - 24f, ReasonLineHeight), new Vector2(0f, top - i * ReasonLineHeight));
            label.shrinkToFit = true;
            return label;
        }).ToArray();
    }

    static void Arrow(GameObject root, string name, string look, float x, PagedScrollView pager, int step)
    {
        var arrow = UiKit.Button(name, root, look, new Vector2(x, ThemesPosition.Y));
        arrow.onClick.AddListener(() => pager.GoToPage(Math.Clamp(pager.currentPage + step, 0, pager.pageCount - 1)));
    }
}
