/*
 * Checks where the camera comes to rest over a hex board, how long its scrolls take and what it
 * triggers on arrival. The tests build a level with Column, hand it to the fixture, let the
 * opening finish with UntilReady, then move the camera or call the follow object directly and step
 * simulated time. Durations are pinned by looking just before and just after the expected moment.
 * The fixture's build must come first, because the camera, the follow object and the current board
 * are read from the running scene.
 */
using System.Numerics;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Playfield;

public class CameraFollowTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene or camera position
    /// carries over from one case to the next.
    /// </summary>
    readonly BoardFixture fixture = new();

    /// <summary>
    /// Fills row 0 and hangs one bubble in column 0 of each row down to lowestRow, so the chain
    /// stays attached to the top and lowestRow is the deepest occupied row. With 0 the loop does
    /// not run and just the full top row remains.
    /// </summary>
    static LevelJson Column(int lowestRow, string key = "A")
    {
        var level = new LevelJson().Row("A", 0);
        for (var row = 1; row <= lowestRow; row++)
        {
            level.Bubble(key, row, 0);
        }
        return level;
    }

    /// <summary>
    /// Up to row 10 the camera rests at its top position; from row 11 it follows the lowest bubble.
    /// The two followed rows give the row pitch: (10.769 - 0.242) / 19 is about 0.554 units.
    /// </summary>
    [Theory]
    [InlineData(0, CameraFollow.TopY)]
    [InlineData(10, CameraFollow.TopY)]
    [InlineData(11, -0.242f)]
    [InlineData(30, -10.769f)]
    public void The_camera_settles_just_below_the_lowest_bubble_or_at_its_top_position(int lowestRow, float cameraY)
    {
        fixture.WithLevel(Column(lowestRow)).Build();

        fixture.UntilReady();

        Assert.Equal(cameraY, fixture.Camera.Position.Y, 2);
        Assert.Equal(lowestRow, fixture.Follow.LowestRow);
        Assert.True(fixture.Follow.Arrived);
    }

    /// <summary>
    /// The divisor changes somewhere between 0.69 and 0.9 units: 0.69 / 2 = 0.345 s, but 0.9 / 3 =
    /// 0.3 s, so a slightly longer scroll can finish sooner.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.69f, 0.345f)]
    [InlineData(0.9f, 0.3f)]
    [InlineData(3f, 1f)]
    public void Short_scrolls_take_half_the_distance_and_long_ones_a_third(float distance, float seconds)
    {
        // Row 11 is the first at which the camera leaves its top position, so its line really is
        // the bubble's height minus 0.227.
        fixture.WithLevel(Column(11)).Build();
        fixture.UntilReady();
        var follow = fixture.Follow;
        var lowest = fixture.At(11, 0).Node.Position.Y;
        // Place the camera so that the scroll to the lowest bubble's line is exactly this long.
        fixture.Camera.Position = new Vector3(0f, lowest - 0.227f + distance, 0f);

        follow.Follow(false);
        // Stops 0.05 s short of the expected end, then steps 0.1 s to land 0.05 s past it; a
        // scroll that is too fast fails the first check and one that is too slow the second.
        fixture.Seconds(seconds - 0.05f);
        var stillMoving = !follow.Arrived;
        fixture.Seconds(0.1f);

        Assert.True(stillMoving);
        Assert.True(follow.Arrived);
    }

    [Fact]
    public void A_touch_cuts_the_opening_scroll_short_once()
    {
        fixture.WithLevel(Column(60)).Build();
        // Two frames get the opening scroll under way without finishing it; UntilReady would leave
        // nothing to cut short.
        fixture.Frames(2);
        var follow = fixture.Follow;
        Assert.False(follow.Arrived);

        fixture.Loop.Input.PressPointer(new Vector2(360f, 600f));
        fixture.Frames(1);

        Assert.True(follow.FastScroll);
        // The remaining distance is measured after the touch has taken effect, since the new
        // duration depends on what is left and not on the whole scroll.
        var left = fixture.Camera.Position.Y - follow.LineY;
        // A tenth of the remaining distance in seconds instead of a third.
        fixture.Seconds((left / 10f) + 0.1f);
        Assert.True(follow.Arrived);
        Assert.Equal(follow.LineY, fixture.Camera.Position.Y, 3);
    }

    [Fact]
    public void The_follow_after_a_fall_takes_half_a_second_whatever_the_distance()
    {
        fixture.WithLevel(Column(20)).Build();
        fixture.UntilReady();
        var follow = fixture.Follow;
        // From 3 down to the line of row 20, near -5.23, is about 8.2 units. An ordinary scroll
        // would need about 2.7 s, so arriving within 0.55 s proves the fixed duration.
        fixture.Camera.Position = new Vector3(0f, 3f, 0f);

        follow.Follow(true);
        fixture.Seconds(0.45f);
        var stillMoving = !follow.Arrived;
        fixture.Seconds(0.1f);

        Assert.True(stillMoving);
        Assert.True(follow.Arrived);
        Assert.Equal(fixture.At(20, 0).Node.Position.Y - 0.227f, fixture.Camera.Position.Y, 3);
    }

    [Fact]
    public void Arriving_hands_the_turn_back_and_after_a_fall_also_arms_the_drop_check()
    {
        fixture.WithLevel(Column(20)).Build();
        fixture.UntilReady();
        var remove = GameScene.CurrentBoard()!.Resolver!;
        var follow = fixture.Follow;

        // Serves as a baseline, so turns resumed during the opening do not affect the counts
        // below.
        var resumed = remove.TurnsResumed;
        // MoveEnd has to be tried before FinishFollow, because the latter leaves the attachment
        // check pending and would spoil the assertion that MoveEnd does not.
        follow.MoveEnd();
        Assert.Equal(resumed + 1, remove.TurnsResumed);
        Assert.False(remove.AttachmentCheckPending);

        follow.FinishFollow();
        Assert.Equal(resumed + 2, remove.TurnsResumed);
        Assert.True(remove.AttachmentCheckPending);
        Assert.True(follow.Arrived);
    }

    [Fact]
    public void A_camera_already_on_its_line_hands_the_turn_back_at_once()
    {
        fixture.WithLevel(Column(5)).Build();
        fixture.UntilReady();
        var remove = GameScene.CurrentBoard()!.Resolver!;
        var resumed = remove.TurnsResumed;

        // No time is stepped after this call: with no distance to cover, the turn must be handed
        // back inside Follow itself.
        fixture.Follow.Follow(false);

        Assert.Equal(resumed + 1, remove.TurnsResumed);
        Assert.True(fixture.Follow.Arrived);
    }

    /// <summary>
    /// The camera's goal is posY minus 4, so 2 gives -2. For 10 the goal would be 6, above the top
    /// position where the camera already rests, so it arrives at once and the target value goes
    /// unread.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.64f, true)]
    [InlineData(2f, -2f, false)]
    public void A_scroll_towards_a_point_goes_four_units_above_it_unless_that_is_above_the_top(float posY, float target, bool atOnce)
    {
        fixture.WithLevel(Column(5)).Build();
        fixture.UntilReady();
        var follow = fixture.Follow;

        follow.MoveCamera(posY);

        Assert.Equal(atOnce, follow.Arrived);
        if (!atOnce)
        {
            // GetTime must be asked before time is stepped, while the camera is still at the start
            // of the scroll.
            fixture.Seconds(follow.GetTime(target) + 0.05f);
            Assert.Equal(target, fixture.Camera.Position.Y, 3);
            // Half a second, then the follow-up scroll back to the board's line.
            fixture.Seconds(1.2f);
            Assert.Equal(CameraFollow.TopY, fixture.Camera.Position.Y, 3);
        }
    }

    [Fact]
    public void The_follow_up_scroll_waits_for_the_effect_delay()
    {
        fixture.WithLevel(Column(5)).Build();
        fixture.UntilReady();
        var follow = fixture.Follow;
        // The delay counts from arrival: the camera is still at -2 after 1.3 s and back at the top
        // by 2.1 s, whereas without a delay the test above finds it back by 1.25 s.
        follow.DelayTime = 1f;

        follow.MoveCamera(2f);
        fixture.Seconds(follow.GetTime(-2f) + 1.3f);

        Assert.Equal(-2f, fixture.Camera.Position.Y, 3);
        fixture.Seconds(0.8f);
        Assert.Equal(CameraFollow.TopY, fixture.Camera.Position.Y, 3);
    }

    [Theory]
    [InlineData(30, 25, true)]
    [InlineData(30, 11, false)]
    public void An_elf_within_the_visible_band_is_noticed(int lowestRow, int elfRow, bool seen)
    {
        // The column reaches at least as deep as the elf, so the elf in column 1 has a neighbour
        // in column 0 to hang from.
        var level = Column(Math.Max(lowestRow, elfRow));
        level.Bubble("AJ", elfRow, 1);
        fixture.WithLevel(level).Build();

        fixture.UntilReady();

        Assert.Equal(seen, fixture.Follow.HasElf);
    }

    [Fact]
    public void On_a_flying_object_level_the_camera_keeps_within_six_rows_of_the_piece()
    {
        var level = Column(30);
        // Full rows above the piece keep it from flying up while the camera rule is checked.
        for (var row = 1; row <= 11; row++)
        {
            level.Row("A", row);
        }
        level.Kvsub.Add(("KV", 12, 4));
        fixture.WithLevel(level).Build();
        fixture.UntilReady();
        fixture.Run.PieceFlightStarted = true;
        var follow = fixture.Follow;
        follow.PieceRow = 12;
        follow.PieceCol = 4;

        follow.Follow(false);
        fixture.Seconds(10f);

        // The piece in row 12 limits the camera to row 12 + 6 = 18, although the lowest bubble is
        // in row 30.
        var expected = fixture.Board.GetSquare(18, 4).Position.Y - 0.227f;
        Assert.Equal(expected, fixture.Camera.Position.Y, 3);

        follow.PieceRow = 6;
        follow.Follow(false);
        fixture.Seconds(10f);
        Assert.Equal(CameraFollow.TopY, fixture.Camera.Position.Y, 3);
    }
}
