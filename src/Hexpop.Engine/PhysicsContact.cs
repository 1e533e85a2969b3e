using System.Numerics;

namespace Hexpop.Engine;

/// <summary>A contact as one body sees it: the other body, its layer, where they touched and the normal towards the other body.</summary>
public readonly record struct PhysicsContact(PhysicsBody Other, int OtherLayer, Vector2 Point, Vector2 Normal);
