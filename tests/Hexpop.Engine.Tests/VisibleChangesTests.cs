/*
 * Checks which actions move VisibleChanges.Count, a static counter, and which leave it alone.
 * Scene builds one node tree and its Changes method compares the counter before and after an
 * action. Two tables of named actions feed the theories: those in Shows must move the counter and
 * those in Same must not. The remaining tests follow tweens, routines and particles over several
 * frames, and check LookVersion, the number a drawable keeps for its own look.
 */
using System.Collections;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

/// <summary>The count of visible changes that lets the host show the last picture again: what moves it and what does not.</summary>
public class VisibleChangesTests
{
    /// <summary>A small tree with one of each drawable, stepped once so everything has started.</summary>
    public sealed class Scene
    {
        /// <summary>
        /// The table rows depend on this setup. They look up the children "text" and "shape" by
        /// name, and the rows that set what is already there repeat the picture "a" and the two
        /// points of the dot line.
        /// </summary>
        public Scene()
        {
            Loop = TestLoop.Create();
            Node = Loop.World.AddChild("thing");
            Sprite = Node.AddBehaviour<Sprite>();
            Sprite.Picture = "a";
            Label = Node.AddChild("text").AddBehaviour<Label>();
            Shape = Node.AddChild("shape").AddBehaviour<Shape>();
            Dots = Node.AddChild("dots").AddBehaviour<DotLine>();
            Dots.SetPoints(Vector2.Zero, Vector2.One);
            // Emits nothing by itself, so an idle frame stays idle. The short lifetime lets a few
            // frames outlast the particles.
            Sparks = Node.AddChild("sparks").AddBehaviour(new ParticleEmitter { Emitting = false, Lifetime = 0.1f });
            Canvas = Node.AddChild("canvas").AddBehaviour<Canvas>();
            // Lets the work of starting happen here, before a test takes its first count;
            // otherwise it could be mistaken for an effect of the action tested.
            Loop.Frames();
        }

        public EngineLoop Loop { get; }
        public Node Node { get; }
        public Sprite Sprite { get; }
        public Label Label { get; }
        public Shape Shape { get; }
        public DotLine Dots { get; }
        public ParticleEmitter Sparks { get; }
        public Canvas Canvas { get; }

        /// <summary>Whether the action moved the count.</summary>
        public bool Changes(Action<Scene> action)
        {
            var before = VisibleChanges.Count;
            action(this);
            return VisibleChanges.Count != before;
        }
    }

