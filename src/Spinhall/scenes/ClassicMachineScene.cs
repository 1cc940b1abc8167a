/*
 * Assembles a machine's node tree in code and wires its components together. Build makes the reels
 * first, then the top bar, then the bottom bar, which needs both the reels and the coin bank; only
 * then can it give the reels their panels and pager. Reels and symbols are not built here but
 * described by templates, whose factories capture data prepared once per build. Subclasses change
 * component classes through the Add hooks, and Finish receives the wired scene last.
 */
using System.Globalization;
using System.Numerics;
using Spinhall.Engine;
using Spinhall.Machines;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.State;

namespace Spinhall.Scenes;

/// <summary>
/// Builds a classic machine's scene from its data: background, reels in their frame, the top panel with the
/// coin bank, and the bottom panel whose paged area shows the bet (page 0) or the free games (page 1). Every
/// classic machine is this builder with its own data; a machine's own classes come in through the Add hooks
/// and its extra pieces (alerts, gamble, paytable) through <see cref="Finish"/>.
/// </summary>
public class ClassicMachineScene(MachineDefinition machine, string title)
{
    public const string LobbyScene = "GameLobby";
    public const string RootName = "Machine";

    /// <summary>
    /// The root's size. Positions count from a parent's centre with y upwards, so the top bar at
    /// 480 is centred 60 below the upper edge (540) and the bottom bar at -435 is centred 105 above
    /// the lower one.
    /// </summary>
    static readonly Vector2 ReferenceSize = new(1920f, 1080f);
    /// <summary>The reel window: five tiles of 250 by three of 220, inside a frame of 1400 by 780.</summary>
    static readonly Vector2 WindowSize = new(1250f, 660f);
    const float ReelsAreaY = 45f;
    /// <summary>
    /// Shrinks window and frame together: the 1250 by 660 window takes up 1200 by 633.6 on the
    /// screen. Code inside the area keeps working in unscaled tile sizes.
    /// </summary>
    const float ReelsAreaScale = 0.96f;
    const float TopBarY = 480f;
    const float BottomBarY = -435f;
    /// <summary>
    /// The width is also the distance between pages: it sets the pager's page width and the
    /// free-game page's x, and these must agree for page 1 to land in view.
    /// </summary>
    static readonly Vector2 PagerSize = new(1000f, 170f);
    const float PagerX = 10f;
    /// <summary>A shine crosses the spin button every twice this many seconds.</summary>
    const float SpinShineSeconds = 1.5f;

    /// <summary>
    /// Methods read this property, not the constructor parameter of the same name, which only
    /// serves to initialise it.
    /// </summary>
    protected MachineDefinition machine { get; } = machine;

    public MachineScene Build()
    {
        // Stays ahead of the building, since parts read shared instances while they are made, such
        // as the game settings for the level label.
        Managers.Create();
        var root = UiKit.Node(RootName, null, Vector2.Zero, ReferenceSize);
        var background = UiKit.Picture("Background", root, Art("background"), Vector2.Zero);
        var (reelsArea, reels) = BuildReelsArea(root);
        var (topPanel, coins) = BuildTopBar(root);
        var (bottomPanel, freeGamePanel, pages) = BuildBottomBar(root, reels, coins);

        // The reels component exists before the panels do, so its links to them are filled in here
        // and cannot be relied on inside AddReels.
        reels.lines = machine.CreateLines(Services.sprites.Get);
        reels.basePanel = bottomPanel;
        reels.freeGamePanel = freeGamePanel;
        reels.scrollView = pages;
        reels.topPanel = topPanel;
        // The link runs both ways: the top panel asks the reels whether they are settled before it
        // lets the player leave, and has them bank the pending win.
        topPanel.reels = reels;
        AddFreeGameBackground(background, reels);

        var scene = new MachineScene(root, background, reelsArea, reels, topPanel, coins, bottomPanel, freeGamePanel, pages);
        Finish(scene);
        return scene;
    }

