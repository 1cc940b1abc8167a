/*
 * Checks what happens when a scene's check reports a problem or throws, or when its builder fails.
 * The Host helper makes a catalog with a working "Start", a "Checked" scene with the given check
 * and a "Broken" scene with the given builder, then opens "Start". Refusals are gathered through
 * the sceneRefused event as pairs of name and reason, which the tests compare after asking for a
 * switch.
 */
using Spinhall.Platform.Headless;

namespace Spinhall.Platform.Tests.Scenes;

/// <summary>A scene that cannot be built leaves the game where it was, says why, and leaves nothing half made.</summary>
public class SceneRefusalTests
{
    sealed class Owes : Component
    {
        public bool quitSeen;

        protected override void OnApplicationQuit() => quitSeen = true;
    }

    /// <summary>
    /// A check returns null to let the scene open, or the reason to refuse it. The caller owns the
    /// returned host and must dispose it, which the tests do through a using on the discard-like
    /// name.
    /// </summary>
    static (HeadlessHost host, List<(string name, string reason)> refused) Host(Func<string?> check, Action? broken = null)
    {
        var catalog = new SceneCatalog()
            .Add("Start", () => new GameObject("Start").AddComponent<Owes>())
            .Add(new SceneEntry("Checked", () => new GameObject("Checked"), [], check))
            .Add("Broken", broken ?? (() => { }));
        var host = new HeadlessHost(catalog);
        var refused = new List<(string, string)>();
        host.engine.scenes.sceneRefused += (name, reason) => refused.Add((name, reason));
        host.LoadScene("Start");
        return (host, refused);
    }

    [Fact]
    public void A_scene_its_check_refuses_is_not_built_and_the_current_one_stays_as_it_is()
    {
        var (host, refused) = Host(() => "data/checked.json: a payline row of 7");
        using var _ = host;
        var start = host.Find<Owes>("Start");

        SceneManager.LoadScene("Checked");
        host.Frame();

        Assert.Equal("Start", SceneManager.activeScene);
        // The same instance proves that "Start" was never torn down: the check runs before
        // anything of the current scene is touched.
        Assert.Same(start, host.Find<Owes>("Start"));
        Assert.Null(host.engine.Find("Checked"));
        Assert.Equal([("Checked", "data/checked.json: a payline row of 7")], refused);
        Assert.Contains(host.log.lines, l => l.Contains("\"Checked\" could not open: data/checked.json: a payline row of 7"));
        // The asynchronous path runs the check too and refuses at once, without a frame in
        // between, which makes the second entry.
        Assert.Null(SceneManager.LoadSceneAsync("Checked"));
        Assert.Equal(2, refused.Count);
    }

    [Fact]
    public void A_check_that_throws_refuses_with_its_message()
    {
        var (host, refused) = Host(() => throw new InvalidDataException("unreadable"));
        using var _ = host;
        // SwitchNow acts without waiting for a frame and returns false on refusal. The exception
        // does not escape; its message becomes the reason.
        Assert.False(host.engine.scenes.SwitchNow("Checked"));
        Assert.Equal([("Checked", "unreadable")], refused);
    }

    [Fact]
    public void A_builder_that_fails_half_way_leaves_no_part_behind_and_the_scene_before_is_built_again()
    {
        var (host, refused) = Host(() => null, () =>
        {
            // The object exists before the throw, so the failed build has something to clean up.
            new GameObject("Half").AddComponent<Owes>();
            throw new FileNotFoundException("No sprite \"sevenslots/bar\"");
        });
        using var _ = host;

        SceneManager.LoadScene("Broken");
        host.Frame();

        Assert.Equal("Start", SceneManager.activeScene);
        Assert.Null(host.engine.Find("Half"));
        // Looked up only after the failed switch, so that it is the component of the scene now
        // running.
        var start = host.Find<Owes>("Start");
        Assert.Equal("Broken", Assert.Single(refused).name);
        // Quitting reaches the whole scene, and nothing of the half one.
        host.Quit();
        Assert.True(start.quitSeen);
    }

    [Fact]
    public void A_scene_whose_check_passes_opens()
    {
        var (host, refused) = Host(() => null);
        using var _ = host;
        SceneManager.LoadScene("Checked");
        host.Frame();
        Assert.Equal("Checked", SceneManager.activeScene);
        Assert.Empty(refused);
    }
}
