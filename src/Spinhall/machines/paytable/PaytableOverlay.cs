using System.Numerics;
using Spinhall.Machines.Odds;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines.Paytable;

/// <summary>
/// A machine's paytable, written from its data so that every machine gets a true one: the pays of each symbol
/// at the current bet, the wild and scatter rules with the scatter awards, every payline, and the machine's exact
/// return, hit rate and bonus frequency. The pages turn with the arrow buttons, the dots or a swipe.
/// </summary>
public sealed class PaytableOverlay
{
    public const string RootName = "Paytable";
    public const int PaysPageIndex = 0;
    public const int RulesPageIndex = 1;
    public const int LinesPageIndex = 2;
    public const int FiguresPageIndex = 3;
    const int PageCount = 4;

    static readonly Vector2 BoardPosition = new(0f, -10f);
    /// <summary>The title plate's middle, 56 px below the board picture's top edge.</summary>
    static readonly Vector2 TitlePosition = new(0f, 444f);
    const float TitleWidth = 540f;
    static readonly Vector2 ClosePosition = new(836f, 426f);
    static readonly Vector2 ViewportPosition = new(0f, 15f);
    static readonly Vector2 ViewportSize = new(1656f, 750f);
    const float PageGap = 80f;
    const float FooterY = -410f;
    const float PageButtonX = 200f;
    const float DotPitch = 46f;

    public required GameObject root { get; init; }
    public required PXInfo info { get; init; }
    public required Button close { get; init; }
    public required PagedScrollView pages { get; init; }
    public required Button previous { get; init; }
    public required Button next { get; init; }
    public required IReadOnlyList<Image> dots { get; init; }
    public required PaytableFigures figures { get; init; }

    /// <param name="bets">The bottom panel whose total bet the pays are shown at.</param>
    public static PaytableOverlay Build(GameObject parent, MachineDefinition machine, string title, PXBottomPanel bets)
    {
        var shell = ScreenShell.Build<PXInfo>(parent, RootName, "shared/panel_paytable", title, BoardPosition, TitlePosition, TitleWidth,
            ClosePosition);
        var board = shell.board.gameObject;

        var viewport = UiKit.Node("Pages", board, ViewportPosition, ViewportSize);
        // Catches the swipes that turn the pages; draws nothing.
        viewport.AddComponent<Image>().color = Color.clear;
        var content = UiKit.Node("Content", viewport, Vector2.Zero);
        var pages = viewport.AddComponent<PagedScrollView>();
        pages.content = content.rectTransform;
        pages.pageWidth = ViewportSize.X + PageGap;
        pages.pageCount = PageCount;
        GameObject Page(int index, string name) => UiKit.Node(name, content, new Vector2(index * pages.pageWidth, 0f), ViewportSize);

        var figures = shell.root.AddComponent<PaytableFigures>();
        figures.screen = shell.screen;
        figures.bets = bets;
        figures.machine = machine;
        PaysPage.Build(Page(PaysPageIndex, "Pays"), machine, figures);
        RulesPage.Build(Page(RulesPageIndex, "Rules"), machine, BonusRulesCatalog.For(machine));
        LinesPage.Build(Page(LinesPageIndex, "Lines"), machine);
        FiguresPage.Build(Page(FiguresPageIndex, "Figures"), machine, figures);

        var previous = UiKit.Button("Previous", board, "shared/button_page_left", new Vector2(-PageButtonX, FooterY));
        var next = UiKit.Button("Next", board, "shared/button_page_right", new Vector2(PageButtonX, FooterY));
        previous.onClick.AddListener(() => pages.GoToPage(pages.currentPage - 1));
        next.onClick.AddListener(() => pages.GoToPage(pages.currentPage + 1));
        var dots = Enumerable.Range(0, PageCount).Select(i =>
        {
            var dot = UiKit.Picture($"Dot{i}", board, "shared/page_dot_off", new Vector2((i - (PageCount - 1) / 2f) * DotPitch, FooterY));
            dot.raycastTarget = true;
            var button = UiKit.AddButton(dot.gameObject);
            button.onClick.AddListener(() => pages.GoToPage(i));
            return dot;
        }).ToList();
        void ShowPage(int page)
        {
            for (var i = 0; i < dots.Count; i++) dots[i].SetSprite(i == page ? "shared/page_dot_on" : "shared/page_dot_off");
            previous.interactable = page > 0;
            next.interactable = page < PageCount - 1;
        }
        pages.onPageChanged.AddListener(ShowPage);
        ShowPage(0);

        return new PaytableOverlay
        {
            root = shell.root, info = shell.screen, close = shell.close, pages = pages, previous = previous, next = next, dots = dots,
            figures = figures,
        };
    }
}
