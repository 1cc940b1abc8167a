/*
 * Drives keyboard and pointer focus through a headless host and checks which control holds it
 * afterwards. Board builds a fixed scene, runs one frame so that the focus settles, and gives the
 * tests buttons by name, a log of clicks and a Press that runs its own frames. The tests change
 * input or the scene, run frames, and only then read the focus, the ring or the pager. The ring
 * test builds its own scene, since Board has no FocusRing. Y grows upwards, so a lower y lies
 * further down the screen.
 */
using System.Numerics;
using Spinhall.Platform.Tests.UI;

namespace Spinhall.Platform.Tests.InputRouting;

public class FocusNavigatorTests
{
    /// <summary>
    /// A 3 × 2 grid of buttons, 300 apart (Start marked in the middle of the top row); a Hidden one, inactive; an
    /// Overlay of its own with one button, closed until opened; and a pager of six buttons three to a view, 1000 below.
    /// </summary>
    sealed class Board : IDisposable
    {
        public readonly Headless.HeadlessHost host;
        public readonly Dictionary<string, Button> buttons = new();
        /// <summary>
        /// Button names in the order their clicks fired, so a test can tell one press from a
        /// repeated one.
        /// </summary>
        public readonly List<string> clicks = new();
        /// <summary>
        /// Set by the scene's build action, which has run by the time the constructor returns; the
        /// same goes for the pager.
        /// </summary>
        public GameObject overlay = null!;
        public PagedScrollView pager = null!;

        public Board()
        {
            host = Ui.Scene(() =>
            {
                var canvas = new GameObject("Canvas");
                foreach (var (name, x, y) in new[] { ("TopLeft", -300f, 300f), ("Start", 0f, 300f), ("TopRight", 300f, 300f),
                             ("BottomLeft", -300f, 0f), ("Bottom", 0f, 0f), ("BottomRight", 300f, 0f), ("Hidden", 300f, 150f) })
                    Add(name, canvas, x, y);
                buttons["Start"].gameObject.AddComponent<FocusStart>();
                // It sits at (300, 150), right between TopRight and BottomRight, so Right then
                // Down would stop here if inactive controls counted.
                buttons["Hidden"].gameObject.SetActive(false);

                var view = Ui.Box("Row", canvas, 0f, -1000f, 900f, 100f).gameObject;
                // A box catches the pointer by default; with the row's background out of the way,
                // only the tiles take hits there.
                view.GetComponent<Image>()!.raycastTarget = false;
                var content = new GameObject("Content", view);
                content.rectTransform.size = new Vector2(900f, 100f);
                // The tiles stand at x = -300, 0, 300, 600, 900 and 1200, and the row shows -450
                // to 450: Tile0 to Tile2 start in view, with Tile1 straight below Bottom.
                for (var i = 0; i < 6; i++) Add($"Tile{i}", content, -300f + 300f * i, 0f);
                pager = view.AddComponent<PagedScrollView>();
                pager.content = content.rectTransform;
                // A page is a step of one tile, not a whole view: six tiles less the three in view
                // leave three steps, so four pages, counted from 0.
                pager.pageWidth = 300f;
                pager.pageCount = 4;

                // An overlay in front: a screen-wide shade that catches the pointer, with its own button.
                overlay = Ui.Box("Overlay", null, 0f, 0f, 4000f, 4000f).gameObject;
                // It has the same position as Start, but under a root of its own in front of the
                // canvas.
                Add("OverlayButton", overlay, 0f, 300f);
                overlay.SetActive(false);
            });
            // The tests read the focus straight after construction, so the frame that settles it
            // has to run here.
            host.Frame();
        }

        void Add(string name, GameObject parent, float x, float y)
        {
            buttons[name] = Ui.Button(name, parent, x, y);
            buttons[name].onClick.AddListener(() => clicks.Add(name));
        }

        public string? focused => host.engine.focus.focused?.gameObject.name;

        /// <summary>
        /// Down and up each get a frame of their own, so pressing the same key twice in a row
        /// counts as two presses.
        /// </summary>
        public void Press(Key key)
        {
            host.engine.input.KeyDown(key);
            host.Frame();
            host.engine.input.KeyUp(key);
            host.Frame();
        }

        public void Dispose() => host.Dispose();
    }

