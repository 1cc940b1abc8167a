using System.Globalization;
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;
using Spinhall.Store;

namespace Spinhall.Lobby;

/// <summary>
/// Builds the lobby: the hall, the top bar with the coin bank and the store, the row of machine tiles (every machine
/// of the hall, out of order while its data or art is damaged, and the coming-soon tile), the
/// daily reward, and on the bottom console the present and the wheel button, with the wheel over it all.
/// </summary>
public static class LobbyRoom
{
    public const string RootName = "Lobby";
    public const string Title = "SPINHALL";

    /// <summary>Coins paid by each present.</summary>
    public const float PresentReward = 2500f;
    /// <summary>The daily rewards of a week, rising; the cycle starts again after the last.</summary>
    public static readonly float[] DailyRewards = [1000f, 1500f, 2000f, 3000f, 4000f, 5000f, 10000f];

    public static readonly string[] ArtFolders = ["shared", "lobby", StoreOverlay.ArtFolder];

    static readonly Vector2 ReferenceSize = new(1920f, 1080f);
    static readonly Vector2 TopBarPosition = new(0f, 480f);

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

    static readonly Vector2 DaysPosition = new(-143f, -178f);
    const float DayScale = 0.66f;
    const float DayPitch = 142f;
    static readonly Vector2 CollectPosition = new(500f, -196f);
    static readonly Vector2 DailyCaptionPosition = new(500f, -120f);
    /// <summary>The day's band (y 28 … 64) and amount strip (148 × 44 at (26, 176)) of the 200 × 250 day.</summary>
    static readonly Vector2 DayBandPosition = new(0f, 79f);
    static readonly Vector2 DayAmountPosition = new(0f, -73f);

    static readonly Vector2 BottomPosition = new(0f, -430f);
    static readonly Vector2 PresentPosition = new(0f, -392f);
    const float PresentScale = 0.72f;
    static readonly Vector2 PresentBarPosition = new(0f, -508f);
    static readonly Vector2 WheelButtonPosition = new(720f, -404f);
    static readonly Vector2 WheelBadgePosition = new(720f, -482f);
    static readonly Vector2 EmblemPosition = new(-720f, -440f);

    static readonly TextStyle TileTitleStyle = new(34f, Palette.PaleGold);
    static readonly TextStyle BannerStyle = new(40f, Palette.Cream) { outlineWidth = 4f };
    static readonly TextStyle ReasonStyle = new(26f, Palette.Cream) { bold = false };
    const string OutOfOrder = "OUT OF ORDER";
    /// <summary>High on the tile, leaving room under it for the reason.</summary>
    static readonly Vector2 BannerPosition = new(0f, 80f);
    static readonly Vector2 ReasonPosition = new(0f, -78f);
    static readonly Vector2 ReasonSize = new(360f, 136f);
    const float ReasonLineHeight = 32f;
    const int ReasonLines = 4;
    static readonly TextStyle DayStyle = new(30f, Palette.Cream);
    static readonly TextStyle DayAmountStyle = new(30f, Palette.BrightGold);
    static readonly TextStyle CaptionStyle = new(34f, Palette.Gold);
    static readonly TextStyle CountdownStyle = new(28f, Palette.Cream) { outlineWidth = 2.5f };
    static readonly TextStyle BadgeStyle = new(30f, Color.white);
    static readonly TextStyle EmblemStyle = new(52f, Palette.PaleGold) { outline = Palette.Plum, outlineWidth = 3f };

