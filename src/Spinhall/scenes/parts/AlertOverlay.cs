using System.Numerics;
using Spinhall.Engine;
using Spinhall.Lobby;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>The built pieces of an alert overlay, for the screens that add their own content to it.</summary>
public sealed record AlertOverlayParts(
    GameObject root,
    GameObject titleArea,
    GameObject titlePlate,
    Label titleText,
    GameObject panel,
    Label caption,
    Label rewardLabel,
    GameObject layout,
    Button collect,
    Button? doubling,
    Button? share);

/// <summary>
/// Builds an alert overlay over a whole screen: the dimming layer, light rays, the ribbon, the title plate and the
/// board with its buttons, hidden until the alert appears. Every alert of the game is made here and differs only
/// in its class, its texts and what a screen adds to it. Build it last under the screen's root, so that it draws
/// over everything and catches every press while it shows.
/// </summary>
public static class AlertOverlay
{
    public const string TitlePlateName = "Title";
    public const string LayoutName = "Layout";
    public const string CollectName = "Collect";
    public const string DoubleName = "Double";
    public const string ShareName = "Share";

    static readonly Vector2 ScreenSize = new(1920f, 1080f);
    static readonly Vector2 BoardSize = new(960f, 470f);
    const float BoardY = -165f;
    static readonly Vector2 RibbonSize = new(1240f, 170f);
    const float RibbonY = 165f;
    static readonly Vector2 TitleAreaSize = new(1240f, 330f);
    const float TitleAreaY = 215f;
    /// <summary>The plate's dark field, where the title is written, lies 25 px below the picture's middle.</summary>
    const float TitleFieldY = -25f;
    const float ButtonsY = -138f;
    const float ButtonGap = 190f;
    const float RaysTurnSeconds = 40f;
    const float LevelStarY = 185f;

    /// <summary>
    /// An alert of class <typeparamref name="T"/> under <paramref name="parent"/>. Reward alerts get the counting
    /// reward, the coin bank they pay into, and Double with Share in its place; other alerts only Collect.
    /// </summary>
    public static (T alert, AlertOverlayParts parts) Build<T>(GameObject parent, string name, string title, string caption,
        PXBankCoinPanel? bank, string collectText = "COLLECT") where T : PXAlert, new()
    {
        var root = UiKit.Node(name, parent, Vector2.Zero, ScreenSize);
        var dim = root.AddComponent<Image>();
        dim.SetSprite("shared/dim");
        dim.color = new Color(0f, 0f, 0f, 0f);
        var canvas = root.AddComponent<CanvasGroup>();
        canvas.alpha = 0f;
        canvas.interactable = false;
        canvas.blocksRaycasts = false;

        var content = UiKit.Node("Content", root, Vector2.Zero, ScreenSize);
        var inner = content.AddComponent<CanvasGroup>();

        var ribbon = BuildRibbon(content);
        var titleArea = UiKit.Node("TitleArea", content, new Vector2(0f, TitleAreaY), TitleAreaSize);
        var rays = UiKit.Picture("Rays", titleArea, "shared/alert_rays", new Vector2(0f, -10f));
        rays.color = Color.white.WithAlpha(0.55f);
        Tween.RotateZ(rays.gameObject, -360f, RaysTurnSeconds).SetRepeat(-1);
        var glow = UiKit.Picture("Glow", titleArea, "shared/glow", new Vector2(0f, -10f));
        glow.rectTransform.localScale = new Vector3(1.5f, 0.9f, 1f);
        glow.color = Color.white.WithAlpha(0.6f);
        var plate = UiKit.Picture(TitlePlateName, titleArea, "shared/alert_title_plate", Vector2.Zero);
        plate.gameObject.AddComponent<PXGlowAnimation>().duration = 1.2f;
        var titleText = UiKit.Text("Text", plate.gameObject, title, 72f, new Vector2(0f, TitleFieldY + 2f), new Vector2(600f, 100f), UiKit.Gold);
        titleText.outlineWidth = 5f;

        var boardArea = UiKit.Node("Board", content, new Vector2(0f, BoardY), BoardSize);
        var panel = UiKit.Picture("Panel", boardArea, "shared/alert_board", Vector2.Zero).gameObject;
        var captionLabel = UiKit.Text("Caption", panel, caption, 46f, new Vector2(0f, 150f), new Vector2(820f, 60f), UiKit.Gold);
        var field = UiKit.Picture("Field", panel, "shared/alert_reward_field", new Vector2(0f, 45f)).gameObject;
        var rewardLabel = UiKit.Text("Reward", panel, "", 92f, new Vector2(0f, 45f), new Vector2(600f, 110f), UiKit.Cream);
        rewardLabel.outlineWidth = 5f;
        field.SetAsFirstSibling();

        var layout = UiKit.Node(LayoutName, panel, new Vector2(0f, ButtonsY));
        var isReward = typeof(PXAlertRewardAnim).IsAssignableFrom(typeof(T));
        var collect = LabelledButton(CollectName, layout, "shared/button_collect", collectText, null, new Vector2(isReward ? ButtonGap : 0f, 0f));
        Button? doubling = null, share = null;
        if (isReward)
        {
            doubling = LabelledButton(DoubleName, layout, "shared/button_double", "DOUBLE", "shared/icon_video", new Vector2(-ButtonGap, 0f));
            share = LabelledButton(ShareName, layout, "shared/button_share", "SHARE", "shared/icon_share", new Vector2(-ButtonGap, 0f));
            share.gameObject.SetActive(false);
        }

        var alert = root.AddComponent<T>();
        alert.ribbon = ribbon;
        alert.title = titleArea;
        alert.board = boardArea;
        alert.canvas = canvas;
        alert.innerCanvas = inner;
        alert.fireworks = AlertEffects.Fireworks;
        collect.onClick.AddListener(alert.CollectButton);
        if (alert is PXAlertRewardAnim rewardAlert)
        {
            rewardAlert.coinPanel = bank;
            rewardAlert.rewardLabel = rewardLabel;
            doubling!.onClick.AddListener(rewardAlert.DoubleButton);
            share!.onClick.AddListener(rewardAlert.ShareButton);
        }
        return (alert, new AlertOverlayParts(root, titleArea, plate.gameObject, titleText, panel, captionLabel, rewardLabel,
            layout, collect, doubling, share));
    }

