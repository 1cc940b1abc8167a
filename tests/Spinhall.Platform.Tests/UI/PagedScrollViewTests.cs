/*
 * Drives a three-page scroll view by swipes, by GoToPage and by clicks, and checks where it comes
 * to rest. Pager builds the scene and records page changes and button clicks in two lists that the
 * tests compare at the end. Swipe drags the pointer and then lets the slide finish, so positions
 * can be read straight after it.
 */
using System.Numerics;

namespace Spinhall.Platform.Tests.UI;

public class PagedScrollViewTests
{
    /// <summary>A 400 × 200 view over three pages 400 apart; page 0 and page 1 each hold a button.</summary>
    sealed class Pager : IDisposable
    {
        public readonly Headless.HeadlessHost host;
        public readonly List<int> pages = new();
        public readonly List<string> clicks = new();
        public PagedScrollView view = null!;

        public Pager()
        {
            host = Ui.Scene(() =>
            {
                view = Ui.Box("View", null, 0, 0, 400, 200).gameObject.AddComponent<PagedScrollView>();
                var content = new GameObject("Content", view.gameObject);
                view.content = content.rectTransform;
                view.pageCount = 3;
                for (var i = 0; i < 3; i++)
                {
                    // Page i sits at 400 × i, so it fills the view when the content is at −400 ×
                    // i.
                    var page = Ui.Box("Page" + i, content, 400 * i, 0, 400, 200).gameObject;
                    if (i == 2) continue;
                    // Declared inside the loop so that each listener captures its own name; the
                    // loop variable is shared by all rounds.
                    var name = "Button" + i;
                    Ui.Button(name, page, 0, 0).onClick.AddListener(() => clicks.Add(name));
                }
                view.onPageChanged.AddListener(pages.Add);
            });
        }

        public float contentX => view.content!.localPosition.X;

        /// <summary>
        /// The default start at x = 150 misses the buttons, which span −100 to 100. The extra 0.05
        /// s carries the view past the end of its slide.
        /// </summary>
        public void Swipe(float dx, int frames, float fromX = 150f)
        {
            host.Drag(new Vector2(fromX, 0), new Vector2(fromX + dx, 0), frames);
            host.Step(PagedScrollView.SlideSeconds + 0.05f);
        }

        public void Dispose() => host.Dispose();
    }

    [Theory]
    [InlineData(-120f, 60, 0)] // a slow short drag falls back
    [InlineData(-240f, 60, 1)] // a slow drag past half a page moves on
    [InlineData(-80f, 3, 1)] // a quick flick turns a page however short
    [InlineData(80f, 3, 0)] // no page before the first
    [InlineData(-1000f, 20, 2)] // a long drag stops at the last page
    public void A_swipe_snaps_to_a_page(float dx, int frames, int page)
    {
        using var pager = new Pager();
        pager.Swipe(dx, frames);
        Assert.Equal(page, pager.view.currentPage);
        Assert.Equal(-400f * page, pager.contentX, 3);
        // Falling back to page 0 is no change, so no event is expected for it.
        Assert.Equal(page == 0 ? [] : [page], pager.pages);
    }

    [Fact]
    public void Pages_turn_from_code_with_or_without_a_slide()
    {
        using var pager = new Pager();
        pager.view.GoToPage(2, animate: false);
        Assert.Equal(-800f, pager.contentX);

        pager.view.GoToPage(1);
        // The current page is the target as soon as GoToPage returns, while the content still has
        // to slide there.
        Assert.Equal(1, pager.view.currentPage);
        pager.host.Step(PagedScrollView.SlideSeconds / 2);
        // Half-way in time from −800 to −400, the content must have covered at least half the
        // distance without having arrived.
        Assert.InRange(pager.contentX, -600f, -400.1f);
        pager.host.Step(PagedScrollView.SlideSeconds / 2 + 0.05f);
        Assert.Equal(-400f, pager.contentX);

        // An index past the end is logged and clamped to the last page, so 7 leads to page 2 and
        // raises the event for 2.
        pager.view.GoToPage(7, animate: false);
        Assert.Equal(2, pager.view.currentPage);
        Assert.Contains(pager.host.log.lines, l => l.Contains("no page 7"));
        Assert.Equal([2, 1, 2], pager.pages);
    }

    [Fact]
    public void Controls_on_hidden_pages_cannot_be_hit()
    {
        using var pager = new Pager();
        // Page 1 is centred at x = 400, outside the view's −200 to 200.
        Assert.Null(pager.host.HitAt("View/Content/Page1/Button1"));
        pager.host.Click("View/Content/Page0/Button0");
        pager.view.GoToPage(1, animate: false);
        pager.host.Click("View/Content/Page1/Button1");
        Assert.Equal(["Button0", "Button1"], pager.clicks);
    }

    [Fact]
    public void A_swipe_that_starts_on_a_button_releases_it_without_a_click()
    {
        using var pager = new Pager();
        var button = pager.host.Find<Button>("View/Content/Page0/Button0");
        var ups = 0;
        button.onPointerUp.AddListener(() => ups++);

        pager.Swipe(-300, 10, fromX: 0);

        Assert.Equal(1, pager.view.currentPage);
        Assert.Equal(1, ups);
        Assert.Empty(pager.clicks);
    }

    [Fact]
    public void A_view_that_is_not_swipeable_leaves_a_moving_press_a_click()
    {
        using var pager = new Pager();
        pager.view.swipeable = false;
        // The press starts on Button0 and ends at x = −30, still over it, so it counts as a click
        // once swiping is off.
        pager.Swipe(-30, 3, fromX: 0);
        Assert.Equal(0, pager.view.currentPage);
        Assert.Equal(0f, pager.contentX);
        Assert.Equal(["Button0"], pager.clicks);
    }
}
