/*
 * Checks the timing, cancelling, ownership and values of tweens and delayed calls on a simulated
 * host running 60 frames per second. Tests make tweens at frame 0, step the host and compare frame
 * numbers, so an expected frame is the length in seconds times 60, adjusted for delay, time scale
 * or pauses. Many of them attach a Trace, which records updates and completions. Callbacks added
 * later join the earlier ones, so a test can hook into a tween that is already being traced.
 */
using System.Collections;
using System.Numerics;

namespace Spinhall.Platform.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void A_delay_holds_the_start_and_the_tween_then_runs_its_full_length()
    {
        using var host = TestWorld.Empty();
        var trace = new Trace();
        var startedAt = -1;
        trace.Watch(Tween.Value(new GameObject("Owner"), 10f, 20f, 1f).SetDelay(0.5f).OnStart(() => startedAt = Time.frameCount));

        host.Step(2f);

        Assert.Equal(30, startedAt);
        Assert.Equal(30, trace.updates[0].frame);
        // The delayed tween's first update, on frame 30, still shows the start value. Frame 60 is
        // then half way and frame 90 the end. A slip of one frame would move the value by about
        // 0.17, well beyond the tolerance.
        Assert.Equal(10f, trace.updates[0].value, 0.01f);
        Assert.Equal(15f, trace.At(60), 0.01f);
        Assert.Equal(90, trace.completedAt);
        Assert.Equal(1, trace.completions);
    }

    /// <summary>A tween from 0 to 10 over one second with repeats, read after a number of frames.</summary>
    [Theory]
    [InlineData(3, true, 30, 5f)]
    [InlineData(3, true, 75, 7.5f)]
    [InlineData(3, true, 135, 2.5f)]
    [InlineData(2, false, 75, 2.5f)]
    [InlineData(-1, true, 6015, 2.5f)]
    [InlineData(-1, true, 6075, 7.5f)]
    [InlineData(-1, false, 3030, 5f)]
    public void Repeats_restart_or_reverse_and_endless_ones_never_complete(int repeat, bool pingPong, int frames, float expected)
    {
        using var host = TestWorld.Empty();
        var trace = new Trace();
        var tween = trace.Watch(Tween.Value(new GameObject("Owner"), 0f, 10f, 1f).SetRepeat(repeat).SetPingPong(pingPong));

        host.RunToFrame(frames);

        // With ping-pong, odd passes counted from 0 run backwards: frame 75 is 15 frames into pass
        // 1, so 10 - 2.5 = 7.5. Frame 6015 is 15 frames into pass 100, which runs forward, giving
        // 2.5. The distant frames also show that rounding does not pile up over many passes.
        Assert.Equal(expected, trace.At(frames), 0.01f);
        Assert.Equal(0, trace.completions);
        Assert.True(tween.isAlive);
    }

    [Theory]
    [InlineData(1, true, 60, 10f)]
    [InlineData(2, true, 120, 0f)]
    [InlineData(3, true, 180, 10f)]
    [InlineData(2, false, 120, 10f)]
    public void A_counted_repeat_completes_once_on_the_end_of_its_last_pass(int repeat, bool pingPong, int frame, float end)
    {
        using var host = TestWorld.Empty();
        var trace = new Trace();
        trace.Watch(Tween.Value(new GameObject("Owner"), 0f, 10f, 1f).SetRepeat(repeat).SetPingPong(pingPong));

        // The repeat number counts all passes, the first included, so 2 with ping-pong ends back
        // on 0 at frame 120. Five seconds run well past the longest row, so a second completion or
        // a late update would be caught.
        host.Step(5f);

        Assert.Equal(frame, trace.completedAt);
        Assert.Equal(1, trace.completions);
        Assert.Equal(frame, trace.lastFrame);
        Assert.Equal(end, trace.last);
    }

    [Fact]
    public void At_time_scale_zero_unscaled_tweens_and_delayed_calls_run_while_scaled_ones_freeze()
    {
        using var host = TestWorld.Empty();
        var owner = new GameObject("Owner");
        var scaled = new Trace();
        var unscaled = new Trace();
        scaled.Watch(Tween.Value(owner, 0f, 1f, 1f));
        unscaled.Watch(Tween.Value(owner, 0f, 1f, 1f).SetIgnoreTimeScale());
        int scaledCall = -1, unscaledCall = -1;
        Tween.DelayedCall(owner, 0.5f, () => scaledCall = Time.frameCount);
        Tween.DelayedCall(owner, 0.5f, () => unscaledCall = Time.frameCount).SetIgnoreTimeScale();
        // The scale is set after the tweens are made, which shows that they follow it as it
        // changes and do not keep the one they started with.
        Time.timeScale = 0f;

        host.Step(2f);

        Assert.Equal(60, unscaled.completedAt);
        Assert.Equal(30, unscaledCall);
        // A frozen tween may still report updates, but they must stay at the start value.
        Assert.All(scaled.updates, u => Assert.Equal(0f, u.value));
        Assert.Equal(0, scaled.completions);
        Assert.Equal(-1, scaledCall);

        Time.timeScale = 1f;
        host.Step(1f);
        // Frozen time is not made up. The scale returns at frame 120, so the scaled tween needs
        // its full 60 frames to 180 and the call its full 30 to 150.
        Assert.Equal(180, scaled.completedAt);
        Assert.Equal(150, scaledCall);
    }

    [Theory]
    [InlineData("handle", "between frames", 10)]
    [InlineData("id", "between frames", 10)]
    [InlineData("object", "between frames", 10)]
    [InlineData("handle", "in its own update", 10)]
    [InlineData("id", "in its own update", 10)]
    [InlineData("object", "in its own update", 10)]
    [InlineData("id", "in an earlier tween's update", 9)]
    [InlineData("object", "in an earlier tween's update", 9)]
    [InlineData("handle", "in its last update", 60)]
    [InlineData("object", "in its last update", 60)]
    public void A_cancelled_tween_stops_at_once_and_never_completes(string by, string when, int lastFrame)
    {
        using var host = TestWorld.Empty();
        var target = new GameObject("Target");
        // Made first, so it updates before the traced tween in each frame. At five seconds it
        // outlasts the test, and must still be alive at the end to show that cancelling touched
        // only the target.
        var earlier = Tween.Value(new GameObject("Other"), 0f, 1f, 5f);
        var trace = new Trace();
        var tween = trace.Watch(Tween.Value(target, 0f, 100f, 1f));
        void Cancel()
        {
            if (by == "handle") tween.Cancel();
            else if (by == "id") Tween.Cancel(tween.id);
            else Tween.Cancel(target);
        }
        switch (when)
        {
            case "between frames":
                host.RunToFrame(10);
                Cancel();
                break;
            case "in its own update":
                // The trace's own callback was added first, so frame 10 is recorded before this
                // one cancels.
                tween.OnUpdate(_ => { if (Time.frameCount == 10) Cancel(); });
                break;
            case "in an earlier tween's update":
                // The cancel arrives on frame 10 before the traced tween has had its turn, so its
                // last update stays at frame 9.
                earlier.OnUpdate(_ => { if (Time.frameCount == 10) Cancel(); });
                break;
            case "in its last update":
                // The exact comparison works because the last update is the end value itself.
                // Cancelling there must still hold back the completion due in the same frame.
                tween.OnUpdate(v => { if (v == 100f) Cancel(); });
                break;
        }

        host.Step(2f);

        Assert.Equal(lastFrame, trace.lastFrame);
        // Updates come once per frame from frame 1, so their number equals the last frame, and a
        // gap or an extra update would show.
        Assert.Equal(lastFrame, trace.updates.Count);
        Assert.Equal(0, trace.completions);
        Assert.False(tween.isAlive);
        Assert.False(Tween.IsTweening(target));
        Assert.True(earlier.isAlive);
    }

    [Fact]
    public void A_completion_can_cancel_its_object_and_start_the_next_tween_on_it()
    {
        using var host = TestWorld.Empty();
        var go = new GameObject("Mover");
        var secondDoneAt = -1;
        Tween.MoveLocalX(go, 100f, 1f).OnComplete(() =>
        {
            // Cancelling the object inside the completion must neither disturb the tween that is
            // just finishing nor reach the one made on the next line.
            Tween.Cancel(go);
            Tween.MoveLocalX(go, 200f, 1f).OnComplete(() => secondDoneAt = Time.frameCount);
        });

        host.RunToFrame(60);
        // The second tween exists by now but does not move the object in the frame it is made, so
        // the position is still exactly 100.
        Assert.Equal(100f, go.rectTransform.localPosition.X);
        Assert.True(Tween.IsTweening(go));
        host.RunToFrame(90);
        // Half way from 100 to 200: the second tween starts from where the first one left the
        // object.
        Assert.Equal(150f, go.rectTransform.localPosition.X, 0.01f);
        host.RunToFrame(130);

        Assert.Equal(200f, go.rectTransform.localPosition.X);
        Assert.Equal(120, secondDoneAt);
        Assert.False(Tween.IsTweening(go));
    }

    sealed class Runner : Component;

    /// <summary>
    /// The routine counterpart of a delayed call, so the same ownership test can cover both.
    /// </summary>
    static IEnumerator AfterSeconds(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    [Theory]
    [InlineData("tween", false)]
    [InlineData("tween", true)]
    [InlineData("delayed call", false)]
    [InlineData("delayed call", true)]
    [InlineData("routine", false)]
    [InlineData("routine", true)]
    public void What_a_destroyed_object_owns_dies_with_it_without_completing(string what, bool destroyParent)
    {
        using var host = TestWorld.Empty();
        var parent = new GameObject("Parent");
        var owner = new GameObject("Owner", parent);
        var trace = new Trace();
        var finishedAt = -1;
        TweenHandle? handle = null;
        switch (what)
        {
            case "tween":
                handle = trace.Watch(Tween.Value(owner, 0f, 1f, 0.5f)).OnComplete(() => finishedAt = Time.frameCount);
                break;
            case "delayed call":
                handle = Tween.DelayedCall(owner, 0.5f, () => finishedAt = Time.frameCount);
                break;
            case "routine":
                owner.AddComponent<Runner>().StartRoutine(AfterSeconds(0.5f, () => finishedAt = Time.frameCount));
                break;
        }
        // Each kind of work is due at frame 30. Destroying at frame 10 leaves it unfinished, and
        // the further second steps well past the due frame.
        host.RunToFrame(10);

        GameObject.Destroy(destroyParent ? parent : owner);
        // Checked straight after Destroy, with no frame between: the tweens end at once, also when
        // only the parent was destroyed. The routine case has no handle, so there the null
        // fallback makes this check pass.
        Assert.False(handle?.isAlive ?? false);
        Assert.False(Tween.IsTweening(owner));
        host.Step(1f);

        Assert.Equal(-1, finishedAt);
        // Only the tween case records updates; with none, lastFrame is -1 and the check holds as
        // well.
        Assert.True(trace.lastFrame <= 10);
        Assert.False(handle?.isAlive ?? false);
    }

    [Fact]
    public void An_owner_destroyed_by_its_tweens_last_update_gets_no_completions_that_frame()
    {
        using var host = TestWorld.Empty();
        var owner = new GameObject("Owner");
        var completions = 0;
        Tween.Value(owner, 0f, 1f, 0.5f).OnUpdate(v => { if (v == 1f) GameObject.Destroy(owner); }).OnComplete(() => completions++);
        // Due on frame 30 like the tween, and made after it. The tween's last update destroys the
        // owner first, so neither completion may run although both fall in that frame.
        Tween.DelayedCall(owner, 0.5f, () => completions++);

        host.Step(1f);

        Assert.True(owner.isDestroyed);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData("inactive", 90)]
    [InlineData("inactive parent", 90)]
    [InlineData("transparent", 60)]
    public void Only_an_inactive_owner_pauses_its_tweens(string state, int completesAt)
    {
        using var host = TestWorld.Empty();
        var parent = new GameObject("Parent");
        var group = parent.AddComponent<CanvasGroup>();
        var owner = new GameObject("Owner", parent);
        owner.AddComponent<Image>();
        var trace = new Trace();
        trace.Watch(Tween.Value(owner, 0f, 1f, 1f));
        // Puts the named state on or takes it off again. Transparency is applied both through the
        // parent's group and on the owner itself, so that neither way of hiding counts as
        // inactive.
        void Apply(bool on)
        {
            switch (state)
            {
                case "inactive": owner.SetActive(!on); break;
                case "inactive parent": parent.SetActive(!on); break;
                case "transparent":
                    group.alpha = on ? 0f : 1f;
                    Tween.SetAlpha(owner, on ? 0f : 1f);
                    break;
            }
        }

        host.RunToFrame(20);
        Apply(true);
        host.RunToFrame(50);
        Apply(false);
        host.Step(2f);

        // The state lasts from frame 20 to frame 50. An inactive owner, or one under an inactive
        // parent, loses those 30 frames and ends at 60 + 30 = 90; a transparent one runs on and
        // ends at 60.
        Assert.Equal(completesAt, trace.completedAt);
    }

    [Theory]
    [InlineData(Ease.OutBack, 0.37f, 0.1f, 0.7f)]
    [InlineData(Ease.InOutSine, 1.1f, -3.3f, 17.9f)]
    [InlineData(Ease.Linear, 0.05f, 0.001f, 0.3f)]
    [InlineData(Ease.InOutCubic, 2.3f, 5f, -5f)]
    [InlineData(Ease.InBack, 0.7f, 0.2f, 0.9f)]
    public void The_last_update_is_exactly_the_end_value(Ease ease, float duration, float from, float to)
    {
        using var host = TestWorld.Empty();
        var go = new GameObject("Owner");
        var trace = new Trace();
        trace.Watch(Tween.Value(go, from, to, duration).SetEase(ease));
        // Each axis gets a different target, so a mixed-up axis would show. Both results are
        // compared without tolerance.
        var target = new Vector3(to, from, to * 3f);
        Tween.MoveLocal(go, target, duration).SetEase(ease);

        // Lengths such as 0.37 s, which is 22.2 frames, end between two frames, so the last step
        // overshoots and must land on the target. The extra 0.1 s makes sure that step has run.
        host.Step(duration + 0.1f);

        Assert.Equal(to, trace.last);
        Assert.Equal(target, go.rectTransform.localPosition);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(2f, 1f, 120)]
    [InlineData(0.1f, 1f, 6)]
    [InlineData(1f / 60f, 1f, 1)]
    [InlineData(0f, 1f, 1)]
    [InlineData(1f, 0.5f, 120)]
    [InlineData(3f, 0.25f, 720)]
    public void A_tween_of_k_frames_ends_on_frame_k_after_it_was_made(float duration, float timeScale, int frames)
    {
        using var host = TestWorld.Empty();
        Time.timeScale = timeScale;
        var trace = new Trace();
        trace.Watch(Tween.Value(new GameObject("Owner"), 0f, 1f, duration));

        // The expected frame is duration / scale × 60: 3 s at scale 0.25 takes 720 frames. A
        // length of 0 still takes one frame. The five spare frames let a late completion be
        // reported with its wrong frame instead of as missing.
        host.RunToFrame(frames + 5);

        Assert.Equal(frames, trace.completedAt);
        // One update per frame, the last one included, even where the added frame lengths do not
        // sum exactly to the duration.
        Assert.Equal(frames, trace.updates.Count);
    }

    [Fact]
    public void Ids_are_never_reused_so_a_stale_id_cancels_nothing_new()
    {
        using var host = TestWorld.Empty();
        var owner = new GameObject("Owner");
        var old = Enumerable.Range(0, 3).Select(_ => Tween.Value(owner, 0f, 1f, 0.1f)).ToList();
        // The first three tweens last 6 frames and are long finished here, so their ids would be
        // free for reuse.
        host.Step(0.5f);
        var fresh = Tween.Value(owner, 0f, 1f, 0.1f);
        var freshDone = false;
        fresh.OnComplete(() => freshDone = true);

        // Cancelling a finished id must do nothing. If the new tween had inherited one of these
        // ids, it would be cancelled here and never complete.
        foreach (var t in old) Tween.Cancel(t.id);
        host.Step(0.5f);

        Assert.Equal(4, old.Append(fresh).Select(t => t.id).Distinct().Count());
        Assert.True(old.All(t => t.id < fresh.id));
        Assert.True(freshDone);
    }

    /// <summary>Each typed tween, started from a value set after its creation, read at its half and its end.</summary>
    [Theory]
    [InlineData("MoveLocal", new[] { 30f, 0f }, new[] { 40f, -20f })]
    [InlineData("MoveLocalX", new[] { 30f, 5f }, new[] { 40f, 5f })]
    [InlineData("MoveLocalY", new[] { 5f, 30f }, new[] { 5f, 40f })]
    [InlineData("Move", new[] { 200f, 50f }, new[] { 300f, 100f })]
    [InlineData("Scale", new[] { 1.5f, 0.5f }, new[] { 3f, 1f })]
    [InlineData("RotateZ", new[] { 60f }, new[] { 90f })]
    [InlineData("Size", new[] { 150f, 75f }, new[] { 200f, 100f })]
    [InlineData("Alpha of a canvas group", new[] { 0.6f }, new[] { 1f })]
    [InlineData("Alpha of an image", new[] { 0.25f }, new[] { 0.5f })]
    public void Typed_tweens_start_from_the_value_they_find_when_they_first_move(string kind, float[] half, float[] end)
    {
        using var host = TestWorld.Empty();
        var parent = new GameObject("Parent");
        // The moved and scaled parent separates world from local values. The item starts at world
        // (100, 0), so "Move" to (300, 100) passes (200, 50) at half time.
        parent.rectTransform.localPosition = new Vector3(100, 0, 0);
        parent.rectTransform.localScale = new Vector3(2, 2, 1);
        var go = new GameObject("Item", parent);
        var rt = go.rectTransform;
        Func<float[]> read;
        switch (kind)
        {
            case "MoveLocal":
                Tween.MoveLocal(go, new Vector3(40, -20, 0), 1f);
                // Set after the tween was made, as in the other cases except "Move". Had the tween
                // read its start on creation, the half-way value would differ: from (20, 20) to
                // (40, -20) it must be (30, 0).
                rt.localPosition = new Vector3(20, 20, 0);
                read = () => [rt.localPosition.X, rt.localPosition.Y];
                break;
            case "MoveLocalX":
                Tween.MoveLocalX(go, 40f, 1f);
                // Y is set too, because a tween of X alone must leave it at 5.
                rt.localPosition = new Vector3(20, 5, 0);
                read = () => [rt.localPosition.X, rt.localPosition.Y];
                break;
            case "MoveLocalY":
                Tween.MoveLocalY(go, 40f, 1f);
                rt.localPosition = new Vector3(5, 20, 0);
                read = () => [rt.localPosition.X, rt.localPosition.Y];
                break;
            case "Move":
                Tween.Move(go, new Vector3(300, 100, 0), 1f);
                read = () => [rt.position.X, rt.position.Y];
                break;
            case "Scale":
                Tween.Scale(go, new Vector3(3, 1, 1), 1f);
                rt.localScale = new Vector3(0, 0, 1);
                read = () => [rt.localScale.X, rt.localScale.Y];
                break;
            case "RotateZ":
                Tween.RotateZ(go, 90f, 1f);
                rt.localRotationZ = 30f;
                read = () => [rt.localRotationZ];
                break;
            case "Size":
                Tween.Size(go, new Vector2(200, 100), 1f);
                rt.size = new Vector2(100, 50);
                read = () => [rt.size.X, rt.size.Y];
                break;
            case "Alpha of a canvas group":
                var group = go.AddComponent<CanvasGroup>();
                // With both a group and an image on the object, the tween must drive the group:
                // from 0.2 to 1 it reads 0.6 at half time.
                go.AddComponent<Image>();
                Tween.Alpha(go, 1f, 1f);
                group.alpha = 0.2f;
                read = () => [group.alpha];
                break;
            default:
                var image = go.AddComponent<Image>();
                Tween.Alpha(go, 0.5f, 1f);
                // Only the alpha is replaced, in a changed copy of the colour that is then
                // assigned back. The tween runs from 0 to 0.5, so half time gives 0.25.
                image.color = image.color with { a = 0f };
                read = () => [image.color.a];
                break;
        }

        host.RunToFrame(30);
        Assert.Equal(half, read(), Close);
        host.RunToFrame(60);
        Assert.Equal(end, read(), Close);
        Assert.False(Tween.IsTweening(go));
    }

    /// <summary>
    /// The tolerance absorbs float rounding but not a frame of error: even the image's alpha, the
    /// slowest to change, moves about 0.008 per frame.
    /// </summary>
    static bool Close(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