    // ---- hooks for the machines' own classes -------------------------------------------------------------

    protected virtual PXReels AddReels(GameObject container) => container.AddComponent<PXReels>();

    /// <summary>
    /// Runs inside the symbol template's factory, so once for each symbol made, while the other Add
    /// hooks run once per build.
    /// </summary>
    protected virtual PXSymbol AddSymbol(GameObject go) => go.AddComponent<PXSymbol>();

    protected virtual PXTopPanel AddTopPanel(GameObject go) => go.AddComponent<PXTopPanel>();

    /// <summary>
    /// The coin bank, minimum bet and last step are assigned after this returns, so an override
    /// cannot read them here.
    /// </summary>
    protected virtual PXBottomPanel AddBottomPanel(GameObject go) => go.AddComponent<PXBottomPanel>();

    protected virtual PXFreeGamePanel AddFreeGamePanel(GameObject go) => go.AddComponent<PXFreeGamePanel>();

    /// <summary>The background takes its free-game picture while free games run.</summary>
    protected virtual void AddFreeGameBackground(Image background, PXReels reels)
    {
        var swap = background.gameObject.AddComponent<PXFreeGameBackground>();
        swap.freeGameSprite = Services.sprites.Get(Art("background_free"));
        swap.reels = reels;
    }

    /// <summary>Adds what a machine has beyond the common parts; the common scene has nothing more.</summary>
    protected virtual void Finish(MachineScene scene)
    {
    }

    /// <summary>
    /// Names a picture of this machine; pictures common to all machines are asked for by their
    /// "shared/" name without it.
    /// </summary>
    protected string Art(string name) => machine.SpriteName(name);

    // ---- reels ---------------------------------------------------------------------------------------------

    (GameObject area, PXReels reels) BuildReelsArea(GameObject root)
    {
        var area = UiKit.Node("ReelsArea", root, new Vector2(0f, ReelsAreaY));
        area.rectTransform.localScale = new Vector3(ReelsAreaScale, ReelsAreaScale, 1f);
        UiKit.Picture("ReelsBack", area, Art("reels_bg"), Vector2.Zero);

        // Pivot at the lower left corner: column c sits at (c + 0.5) tile widths, row r at (r + 0.5) tile heights.
        var container = UiKit.Node("Container", area, -WindowSize / 2, WindowSize);
        // The node sits at minus half the window, (-625, -330), so with its origin in the corner
        // the window is still centred in the area.
        container.rectTransform.pivot = Vector2.Zero;
        // Clips what moves through the reels to the window. The frame is larger than the window,
        // so it is added to the area and not to this container, where it would be cut.
        container.AddComponent<RectMask>();
        // Half the window size is the middle here, because this container counts from its lower
        // left corner. The machine's picture name is a format that takes the line's number,
        // starting out with 1.
        var line = UiKit.Picture(PXReelsAnimation.LineName, container, Art(string.Format(CultureInfo.InvariantCulture, machine.linePicture, 1)), WindowSize / 2);
        // Present from the start but invisible.
        line.color = Color.clear;

        var reels = AddReels(container);
        reels.reel = ReelTemplate();
        container.AddComponent<PXExpandWild>();
        container.AddComponent<PXReelsAnimation>();

        UiKit.Picture("Frame", area, Art("frame"), Vector2.Zero);
        return (area, reels);
    }

    /// <summary>
    /// The symbol template and the enabled data are made once, outside the factory, so the reels
    /// made from this template share the same objects; changing one through a reel changes it for
    /// the others.
    /// </summary>
    Template ReelTemplate()
    {
        var symbol = new PXSymbolTemplate(SymbolTemplate(), machine.CreatePercents());
        var enabled = machine.CreateEnabled();
        return new Template("Reel", () =>
        {
            var go = new GameObject("Reel");
            // Bottom centre: a reel's x is the middle of its column and its y counts up from its
            // lower edge.
            go.rectTransform.pivot = new Vector2(0.5f, 0f);
            var reel = go.AddComponent<PXReel>();
            reel.symbol = symbol;
            reel.symbolEnabled = enabled;
            return go;
        });
    }

