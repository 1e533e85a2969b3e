using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Animation;

/// <summary>One piece of a figure (a head, an arm, a wing): a node, its picture if any, and the pose it rests in.</summary>
public sealed class FigurePart(Node node, Sprite? sprite)
{
    public Node Node { get; } = node;
    public Sprite? Sprite { get; } = sprite;
    public Vector3 RestPosition { get; } = node.LocalPosition;
    public Vector2 RestScale { get; } = node.LocalScale;
    public float RestRotation { get; } = node.LocalRotation;
    public float RestAlpha { get; } = sprite?.Alpha ?? 1f;

    /// <summary>Adds to the sequence, at the given second, the tweens that take this part to the pose.</summary>
    public void TweenTo(Sequence sequence, float at, FigurePose pose, float seconds)
    {
        var node = Node;
        var position = RestPosition + new Vector3(pose.Offset, 0f);
        sequence.Insert(at, node.LocalMoveTo(position, seconds).SetEase(Ease.InOutSine));
        sequence.Insert(at, node.ScaleTo(RestScale * pose.Scale, seconds).SetEase(Ease.InOutSine));
        sequence.Insert(at, Tweens.To(() => node.LocalRotation, r => node.LocalRotation = r, RestRotation + pose.Rotation, seconds)
            .SetEase(Ease.InOutSine).SetTarget(node));
        if (Sprite is { } sprite)
        {
            sequence.Insert(at, sprite.FadeTo(pose.Alpha ?? RestAlpha, seconds).SetEase(Ease.InOutSine));
        }
    }
}
