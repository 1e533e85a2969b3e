namespace Hexpop.Engine;

/// <summary>The 2D physics world, stepped at the fixed step.</summary>
public sealed class PhysicsWorld
{
    internal void Step(float dt)
    {
        _ = dt;
    }
}
