/*
 * Measures the bottom bar's parts as rectangles in one shared space and checks that the auto-spin
 * and turbo buttons stay clear of their neighbours. The test opens each machine's table, turns the
 * bar to both of its pages and compares the rectangles in pairs.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Machines;

namespace Spinhall.Tests.Machines;

/// <summary>The bottom bar's parts as drawn: nothing a player presses may lie on anything else.</summary>
public class BottomBarLayoutTests
{
    /// <summary>
    /// Both corners go through TransformPoint, so parts under different parents can be compared.
    /// </summary>
    static (Vector2 min, Vector2 max) Drawn(GameObject go)
    {
        var rt = go.rectTransform;
        return (rt.TransformPoint(new Vector2(rt.rect.x, rt.rect.y)), rt.TransformPoint(new Vector2(rt.rect.xMax, rt.rect.yMax)));
    }

    /// <summary>
    /// Shared edges count as touching: a part ending at x = 100 touches one starting at 100.
    /// </summary>
    static bool Touch(GameObject a, GameObject b)
    {
        var (aMin, aMax) = Drawn(a);
        var (bMin, bMax) = Drawn(b);
        return aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;
    }

    [Theory]
    [MemberData(nameof(SlotTable.Machines), MemberType = typeof(SlotTable))]
    public void The_small_buttons_beside_spin_touch_neither_page_nor_the_spin_button_nor_each_other(string machine)
    {
        using var table = new SlotTable(machine);
        var bar = table.scene.bottomBar;
        GameObject[] small = [bar.spin.autoSpinMenu.gameObject, bar.spin.turbo.gameObject];

        // The page not shown lies beside the shown one, out of sight behind the pager's mask.
        foreach (var (index, page) in new[] { (BottomBar.BetPageIndex, bar.bet.root), (BottomBar.FreeGamePageIndex, bar.freeGames.root) })
        {
            // Jumps without animation, so the page is measured in its final place.
            bar.pages.GoToPage(index, animate: false);
            foreach (var button in small)
                foreach (var other in new[] { page, bar.pages.gameObject, bar.spin.button.gameObject })
                    Assert.False(Touch(button, other), $"{button.name} touches {other.name} on page {index}");
        }
        Assert.False(Touch(small[0], small[1]));
    }
}
