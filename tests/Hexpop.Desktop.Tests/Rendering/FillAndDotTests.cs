/*
 * Checks the geometry behind radial fills, dotted lines and view culling with plain numbers, so no
 * window is needed. RadialFill.Fan and DotPlacement.Place write their points into a list the
 * caller hands in, which the tests then compare point by point or by count. Culling is a yes or no
 * answer from ScreenRect.Touches.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;

namespace Hexpop.Desktop.Tests.Rendering;

public class FillAndDotTests
{
    /// <summary>
    /// Points lie in a unit square with y down: the centre, the top middle, each corner passed,
    /// then the point where the fill ends on the edge. Half a turn passes two corners and ends at
    /// (0.5, 1). An eighth ends on a corner, which must be listed once, not twice.
    /// </summary>
    public static TheoryData<float, Vector2[]> Fans => new()
    {
        { 0.25f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] }, // to three o'clock
        { 0.5f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 1f)] },
        { 0.125f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f)] }, // exactly the top-right corner
        { 1f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] },
        { 7f, [new(0.5f, 0.5f), new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] }, // clamped
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_radial_fill_goes_clockwise_from_the_top(float amount, Vector2[] expected)
    {
        var fan = new List<Vector2>();

        RadialFill.Fan(amount, fan);

        Assert.Equal(expected.Length, fan.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], fan[i]) < 1e-4f, $"point {i}: {fan[i]} is not {expected[i]}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_empty_radial_fill_draws_nothing(float amount)
    {
        // The list starts with an old point in it, so an empty result shows that Fan clears the
        // list even when there is nothing to draw.
        var fan = new List<Vector2> { Vector2.One };

        RadialFill.Fan(amount, fan);

        Assert.Empty(fan);
    }

    /// <summary>
    /// The offset is brought into the range from 0 up to the spacing: 3.25 becomes 0.25 and -0.25
    /// becomes 0.75. The line's end at 4 may hold a dot; with a spacing of 1.5 the dots stop at 3,
    /// because 4.5 is past it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, new[] { 0f, 1f, 2f, 3f, 4f })]
    [InlineData(1f, 0.25f, new[] { 0.25f, 1.25f, 2.25f, 3.25f })]
    [InlineData(1f, 3.25f, new[] { 0.25f, 1.25f, 2.25f, 3.25f })] // the offset wraps, so dots crawl for ever
    [InlineData(1f, -0.25f, new[] { 0.75f, 1.75f, 2.75f, 3.75f })]
    [InlineData(1.5f, 0f, new[] { 0f, 1.5f, 3f })]
    public void Dots_are_spaced_along_the_line_from_the_offset(float spacing, float offset, float[] expectedX)
    {
        var dots = new List<Vector2>();

        DotPlacement.Place([Vector2.Zero, new Vector2(4f, 0f)], spacing, offset, dots);

        Assert.Equal(expectedX, dots.Select(d => MathF.Round(d.X, 4)));
    }

    [Fact]
    public void Dots_follow_the_fold_of_the_line()
    {
        var dots = new List<Vector2>();

        // Distance carries on through the fold. The first leg is 1.5 long, so the dot at distance
        // 2 lies 0.5 into the second leg, at (1.5, 0.5).
        DotPlacement.Place([Vector2.Zero, new Vector2(1.5f, 0f), new Vector2(1.5f, 2f)], 1f, 0f, dots);

        Assert.Equal([Vector2.Zero, new Vector2(1f, 0f), new Vector2(1.5f, 0.5f), new Vector2(1.5f, 1.5f)], dots);
    }

    [Theory]
    [InlineData(0f, 0f)] // a zero spacing would never end
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1f, float.PositiveInfinity)]
    public void A_spacing_or_offset_that_cannot_work_draws_no_dots(float spacing, float offset)
    {
        var dots = new List<Vector2>();

        DotPlacement.Place([Vector2.Zero, new Vector2(4f, 0f)], spacing, offset, dots);

        Assert.Empty(dots);
    }

    [Fact]
    public void A_tiny_spacing_on_a_long_line_stops_at_the_cap()
    {
        var dots = new List<Vector2>();

        // Without the cap this line would take about a billion dots.
        DotPlacement.Place([Vector2.Zero, new Vector2(1e6f, 0f)], 0.001f, 0f, dots);

        Assert.Equal(DotPlacement.MaxDots, dots.Count);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f, 10f, true)] // inside
    [InlineData(-20f, -20f, 10f, 0f, 0f, 10f, false)] // wholly above and left
    [InlineData(-5f, -5f, 10f, 0f, 0f, 10f, true)] // overlapping a corner
    [InlineData(130f, 50f, -20f, 0f, 0f, 10f, true)] // mirrored back into view
    [InlineData(50f, 300f, 10f, 0f, 0f, -20f, false)] // mirrored, still below
    public void Culling_keeps_what_can_touch_the_view(float px, float py, float xx, float xy, float yx, float yy, bool touches)
    {
        // The arguments are a corner and the two edge vectors from it, which may point backwards.
        // From x 130 an edge of -20 reaches 110, inside the width of 120; from y 300 it reaches
        // only 280, still below 200.
        var view = new ScreenRect(0f, 0f, 120f, 200f);

        Assert.Equal(touches, view.Touches(new Vector2(px, py), new Vector2(xx, xy), new Vector2(yx, yy)));
    }
}
