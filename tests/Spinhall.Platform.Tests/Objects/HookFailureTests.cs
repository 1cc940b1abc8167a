/*
 * Checks what happens when game code throws from an update, a routine or a delayed call. With the
 * engine's hookFailed handler set, failures are passed to it and the frame continues; with no
 * handler, the exception leaves the host's Step call.
 */
using System.Collections;

namespace Spinhall.Platform.Tests.Objects;

public class HookFailureTests
{
    sealed class Failing : Exception
    {
        public Failing() : base("game code failed") { }
    }

    static IEnumerator FailAfterAFrame()
    {
        yield return null;
        throw new Failing();
    }

    [Fact]
    public void A_contained_failure_is_reported_once_and_the_rest_of_the_frame_goes_on()
    {
        using var host = TestWorld.Empty();
        var failures = new List<Exception>();
        host.engine.hookFailed = failures.Add;
        var log = new List<string>();
        var broken = Probe.Object("Broken", log);
        broken.GetComponent<Probe>()!.update = _ => throw new Failing();
        // Healthy is made after Broken, so its full count of updates shows that a throw earlier in
        // the same frame does not cut the others off.
        var healthy = Probe.Object("Healthy", log);
        var tweened = 0f;
        Tween.Value(healthy, 0f, 1f, 0.5f).OnUpdate(v => tweened = v);
        Tween.DelayedCall(healthy, 0.1f, () => throw new Failing());
        healthy.GetComponent<Probe>()!.StartRoutine(FailAfterAFrame());

        // One second is 60 frames, long enough for the tween, the delayed call and the routine to
        // finish.
        host.Step(1f);

        Assert.Equal(1f, tweened);
        Assert.Equal(60, log.Count(l => l.StartsWith("Healthy.Update@", StringComparison.Ordinal)));
        // The failing Update runs (and fails) every frame; the delayed call and the routine fail once and stop.
        Assert.Equal(60 + 2, failures.Count);
        Assert.All(failures, f => Assert.IsType<Failing>(f));
    }

    [Fact]
    public void Without_a_handler_a_failure_escapes_the_frame_so_tests_stop_at_the_fault()
    {
        using var host = TestWorld.Empty();
        var broken = Probe.Object("Broken", new List<string>());
        broken.GetComponent<Probe>()!.update = _ => throw new Failing();

        Assert.Throws<Failing>(() => host.Step(0.1f));
    }
}
