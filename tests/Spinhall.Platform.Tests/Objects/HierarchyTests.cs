/*
 * Covers the object tree: lookup by path, lookup of components by type, sibling order and
 * reparenting. Each test builds a small tree in an empty world, changes or queries it, and
 * compares names, references or placement with expected values. Where waking matters, a Probe log
 * shows that a move between parents enables or disables an object without waking it a second time.
 */
using System.Numerics;

namespace Spinhall.Platform.Tests.Objects;

public class HierarchyTests
{
    /// <summary>UI/Panel/Button, UI/Panel(second)/Other, a second root UI/Extra, and a destroyed UI/Gone.</summary>
    static void BuildTree()
    {
        var ui = new GameObject("UI");
        new GameObject("Button", new GameObject("Panel", ui));
        // This second Panel shares its name and parent with the first, so finding UI/Panel/Other
        // means going on to the next match when the first Panel has no such child. UI/Extra asks
        // the same of the roots.
        new GameObject("Other", new GameObject("Panel", ui));
        GameObject.Destroy(new GameObject("Gone", ui));
        new GameObject("Extra", new GameObject("UI"));
    }

    [Theory]
    [InlineData("UI/Panel/Button", "UI/Panel/Button")]
    [InlineData("UI/Panel/Other", "UI/Panel/Other")]
    [InlineData("UI/Extra", "UI/Extra")]
    [InlineData("UI", "UI")]
    [InlineData("UI/Gone", null)]
    [InlineData("UI/Panel/Missing", null)]
    [InlineData("Panel/Button", null)]
    [InlineData("", null)]
    public void Find_by_path_walks_names_from_a_root(string path, string? expected)
    {
        using var host = TestWorld.Empty();
        BuildTree();
        // Destroy takes effect at the end of a frame, so without this one UI/Gone would still be
        // found.
        host.Frame();

        Assert.Equal(expected, host.engine.Find(path)?.path);
    }

    sealed class Clicker : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e) { }
    }

    [Fact]
    public void Components_are_found_by_their_type_its_bases_and_interfaces_skipping_inactive_ones_unless_asked()
    {
        using var host = TestWorld.Empty();
        var (root, image, hiddenClicker) = host.engine.Build(() =>
        {
            var r = new GameObject("R");
            var img = r.AddComponent<Image>();
            new GameObject("A", r).AddComponent<Clicker>();
            var hidden = new GameObject("Hidden", r);
            var clicker = hidden.AddComponent<Clicker>();
            hidden.SetActive(false);
            return (r, img, clicker);
        });

        // The Image is found through its base type Graphic.
        Assert.Same(image, root.GetComponent<Graphic>());
        Assert.Null(root.GetComponent<Clicker>());
        // Two Clickers implement the interface, but the one under Hidden is skipped because its
        // object is inactive.
        Assert.Single(root.GetComponentsInChildren<IPointerClickHandler>());
        Assert.Equal(2, root.GetComponentsInChildren<Clicker>(includeInactive: true).Count);
        Assert.Same(image, hiddenClicker.gameObject.GetComponentInParent<Image>());
        // Three is the Image plus both Clickers, so FindAll counts the one on the inactive object
        // too.
        Assert.Equal(3, host.engine.FindAll<Component>().Count());
    }

    /// <summary>
    /// The index is the place the object ends up in, counted with it already taken out of the row:
    /// moving A to 2 leaves B,C,D and inserts A after C, giving B,C,A,D. Indexes out of range are
    /// clamped, so 99 means last and -5 means first.
    /// </summary>
    [Theory]
    [InlineData("B", "first", "B,A,C,D")]
    [InlineData("B", "last", "A,C,D,B")]
    [InlineData("A", "2", "B,C,A,D")]
    [InlineData("D", "0", "D,A,B,C")]
    [InlineData("C", "99", "A,B,D,C")]
    [InlineData("C", "-5", "C,A,B,D")]
    public void Sibling_order_moves_among_children_and_among_roots(string name, string move, string expected)
    {
        foreach (var amongRoots in new[] { false, true })
        {
            using var host = TestWorld.Empty();
            var parent = amongRoots ? null : new GameObject("Parent");
            foreach (var n in "ABCD") new GameObject(n.ToString(), parent);
            // The list is fetched before the move and read after it, so the assertions depend on
            // children and roots showing later changes.
            var siblings = parent?.children ?? host.engine.roots;
            var go = siblings.Single(c => c.name == name);

            switch (move)
            {
                case "first": go.SetAsFirstSibling(); break;
                case "last": go.SetAsLastSibling(); break;
                default: go.SetSiblingIndex(int.Parse(move)); break;
            }

            Assert.Equal(expected, string.Join(",", siblings.Select(c => c.name)));
            Assert.Equal(expected.Split(',').ToList().IndexOf(name), go.GetSiblingIndex());
        }
    }

    [Fact]
    public void Reparenting_keeping_the_world_placement_leaves_the_object_where_it_shows()
    {
        using var host = TestWorld.Empty();
        var from = new GameObject("From");
        from.rectTransform.localPosition = new Vector3(100, 50, 0);
        from.rectTransform.localScale = new Vector3(2, 2, 1);
        var to = new GameObject("To");
        to.rectTransform.localPosition = new Vector3(-300, 0, 0);
        to.rectTransform.localRotationZ = 90;
        to.rectTransform.localScale = new Vector3(0.5f, 0.5f, 1);
        var item = new GameObject("Item", from);
        item.rectTransform.localPosition = new Vector3(10, 0, 0);
        item.rectTransform.size = new Vector2(40, 20);
        var corner = item.rectTransform.TransformPoint(new Vector2(20, 10));

        // To is turned by 90 degrees and scaled by 0.5 while From is scaled by 2, so staying in
        // place amounts to a local rotation of -90 and a local scale of 2 / 0.5 = 4.
        item.SetParent(to, worldPositionStays: true);

        Assert.Same(to, item.parent);
        // From's position plus its scale times the item's offset: 100 + 2 * 10 = 120 across, and
        // 50 + 2 * 0 = 50 up.
        AssertClose(new Vector2(120, 50), new Vector2(item.rectTransform.position.X, item.rectTransform.position.Y));
        // A second point away from the origin catches a wrong rotation or scale, which the
        // position alone would not show.
        AssertClose(corner, item.rectTransform.TransformPoint(new Vector2(20, 10)));
    }

    [Fact]
    public void Reparenting_follows_the_new_parents_activity_and_refuses_to_make_a_loop()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var item = Probe.Object("Item", log);
        var child = new GameObject("Child", item);

        item.SetParent(hidden);
        Assert.False(item.activeInHierarchy);
        item.SetParent(null);
        Assert.True(item.activeInHierarchy);
        // The child sits under the item, so this move would close a loop. It is refused without an
        // exception: both parents stay as they were and a line goes to the host log.
        item.SetParent(child);

        Assert.Null(item.parent);
        Assert.Same(item, child.parent);
        // Hiding and showing through a parent gives OnDisable and a second OnEnable but no second
        // Awake, and the refused move adds nothing.
        Assert.Equal(["Item.Awake@0", "Item.OnEnable@0", "Item.OnDisable@0", "Item.OnEnable@0"], log);
        Assert.Contains(host.log.lines, l => l.Contains("SetParent ignored", StringComparison.Ordinal));
    }

    static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
