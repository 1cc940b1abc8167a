using System.Numerics;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Effects;
using Spinhall.Scenes.Kit;

namespace Spinhall.Scenes.Parts;

/// <summary>
/// An alert overlay over a whole screen: the dimming layer, light rays behind the title plate on its unrolling
/// ribbon, and the board with its caption, its reward and its buttons, hidden until the alert appears. Every alert
/// of the game is built by <see cref="AlertOverlay.Build{T}"/> and differs only in its class, its texts and what a
/// screen adds to it. Build it last under the screen's root, so that it draws over everything and catches every
/// press while it shows.
/// </summary>
public sealed class AlertOverlay<T> where T : PXAlert
{
    public required T alert { get; init; }
    public required GameObject root { get; init; }
    /// <summary>The title's container; the plate slides up into it, and a screen may add pieces around the plate.</summary>
    public required GameObject titleArea { get; init; }
    public required Image titlePlate { get; init; }
    public required Label title { get; init; }
    /// <summary>The board that slides down; its "Layout" holds the buttons.</summary>
    public required Image board { get; init; }
    public required Label caption { get; init; }
    public required Label reward { get; init; }
    public required Button collect { get; init; }
    /// <summary>Reward alerts only: Double, and Share, which takes its place once the reward has doubled.</summary>
    public required Button? doubling { get; init; }
    public required Button? share { get; init; }
}

public static class AlertOverlay
{
    /// <summary>Everything of an alert but its dimming: a screen may add pieces of its own here.</summary>
    public const string ContentName = "Content";

    static readonly Vector2 BoardPosition = new(0f, -165f);
    static readonly Vector2 BoardSize = new(960f, 470f);
    static readonly Vector2 RibbonPosition = new(0f, 165f);
    static readonly Vector2 RibbonSize = new(1240f, 170f);
    static readonly Vector2 TitleAreaPosition = new(0f, 340f);
    /// <summary>From the ribbon's lower edge to above the screen: room for the level-up star and its burst.</summary>
    static readonly Vector2 TitleAreaSize = new(1240f, 520f);
    static readonly Vector2 PlatePosition = new(0f, -125f);
    /// <summary>The plate's dark field, where the title is written, lies 25 px below the picture's middle.</summary>
    static readonly Vector2 TitleTextPosition = new(0f, -23f);
    static readonly Vector2 LightPosition = new(0f, -135f);
    static readonly Vector2 CaptionPosition = new(0f, 150f);
    static readonly Vector2 RewardPosition = new(0f, 45f);
    static readonly Vector2 ButtonsPosition = new(0f, -138f);
    const float ButtonGap = 40f;
    const float RaysTurnSeconds = 40f;
    const float LevelStarY = 185f;

    static readonly TextStyle TitleStyle = new(72f, Palette.Gold) { outlineWidth = 5f };
    static readonly TextStyle CaptionStyle = new(46f, Palette.Gold);
    static readonly TextStyle RewardStyle = new(92f, Palette.Cream) { outlineWidth = 5f };
    static readonly TextStyle ButtonStyle = TextStyles.Button with { size = 44f };
    static readonly TextStyle LevelStyle = new(96f, Palette.Cream) { outlineWidth = 6f };

    /// <summary>
    /// An alert of class <typeparamref name="T"/> named <paramref name="name"/> under <paramref name="parent"/>.
    /// Reward alerts count their reward on the board, pay it into <paramref name="bank"/> and offer Double, with
    /// Share in its place; other alerts offer only Collect.
    /// </summary>
    public static AlertOverlay<T> Build<T>(GameObject parent, string name, string title, string caption, PXBankCoinPanel? bank,
        string collectText = "COLLECT") where T : PXAlert, new()
    {
        var (root, _, canvas) = UiKit.Overlay(name, parent);
        canvas.alpha = 0f;

        var content = UiKit.Node(ContentName, root, Vector2.Zero, UiKit.ScreenSize);
        var inner = content.AddComponent<CanvasGroup>();

        var ribbon = BuildRibbon(content);
        // The title and the board wait outside their masked areas and slide into them: the title rises out of the
        // ribbon, the board drops out of it.
        var titleArea = UiKit.Node("TitleArea", content, TitleAreaPosition, TitleAreaSize);
        titleArea.AddComponent<RectMask>();
        // No wider than the board, so that where the area cuts them off is always behind the board.
        var rays = UiKit.Picture("Rays", titleArea, "shared/alert_rays", LightPosition, 0.85f);
        rays.color = Color.white.WithAlpha(0.55f);
        Tween.RotateZ(rays.gameObject, -360f, RaysTurnSeconds).SetRepeat(-1);
        var glow = UiKit.Picture("Glow", titleArea, "shared/glow", LightPosition);
        glow.rectTransform.localScale = new Vector3(1.5f, 0.9f, 1f);
        glow.color = Color.white.WithAlpha(0.6f);
        var plate = UiKit.Picture("Title", titleArea, "shared/alert_title_plate", PlatePosition);
        plate.gameObject.AddComponent<PXGlowAnimation>().duration = 1.2f;
        var titleText = UiKit.Text("Text", plate.gameObject, title, TitleStyle, new Vector2(600f, 100f), TitleTextPosition);

        var boardArea = UiKit.Node("Board", content, BoardPosition, BoardSize);
        boardArea.AddComponent<RectMask>();
        var board = UiKit.Picture("Panel", boardArea, "shared/alert_board");
        var captionLabel = UiKit.Text("Caption", board.gameObject, caption, CaptionStyle, new Vector2(820f, 60f), CaptionPosition);
        UiKit.Picture("Field", board.gameObject, "shared/alert_reward_field", RewardPosition);
        var rewardLabel = UiKit.Text("Reward", board.gameObject, "", RewardStyle, new Vector2(600f, 110f), RewardPosition);

        var layout = UiKit.Node("Layout", board.gameObject, ButtonsPosition);
        var collect = ButtonWithWord("Collect", layout, "shared/button_collect", collectText, null);
        collect.gameObject.AddComponent<FocusStart>();
        Button? doubling = null, share = null;
        if (typeof(PXAlertRewardAnim).IsAssignableFrom(typeof(T)))
        {
            doubling = ButtonWithWord("Double", layout, "shared/button_double", "DOUBLE", "shared/icon_video");
            share = ButtonWithWord("Share", layout, "shared/button_share", "SHARE", "shared/icon_share");
            Layout.Row(Vector2.Zero, ButtonGap, Align.Center, doubling.gameObject, collect.gameObject);
            share.rectTransform.localPosition = doubling.rectTransform.localPosition;
            share.gameObject.SetActive(false);
        }

        var alert = root.AddComponent<T>();
        alert.ribbon = ribbon;
        alert.title = titleArea;
        alert.board = boardArea;
        alert.canvas = canvas;
        alert.innerCanvas = inner;
        alert.fireworks = Fireworks.template;
        collect.onClick.AddListener(alert.CollectButton);
        if (alert is PXAlertRewardAnim rewardAlert)
        {
            rewardAlert.coinPanel = bank;
            rewardAlert.rewardLabel = rewardLabel;
            doubling!.onClick.AddListener(rewardAlert.DoubleButton);
            share!.onClick.AddListener(rewardAlert.ShareButton);
        }
        return new AlertOverlay<T>
        {
            alert = alert, root = root, titleArea = titleArea, titlePlate = plate, title = titleText, board = board,
            caption = captionLabel, reward = rewardLabel, collect = collect, doubling = doubling, share = share,
        };
    }

