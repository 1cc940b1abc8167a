using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Gamble;

/// <summary>
/// The gamble overlay as a part any machine adds: the dimming layer, and over it the card table with the stake
/// and the Collect button, closed until <see cref="PXZLGamble.Appear"/>; and the alert that pays a collected
/// stake. Build it after the machine's panels so that it draws over them and takes every press while it is open.
/// </summary>
public sealed class GambleTable
{
    public const string ArtFolder = "cards";

    static readonly Vector2 TableSize = new(1560f, 820f);
    static readonly Vector2 CardsPosition = new(0f, 30f);
    const float CardSpace = 44f;
    static readonly Vector2 TitlePosition = new(0f, 322f);
    static readonly Vector2 HintPosition = new(0f, 236f);
    const float SpotCaptionY = -172f;
    static readonly Vector2 StakePosition = new(-250f, -292f);
    static readonly Vector2 CollectPosition = new(380f, -292f);

    static readonly TextStyle TitleStyle = new(64f, Palette.Gold) { outlineWidth = 5f };
    static readonly TextStyle HintStyle = new(36f, Palette.Cream);
    static readonly TextStyle SpotStyle = TextStyles.Caption with { size = 28f };
    static readonly TextStyle StakeStyle = new(56f, Palette.Cream) { outlineWidth = 4f };
    static readonly TextStyle CollectStyle = TextStyles.Button with { size = 44f };

    public required GameObject root { get; init; }
    public required PXZLGamble gamble { get; init; }
    public required Image background { get; init; }
    public required Label bet { get; init; }
    public required Label hint { get; init; }
    public required Button collect { get; init; }
    public required AlertOverlay<PXZLGambleAlert> alert { get; init; }

    /// <summary>
    /// The overlay under <paramref name="parent"/>, its class added by <paramref name="role"/>, staking the pending win
    /// of <paramref name="panel"/> and paying a collected stake into <paramref name="bank"/>.
    /// </summary>
    public static GambleTable Build(GameObject parent, Func<GameObject, PXZLGamble> role, PXBottomPanel panel, PXBankCoinPanel? bank)
    {
        var root = UiKit.Node("GambleOverlay", parent, Vector2.Zero, UiKit.ScreenSize);
        var background = root.AddComponent<Image>();
        background.SetSprite("shared/dim");
        background.color = Color.black.WithAlpha(0f);
        background.raycastTarget = false;

        var overlay = UiKit.Node("Gamble", root, Vector2.Zero, UiKit.ScreenSize);
        overlay.rectTransform.localScale = Vector3.Zero;
        var canvas = overlay.AddComponent<CanvasGroup>();
        canvas.interactable = false;
        canvas.blocksRaycasts = false;

        var table = UiKit.Picture("Table", overlay, "cards/table");
        UiKit.Text("Title", table.gameObject, "DOUBLE OR NOTHING", TitleStyle, new Vector2(1100f, 90f), TitlePosition);
        var hint = UiKit.Text("Hint", table.gameObject, "", HintStyle, new Vector2(1300f, 56f), HintPosition);
        var faces = CardFaces();
        var card = CardTemplate(faces);
        LaySpots(table.gameObject, Services.sprites.Get("cards/back").nativeSize.X);
        var cardParent = UiKit.Node("Cards", overlay, CardsPosition);

        var plate = UiKit.Picture("Stake", overlay, "cards/stake_plate", StakePosition);
        UiKit.Text("Caption", plate.gameObject, "STAKE", TextStyles.Caption, new Vector2(140f, 40f), new Vector2(-200f, 0f));
        UiKit.Picture("Coin", plate.gameObject, "shared/coin", new Vector2(-95f, 0f), 0.7f);
        var betText = UiKit.Text("Value", plate.gameObject, "", StakeStyle, new Vector2(340f, 90f), new Vector2(125f, 2f), TextAlign.Left);
        var collect = UiKit.TextButton("Collect", overlay, "shared/button_collect", "COLLECT", CollectStyle, new Vector2(300f, 76f), CollectPosition);

        // After the table, so that the alert draws over the table as it closes.
        var alert = AlertOverlay.Build<PXZLGambleAlert>(parent, "GambleAlert", "YOU WIN!", "DOUBLE OR NOTHING", bank);
        alert.alert.hudPanel = panel;

        var gamble = role(overlay);
        gamble.cardParent = cardParent;
        gamble.content = ContentTemplate(card);
        gamble.background = background;
        gamble.canvas = canvas;
        gamble.betText = betText;
        gamble.collectButton = collect;
        gamble.alert = alert.alert;
        gamble.bottomPanel = panel;
        collect.onClick.AddListener(gamble.OnCollect);
        collect.interactable = false;
        var look = overlay.AddComponent<GambleTableLook>();
        look.gamble = gamble;
        look.hint = hint;

        return new GambleTable { root = root, gamble = gamble, background = background, bet = betText, hint = hint, collect = collect, alert = alert };
    }

