/*
 * Plays tweens and sequences on a TestLoop and checks the values, callbacks and counts they leave
 * behind. A typical test creates the loop with a frame length that divides the tween's duration,
 * builds the tween, steps some frames and compares the result with a value worked out by hand. The
 * loop is created before the tween, which is not handed the loop when it comes from the static
 * Tweens methods. Extra frames are often stepped past the end to show that a finished or killed
 * tween does nothing more.
 */
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void A_tween_shows_its_ease_at_a_known_point(Ease ease, float time, float expected)
    {
        // A single frame of this length on a one-second tween puts its progress exactly at the
        // time given. For InQuad at 0.5 that is 0.5 * 0.5 = 0.25, so the value is 2.5 on the way
        // from 0 to 10. The Back rows leave the range: InBack at 0.5 gives about -0.877, so
        // results must not be clamped.
        var loop = TestLoop.Create(frameSeconds: time);
        var value = 0f;
        Tweens.FloatTo(0f, 10f, 1f, v => value = v).SetEase(ease);

        loop.Frames();

        Assert.Equal(10f * expected, value, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Calls the easing function directly, with no loop. Five decimals leave room for float
        // rounding in the curves.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Read from the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Fact]
    public void A_world_move_lands_on_the_world_point_under_a_moved_parent()
    {
        var loop = TestLoop.Create(frameSeconds: 0.5f);
        var parent = loop.World.AddChild("parent");
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        var node = parent.AddChild("node");
        node.MoveTo(new Vector3(5f, 2f, 0f), 1f).SetEase(Ease.Linear);

        // The node starts at world (1, 0, 0), its parent's place. Halfway to (5, 2, 0) is (3, 1,
        // 0), and at the end the local position is the target less the parent's offset, (4, 2, 0).
        loop.Frames();
        Assert.Equal(new Vector3(3f, 1f, 0f), node.Position);
        loop.Frames();

        Assert.Equal(new Vector3(5f, 2f, 0f), node.Position);
        Assert.Equal(new Vector3(4f, 2f, 0f), node.LocalPosition);
    }

    [Fact]
    public void A_single_axis_move_leaves_the_other_axes_to_other_code()
    {
        var loop = TestLoop.Create(frameSeconds: 0.5f);
        var node = loop.World.AddChild("node");
        node.LocalMoveYTo(4f, 1f).SetEase(Ease.Linear);
        // Set after the tween is made and before it first moves. X and Z must survive the frame
        // while Y goes halfway from 0 to 4; a tween that wrote the whole vector would put X and Z
        // back.
        node.LocalPosition = new Vector3(7f, 0f, -3f);

        loop.Frames();

        Assert.Equal(new Vector3(7f, 2f, -3f), node.LocalPosition);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var loop = TestLoop.Create(frameSeconds: 0.25f);
        var node = loop.World.AddChild("node");
        var started = 0;
        node.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        loop.Frames();
        Assert.Equal(0f, node.LocalPosition.X);
        // Moved while the delay still runs. Had the start been read when the tween was made, x
        // would be 2.5 at the end and not 4.
        node.LocalPosition = new Vector3(2f, 0f, 0f);
        loop.Frames(2);

        // Started at 0.5 s from x = 2; a quarter of the way at 0.75 s.
        Assert.Equal(4f, node.LocalPosition.X, 4);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// A round lasts one second. Yoyo plays every second round backwards, so at 1.25 s the value is
    /// 1 - 0.25 = 0.75, and it ends on 0 after two rounds but on 1 after three. A count of -1 has
    /// no end, so those rows stay active. The rows at 2.5 s and 3.5 s run past the last round to
    /// show that the end value holds.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 0.25f, true)]
    [InlineData(LoopType.Restart, 2, 2.5f, 1f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5f, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3.5f, 1f, false)]
    [InlineData(LoopType.Yoyo, -1, 3.25f, 0.75f, true)]
    [InlineData(LoopType.Restart, -1, 7.5f, 0.5f, true)]
    public void Loops_restart_or_turn_around(LoopType type, int loops, float seconds, float expected, bool active)
    {
        var loop = TestLoop.Create(frameSeconds: 0.25f);
        // Starts outside the range from 0 to 1, so a tween that never wrote its value cannot pass
        // for one that stands at 0.
        var value = -1f;
        var completions = 0;
        var tween = Tweens.FloatTo(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        // The times are multiples of 0.25, which floats hold exactly, so the cast drops no frame.
        loop.Frames((int)(seconds / 0.25f));

        Assert.Equal(expected, value, 4);
        Assert.Equal(active, tween.IsActive);
        Assert.Equal(active ? 0 : 1, completions);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_target_stops_the_tween_where_it_is_or_completes_it(bool complete, float expectedX, int expectedCompletions)
    {
        var loop = TestLoop.Create(frameSeconds: 0.5f);
        var node = loop.World.AddChild("node");
        var completions = 0;
        node.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        loop.Frames();

        // Half a second in, x is 5. A plain kill leaves it there without OnComplete; completing
        // jumps to 10 and runs it once. The four frames that follow would reveal a tween still
        // playing.
        Assert.Equal(1, Tweens.Kill(node, complete));
        loop.Frames(4);

        Assert.Equal(expectedX, node.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(Tweens.IsTweening(node));
    }

    [Fact]
    public void Killing_a_node_kills_the_tweens_of_its_drawables_and_the_sequences_that_move_it()
    {
        var loop = TestLoop.Create();
        var node = loop.World.AddChild("node");
        var sprite = node.AddBehaviour<Sprite>();
        var other = loop.World.AddChild("other");
        sprite.FadeTo(0f, 1f);
        Tweens.Sequence().Append(node.ScaleTo(2f, 1f));
        var untouched = other.ScaleTo(2f, 1f);

        // Two are counted: the sprite's fade and the sequence. The scale tween inside the sequence
        // does not count separately. No frame has run yet, so alpha and scale must still have
        // their first values.
        Assert.Equal(2, Tweens.Kill(node));
        loop.Frames(10);

        Assert.Equal(1f, sprite.Alpha);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void A_tween_whose_node_is_destroyed_stops_quietly()
    {
        var loop = TestLoop.Create();
        var node = loop.World.AddChild("node");
        var completions = 0;
        node.MoveTo(Vector3.One, 1f).OnComplete(() => completions++);
        Tweens.Sequence().AppendInterval(0.5f).Append(node.ScaleTo(3f, 0.5f)).AppendCallback(() => completions++);
        // Ten frames are a sixth of a second: the move is under way, while the sequence is still
        // in its opening interval and has not begun to scale.
        loop.Frames(10);

        node.Destroy();
        // Two seconds, well past the planned end of both. The count of zero shows that the
        // sequence is dropped too, although its scale tween had not started when the node went.
        loop.Frames(120);

        Assert.Equal(0, completions);
        Assert.Equal(0, loop.Tweens.Count);
    }

    [Fact]
    public void A_tween_that_ignores_the_time_scale_plays_through_a_pause()
    {
        var loop = TestLoop.Create(frameSeconds: 0.5f);
        loop.Clock.TimeScale = 0f;
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.FloatTo(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.FloatTo(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetIgnoreTimeScale();

        loop.Frames();

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_frame()
    {
        var loop = TestLoop.Create(frameSeconds: 0.25f);
        var node = loop.World.AddChild("node");
        var maker = node.AddBehaviour<Probe>();
        maker.OnUpdate = p =>
        {
            // Clears itself first, so the second frame does not make another tween.
            p.OnUpdate = null;
            p.Node.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        };

        loop.Frames();
        Assert.Equal(0f, node.LocalPosition.X);
        loop.Frames();

        Assert.Equal(0.25f, node.LocalPosition.X, 4);
    }

    /// <summary>
    /// Frames of 0.05 s meet the events one by one over 30 frames. A single frame of 2 s passes the
    /// whole one-second sequence at once, and the order must be the same.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(2f)]
    public void A_sequence_runs_its_callbacks_and_completions_in_time_order(float frameSeconds)
    {
        var loop = TestLoop.Create(frameSeconds);
        var node = loop.World.AddChild("node");
        var order = new List<string>();
        // The inserted callback is added fourth but is due first, at 0.25 s. At 0.5 s three events
        // share one moment and must keep the order in which they were appended: the first move's
        // completion, "between", then the start of the second move.
        Tweens.Sequence()
            .Append(node.LocalMoveXTo(1f, 0.5f).OnComplete(() => order.Add("first move done")))
            .AppendCallback(() => order.Add("between"))
            .Append(node.LocalMoveXTo(0f, 0.5f).OnStart(() => order.Add("second move starts")))
            .InsertCallback(0.25f, () => order.Add("a quarter in"))
            .AppendCallback(() => order.Add("end"))
            .OnComplete(() => order.Add("sequence done"));

        loop.Frames((int)MathF.Ceiling(1.5f / frameSeconds));

        Assert.Equal(["a quarter in", "first move done", "between", "second move starts", "end", "sequence done"], order);
        Assert.Equal(0f, node.LocalPosition.X, 4);
    }

    [Fact]
    public void A_sequence_joins_tweens_to_the_last_appended_one()
    {
        var loop = TestLoop.Create(frameSeconds: 0.25f);
        var node = loop.World.AddChild("node");
        var sprite = node.AddBehaviour<Sprite>();
        var sequence = Tweens.Sequence()
            .Append(node.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear))
            .Join(sprite.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .Append(node.ScaleTo(2f, 1f));

        // At 0.5 s the move is half done and the joined fade, which began with it, has just ended.
        // The scale waits for the full second of the move. The duration is 1 + 1 = 2, since the
        // shorter joined tween adds nothing.
        loop.Frames(2);

        Assert.Equal(0.5f, node.LocalPosition.X, 4);
        Assert.Equal(0f, sprite.Alpha, 4);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(2f, sequence.Duration);
    }

    [Fact]
    public void A_looping_sequence_replays_its_callbacks_each_round()
    {
        var loop = TestLoop.Create(frameSeconds: 0.1f);
        var node = loop.World.AddChild("node");
        var rounds = 0;
        var completions = 0;
        Tweens.Sequence()
            .Append(node.LocalMoveXTo(1f, 0.5f))
            .Append(node.LocalMoveXTo(0f, 0.5f))
            .AppendCallback(() => rounds++)
            .SetLoops(3)
            .OnComplete(() => completions++);

        // Three rounds of one second take 30 frames. The other ten would show a fourth round or a
        // second completion.
        loop.Frames(40);

        Assert.Equal(3, rounds);
        Assert.Equal(1, completions);
        Assert.Equal(0f, node.LocalPosition.X, 4);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_seconds()
    {
        var loop = TestLoop.Create();
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        // 29 frames are about 0.483 s, just short of the call. The exact frame it falls on is not
        // tested, so rounding in the summed time does not matter; the 60 frames after it show that
        // it does not repeat.
        loop.Frames(29);
        Assert.Equal(0, calls);
        loop.Frames(60);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_path_passes_through_its_waypoints_at_constant_speed()
    {
        var loop = TestLoop.Create(frameSeconds: 0.5f);
        var node = loop.World.AddChild("node");
        // The path starts at the node's own place, the origin, which is not among the waypoints.
        // It rises to (1, 1, 0) and comes down to (2, 0, 0).
        node.MovePath([new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f)], 1f, resolution: 20).SetEase(Ease.Linear);

        // The path is symmetric, so halfway along its length is the middle waypoint.
        loop.Frames();
        Assert.Equal(1f, node.Position.X, 3);
        Assert.Equal(1f, node.Position.Y, 3);
        loop.Frames();

        Assert.Equal(new Vector3(2f, 0f, 0f), node.Position);
    }
}
