/*
 * Interpolates in a straight line from the position read in Begin to a fixed end, in the parent's
 * space or in world space. Axes outside the mask are written back with the node's present value,
 * so tweens on different axes can share a node.
 */
using System.Numerics;

namespace Hexpop.Engine;

/// <summary>Moves a node's world or local position to an end point.</summary>
public sealed class MoveTween : ValueTween
{
    readonly Node node;
    readonly Vector3 end;
    readonly bool local;
    readonly Axes axes;
    Vector3 start;

    internal MoveTween(Node node, Vector3 end, float duration, bool local, Axes axes)
        : base(duration, node)
    {
        this.node = node;
        this.end = end;
        this.local = local;
        this.axes = axes;
    }

    private protected override void Begin() => start = Current;

    private protected override void Apply(float t)
    {
        // t is not clamped here: from 0 to 10, a t of 1.1 gives 11.
        var v = start + ((end - start) * t);
        if (axes != Axes.All)
        {
            var now = Current;
            v = new Vector3(
                (axes & Axes.X) != 0 ? v.X : now.X,
                (axes & Axes.Y) != 0 ? v.Y : now.Y,
                (axes & Axes.Z) != 0 ? v.Z : now.Z);
        }
        if (local)
        {
            node.LocalPosition = v;
        }
        else
        {
            node.Position = v;
        }
    }

    Vector3 Current => local ? node.LocalPosition : node.Position;
}
