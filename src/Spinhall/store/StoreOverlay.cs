using System.Numerics;
using Spinhall.Engine;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Store;

/// <summary>
/// The coin store over a whole screen: a dimming layer, and the board with its title, the close button, a tile per
/// coin pack (its picture, its coins and its price, the best value crowned) and the balance line, hidden until the
/// store appears. Build it last under the screen's root, so that it draws over everything and takes every press
/// while it shows; the screen's art folders must include "store".
/// </summary>
public sealed class StoreOverlay
{
    public const string ArtFolder = "store";
    public const string Unavailable = "THE STORE IS UNAVAILABLE";

    public required PXGameStore store { get; init; }
    public required GameObject root { get; init; }
    public required Image board { get; init; }
    public required Label title { get; init; }
    public required Button close { get; init; }
    /// <summary>The pack tiles in the catalogue's order.</summary>
    public required PXStoreCoinPack[] packs { get; init; }
    public required ToggleGroup group { get; init; }
    /// <summary>The best value's banner; none while the store has nothing to sell.</summary>
    public required Image? bestValue { get; init; }
    public required Label coins { get; init; }

    static readonly Vector2 BoardPosition = new(0f, -12f);
    static readonly Vector2 TitlePosition = new(0f, 447f);
    static readonly Vector2 ClosePosition = new(760f, 440f);
    static readonly Vector2 CoinsPosition = new(0f, -410f);
    static readonly Vector2 LowerBetPosition = new(-610f, -410f);
    const float HelpButtonScale = 0.9f;
    static readonly Vector2 PresentPosition = new(595f, -410f);
    static readonly Vector2 PresentSize = new(280f, 40f);
    const float PresentLineGap = 40f;
    /// <summary>The tiles' grid: three across, in two rows, with room below each row for the hanging price buttons.</summary>
    const int Columns = 3;
    const float TileScale = 0.9f;
    static readonly Vector2 FirstTile = new(-470f, 233f);
    static readonly Vector2 TileStep = new(470f, -384f);
    // Places on a tile, in the tile's own unscaled coordinates (400 x 360, centred).
    static readonly Vector2 PicturePosition = new(0f, 52f);
    static readonly Vector2 StripPosition = new(0f, -98f);
    static readonly Vector2 PricePosition = new(0f, -180f);
    static readonly Vector2 BannerPosition = new(0f, 168f);

    const float ShineSeconds = 1.5f;

    static readonly TextStyle TitleStyle = new(62f, Palette.Gold) { outlineWidth = 5f };
    static readonly TextStyle CoinsStyle = new(38f, Palette.Cream);
    static readonly TextStyle HelpStyle = new(32f, Palette.Cream);
    static readonly TextStyle TotalStyle = new(44f, Palette.Gold);
    static readonly TextStyle PriceStyle = new(42f, Palette.Cream) { outline = Palette.Leaf };
    static readonly TextStyle BannerStyle = new(32f, Palette.Cream);

    /// <summary>The store of a screen with a top bar: its BUY button opens it, and the bar's coin bank pays into it.</summary>
    public static StoreOverlay Build(GameObject parent, TopBar topBar)
    {
        var overlay = Build(parent, topBar.coins.panel, CoinPackCatalogue.standard);
        topBar.panel.store = overlay.store;
        return overlay;
    }