    /// <summary>The level-up alert: the new level on a big star over the title, and stars that burst out behind it.</summary>
    public static AlertOverlay<PXLevelUpAlert> BuildLevelUp(GameObject parent, PXBankCoinPanel bank)
    {
        var overlay = Build<PXLevelUpAlert>(parent, "LevelUpAlert", "LEVEL UP!", "YOUR REWARD", bank);
        var plateIndex = overlay.titlePlate.gameObject.GetSiblingIndex();
        var burstAt = PlatePosition + new Vector2(0f, LevelStarY);
        var flash = UiKit.Picture("Flash", overlay.titleArea, "shared/alert_flash", burstAt);
        flash.color = Color.white.WithAlpha(0f);
        flash.gameObject.SetSiblingIndex(plateIndex);
        overlay.alert.flash = flash;
        var stars = UiKit.Node(PXLevelUpAlert.StarsName, overlay.titleArea, burstAt);
        stars.SetSiblingIndex(plateIndex + 1);
        // Where the stars come to rest: a fan around the big star, tilted this way and that. Star 0, the one
        // they all burst from, sits behind the big star's middle.
        var places = new (float x, float y, float scale, float turn, string colour)[]
        {
            (0f, 0f, 1f, 0f, "gold"), (-230f, 30f, 0.95f, 18f, "blue"), (230f, 30f, 0.95f, -18f, "blue"),
            (-370f, -30f, 0.7f, 32f, "gold"), (370f, -30f, 0.7f, -32f, "gold"), (-160f, 150f, 0.6f, -14f, "gold"),
            (160f, 150f, 0.6f, 14f, "gold"), (-500f, 40f, 0.5f, 10f, "blue"), (500f, 40f, 0.5f, -10f, "blue"),
        };
        foreach (var (x, y, scale, turn, colour) in places)
        {
            var star = UiKit.Picture("Star", stars, "shared/alert_star_" + colour, new Vector2(x, y), scale);
            star.rectTransform.localRotationZ = turn;
        }
        var levelStar = UiKit.Picture("LevelStar", overlay.titlePlate.gameObject, "shared/alert_levelup_star", new Vector2(0f, LevelStarY), 0.75f);
        overlay.alert.level = UiKit.Text("Level", levelStar.gameObject, "", LevelStyle, new Vector2(200f, 120f), new Vector2(0f, -8f));
        return overlay;
    }

    /// <summary>The ribbon's rectangle unrolls; its ends ride on the rectangle's edges and the band stretches between them.</summary>
    static RectTransform BuildRibbon(GameObject content)
    {
        var node = UiKit.Node("Ribbon", content, RibbonPosition, RibbonSize);
        node.AddComponent<RectMask>();
        var band = UiKit.Picture("Band", node, "shared/alert_ribbon_middle");
        var layout = node.AddComponent<AlertRibbon>();
        layout.left = UiKit.Picture("Left", node, "shared/alert_ribbon_left").rectTransform;
        layout.right = UiKit.Picture("Right", node, "shared/alert_ribbon_right").rectTransform;
        layout.band = band.rectTransform;
        return node.rectTransform;
    }

    /// <summary>A button of the board with its word, and a sign before the word when it has one.</summary>
    static Button ButtonWithWord(string name, GameObject parent, string look, string word, string? sign)
    {
        var button = UiKit.Button(name, parent, look);
        if (sign == null)
        {
            UiKit.Text("Label", button.gameObject, word, ButtonStyle, new Vector2(300f, 76f), new Vector2(0f, 6f));
            return button;
        }
        UiKit.Picture("Icon", button.gameObject, sign, new Vector2(-104f, 6f));
        UiKit.Text("Label", button.gameObject, word, ButtonStyle, new Vector2(220f, 76f), new Vector2(30f, 6f));
        return button;
    }
}
