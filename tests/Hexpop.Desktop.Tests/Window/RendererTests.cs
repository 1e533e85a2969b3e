/*
 * Draws small scenes through the real renderer and checks the pixels that come back. Each test
 * builds a TestScene on the shared window, hangs shapes, sprites, labels or emitters under its
 * Canvas or its Root, calls Draw, then probes single points or measures the box around a colour.
 * Canvas nodes are placed in pixels from the centre of the 720 by 1280 target, with y upwards;
 * Root nodes are in world units, 100 pixels each, and move with the camera. Objects must be fully
 * set up before Draw, since the returned pixels show that one frame only.
 */
using System.Numerics;
using Hexpop.Engine;
using Raylib_cs;

namespace Hexpop.Desktop.Tests.Window;

[Collection(WindowGroup.Name)]
public class RendererTests(WindowFixture window)
{
    /// <summary>
    /// The thresholds leave room for blending and rounding, yet keep out white and magenta, which
    /// are also strong in red.
    /// </summary>
    static bool Red(Color c) => c.R > 200 && c.G < 60 && c.B < 60;

    static bool Magenta(Color c) => c.R > 200 && c.G < 60 && c.B > 200;

    /// <summary>
    /// Takes canvas coordinates, which TestScene.Pixel turns into a column and a row, so (0, 300)
    /// is read above the centre.
    /// </summary>
    static bool IsRedAt(Pixels p, float cx, float cy)
    {
        var (x, y) = TestScene.Pixel(cx, cy);
        return Red(p[x, y]);
    }

    /// <summary>
    /// The sprite is 200 square about the origin, so its edges are at -100 and 100 and each point
    /// sits well inside a half or a quarter. Radial 0.25 fills the quarter where x and y are both
    /// positive; 0.75 leaves only the top left one empty.
    /// </summary>
    public static TheoryData<FillMethod, float, bool, (float X, float Y)[], (float X, float Y)[]> Fills => new()
    {
        // method, amount, mirrored, canvas points that must be red, points that must not
        { FillMethod.Horizontal, 0.5f, false, [(-50f, 0f), (-90f, 90f)], [(50f, 0f), (90f, -90f)] },
        { FillMethod.Horizontal, 0.5f, true, [(-50f, 0f)], [(50f, 0f)] }, // cut from the left of what is shown
        { FillMethod.Vertical, 0.25f, false, [(0f, -80f)], [(0f, -20f), (0f, 80f)] }, // from the bottom
        { FillMethod.Radial, 0.25f, false, [(50f, 50f)], [(50f, -50f), (-50f, -50f), (-50f, 50f)] }, // clockwise from twelve
        { FillMethod.Radial, 0.75f, false, [(50f, 50f), (50f, -50f), (-50f, -50f)], [(-50f, 50f)] },
        { FillMethod.Radial, 1f, false, [(-50f, 50f), (50f, -50f)], [] },
    };

    [WindowTheory]
    [MemberData(nameof(Fills))]
    public void Fill_amounts_cut_the_picture_the_right_way(FillMethod method, float amount, bool mirrored, (float X, float Y)[] filled, (float X, float Y)[] empty)
    {
        using var scene = new TestScene(window);
        var sprite = scene.Add<Sprite>(scene.Canvas, "fill", Vector2.Zero);
        sprite.Size = new Vector2(200f, 200f);
        sprite.Tint = new Rgba(1f, 0f, 0f);
        sprite.FillMethod = method;
        sprite.FillAmount = amount;
        sprite.FlipX = mirrored;

        var pixels = scene.Draw();

        Assert.All(filled, p => Assert.True(IsRedAt(pixels, p.X, p.Y), $"{p} should be filled"));
        Assert.All(empty, p => Assert.False(IsRedAt(pixels, p.X, p.Y), $"{p} should be empty"));
    }