    /// <summary>The store selling <paramref name="catalogue"/>; without one it sells nothing and says the store is unavailable.</summary>
    public static StoreOverlay Build(GameObject parent, PXBankCoinPanel coinPanel, CoinPackCatalogue? catalogue)
    {
        var (root, _, _) = UiKit.Overlay("Store", parent);

        var boardNode = UiKit.Node("Board", root, BoardPosition);
        boardNode.AddComponent<CanvasGroup>().alpha = 0f;
        var board = UiKit.Picture("Panel", boardNode, "store/panel");
        boardNode.rectTransform.size = board.rectTransform.size;
        var title = UiKit.Text("Title", board.gameObject, "COIN STORE", TitleStyle, new Vector2(620f, 90f), TitlePosition);
        var close = UiKit.Button("Close", board.gameObject, "shared/button_close", ClosePosition);
        var coins = UiKit.Text("Coins", board.gameObject, "", CoinsStyle, new Vector2(780f, 64f), CoinsPosition);
        coins.shrinkToFit = true;

        var group = board.gameObject.AddComponent<ToggleGroup>();
        var tiles = UiKit.Node("Packs", board.gameObject, Vector2.Zero);
        var offered = catalogue?.packs ?? [];
        var packs = new PXStoreCoinPack[offered.Length];
        Image? banner = null;
        if (catalogue == null) UiKit.Text("Unavailable", tiles, Unavailable, TitleStyle, new Vector2(1300f, 90f));
        for (var i = 0; i < packs.Length; i++)
        {
            var pack = offered[i];
            var place = FirstTile + new Vector2(i % Columns * TileStep.X, i / Columns * TileStep.Y);
            packs[i] = Tile(tiles, "Pack" + (i + 1), pack, place, group);
            if (pack.product.productId == catalogue?.bestValue) banner = BestValue(packs[i].gameObject);
        }

        // Beside the balance line, for a player whose bet the balance could not pay.
        var lowerBet = UiKit.TextButton("LowerBet", board.gameObject, "shared/button_orange", "", HelpStyle, new Vector2(290f, 60f),
            LowerBetPosition, HelpButtonScale);
        var present = UiKit.Node("Present", board.gameObject, PresentPosition);
        UiKit.Text("Caption", present, "FREE GIFT", HelpStyle with { color = Palette.BrightGold }, PresentSize, new Vector2(0f, PresentLineGap / 2f));
        var countdown = UiKit.Text("Countdown", present, "", HelpStyle, PresentSize, new Vector2(0f, -PresentLineGap / 2f));
        countdown.shrinkToFit = true;

        var store = root.AddComponent<PXGameStore>();
        store.board = boardNode;
        store.coinsLabel = coins;
        store.lowerBet = lowerBet;
        store.lowerBetLabel = lowerBet.gameObject.Find("Label")!.GetComponent<Label>()!;
        store.lowerBetLabel.shrinkToFit = true;
        store.present = present;
        store.presentLabel = countdown;
        store.coinPanel = coinPanel;
        store.packs = packs;
        close.onClick.AddListener(store.OnClose);
        foreach (var pack in packs) pack.toggle.onClick.AddListener(() => store.OnPack(pack));
        return new StoreOverlay
        {
            store = store, root = root, board = board, title = title, close = close, packs = packs, group = group,
            bestValue = banner, coins = coins,
        };
    }

    /// <summary>
    /// A pack tile: a toggle of the store's group that lights up under the pointer and glows once chosen. Its
    /// price button belongs to it, so a press there buys the pack too.
    /// </summary>
    static PXStoreCoinPack Tile(GameObject parent, string name, CoinPack pack, Vector2 position, ToggleGroup group)
    {
        var go = UiKit.Node(name, parent, position);
        UiKit.Scale(go, TileScale);
        var image = go.AddComponent<Image>();
        image.SetSprite("store/tile_normal", nativeSize: true);
        var chosen = UiKit.Picture("Chosen", go, "store/tile_selected");
        UiKit.Picture("Picture", go, pack.picture, PicturePosition);

        var strip = UiKit.Node("Strip", go, StripPosition);
        var coin = UiKit.Picture("Coin", strip, "shared/coin", scale: 0.8f);
        var total = UiKit.Text("Total", strip, CoinText.Number(pack.product.coins), TotalStyle, new Vector2(240f, 60f));
        total.rectTransform.size = new Vector2(Math.Min(total.preferredSize.X, 240f), 60f);
        Layout.Row(Vector2.Zero, 10f, Align.Center, coin.gameObject, total.gameObject);

        var priceButton = UiKit.Picture("Price", go, PXStoreCoinPack.PriceSprite, PricePosition);
        // The hanging button is part of the tile: a press on it reaches the tile's toggle.
        priceButton.raycastTarget = true;
        var price = UiKit.Text("Label", priceButton.gameObject, "", PriceStyle, new Vector2(250f, 70f), new Vector2(0f, 4f));
        price.shrinkToFit = true;

        var toggle = UiKit.AddToggle(go);
        toggle.spriteState = new SpriteState { highlightedSprite = Services.sprites.Get("store/tile_highlighted") };
        toggle.graphic = chosen;
        toggle.group = group;

        var tile = go.AddComponent<PXStoreCoinPack>();
        tile.product = pack.product;
        tile.total = total;
        tile.price = price;
        tile.priceButton = priceButton;
        tile.toggle = toggle;
        return tile;
    }

    /// <summary>The banner across the top edge of the best-value tile, drawn over everything on the tile, with a shine crossing it.</summary>
    static Image BestValue(GameObject tile)
    {
        var banner = UiKit.Picture("BestValue", tile, "store/best_value", BannerPosition);
        var shine = banner.gameObject.AddComponent<PXGlowAnimation>();
        shine.duration = ShineSeconds;
        shine.animateOnWake = true;
        shine.ignoreTimeScale = true;
        UiKit.Text("Label", banner.gameObject, "BEST VALUE", BannerStyle, new Vector2(230f, 44f), new Vector2(0f, 6f));
        return banner;
    }

}
