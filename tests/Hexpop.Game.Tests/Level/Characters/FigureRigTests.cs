/*
 * Plays short clips on a two-part figure and checks its pose, its current clip and the rounds it
 * reports as the loop runs in fixed frames. Play starts a clip at once and empties the queue;
 * Queue waits for the end of the current round. Clip lengths are 0.5 seconds for "lift", 0.4 for
 * "wave" and 0.3 for "nod", and the waiting times in the tests are chosen around them.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Animation;
using Hexpop.Game.Level.Characters;

namespace Hexpop.Game.Tests.Level.Characters;

public class FigureRigTests
{
    const float Frame = 1f / 60f;

    readonly EngineLoop loop;
    readonly FigureRig rig;
    readonly List<string> rounds = [];

    public FigureRigTests()
    {
        loop = new EngineLoop(new Resources(RepoPaths.Content)) { RethrowErrors = true };
        loop.Clock.FixedFrameTime = Frame;
        var node = new Node("figure");
        node.SetParent(loop.World);
        rig = node.AddBehaviour(new FigureRig());
        rig.AddPart("body", null, Vector3.Zero);
        // The arm hangs on the body, so it must be added after it and moves along with it.
        rig.AddPart("arm", "body", new Vector3(0.5f, 1f, 0f));
        // The arm swings up, then the body rises with it.
        rig.AddClip(new FigureClip("lift", 0.5f).Key(0.25f, "arm", rotation: 90f).Key(0.5f, "arm", rotation: 90f).Key(0.5f, "body", dy: 1f));
        // The last key gives no rotation, which brings the arm back to rest, so a repeated round
        // starts where the last one ended.
        rig.AddClip(new FigureClip("wave", 0.4f).Key(0.2f, "arm", rotation: -30f).Key(0.4f, "arm"));
        rig.AddClip(new FigureClip("nod", 0.3f).Key(0.3f, "body", sy: 0.5f));
        rig.RoundEnded += rounds.Add;
    }

    Node Arm => rig.Parts["arm"].Node;
    Node Body => rig.Parts["body"].Node;

    /// <summary>
    /// Rounds to whole frames, because a quotient just under 9 would be cut to 8 by the cast alone.
    /// </summary>
    void Seconds(float seconds) => loop.Run((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void A_clip_played_once_reaches_its_last_pose_and_holds_it()
    {
        rig.Play("lift", false);
        // Between the arm's key at 0.25 and the clip's end at 0.5, so the arm is already up while
        // the clip still plays.
        Seconds(0.3f);
        Assert.True(rig.IsPlaying);
        Assert.Equal(90f, Arm.LocalRotation, 0.5f);

        Seconds(1f);

        Assert.False(rig.IsPlaying);
        Assert.Equal("lift", rig.Current);
        Assert.Equal(1f, Body.LocalPosition.Y, 0.001f);
        Assert.Equal(["lift"], rounds);
    }

    [Fact]
    public void A_looping_clip_repeats_and_a_queued_one_follows_the_end_of_its_round()
    {
        rig.Play("wave", true);
        Seconds(1.0f);
        // Rounds end at 0.4 and 0.8 seconds; at 1.0 the third is half done.
        Assert.Equal(["wave", "wave"], rounds);

        rig.Queue("nod", false);
        // The time is now 1.15, just short of the round's end at 1.2; the next 0.1 passes it and
        // "nod" takes over.
        Seconds(0.15f);
        Assert.Equal("wave", rig.Current);
        Seconds(0.1f);

        Assert.Equal("nod", rig.Current);
        Assert.False(rig.Loops);
    }

    [Fact]
    public void Queued_clips_play_one_after_another_and_at_once_when_nothing_moves()
    {
        rig.Queue("nod", false);
        Assert.Equal("nod", rig.Current);

        rig.Queue("wave", false);
        rig.Queue("lift", false);
        // "nod" ends at 0.3, so "wave" plays at 0.35. It ends at 0.7, so "lift" plays at 0.8.
        Seconds(0.35f);
        Assert.Equal("wave", rig.Current);
        Seconds(0.45f);

        Assert.Equal("lift", rig.Current);
    }

    [Fact]
    public void Playing_a_clip_drops_what_was_queued_and_takes_parts_it_does_not_name_back_to_rest()
    {
        rig.Play("lift", false);
        rig.Queue("wave", false);
        Seconds(0.6f);
        Assert.Equal("wave", rig.Current);

        rig.Play("nod", false);
        rig.Queue("lift", true);
        // Even playing the same clip again empties the queue; otherwise the looping "lift" would
        // be current after the second that follows.
        rig.Play("nod", false);
        Seconds(1f);

        Assert.Equal("nod", rig.Current);
        // "nod" moves only the body's scale, so the arm's turn and the body's height must return
        // to rest.
        Assert.Equal(0f, Arm.LocalRotation, 0.001f);
        Assert.Equal(0f, Body.LocalPosition.Y, 0.001f);
        Assert.Equal(0.5f, Body.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void An_unknown_animation_is_reported_once_and_changes_nothing()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string line)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        }
        Log.AddListener(Listen);
        try
        {
            rig.Play("wave", true);
            // The unknown name is asked for twice, to show that the warning is not repeated.
            rig.Play("dance", false);
            rig.Play("dance", false);
        }
        finally
        {
            Log.RemoveListener(Listen);
        }

        Assert.Equal("wave", rig.Current);
        Assert.Single(warnings, w => w.Contains("\"dance\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroying_the_figure_stops_its_animation()
    {
        rig.Play("wave", true);
        Seconds(0.1f);

        // Destroyed at 0.1 seconds, before the first round could end at 0.4, so a round reported
        // later would come from an animation still running.
        rig.Node.Destroy();
        Seconds(1f);

        Assert.Empty(rounds);
        Assert.Equal(0, loop.Tweens.Count);
    }

    /// <summary>
    /// Names that the level plays on a figure belong in this list, so that a clip missing from its
    /// build shows up here.
    /// </summary>
    [Theory]
    [InlineData("girl", "static", "start", "ready", "ready_to_start", "fire", "fire_to_start", "start_to_static", "change", "happy1", "happy2", "loser", "cry", "worry")]
    [InlineData("owl", "idle", "thumbs_up", "jetpack_fly", "jump_c")]
    public void The_launcher_figures_have_every_animation_the_level_plays_on_them(string figure, params string[] names)
    {
        var built = figure == "girl" ? GirlFigure.Build(loop.World, Vector3.Zero) : OwlFigure.Build(loop.World, Vector3.Zero);

        Assert.All(names, name => Assert.True(built.HasClip(name), figure + " lacks " + name));
    }
}