    /// <summary>The picture of every card, from the art named <c>cards/&lt;suit&gt;_&lt;rank&gt;</c>.</summary>
    public static PXCardList2D CardFaces()
    {
        var faces = new PXCardList2D { l0 = new PXCardList2D.List2D[PXCardValue.SuitCount] };
        for (var s = 0; s < PXCardValue.SuitCount; s++)
        {
            faces.l0[s] = new PXCardList2D.List2D { l1 = new PXCardData[PXCardValue.RankCount] };
            for (var r = 0; r < PXCardValue.RankCount; r++)
            {
                var value = new PXCardValue((PXSuit)s, (PXRank)r);
                faces[s, r] = new PXCardData { value = value, sprite = Services.sprites.Get(SpriteName(value)) };
            }
        }
        return faces;
    }

    public static string SpriteName(PXCardValue value)
    {
        var rank = value.rank <= PXRank.Ten
            ? (value.rankIndex + 2).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : value.rank.ToString().ToLowerInvariant();
        return $"{ArtFolder}/{value.suit.ToString().ToLowerInvariant()}_{rank}";
    }

    /// <summary>A card shows its back until it is turned; a face-down card under the pointer lights its edge.</summary>
    static Template CardTemplate(PXCardList2D faces) => new("Card", () =>
    {
        var go = UiKit.Node("Card", null, Vector2.Zero);
        var image = go.AddComponent<Image>();
        image.SetSprite("cards/back", nativeSize: true);
        var button = UiKit.AddButton(go);
        // The table's input being off must not grey the cards out.
        button.colors = ColorBlock.defaults with { disabledColor = Color.white, highlightedColor = Color.white };
        var highlight = UiKit.Picture("Highlight", go, "cards/highlight");
        highlight.gameObject.SetActive(false);
        var card = go.AddComponent<PXCard>();
        card.cardDatas = faces;
        button.onClick.AddListener(card.OnClick);
        var hover = go.AddComponent<CardHighlight>();
        hover.highlight = highlight.gameObject;
        return go;
    });

    static Template ContentTemplate(Template card) => new("GambleContent", () =>
    {
        var go = UiKit.Node("GambleContent", null, Vector2.Zero, TableSize);
        var canvas = go.AddComponent<CanvasGroup>();
        canvas.interactable = false;
        canvas.blocksRaycasts = false;
        var content = go.AddComponent<PXZLGambleContent>();
        content.card = card;
        content.space = CardSpace;
        return go;
    });

    /// <summary>Where each card will lie, printed on the cloth: the dealer's place in gold, the others dashed.</summary>
    static void LaySpots(GameObject table, float cardWidth)
    {
        var n = PXZLGambleContent.CardCount;
        var places = Enumerable.Range(0, n)
            .Select(i => CardsPosition + AsVector2(PXZLGambleContent.CardPosition(i, n, cardWidth, CardSpace)))
            .ToArray();
        UiKit.Picture("DealerSpot", table, "cards/spot_dealer", places[0]);
        for (var i = 1; i < n; i++) UiKit.Picture("Spot", table, "cards/spot", places[i]);
        var picksX = (places[1].X + places[n - 1].X) / 2f;
        UiKit.Text("DealerCaption", table, "DEALER", SpotStyle, new Vector2(260f, 40f), new Vector2(places[0].X, SpotCaptionY));
        UiKit.Text("PickCaption", table, "PICK ONE CARD", SpotStyle, new Vector2(900f, 40f), new Vector2(picksX, SpotCaptionY));
    }

    static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);
}
