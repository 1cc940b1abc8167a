/*
 * Checks when objects wake, start, update, switch off and die, including when those changes are
 * requested from inside another hook. Probes write entries such as "A.Start@1", a name, a hook and
 * a frame number, into a shared list, and the tests compare that list with the exact order
 * expected. Setup done before the first frame is stamped 0. Objects made inside engine.Build wake
 * when the callback returns, so hooks assigned there are in place in time for Awake.
 */
using System.Collections;

namespace Spinhall.Platform.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void Start_runs_once_before_the_first_update_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var go = Probe.Object("A", log);
        host.Frame();
        host.Frame();

        GameObject.Destroy(go);
        // Destroy merely marks the object; until the next frame ends it is still alive and can be
        // found by path.
        Assert.False(go.isDestroyed);
        Assert.Same(go, host.engine.Find("A"));
        host.Frame();

        Assert.True(go.isDestroyed);
        Assert.Null(host.engine.Find("A"));
        // Destruction was requested between frames 2 and 3, so frame 3 brings OnDisable and
        // OnDestroy but no further Update.
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.Start@1", "A.Update@1", "A.Update@2", "A.OnDisable@3", "A.OnDestroy@3"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awake_waits_for_the_first_activation_and_an_inactive_object_gets_no_update(bool throughParent)
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var child = host.engine.Build(() =>
        {
            var parent = new GameObject("P");
            var c = Probe.Object("C", log, parent);
            (throughParent ? parent : c).SetActive(false);
            return c;
        });
        var switcher = throughParent ? child.parent! : child;
        // Two frames pass while the object is inactive, which is why its Awake is later stamped 2.
        host.Step(2 * HeadlessHostFrame);
        Assert.Empty(log);

        switcher.SetActive(true);
        host.Frame();
        switcher.SetActive(false);
        host.Frame();
        switcher.SetActive(true);
        host.Frame();

        // Switching takes effect at once, between frames, so it carries the number of the frame
        // just finished: OnDisable@3, then OnEnable@4. The second activation repeats neither Awake
        // nor Start, and Update resumes in frame 5.
        Assert.Equal(["C.Awake@2", "C.OnEnable@2", "C.Start@3", "C.Update@3", "C.OnDisable@3", "C.OnEnable@4", "C.Update@5"], log);
    }

    const float HeadlessHostFrame = Spinhall.Platform.Headless.HeadlessHost.FrameSeconds;

    /// <summary>
    /// From each point of the lifecycle, at frame 1, the same changes to the world: spawn N, activate the
    /// never-active I, deactivate E, destroy D. Their effects must not depend on where they were asked for.
    /// </summary>
    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("OnDestroy")]
    [InlineData("routine")]
    [InlineData("tween completion")]
    [InlineData("delayed call")]
    public void Objects_created_activated_deactivated_or_destroyed_anywhere_behave_alike(string where)
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        GameObject? inactive = null, toDisable = null, toDestroy = null;
        host.engine.Build(() =>
        {
            inactive = Probe.Object("I", log);
            inactive.SetActive(false);
            toDisable = Probe.Object("E", log);
            toDestroy = Probe.Object("D", log);
            return 0;
        });
        var acted = false;
        void Act(Probe _)
        {
            // The guard keeps the changes to a single run even if the hook fires again, and the
            // flag later proves that the hook fired at all.
            if (acted) return;
            acted = true;
            Probe.Object("N", log);
            inactive!.SetActive(true);
            toDisable!.SetActive(false);
            GameObject.Destroy(toDestroy);
        }
        // The actor logs to its own list, so its hooks do not mix with those of N, I, E and D.
        var actorLog = new List<string>();
        Probe SpawnActor() => Probe.Object("actor", actorLog).GetComponent<Probe>()!;
        switch (where)
        {
            case "Awake":
            case "OnEnable":
                // These hooks run while the actor wakes, so they are assigned inside a builder,
                // which itself is started from another object's Update in frame 1.
                OnFrame(1, () => host.engine.Build(() =>
                {
                    var actor = Probe.On(new GameObject("actor"), actorLog);
                    if (where == "Awake") actor.awake = Act;
                    else actor.enable = Act;
                    return actor;
                }));
                break;
            case "Start":
                // Build returns with the actor already awake, but Start waits for the next frame,
                // so assigning the hook afterwards is early enough.
                host.engine.Build(() => Probe.On(new GameObject("actor"), actorLog)).start = Act;
                break;
            case "Update":
                SpawnActor().update = p => { if (Time.frameCount == 1) Act(p); };
                break;
            case "OnDestroy":
                var doomed = SpawnActor();
                doomed.destroy = Act;
                // The request comes during the update phase of frame 1, so the hook, and with it
                // Act, runs in the destruction phase that ends that frame.
                OnFrame(1, () => GameObject.Destroy(doomed.gameObject));
                break;
            case "routine":
                var runner = SpawnActor();
                runner.StartRoutine(NextFrame(() => Act(runner)));
                break;
            case "tween completion":
                var owner = SpawnActor();
                // A tween exactly one frame long completes in frame 1.
                Tween.Value(owner.gameObject, 0f, 1f, HeadlessHostFrame).OnComplete(() => Act(owner));
                break;
            case "delayed call":
                var caller = SpawnActor();
                // Even a zero delay must wait for the next frame; a call made at once would stamp
                // its entries 0 and they would be filtered out below.
                Tween.DelayedCall(caller.gameObject, 0f, () => Act(caller));
                break;
        }

        host.Frame();
        Assert.True(acted);
        // D must be gone within the same frame, even when its destruction was requested from
        // another object's OnDestroy.
        Assert.True(toDestroy!.isDestroyed);
        host.Frame();

        // What the world did before the change (setup, and frame 1 up to the change) is not the question here.
        var seen = log.Where(e => !e.EndsWith("@0", StringComparison.Ordinal) && !e.EndsWith("Start@1", StringComparison.Ordinal)
            && !e.EndsWith("Update@1", StringComparison.Ordinal)).ToList();
        Assert.Equal([
            "N.Awake@1", "N.OnEnable@1", "I.Awake@1", "I.OnEnable@1", "E.OnDisable@1", "D.OnDisable@1", "D.OnDestroy@1",
            "N.Start@2", "I.Start@2", "N.Update@2", "I.Update@2",
        ], seen);
    }

    static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    /// <summary>Runs the action from a component's Update at the given frame.</summary>
    static void OnFrame(int frame, Action action)
    {
        var trigger = Probe.Object("trigger", new List<string>()).GetComponent<Probe>()!;
        // The equality test limits the action to one frame; if that frame's update has already
        // passed, the action does not run at all.
        trigger.update = _ => { if (Time.frameCount == frame) action(); };
    }

    [Fact]
    public void An_awake_that_instantiates_sees_the_new_tree_awake_and_finishes_before_later_objects_wake()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var template = new Template("T", () => Probe.Object("t", log));
        Probe? spawnedSeen = null;
        host.engine.Build(() =>
        {
            var a = Probe.On(new GameObject("A"), log);
            a.awake = _ => spawnedSeen = GameObject.Instantiate(template).GetComponent<Probe>();
            Probe.On(new GameObject("B"), log);
            return 0;
        });

        Assert.True(spawnedSeen!.isAwake);
        // Instantiate called from Awake wakes the new tree before it returns, so t's two entries
        // fall between A's Awake and OnEnable. B, from the outer build, waits until A is done.
        Assert.Equal(["A.Awake@0", "t.Awake@0", "t.OnEnable@0", "A.OnEnable@0", "B.Awake@0", "B.OnEnable@0"], log);
    }

    [Fact]
    public void An_object_that_destroys_itself_in_awake_gets_nothing_more_but_its_destruction()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var go = host.engine.Build(() =>
        {
            var g = new GameObject("Dup");
            Probe.On(g, log, "first").awake = p => GameObject.Destroy(p.gameObject);
            Probe.On(g, log, "sibling");
            return g;
        });
        host.Frame();
        host.Frame();

        Assert.True(go.isDestroyed);
        // The pending destruction stops the waking: first gets no OnEnable and therefore no
        // OnDisable, and sibling, which never woke, gets no OnDestroy either.
        Assert.Equal(["first.Awake@0", "first.OnDestroy@1"], log);
    }

    [Fact]
    public void Deactivating_from_OnEnable_leaves_the_rest_of_the_tree_asleep_until_the_next_activation()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var go = host.engine.Build(() =>
        {
            var g = new GameObject("G");
            var once = true;
            Probe.On(g, log, "A").enable = p =>
            {
                // Without this flag the second activation would switch the object off again and B
                // and C would stay asleep.
                if (!once) return;
                once = false;
                p.gameObject.SetActive(false);
            };
            Probe.On(g, log, "B");
            Probe.Object("C", log, g);
            g.SetActive(false);
            return g;
        });

        go.SetActive(true);
        Assert.False(go.activeInHierarchy);
        Assert.Equal(["A.Awake@0", "A.OnEnable@0", "A.OnDisable@0"], log);

        log.Clear();
        go.SetActive(true);
        // A is already awake and is just enabled again, while B and C, passed over the first time,
        // now get their Awake.
        Assert.Equal(["A.OnEnable@0", "B.Awake@0", "B.OnEnable@0", "C.Awake@0", "C.OnEnable@0"], log);
    }

    [Fact]
    public void Destroying_a_tree_disables_all_of_it_before_destroying_any_of_it()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var childSeenOnDisable = false;
        var parentSeenOnDestroy = false;
        var root = host.engine.Build(() =>
        {
            var p = new GameObject("P");
            Probe.On(p, log).disable = probe => childSeenOnDisable = probe.gameObject.Find("C")?.GetComponent<Probe>() != null;
            // P2 is disabled but sits on an active object, so it wakes and is owed OnDestroy,
            // though not OnDisable. Q below is on an inactive object, does not wake and appears in
            // neither pass.
            Probe.On(p, log, "P2").enabled = false;
            var c = Probe.Object("C", log, p);
            c.GetComponent<Probe>()!.destroy = probe => parentSeenOnDestroy = probe.gameObject.parent?.name == "P";
            Probe.Object("G", log, c);
            Probe.Object("Q", log, p).SetActive(false);
            return p;
        });
        log.Clear();

        GameObject.Destroy(root);
        host.Frame();

        // Two passes over the tree, each from parent to child: first OnDisable for P, C and G,
        // then OnDestroy. The links are still intact in both, so P can find C while being disabled
        // and C can see P while being destroyed.
        Assert.Equal([
            "P.OnDisable@1", "C.OnDisable@1", "G.OnDisable@1",
            "P.OnDestroy@1", "P2.OnDestroy@1", "C.OnDestroy@1", "G.OnDestroy@1",
        ], log.Where(e => !e.Contains(".Update", StringComparison.Ordinal) && !e.Contains(".Start", StringComparison.Ordinal)));
        Assert.True(childSeenOnDisable);
        Assert.True(parentSeenOnDestroy);
        Assert.Equal(0, host.engine.liveObjectCount);
    }

    [Fact]
    public void Objects_made_under_a_dying_parent_die_with_it_without_waking()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        GameObject? late = null;
        var parent = host.engine.Build(() =>
        {
            var p = new GameObject("P");
            // The child is created while its parent's OnDestroy is running; it must neither wake
            // nor survive as a live object.
            Probe.On(p, log).destroy = probe => late = Probe.Object("Late", log, probe.gameObject);
            return p;
        });
        GameObject.Destroy(parent);
        host.Frame();
        host.Frame();

        Assert.True(late!.isDestroyed);
        Assert.Equal(0, host.engine.liveObjectCount);
        Assert.DoesNotContain(log, e => e.StartsWith("Late.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_that_throws_leaves_no_component_started_or_updated_twice()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        host.engine.Build(() =>
        {
            Probe.Object("W", log);
            Probe.Object("X", log).GetComponent<Probe>()!.start = _ => throw new InvalidOperationException("broken Start");
            Probe.Object("Y", log);
            return 0;
        });

        Assert.Throws<InvalidOperationException>(host.Frame);
        // A tenth of a second is 6 frames, so this runs frames 2 to 7. It would throw if X's
        // failed Start were tried again, since no failure handler is set.
        host.Step(0.1f);

        Assert.Single(log, "W.Start@1");
        // The frame number is left open because Y comes after the failing X and may start in a
        // later frame than W.
        Assert.Single(log, e => e.StartsWith("Y.Start@", StringComparison.Ordinal));
        Assert.Single(log, "W.Update@7");
    }

    [Fact]
    public void Changes_to_the_set_of_components_mid_frame_never_skip_or_repeat_an_update()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        var objects = host.engine.Build(() => Enumerable.Range(0, 6).Select(i => Probe.Object("o" + i, log)).ToArray());
        objects[2].GetComponent<Probe>()!.update = _ =>
        {
            // The changes are made from the middle of the update order, after o0 and o1 have run
            // and before o3, o4 and o5.
            if (Time.frameCount != 2) return;
            GameObject.Destroy(objects[0]);
            GameObject.Destroy(objects[4]);
            objects[5].SetActive(false);
            objects[1].GetComponent<Probe>()!.enabled = false;
            objects[1].GetComponent<Probe>()!.enabled = true;
            Probe.Object("o6", log);
        };
        host.Frame();
        host.Frame();
        host.Frame();

        string[] UpdatesAt(int frame) => log.Where(e => e.EndsWith($".Update@{frame}", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]).ToArray();
        Assert.Equal(["o0", "o1", "o2", "o3", "o4", "o5"], UpdatesAt(1));
        // Both o4, marked for destruction, and o5, switched off, lose their turn, while o1 is not
        // updated again for being re-enabled.
        Assert.Equal(["o0", "o1", "o2", "o3"], UpdatesAt(2));
        // The re-enabled o1 still comes before o2, and o6, created in frame 2, gets its first
        // update here.
        Assert.Equal(["o1", "o2", "o3", "o6"], UpdatesAt(3));
    }
}