    /// <summary>
    /// Each action has to set something other than what Scene starts with, or it would belong in
    /// Same. The text names the row and is the message when it fails.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Shows => new()
    {
        { "move", s => s.Node.LocalPosition = new Vector3(1f, 0f, 0f) },
        { "scale", s => s.Node.LocalScale = new Vector2(2f) },
        { "turn", s => s.Node.LocalRotation = 10f },
        { "hide a node", s => s.Node.ActiveSelf = false },
        { "add a child", s => s.Node.AddChild("new") },
        { "move a node to another parent", s => s.Node.Find("text")!.SetParent(s.Loop.World) },
        { "destroy a node", s => s.Node.Find("shape")!.Destroy() },
        { "add a behaviour", s => s.Node.AddChild("more").AddBehaviour<Sprite>() },
        { "turn a drawable off", s => s.Sprite.Enabled = false },
        { "hide a drawable", s => s.Sprite.Visible = false },
        { "fade", s => s.Sprite.Alpha = 0.5f },
        { "reorder", s => s.Sprite.SortOrder = 3 },
        { "another picture", s => s.Sprite.Picture = "b" },
        { "resize a picture", s => s.Sprite.Size = Vector2.One },
        { "fill a picture less", s => s.Sprite.FillAmount = 0.5f },
        { "flip a picture", s => s.Sprite.FlipX = true },
        { "another text", s => s.Label.Text = "new" },
        { "a bigger text", s => s.Label.FontSize = 40f },
        { "an outline", s => s.Label.OutlineWidth = 2f },
        { "another shape", s => s.Shape.Kind = ShapeKind.Circle },
        { "another line", s => s.Dots.SetPoints(Vector2.Zero, new Vector2(2f, 0f)) },
        { "dots crawl", s => s.Dots.Offset = 0.1f },
        { "a canvas in front", s => s.Canvas.SortOrder = 5 },
        { "sparks", s => s.Sparks.Emit(3) },
        { "zoom", s => s.Loop.Camera.OrthographicSize = 5f },
        { "pan", s => s.Loop.Camera.Position = new Vector3(0f, 1f, -10f) },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_change_that_shows_counts(string change, Action<Scene> action)
    {
        // A new scene for every row, so no action sees what another one changed.
        Assert.True(new Scene().Changes(action), change);
    }

    /// <summary>
    /// Assigning a value already held must be recognised as no change, and so must clearing an
    /// emitter without particles or stepping an idle frame.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Same => new()
    {
        { "the same place", s => s.Node.LocalPosition = s.Node.LocalPosition },
        { "the same scale", s => s.Node.LocalScale = s.Node.LocalScale },
        { "still active", s => s.Node.ActiveSelf = true },
        { "the same picture", s => s.Sprite.Picture = "a" },
        { "the same tint", s => s.Sprite.Tint = s.Sprite.Tint },
        { "the same text", s => s.Label.Text = "" },
        { "the same line", s => s.Dots.SetPoints(Vector2.Zero, Vector2.One) },
        { "no sparks", s => s.Sparks.Clear() },
        { "the same parent", s => s.Node.SetParent(s.Loop.World) },
        { "a frame with nothing going on", s => s.Loop.Frames() },
    };

    [Theory]
    [MemberData(nameof(Same))]
    public void Setting_what_is_there_already_counts_nothing(string change, Action<Scene> action)
    {
        Assert.False(new Scene().Changes(action), change);
    }

    [Fact]
    public void A_tween_counts_while_it_runs_and_not_after()
    {
        var scene = new Scene();
        scene.Node.MoveTo(new Vector3(1f, 0f, 0f), 0.1f);

        // The move lasts 0.1 s, about six frames. The first three fall within it; after ten more
        // it is over, and the last three must count nothing.
        Assert.True(scene.Changes(s => s.Loop.Frames(3)));
        scene.Loop.Frames(10);
        Assert.False(scene.Changes(s => s.Loop.Frames(3)));
    }

    [Fact]
    public void A_routine_that_only_waits_counts_nothing_until_it_changes_something()
    {
        var scene = new Scene();
        IEnumerator Later()
        {
            yield return new WaitSeconds(0.5f);
            scene.Label.Text = "later";
        }
        scene.Sprite.StartRoutine(Later());
        // Brings the routine to its wait before counting starts. The next ten frames end at about
        // 0.18 s, short of the half second; thirty more end at about 0.68 s, so the text changes
        // among them.
        scene.Loop.Frames();

        Assert.False(scene.Changes(s => s.Loop.Frames(10)));
        Assert.True(scene.Changes(s => s.Loop.Frames(30)));
    }

    [Fact]
    public void Particles_count_while_any_live_and_not_once_they_are_gone()
    {
        var scene = new Scene();
        scene.Sparks.Emit(5);

        var version = scene.Sparks.LookVersion;
        Assert.True(scene.Changes(s => s.Loop.Frames()));
        Assert.NotEqual(version, scene.Sparks.LookVersion);
        // With the first frame this makes eleven, about 0.18 s, which is longer than the
        // particles' 0.1 s. The frame in which they vanish is therefore past before the last
        // count.
        scene.Loop.Frames(10);
        Assert.Equal(0, scene.Sparks.Count);
        Assert.False(scene.Changes(s => s.Loop.Frames()));
    }

    [Fact]
    public void A_drawables_look_version_goes_up_with_its_look_and_not_with_its_nodes_place()
    {
        var scene = new Scene();
        var version = scene.Sprite.LookVersion;

        // Neither line may raise the version: the place belongs to the node and the picture is the
        // one already set.
        scene.Node.LocalPosition = new Vector3(3f, 0f, 0f);
        scene.Sprite.Picture = "a";
        Assert.Equal(version, scene.Sprite.LookVersion);

        scene.Sprite.Tint = new Rgba(1f, 0f, 0f);
        // Changes another drawable between the tint and the check. The sprite's version must rise
        // by exactly one, for the tint alone, so versions are kept per drawable.
        scene.Dots.SetPoints(Vector2.One);
        Assert.Equal(version + 1, scene.Sprite.LookVersion);
        Assert.NotEqual(0, scene.Dots.LookVersion);
    }
}
