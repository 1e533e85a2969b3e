using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hexpop.Engine;

/// <summary>
/// A body of the physics world. Linked to a node, a dynamic body moves the node (world x and y, and rotation
/// unless fixed); a node moved by code takes its body along; a static or kinematic body follows its node.
/// The body goes when its node is destroyed.
/// </summary>
public sealed class PhysicsBody
{
    const float DegreesPerRadian = 180f / MathF.PI;

    readonly PhysicsWorld world;
    int layer;
    Vector2 syncedPosition;
    float syncedRotation;

    internal PhysicsBody(PhysicsWorld world, Body body, int layer)
    {
        this.world = world;
        Body = body;
        body.Tag = this;
        this.layer = layer;
        Refilter();
    }

    public event Action<PhysicsContact>? ContactBegan;

    internal Body Body { get; }

    public Node? Node { get; private set; }
    public bool IsRemoved { get; private set; }

    /// <summary>Collision layer 0..31; which layers meet is the world's layer matrix.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            PhysicsWorld.CheckLayer(value);
            layer = value;
            Refilter();
        }
    }

    public Vector2 Position
    {
        get => ToNumerics(Body.Position);
        set => Body.SetTransform(ToAether(value), Body.Rotation);
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Body.Rotation * DegreesPerRadian;
        set => Body.SetTransform(Body.Position, value / DegreesPerRadian);
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => ToNumerics(Body.LinearVelocity);
        set => Body.LinearVelocity = ToAether(value);
    }

    /// <summary>Multiplies the world's gravity for this body (0 floats).</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => Body.Mass;
        set => Body.Mass = value;
    }

    /// <summary>Slows the body in proportion to its speed (per second).</summary>
    public float LinearDrag
    {
        get => Body.LinearDamping;
        set => Body.LinearDamping = value;
    }

    /// <summary>Bounciness of every shape of the body, 0 (none) to 1.</summary>
    public float Restitution
    {
        get => Body.FixtureList[0].Restitution;
        set
        {
            foreach (var f in Body.FixtureList)
            {
                f.Restitution = value;
            }
        }
    }

    public bool FixedRotation
    {
        get => Body.FixedRotation;
        set => Body.FixedRotation = value;
    }

    /// <summary>A trigger reports contacts but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => Body.FixtureList[0].IsSensor;
        set
        {
            foreach (var f in Body.FixtureList)
            {
                f.IsSensor = value;
            }
        }
    }

    /// <summary>A disabled body takes no part in the simulation, contacts or queries.</summary>
    public bool Enabled
    {
        get => Body.Enabled;
        set => Body.Enabled = value;
    }

    /// <summary>Links the body to a node and puts the body where the node is.</summary>
    public PhysicsBody Link(Node node)
    {
        Node = node;
        var p = node.Position;
        Body.SetTransform(new AetherVector2(p.X, p.Y), node.WorldRotation / DegreesPerRadian);
        syncedPosition = new Vector2(p.X, p.Y);
        syncedRotation = node.WorldRotation;
        return this;
    }

    /// <summary>Takes the body out of the world for good.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }
        IsRemoved = true;
        world.Detach(this);
    }

    /// <summary>Puts the layer and the layers it meets on every shape; the physics engine refilters its contacts on a change.</summary>
    internal void Refilter()
    {
        var category = (Category)(1 << layer);
        var collidesWith = (Category)world.LayersMetBy(layer);
        foreach (var f in Body.FixtureList)
        {
            f.CollisionCategories = category;
            f.CollidesWith = collidesWith;
        }
    }

    /// <summary>Takes up where code moved the node to.</summary>
    internal void FollowNode()
    {
        if (Node is not { } node)
        {
            return;
        }
        var p = node.Position;
        var position = new Vector2(p.X, p.Y);
        var rotation = node.WorldRotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            Body.SetTransform(ToAether(position), rotation / DegreesPerRadian);
            syncedPosition = position;
            syncedRotation = rotation;
        }
    }

    internal void ApplyGravity(Vector2 gravity)
    {
        if (Body.BodyType == BodyType.Dynamic && Body.Enabled && Body.Awake && GravityScale != 0f)
        {
            Body.ApplyForce(ToAether(gravity * (GravityScale * Body.Mass)));
        }
    }

    /// <summary>After a step: a dynamic body carries its node along.</summary>
    internal void AfterStep()
    {
        if (Node is not { } node || Body.BodyType != BodyType.Dynamic || !Body.Awake)
        {
            return;
        }
        var position = Position;
        node.Position = new Vector3(position.X, position.Y, node.Position.Z);
        if (!Body.FixedRotation)
        {
            var rotation = Rotation;
            node.LocalRotation = rotation - (node.Parent?.WorldRotation ?? 0f);
        }
        var p = node.Position;
        syncedPosition = new Vector2(p.X, p.Y);
        syncedRotation = node.WorldRotation;
    }

    internal void RaiseContact(in PhysicsContact contact)
    {
        try
        {
            ContactBegan?.Invoke(contact);
        }
        catch (Exception e) when (EngineLoop.CurrentOrNull is not { RethrowErrors: true })
        {
            Log.Error($"Error in a contact callback of '{Node?.Name}': {e}");
        }
    }

    internal static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);

    internal static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);
}
