/*
 * Draws a small SVG at rest or as a generated animation frame, then compares whole pictures or the
 * alpha of chosen pixels. The constructor writes the SVG to a uniquely named temporary file, Draw
 * reads it, and Dispose deletes it. xUnit makes a new instance for each case, so cases never share
 * a file.
 */
using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Platform;

namespace Spinhall.Desktop.Tests.Art;

public sealed class FrameStylesTests : IDisposable
{
    const int Size = 64;
    readonly string _svg = Path.Combine(Path.GetTempPath(), $"spinhall-frame-{Guid.NewGuid():N}.svg");

    public FrameStylesTests() =>
        // A square of solid colour with a margin around it, like a symbol.
        File.WriteAllText(_svg, """
            <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
              <rect x="12" y="12" width="40" height="40" fill="#c03020"/>
            </svg>
            """);

    public void Dispose() => File.Delete(_svg);

    RasterImage Draw(string name)
    {
        var rest = SvgRasterizer.Rasterize(_svg, new Vector2(Size), Size, Size);
        // The name only selects the style and frame, since the picture always comes from _svg; a
        // plain "pic" is not generated and returns the resting picture itself.
        var frame = SpriteFrame.Parse(name);
        return frame.isGenerated ? FrameStyles.Compose(rest, new Vector2(Size), frame) : rest;
    }

    [Theory]
    [InlineData("pic#pulse:0/8")]
    [InlineData("pic#pulse:7/8")]
    [InlineData("pic#grow:3/4")]
    [InlineData("pic#rise:11/12")]
    public void The_first_and_last_frames_of_a_pulse_and_the_last_of_a_grow_or_a_rise_are_the_picture_at_rest(string frame) =>
        Assert.Equal(Draw("pic").pixels.span.ToArray(), Draw(frame).pixels.span.ToArray());

    [Fact]
    public void The_middle_of_a_pulse_swells_past_the_picture_with_a_halo()
    {
        var rest = Draw("pic");
        var swollen = Draw("pic#pulse:4/9");
        // Column 8 lies four pixels left of the square, which starts at column 12.
        Assert.Equal(0, Alpha(rest, 8, 32));
        Assert.True(Alpha(swollen, 8, 32) > 0, "nothing shows just outside the resting picture");
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    public void A_grow_frame_shows_the_picture_from_the_top_down_to_its_share(int frame, int frames)
    {
        var image = Draw($"pic#grow:{frame}/{frames}");
        // Frame 1 of 4 gives 64 * 2 / 4 = 32, so row 44 must be clear although the resting square
        // reaches row 52.
        var edge = Size * (frame + 1) / frames;
        Assert.Equal(255, Alpha(image, 32, 14));
        Assert.Equal(0, Alpha(image, 32, edge + 12));
    }

    [Fact]
    public void A_rise_climbs_out_of_the_bottom_edge()
    {
        // The square spans rows 12 to 52 at rest; early on only its top has come up past the bottom edge.
        var first = Draw("pic#rise:0/12");
        var later = Draw("pic#rise:5/12");
        Assert.Equal(0, Alpha(first, 32, 20));
        Assert.Equal(255, Alpha(first, 32, Size - 3));
        Assert.True(Alpha(later, 32, 20) > 0, "halfway through the picture has not come up");
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each with alpha last.
    /// </summary>
    static byte Alpha(RasterImage image, int x, int y) => image.pixels.span[(y * image.width + x) * 4 + 3];
}
