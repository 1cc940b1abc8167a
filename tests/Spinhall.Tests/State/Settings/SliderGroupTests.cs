/*
 * Checks that a PXSliderGroup moves its other sliders against the first by the same amount, using
 * three sliders built on a bare headless host. The values are set before the group is added, and
 * one frame runs before the first slider is moved.
 */
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.State;

namespace Spinhall.Tests.State.Settings;

public class SliderGroupTests
{
    [Fact]
    public void The_first_slider_leads_and_the_others_move_the_other_way_by_as_much()
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var (group, sliders) = host.engine.Build(() =>
        {
            var root = new GameObject("Group");
            var made = Enumerable.Range(0, 3).Select(i =>
            {
                var s = new GameObject($"Slider{i}", root).AddComponent<Slider>();
                s.rectTransform.size = new System.Numerics.Vector2(100f, 10f);
                return s;
            }).ToArray();
            made[1].value = 0.8f;
            made[2].value = 0.5f;
            var g = root.AddComponent<PXSliderGroup>();
            g.sliders = made;
            return (g, made);
        });
        host.Frame();
        var heard = new List<float>();
        sliders[2].onValueChanged.AddListener(heard.Add);

        sliders[0].value = 0.3f;
        // From 0, 0.8 and 0.5, the first move of 0.3 gives 0.5 and 0.2, and the second of 0.2
        // gives 0.3 and 0. The group's startValue ends at the leader's latest value, 0.5.
        sliders[0].value = 0.5f;

        Assert.Equal(0.5f, sliders[0].value, 4);
        Assert.Equal(0.3f, sliders[1].value, 4);
        Assert.Equal(0f, sliders[2].value, 4);
        Assert.Equal(0.5f, group.startValue, 4);
        // A follower's own listeners hear its moves.
        Assert.Equal([0.2f, 0f], heard.Select(v => MathF.Round(v, 4)));
    }
}
