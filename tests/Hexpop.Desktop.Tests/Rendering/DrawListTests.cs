/*
 * Builds small node trees by hand and checks which drawables DrawList.Build lists, in what order
 * and with what transform. AddShape and AddCanvas grow the tree, and Order builds a new list and
 * reduces it to node names, so that an ordering test is a single comparison of names. The
 * transform tests skip Order and read the one listed item directly.
 */
using System.Numerics;
using Hexpop.Desktop.Rendering;
using Hexpop.Engine;

namespace Hexpop.Desktop.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The depth goes on the node and the sort order on the shape, so the two can be varied apart.
    /// The shape is returned so that a test can hide it, disable it or reach its node.
    /// </summary>
    static Shape AddShape(Node parent, string name, int sortOrder = 0, float z = 0f)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(0f, 0f, z);
        var shape = node.AddBehaviour<Shape>();
        shape.SortOrder = sortOrder;
        return shape;
    }

    static Node AddCanvas(Node parent, string name, int sortOrder)
    {
        var node = parent.AddChild(name);
        node.AddBehaviour<Canvas>().SortOrder = sortOrder;
        return node;
    }

    /// <summary>
    /// A drawable is known here only by its node's name, so shapes in one tree need different names
    /// for a wrong order to show.
    /// </summary>
    static List<string> Order(Node root)
    {
        var list = new DrawList();
        list.Build(root);
        return list.Items.Select(i => i.Drawable.Node.Name).ToList();
    }

    [Fact]
    public void Draws_the_world_by_sort_order_then_far_before_near_then_tree_order()
    {
        var root = new Node("root");
        AddShape(root, "front", sortOrder: 2);
        AddShape(root, "near", z: 0f);
        AddShape(root, "far", z: 5f);
        AddShape(root, "back", sortOrder: -1);
        AddShape(root, "near too", z: 0f);

        // Sort order decides first: -1, then the three at 0, then 2. Among the three, z 5 is
        // farther than z 0, and the two at z 0 tie, so they stay in the order they were added.
        Assert.Equal(["back", "far", "near", "near too", "front"], Order(root));
    }

    [Fact]
    public void Canvases_draw_over_the_world_in_their_own_sort_order()
    {
        var root = new Node("root");
        var top = AddCanvas(root, "top canvas", sortOrder: 10);
        // The extreme sort orders, -100 here and 100 on the world shape, must not carry a shape
        // across a canvas border. Only the canvases' own orders, 0 and 10, rank the score against
        // the dialog.
        AddShape(top, "dialog", sortOrder: -100);
        var hud = AddCanvas(root, "hud canvas", sortOrder: 0);
        AddShape(hud, "score");
        AddShape(root, "world", sortOrder: 100);

        Assert.Equal(["world", "score", "dialog"], Order(root));
    }

    [Fact]
    public void Leaves_out_inactive_subtrees_hidden_and_disabled_drawables()
    {
        var root = new Node("root");
        var off = root.AddChild("off");
        off.ActiveSelf = false;
        // This shape is itself enabled and visible; only its parent is switched off.
        AddShape(off, "under off");
        AddShape(root, "hidden").Visible = false;
        AddShape(root, "disabled").Enabled = false;
        AddShape(root, "shown");

        Assert.Equal(["shown"], Order(root));
    }

    [Fact]
    public void A_node_destroyed_this_frame_is_not_drawn()
    {
        var loop = new EngineLoop(new Resources(RepoPaths.Content));
        var root = loop.World.AddChild("scene");
        // No step of the loop runs between the destroy and the build, so the list has to leave the
        // node out within the same frame.
        AddShape(root, "gone").Node.Destroy();
        AddShape(root, "kept");

        Assert.Equal(["kept"], Order(root));
    }

    [Fact]
    public void World_transforms_agree_with_the_nodes_own_positions()
    {
        var root = new Node("root");
        var parent = root.AddChild("parent");
        parent.LocalPosition = new Vector3(1f, 2f, 1f);
        // Uneven scale together with rotations on two levels makes the order of multiplication
        // matter, so transforms combined the wrong way round would miss the expected position.
        parent.LocalScale = new Vector2(2f, 3f);
        parent.LocalRotation = 90f;
        var child = parent.AddChild("child");
        child.LocalPosition = new Vector3(1f, 1f, 2f);
        child.LocalRotation = -30f;
        var grandchild = child.AddChild("grandchild");
        grandchild.LocalPosition = new Vector3(0.5f, -2f, 0f);
        grandchild.AddBehaviour<Shape>();

        var list = new DrawList();
        list.Build(root);
        var item = Assert.Single(list.Items);

        var expected = grandchild.Position;
        // The zero vector is the node's own origin, so its image under the transform is where the
        // node lies in the world.
        var actual = Vector2.Transform(Vector2.Zero, item.Transform);
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, item.Z, 4);
    }

    [Fact]
    public void A_canvas_subtree_is_placed_relative_to_the_canvas_whatever_the_canvas_nodes_transform()
    {
        var root = new Node("root");
        var canvas = AddCanvas(root, "canvas", 0);
        canvas.LocalPosition = new Vector3(50f, 50f, 0f);
        canvas.LocalScale = new Vector2(3f, 3f);
        var button = canvas.AddChild("button");
        button.LocalPosition = new Vector3(-100f, 200f, 0f);
        button.AddBehaviour<Shape>();

        var list = new DrawList();
        list.Build(root);
        var item = Assert.Single(list.Items);

        Assert.True(item.InCanvas);
        // If the canvas node's offset of 50 and scale of 3 were applied, the button would land at
        // (-250, 650).
        Assert.Equal(new Vector2(-100f, 200f), Vector2.Transform(Vector2.Zero, item.Transform));
    }
}
