using System.Numerics;

namespace Spinhall.Platform.Tests.UI;

/// <summary>
/// Labels that shrink text too wide for their box. The headless measurer gives a plain character 0.55 of the font
/// size and an inline picture 1.1, so "12345678" at 40 is 176 wide and "&lt;sprite=0&gt; 1234" at 40 is 154.
/// </summary>
public class LabelFitTests
{
    [Theory]
    [InlineData("12345678", 200f, true, 12f, 40f)]
    [InlineData("12345678", 176f, true, 12f, 40f)]
    [InlineData("12345678", 88f, true, 12f, 20f)]
    [InlineData("12345678", 88f, true, 30f, 30f)]
    [InlineData("12345678", 88f, false, 12f, 40f)]
    [InlineData("<sprite=0> 1234", 77f, true, 12f, 20f)]
    // A smallest size above the font size never makes text larger.
    [InlineData("12345678", 88f, true, 60f, 40f)]
    public void Text_too_wide_for_its_box_is_drawn_just_small_enough_to_fit_but_not_below_the_smallest_size(
        string text, float boxWidth, bool shrink, float smallest, float drawnAt)
    {
        Label? label = null;
        using var host = Ui.Scene(() =>
        {
            var go = new GameObject("Amount");
            go.rectTransform.size = new Vector2(boxWidth, 50f);
            label = go.AddComponent<Label>();
            label.fontSize = 40f;
            label.shrinkToFit = shrink;
            label.minFontSize = smallest;
            label.text = text;
        });

        Assert.Equal(drawnAt, label!.fittedFontSize, 3);
    }
}