    public static LobbyScene Build(Hall hall)
    {
        var root = UiKit.Node(RootName, null, Vector2.Zero, ReferenceSize);
        UiKit.Picture("Background", root, "lobby/background");
        ParticlePresets.Twinkles.AddTo(UiKit.Node("Sparkles", root, new Vector2(0f, 330f)));
        root.AddComponent<ThemeMusic>().music = GameSounds.LobbyMusic;

        var topBar = TopBar.Build(root, TopBarPosition, Title, go => go.AddComponent<PXTopPanel>(), lobbyScene: null);
        var coins = topBar.coins.panel;
        // Each machine fills the bar along its own curve, so the lobby names the level rather than a share of it.
        topBar.experience.percent.text = "LEVEL " + PXGameSettings.instance.level.ToString(CultureInfo.CurrentCulture);

        var scene = root.AddComponent<LobbyScene>();
        var lobby = root.AddComponent<PXGameLobby>();
        scene.lobby = lobby;
        scene.topBar = topBar;
        BuildThemes(root, scene, hall);
        scene.dailyReward = BuildDailyReward(root, coins);

        var bottom = UiKit.Picture("Bottom", root, "lobby/bottombar", BottomPosition).gameObject;
        bottom.AddComponent<PXLobbyBottom>();
        var emblem = UiKit.Picture("Emblem", root, "shared/emblem", EmblemPosition, 0.5f);
        UiKit.Text("Name", emblem.gameObject, "Spinhall", EmblemStyle, new Vector2(520f, 120f), new Vector2(0f, -34f));
        scene.present = BuildPresent(root, coins);
        scene.wheelButton = BuildWheelButton(root, lobby);

        scene.wheel = WheelPanel.Build(root, coins);
        lobby.wheel = scene.wheel.wheel;
        // Over everything, the wheel too: the player opens them, and they take every press until closed.
        scene.store = StoreOverlay.Build(root, topBar);
        scene.history = HistoryOverlay.Build(root, topBar, hall);
        scene.settings = SettingsMenu.Build(root, topBar);
        scene.playOptions = PlayOptionsPage.AddTo(scene.settings);
        scene.realityCheck = RealityCheckOverlay.Build(root, scene.history);
        scene.leaveHall = lobby.leaveHall = LeaveHallScreen.Build(root);
        return scene;
    }

    // ---- machine tiles ------------------------------------------------------------------------------------

