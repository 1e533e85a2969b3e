/*
 * Checks how the 720 x 1280 reference screen is scaled and centred in a window, how points map
 * between the two, and what size the window opens at. The scale is the smaller of width / 720 and
 * height / 1280, and the space left over is split evenly into bars.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;

namespace Hexpop.Desktop.Tests.Rendering;

public class LetterboxTests
{
    /// <summary>
    /// For 1920 x 1080 the scale is 1080 / 1280 = 0.84375, the picture is 607.5 wide, and each bar
    /// takes (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(360, 640, 0.5f, 0f, 0f)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0f)] // landscape: bars left and right
    [InlineData(720, 1500, 1f, 0f, 110f)] // taller: bars above and below
    public void Fits_the_reference_screen_keeping_its_shape(int w, int h, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), box.Offset);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 656.25f, 0f)]
    [InlineData(1920, 1080, 720f, 1280f, 1263.75f, 1080f)]
    [InlineData(360, 640, 360f, 640f, 180f, 320f)]
    public void Maps_reference_points_to_the_window_and_back(int w, int h, float rx, float ry, float wx, float wy)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(new Vector2(wx, wy), box.ReferenceToWindow(new Vector2(rx, ry)));
        var back = box.WindowToReference(new Vector2(wx, wy));
        Assert.Equal(rx, back.X, 3);
        Assert.Equal(ry, back.Y, 3);
    }

    [Fact]
    public void A_point_on_a_bar_maps_outside_the_reference_screen()
    {
        var box = Letterbox.Fit(1920, 1080);

        // The left bar ends at 656.25, so x 100 must come out negative and not be clamped to the
        // edge.
        Assert.True(box.WindowToReference(new Vector2(100f, 500f)).X < 0f);
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        // A size of zero would give a scale of zero, which cannot be undone when mapping back to
        // the reference screen.
        var box = Letterbox.Fit(0, 0);

        Assert.Equal(1f, box.Scale);
    }

    /// <summary>
    /// Nine tenths of 1080 is 972, and 972 x 720 / 1280 = 546.75 rounds to 547. Nine tenths of 1600
    /// is 1440, more than 1280, so the reference size holds.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 547, 972)] // a common monitor: nine tenths of its height
    [InlineData(2560, 1600, 720, 1280)] // room enough: the reference size, never larger
    [InlineData(1000, 1500, 720, 1280)]
    [InlineData(0, 0, 720, 1280)] // no monitor reported
    public void Opens_at_a_size_that_fits_the_monitor(int mw, int mh, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.WindowSizeFor(mw, mh));
    }
}
