/*
 * Extension methods that build a move, scale or path tween for a node and hand it to the current
 * loop's TweenRunner, so a loop must be current when they are called. The variants differ only in
 * the space, axis mask and end value they pass on.
 */
using System.Numerics;

namespace Hexpop.Engine;

/// <summary>Tweens of a node's transform, started from its values when the tween's delay ends.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Looked up on each call, so a tween joins whichever loop is current then.
    /// </summary>
    static TweenRunner Runner => EngineLoop.Current.Tweens;

    /// <summary>Moves the node's world position.</summary>
    public static MoveTween MoveTo(this Node node, Vector3 end, float duration) =>
        Runner.Add(new MoveTween(node, end, duration, local: false, Axes.All));

    /// <summary>
    /// The end is relative to the parent, so the node still follows a parent that moves meanwhile.
    /// </summary>
    public static MoveTween LocalMoveTo(this Node node, Vector3 end, float duration) =>
        Runner.Add(new MoveTween(node, end, duration, local: true, Axes.All));

    /// <summary>
    /// The zeros are fillers that the Axes.X mask discards: a parentless node at (2, 5, 1) sent to
    /// x = 8 ends at (8, 5, 1).
    /// </summary>
    public static MoveTween MoveXTo(this Node node, float x, float duration) =>
        Runner.Add(new MoveTween(node, new Vector3(x, 0f, 0f), duration, local: false, Axes.X));

    public static MoveTween MoveYTo(this Node node, float y, float duration) =>
        Runner.Add(new MoveTween(node, new Vector3(0f, y, 0f), duration, local: false, Axes.Y));

    public static MoveTween LocalMoveXTo(this Node node, float x, float duration) =>
        Runner.Add(new MoveTween(node, new Vector3(x, 0f, 0f), duration, local: true, Axes.X));

    public static MoveTween LocalMoveYTo(this Node node, float y, float duration) =>
        Runner.Add(new MoveTween(node, new Vector3(0f, y, 0f), duration, local: true, Axes.Y));

    public static ScaleTween ScaleTo(this Node node, Vector2 end, float duration) =>
        Runner.Add(new ScaleTween(node, end, duration));

    /// <summary>
    /// Uniform scale: 1.5 becomes (1.5, 1.5).
    /// </summary>
    public static ScaleTween ScaleTo(this Node node, float end, float duration) =>
        Runner.Add(new ScaleTween(node, new Vector2(end, end), duration));

    /// <summary>Moves along a smooth curve through the world-space waypoints at constant speed.</summary>
    public static PathTween MovePath(this Node node, Vector3[] waypoints, float duration, int resolution = 10) =>
        Runner.Add(new PathTween(node, waypoints, duration, local: false, resolution));

    /// <summary>
    /// Waypoints are in the parent's space; resolution is the number of samples per segment.
    /// </summary>
    public static PathTween LocalMovePath(this Node node, Vector3[] waypoints, float duration, int resolution = 10) =>
        Runner.Add(new PathTween(node, waypoints, duration, local: true, resolution));
}
