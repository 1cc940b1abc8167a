/*
 * Checks how scenes are switched directly and loaded asynchronously, and what outlives a switch.
 * The tests share a catalog of three small scenes whose probes log their lifecycle calls with the
 * frame number. A direct request is only carried out when the next frame runs, so tests call Frame
 * or Step after LoadScene on SceneManager, while LoadScene on the host has the scene ready on
 * return. An asynchronous load also waits for its activation flag.
 */
using System.Collections;
using Spinhall.Platform.Headless;

namespace Spinhall.Platform.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>Scenes "A", "B" and "C", each a root of its name carrying a probe that writes to the log.</summary>
    static HeadlessHost Host(List<string> log, Action? extraInA = null) => TestWorld.Host(
        ("A", () =>
        {
            Probe.Object("a", log);
            extraInA?.Invoke();
        }),
        ("B", () => Probe.Object("b", log)),
        ("C", () => Probe.Object("c", log)));

    [Fact]
    public void A_direct_switch_happens_at_the_start_of_the_next_frame()
    {
        var log = new List<string>();
        using var host = Host(log);
        host.LoadScene("A");
        var activated = new List<string>();
        host.engine.scenes.sceneActivated += activated.Add;
        // The request is made in the middle of frame 3, so the check after RunToFrame(3) can show
        // that the current scene finishes that frame.
        host.Find<Probe>("a").update = _ => { if (Time.frameCount == 3) SceneManager.LoadScene("B"); };
        host.RunToFrame(3);
        Assert.Equal("A", SceneManager.activeScene);
        log.Clear();

        host.Frame();

        Assert.Equal("B", SceneManager.activeScene);
        Assert.Equal(["B"], activated);
        // The old scene is taken down completely before the new one wakes, and the new one gets
        // its first Update in that same frame 4.
        Assert.Equal(["a.OnDisable@4", "a.OnDestroy@4", "b.Awake@4", "b.OnEnable@4", "b.Start@4", "b.Update@4"], log);
        Assert.Null(host.engine.Find("a"));
    }

    [Fact]
    public void An_async_load_reports_rising_progress_and_switches_the_frame_after_activation_is_allowed()
    {
        var log = new List<string>();
        using var host = Host(log);
        host.LoadScene("A");
        SceneLoad? load = null;
        var progress = new List<float>();
        var allowedAt = -1;
        host.Find<Probe>("a").update = _ =>
        {
            // The first update only starts the load, so readings begin with the second. Asking for
            // "C" meanwhile returns null, because one load is already pending.
            if (load == null)
            {
                load = SceneManager.LoadSceneAsync("B")!;
                load.allowSceneActivation = false;
                Assert.Null(SceneManager.LoadSceneAsync("C"));
                return;
            }
            progress.Add(load.progress);
            if (Time.frameCount == 30)
            {
                load.allowSceneActivation = true;
                allowedAt = Time.frameCount;
            }
        };

        host.RunUntil(() => SceneManager.activeScene == "B", 100);

        Assert.Equal(allowedAt + 1, host.frame());
        Assert.True(load!.isDone);
        Assert.Equal(1f, load.progress);
        // Comparing with the sorted copy allows equal neighbours, which the long hold at 0.9
        // needs.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.True(progress[0] > 0f);
        Assert.Equal(0.9f, progress[^1]);
        // Readings run from frame 2 to frame 30, 29 in all, so progress must reach 0.9 within the
        // first nine to pass.
        Assert.True(progress.Count(p => p == 0.9f) > 20, "held at 0.9 while activation waits");
    }

    sealed class Keeper : Component
    {
        public int updates;
        public Routine? routine;
        public TweenHandle? tween;

        protected override void Awake()
        {
            // The routine and the tween both run without end, so finding either one finished later
            // means that a scene change stopped it.
            DontDestroyOnLoad(gameObject);
            routine = StartRoutine(Forever());
            tween = Tween.Value(gameObject, 0f, 1f, 1f).SetRepeat(-1);
        }

        protected override void Update() => updates++;

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void Kept_objects_survive_scene_changes_with_their_state_children_tweens_and_routines()
    {
        var log = new List<string>();
        using var host = Host(log, () => new GameObject("Keeper").AddComponent<Keeper>());
        host.LoadScene("A");
        var keeper = host.Find<Keeper>("Keeper");
        var adopted = host.Find("a");
        // The probe object belongs to scene "A" and is not marked as kept itself; it survives only
        // as a child of the keeper.
        adopted.SetParent(keeper.gameObject);

        SceneManager.LoadScene("B");
        host.Step(1f);
        SceneManager.LoadScene("C");
        host.Step(1f);

        Assert.Equal("C", SceneManager.activeScene);
        Assert.Same(keeper, host.Find<Keeper>("Keeper"));
        // One update per frame, with none lost or doubled on the two frames that switch scenes.
        Assert.Equal(host.frame(), keeper.updates);
        Assert.True(keeper.routine!.isRunning);
        Assert.True(keeper.tween!.isAlive);
        Assert.Same(adopted, host.Find("Keeper/a"));
        Assert.Equal(["c", "Keeper"], host.engine.roots.Select(r => r.name));
    }

    sealed class Manager : SingletonComponent<Manager>
    {
        /// <summary>
        /// The count is shared by all managers, so a Start on the duplicate would show. It is kept
        /// per thread and outlives a test, hence the reset before the host is built.
        /// </summary>
        [ThreadStatic] public static int startsOfAll;

        protected override void Start() => startsOfAll++;
    }

    [Fact]
    public void The_first_manager_becomes_the_instance_and_a_later_duplicate_destroys_itself()
    {
        var log = new List<string>();
        Manager.startsOfAll = 0;
        using var host = Host(log, () => new GameObject("Manager").AddComponent<Manager>());
        host.LoadScene("A");
        var first = Manager.instance;

        SceneManager.LoadScene("B");
        host.Frame();
        // Building "A" again makes a second Manager while the first still lives. The duplicate
        // must be gone before its Start, which keeps the count at 1.
        SceneManager.LoadScene("A");
        host.Step(0.5f);

        var managers = host.engine.FindAll<Manager>().ToList();
        Assert.Same(first, Assert.Single(managers));
        Assert.Same(first, Manager.instance);
        Assert.Equal(1, Manager.startsOfAll);
        // Disposing here lets the test see the instance cleared. The using statement disposes the
        // host once more at the end of the method.
        host.Dispose();
        Assert.Null(Manager.instance);
    }

    [Fact]
    public void A_direct_switch_ends_a_held_async_load_without_activating_it_so_later_loads_still_work()
    {
        var log = new List<string>();
        using var host = Host(log);
        host.LoadScene("A");
        var held = SceneManager.LoadSceneAsync("B")!;
        held.allowSceneActivation = false;
        host.Step(0.2f);

        SceneManager.LoadScene("C");
        host.Frame();
        held.allowSceneActivation = true;
        host.Step(0.5f);
        Assert.Equal("C", SceneManager.activeScene);
        // A load that was given up also reports isDone, so isDone does not prove that its scene
        // was activated. Allowing activation afterwards has no effect, and a new load is accepted.
        Assert.True(held.isDone);
        Assert.Contains(host.log.lines, l => l.Contains("abandoned", StringComparison.Ordinal));

        var next = SceneManager.LoadSceneAsync("A");
        Assert.NotNull(next);
        host.RunUntil(() => next.isDone, 30);
        Assert.Equal("A", SceneManager.activeScene);
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_log_line_and_change_nothing()
    {
        var log = new List<string>();
        using var host = Host(log);
        host.LoadScene("A");

        Assert.False(SceneManager.CanLoad("Nowhere"));
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync(7));
        host.Step(0.2f);

        Assert.Equal("A", SceneManager.activeScene);
        // The three lines come from the direct load and the two asynchronous ones, by name and by
        // index. CanLoad must stay silent, or the count would be 4.
        Assert.Equal(3, host.log.lines.Count(l => l.Contains("Nowhere", StringComparison.Ordinal) || l.Contains('7')));
        Assert.NotNull(SceneManager.LoadSceneAsync("B"));
    }
}
