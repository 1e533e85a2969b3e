/*
 * Sends presses through the engine's input and checks which buttons report a click. Buttons are
 * placed relative to the centre of the canvas, while pointer positions count from the top left
 * corner, so the canvas centre is pointer (360, 640). The click list records names in order, which
 * shows both who was hit and who was not.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Screens;

/// <summary>Which interface part a press reaches: the topmost under the pointer, never one under a dimming layer.</summary>
public class PointerTests
{
    readonly FrameworkFixture f = new();

    EventTrigger Button(Node parent, string name, Vector2 at, List<string> clicks)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        var trigger = Buttons.Make(node, new Vector2(200f, 100f));
        trigger.Click += () => clicks.Add(name);
        return trigger;
    }

    /// <summary>
    /// Press and release fall in one frame at one point, which counts as a full click. Both must
    /// come between BeginFrame and Step for that frame to see them.
    /// </summary>
    void Tap(float x, float y)
    {
        f.Loop.Input.BeginFrame();
        f.Loop.Input.PressPointer(new Vector2(x, y));
        f.Loop.Input.ReleasePointer(new Vector2(x, y));
        f.Loop.Step(FrameworkFixture.Frame);
    }

    [Fact]
    public void A_tap_reaches_the_button_under_it_and_the_later_of_two_overlapping_ones()
    {
        var clicks = new List<string>();
        var canvas = f.Windows.Canvas;
        Button(canvas, "left", new Vector2(-200f, 0f), clicks);
        Button(canvas, "under", new Vector2(200f, 0f), clicks);
        Button(canvas, "over", new Vector2(220f, 0f), clicks);
        f.Loop.Run(1);

        // With buttons 200 wide, x = 160 is the centre of "left". At x = 580 both "under" (460 to
        // 660) and "over" (480 to 680) are hit, and the later sibling wins. The third tap lands on
        // nothing.
        Tap(160f, 640f);
        Tap(580f, 640f);
        Tap(360f, 100f);

        Assert.Equal(["left", "over"], clicks);
    }

    [Fact]
    public void A_press_that_slides_off_the_button_is_no_click()
    {
        var clicks = new List<string>();
        Button(f.Windows.Canvas, "button", Vector2.Zero, clicks);
        f.Loop.Run(1);

        f.Loop.Input.BeginFrame();
        f.Loop.Input.PressPointer(new Vector2(360f, 640f));
        f.Loop.Step(FrameworkFixture.Frame);
        f.Loop.Input.BeginFrame();
        // The button spans y 590 to 690, so a release at 900 is outside it and cancels the click.
        f.Loop.Input.ReleasePointer(new Vector2(360f, 900f));
        f.Loop.Step(FrameworkFixture.Frame);

        Assert.Empty(clicks);
    }

    [Fact]
    public void The_dimming_layer_of_a_panel_keeps_presses_from_what_lies_below()
    {
        var clicks = new List<string>();
        Button(f.Windows.Canvas, "below", Vector2.Zero, clicks);
        f.AddPanel(WindowKind.QuitGame);
        f.Panels.Open(WindowKind.QuitGame);
        f.Run(0.5f);

        Tap(360f, 100f);
        f.Panels.CloseTop();
        // The closing panel needs time to leave, and its layer with it, before the button can be
        // reached again.
        f.Run(0.5f);
        Tap(360f, 640f);

        Assert.Equal(["below"], clicks);
    }

    [Fact]
    public void A_covered_panel_neither_takes_presses_nor_blocks_them()
    {
        var clicks = new List<string>();
        var canvas = f.Windows.Canvas;
        Button(canvas, "behind", Vector2.Zero, clicks);
        var group = canvas.AddChild("group");
        // The group comes later and so lies on top at the same spot. Being not interactable, it
        // must let the press through to "behind" instead of swallowing it.
        group.AddBehaviour(new CanvasGroup { Interactable = false });
        Button(group, "switched off", Vector2.Zero, clicks);
        f.Loop.Run(1);

        Tap(360f, 640f);

        Assert.Equal(["behind"], clicks);
    }
}
