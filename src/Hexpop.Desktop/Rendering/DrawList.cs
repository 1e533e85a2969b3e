using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Walks the tree and lists what is to be drawn, in draw order. A node with a canvas starts a screen layer:
/// its subtree is placed relative to the canvas, whose own transform does not count.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawItem> items = [];
    int sequence;
    int canvasSequence;

    public IReadOnlyList<DrawItem> Items => items;

    public void Build(Node root)
    {
        items.Clear();
        sequence = 0;
        canvasSequence = 0;
        Visit(root, Matrix3x2.Identity, 0f, null, 0);
        items.Sort(DrawOrder.Comparison);
    }

    void Visit(Node node, Matrix3x2 parent, float parentZ, Canvas? canvas, int canvasSeq)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var behaviours = node.Behaviours;
        var ownCanvas = FindCanvas(behaviours);
        Matrix3x2 transform;
        float z;
        if (ownCanvas is not null)
        {
            canvas = ownCanvas;
            canvasSeq = ++canvasSequence;
            transform = Matrix3x2.Identity;
            z = 0f;
        }
        else
        {
            transform = Local(node) * parent;
            z = parentZ + node.LocalPosition.Z;
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Drawable d && d.Enabled && d.Visible)
            {
                items.Add(new DrawItem(d, transform, z, canvas, canvasSeq, sequence++));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], transform, z, canvas, canvasSeq);
        }
    }

    static Canvas? FindCanvas(IReadOnlyList<Behaviour> behaviours)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Canvas c && c.Enabled)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Scale, then rotate (degrees, counter-clockwise), then move: the node's own transform.</summary>
    public static Matrix3x2 Local(Node node)
    {
        var p = node.LocalPosition;
        var m = Matrix3x2.CreateScale(node.LocalScale);
        if (node.LocalRotation != 0f)
        {
            m *= Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f);
        }
        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }
}
