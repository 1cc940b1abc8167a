/*
 * Checks that Letterbox centres the 1920×1080 reference screen in a window of another shape, and
 * that ToWorld undoes ToWindow.
 */
using System.Numerics;
using Spinhall.Desktop.Host;

namespace Spinhall.Desktop.Tests.Host;

public class LetterboxTests
{
    /// <summary>
    /// A 1000×1000 window scales by 1000 / 1920, so the screen is 562.5 high and the remaining
    /// 437.5 splits into two bars of 218.75.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1920, 1080, 0, 0)]
    [InlineData(1000, 1000, 0, 218.75f)]
    [InlineData(2560, 1080, 320, 0)]
    public void The_reference_screen_fills_the_window_between_bars_and_the_pointer_maps_back(int w, int h, float barX, float barY)
    {
        var box = Letterbox.For(w, h);
        AssertNear(new Vector2(w / 2f, h / 2f), box.ToWindow(Vector2.Zero));
        // World coordinates start at the centre with y up, window coordinates at the top left with
        // y down.
        AssertNear(new Vector2(barX, barY), box.ToWindow(new Vector2(-960, 540)));
        AssertNear(new Vector2(w - barX, h - barY), box.ToWindow(new Vector2(960, -540)));

        // The window's top-left pixel is the world's upper left, or beyond it in a bar.
        var corner = box.ToWorld(Vector2.Zero);
        Assert.True(corner.X <= -960 + 1e-3f && corner.Y >= 540 - 1e-3f);
        foreach (var world in new[] { new Vector2(123, -45), new Vector2(-960, 540), new Vector2(700, 500) })
            AssertNear(world, box.ToWorld(box.ToWindow(world)));
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