    /// <summary>
    /// Prepares the symbol data outside the factory, so sprites and animation frames are looked up
    /// once per build and shared by the symbols made. ToArray matters for that: a lazy query would
    /// create the data anew each time it was read.
    /// </summary>
    Template SymbolTemplate()
    {
        var data = machine.symbols.Select(SymbolData).ToArray();
        var percents = machine.CreatePercents();
        var wild = machine.Symbol(PXSymbolType.SymbolWild);
        // The expanding wild carries only a type and an animation; its frames come from the wild's
        // own picture when the definition names none.
        var wildExpand = new PXSymbolData { type = PXSymbolType.SymbolWild, animationData = Animation(machine.wildExpand, wild.sprite) };
        var wildExpandStay = new PXSymbolData { type = PXSymbolType.SymbolWild, animationData = Animation(machine.wildExpandStay, wild.sprite) };
        return new Template("Symbol", () =>
        {
            var go = new GameObject("Symbol");
            go.AddComponent<Image>().raycastTarget = false;
            var symbol = AddSymbol(go);
            symbol.data = data;
            symbol.percents = percents;
            symbol.wildExpand = wildExpand;
            symbol.wildExpandStay = wildExpandStay;
            return go;
        });
    }

    /// <summary>
    /// Turns one symbol's definition into the data the symbols use. A symbol without a particle
    /// keeps null, and its animation falls back to its still picture.
    /// </summary>
    PXSymbolData SymbolData(SymbolDefinition s) => new()
    {
        type = s.type,
        sprite = Services.sprites.Get(Art(s.sprite)),
        rule = s.CreateRule(),
        particle = s.particle == null ? null : ParticleTemplates.Get(s.particle),
        animationData = Animation(s.animation, s.sprite),
    };

    /// <summary>The generated frames of one picture ("sevenslots/wild_tall#grow:3/10").</summary>
    PXAnimationData Animation(AnimationDefinition a, string defaultSprite)
    {
        var picture = Art(a.sprite ?? defaultSprite);
        // Frames are numbered from 0, so 10 frames ask for 0 to 9, each name also carrying the
        // total. A count of zero gives an empty array; a negative one throws.
        return new PXAnimationData
        {
            frames = Enumerable.Range(0, a.frames).Select(k => Services.sprites.Get(SvgSpriteLibrary.FrameName(picture, a.style, k, a.frames))).ToArray(),
            duration = a.duration,
        };
    }

    // ---- top bar -------------------------------------------------------------------------------------------

    (PXTopPanel panel, PXBankCoinPanel coins) BuildTopBar(GameObject root)
    {
        var bar = UiKit.Picture("TopBar", root, "shared/topbar", new Vector2(0f, TopBarY)).gameObject;
        var panel = AddTopPanel(bar);

        var lobby = UiKit.IconButton("Lobby", bar, "shared/icon_home", new Vector2(-880f, 0f), 0.82f);
        lobby.onClick.AddListener(() => panel.OnLobby(LobbyScene));

        var coins = BuildCoinBank(bar, new Vector2(-520f, 0f));
        // The same coin bank is handed to the bottom panel later, so both panels work on one
        // balance.
        panel.coinPanel = coins;

        var store = UiKit.Button("Store", bar, "shared/button_green", new Vector2(-205f, 0f), 0.72f);
        UiKit.Text("Label", store.gameObject, "BUY", 40f, new Vector2(0f, 2f), new Vector2(240f, 80f));
        // The panel looks up its store at the click, so a store assigned after the build still
        // opens.
        store.onClick.AddListener(panel.OnBuyCoins);

        UiKit.Text("Title", bar, title, 36f, new Vector2(85f, 2f), new Vector2(340f, 56f), UiKit.Gold);
        BuildExperienceBar(bar, new Vector2(560f, 0f));
        UiKit.IconButton("Paytable", bar, "shared/icon_info", new Vector2(880f, 0f), 0.82f);
        return (panel, coins);
    }

