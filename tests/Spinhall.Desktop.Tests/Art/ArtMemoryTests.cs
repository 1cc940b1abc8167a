/*
 * Checks two things that decide how much memory art takes: the scale at which it is made for a
 * window, and how long shared pixels live.
 */
using Spinhall.Desktop.Art;

namespace Spinhall.Desktop.Tests.Art;

public sealed class ArtMemoryTests
{
    /// <summary>
    /// At 1366×768 the letterbox scale is about 0.711, between the steps 2/3 and 0.75, so 0.75 is
    /// expected; 1930×1090 is only about 1.005 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1366, 768, 0.75f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1930, 1090, 1f)]
    [InlineData(2560, 1440, 1.5f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(7680, 4320, 2f)]
    [InlineData(800, 450, 0.5f)]
    [InlineData(1280, 1024, 2f / 3f)]
    public void Art_is_made_at_the_smallest_step_that_is_as_sharp_as_the_window(int width, int height, float expected) =>
        Assert.Equal(expected, ArtScale.For(Spinhall.Desktop.Host.Letterbox.For(width, height).scale));

    [Fact]
    public void Pixels_stay_while_any_holder_keeps_them_and_go_with_the_last()
    {
        var image = RasterImage.Blank(4, 4);
        image.pixels.span[5] = 77;
        var forCache = image.Share()!;
        image.Dispose();
        Assert.Equal(77, forCache.pixels.span[5]);
        forCache.Dispose();
        Assert.Null(forCache.Share());
        Assert.Throws<ObjectDisposedException>(() => forCache.pixels.address);
    }
}
