/*
 * Checks where Layout.Row and Layout.Column put parts of different size, scale and pivot. Each
 * test builds bare objects inside a headless engine, lays them out and turns their local positions
 * into edges or centres to compare with figures worked out by hand.
 */
using System.Numerics;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes.Kit;

namespace Spinhall.Tests.Scenes;

public class LayoutTests
{
    /// <summary>The left edge of the first part and both edges of the second: parts 100 and 50 wide (the second scaled by 2 and pivoted at its left edge) with a gap of 10.</summary>
    static (float firstLeft, float secondLeft, float secondRight) RowOf(Align align, float x)
    {
        using var host = new HeadlessHost(new SceneCatalog());
        return host.engine.Build(() =>
        {
            var a = new GameObject("A");
            a.rectTransform.size = new Vector2(100f, 40f);
            var b = new GameObject("B");
            b.rectTransform.size = new Vector2(50f, 20f);
            b.rectTransform.localScale = new Vector3(2f, 2f, 1f);
            b.rectTransform.pivot = new Vector2(0f, 0.5f);
            Layout.Row(new Vector2(x, 7f), 10f, align, a, b);
            Assert.Equal(7f, a.rectTransform.localPosition.Y);
            Assert.Equal(7f, b.rectTransform.localPosition.Y);
            var bLeft = b.rectTransform.localPosition.X;
            // The first part is placed by its centre, so half its width of 100 comes off. The
            // second is pivoted at its left edge, so its position is that edge, and its drawn
            // width is 50 times 2.
            return (a.rectTransform.localPosition.X - 50f, bLeft, bLeft + 100f);
        });
    }

    /// <summary>
    /// The row is 100 + 10 + 100 = 210 wide. Centred on 0 it starts at -105; ending at 300 it
    /// starts at 90.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, 0f, 0f, 110f, 210f)]
    [InlineData(Align.Center, 0f, -105f, 5f, 105f)]
    [InlineData(Align.End, 300f, 90f, 200f, 300f)]
    public void A_row_places_the_drawn_boxes_side_by_side_from_the_aligned_point(Align align, float x,
        float firstLeft, float secondLeft, float secondRight) =>
        Assert.Equal((firstLeft, secondLeft, secondRight), RowOf(align, x));

    /// <summary>
    /// The stack is 40 + 2 + 76 = 118 high and y points up. From a top of 62 the centres are 62 -
    /// 20 = 42 and 62 - 42 - 38 = -18. Centred on 0 the top is 59, and with its bottom at -100 it
    /// is 18.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, 62f, 42f, -18f)]
    [InlineData(Align.Center, 0f, 39f, -21f)]
    [InlineData(Align.End, -100f, -2f, -62f)]
    public void A_column_stacks_from_the_top_down(Align align, float y, float firstCentre, float secondCentre)
    {
        using var host = new HeadlessHost(new SceneCatalog());
        var (top, bottom) = host.engine.Build(() =>
        {
            var caption = new GameObject("Caption");
            caption.rectTransform.size = new Vector2(400f, 40f);
            var value = new GameObject("Value");
            value.rectTransform.size = new Vector2(400f, 76f);
            Layout.Column(new Vector2(-3f, y), 2f, align, caption, value);
            Assert.Equal(-3f, caption.rectTransform.localPosition.X);
            return (caption.rectTransform.localPosition.Y, value.rectTransform.localPosition.Y);
        });
        Assert.Equal(firstCentre, top);
        Assert.Equal(secondCentre, bottom);
    }
}
