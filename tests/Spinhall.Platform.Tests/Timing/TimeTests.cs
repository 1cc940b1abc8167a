/*
 * Checks the frame clock: how the time scale affects scaled and unscaled time, and how an overlong
 * frame is cut short.
 */
namespace Spinhall.Platform.Tests.Timing;

public class TimeTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(3f, 3f)]
    public void Scaled_time_follows_the_time_scale_and_unscaled_time_does_not(float timeScale, float effective)
    {
        using var host = TestWorld.Empty();
        Time.timeScale = timeScale;

        host.Step(1f);

        // A negative scale reads back as 0, so time cannot run backwards.
        Assert.Equal(effective, Time.timeScale);
        Assert.Equal(60, Time.frameCount);
        // The tolerance covers the rounding of 60 added frame lengths.
        Assert.Equal(effective, Time.time, 1e-4f);
        Assert.Equal(1f, Time.unscaledTime, 1e-4f);
        Assert.Equal(effective / 60f, Time.deltaTime, 1e-6f);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 1e-6f);
    }

    [Fact]
    public void A_stalled_frame_counts_for_a_tenth_of_a_second_so_animations_do_not_jump_to_their_end()
    {
        using var host = TestWorld.Empty();
        var values = new List<float>();
        Tween.Value(new GameObject("Owner"), 0f, 1f, 1f).OnUpdate(values.Add);

        // Five seconds are passed as one frame, yet both clocks advance 0.1 s, so the one-second
        // tween gets a single update at 0.1.
        host.engine.Frame(5f);

        Assert.Equal(0.1f, Time.deltaTime, 1e-6f);
        Assert.Equal(0.1f, Time.unscaledTime, 1e-6f);
        Assert.Equal([0.1f], values, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }
}
