/*
 * Checks where the things released by a popped bubble go. For the dots, DotsTargets is first asked
 * for its list of candidates with a scripted draw, and then whole flights are played until the
 * target has reacted. For magic balls, fake buckets note the time of arrival. Pops only start the
 * flight, so time has to run before anything is checked.
 */
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>What a popped bubble collects: the dots fly to one bubble low on the board, a magic ball to its bucket.</summary>
public class DotsAndMagicBallTests
{
    // Row 8 of the nine-row board: every kind the dots must never choose, then plain bubbles.
    static readonly Lay[] NeverChosen =
    [
        Lay.Sub(8, 0, "Men"), Lay.Sub(8, 1, "L"), Lay.Bubble(8, 2, "H"), Lay.Bubble(8, 3, "JM"), Lay.Bubble(8, 4, "QP"),
        Lay.Bubble(8, 5, "TC"), Lay.Bubble(8, 6, "GD"), Lay.Bubble(8, 7, "BK"), Lay.Bubble(8, 8, "SUB3"), Lay.Bubble(8, 9, "RS"),
    ];

    [Theory]
    [InlineData(99)]
    [InlineData(0)]
    public void The_dots_never_choose_a_door_a_chain_a_mossy_bubble_or_the_kinds_that_react_to_shots(int draw)
    {
        var scene = new EffectScene(items: NeverChosen);
        // Ten of the eleven cells in row 8; the last column stays plain and may be chosen.
        var excluded = Enumerable.Range(0, 10).Select(c => scene.At(8, c)!).ToList();

        var targets = scene.Loaded.DotsTargets(scene.Board, new ScriptedRandom().Then(draw));

        // Plain bubbles only on this board: the draw for special ones finds none and falls back to all of them.
        Assert.Equal(scene.Board.BoardBubbles().Count() - excluded.Count, targets.Count);
        Assert.DoesNotContain(targets, excluded.Contains);
    }

    /// <summary>
    /// A draw up to 50 narrows the choice to special bubbles, here the locked one and the AA. From
    /// 51 the choice is wide, yet one bubble of the board is still left out.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Half_the_time_the_dots_choose_among_the_special_bubbles_only(int draw, bool lockedOnly)
    {
        var scene = new EffectScene(items: [Lay.Sub(7, 5, "Suo"), Lay.Bubble(6, 5, "AA")]);

        var targets = scene.Loaded.DotsTargets(scene.Board, new ScriptedRandom().Then(draw));

        var special = new[] { scene.At(7, 5), scene.At(6, 5) };
        Assert.Equal(lockedOnly, targets.All(special.Contains));
        Assert.Equal(lockedOnly ? 2 : scene.Board.BoardBubbles().Count() - 1, targets.Count);
    }

    [Fact]
    public void Dots_on_a_board_of_plain_bubbles_pop_one_of_them()
    {
        var scene = new EffectScene(items: Lay.Sub(0, 0, "YunDian"));
        var before = scene.Snapshot();

        scene.At(0, 0)!.Pop(false, 0f);
        // The dots are in the air for a while, so time runs on before the wait for the board to
        // settle.
        scene.Seconds(1.5f);
        scene.UntilIdle();

        // The cell named here is the bubble popped by hand, which does not count as a victim.
        Assert.Single(EffectScene.Popped(before, (0, 0)));
    }

    [Theory]
    [InlineData("Suo", false)]
    [InlineData("S", true)]
    public void A_locked_target_loses_only_its_lock_and_a_clouded_one_its_cloud_and_its_bubble(string decoration, bool popped)
    {
        // Mossy bubbles are never chosen, so the second A is the only target and no draw has to be
        // scripted. The first A carries the dots.
        var scene = new EffectScene("mossy_rows", items: [Lay.Bubble(0, 3, "A"), Lay.Sub(0, 3, "YunDian"), Lay.Bubble(0, 7, "A"), Lay.Sub(0, 7, decoration)]);
        var target = scene.At(0, 7)!;

        scene.At(0, 3)!.Pop(false, 0f);
        scene.Seconds(1.5f);
        scene.UntilIdle();

        Assert.Equal(popped, target.State.Popping);
        Assert.Null(target.LockMark);
        Assert.Null(target.CloudMark);
    }

    [Fact]
    public void A_magic_ball_of_kind_3_reaches_bucket_4_about_two_seconds_after_its_bubble_popped()
    {
        Dictionary<int, FakeBucket> buckets = [];
        // The fake buckets must be on the board before the pop, or nothing would record the
        // arrival.
        var scene = new EffectScene(built: s => buckets = FakeBucket.Row(s.Board), items: Lay.Down(4, 5, "MF3"));
        var popped = scene.Loop.Clock.Time;

        scene.At(4, 5)!.Pop(false, 0f);
        // Runs half a second past the expected arrival, so a ball reaching a second bucket shortly
        // after would show up too.
        scene.Seconds(2.5f);

        var arrival = Assert.Single(buckets[4].ScoredAt);
        Assert.InRange(arrival - popped, 1.95, 2.1);
        Assert.All(new[] { 1, 2, 5 }, b => Assert.Empty(buckets[b].ScoredAt));
    }

    /// <summary>
    /// Bucket 3 takes no balls, so kinds 3 and 4 move up by one. Kind 0 belongs to no bucket and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(0, 0)]
    public void Magic_balls_belong_to_buckets_1_2_4_and_5(int kind, int bucket) =>
        Assert.Equal(bucket, Bubble.BucketOfMagicBall(kind));
}
