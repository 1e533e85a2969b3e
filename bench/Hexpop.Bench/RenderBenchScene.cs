using System.Globalization;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Bench;

/// <summary>
/// What both frame benchmarks draw: 1,650 bubble pictures (55 rows of 30, all on screen) and 200 short texts,
/// as reference-screen rectangles and positions, and as an engine tree.
/// </summary>
public static class RenderBenchScene
{
    public const int Rows = 55;
    public const int Columns = 30;
    public const float Pitch = 23f;
    public const float BubbleSize = 22f;
    public const int TextCount = 200;
    public const float TextSize = 18f;

    static readonly string[] Colours = ["red", "yellow", "blue", "green", "purple"];

    public static string Picture(int i, int pictures) => $"Img/bubble/bubble_{Colours[i % pictures]}";

    /// <summary>The top-left corner of bubble i on the reference screen.</summary>
    public static Vector2 BubbleCorner(int i) => new(((i % Columns) * 24f) + (i / Columns % 2 * 1f), 4f + (i / Columns * Pitch));

    public static string Text(int i) => string.Create(CultureInfo.InvariantCulture, $"Score {i * 137 % 100000,5} · Level {i % 590 + 1}");

    /// <summary>The top-left corner of text i on the reference screen: four columns of fifty.</summary>
    public static Vector2 TextCorner(int i) => new(6f + (i % 4 * 180f), 8f + (i / 4 * 25f));

    public static EngineLoop BuildLoop(string contentRoot, int pictures)
    {
        var loop = new EngineLoop(new Resources(contentRoot));
        loop.Scenes.Register("Bench", root =>
        {
            // World bubbles: one reference pixel is a hundredth of a unit at the default camera.
            for (var i = 0; i < Rows * Columns; i++)
            {
                var corner = BubbleCorner(i);
                var centre = new Vector2(corner.X + (BubbleSize / 2f) - 360f, 640f - (corner.Y + (BubbleSize / 2f))) / 100f;
                var node = root.AddChild("bubble");
                node.LocalPosition = new Vector3(centre, 0f);
                var sprite = node.AddBehaviour<Sprite>();
                sprite.Picture = Picture(i, pictures);
                sprite.Size = new Vector2(BubbleSize / 100f);
            }
            var canvas = root.AddChild("Canvas");
            canvas.AddBehaviour<Canvas>();
            for (var i = 0; i < TextCount; i++)
            {
                var corner = TextCorner(i);
                var node = canvas.AddChild("text");
                node.LocalPosition = new Vector3(corner.X - 360f, 640f - corner.Y - (TextSize / 2f), 0f);
                var label = node.AddBehaviour<Label>();
                label.Text = Text(i);
                label.FontSize = TextSize;
                label.Align = TextAlign.Left;
            }
        });
        loop.Scenes.Load("Bench");
        return loop;
    }
}
