/*
 * Follows the shooter's queue of two or three bubbles from the first deal through firing,
 * swapping, trimming and reloading. Dealt builds a board and waits until it is ready, and most
 * tests then change the slots, the queue length or ShotsLeft before calling the method under test.
 * Deal, LoadNext, Swap and Trim all depend on ShotsLeft, so it has to be set before the call.
 * Swaps and refills take time to finish, so tests let the clock run before they read positions or
 * Moving.
 */
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ShooterQueueTests
{
    readonly BoardFixture fixture = new();

    ShooterLine Queue => fixture.Board.Queue;

    /// <summary>A board of A, B, C rows, opened and dealt.</summary>
    ShooterLine Dealt(LevelJson? level = null, int randomindex = 0)
    {
        // The rotation must be queued before the board is built, as it is drawn on the way to the
        // first deal; with the queue then empty, later draws give their lowest value.
        fixture.Random.Then(randomindex);
        fixture.WithLevel(level ?? Colours()).Build();
        fixture.UntilReady();
        return Queue;
    }

    /// <summary>
    /// A Ready value of 0 fixes no colour for that shot, which leaves it to the draw.
    /// </summary>
    static LevelJson Colours(int r1 = 0, int r2 = 0, int r3 = 0, int r4 = 0) =>
        new LevelJson { Ready = (r1, r2, r3, r4), Chances = ["A", "B", "C"] }.Row("A", 0).Row("B", 1).Row("C", 2);

    /// <summary>
    /// A slot can still hold a bubble whose node is gone, so a destroyed bubble counts as an empty
    /// slot here.
    /// </summary>
    static string? KeyOf(Bubble? b) => b is not null && Node.IsAlive(b.Node) ? b.Key : null;

    // The loaded bubble leaves (as a fired shot does) and the queue moves up.
    void Fire()
    {
        var fired = Queue.Loaded!;
        // The shot is spent before the queue moves up, because the refill depends on how many
        // shots are left after it; the 0.3 seconds let the move finish.
        fixture.Run.SpendShot();
        fired.Node.Destroy();
        Queue.LoadNext();
        fixture.Seconds(0.3f);
    }

    /// <summary>
    /// Fixed colours shift through five colours and wrap round: colour 2 with rotation 4 is (1 + 4)
    /// mod 5 = 0, which is A, and colour 5 with rotation 1 comes to A in the same way.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "B")]
    [InlineData(2, 4, "A")]
    [InlineData(5, 1, "A")]
    public void The_first_bubbles_are_the_level_fixed_colours_in_the_board_rotation(int r1, int randomindex, string loaded)
    {
        var queue = Dealt(Colours(r1), randomindex);

        Assert.Equal(loaded, KeyOf(queue.Loaded));
        // A fixed colour is set to zero when it is used, so it cannot be dealt a second time.
        Assert.Equal(0, fixture.Run.FirstShotColour);
        Assert.NotNull(queue.Next);
        Assert.Null(queue.Third);
    }

    [Fact]
    public void The_slots_sit_at_their_markers_in_front_of_the_board_and_shrink_down_the_queue()
    {
        var queue = Dealt();
        fixture.Seconds(0.5f);

        var slot1 = queue.Slots[0]!.Position;
        var slot2 = queue.Slots[1]!.Position;
        Assert.Equal(slot1.X, queue.Loaded!.Node.Position.X, 4);
        // Shooter bubbles take the x and y of their marker but sit 20 lower in z.
        Assert.Equal(slot1.Z - 20f, queue.Loaded.Node.Position.Z, 4);
        Assert.Equal(slot2.Y, queue.Next!.Node.Position.Y, 4);
        Assert.Equal(1f, queue.Loaded.Node.LocalScale.X, 4);
        Assert.Equal(0.8f, queue.Next.Node.LocalScale.X, 4);
        // Row and column of -1 mark a bubble that is in no cell of the board.
        Assert.Equal((-1, -1, 1), (queue.Loaded.State.Cell.Row, queue.Loaded.State.Cell.Col, queue.Loaded.State.Cell.Unread));
        Assert.False(queue.Loaded.State.DropsAtDeadLine);
    }

    [Fact]
    public void The_stand_slides_into_place_and_lights_up_when_the_opening_scroll_ends()
    {
        Dealt();
        var board = fixture.Board;
        // Scrolling is still allowed when the queue has just been dealt and is off once the stand
        // has arrived 0.4 seconds later.
        Assert.True(board.CanScroll);

        fixture.Seconds(0.4f);

        Assert.Equal(-0.4f, board.ShooterStand!.LocalPosition.Y, 4);
        Assert.False(board.CanScroll);
        Assert.True(board.StandGlow!.ActiveSelf);
        Assert.True(board.Started);
    }

    [Fact]
    public void The_third_and_fourth_fixed_colours_come_with_the_first_two_refills()
    {
        var queue = Dealt(Colours(1, 2, 3, 4));
        Assert.Equal(("A", "B"), (KeyOf(queue.Loaded), KeyOf(queue.Next)));

        Fire();
        Assert.Equal(("B", "C"), (KeyOf(queue.Loaded), KeyOf(queue.Next)));
        Fire();
        // Chances lists only A, B and C, so D shows that a fixed colour is not held to the level's
        // colours.
        Assert.Equal(("C", "D"), (KeyOf(queue.Loaded), KeyOf(queue.Next)));
        Assert.Equal((0, 0), (fixture.Run.ThirdShotColour, fixture.Run.FourthShotColour));
        Assert.False(queue.Moving);
    }

    [Fact]
    public void With_one_shot_left_the_queue_still_fills_both_slots_but_nothing_follows_the_last_shot()
    {
        var queue = Dealt();
        queue.Loaded!.Node.Destroy();
        queue.Next!.Node.Destroy();
        queue.Loaded = queue.Next = null;
        // Deal fills both slots of a two-slot queue even for one shot. Fire then brings the count
        // to 0, the second bubble moves up, and no new one is made behind it.
        fixture.Run.ShotsLeft = 1;

        queue.Deal();
        Assert.NotNull(queue.Loaded);
        Assert.NotNull(queue.Next);

        Fire();
        Assert.NotNull(queue.Loaded);
        Assert.Null(queue.Next);
    }

    [Theory]
    [InlineData(2, 2, true, true, false)]
    [InlineData(2, 1, true, false, false)]
    [InlineData(2, 0, false, false, false)]
    [InlineData(3, 3, true, true, true)]
    [InlineData(3, 2, true, true, false)]
    [InlineData(3, 1, true, false, false)]
    [InlineData(3, 0, false, false, false)]
    public void Trimming_leaves_no_more_bubbles_than_shots(int slots, int shots, bool one, bool two, bool three)
    {
        var queue = Dealt();
        queue.Length = slots;
        // Five shots let Deal fill all the slots first; only then is the count lowered, so that
        // Trim has something to remove.
        fixture.Run.ShotsLeft = 5;
        queue.Deal();
        fixture.Run.ShotsLeft = shots;

        queue.Trim();
        fixture.Frames(1);

        Assert.Equal((one, two, three), (KeyOf(queue.Loaded) is not null, KeyOf(queue.Next) is not null, KeyOf(queue.Third) is not null));
    }

    /// <summary>
    /// Unlike the two-slot queue, which fills both places with one shot left, this one makes no
    /// more bubbles than there are shots.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void A_three_slot_queue_fills_only_as_far_as_the_shots_go(int shots, bool one, bool two, bool three)
    {
        var queue = Dealt();
        foreach (var b in new[] { queue.Loaded, queue.Next })
        {
            b!.Node.Destroy();
        }
        queue.Loaded = queue.Next = null;
        queue.Length = 3;
        fixture.Run.ShotsLeft = shots;

        queue.Deal();

        Assert.Equal((one, two, three), (queue.Loaded is not null, queue.Next is not null, queue.Third is not null));
        // An empty third slot passes by the default of 0.6, so the scale is really checked only in
        // the row with three shots.
        Assert.Equal(0.6f, queue.Third?.Node.LocalScale.X ?? 0.6f, 4);
    }

    [Fact]
    public void A_swap_exchanges_the_loaded_and_next_bubbles()
    {
        var queue = Dealt(Colours(1, 2));
        var (loaded, next) = (queue.Loaded!, queue.Next!);

        queue.Swap();
        Assert.True(queue.Moving);
        fixture.Seconds(0.3f);

        Assert.Equal((next, loaded), (queue.Loaded, queue.Next));
        Assert.False(queue.Moving);
        Assert.Equal(queue.Slots[0]!.Position.X, next.Node.Position.X, 3);
        // The size belongs to the slot and not to the bubble: the one that was loaded shrinks to
        // 0.8 in second place.
        Assert.Equal(0.8f, loaded.Node.LocalScale.X, 4);
    }

    [Fact]
    public void A_three_slot_queue_rotates_while_more_than_two_shots_are_left_and_swaps_two_otherwise()
    {
        var queue = Dealt(Colours(1, 2));
        queue.Length = 3;
        queue.Deal();
        // With three shots all slots move round, a, b, c to b, c, a. With two shots the third
        // bubble stays where it is, so b, c, a becomes c, b, a.
        fixture.Run.ShotsLeft = 3;
        var (a, b, c) = (queue.Loaded!, queue.Next!, queue.Third!);

        queue.Swap();
        fixture.Seconds(0.3f);
        Assert.Equal((b, c, a), (queue.Loaded, queue.Next, queue.Third));

        fixture.Run.ShotsLeft = 2;
        queue.Swap();
        fixture.Seconds(0.3f);
        Assert.Equal((c, b, a), (queue.Loaded, queue.Next, queue.Third));
        Assert.False(queue.Moving);
    }

    /// <summary>
    /// A swap is refused either because an element is loaded or because there is no second bubble
    /// to exchange.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_swap_changes_nothing_but_still_sounds(bool elementLoaded)
    {
        var queue = Dealt();
        var loaded = queue.Loaded!;
        if (elementLoaded)
        {
            // A loaded elemental booster stays loaded.
            loaded.ChangeTo("M");
        }
        else
        {
            queue.Next!.Node.Destroy();
            queue.Next = null;
        }
        var sounds = new List<string>();
        void Heard(string key) => sounds.Add(key);
        ShotSounds.Played += Heard;
        try
        {
            queue.Swap();
        }
        finally
        {
            // The event is static and outlives the test, so the handler has to come off even when
            // Swap throws, or it would go on listening during other tests.
            ShotSounds.Played -= Heard;
        }

        Assert.Same(loaded, queue.Loaded);
        Assert.False(queue.Moving);
        Assert.Equal(["b_change"], sounds);
    }

    [Fact]
    public void At_the_end_of_a_turn_a_shooter_colour_that_left_the_board_is_replaced_but_a_loaded_booster_stays()
    {
        var level = new LevelJson { Ready = (3, 1, 0, 0), Chances = ["A", "B", "C"] }.Row("A", 0).Row("A", 1);
        var queue = Dealt(level);
        // C is a fixed colour that no row of this board holds, which makes it the one to be
        // replaced, and A is the only colour left to replace it with.
        Assert.Equal("C", KeyOf(queue.Loaded));
        queue.Next!.ChangeTo("L");

        fixture.Board.ChangeRandom(false);

        Assert.Equal("A", KeyOf(queue.Loaded));
        Assert.Equal("L", KeyOf(queue.Next));
    }

    [Fact]
    public void A_parked_ice_shot_is_loaded_again_with_its_elements()
    {
        var queue = Dealt();
        var parked = queue.Loaded!;
        // Two changes one after the other leave only "L" as the key, but the bubble keeps both
        // elements. The copy therefore has to take over the state as well; made from the key alone
        // it would lose one.
        parked.ChangeTo("N");
        parked.ChangeTo("L");
        queue.Loaded = null;

        queue.ReloadIceShot(parked);

        var copy = queue.Loaded!;
        Assert.NotSame(parked, copy);
        Assert.Equal("L", copy.Key);
        Assert.True(copy.State.HasIce && copy.State.HasFire);
        Assert.Equal(KindEffect.Fire | KindEffect.Ice, copy.Effects & (KindEffect.Fire | KindEffect.Ice));
    }

    [Fact]
    public void A_shooter_bubble_is_destroyed_a_fifth_of_a_second_later()
    {
        var queue = Dealt();
        var bubble = queue.Next!;

        queue.DestroyLater(bubble);
        // The checks at 0.15 and 0.25 seconds lie on either side of the 0.2 second delay.
        fixture.Seconds(0.15f);
        Assert.True(Node.IsAlive(bubble.Node));
        fixture.Seconds(0.1f);

        Assert.False(Node.IsAlive(bubble.Node));
    }

    [Fact]
    public void The_state_probe_lists_the_shooter_keys_loaded_first()
    {
        var queue = Dealt(Colours(2, 3));

        // The probe must give the same list as Queue.Keys, with the loaded bubble first: fixed
        // colours 2 and 3 without rotation are B and C.
        var keys = (List<string>)StateProbe.Snapshot()["shooter"]!;

        Assert.Equal(["B", "C"], keys);
        Assert.Equal(queue.Keys(), keys);
    }
}
