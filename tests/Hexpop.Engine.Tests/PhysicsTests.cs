/*
 * Checks the physics world through the loop: contacts, layer filtering, gravity and drag, point
 * queries, and the tie between a body and its node. Tests create bodies directly, some linked to
 * nodes, then step 1/60 s frames and read positions, recorded contacts or query results. Linking
 * makes the body take the node's place, so linked bodies can be created at the origin. Contact
 * events arrive while frames are stepped, so handlers are attached before the call to Frames.
 */
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Two different layer numbers, so a contact that reported its own layer instead of the other
    /// side's would be noticed.
    /// </summary>
    const int BubbleLayer = 9;
    const int PegLayer = 17;

    [Fact]
    public void A_circle_falling_onto_an_edge_reports_one_contact_with_the_edge_layer()
    {
        var loop = TestLoop.Create();
        var ground = loop.Physics.CreateEdge(new Vector2(-5f, 0f), new Vector2(5f, 0f), PegLayer);
        var node = loop.World.AddChild("bubble");
        node.LocalPosition = new Vector3(0f, 3f, -8f);
        // Link moves the circle from the origin to the node at height 3, which gives it room to
        // fall before it meets the edge.
        var bubble = loop.Physics.CreateCircle(Vector2.Zero, 0.3f, BodyKind.Dynamic, BubbleLayer).Link(node);
        var seenByBubble = new List<PhysicsContact>();
        var seenByGround = new List<PhysicsContact>();
        bubble.ContactBegan += seenByBubble.Add;
        ground.ContactBegan += seenByGround.Add;

        loop.Frames(180);

        // Three seconds are enough to fall and settle. The circle goes on touching the edge, yet
        // ContactBegan fires once, since it marks the start of a touch and not each step of it.
        // The resting height is the radius, 0.3.
        var contact = Assert.Single(seenByBubble);
        Assert.Same(ground, contact.Other);
        Assert.Equal(PegLayer, contact.OtherLayer);
        Assert.Equal(BubbleLayer, Assert.Single(seenByGround).OtherLayer);
        // The node rests on the edge, in world units, keeping its depth.
        Assert.Equal(0.3f, node.Position.Y, 0.02f);
        Assert.Equal(-8f, node.Position.Z);
    }

    [Fact]
    public void Layers_kept_apart_by_the_matrix_pass_through_each_other()
    {
        var loop = TestLoop.Create();
        // Has to precede the fall. The pair is given as bubble, peg here and asked as peg, bubble
        // at the end, so the matrix must be symmetric.
        loop.Physics.SetLayersCollide(BubbleLayer, PegLayer, false);
        loop.Physics.CreateEdge(new Vector2(-5f, 0f), new Vector2(5f, 0f), PegLayer);
        var bubble = loop.Physics.CreateCircle(new Vector2(0f, 1f), 0.3f, BodyKind.Dynamic, BubbleLayer);
        var contacts = 0;
        bubble.ContactBegan += _ => contacts++;

        loop.Frames(60);

        Assert.Equal(0, contacts);
        Assert.True(bubble.Position.Y < -1f);
        Assert.False(loop.Physics.LayersCollide(PegLayer, BubbleLayer));
    }

    [Fact]
    public void Gravity_scale_multiplies_the_fall()
    {
        var loop = TestLoop.Create();
        // The circles stand 5 units apart so they cannot touch, and all start at height 0, so the
        // ratio of their heights is the ratio of the distances fallen.
        var plain = loop.Physics.CreateCircle(new Vector2(0f, 0f), 0.3f);
        var heavy = loop.Physics.CreateCircle(new Vector2(5f, 0f), 0.3f);
        heavy.GravityScale = 11f;
        // A mass set on the heavy circle alone must not change its fall: the ratio still has to be
        // 11.
        heavy.Mass = 0.5f;
        var floating = loop.Physics.CreateCircle(new Vector2(10f, 0f), 0.3f);
        floating.GravityScale = 0f;

        loop.Frames(30);

        Assert.Equal(11f, heavy.Position.Y / plain.Position.Y, 0.01f);
        Assert.Equal(0f, floating.Position.Y);
        Assert.Equal(0.5f, heavy.Mass);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        var loop = TestLoop.Create();
        var free = loop.Physics.CreateCircle(new Vector2(0f, 0f), 0.3f);
        var dragged = loop.Physics.CreateCircle(new Vector2(0f, 5f), 0.3f);
        free.GravityScale = dragged.GravityScale = 0f;
        free.Velocity = dragged.Velocity = new Vector2(4f, 0f);
        dragged.LinearDrag = 0.3f;

        loop.Frames(60);

        Assert.Equal(4f, free.Velocity.X, 0.001f);
        // Drag of 0.3 for one second leaves about 4 × e^-0.3 = 2.96. The range leaves room for the
        // way the solver applies drag per step.
        Assert.InRange(dragged.Velocity.X, 2.9f, 3.1f);
    }

    /// <summary>
    /// The box covers x from -1 to 1 on layer 12, the ball x from 2.5 to 3.5 on layer 3. A mask of
    /// 1 &lt;&lt; 3 therefore hides the box but not the ball, and x = 1.5 falls in the gap between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, uint.MaxValue, "box")]
    [InlineData(3f, 0f, uint.MaxValue, "ball")]
    [InlineData(0f, 0f, 1u << 3, null)]
    [InlineData(3f, 0f, 1u << 3, "ball")]
    [InlineData(1.5f, 0f, uint.MaxValue, null)]
    public void A_point_query_finds_the_body_under_the_point_on_the_asked_layers(float x, float y, uint mask, string? expected)
    {
        var loop = TestLoop.Create();
        loop.Physics.CreateBox(Vector2.Zero, new Vector2(2f, 2f), 0f, BodyKind.Static, 12).Link(loop.World.AddChild("box"));
        var ball = loop.World.AddChild("ball");
        ball.LocalPosition = new Vector3(3f, 0f, 0f);
        loop.Physics.CreateCircle(Vector2.Zero, 0.5f, BodyKind.Kinematic, 3).Link(ball);

        var found = loop.Physics.OverlapPoint(new Vector2(x, y), mask);

        Assert.Equal(expected, found?.Node?.Name);
    }

    [Fact]
    public void A_static_body_follows_its_node_and_a_destroyed_node_takes_its_body_away()
    {
        var loop = TestLoop.Create();
        var node = loop.World.AddChild("bucket");
        var body = loop.Physics.CreateCircle(Vector2.Zero, 0.5f, BodyKind.Static, 12).Link(node);
        node.LocalPosition = new Vector3(4f, 1f, 0f);

        // A query sees the node's new place at once, before any physics step.
        Assert.Same(body, loop.Physics.OverlapPoint(new Vector2(4f, 1f)));

        // Destroying the node is not checked until a frame has run, since that frame is what takes
        // the body out of the world.
        node.Destroy();
        loop.Frames();

        Assert.True(body.IsRemoved);
        Assert.DoesNotContain(body, loop.Physics.Bodies);
        Assert.Null(loop.Physics.OverlapPoint(new Vector2(4f, 1f)));
    }

    [Fact]
    public void A_contact_callback_may_remove_both_bodies_and_make_new_ones()
    {
        var loop = TestLoop.Create();
        var ground = loop.Physics.CreateBox(new Vector2(0f, -0.5f), new Vector2(10f, 1f), 0f, BodyKind.Static, 12);
        var bubble = loop.Physics.CreateCircle(new Vector2(0f, 1f), 0.3f, BodyKind.Dynamic, BubbleLayer);
        var calls = 0;
        void RemoveBoth(PhysicsContact contact)
        {
            calls++;
            // Other is either ground or bubble, so one of them gets Remove twice; a repeated
            // Remove has to be harmless.
            contact.Other.Remove();
            ground.Remove();
            bubble.Remove();
            loop.Physics.CreateCircle(new Vector2(0f, 5f), 0.3f);
        }
        ground.ContactBegan += RemoveBoth;
        bubble.ContactBegan += RemoveBoth;

        loop.Frames(60);

        // Whichever side hears first removes both, so the other side hears nothing.
        Assert.Equal(1, calls);
        // Only the circle made in the callback is left. A second callback would have added another
        // one.
        Assert.Single(loop.Physics.Bodies);
    }

    [Fact]
    public void A_trigger_reports_contact_but_lets_the_body_through()
    {
        var loop = TestLoop.Create();
        var gate = loop.Physics.CreateBox(Vector2.Zero, new Vector2(4f, 0.2f), 0f, BodyKind.Static, 20);
        // As a trigger the gate still raises ContactBegan, once, but does not stop the bubble,
        // which ends well below it.
        gate.IsTrigger = true;
        var bubble = loop.Physics.CreateCircle(new Vector2(0f, 1f), 0.3f, BodyKind.Dynamic, BubbleLayer);
        var layers = new List<int>();
        bubble.ContactBegan += c => layers.Add(c.OtherLayer);

        loop.Frames(60);

        Assert.Equal([20], layers);
        Assert.True(bubble.Position.Y < -1f);
    }
}
