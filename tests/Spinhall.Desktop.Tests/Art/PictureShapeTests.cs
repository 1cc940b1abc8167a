using Spinhall.Desktop.Art;

namespace Spinhall.Desktop.Tests.Art;

/// <summary>What drawing may leave out of a picture: nothing of an opaque one, the window of a frame.</summary>
public sealed class PictureShapeTests
{
    /// <summary>A 100×80 picture, opaque except for the given clear rectangle (right and bottom exclusive).</summary>
    static RasterImage Picture(int x0, int y0, int x1, int y1, byte alpha = 255)
    {
        var image = RasterImage.Blank(100, 80);
        var bytes = image.pixels.span;
        for (var y = 0; y < 80; y++)
            for (var x = 0; x < 100; x++)
                bytes[(y * 100 + x) * 4 + 3] = x >= x0 && x < x1 && y >= y0 && y < y1 ? (byte)0 : alpha;
        return image;
    }

    [Fact]
    public void A_frame_leaves_out_its_window_a_texel_and_a_half_inside_its_edge()
    {
        using var frame = Picture(10, 20, 90, 70);
        Assert.False(frame.IsOpaque());
        var (u0, v0, u1, v1) = frame.TransparentMiddle()!.Value;
        Assert.Equal((11.5f / 100, 21.5f / 80, 88.5f / 100, 68.5f / 80), (u0, v0, u1, v1));
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 255, true)]
    [InlineData(0, 0, 0, 0, 254, false)]
    [InlineData(45, 35, 55, 45, 255, false)]
    [InlineData(0, 0, 30, 80, 255, false)]
    public void An_opaque_picture_or_a_small_or_off_centre_hole_leaves_nothing_out(int x0, int y0, int x1, int y1, byte alpha, bool opaque)
    {
        using var image = Picture(x0, y0, x1, y1, alpha);
        Assert.Equal(opaque, image.IsOpaque());
        Assert.Null(image.TransparentMiddle());
    }

    /// <summary>A 100×80 picture, clear but for the given rectangle (right and bottom exclusive), faint or not.</summary>
    static RasterImage Block(int x0, int y0, int x1, int y1, byte alpha)
    {
        var image = RasterImage.Blank(100, 80);
        var bytes = image.pixels.span;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                bytes[(y * 100 + x) * 4 + 3] = alpha;
        return image;
    }

    [Theory]
    [InlineData(20, 10, 60, 50, 255)]
    // A texel barely there still counts: drawing less would lose it.
    [InlineData(20, 10, 60, 50, 1)]
    [InlineData(1, 0, 100, 20, 255)]
    public void Drawing_keeps_what_is_not_clear_and_a_texel_and_a_half_around_it(int x0, int y0, int x1, int y1, byte alpha)
    {
        using var image = Block(x0, y0, x1, y1, alpha);
        var (u0, v0, u1, v1) = image.VisibleBounds()!.Value;
        Assert.Equal((Math.Max(0f, (x0 - 1.5f) / 100), Math.Max(0f, (y0 - 1.5f) / 80), Math.Min(1f, (x1 + 1.5f) / 100), Math.Min(1f, (y1 + 1.5f) / 80)),
            (u0, v0, u1, v1));
    }

    [Fact]
    public void A_picture_that_fills_nearly_all_of_itself_keeps_everything()
    {
        using var full = Block(1, 1, 99, 79, 255);
        Assert.Null(full.VisibleBounds());
        using var opaque = Picture(0, 0, 0, 0);
        Assert.Null(opaque.VisibleBounds());
    }
}
