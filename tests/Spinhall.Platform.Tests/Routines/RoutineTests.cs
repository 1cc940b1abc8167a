/*
 * Checks when routines resume, stop and nest, on a simulated host that advances 60 frames for each
 * second stepped. A test builds an empty world, starts enumerators on a Runner, steps the host and
 * then checks what the bodies recorded. StartRoutine runs a body up to its first yield before it
 * returns, so work done there is stamped with frame 0.
 */
using System.Collections;

namespace Spinhall.Platform.Tests.Routines;

public class RoutineTests
{
    sealed class Runner : Component;

    static Runner NewRunner() => new GameObject("Runner").AddComponent<Runner>();

    static IEnumerator Waiting(object? wait, List<int> resumed)
    {
        yield return wait;
        resumed.Add(Time.frameCount);
    }

    /// <summary>
    /// At scale 1 a wait of 0.5 s lasts 30 frames and at 0.5 it lasts 60; at scale 0 it does not
    /// end within the two seconds stepped, which the row marks with -1. The realtime wait takes 30
    /// frames at either scale. A wait of 0 s still costs one frame, as yielding null does.
    /// </summary>
    [Theory]
    [InlineData("next frame", 1f, 1)]
    [InlineData("next frame", 0f, 1)]
    [InlineData("0.5 s", 1f, 30)]
    [InlineData("0.5 s", 0.5f, 60)]
    [InlineData("0.5 s", 0f, -1)]
    [InlineData("0 s", 1f, 1)]
    [InlineData("0.5 s real", 0f, 30)]
    [InlineData("0.5 s real", 0.5f, 30)]
    public void A_routine_resumes_after_its_wait_in_the_time_the_wait_follows(string wait, float timeScale, int frame)
    {
        using var host = TestWorld.Empty();
        Time.timeScale = timeScale;
        var resumed = new List<int>();
        object? yielded = wait switch
        {
            "0.5 s" => new WaitForSeconds(0.5f),
            "0 s" => new WaitForSeconds(0f),
            "0.5 s real" => new WaitForSecondsRealtime(0.5f),
            _ => null,
        };
        NewRunner().StartRoutine(Waiting(yielded, resumed));

        host.Step(2f);

        Assert.Equal(frame < 0 ? [] : [frame], resumed);
    }

    [Theory]
    [InlineData("its handle")]
    [InlineData("StopRoutine")]
    [InlineData("StopAllRoutines")]
    [InlineData("another routine")]
    [InlineData("itself before its first wait")]
    [InlineData("deactivating its object")]
    [InlineData("deactivating its object in its first step")]
    [InlineData("destroying its object")]
    public void A_stopped_routine_never_resumes(string stoppedBy)
    {
        using var host = TestWorld.Empty();
        var runner = NewRunner();
        var steps = new List<int>();
        IEnumerator Body()
        {
            // These two cases act while StartRoutine is still running the body, before a handle
            // exists. The body goes on to its first yield regardless, so one step is recorded and
            // no second may follow.
            if (stoppedBy == "itself before its first wait") runner.StopAllRoutines();
            if (stoppedBy == "deactivating its object in its first step") runner.gameObject.SetActive(false);
            while (true)
            {
                steps.Add(Time.frameCount);
                yield return new WaitForSeconds(0.1f);
            }
        }
        var routine = runner.StartRoutine(Body());
        // The two cases named with "first" have already stopped themselves by frame 0. The others
        // stop at frame 10, between the steps due at frames 6 and 12, because 0.1 s is 6 frames.
        var stopAt = stoppedBy.Contains("first", StringComparison.Ordinal) ? 0 : 10;
        IEnumerator Stopper()
        {
            while (Time.frameCount < stopAt) yield return null;
            runner.StopRoutine(routine);
        }
        if (stoppedBy == "another routine") runner.StartRoutine(Stopper());
        host.RunToFrame(stopAt);

        switch (stoppedBy)
        {
            case "its handle": routine.Stop(); break;
            case "StopRoutine": runner.StopRoutine(routine); break;
            case "StopAllRoutines": runner.StopAllRoutines(); break;
            case "deactivating its object": runner.gameObject.SetActive(false); break;
            case "destroying its object": GameObject.Destroy(runner.gameObject); break;
        }
        var stepsWhenStopped = steps.Count;
        host.Step(0.5f);
        // Reactivating tells a stopped routine from a paused one: a paused routine would add steps
        // in the next half second. A destroyed object is left alone.
        if (!runner.gameObject.isDestroyPending) runner.gameObject.SetActive(true);
        host.Step(0.5f);

        Assert.False(routine.isRunning);
        Assert.Equal(stepsWhenStopped, steps.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var host = TestWorld.Empty();
        var runner = NewRunner();
        runner.gameObject.SetActive(false);
        var resumed = new List<int>();
        var ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield return null;
        }

        // Starting on an inactive object still returns a handle, but one that is not running.
        // Activating the object afterwards must not start the body late.
        var routine = runner.StartRoutine(Body());
        runner.gameObject.SetActive(true);
        host.Step(0.5f);

        Assert.False(ran);
        Assert.False(routine.isRunning);
        Assert.Contains(host.log.lines, l => l.Contains("Runner", StringComparison.Ordinal));
    }

    [Fact]
    public void Nested_enumerators_run_to_their_end_before_the_outer_routine_goes_on()
    {
        using var host = TestWorld.Empty();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{Time.frameCount}");
        IEnumerator Deeper()
        {
            yield return null;
            Note("deeper");
        }
        IEnumerator Inner()
        {
            Note("inner 1");
            yield return new WaitForSeconds(0.5f);
            Note("inner 2");
            yield return Deeper();
        }
        IEnumerator Outer()
        {
            Note("outer start");
            yield return Inner();
            Note("outer end");
        }

        var routine = NewRunner().StartRoutine(Outer());
        host.Step(1f);

        // "deeper" and "outer end" share frame 31: when a nested enumerator ends, the outer one
        // goes on in the same frame, however many levels close at once.
        Assert.Equal(["outer start@0", "inner 1@0", "inner 2@30", "deeper@31", "outer end@31"], log);
        Assert.False(routine.isRunning);
    }

    [Fact]
    public void Yielding_a_started_routine_waits_for_it_to_end_and_resumes_the_frame_after()
    {
        using var host = TestWorld.Empty();
        var runner = NewRunner();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what}@{Time.frameCount}");
        IEnumerator Child()
        {
            Note("child start");
            yield return new WaitForSeconds(0.5f);
            Note("child end");
        }
        IEnumerator Parent()
        {
            yield return runner.StartRoutine(Child());
            Note("parent after child");
        }

        runner.StartRoutine(Parent());
        host.Step(1f);

        // Unlike a nested enumerator, a child started as its own routine costs its parent a frame:
        // it ends at 30 and the parent resumes at 31.
        Assert.Equal(["child start@0", "child end@30", "parent after child@31"], log);
    }
}
