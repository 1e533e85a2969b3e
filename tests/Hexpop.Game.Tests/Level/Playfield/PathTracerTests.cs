/*
 * Checks the step-by-step path of a shot, a magic arrow and the aiming guide over a
 * ShotBoardModel, without a scene. Trace runs a new PathTracer under a given set of PathRules and
 * hands it back, so that a test can read its end, bounces, touched cell and last two positions.
 * The later tests set the shot's TraceShot against GuideTrace, which works from a candidate list
 * that must be rebuilt from the board after the board is filled.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class PathTracerTests
{
    /// <summary>
    /// The x at which a path bounces, the same distance to the left and right of the centre.
    /// </summary>
    const float Wall = 3.28f;
    static readonly Vector3 Launcher = new(0f, -4f, 0f);

    static PathTracer Trace(ShotBoardModel board, Vector3 start, Vector3 direction, PathRules rules)
    {
        var path = new PathTracer();
        path.Trace(board, start, direction, rules);
        return path;
    }

    [Fact]
    public void A_straight_shot_meets_the_bubble_above_it_without_a_bounce()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);

        var path = Trace(board, new Vector3(0.32f, -4f, 0f), Vector3.UnitY, PathRules.Shot);

        Assert.Equal(PathEnd.Bubble, path.End);
        Assert.Equal(new Cell(5, 5), path.Touched);
        Assert.Empty(path.Bounces);
        Assert.All(path.Points, p => Assert.Equal(0.32f, p.X));
        // The two positions bracket the hit: Contact is the first step inside the bubble's reach
        // and BeforeContact the last one outside it.
        Assert.True(ContactTest.Touches(path.Contact, board.CellCentre(5, 5), 5, 5));
        Assert.False(ContactTest.Touches(path.BeforeContact, board.CellCentre(5, 5), 5, 5));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_bank_turns_at_each_wall_in_turn_and_stays_between_them(float side)
    {
        var board = new ShotBoardModel();
        var direction = new Vector3(side * 0.8f, 0.6f, 0f);

        var path = Trace(board, Launcher, direction, PathRules.Shot);

        Assert.Equal(PathEnd.TopRow, path.End);
        Assert.Equal(2, path.Bounces.Count);
        Assert.Equal(side * Wall, path.Bounces[0].X, 4);
        // The first wall is 3.28 / 0.8 = 4.1 units of travel away, so the bounce lies at -4 + 4.1
        // x 0.6 = -1.54. Crossing from wall to wall takes twice that travel and climbs 4.92.
        Assert.Equal(-4f + (Wall / 0.8f * 0.6f), path.Bounces[0].Y, 3);
        Assert.Equal(-side * Wall, path.Bounces[1].X, 4);
        Assert.Equal(2f * Wall / 0.8f * 0.6f, path.Bounces[1].Y - path.Bounces[0].Y, 3);
        // Points run on in a straight line past the walls; MoveToPos folds them back into the
        // field, and only the folded x has to stay between the walls.
        Assert.All(path.Points, p => Assert.InRange(board.MoveToPos(p).X, -Wall, Wall));
    }

    [Fact]
    public void A_banked_shot_meets_the_bubble_after_the_wall()
    {
        var board = new ShotBoardModel();
        board.Put(5, 6, type: 1);

        var path = Trace(board, Launcher, new Vector3(0.6f, 0.8f, 0f), PathRules.Shot);

        Assert.Equal(new Cell(5, 6), path.Touched);
        Assert.Equal(Wall, Assert.Single(path.Bounces).X, 4);
        // After the bounce on the right wall the shot travels left, so x must fall between the
        // last two steps.
        Assert.True(path.Contact.X < path.BeforeContact.X);
    }

    [Fact]
    public void A_magic_arrow_goes_through_the_bubbles_below_its_line()
    {
        var board = new ShotBoardModel();
        board.Put(15, 5, type: 1);
        board.Put(7, 5, type: 2);

        var path = Trace(board, new Vector3(0.32f, -5f, 0f), Vector3.UnitY, PathRules.Arrow(board, lowestRow: 20));

        Assert.Equal(new Cell(7, 5), path.Touched);
        // An arrow that has touched a bubble still yields no cell to settle in, unlike a shot, so
        // callers must handle the false result.
        Assert.False(path.TryApproachCell(board, out _));
    }

    [Fact]
    public void The_short_guide_is_cut_where_the_unfolded_path_passes_its_limit()
    {
        var board = new ShotBoardModel();
        var direction = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));

        // The limit applies to the unfolded x: 4.78 lies 1.5 beyond the wall at 3.28, so the guide
        // shows one bounce and a short stretch after it.
        var path = Trace(board, Launcher, direction, PathRules.Guide(300, 4.78f));

        Assert.Equal(PathEnd.Cut, path.End);
        // LastStep is the first point over the limit, not the last one under it.
        Assert.True(path.Points[path.LastStep].X > 4.78f);
        Assert.True(path.Points[path.LastStep - 1].X <= 4.78f);
        Assert.Single(path.Bounces);
    }

    [Fact]
    public void The_guide_goes_on_past_the_top_row_where_the_shot_ends()
    {
        var board = new ShotBoardModel();

        // An infinite limit switches the cut off, leaving the 300 steps as the only end; they are
        // numbered from 0, hence the last step of 299.
        var guide = Trace(board, Launcher, Vector3.UnitY, PathRules.Guide(300, float.PositiveInfinity));
        var shot = Trace(board, Launcher, Vector3.UnitY, PathRules.Shot);

        Assert.Equal(PathEnd.OutOfSteps, guide.End);
        Assert.Equal(299, guide.LastStep);
        Assert.Equal(PathEnd.TopRow, shot.End);
        Assert.True(shot.Contact.Y > board.CellCentre(0, 0).Y);
    }

    [Fact]
    public void Entering_two_bubbles_at_once_the_shot_takes_the_nearer_the_guide_its_later_one_and_both_land_below()
    {
        // Up the gap between two neighbours, a little nearer the left one: both are entered on the same step.
        var board = new ShotBoardModel();
        board.Put(5, 4, type: 1);
        board.Put(5, 5, type: 1);
        var start = new Vector3(((board.CellCentre(5, 4).X + board.CellCentre(5, 5).X) / 2f) - 0.01f, -4f, 0f);
        var candidates = new List<ShotCandidate>();
        GuideCandidates.Rebuild(board, lowrow: 5, candidates);
        var guide = new GuideTrace(30);

        var shot = new PathTracer();
        var target = shot.TraceShot(board, start, Vector3.UnitY, false, 5);
        guide.Run(board, candidates, start, Vector3.UnitY, 0, longGuide: true);

        // The shot is inside the right bubble too at its contact, which proves that choosing the
        // left one is a matter of distance and not of which was reached first.
        Assert.True(ContactTest.Touches(shot.Contact, board.CellCentre(5, 5), 5, 5));
        Assert.Equal(new Cell(5, 4), shot.Touched);
        Assert.Equal(new Cell(5, 5), guide.Path.Touched);
        // The touched cells differ, yet both must give (6, 5), or the guide would promise a place
        // the shot does not take.
        Assert.Equal(new Cell(6, 5), target.Target);
        Assert.Equal(new Cell(6, 5), guide.Landing);
    }

    // A ragged bottom with a pass-through bubble in it.
    static ShotBoardModel RaggedBoard()
    {
        var board = new ShotBoardModel();
        board.FillRows(0, 7, type: 2);
        // Of columns 0 to 9 in row 7 this leaves 4, 5 and 7, and the gaps in row 6 give the path
        // pockets to enter.
        foreach (var (r, c) in new[] { (7, 0), (7, 1), (7, 2), (7, 3), (6, 0), (6, 1), (7, 8), (7, 9), (6, 6), (7, 6) })
        {
            board.Clear(r, c);
        }
        board.Put(7, 5, type: 12, behaviour: BubbleBehaviour.PassThrough);
        board.Put(5, 2, type: 3);
        return board;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Where_the_guide_shows_a_landing_the_shot_lands_in_that_cell(bool longGuide)
    {
        var board = RaggedBoard();
        var candidates = new List<ShotCandidate>();
        GuideCandidates.Rebuild(board, lowrow: 7, candidates);
        var guide = new GuideTrace(30);
        var shot = new PathTracer();
        var shown = 0;

        // The sweep makes about 290 aims, from 17.6 to 162.4 degrees, reusing one guide and one
        // tracer, so anything left over from the aim before would show up as a mismatch.
        for (var angle = 17.6f; angle <= 162.4f; angle += 0.5f)
        {
            var radians = angle * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
            guide.Run(board, candidates, Launcher, direction, 0, longGuide);
            var target = shot.TraceShot(board, Launcher, direction, false, 7);
            if (guide.HasLanding)
            {
                shown++;
                // The angle is put in both tuples only so that a failure names the aim.
                Assert.Equal((angle, target.Target), (angle, guide.Landing));
            }
        }

        // Aims without a landing are skipped, so this count keeps the test from passing when the
        // guide shows hardly any.
        Assert.True(shown > 100, $"the guide showed a landing for only {shown} aims");
    }
}
