/*
 * Fires shots through the running level scene and checks what they do to the board, score, combo
 * and shot count. ShotSceneFixture loads a small level and drives the pointer; its Shoot aims,
 * releases and waits until bursts, falls and reloading are over, so assertions after it see a
 * settled board. Bubbles that will burst or fall have to be fetched before the shot, because their
 * cells are empty afterwards. Tests that look at the guide or at a flight in progress use Hold and
 * Frame directly.
 */
using System.Numerics;
using Hexpop.Game.Audio;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

/// <summary>Real shots fired through the level scene, headless, on small fixture boards.</summary>
public class ShotSceneTests
{
    static readonly Vector2 Up = Vector2.UnitY;

    [Fact]
    public void A_straight_shot_lands_under_the_middle_of_the_lowest_row_where_the_guide_marked_it()
    {
        var scene = new ShotSceneFixture("wall_of_four_rows");
        var aim = scene.AimPoint(Up);

        // The guide is read while the finger is down, before Shoot releases the bubble, so the
        // marked cell can be compared with the real landing.
        scene.Hold(aim);
        var guide = scene.Guide;
        Assert.True(guide.LandingMarker.ActiveSelf);
        Assert.Equal(new Cell(4, 5), guide.Trace.Landing);
        var shot = scene.Shoot(Up);

        Assert.Same(shot, scene.At(4, 5));
        Assert.Equal((4, 5), (shot.State.Cell.Row, shot.State.Cell.Col));
        Assert.Equal(scene.Board.GetSquare(4, 5).Position2, shot.Node.Position2);
        Assert.NotSame(shot, scene.Board.Queue.Loaded);
    }

    [Fact]
    public void A_shot_banked_off_the_right_wall_lands_on_the_side_it_came_from()
    {
        var scene = new ShotSceneFixture("wall_of_four_rows");

        // Aimed at a point of the right wall, so that the bank does not hang on where the launcher stands.
        var shot = scene.Shoot(new Vector2(3.28f, 0.9f) - new Vector2(scene.Launcher.X, scene.Launcher.Y));

        // Coming back up and to the left it meets (3, 5) and rests lower right of it.
        Assert.Same(shot, scene.At(4, 6));
    }

    [Fact]
    public void A_shot_at_the_left_wall_is_caught_by_the_outer_bubble_of_an_odd_row()
    {
        var scene = new ShotSceneFixture("left_wall_bubble");

        var shot = scene.Shoot(new Vector2(-3.28f, 3.06f) - new Vector2(scene.Launcher.X, scene.Launcher.Y));

        Assert.Same(shot, scene.At(6, 0));
    }

    [Fact]
    public void A_shot_that_makes_three_bursts_the_group_ring_by_ring()
    {
        var scene = new ShotSceneFixture("pair_under_top_row");
        var pair = new[] { scene.At(1, 4)!, scene.At(1, 5)! };

        var shot = scene.Shoot(Up);

        Assert.Null(scene.At(1, 4));
        Assert.Null(scene.At(1, 5));
        Assert.Null(scene.At(2, 5));
        Assert.True(shot.State.Popping);
        // Both bubbles of the pair touch the landing cell (2, 5), so both belong to the first ring
        // around the shot.
        Assert.All(pair, b => Assert.Equal(1, b.State.PopOrder));
        // Three bubbles at 10 points each, with the combo factor still at 1.
        Assert.Equal(30, scene.Screen.Score);
        Assert.Equal(11, scene.Board.BoardBubbles().Count());
    }

    [Fact]
    public void A_shot_that_makes_two_stays_and_breaks_the_combo()
    {
        var scene = new ShotSceneFixture("single_under_top_row");
        scene.Board.Combo = 3;
        var sounds = new List<string>();
        // Played is a static event, so the handler has to come off in the finally block or it
        // would go on collecting sounds from later tests.
        ShotSounds.Played += sounds.Add;
        try
        {
            var shot = scene.Shoot(Up);

            Assert.Same(shot, scene.At(2, 5));
            Assert.NotNull(scene.At(1, 4));
            Assert.Equal(0, scene.Board.Combo);
            Assert.Equal(1, scene.Board.MissStreak);
            Assert.Equal(0, scene.Screen.Score);
            Assert.Contains("b_hit_no_match", sounds);
        }
        finally
        {
            ShotSounds.Played -= sounds.Add;
        }
    }

