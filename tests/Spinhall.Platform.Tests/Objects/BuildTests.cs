/*
 * Checks that a tree assembled by a builder callback is fully wired before its components wake,
 * whichever route runs the builder. BuildCard makes the shared fixture: a Wired component that
 * snapshots its surroundings in Awake, and a partner Probe that logs its hooks. The tests run a
 * builder through the engine, a scene or a Template, then compare the snapshot, which shows what
 * was visible at waking, with the log, which shows when waking happened.
 */
namespace Spinhall.Platform.Tests.Objects;

public class BuildTests
{
    /// <summary>Reads at Awake what its builder wired: a partner, a child made later, the sprite size, layer and tag.</summary>
    sealed class Wired : Component
    {
        public Probe? partner;
        public string seen = "";

        protected override void Awake()
        {
            // BuildCard adds the Image after this component, so the lookup succeeds when Awake is
            // held back until the builder has returned.
            var size = GetComponent<Image>()!.rectTransform.size;
            seen = $"{partner?.label}|{gameObject.Find("Child")?.name}|{size.X}x{size.Y}|{gameObject.layer}|{gameObject.tag}";
        }
    }

    static GameObject BuildCard(List<string> log)
    {
        var card = new GameObject("Card") { layer = "Cards", tag = "Dealt" };
        // Wired goes on before the Image, the partner and the Child exist, so an Awake run
        // straight from AddComponent would find none of them.
        var wired = card.AddComponent<Wired>();
        card.AddComponent<Image>().SetSprite("core_card", nativeSize: true);
        wired.partner = Probe.On(new GameObject("Partner", card), log, "partner");
        new GameObject("Child", card);
        return card;
    }

    [Theory]
    [InlineData("engine build")]
    [InlineData("scene")]
    [InlineData("instantiate")]
    public void Builders_wire_fields_and_children_before_anything_wakes(string route)
    {
        var log = new List<string>();
        using var host = TestWorld.Host(("Cards", () => BuildCard(log)));
        switch (route)
        {
            case "engine build":
                host.engine.Build(() => BuildCard(log));
                break;
            case "scene":
                host.LoadScene("Cards");
                break;
            case "instantiate":
                GameObject.Instantiate(new Template("Card", () => BuildCard(log)), new GameObject("Table"));
                break;
        }

        var card = host.engine.FindAll<Wired>().Single();
        // The 120x80 part is set by nativeSize in SetSprite; BuildCard assigns no size itself.
        Assert.Equal("partner|Child|120x80|Cards|Dealt", card.seen);
        // The frame number after the @ is left out, so a route may wake the card in a different
        // frame.
        Assert.StartsWith("partner.Awake@", log[0], StringComparison.Ordinal);
    }

    [Fact]
    public void An_object_made_earlier_and_activated_by_a_builder_wakes_when_that_build_ends()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var sleeper = host.engine.Build(() =>
        {
            var go = Probe.Object("Sleeper", log);
            go.SetActive(false);
            return go;
        });

        host.engine.Build(() =>
        {
            // Activation inside a build is deferred: the log is still empty on the next line and
            // fills once this callback has returned.
            sleeper.SetActive(true);
            Assert.Empty(log);
            return 0;
        });

        Assert.Equal(["Sleeper.Awake@0", "Sleeper.OnEnable@0"], log);
    }

    [Fact]
    public void Each_instantiation_builds_a_fresh_tree_that_sleeps_under_an_inactive_parent()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var template = new Template("Card", () => BuildCard(log));
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);

        var first = GameObject.Instantiate(template, shelf);
        var second = GameObject.Instantiate(template, shelf);
        Assert.NotSame(first, second);
        Assert.Equal(["Card", "Card"], shelf.children.Select(c => c.name));
        Assert.Empty(log);
        Assert.Equal("", first.GetComponent<Wired>()!.seen);

        shelf.SetActive(true);
        // Wired writes nothing to the log, so the four entries are two from each card's own
        // partner, in the order the cards were instantiated.
        Assert.Equal(["partner.Awake@0", "partner.OnEnable@0", "partner.Awake@0", "partner.OnEnable@0"], log);
        Assert.NotSame(first.GetComponent<Wired>()!.partner, second.GetComponent<Wired>()!.partner);
        Assert.Equal("partner|Child|120x80|Cards|Dealt", second.GetComponent<Wired>()!.seen);
    }
}