    static PXBankCoinPanel BuildCoinBank(GameObject bar, Vector2 position)
    {
        var box = UiKit.Picture("Balance", bar, "shared/label_box_wide", position).gameObject;
        var icon = UiKit.Picture("Coin", box, "shared/coin", new Vector2(-168f, 0f));
        var coins = box.AddComponent<PXBankCoinPanel>();
        coins.text = UiKit.Text("Amount", box, "", 42f, new Vector2(28f, 0f), new Vector2(320f, 70f), UiKit.Gold);
        coins.coinIcon = icon.rectTransform;
        coins.particle = ParticleTemplates.Get(ParticleTemplates.FlyingCoins);
        return coins;
    }

    /// <summary>The experience bar's pieces; the level and its fill come to life with the experience panel.</summary>
    static void BuildExperienceBar(GameObject bar, Vector2 position)
    {
        var frame = UiKit.Picture("Experience", bar, "shared/xp_bar_frame", position).gameObject;
        var fill = UiKit.Picture("Fill", frame, "shared/xp_bar_fill", Vector2.Zero);
        fill.type = ImageType.Filled;
        fill.fillAmount = 0f;
        var star = UiKit.Picture("Star", frame, "shared/xp_star", new Vector2(-236f, 0f)).gameObject;
        // Written once from the saved level while building; nothing here updates it afterwards.
        UiKit.Text("Level", star, PXGameSettings.instance.data.level.ToString(CultureInfo.CurrentCulture), 30f, Vector2.Zero, new Vector2(64f, 40f));
    }

    // ---- bottom bar ----------------------------------------------------------------------------------------

    (PXBottomPanel panel, PXFreeGamePanel freeGames, PagedScrollView pages) BuildBottomBar(GameObject root, PXReels reels, PXBankCoinPanel coins)
    {
        var bar = UiKit.Picture("BottomBar", root, "shared/bottombar", new Vector2(0f, BottomBarY)).gameObject;
        var panel = AddBottomPanel(bar);
        panel.coins = coins;
        // A panel that restores a saved bet depends on both values: with a minimum bet of 5 and a
        // last step of 10, a saved step of 12 is cut to 10 and the total bet becomes 50. They must
        // be set before it loads.
        panel.minBet = machine.minBet;
        panel.maxStep = machine.maxStep;

        panel.winLabel = LabelBox(bar, "Win", "WIN", new Vector2(-720f, -8f));
        // LabelBox leaves the value empty, so the win needs a starting figure.
        panel.winLabel.text = "0";

        var pagerNode = UiKit.Node("Pages", bar, new Vector2(PagerX, -4f), PagerSize);
        var content = UiKit.Node("Content", pagerNode, Vector2.Zero);
        var pages = pagerNode.AddComponent<PagedScrollView>();
        pages.content = content.rectTransform;
        pages.pageWidth = PagerSize.X;
        pages.pageCount = 2;
        // The player cannot drag between bet and free games; the reels hold the pager through
        // their scrollView.
        pages.swipeable = false;
        BuildBetPage(content, panel);
        var freeGames = BuildFreeGamePage(content);

        panel.spinButton = BuildSpinButton(bar, reels, panel);
        // The key raises this button's down, up and click events, so the space bar reaches the
        // auto-spin handlers just as the pointer does.
        bar.AddComponent<PXSpinKey>().button = panel.spinButton;
        return (panel, freeGames, pages);
    }