    [Fact]
    public void What_hung_from_the_burst_group_falls_off_the_screen()
    {
        var scene = new ShotSceneFixture("hanging_cluster");
        var cluster = new[] { scene.At(2, 4)!, scene.At(2, 6)!, scene.At(3, 3)! };

        scene.Shoot(Up);

        Assert.All(cluster, b => Assert.True(b.State.Falling));
        // Falling bubbles have left the board and their nodes are destroyed by the time the scene
        // is idle, while the Bubble objects can still be asked for their state.
        Assert.All(cluster, b => Assert.False(Hexpop.Engine.Node.IsAlive(b.Node)));
        Assert.Equal(11, scene.Board.BoardBubbles().Count());
        Assert.All(scene.Board.BoardBubbles(), b => Assert.Equal(0, b.State.Cell.Row));
    }

    [Fact]
    public void A_pass_through_bubble_bursts_as_the_shot_flies_through_it()
    {
        var scene = new ShotSceneFixture("air_in_the_path");
        var air = scene.At(4, 5)!;
        var shot = scene.Board.Queue.Loaded!;
        var screen = scene.AimPoint(Up);
        scene.Hold(screen);
        // The release is done by hand because Shoot would wait for the landing, and the burst has
        // to be seen in mid-flight. The loop allows 120 frames, two seconds at 60 a second.
        scene.Frame(i => i.ReleasePointer(screen));

        for (var n = 0; n < 120 && !air.State.Popping; n++)
        {
            scene.Frame();
        }
        Assert.True(air.State.Popping);
        // The air bubble is bursting before the shot has taken the cell, which shows that the
        // flight burst it and not the landing.
        Assert.NotSame(shot, scene.At(4, 5));

        scene.UntilIdle();
        Assert.Same(shot, scene.At(4, 5));
    }

    /// <summary>
    /// The rows show the factor at work. Three bubbles at combo 4 bring 3 x 10 x 2 = 60, as the
    /// combo is 5 when they burst; at combo 9 it reaches 10 and they bring 3 x 10 x 3 = 90. Six
    /// bubbles and the shot make seven: 70 at combo 0, 210 at combo 10. A miss scores nothing and
    /// resets the combo.
    /// </summary>
    public static TheoryData<string, int, int, int> CombosAndScores => new()
    {
        // fixture, combo before the shot, score it brings, combo after it
        { "pair_under_top_row", 0, 30, 1 },
        // The group's bubbles score as they burst, by then with the combo already counting this shot.
        { "pair_under_top_row", 4, 60, 5 },
        { "pair_under_top_row", 9, 90, 10 },
        // Seven or more score as one lump, at the factor before the shot.
        { "six_at_the_top", 0, 70, 1 },
        { "six_at_the_top", 10, 210, 11 },
        { "single_under_top_row", 7, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(CombosAndScores))]
    public void The_combo_factor_scales_what_a_shot_scores(string fixture, int comboBefore, int score, int comboAfter)
    {
        var scene = new ShotSceneFixture(fixture);
        scene.Board.Combo = comboBefore;

        scene.Shoot(Up);

        Assert.Equal(score, scene.Screen.Score);
        Assert.Equal(comboAfter, scene.Board.Combo);
    }

    [Fact]
    public void A_big_group_shows_its_lump_score_in_one_praise_text()
    {
        var scene = new ShotSceneFixture("six_at_the_top");

        scene.Shoot(Up);

        // Comparing the whole list also fails if the bubbles showed texts of their own besides the
        // praise.
        Assert.Equal([7], scene.Screen.ShownTexts);
    }

    [Fact]
    public void Each_shot_costs_one_and_none_is_fired_once_they_are_spent()
    {
        var scene = new ShotSceneFixture("three_shots");
        var left = new List<int>();

        for (var n = 0; n < 3; n++)
        {
            scene.Shoot(Up);
            left.Add(scene.Run.ShotsLeft);
        }

        Assert.Equal([2, 1, 0], left);
        // With no shots left nothing is loaded, and the fixture counts that as idle. A fourth
        // Shoot would throw, so CanFire is asked instead.
        Assert.Null(scene.Board.Queue.Loaded);
        Assert.False(scene.Run.CanFire());
        Assert.Equal(3, scene.Remove.ShotsResolved);
    }
}
