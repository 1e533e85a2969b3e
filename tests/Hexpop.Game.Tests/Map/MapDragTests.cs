/*
 * Checks how far the map page moves under drags and the wheel, and how its level buttons behave
 * once they slide under the display. Each test opens the map through a MapFixture, feeds pointer
 * or wheel input frame by frame, and compares the page node's local position with limits worked
 * out from its scale. Pointer positions have y down while the page's position has y up, so
 * dragging down lowers the page's Y.
 */
using System.Numerics;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Map;

/// <summary>Moving the page: by drag and wheel, within its scale times 800 units of its origin and its picture, and not under a panel.</summary>
public class MapDragTests
{
    readonly MapFixture f = new();

    [Fact]
    public void A_drag_moves_the_page_within_its_border_and_its_picture()
    {
        f.OpenMap();
        var scale = f.Page.LocalScale.X;
        // The first page is drawn twice its picture's size: 1024 units each way from its middle. Up and down it may
        // go past its picture by what the display covers, 190 pixels at the top and 170 at the bottom.
        var half = 1024f * scale;
        var border = scale * MapPageGeometry.Border;
        // The screen is 720 by 1280, so the page may shift until its edge meets the screen edge
        // 360 from the middle, unless the border stops it sooner.
        var right = Math.Min(border, half - 360f);
        var down = Math.Min(border, half - 640f + 190f);
        var up = Math.Min(border, half - 640f + 170f);
        // Dragging 700 pixels up runs the page into its upper limit, which gives the next drag a
        // known start.
        f.Drag(new Vector2(360f, 900f), new Vector2(360f, 200f));
        var start = f.Page.LocalPosition;
        Assert.Equal(up, start.Y, 1);

        // A drag 60 left and 100 down leads away from the upper limit, so the page follows it
        // exactly.
        f.Drag(new Vector2(360f, 700f), new Vector2(300f, 800f));
        Assert.Equal(start.X - 60f, f.Page.LocalPosition.X, 1);
        Assert.Equal(start.Y - 100f, f.Page.LocalPosition.Y, 1);

        // One drag may not cover the whole range; three add up to 3300 pixels down and 1950 right,
        // so the page ends at its limits.
        for (var i = 0; i < 3; i++)
        {
            f.Drag(new Vector2(360f, 100f), new Vector2(360f, 1200f));
            f.Drag(new Vector2(50f, 640f), new Vector2(700f, 640f));
        }
        Assert.Equal(-down, f.Page.LocalPosition.Y, 1);
        Assert.Equal(right, f.Page.LocalPosition.X, 1);
    }

    [Fact]
    public void A_page_no_taller_than_the_screen_moves_only_as_far_as_the_display_covers()
    {
        f.Passed(300);
        f.OpenMap();
        var half = 512f * f.Page.LocalScale.X;

        f.Drag(new Vector2(360f, 300f), new Vector2(20f, 1200f));

        // With a picture no taller than the screen, half is at most 640, so the 190 pixels the
        // display covers are the most it can move down.
        Assert.Equal(-(half - 640f + 190f), f.Page.LocalPosition.Y, 1);
        Assert.Equal(-(half - 360f), f.Page.LocalPosition.X, 1);
    }

    [Fact]
    public void The_wheel_scrolls_the_page_and_nothing_moves_while_a_panel_is_open()
    {
        f.Passed(3);
        f.OpenMap();
        var start = f.Page.LocalPosition;

        f.Loop.Input.BeginFrame();
        f.Loop.Input.Scroll(1f);
        f.Loop.Step(MapFixture.Frame);
        Assert.Equal(start.Y - MapDrag.WheelStep, f.Page.LocalPosition.Y, 1);

        WindowLayers.Instance.Open(WindowKind.MapList);
        f.Run(0.5f);
        // Read after the panel has opened, so that only the drag and the scroll that follow could
        // change it.
        var under = f.Page.LocalPosition;
        f.Drag(new Vector2(40f, 1200f), new Vector2(40f, 900f));
        f.Loop.Input.BeginFrame();
        f.Loop.Input.Scroll(-2f);
        f.Loop.Step(MapFixture.Frame);
        Assert.Equal(under, f.Page.LocalPosition);
    }

    [Fact]
    public void A_level_button_under_the_display_fades_out_and_takes_no_press_until_it_comes_back()
    {
        f.Passed(9);
        f.OpenMap();
        bool Under(LevelButton b)
        {
            var c = Hexpop.Engine.Canvas.ScreenToCanvas(MapFixture.ScreenPoint(b.Node));
            return f.Hud.Covers(c - (LevelButton.Size / 2f), c + (LevelButton.Size / 2f));
        }
        static (float, bool) Shown(LevelButton b) => b.Node.GetBehaviour<CanvasGroup>() is { } g ? (g.Alpha, g.Interactable) : default;
        f.Drag(new Vector2(360f, 1100f), new Vector2(360f, 100f));
        f.Drag(new Vector2(360f, 1100f), new Vector2(360f, 100f));
        f.Run(0.3f);

        var hidden = f.Buttons.LevelButtons.Where(Under).ToList();
        // Assert.All passes on an empty list, so at least one button must really be covered.
        Assert.NotEmpty(hidden);
        Assert.All(hidden, b => Assert.Equal((0f, false), Shown(b)));
        Assert.All(f.Buttons.LevelButtons.Except(hidden), b => Assert.Equal((1f, true), Shown(b)));
        f.Tap(hidden[0].Node);
        f.Run(0.5f);
        Assert.Equal(0, WindowLayers.Instance.Stack.Count);

        f.Drag(new Vector2(360f, 100f), new Vector2(360f, 1100f));
        f.Drag(new Vector2(360f, 100f), new Vector2(360f, 1100f));
        f.Run(0.3f);
        Assert.False(Under(hidden[0]));
        Assert.Equal((1f, true), Shown(hidden[0]));
        // With 9 levels passed, all ten buttons of the page are playable, so the earlier tap
        // failed because of the cover and not because of a lock.
        f.Tap(hidden[0].Node);
        f.Run(0.5f);
        Assert.Equal(WindowKind.LevelStart, WindowLayers.Instance.Stack.TopKind);
    }
}