    static void BuildBetPage(GameObject content, PXBottomPanel panel)
    {
        var page = UiKit.Node("BetPage", content, Vector2.Zero, PagerSize);
        UiKit.IconButton("BetDown", page, "shared/icon_minus", new Vector2(-395f, -10f), 0.85f)
            .onClick.AddListener(() => panel.OnChangeMultipiler(-1));
        panel.betLabel = LabelBox(page, "Bet", "TOTAL BET", new Vector2(-190f, -10f));
        UiKit.IconButton("BetUp", page, "shared/icon_plus", new Vector2(15f, -10f), 0.85f)
            .onClick.AddListener(() => panel.OnChangeMultipiler(1));
        var max = UiKit.Button("BetMax", page, "shared/button_orange", new Vector2(300f, -10f), 0.9f);
        UiKit.Text("Label", max.gameObject, "BET MAX", 38f, new Vector2(0f, 2f), new Vector2(240f, 80f));
        max.onClick.AddListener(panel.OnBetMax);
    }

    /// <summary>
    /// Builds page 1, placed one page width to the right of the bet page, and hands the panel its
    /// labels.
    /// </summary>
    PXFreeGamePanel BuildFreeGamePage(GameObject content)
    {
        var page = UiKit.Picture("FreeGamePage", content, "shared/panel_freegames", new Vector2(PagerSize.X, 0f)).gameObject;
        var panel = AddFreeGamePanel(page);
        var spins = UiKit.Node("FreeSpins", page, new Vector2(-250f, 0f), new Vector2(460f, 150f));
        UiKit.Text("Caption", spins, "FREE SPINS LEFT", 28f, new Vector2(0f, 42f), new Vector2(440f, 40f), UiKit.Gold);
        // Has to match the panel's initial count of 0, because its setter ignores an unchanged
        // value and would not write the label.
        panel.freeSpinsLabel = UiKit.Text("Count", spins, "0", 60f, new Vector2(0f, -18f), new Vector2(440f, 76f));
        // Must start hidden, as the panel's own flag starts false: setting false again returns
        // early and would leave a visible counter showing. The first change of the count reveals
        // it.
        spins.SetActive(false);
        panel.freeSpinItem = spins;
        UiKit.Text("Caption", page, "FREE GAME WIN", 28f, new Vector2(250f, 42f), new Vector2(440f, 40f), UiKit.Gold);
        panel.winLabel = UiKit.Text("Win", page, "0", 60f, new Vector2(250f, -18f), new Vector2(440f, 76f));
        return panel;
    }

    Button BuildSpinButton(GameObject bar, PXReels reels, PXBottomPanel panel)
    {
        var spin = UiKit.Button("Spin", bar, "shared/button_spin", new Vector2(740f, 10f));
        var shine = spin.gameObject.AddComponent<PXGlowAnimation>();
        shine.duration = SpinShineSeconds;
        shine.animateOnWake = true;
        var label = UiKit.Text("Label", spin.gameObject, "SPIN", 54f, new Vector2(0f, 4f), new Vector2(200f, 70f));
        // Auto-spin lives on the reels' node, while the button only forwards its events to it.
        var auto = reels.gameObject.AddComponent<PXReelAutoSpin>();
        auto.holdDuration = machine.holdDuration;
        auto.normalSprite = Services.sprites.Get("shared/button_autospin_normal");
        auto.state = UiKit.Looks("shared/button_autospin");
        auto.label = label;
        auto.otherText = "AUTO";
        // The component needs all three events: down and up bracket a press, and the click comes
        // after them, the order in which the space bar raises them too.
        spin.onPointerDown.AddListener(auto.OnSpinDown);
        spin.onPointerUp.AddListener(auto.OnSpinUp);
        spin.onClick.AddListener(auto.OnSpinClick);
        return spin;
    }

    /// <summary>A caption over a framed value, such as the bet or the win.</summary>
    static Label LabelBox(GameObject parent, string name, string caption, Vector2 position)
    {
        var box = UiKit.Picture(name, parent, "shared/label_box", position).gameObject;
        UiKit.Text("Caption", box, caption, 26f, new Vector2(0f, 64f), new Vector2(300f, 36f), UiKit.Gold);
        // Returns the value's label, not the box, so callers can keep it and write to it; it stays
        // empty until they do.
        return UiKit.Text("Value", box, "", 44f, new Vector2(0f, 0f), new Vector2(280f, 70f));
    }
}
