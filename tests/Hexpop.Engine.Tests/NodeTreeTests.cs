/*
 * Checks how the node tree behaves when nodes die around or during a frame, and how a path leads
 * to a child. The lifetime tests build a small tree under the loop's world and hang Probe
 * behaviours on it whose actions destroy a node or add a behaviour. They then step frames through
 * TestLoop and read the Probe counters and the tree. The path test needs no loop, because it only
 * walks child names.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class NodeTreeTests
{
    [Fact]
    public void A_node_destroyed_by_a_sibling_during_the_frame_reads_as_gone_and_is_not_updated_again()
    {
        var loop = TestLoop.Create();
        var root = loop.World.AddChild("root");
        var victim = root.AddChild("victim").AddBehaviour<Probe>();
        var killer = root.AddChild("killer").AddBehaviour<Probe>();
        var after = root.AddChild("after").AddBehaviour<Probe>();
        loop.Frames();
        // Set after a first full frame, so victim has one update already. It gets its second
        // before killer's turn in the next frame, and none after that.
        killer.OnUpdate = _ => victim.Node.Destroy();

        loop.Frames();
        Assert.True(victim.Node.IsDestroyed);
        Assert.False(Node.IsAlive(victim.Node));
        Assert.Null(root.Find("victim"));
        Assert.DoesNotContain(victim.Node, root.Children);
        Assert.Equal(1, victim.Destroys);

        loop.Frames(3);
        // Victim ran in frames 1 and 2 only, while its later sibling ran in all 1 + 1 + 3 = 5
        // frames.
        Assert.Equal(2, victim.Updates);
        Assert.Equal(5, after.Updates);
    }

    [Fact]
    public void A_behaviour_destroying_its_own_node_mid_update_keeps_the_rest_of_the_frame_running()
    {
        var loop = TestLoop.Create();
        var root = loop.World.AddChild("root");
        var self = root.AddChild("self").AddBehaviour<Probe>();
        var child = self.Node.AddChild("child").AddBehaviour<Probe>();
        var next = root.AddChild("next").AddBehaviour<Probe>();
        self.OnUpdate = p => p.Node.Destroy();

        loop.Frames();

        // The child was collected for this frame but is gone by the time its turn comes.
        Assert.Equal(0, child.Updates);
        Assert.Equal(1, child.Destroys);
        Assert.Equal(1, next.Updates);
        Assert.Null(root.FindDeep("child"));
    }

    [Fact]
    public void Destroy_hooks_that_destroy_more_nodes_are_all_run_in_the_same_frame()
    {
        var loop = TestLoop.Create();
        var a = loop.World.AddChild("a").AddBehaviour<Probe>();
        var b = loop.World.AddChild("b").AddBehaviour<Probe>();
        // The hook destroys b while the destruction of a is being handled, so the loop has to pick
        // up nodes that are added to that work as it goes.
        a.OnDestroyed = _ => b.Node.Destroy();
        a.Node.Destroy();

        loop.Frames();

        Assert.Equal(1, b.Destroys);
        Assert.Null(loop.World.Find("b"));
    }

    [Fact]
    public void A_destroy_hook_may_add_a_behaviour_to_its_dying_node()
    {
        var loop = TestLoop.Create();
        var node = loop.World.AddChild("n");
        var probe = node.AddBehaviour<Probe>();
        // The added Probe has no action of its own, so the chain stops after one extra behaviour.
        probe.OnDestroyed = p => p.Node.AddBehaviour<Probe>();
        node.Destroy();

        loop.Frames();

        Assert.Empty(node.Behaviours);
    }

    /// <summary>
    /// An empty path yields the starting node itself, and a missing step yields null rather than
    /// the last node reached.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", "c")]
    [InlineData("a/b", "b")]
    [InlineData("a/x", null)]
    [InlineData("", "root")]
    public void Find_by_path_follows_child_names(string path, string? expected)
    {
        var root = new Node("root");
        root.AddChild("a").AddChild("b").AddChild("c");

        Assert.Equal(expected, root.FindPath(path)?.Name);
    }
}