    [WindowTheory]
    [InlineData(0f)]
    [InlineData(150f)]
    public void A_cut_keeps_what_its_node_and_children_draw_to_its_rectangle(float scrolled)
    {
        using var scene = new TestScene(window);
        var list = scene.Canvas.AddChild("list");
        list.LocalPosition = new Vector3(0f, 100f, 0f);
        // Centred on the node at (0, 100), the cut spans x -100 to 100 and y 50 to 150; the points
        // probed below lie just inside or outside these edges.
        list.AddBehaviour(new ClipRect { Size = new Vector2(200f, 100f) });
        var content = list.AddChild("content");
        content.LocalPosition = new Vector3(0f, scrolled, 0f);
        var sprite = scene.Add<Shape>(content, "long", Vector2.Zero);
        // Large enough to cover the cut at either scroll: y runs from -200 to 400 unscrolled and
        // from -50 to 550 at 150. So at (0, 160), (0, 40) and (120, 100) only the cut can keep red
        // away.
        sprite.Size = new Vector2(300f, 600f);
        sprite.Tint = new Rgba(1f, 0f, 0f);
        var outside = scene.Add<Shape>(scene.Canvas, "free", new Vector2(0f, -300f));
        outside.Size = new Vector2(50f, 50f);
        outside.Tint = new Rgba(1f, 0f, 0f);

        var pixels = scene.Draw();

        Assert.True(IsRedAt(pixels, 0f, 100f));
        Assert.True(IsRedAt(pixels, 95f, 145f));
        Assert.False(IsRedAt(pixels, 0f, 160f));
        Assert.False(IsRedAt(pixels, 0f, 40f));
        Assert.False(IsRedAt(pixels, 120f, 100f));
        // What lies outside the cut's node is drawn as before.
        Assert.True(IsRedAt(pixels, 0f, -300f));
    }

    public static TheoryData<float, float, float> Turns => new()
    {
        { 90f, 1f, 1f },
        { 45f, 1f, 1f },
        { 90f, -1f, 1f }, // mirrored and turned: drawn the other way round, not culled as a back face
        { 30f, 1f, -1f },
    };

    [WindowTheory]
    [MemberData(nameof(Turns))]
    public void Turned_and_mirrored_shapes_are_drawn_where_they_point(float degrees, float scaleX, float scaleY)
    {
        using var scene = new TestScene(window);
        var bar = scene.Add<Shape>(scene.Canvas, "bar", Vector2.Zero);
        bar.Size = new Vector2(300f, 20f);
        bar.Tint = new Rgba(1f, 0f, 0f);
        bar.Node.LocalRotation = degrees;
        bar.Node.LocalScale = new Vector2(scaleX, scaleY);

        var pixels = scene.Draw();

        var (s, c) = MathF.SinCos(degrees * MathF.PI / 180f);
        // The bar reaches 150 from its centre, so 120 is safely within it; at 30 degrees that is
        // about (104, 60). The sign of scaleX only swaps the two ends, and both are probed.
        var along = new Vector2(c, s) * 120f * MathF.Sign(scaleX);
        Assert.True(IsRedAt(pixels, along.X, along.Y), $"the bar should reach {along}");
        Assert.True(IsRedAt(pixels, -along.X, -along.Y));
        // Half the bar's thickness is 10, so a point 60 to its side is red only if the bar is
        // turned wrongly.
        var across = new Vector2(-s, c) * 60f;
        Assert.False(IsRedAt(pixels, across.X, across.Y));
    }

