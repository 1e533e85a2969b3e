/*
 * Checks a button's scale over time and the short block on further presses after an accepted one.
 * The constructor puts a button on the fixture's canvas, takes the ButtonEffect that Buttons.Make
 * attached and runs one frame, so the effect is already going when a test starts. Tests then press
 * and release through the effect, run 1/60 s frames and compare scales within ranges or
 * tolerances.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Screens;

/// <summary>How a button feels: squashed while held, springing back on release, and presses ignored while one plays out.</summary>
public class ButtonFeelTests
{
    readonly FrameworkFixture f = new();
    readonly Node button;
    readonly ButtonEffect effect;

    public ButtonFeelTests()
    {
        button = f.Windows.Canvas.AddChild("button");
        Buttons.Make(button, new Vector2(200f, 100f));
        effect = button.GetBehaviour<ButtonEffect>()!;
        f.Loop.Run(1);
    }

    [Fact]
    public void Idle_the_button_breathes_around_its_size_without_jumps()
    {
        // Tracks the biggest change between neighbouring frames, so a jump anywhere in the 300
        // frames (5 s) fails, even between the two sampled points.
        var largestStep = 0f;
        var previous = button.LocalScale;
        for (var frame = 0; frame < 300; frame++)
        {
            f.Loop.Run(1);
            largestStep = MathF.Max(largestStep, Vector2.Distance(previous, button.LocalScale));
            previous = button.LocalScale;
            // The count starts at 0, so 59 is one second in (narrow and tall) and 119 is two
            // seconds in (wide and flat).
            if (frame == 59)
            {
                Assert.Equal(new Vector2(0.98f, 1.02f), button.LocalScale, new Vector2Comparer(0.01f));
            }
            if (frame == 119)
            {
                Assert.Equal(new Vector2(1.02f, 0.98f), button.LocalScale, new Vector2Comparer(0.01f));
            }
        }

        Assert.InRange(largestStep, 0f, 0.005f);
    }

    [Fact]
    public void Held_it_squashes_to_0_884_within_0_689_seconds_then_breathes_squashed()
    {
        effect.ButtonDown();

        // The times add up: the squash overshoots at 0.13 s, rests near 0.884 at 0.73 s, and is
        // breathing around a smaller size at 2.73 s.
        f.Run(0.13f);
        Assert.InRange(button.LocalScale.X, 0.81f, 0.83f);
        f.Run(0.6f);
        Assert.InRange(button.LocalScale.X, 0.87f, 0.885f);
        f.Run(2f);
        Assert.InRange(button.LocalScale.X, 0.815f, 0.845f);
        Assert.True(effect.IsHeld);
    }

    [Fact]
    public void Released_it_springs_past_its_size_and_settles_back()
    {
        effect.ButtonDown();
        f.Run(1f);

        effect.ButtonUp();
        f.Run(0.09f);
        Assert.InRange(button.LocalScale.X, 1.1f, 1.14f);
        f.Run(0.16f);

        Assert.InRange(button.LocalScale.X, 0.97f, 1.03f);
        Assert.False(effect.IsHeld);
    }

    [Fact]
    public void An_accepted_press_bounces_back_and_blocks_presses_for_half_a_second()
    {
        var plain = f.Windows.Canvas.AddChild("plain");
        // This node gets no ButtonEffect, so the bounce from 0.85 back to 1 has to come from
        // AcceptPress.
        plain.LocalScale = new Vector2(0.85f);

        Buttons.AcceptPress(plain);

        Assert.False(Buttons.PressesAccepted);
        f.Run(0.4f);
        Assert.Equal(1f, plain.LocalScale.X, 0.001f);
        Assert.False(Buttons.PressesAccepted);
        f.Run(0.12f);
        Assert.True(Buttons.PressesAccepted);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) <= tolerance && Math.Abs(a.Y - b.Y) <= tolerance;

        /// <summary>
        /// Equality within a tolerance has no matching hash to compute; a constant keeps vectors
        /// that compare equal from hashing differently.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
