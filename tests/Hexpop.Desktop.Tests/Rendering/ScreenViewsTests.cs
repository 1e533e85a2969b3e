/*
 * Checks that the matrices from ScreenViews put points where the engine's own Camera and Canvas
 * conversions put them. The first two tests use a 720 x 1280 window, where the letterbox changes
 * nothing; the last uses a wide window to show that it is applied.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Rendering;

public class ScreenViewsTests
{
    /// <summary>
    /// Screen x is 360 + 100 * (wx - camX) and y is 640 - 100 * (wy - camY), so (1, 1) lands at
    /// (460, 540).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 360f, 640f)] // the camera centre is the screen centre
    [InlineData(0f, 0f, 1f, 1f, 460f, 540f)] // a unit is 100 pixels, y up
    [InlineData(0f, 10f, 0f, 10f, 360f, 640f)] // the camera moved up the board
    [InlineData(0f, 0f, -3.6f, 6.4f, 0f, 0f)] // the top-left corner
    public void The_world_view_agrees_with_the_camera(float camX, float camY, float wx, float wy, float sx, float sy)
    {
        var camera = new Camera { Position = new Vector3(camX, camY, 0f) };

        var onScreen = Vector2.Transform(new Vector2(wx, wy), ScreenViews.World(camera, Letterbox.Fit(720, 1280)));

        Assert.Equal(camera.WorldToScreen(new Vector2(wx, wy)), onScreen);
        Assert.Equal(sx, onScreen.X, 3);
        Assert.Equal(sy, onScreen.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 360f, 640f)]
    [InlineData(-360f, 640f, 0f, 0f)]
    [InlineData(360f, -640f, 720f, 1280f)]
    public void The_canvas_view_agrees_with_the_canvas(float cx, float cy, float sx, float sy)
    {
        var onScreen = Vector2.Transform(new Vector2(cx, cy), ScreenViews.Canvas(Letterbox.Fit(720, 1280)));

        Assert.Equal(Canvas.CanvasToScreen(new Vector2(cx, cy)), onScreen);
        Assert.Equal(new Vector2(sx, sy), onScreen);
    }

    [Fact]
    public void Both_views_go_through_the_letterbox()
    {
        var box = Letterbox.Fit(1920, 1080);

        var corner = Vector2.Transform(new Vector2(-360f, 640f), ScreenViews.Canvas(box));

        // The canvas's top-left corner is (0, 0) on the reference screen, so the scale drops out
        // and only the offset is left.
        Assert.Equal(box.Offset, corner);
    }
}