    static void BuildThemes(GameObject root, LobbyScene scene, Hall hall)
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
        back.data = data;
        back.image = picture;
        back.playButton = play;
        toggle.onValueChanged.AddListener(_ => lobby.OnPlay(tile));
        play.onClick.AddListener(() => lobby.OnTile(back));
        return back;
    }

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

    // ---- gifts --------------------------------------------------------------------------------------------

    /// <summary>The row of day rewards with its caption and Collect, paying into <paramref name="coins"/>.</summary>
    public static PXLobbyDailyReward BuildDailyReward(GameObject root, PXBankCoinPanel coins)
    {
        var row = UiKit.Node("DailyReward", root, DaysPosition);
        var group = row.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        var days = new PXLobbyDayReward[DailyRewards.Length];
        for (var d = 0; d < days.Length; d++)
        {
            var tile = UiKit.Picture("Day", row, "lobby/day_normal", new Vector2((d - (days.Length - 1) / 2f) * DayPitch, 0f), DayScale).gameObject;
            var today = UiKit.Picture("Today", tile, "lobby/day_today");
            UiKit.Text("Day", tile, "DAY " + (d + 1).ToString(CultureInfo.CurrentCulture), DayStyle, new Vector2(180f, 40f), DayBandPosition);
            var amount = UiKit.Text("Amount", tile, "", DayAmountStyle, new Vector2(150f, 44f), DayAmountPosition);
            amount.shrinkToFit = true;
            var collected = UiKit.Picture("Collected", tile, "lobby/day_collected").gameObject;
            UiKit.Picture("Check", collected, "lobby/day_check");
            // Under the day's words, which still read over the greyed day.
            collected.SetSiblingIndex(today.gameObject.GetSiblingIndex() + 1);
            collected.SetActive(false);
            var toggle = tile.AddComponent<Toggle>();
            toggle.interactable = false;
            toggle.graphic = today;
            toggle.group = group;
            var day = tile.AddComponent<PXLobbyDayReward>();
            day.rewardLabel = amount;
            day.reward = DailyRewards[d];
            day.collectedMark = collected;
            days[d] = day;
        }
        UiKit.Text("Caption", root, "DAILY BONUS", CaptionStyle, new Vector2(300f, 44f), DailyCaptionPosition);
        var collect = UiKit.TextButton("Collect", root, "shared/button_collect", "COLLECT", TextStyles.Button, new Vector2(300f, 76f), CollectPosition, 0.72f);
        collect.interactable = false;
        var daily = row.AddComponent<PXLobbyDailyReward>();
        daily.collect = collect;
        daily.days = days;
        daily.coinPanel = coins;
        return daily;
    }

    static PXLobbyPresent BuildPresent(GameObject root, PXBankCoinPanel coins)
    {
        var spot = UiKit.Node("Present", root, PresentPosition, new Vector2(260f, 260f));
        UiKit.Scale(spot, PresentScale);
        var glow = UiKit.Picture("Glow", spot, "shared/glow");
        glow.color = Palette.Amber;
        var waiting = UiKit.Picture("Waiting", spot, "lobby/present");
        waiting.color = Color.white.WithAlpha(0.28f);

        var frame = UiKit.Picture("Bar", root, "lobby/present_bar_frame", PresentBarPosition).gameObject;
        var fill = UiKit.Picture("Fill", frame, "lobby/present_bar_fill");
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var countdown = UiKit.Text("Countdown", frame, "", CountdownStyle, new Vector2(280f, 40f));
        var offer = UiKit.Text("Offer", frame, "FREE GIFT!", CountdownStyle with { color = Palette.BrightGold }, new Vector2(280f, 40f));
        offer.gameObject.SetActive(false);
        Tween.Scale(offer.gameObject, new Vector3(1.12f, 1.12f, 1f), 0.6f).SetEase(Ease.InOutSine).SetPingPong().SetRepeat(-1);

        var present = spot.AddComponent<PXLobbyPresent>();
        present.present = new Template("PresentBox", PresentBox);
        present.bar = fill;
        present.timerLabel = countdown;
        present.offer = offer.gameObject;
        present.coinPanel = coins;
        present.reward = PresentReward;
        return present;
    }

    /// <summary>The box to tap, lit from behind; it fades as a whole when tapped.</summary>
    static GameObject PresentBox()
    {
        var box = new GameObject("PresentBox");
        box.rectTransform.size = new Vector2(260f, 260f);
        box.AddComponent<CanvasGroup>();
        var shine = UiKit.Picture("Shine", box, "shared/glow", scale: 0.8f);
        shine.color = Palette.PaleGold.WithAlpha(0.8f);
        var image = box.AddComponent<Image>();
        image.SetSprite("lobby/present");
        var button = UiKit.AddButton(box);
        var script = box.AddComponent<PXLobbyPresentBox>();
        button.onClick.AddListener(script.OnPresent);
        return box;
    }

    static PXLobbyWheel BuildWheelButton(GameObject root, PXGameLobby lobby)
    {
        var button = UiKit.Node("WheelButton", root, WheelButtonPosition);
        UiKit.Scale(button, 0.8f);
        var image = button.AddComponent<Image>();
        image.SetSprite("lobby/button_wheel", nativeSize: true);
        var press = UiKit.AddButton(button);
        press.colors = press.colors with { disabledColor = new Color(0.6f, 0.6f, 0.6f, 1f) };
        press.onClick.AddListener(lobby.OnWheel);

        var board = UiKit.Picture("TimerBoard", root, "lobby/timer_board", WheelBadgePosition, 0.9f);
        var countdown = UiKit.Text("Countdown", board.gameObject, "", CountdownStyle, new Vector2(200f, 50f));
        var badge = UiKit.Picture("SpinIt", root, "lobby/spin_it", WheelBadgePosition, 0.9f);
        UiKit.Text("Text", badge.gameObject, "SPIN IT", BadgeStyle, new Vector2(140f, 50f), new Vector2(0f, 2f));

        var wheel = button.AddComponent<PXLobbyWheel>();
        wheel.spinIt = badge;
        wheel.timerBoard = board;
        wheel.timerLabel = countdown;
        return wheel;
    }
}