    /// <summary>The level-up alert: the new level on a big star over the title, and stars that burst out behind it.</summary>
    public static PXLevelUpAlert BuildLevelUp(GameObject parent, PXBankCoinPanel bank)
    {
        var (alert, parts) = Build<PXLevelUpAlert>(parent, "LevelUpAlert", "LEVEL UP!", "YOUR REWARD", bank);
        var stars = UiKit.Node(PXLevelUpAlert.StarsName, parts.titleArea, new Vector2(0f, LevelStarY));
        stars.SetSiblingIndex(parts.titlePlate.GetSiblingIndex());
        // Where the stars come to rest: a fan around the big star, tilted this way and that. Star 0, the one
        // they all burst from, sits behind the big star's middle.
        var placements = new (float x, float y, float scale, float turn, string colour)[]
        {
            (0f, 0f, 1f, 0f, "gold"), (-230f, 30f, 0.95f, 18f, "blue"), (230f, 30f, 0.95f, -18f, "blue"),
            (-370f, -30f, 0.7f, 32f, "gold"), (370f, -30f, 0.7f, -32f, "gold"), (-160f, 150f, 0.6f, -14f, "gold"),
            (160f, 150f, 0.6f, 14f, "gold"), (-500f, 40f, 0.5f, 10f, "blue"), (500f, 40f, 0.5f, -10f, "blue"),
        };
        foreach (var (x, y, scale, turn, colour) in placements)
        {
            var star = UiKit.Picture("Star", stars, "shared/alert_star_" + colour, new Vector2(x, y));
            star.rectTransform.localScale = new Vector3(scale, scale, 1f);
            star.rectTransform.localRotationZ = turn;
        }
        var badge = UiKit.Picture("LevelStar", parts.titlePlate, "shared/alert_levelup_star", new Vector2(0f, LevelStarY));
        badge.rectTransform.localScale = new Vector3(0.75f, 0.75f, 1f);
        var level = UiKit.Text("Level", badge.gameObject, "", 96f, new Vector2(0f, -8f), new Vector2(200f, 120f), UiKit.Cream);
        level.outlineWidth = 6f;
        alert.level = level;
        return alert;
    }

    /// <summary>The ribbon's rectangle unrolls; the ends ride on its edges and the band stretches between them.</summary>
    static RectTransform BuildRibbon(GameObject content)
    {
        var node = UiKit.Node("Ribbon", content, new Vector2(0f, RibbonY), RibbonSize);
        node.AddComponent<RectMask>();
        var band = UiKit.Picture("Band", node, "shared/alert_ribbon_middle", Vector2.Zero);
        var left = UiKit.Picture("Left", node, "shared/alert_ribbon_left", Vector2.Zero);
        var right = UiKit.Picture("Right", node, "shared/alert_ribbon_right", Vector2.Zero);
        var layout = node.AddComponent<PXAlertRibbon>();
        layout.left = left.rectTransform;
        layout.band = band.rectTransform;
        layout.right = right.rectTransform;
        return node.rectTransform;
    }

    static Button LabelledButton(string name, GameObject parent, string look, string text, string? icon, Vector2 position)
    {
        var button = UiKit.Button(name, parent, look, position);
        var textX = 0f;
        if (icon != null)
        {
            UiKit.Picture("Icon", button.gameObject, icon, new Vector2(-104f, 6f));
            textX = 30f;
        }
        UiKit.Text("Label", button.gameObject, text, 44f, new Vector2(textX, 6f), new Vector2(icon != null ? 220f : 300f, 76f));
        return button;
    }
}
