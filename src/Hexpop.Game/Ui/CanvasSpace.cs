using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Ui;

/// <summary>Where interface nodes are on their canvas: reference pixels, origin at the screen centre, y up.</summary>
public static class CanvasSpace
{
    /// <summary>The canvas node a node is drawn on, or null for a world node.</summary>
    public static Node? CanvasOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetBehaviour<Canvas>() is not null)
            {
                return n;
            }
        }
        return null;
    }

    /// <summary>A point of the node's own space on its canvas. The canvas node's own transform does not count.</summary>
    public static Vector2 PointOf(Node node, Node canvas, Vector2 local)
    {
        var p = canvas.InverseTransformPoint(node.TransformPoint(new Vector3(local, 0f)));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a canvas point lies in the rectangle of the given size centred on the node.</summary>
    public static bool Contains(Node node, Node canvas, Vector2 size, Vector2 point)
    {
        var a = PointOf(node, canvas, -size / 2f);
        var b = PointOf(node, canvas, size / 2f);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