    [WindowFact]
    public void A_missing_picture_draws_a_placeholder_and_is_reported_once()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }
        // The log outlives this test, so the listener is taken off in the finally block even when
        // an assertion fails.
        Log.AddListener(Listen);
        try
        {
            using var scene = new TestScene(window);
            var sprite = scene.Add<Sprite>(scene.Canvas, "ghost", Vector2.Zero);
            sprite.Picture = "Img/no/such/picture";
            sprite.Size = new Vector2(100f, 100f);

            // Two frames are drawn so that a warning repeated on each frame would break the Single
            // check below.
            scene.Draw();
            var pixels = scene.Draw();

            // The box is the sprite's own 100 by 100 pixels around the centre, of which over a
            // tenth must be magenta.
            Assert.True(pixels.Count(310, 590, 410, 690, Magenta) > 1000);
            Assert.Single(warnings, w => w.Contains("Img/no/such/picture", StringComparison.Ordinal));
            Assert.Contains("Img/no/such/picture", scene.Renderer.Textures.Missing);
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
    }

    [WindowFact]
    public void A_picture_at_its_own_size_in_the_world_is_a_hundredth_of_a_unit_per_pixel()
    {
        using var scene = new TestScene(window);
        var sprite = scene.Add<Sprite>(scene.Root, "bubble", Vector2.Zero);
        sprite.Picture = "Img/no/such/picture"; // the placeholder is 32 x 32 pixels
        var pixels = scene.Draw();

        // No Size is set, so 32 picture pixels become 0.32 world units, which at 100 pixels a unit
        // show as 32 again.
        var box = pixels.Bounds(0, 0, 720, 1280, Magenta)!.Value;

        Assert.Equal(32, box.MaxX - box.MinX + 1);
        Assert.Equal(32, box.MaxY - box.MinY + 1);
    }

    [WindowFact]
    public void What_is_off_screen_is_not_drawn()
    {
        using var scene = new TestScene(window);
        scene.Add<Shape>(scene.Root, "far right", new Vector2(10f, 0f));
        scene.Add<Shape>(scene.Root, "far below", new Vector2(0f, -10f));
        scene.Add<Shape>(scene.Root, "centre", Vector2.Zero);

        scene.Draw();

        // One shape is drawn and two are skipped: 10 units is 1000 pixels, past the 360 to the
        // side edge and the 640 to the bottom.
        Assert.Equal((1, 2), scene.Renderer.LastFrame);
    }

    [WindowFact]
    public void The_camera_moves_the_world_but_not_the_canvas()
    {
        using var scene = new TestScene(window);
        var world = scene.Add<Shape>(scene.Root, "world", Vector2.Zero);
        world.Tint = new Rgba(1f, 0f, 0f);
        var ui = scene.Add<Shape>(scene.Canvas, "ui", new Vector2(0f, 300f));
        ui.Size = new Vector2(100f, 100f);
        ui.Tint = new Rgba(1f, 0f, 0f);
        // The camera goes up 3 units, so the world appears 300 pixels lower, while the canvas
        // shape at 300 above the centre must not shift.
        scene.Loop.Camera.Position = new Vector3(0f, 3f, 0f);

        var pixels = scene.Draw();

        Assert.True(IsRedAt(pixels, 0f, -300f), "the world shape should now sit 3 units below the centre");
        Assert.False(IsRedAt(pixels, 0f, 0f));
        Assert.True(IsRedAt(pixels, 0f, 300f), "the canvas shape stays put");
    }

    [WindowFact]
    public void Particles_are_drawn_at_their_size_and_colour()
    {
        using var scene = new TestScene(window);
        var emitter = scene.Add<ParticleEmitter>(scene.Root, "sparks", new Vector2(1f, 1f));
        emitter.Burst = 10;
        // With no speed, and equal sizes and colours at start and end, the ten particles stay
        // stacked on one spot and look the same at any age.
        emitter.MinSpeed = 0f;
        emitter.MaxSpeed = 0f;
        emitter.StartSize = 0.5f;
        emitter.EndSize = 0.5f;
        emitter.StartColor = new Rgba(1f, 0f, 0f);
        emitter.EndColor = new Rgba(1f, 0f, 0f);
        scene.Loop.Run(1);

        var pixels = scene.Draw();

        // A size of 0.5 units is 50 pixels, and (1, 1) lies 100 pixels right of and above (360,
        // 640), at (460, 540).
        var box = pixels.Bounds(0, 0, 720, 1280, Red)!.Value;
        Assert.InRange(box.MaxX - box.MinX + 1, 48, 52);
        Assert.InRange((box.MinX + box.MaxX) / 2, 458, 462);
        Assert.InRange((box.MinY + box.MaxY) / 2, 538, 542);
    }

    [WindowFact]
    public void An_outline_surrounds_the_text_in_its_own_colour()
    {
        using var scene = new TestScene(window);
        var label = scene.AddLabel("OOO", 80f, Vector2.Zero, TextAlign.Center);
        label.OutlineWidth = 4f;
        label.OutlineColor = new Rgba(1f, 0f, 0f);

        var pixels = scene.Draw();

        // The face is found by its strong green, which Red rules out, so the two boxes measure
        // different pixels.
        var face = pixels.Bounds(0, 0, 720, 1280, c => c.R > 200 && c.G > 200)!.Value;
        var outline = pixels.Bounds(0, 0, 720, 1280, Red)!.Value;
        // An outline 4 wide should stick out 4 pixels past the face, give or take one for smoothed
        // edges.
        Assert.InRange(face.MinX - outline.MinX, 3, 5);
        Assert.InRange(outline.MaxY - face.MaxY, 3, 5);
    }
}
