/*
 * Checks each listed easing curve by running a one-second tween from 0 to 100 and reading the
 * values it reported on the way.
 */
namespace Spinhall.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>A one-second tween from 0 to 100, read at a quarter, a half and three quarters of its time.</summary>
    [Theory]
    [InlineData(Ease.Linear, 25.0, 50.0, 75.0)]
    [InlineData(Ease.InSine, 7.612, 29.289, 61.732)]
    [InlineData(Ease.OutSine, 38.268, 70.711, 92.388)]
    [InlineData(Ease.InOutSine, 14.645, 50.0, 85.355)]
    [InlineData(Ease.OutBack, 81.741, 108.770, 106.414)]
    [InlineData(Ease.InBack, -6.414, -8.770, 18.259)]
    [InlineData(Ease.InOutCubic, 6.25, 50.0, 93.75)]
    [InlineData(Ease.OutCubic, 57.812, 87.5, 98.438)]
    public void Each_easing_gives_its_known_values_and_ends_exactly_on_the_target(Ease ease, double quarter, double half, double threeQuarters)
    {
        using var host = TestWorld.Empty();
        var values = new List<float>();
        Tween.Value(new GameObject("Owner"), 0f, 100f, 1f).SetEase(ease).OnUpdate(values.Add);

        host.Step(1f);

        Assert.Equal(60, values.Count);
        // The first update comes on frame 1, so index 14 is frame 15, a quarter of the second. For
        // InOutCubic that is 4 × 0.25³ = 0.0625, or 6.25 of 100.
        Assert.Equal(quarter, values[14], 0.02);
        Assert.Equal(half, values[29], 0.02);
        Assert.Equal(threeQuarters, values[44], 0.02);
        // No tolerance here: the last update must be the target itself, whatever the curve's
        // arithmetic gives.
        Assert.Equal(100f, values[^1]);
        // The back curves must leave the range between start and target; the others must stay
        // inside it.
        if (ease == Ease.OutBack) Assert.True(values.Max() > 100f, "ease-out-back overshoots");
        else if (ease == Ease.InBack) Assert.True(values.Min() < 0f, "ease-in-back undershoots");
        else Assert.All(values, v => Assert.InRange(v, 0f, 100f));
    }
}
