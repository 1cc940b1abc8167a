/*
 * Checks the triangles that FillGeometry makes for partly filled images. The triangles lie in a
 * unit rectangle with its centre at (0.5, 0.5) and y pointing up, so a covered area can be
 * compared directly with the fill amount. The tests look at total area, at which part is covered,
 * and at the angle where a radial fill stops.
 */
using System.Numerics;
using Spinhall.Desktop.Rendering;
using Spinhall.Platform;

namespace Spinhall.Desktop.Tests.Rendering;

public class FillGeometryTests
{
    // A radial fill goes by angle; at whole eighths (from an edge's middle to a corner) that is also by area.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0.375f)]
    [InlineData(FillMethod.Radial360, 1, 0.5f)]
    [InlineData(FillMethod.Radial360, 3, 0.875f)]
    [InlineData(FillMethod.Radial360, 2, 1f)]
    public void The_filled_part_covers_the_fill_amount_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        // Direction must not change the area. For 0.125 from the top, the fill is one triangle's
        // worth between the top middle, the corner and the centre: 0.5 * 0.5 / 2 = 0.125.
        foreach (var clockwise in new[] { true, false })
            Assert.Equal(amount, Area(FillGeometry.Triangles(method, origin, clockwise, amount)), 3);
    }

    [Fact]
    public void A_radial_fill_from_the_top_clockwise_covers_the_upper_right_quarter_first()
    {
        var t = FillGeometry.Triangles(FillMethod.Radial360, 0, true, 0.25f);
        Assert.All(t, p => Assert.True(p.X >= 0.5f - 1e-4f && p.Y >= 0.5f - 1e-4f, $"{p} is outside the upper right quarter"));
    }

    [Theory]
    [InlineData(0, true, 0.1f, 54f)]
    [InlineData(0, false, 0.1f, 126f)]
    [InlineData(1, true, 0.6f, -216f)]
    public void A_radial_fill_ends_at_its_share_of_a_turn(int origin, bool clockwise, float amount, float endDegrees)
    {
        // Relies on the last vertex lying on the sweep's final edge. Origin 0 starts at 90 degrees
        // and 0.1 of a turn is 36, giving 54 clockwise and 126 the other way; origin 1 starts at
        // 0, so 0.6 clockwise ends at -216.
        var end = FillGeometry.Triangles(FillMethod.Radial360, origin, clockwise, amount)[^1] - new Vector2(0.5f);
        var expected = endDegrees * MathF.PI / 180f;
        Assert.Equal(0f, Vector2.Distance(Vector2.Normalize(end), new Vector2(MathF.Cos(expected), MathF.Sin(expected))), 3);
    }

    [Fact]
    public void A_horizontal_fill_from_the_right_keeps_the_right_part()
    {
        var t = FillGeometry.Triangles(FillMethod.Horizontal, 1, true, 0.25f);
        Assert.Equal(0.75f, t.Min(p => p.X), 4);
        Assert.Equal(1f, t.Max(p => p.X), 4);
    }

    /// <summary>
    /// Adds half the cross product of each group of three points. The absolute value makes winding
    /// irrelevant, and overlapping triangles would count twice, so an overlap shows up as too large
    /// an area.
    /// </summary>
    static float Area(List<Vector2> triangles)
    {
        var area = 0f;
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }
}
