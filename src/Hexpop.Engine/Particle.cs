using System.Numerics;

namespace Hexpop.Engine;

/// <summary>One live particle; its position is in the emitter node's space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>How far through its life the particle is, 0 (born) to 1 (gone).</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
