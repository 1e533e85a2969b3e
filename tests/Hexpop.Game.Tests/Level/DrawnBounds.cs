using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Tests.Level;

/// <summary>A rectangle of the reference screen in pixels, y down.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public static readonly ScreenBox Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector2 Centre => (Min + Max) / 2f;

    public ScreenBox Union(ScreenBox other) => IsEmpty ? other : other.IsEmpty ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(ScreenBox other) =>
        !IsEmpty && !other.IsEmpty && Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
}

/// <summary>Where the pictures of a node and its children are drawn on the reference screen.</summary>
public static class DrawnBounds
{
    /// <summary>The box around every shown picture of the subtree, leaving out the given nodes and their children.</summary>
    public static ScreenBox Of(Camera camera, Node node, params Node[] leaveOut)
    {
        if (!node.ActiveInHierarchy || leaveOut.Contains(node))
        {
            return ScreenBox.Empty;
        }
        var box = ScreenBox.Empty;
        if (node.GetBehaviour<Sprite>() is { Visible: true, Picture: not null, Alpha: > 0f } sprite && sprite.Size != Vector2.Zero)
        {
            var low = -sprite.Pivot * sprite.Size;
            box = Rectangle(camera, node, low, low + sprite.Size);
        }
        foreach (var child in node.Children)
        {
            box = box.Union(Of(camera, child, leaveOut));
        }
        return box;
    }

    /// <summary>A rectangle of the node's own space, from corner to corner, on the screen.</summary>
    public static ScreenBox Rectangle(Camera camera, Node node, Vector2 low, Vector2 high)
    {
        var canvas = CanvasSpace.CanvasOf(node);
        var box = ScreenBox.Empty;
        foreach (var corner in new[] { low, high, new Vector2(low.X, high.Y), new Vector2(high.X, low.Y) })
        {
            var screen = canvas is null
                ? camera.WorldToScreen(Flat(node.TransformPoint(new Vector3(corner, 0f))))
                : Canvas.CanvasToScreen(CanvasSpace.PointOf(node, canvas, corner));
            box = box.Union(new ScreenBox(screen, screen));
        }
        return box;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
