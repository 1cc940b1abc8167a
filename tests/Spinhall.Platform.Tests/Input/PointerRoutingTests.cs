/*
 * Checks which button a pointer press, release or hover reaches, and what state that leaves the
 * button in. Each test builds a Board, a small canvas with overlapping objects, and drives it
 * through the headless host by object path. Clicks gather in the board's list, while the buttons'
 * own events and currentState show the steps in between. The board owns its host, so tests dispose
 * of it when done.
 */
using System.Numerics;
using Spinhall.Platform.Tests.UI;

namespace Spinhall.Platform.Tests.InputRouting;

public class PointerRoutingTests
{
    /// <summary>
    /// Canvas: buttons A and B side by side; Under, covered by a transparent Cover that has a canvas group; Behind,
    /// covered by Panel/Inner, a button under a canvas group. Each click writes the button's name.
    /// </summary>
    sealed class Board : IDisposable
    {
        public readonly Headless.HeadlessHost host;
        public readonly List<string> clicks = new();

        /// <summary>
        /// The setup is applied inside the scene's build, after all objects exist. A text that
        /// matches no case, such as the empty one, leaves the board as built.
        /// </summary>
        public Board(string setup)
        {
            host = Ui.Scene(() =>
            {
                var canvas = new GameObject("Canvas");
                var buttons = new Dictionary<string, Button>();
                foreach (var (name, x, y) in new[] { ("A", -300f, 0f), ("B", 300f, 0f), ("Under", 0f, 300f), ("Behind", 0f, -300f) })
                {
                    buttons[name] = Ui.Button(name, canvas, x, y);
                    // Each pass of the loop has its own name variable, so every handler adds its
                    // own button's name rather than the last one.
                    buttons[name].onClick.AddListener(() => clicks.Add(name));
                }
                // Centred on Under at (0, 300) and made after it, so it takes the pointer first.
                // Being fully transparent does not let the pointer through; only blocksRaycasts
                // does.
                var cover = Ui.Box("Cover", canvas, 0, 300, 400, 200).gameObject.AddComponent<CanvasGroup>();
                cover.alpha = 0f;
                var panel = new GameObject("Panel", canvas);
                panel.rectTransform.localPosition = new Vector3(0, -300, 0);
                var panelGroup = panel.AddComponent<CanvasGroup>();
                // At the panel's own centre, which is placed at (0, -300), so Inner lies exactly
                // over Behind.
                Ui.Button("Inner", panel, 0, 0).onClick.AddListener(() => clicks.Add("Inner"));
                switch (setup)
                {
                    case "A not interactable": buttons["A"].interactable = false; break;
                    case "cover lets through": cover.blocksRaycasts = false; break;
                    case "panel not interactable": panelGroup.interactable = false; break;
                }
            });
        }

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// The rows cover a plain click, a disabled button, a release on another button, a cover with
    /// and without blocking, and a group that is on or off. An empty last value means that no
    /// button at all may be clicked, so a click falling through to Behind or landing on B fails
    /// too.
    /// </summary>
    [Theory]
    [InlineData("", "Canvas/A", "Canvas/A", "A")]
    [InlineData("A not interactable", "Canvas/A", "Canvas/A", "")]
    [InlineData("", "Canvas/A", "Canvas/B", "")]
    [InlineData("", "Canvas/Under", "Canvas/Under", "")]
    [InlineData("cover lets through", "Canvas/Under", "Canvas/Under", "Under")]
    [InlineData("", "Canvas/Panel/Inner", "Canvas/Panel/Inner", "Inner")]
    [InlineData("panel not interactable", "Canvas/Panel/Inner", "Canvas/Panel/Inner", "")]
    public void A_click_reaches_only_the_usable_button_it_was_pressed_and_released_on(string setup, string press, string release, string clicked)
    {
        using var board = new Board(setup);
        board.host.Press(press);
        board.host.Release(release);
        Assert.Equal(clicked, string.Join(",", board.clicks));
    }

    [Fact]
    public void An_inert_button_still_catches_the_pointer()
    {
        using var board = new Board("panel not interactable");
        // Asks at the centre of Behind but expects Inner: a disabled button still stops the
        // pointer, so the one beneath it gets nothing.
        Assert.Equal("Canvas/Panel/Inner", board.host.HitAt("Canvas/Behind")?.path);
        var inner = board.host.Find<Button>("Canvas/Panel/Inner");
        // Inner's own interactable is never touched; the group above it is enough to disable it.
        Assert.Equal(SelectionState.Disabled, inner.currentState);

        // No frame runs before the next checks, so the state and the image's tint must follow the
        // group's change at once.
        board.host.Find("Canvas/Panel").GetComponent<CanvasGroup>()!.interactable = true;
        Assert.Equal(SelectionState.Normal, inner.currentState);
        Assert.Equal(Color.white, inner.image!.stateTint);
    }

    [Fact]
    public void A_press_is_framed_by_down_and_up_even_when_released_elsewhere()
    {
        using var board = new Board("");
        var events = new List<string>();
        var a = board.host.Find<Button>("Canvas/A");
        a.onPointerDown.AddListener(() => events.Add("down"));
        a.onPointerUp.AddListener(() => events.Add("up"));

        board.host.Press("Canvas/A");
        Assert.Equal(SelectionState.Pressed, a.currentState);
        board.host.Release("Canvas/B");

        // The release happens over B, yet A hears the up event, so code that starts something on
        // down can count on up to end it while the button stays active.
        Assert.Equal(["down", "up"], events);
        Assert.Empty(board.clicks);
        Assert.NotEqual(SelectionState.Pressed, a.currentState);
    }

    [Fact]
    public void A_button_hidden_while_pressed_hears_no_release_and_no_click()
    {
        using var board = new Board("");
        var a = board.host.Find<Button>("Canvas/A");
        var ups = 0;
        a.onPointerUp.AddListener(() => ups++);

        board.host.Press("Canvas/A");
        // Hiding the button drops its press. The release that follows must not reach it, and when
        // shown again it must come back as Normal rather than stuck as Pressed.
        a.gameObject.SetActive(false);
        board.host.Release("Canvas/A");
        a.gameObject.SetActive(true);

        Assert.Equal(0, ups);
        Assert.Empty(board.clicks);
        Assert.Equal(SelectionState.Normal, a.currentState);
    }

    [Fact]
    public void The_pointer_over_a_button_highlights_it_until_it_leaves()
    {
        using var board = new Board("");
        var a = board.host.Find<Button>("Canvas/A");
        var b = board.host.Find<Button>("Canvas/B");

        board.host.Hover(board.host.CentreOf("Canvas/A"));
        // Both states are compared together, so a highlight left behind on one button while the
        // other gains it would fail.
        Assert.Equal((SelectionState.Highlighted, SelectionState.Normal), (a.currentState, b.currentState));

        board.host.Hover(board.host.CentreOf("Canvas/B"));
        Assert.Equal((SelectionState.Normal, SelectionState.Highlighted), (a.currentState, b.currentState));

        // A point on neither button, so the highlight has to go without another button taking it
        // over.
        board.host.Hover(new Vector2(900, 500));
        Assert.Equal((SelectionState.Normal, SelectionState.Normal), (a.currentState, b.currentState));
    }
}
