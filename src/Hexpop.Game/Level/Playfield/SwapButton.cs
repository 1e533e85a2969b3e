using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>The swap control beside the launcher: a tap on it swaps the loaded and the next bubble instead of firing.</summary>
public sealed class SwapButton : Behaviour
{
    const float Radius = 0.45f;

    PhysicsBody? area;

    protected override void Start()
    {
        // A static trigger so that a touch on the control can be found by a point test.
        area = EngineLoop.Current.Physics.CreateCircle(Node.Position2, Radius, BodyKind.Static).Link(Node);
        area.IsTrigger = true;
    }

    protected override void OnDestroy() => area?.Remove();

    /// <summary>Whether the touched object is a swap control.</summary>
    public static bool IsOn(Node? touched) => touched?.GetBehaviour<SwapButton>() is not null;

    public static Vector2 Size => new(2f * Radius, 2f * Radius);
}