    [Theory]
    [InlineData(new[] { Key.Left }, "TopLeft")]
    [InlineData(new[] { Key.Right }, "TopRight")]
    [InlineData(new[] { Key.Down }, "Bottom")]
    [InlineData(new[] { Key.Up }, "Start")]
    [InlineData(new[] { Key.Right, Key.Down }, "BottomRight")]
    [InlineData(new[] { Key.Down, Key.Right }, "BottomRight")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "BottomLeft")]
    [InlineData(new[] { Key.Down, Key.Down }, "Tile1")]
    public void The_arrows_and_tab_move_from_the_start_to_the_neighbour_that_way_never_to_a_hidden_control(Key[] keys, string expected)
    {
        using var board = new Board();
        Assert.Equal("Start", board.focused);
        // Tab goes in reading order, so two from Start pass TopRight and end on BottomLeft. Up
        // finds nothing above Start and leaves the focus there.
        foreach (var key in keys) board.Press(key);
        Assert.Equal(expected, board.focused);
    }

    [Fact]
    public void Enter_presses_the_focused_control_once_and_a_pointer_press_takes_the_focus_and_hides_the_ring()
    {
        using var board = new Board();
        board.Press(Key.Enter);
        // The press ran two frames, one with the key down and one after its release, yet gives a
        // single click.
        Assert.Equal(["Start"], board.clicks);

        board.host.Click(board.buttons["BottomLeft"]);
        Assert.Equal("BottomLeft", board.focused);
        Assert.False(board.host.engine.focus.ringShown);
        // The arrow goes on from the control the pointer chose, one step right of BottomLeft, and
        // brings the ring back.
        board.Press(Key.Right);
        Assert.True(board.host.engine.focus.ringShown);
        Assert.Equal("Bottom", board.focused);
    }

    [Fact]
    public void An_overlay_takes_the_focus_while_it_covers_the_screen_and_gives_it_back_when_it_closes()
    {
        using var board = new Board();
        // Leaves Start first, so that the last check tells a focus given back from one begun again
        // at FocusStart.
        board.Press(Key.Right);
        board.overlay.SetActive(true);
        board.host.Frame();
        Assert.Equal("OverlayButton", board.focused);
        // Nothing beneath the shade can be reached, in any direction.
        foreach (var key in new[] { Key.Left, Key.Down, Key.Tab }) board.Press(key);
        Assert.Equal("OverlayButton", board.focused);

        board.overlay.SetActive(false);
        board.host.Frame();
        Assert.Equal("TopRight", board.focused);
    }

    [Fact]
    public void The_row_scrolls_to_a_focused_tile_out_of_view_and_moves_along_its_own_tiles_first()
    {
        using var board = new Board();
        board.Press(Key.Down);
        board.Press(Key.Down);
        Assert.Equal("Tile1", board.focused);
        // From Tile1 the four presses pass Tile2, Tile3 and Tile4 and end on Tile5; the last three
        // of these tiles lie outside the first view.
        foreach (var _ in Enumerable.Range(0, 4)) board.Press(Key.Right);
        Assert.Equal("Tile5", board.focused);
        // The slide takes time, so the page and the hit test are read only after it has ended,
        // with a tenth of a second to spare.
        board.host.Step(PagedScrollView.SlideSeconds + 0.1f);
        // Page 3 shifts the content by 3 × 300 = 900, which brings Tile5 from x = 1200 to 300, the
        // right-hand place in view.
        Assert.Equal(3, board.pager.currentPage);
        Assert.Equal(board.buttons["Tile5"].gameObject, board.host.HitAt(board.buttons["Tile5"].gameObject));
    }

    [Fact]
    public void The_ring_goes_around_the_focused_control_and_stays_on_its_screen()
    {
        FocusRing ring = null!;
        using var host = Ui.Scene(() =>
        {
            var screen = Ui.Box("Screen", null, 0f, 0f, 1920f, 1080f);
            screen.raycastTarget = false;
            // Its lower edge on the screen's lower edge.
            Ui.Button("Spin", screen.gameObject, 800f, -500f).gameObject.AddComponent<FocusStart>();
            var root = new GameObject("Ring");
            var pieces = Enumerable.Range(0, 8).Select(i => Ui.Box($"Piece{i}", root, 0f, 0f, 1f, 1f)).ToArray();
            ring = root.AddComponent<FocusRing>();
            (ring.topLeft, ring.topRight, ring.bottomLeft, ring.bottomRight) = (pieces[0], pieces[1], pieces[2], pieces[3]);
            (ring.top, ring.bottom, ring.left, ring.right) = (pieces[4], pieces[5], pieces[6], pieces[7]);
            ring.cornerSize = 30f;
            ring.outset = 20f;
        });
        host.Frame();

        Assert.Equal("Spin", host.engine.focus.focused?.gameObject.name);
        // The ring has to be the last root, after the screen whose button it surrounds.
        Assert.Same(ring.gameObject, host.engine.roots[^1]);
        var top = ring.top!.rectTransform;
        var bottom = ring.bottom!.rectTransform;
        // The button is 200 x 80 about (800, -500): the ring reaches 20 beyond it, but not below the screen at -540.
        Assert.Equal(new Vector2(800f, -460f + 20f - 15f), new Vector2(top.position.X, top.position.Y));
        // The button's 200 plus an outset of 20 on both sides, less the two corners of 30: the top
        // piece spans 180.
        Assert.Equal(200f + 40f - 60f, top.size.X, 3);
        // The piece's centre lies half its 30 thickness above the screen's edge, at -525;
        // unclamped it would be at -540 - 20 + 15 = -545.
        Assert.Equal(-540f + 15f, bottom.position.Y, 3);
        // The pieces overlap the button's surroundings, so they must let the pointer through to
        // it.
        Assert.All(ring.GetComponentsInChildren<Image>(), piece => Assert.False(piece.raycastTarget));
        Assert.Equal("Spin", host.HitAt(host.engine.focus.focused!.gameObject)?.name);
    }
}
