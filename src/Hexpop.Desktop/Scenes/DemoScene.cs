/*
 * Builds a fixed node tree and wires two behaviours to it. Registering only hands over the build
 * method, which then fills the root it is given. World nodes are placed in units and the canvas's
 * children in pixels, both with y up and the origin at the centre. DemoClock drives the timer and
 * meter fills, while DemoPointer moves the marker, fires the sparks, shows the guide and updates
 * the counter, so the nodes those two use are made before them.
 */
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Scenes;

/// <summary>
/// A scene that uses every kind of drawing the host knows, for trying the window out and for its own tests:
/// sprites (one with a missing picture), texts with outline and rotation, a dotted guide, shapes, particles and a
/// canvas with fill amounts.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    static readonly string[] Colours = ["red", "yellow", "blue", "green", "purple"];

    public static void Register(EngineLoop loop) => loop.Scenes.Register(Name, Build);

    static void Build(Node root)
    {
        var background = Add(root, "Background", new Vector2(0f, 0f));
        var bg = background.AddBehaviour<Shape>();
        // At a hundred pixels per unit this is the whole 720 x 1280 reference screen.
        bg.Size = new Vector2(7.2f, 12.8f);
        bg.Tint = Rgba.FromHex("1E3A4C");
        bg.SortOrder = -10;

        var board = Add(root, "Board", new Vector2(0f, 3.2f));
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 9; col++)
            {
                // Odd rows move right by 0.38, half a bubble's width, so they sit in the gaps of
                // their neighbours: row 0 starts at -3.2 and row 1 at -2.82. The row step of 0.66
                // is about 0.76 times 0.866, the spacing of touching circles packed in a hexagonal
                // grid.
                var x = -3.2f + (col * 0.76f) + (row % 2 == 1 ? 0.38f : 0f);
                var bubble = Add(board, $"Bubble {row},{col}", new Vector2(x, 2f - (row * 0.66f)));
                var sprite = bubble.AddBehaviour<Sprite>();
                // The colour index runs along row plus column and wraps at the array's length: row
                // 1, column 2 gives 3, which is green, and row 2, column 3 gives 5, which wraps to
                // red.
                sprite.Picture = $"Img/bubble/bubble_{Colours[(row + col) % Colours.Length]}";
                sprite.Size = new Vector2(0.76f, 0.76f);
            }
        }
        var missing = Add(root, "Missing picture", new Vector2(2.6f, -1.2f)).AddBehaviour<Sprite>();
        // Names a picture that is meant not to exist, so the placeholder path gets exercised;
        // adding such a file would defeat it.
        missing.Picture = "Img/demo/not_there";

        // Shared by the launcher disc, the marker's starting place and the guide's first point, so
        // the three stay together when it is changed.
        var launcherAt = new Vector2(0f, -4.6f);
        var launcher = Add(root, "Launcher", launcherAt).AddBehaviour<Shape>();
        launcher.Kind = ShapeKind.Circle;
        launcher.Size = new Vector2(0.9f, 0.9f);
        launcher.Tint = Rgba.FromHex("F2E8CF");

        var guide = Add(root, "Guide", Vector2.Zero).AddBehaviour<DotLine>();
        guide.Tint = new Rgba(1f, 1f, 1f, 0.85f);
        // Hidden and without points until DemoPointer sees the pointer held; it then refills the
        // points on each update.
        guide.Visible = false;

        var markerNode = Add(root, "Marker", launcherAt);
        var marker = markerNode.AddBehaviour<Shape>();
        marker.Kind = ShapeKind.Circle;
        marker.Size = new Vector2(0.5f, 0.5f);
        marker.Tint = Rgba.FromHex("FF3B30");
        marker.SortOrder = 5;
        // A child of the marker, so that a burst starts where the marker has just been moved to.
        var sparks = markerNode.AddChild("Sparks").AddBehaviour<ParticleEmitter>();
        // No steady stream: the sparks come from the bursts of 40 that DemoPointer emits on a
        // press.
        sparks.Rate = 0f;
        sparks.Lifetime = 0.6f;
        sparks.MinSpeed = 1f;
        sparks.MaxSpeed = 3f;
        sparks.Gravity = new Vector2(0f, -4f);
        sparks.StartSize = 0.18f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = Rgba.FromHex("FFD166");
        // Fully transparent at the end, so sparks fade out instead of vanishing at once.
        sparks.EndColor = Rgba.FromHex("FF3B30").WithAlpha(0f);
        sparks.SortOrder = 6;

        var title = Add(root, "Title", new Vector2(0f, 5.5f)).AddBehaviour<Label>();
        title.Text = "Hexpop";
        title.FontSize = 72f;
        title.OutlineWidth = 3f;
        title.OutlineColor = Rgba.FromHex("203040");
        title.Tint = Rgba.FromHex("FFD166");

        var turned = Add(root, "Turned", new Vector2(-1.8f, -2.4f));
        turned.LocalRotation = 12f;
        var turnedLabel = turned.AddBehaviour<Label>();
        turnedLabel.Text = "Turned text, wrapped at a width of three units";
        turnedLabel.FontSize = 28f;
        turnedLabel.MaxWidth = 300f;

        var canvasNode = Add(root, "Canvas", Vector2.Zero);
        // Makes the nodes below draw through the canvas transform, in reference pixels and
        // independent of the camera.
        canvasNode.AddBehaviour<Canvas>();
        // The screen's top edge is at y = 640, so a bar 90 high centred at 595 spans 550 to 640
        // and touches it.
        var bar = Add(canvasNode, "Top bar", new Vector2(0f, 595f)).AddBehaviour<Shape>();
        bar.Size = new Vector2(720f, 90f);
        bar.Tint = new Rgba(0f, 0f, 0f, 0.45f);
        // Twenty pixels in from the left edge at -360; left alignment keeps that margin as the
        // number grows.
        var counter = Add(canvasNode, "Taps", new Vector2(-340f, 595f)).AddBehaviour<Label>();
        counter.Text = "Taps: 0";
        counter.Align = TextAlign.Left;
        counter.FontSize = 36f;
        counter.OutlineWidth = 2f;
        var timer = Add(canvasNode, "Timer", new Vector2(300f, 595f)).AddBehaviour<Sprite>();
        timer.Picture = "Img/bubble/bubble_blue";
        timer.Size = new Vector2(70f, 70f);
        timer.FillMethod = FillMethod.Radial;
        var meterNode = Add(canvasNode, "Meter", new Vector2(-200f, -600f));
        var meter = meterNode.AddBehaviour<Sprite>();
        meter.Size = new Vector2(400f, 24f);
        // The pivot at the left edge makes the 400 wide meter run from -200 to 200, centred on the
        // screen.
        meter.Pivot = new Vector2(0f, 0.5f);
        meter.Tint = Rgba.FromHex("06D6A0");
        // Both fills follow one four-second cycle in opposite directions: one second in, the timer
        // is at 0.25 and the meter at 0.75.
        canvasNode.AddBehaviour(new DemoClock { Timer = timer, Meter = meter });

        root.AddBehaviour(new DemoPointer { Marker = markerNode, Sparks = sparks, Guide = guide, Counter = counter, Launcher = launcherAt });
    }

    /// <summary>
    /// The position is relative to the parent, so the bubbles are laid out around the board and
    /// move with it.
    /// </summary>
    static Node Add(Node parent, string name, Vector2 at)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(at, 0f);
        return node;
    }
}
