using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Hexpop.Engine;

/// <summary>
/// The 2D physics world, stepped at the fixed step. Bodies sit on layers 0..31 and a layer matrix says which
/// layers meet. Contact callbacks run after the step, so they may create and remove bodies freely.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;
    const float DegreesPerRadian = 180f / MathF.PI;

    readonly World world = new(AetherVector2.Zero);
    readonly List<PhysicsBody> bodies = [];
    readonly uint[] layerMatrix = new uint[LayerCount];
    readonly List<(PhysicsBody A, PhysicsBody B, Vector2 Point, Vector2 Normal)> begun = [];
    readonly QueryReportFixtureDelegate overlapReport;
    AetherVector2 queryPoint;
    uint queryMask;
    List<PhysicsBody>? queryResults;
    PhysicsBody? queryFirst;

    public PhysicsWorld()
    {
        Array.Fill(layerMatrix, uint.MaxValue);
        world.ContactManager.BeginContact = OnBeginContact;
        overlapReport = ReportOverlap;
    }

    /// <summary>World gravity in units per second squared; each body scales it by its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public IReadOnlyList<PhysicsBody> Bodies => bodies;

    /// <summary>A circle body (dynamic unless told), such as a falling bubble.</summary>
    public PhysicsBody CreateCircle(Vector2 center, float radius, BodyKind kind = BodyKind.Dynamic, int layer = 0) =>
        Add(world.CreateCircle(radius, 1f, PhysicsBody.ToAether(center), ToBodyType(kind)), layer);

    /// <summary>A static line segment.</summary>
    public PhysicsBody CreateEdge(Vector2 a, Vector2 b, int layer = 0) =>
        Add(world.CreateEdge(PhysicsBody.ToAether(a), PhysicsBody.ToAether(b)), layer);

    /// <summary>A static polyline through the points (world space), open unless closed.</summary>
    public PhysicsBody CreateChain(IReadOnlyList<Vector2> points, bool closed = false, int layer = 0)
    {
        var body = world.CreateBody(AetherVector2.Zero, 0f, BodyType.Static);
        var vertices = ToVertices(points);
        if (closed)
        {
            body.CreateLoopShape(vertices);
        }
        else
        {
            body.CreateChainShape(vertices);
        }
        return Add(body, layer);
    }

    /// <summary>A box of the given size centred on a point, turned by degrees counter-clockwise.</summary>
    public PhysicsBody CreateBox(Vector2 center, Vector2 size, float rotation = 0f, BodyKind kind = BodyKind.Static, int layer = 0) =>
        Add(world.CreateRectangle(size.X, size.Y, 1f, PhysicsBody.ToAether(center), rotation / DegreesPerRadian, ToBodyType(kind)), layer);

    /// <summary>A convex polygon of up to eight points, given relative to its position.</summary>
    public PhysicsBody CreatePolygon(Vector2 position, IReadOnlyList<Vector2> points, BodyKind kind = BodyKind.Static, int layer = 0)
    {
        if (points.Count is < 3 or > 8)
        {
            throw new ArgumentException("A polygon needs 3 to 8 points.", nameof(points));
        }
        return Add(world.CreatePolygon(ToVertices(points), 1f, PhysicsBody.ToAether(position), 0f, ToBodyType(kind)), layer);
    }

    /// <summary>Says whether bodies of two layers collide (both ways). Every pair collides until told otherwise.</summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
        else
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
        foreach (var body in bodies)
        {
            body.Refilter();
        }
    }

    public bool LayersCollide(int a, int b) => (layerMatrix[a] & (1u << b)) != 0;

    /// <summary>The mask of the layers that a layer collides with.</summary>
    internal int LayersMetBy(int layer) => unchecked((int)layerMatrix[layer]);

    /// <summary>The bit mask of the given layers, for the queries.</summary>
    public static uint Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
        {
            CheckLayer(layer);
            mask |= 1u << layer;
        }
        return mask;
    }

    /// <summary>A body whose shape covers the point, on one of the masked layers; null when none does.</summary>
    public PhysicsBody? OverlapPoint(Vector2 point, uint layerMask = uint.MaxValue)
    {
        Query(point, layerMask, null);
        var found = queryFirst;
        queryFirst = null;
        return found;
    }

    /// <summary>Adds every body covering the point to the list; returns how many were added.</summary>
    public int OverlapPointAll(Vector2 point, List<PhysicsBody> results, uint layerMask = uint.MaxValue)
    {
        var before = results.Count;
        Query(point, layerMask, results);
        queryResults = null;
        return results.Count - before;
    }

    /// <summary>Removes every body.</summary>
    public void Clear()
    {
        foreach (var body in bodies)
        {
            body.Remove();
        }
        bodies.Clear();
    }

    internal static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
        }
    }

    internal void Detach(PhysicsBody body) => world.Remove(body.Body);

    /// <summary>Takes out the bodies of destroyed nodes and forgets removed ones; run at the end of every frame.</summary>
    internal void DropRemoved()
    {
        var write = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsRemoved && body.Node is { IsDestroyed: true })
            {
                body.Remove();
            }
            if (!body.IsRemoved)
            {
                bodies[write++] = body;
            }
        }
        bodies.RemoveRange(write, bodies.Count - write);
    }

    internal void Step(float dt)
    {
        DropRemoved();
        foreach (var body in bodies)
        {
            body.FollowNode();
            body.ApplyGravity(Gravity);
        }
        world.Step(dt);
        foreach (var body in bodies)
        {
            body.AfterStep();
        }
        DispatchContacts();
    }

    PhysicsBody Add(Body body, int layer)
    {
        CheckLayer(layer);
        var wrapped = new PhysicsBody(this, body, layer);
        bodies.Add(wrapped);
        return wrapped;
    }

    bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Body.Tag is PhysicsBody a && contact.FixtureB.Body.Tag is PhysicsBody b)
        {
            contact.GetWorldManifold(out var normal, out var points);
            begun.Add((a, b, PhysicsBody.ToNumerics(points[0]), PhysicsBody.ToNumerics(normal)));
        }
        return true;
    }

    void DispatchContacts()
    {
        // A callback may remove bodies that later entries name; those entries are skipped.
        for (var i = 0; i < begun.Count; i++)
        {
            var (a, b, point, normal) = begun[i];
            if (!a.IsRemoved && !b.IsRemoved)
            {
                a.RaiseContact(new PhysicsContact(b, b.Layer, point, normal));
            }
            if (!a.IsRemoved && !b.IsRemoved)
            {
                b.RaiseContact(new PhysicsContact(a, a.Layer, point, -normal));
            }
        }
        begun.Clear();
    }

    void Query(Vector2 point, uint layerMask, List<PhysicsBody>? results)
    {
        // Nodes moved since the last step (a panel slid in, a bucket scrolled) are hit where they are now.
        foreach (var body in bodies)
        {
            if (!body.IsRemoved && body.Node is { IsDestroyed: false })
            {
                body.FollowNode();
            }
        }
        queryPoint = PhysicsBody.ToAether(point);
        queryMask = layerMask;
        queryResults = results;
        queryFirst = null;
        var box = new AABB(queryPoint - new AetherVector2(0.001f), queryPoint + new AetherVector2(0.001f));
        world.QueryAABB(overlapReport, ref box);
    }

    bool ReportOverlap(Fixture fixture)
    {
        if (fixture.Body.Tag is not PhysicsBody body || body.IsRemoved || body.Node is { IsDestroyed: true }
            || (queryMask & (1u << body.Layer)) == 0
            || !fixture.TestPoint(ref queryPoint))
        {
            return true;
        }
        if (queryResults is null)
        {
            queryFirst = body;
            return false;
        }
        if (!queryResults.Contains(body))
        {
            queryResults.Add(body);
        }
        return true;
    }

    static BodyType ToBodyType(BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };

    static Vertices ToVertices(IReadOnlyList<Vector2> points)
    {
        var vertices = new Vertices(points.Count);
        foreach (var p in points)
        {
            vertices.Add(PhysicsBody.ToAether(p));
        }
        return vertices;
    }
}
