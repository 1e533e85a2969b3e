using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Desktop.Rendering;

/// <summary>
/// Walks the tree and lists what is to be drawn, in draw order. A node with a canvas starts a screen layer:
/// its subtree is placed relative to the canvas, whose own transform does not count. A node with a cut passes
/// its rectangle down to everything under it.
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
        Visit(root, Matrix3x2.Identity, 0f, null, 0, null);
        items.Sort(DrawOrder.Comparison);
    }

    void Visit(Node node, Matrix3x2 parent, float parentZ, Canvas? canvas, int canvasSeq, LayerRect? clip)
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
            // A cut belongs to its layer: a canvas starts without one.
            clip = null;
        }
        else
        {
            transform = Local(node) * parent;
            z = parentZ + node.LocalPosition.Z;
        }
        if (FindClip(behaviours) is { } cut)
        {
            var own = Cut(cut, transform);
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is Drawable d && d.Enabled && d.Visible)
            {
                items.Add(new DrawItem(d, transform, z, canvas, canvasSeq, sequence++, clip));
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], transform, z, canvas, canvasSeq, clip);
        }
    }

    static ClipRect? FindClip(IReadOnlyList<Behaviour> behaviours)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ClipRect c && c.Enabled)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The cut's rectangle in the layer's space; upright, so a turned node cuts to the rectangle around it.</summary>
    static LayerRect Cut(ClipRect cut, Matrix3x2 transform)
    {
        var half = cut.Size / 2f;
        var a = Vector2.Transform(-half, transform);
        var b = Vector2.Transform(half, transform);
        var c = Vector2.Transform(new Vector2(-half.X, half.Y), transform);
        var d = Vector2.Transform(new Vector2(half.X, -half.Y), transform);
        return new LayerRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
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
