/*
 * Moves a node's local scale in a straight line from the scale it has when Begin runs, which must
 * precede Apply, to the end scale.
 */
using System.Numerics;

namespace Hexpop.Engine;

/// <summary>Scales a node (its local scale) to an end scale.</summary>
public sealed class ScaleTween : ValueTween
{
    readonly Node node;
    readonly Vector2 end;
    Vector2 start;

    internal ScaleTween(Node node, Vector2 end, float duration)
        : base(duration, node)
    {
        this.node = node;
        this.end = end;
    }

    private protected override void Begin() => start = node.LocalScale;

    /// <summary>
    /// From 1 to 2, t 0.25 gives 1.25.
    /// </summary>
    private protected override void Apply(float t) => node.LocalScale = start + ((end - start) * t);
}
