/*
 * Checks how scenes are registered, built and swapped. A builder fills a root node, either in one
 * go or as an iterator that yields its progress, and a background load advances such an iterator
 * as frames are stepped. The finished scene is held back until activation is allowed, and then
 * replaces the active one under the loop's world. The tests watch the load object, the active name
 * and the world tree to see on which side of that switch they are.
 */
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void A_background_load_reports_progress_waits_for_activation_then_replaces_the_scene()
    {
        var loop = TestLoop.Create();
        loop.Scenes.Register("Start", root => root.AddChild("button"));
        loop.Scenes.Register("Map", BuildMap);
        loop.Scenes.Load("Start");
        var keeper = loop.World.AddChild("music");
        // A node directly under the world that must outlive the switch, unlike the root of the
        // Start scene.
        keeper.Persistent = true;

        var load = loop.Scenes.LoadInBackground("Map", allowActivation: false);
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            loop.Frames();
            progress.Add(load.Progress);
        }

        // Yielded progress is scaled by 0.9, so 0.25 shows as 0.225 and 0.5 as 0.45. The third
        // frame finishes the builder, and 0.9 then stands until activation brings the rest.
        Assert.Equal([0.225f, 0.45f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(load.IsDone);
        Assert.Equal("Start", loop.Scenes.ActiveName);
        // Scene roots carry the scene's name, so paths from the world begin with it.
        Assert.NotNull(loop.World.FindPath("Start/button"));

        load.AllowActivation = true;
        loop.Frames();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Map", loop.Scenes.ActiveName);
        Assert.NotNull(loop.World.FindPath("Map/page2"));
        Assert.Null(loop.World.Find("Start"));
        Assert.Same(keeper, loop.World.Find("music"));
        Assert.NotNull(loop.World.Find("Main Camera"));

        static IEnumerable<float> BuildMap(Node root)
        {
            root.AddChild("page1");
            yield return 0.25f;
            root.AddChild("page2");
            yield return 0.5f;
        }
    }

    [Fact]
    public void Loading_a_scene_that_is_loading_in_the_background_finishes_that_load_instead_of_building_twice()
    {
        var loop = TestLoop.Create();
        var builds = 0;
        loop.Scenes.Register("Map", Build);
        var load = loop.Scenes.LoadInBackground("Map", allowActivation: false);
        // Runs the builder to its first yield, which leaves the load half done when Load is
        // called.
        loop.Frames();

        // Load has to run the rest of the same iterator and activate the result, even though
        // activation was not allowed. It returns the root already begun, so builds stays at 1 and
        // only one Map node exists.
        var root = loop.Scenes.Load("Map");
        loop.Frames(3);

        Assert.Equal(1, builds);
        Assert.Same(load.Root, root);
        Assert.True(load.IsDone);
        Assert.Single(loop.World.Children, c => c.Name == "Map");

        IEnumerable<float> Build(Node r)
        {
            builds++;
            yield return 0.5f;
            r.AddChild("page");
        }
    }

    [Fact]
    public void A_builder_that_throws_fails_the_load_and_keeps_the_current_scene()
    {
        var loop = TestLoop.Create();
        // Without this the builder's exception would be rethrown from Frames instead of marking
        // the load as failed.
        loop.RethrowErrors = false;
        loop.Scenes.Register("Start", root => root.AddChild("button"));
        loop.Scenes.Register("Broken", _ => throw new InvalidOperationException("missing table"));
        loop.Scenes.Load("Start");

        var load = loop.Scenes.LoadInBackground("Broken");
        loop.Frames(2);

        Assert.True(load.Failed);
        // A failed load also counts as done, so code that waits on IsDone does not hang; Failed
        // tells the two outcomes apart.
        Assert.True(load.IsDone);
        Assert.Equal("Start", loop.Scenes.ActiveName);
        Assert.NotNull(loop.World.FindPath("Start/button"));
    }

    [Fact]
    public void Behaviours_of_a_scene_loading_in_the_background_wait_for_activation()
    {
        var loop = TestLoop.Create();
        Probe? probe = null;
        loop.Scenes.Register("Game", root => probe = root.AddChild("board").AddBehaviour<Probe>());
        var load = loop.Scenes.LoadInBackground("Game", allowActivation: false);

        loop.Frames(3);
        // The builder has run by now, as the probe exists, but its Update must not be called while
        // the scene is held back.
        Assert.Equal(0, probe!.Updates);
        load.AllowActivation = true;
        loop.Frames(2);

        // Two updates in two frames means the behaviour is already updated in the frame that
        // activates its scene.
        Assert.Equal(2, probe.Updates);
    }
}
