using System.Numerics;
using Spinhall.Engine;
using Spinhall.Lobby;
using Spinhall.Panels;
using Spinhall.Platform;

namespace Spinhall.Scenes;

/// <summary>The built pieces of an alert overlay, for the screens that add their own content to the board.</summary>
public sealed record AlertOverlayParts(
    GameObject root,
    GameObject titleContainer,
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
/// Builds an alert overlay over a whole screen: the dimming layer, the ribbon, the title plate and the board with
/// its buttons, hidden until the alert appears. Every alert of the game is made here and differs only in its
/// class, its texts and what a screen adds to the board. The overlay goes last under the screen's root, so it
/// draws over everything and catches every press while it shows.
/// </summary>
public static class AlertOverlay
{
    public const string TitlePlateName = "Title";
    public const string LayoutName = "Layout";
    public const string CollectName = "Collect";
    public const string DoubleName = "Double";
    public const string ShareName = "Share";

    static readonly Vector2 ScreenSize = new(1920f, 1080f);
    static readonly Vector2 BoardSize = new(1000f, 640f);
    const float BoardY = -70f;
    const float RibbonY = 262f;
    const float RibbonScale = 1.5f;
    static readonly Vector2 TitleSize = new(900f, 300f);
    const float TitleY = 300f;
    const float TitlePlateY = -38f;
    const float ButtonsY = -208f;
    const float ButtonGap = 200f;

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

        var boardContainer = UiKit.Node("Board", content, new Vector2(0f, BoardY), BoardSize);
        var panel = UiKit.Picture("Panel", boardContainer, "shared/board", Vector2.Zero).gameObject;
        var captionLabel = UiKit.Text("Caption", panel, caption, 44f, new Vector2(0f, 120f), new Vector2(820f, 60f), UiKit.Gold);
        var rewardLabel = UiKit.Text("Reward", panel, "", 110f, new Vector2(0f, 10f), new Vector2(860f, 140f), UiKit.Cream);
        rewardLabel.outlineWidth = 6f;

        var layout = UiKit.Node(LayoutName, panel, new Vector2(0f, ButtonsY));
        var isReward = typeof(PXAlertRewardAnim).IsAssignableFrom(typeof(T));
        var collectX = isReward ? ButtonGap : 0f;
        var collect = LabelledButton(CollectName, layout, "shared/button_green", collectText, new Vector2(collectX, 0f));
        Button? doubling = null, share = null;
        if (isReward)
        {
            doubling = LabelledButton(DoubleName, layout, "shared/button_orange", "DOUBLE", new Vector2(-ButtonGap, 0f));
            UiKit.Picture("Video", doubling.gameObject, "shared/alert_video", new Vector2(-84f, 4f));
            doubling.gameObject.Find("Label")!.rectTransform.localPosition = new Vector3(24f, 4f, 0f);
            share = LabelledButton(ShareName, layout, "shared/button_purple", "SHARE", new Vector2(-ButtonGap, 0f));
            share.gameObject.SetActive(false);
        }

        var ribbonNode = UiKit.Node("Ribbon", content, new Vector2(0f, RibbonY), new Vector2(760f, 150f) * RibbonScale);
        ribbonNode.AddComponent<RectMask>();
        var banner = UiKit.Picture("Banner", ribbonNode, "shared/ribbon", Vector2.Zero);
        banner.rectTransform.localScale = new Vector3(RibbonScale, RibbonScale, 1f);

        var titleContainer = UiKit.Node("TitleArea", content, new Vector2(0f, TitleY), TitleSize);
        var plate = UiKit.Picture(TitlePlateName, titleContainer, "shared/alert_title", new Vector2(0f, TitlePlateY));
        plate.gameObject.AddComponent<PXGlowAnimation>().duration = 1.2f;
        var titleText = UiKit.Text("Text", plate.gameObject, title, 68f, new Vector2(0f, 4f), new Vector2(560f, 96f), UiKit.Gold);
        titleText.outlineWidth = 5f;

        var alert = root.AddComponent<T>();
        alert.ribbon = ribbonNode.rectTransform;
        alert.title = titleContainer;
        alert.board = boardContainer;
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
        return (alert, new AlertOverlayParts(root, titleContainer, plate.gameObject, titleText, panel, captionLabel, rewardLabel,
            layout, collect, doubling, share));
    }

    /// <summary>The level-up alert: a star with the new level over the title, and stars that burst out behind it.</summary>
    public static PXLevelUpAlert BuildLevelUp(GameObject parent, PXBankCoinPanel bank)
    {
        var (alert, parts) = Build<PXLevelUpAlert>(parent, "LevelUpAlert", "LEVEL UP!", "YOUR REWARD", bank);
        var stars = UiKit.Node(PXLevelUpAlert.StarsName, parts.titleContainer, new Vector2(0f, 150f));
        stars.SetAsFirstSibling();
        // Authored places: a ring of stars of three sizes around the badge, tilted this way and that.
        var placements = new (float x, float y, float scale, float turn)[]
        {
            (0f, 0f, 1.05f, 0f), (-250f, 10f, 0.8f, 18f), (250f, 10f, 0.8f, -18f), (-170f, 100f, 0.6f, -12f),
            (170f, 100f, 0.6f, 12f), (-380f, -40f, 0.5f, 30f), (380f, -40f, 0.5f, -30f), (-90f, 150f, 0.42f, 8f),
            (90f, 150f, 0.42f, -8f),
        };
        foreach (var (x, y, scale, turn) in placements)
        {
            var star = UiKit.Picture("Star", stars, "shared/alert_star", new Vector2(x, y));
            star.rectTransform.localScale = new Vector3(scale, scale, 1f);
            star.rectTransform.localRotationZ = turn;
        }
        var badge = UiKit.Picture("Badge", parts.titlePlate, "shared/alert_badge", new Vector2(0f, 190f));
        var level = UiKit.Text("Level", badge.gameObject, "", 74f, new Vector2(0f, -6f), new Vector2(180f, 100f), UiKit.Cream);
        level.outlineWidth = 5f;
        alert.level = level;
        return alert;
    }

    static Button LabelledButton(string name, GameObject parent, string look, string text, Vector2 position)
    {
        var button = UiKit.Button(name, parent, look, position, 1.2f);
        UiKit.Text("Label", button.gameObject, text, 40f, new Vector2(0f, 4f), new Vector2(230f, 70f));
        return button;
    }
}
