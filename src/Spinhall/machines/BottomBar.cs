/*
 * Assembles a machine's bottom bar and connects it to the reels, the coins and the machine's data.
 * The machine's roles supply the panel components, so each family can bring its own behaviour
 * while the layout stays the same. Build creates the bottom panel first, because the bet page
 * takes it as an argument, and fills in its win label and spin button as those parts are made.
 */
using System.Numerics;
using Spinhall.Panels;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;
using Spinhall.Scenes.Parts;

namespace Spinhall.Machines;

/// <summary>
/// The bar along the bottom of a machine: the win on the left, a paged area that shows the bet (page 0) or the
/// free games (page 1), and the spin button on the right, which Space presses too.
/// </summary>
public sealed class BottomBar
{
    static readonly Vector2 PagerSize = new(1000f, 170f);
    static readonly Vector2 WinPosition = new(-720f, -8f);
    static readonly Vector2 PagerPosition = new(10f, -4f);
    static readonly Vector2 SpinPosition = new(740f, 10f);

    public const int BetPageIndex = 0;
    public const int FreeGamePageIndex = 1;

    public required GameObject root { get; init; }
    public required PXBottomPanel panel { get; init; }
    public required LabelBox win { get; init; }
    public required PagedScrollView pages { get; init; }
    public required BetPage bet { get; init; }
    public required FreeGamePage freeGames { get; init; }
    public required SpinButton spin { get; init; }

    public static BottomBar Build(GameObject parent, Vector2 position, MachineDefinition machine, MachineRoles roles,
        ReelsArea reels, CoinBank coins)
    {
        var bar = UiKit.Picture("BottomBar", parent, "shared/bottombar", position).gameObject;
        var panel = roles.bottomPanel(bar);
        panel.coins = coins.panel;
        panel.minBet = machine.minBet;
        panel.maxStep = machine.maxStep;

        var win = LabelBox.Build(bar, "Win", "WIN", WinPosition);
        // Shows a number before any spin has been won.
        win.value.text = "0";
        panel.winLabel = win.value;

        var pagerNode = UiKit.Node("Pages", bar, PagerPosition, PagerSize);
        var content = UiKit.Node("Content", pagerNode, Vector2.Zero);
        var pages = pagerNode.AddComponent<PagedScrollView>();
        pages.content = content.rectTransform;
        pages.pageWidth = PagerSize.X;
        pages.pageCount = 2;
        // Swiping is off, so the player cannot drag to the free games page; changing pages is left
        // to code.
        pages.swipeable = false;
        // Each page sits its index times the page width along the content: the bet at x = 0, the
        // free games at x = 1000. A new page needs its own index and a higher pageCount.
        var bet = BetPage.Build(content, PagerSize, panel, new Vector2(BetPageIndex * PagerSize.X, 0f));
        // The lambda adds the machine's data to the call, as FreeGamePage.Build passes only the
        // page object.
        var freeGames = FreeGamePage.Build(content, new Vector2(FreeGamePageIndex * PagerSize.X, 0f), page => roles.freeGamePanel(page, machine));

        // The last argument is the right edge of the paged area in the bar's coordinates: 10 +
        // 1000 / 2 = 510, which is 230 left of the button's centre.
        var spin = SpinButton.Build(bar, SpinPosition, reels.reels, machine.holdDuration, PagerPosition.X + PagerSize.X / 2f);
        panel.spinButton = spin.button;
        KeyShortcut.Add(spin.button, Key.Space);
        spin.button.gameObject.AddComponent<FocusStart>();
        return new BottomBar { root = bar, panel = panel, win = win, pages = pages, bet = bet, freeGames = freeGames, spin = spin };
    }
}
