/*
 * Checks how a slider turns assigned values and pointer positions into a value, a normalized
 * value, and the layout of its fill and handle. Scene builds the slider with a given range and
 * returns it with the list its change event fills. The tests compare that list to see which
 * changes were announced.
 */
using System.Numerics;

namespace Spinhall.Platform.Tests.UI;

public class SliderTests
{
    /// <summary>A 400-wide slider centred on the screen with a fill and a handle in a child area.</summary>
    static (Headless.HeadlessHost host, Slider slider, List<float> heard) Scene(float min, float max, bool wholeNumbers)
    {
        Slider? slider = null;
        var heard = new List<float>();
        var host = Ui.Scene(() =>
        {
            slider = Ui.Box("Volume", null, 0, 0, 400, 40).gameObject.AddComponent<Slider>();
            var area = new GameObject("Area", slider.gameObject);
            slider.fillRect = Ui.Box("Fill", area, 0, 0, 0, 40).rectTransform;
            // With its pivot on the left edge, the fill grows to the right as its width changes.
            slider.fillRect.pivot = new Vector2(0, 0.5f);
            slider.handleRect = Ui.Box("Handle", area, 0, 0, 40, 60).rectTransform;
            slider.minValue = min;
            slider.maxValue = max;
            slider.wholeNumbers = wholeNumbers;
            slider.onValueChanged.AddListener(heard.Add);
        });
        return (host, slider!, heard);
    }

    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 10f, true, 3.4f, 3f, 0.3f)]
    [InlineData(0f, 10f, true, 3.5f, 4f, 0.4f)]
    [InlineData(-1f, 1f, false, 5f, 1f, 1f)]
    [InlineData(20f, 120f, false, -3f, 20f, 0f)]
    public void The_value_is_clamped_rounded_and_placed_in_the_range(float min, float max, bool whole, float set, float value, float normalized)
    {
        var (host, slider, heard) = Scene(min, max, whole);
        using var _ = host;
        // Drops anything heard during set-up, so only the assignment below counts.
        heard.Clear();
        slider.value = set;
        Assert.Equal(value, slider.value, 5);
        Assert.Equal(normalized, slider.normalizedValue, 5);
        // A value that ends on the minimum is where the slider already stood: −3 in 20 to 120
        // clamps to 20 and raises no event.
        Assert.Equal(value == min ? [] : [value], heard);
        Assert.Equal(400 * normalized, slider.fillRect!.size.X, 3);
        // The handle's centre runs from −200 to 200; at 0.3 it stands at −80 and the fill is 120
        // wide.
        Assert.Equal(-200 + 400 * normalized, slider.handleRect!.localPosition.X, 3);
    }

    [Fact]
    public void Setting_the_normalized_value_goes_through_the_range_and_rounding()
    {
        var (host, slider, heard) = Scene(0, 10, wholeNumbers: true);
        using var _ = host;
        // 0.26 of 0 to 10 is 2.6, which rounds to 3.
        slider.normalizedValue = 0.26f;
        Assert.Equal(3f, slider.value);
        slider.SetValueWithoutNotify(7f);
        // The silent setter has already stored 7, so this assignment changes nothing and is not
        // announced.
        slider.value = 7f;
        Assert.Equal([3f], heard);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_under_the_pointer()
    {
        var (host, slider, heard) = Scene(0, 1, wholeNumbers: false);
        using var _ = host;
        // The press at x = −100 gives (−100 + 200) / 400 = 0.25 and the end at 100 gives 0.75.
        host.Drag(new Vector2(-100, 0), new Vector2(100, 10), frames: 4);
        Assert.Equal(0.75f, slider.value, 4);
        Assert.Equal(0.25f, heard[0], 4);
        Assert.Equal(300f, slider.fillRect!.size.X, 2);

        slider.interactable = false;
        host.Drag(new Vector2(150, 0), new Vector2(-150, 0));
        Assert.Equal(0.75f, slider.value, 4);
    }
}
