/*
 * Tests the dotted aiming guide: how many dots show, where they lie and which landing cell is
 * marked. Run first rebuilds the candidate list from the board and then traces against that list,
 * so bubbles must be placed before it is called. Dots lie half a unit apart, five trace steps
 * each. The last test checks the candidate list on its own.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class GuideTraceTests
{
    const int Dots = 30;
    static readonly Vector3 Up = Vector3.UnitY;

    static (GuideTrace Trace, List<ShotCandidate> Candidates) Run(ShotBoardModel board, Vector3 start, Vector3 direction, bool longGuide = false, int crawl = 0)
    {
        var candidates = new List<ShotCandidate>();
        // Row 10 is below all bubbles these traces use, and the fourteen-row window reaching up
        // from it includes row 0.
        GuideCandidates.Rebuild(board, lowrow: 10, candidates);
        var trace = new GuideTrace(Dots);
        trace.Run(board, candidates, start, direction, crawl, longGuide);
        return (trace, candidates);
    }

    static int ShownDots(GuideTrace trace) => trace.DotShown.Count(shown => shown);

    [Fact]
    public void A_straight_aim_stops_below_the_bubble_and_hides_the_dot_before_it()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);

        // At x = 0.32 the line runs straight up through the centre of column 5 in an odd row; of
        // the two cells below that bubble the guide marks the left one, (6, 5).
        var (trace, _) = Run(board, new Vector3(0.32f, -4f, 0f), Up);

        // Contact at step 69 (y just above 2.91): dots from (69 - 1) / 5 = 13 on are hidden.
        Assert.Equal(13, ShownDots(trace));
        Assert.True(trace.DotShown[12]);
        Assert.True(trace.HasLanding);
        Assert.Equal(new Cell(6, 5), trace.Landing);
        Assert.Equal(board.CellCentre(6, 5), trace.LandingPosition);
    }

    [Fact]
    public void A_pass_through_bubble_does_not_stop_the_guide()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);
        // This bubble lies on the same vertical line and closer to the start, so the unchanged 13
        // dots show that it was ignored.
        board.Put(7, 5, type: 12, behaviour: BubbleBehaviour.PassThrough);

        var (trace, _) = Run(board, new Vector3(0.32f, -4f, 0f), Up);

        Assert.Equal(13, ShownDots(trace));
        Assert.Equal(new Cell(6, 5), trace.Landing);
    }

    [Fact]
    public void The_short_guide_ends_about_one_and_a_half_units_after_the_first_bounce()
    {
        var board = new ShotBoardModel();
        var direction = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));

        // 4.78 is the wall position 3.28 plus 1.5, so the limit is measured in sideways travel and
        // not along the path. The empty board leaves nothing to land on.
        var (trace, _) = Run(board, new Vector3(0f, -4f, 0f), direction);

        // The straight-line x passes 4.78 at step 53: dots from 52 / 5 = 10 on are hidden.
        Assert.Equal(10, ShownDots(trace));
        Assert.False(trace.HasLanding);
    }

    [Fact]
    public void The_long_guide_follows_every_bounce_and_stays_between_the_walls()
    {
        var board = new ShotBoardModel();
        var direction = Vector3.Normalize(new Vector3(1f, 0.5f, 0f));

        var (trace, _) = Run(board, new Vector3(0f, -4f, 0f), direction, longGuide: true);

        // Thirty dots half a unit apart cover about 15 units, some 13 of them sideways, so the
        // path meets the right wall and then the left one before the dots run out.
        Assert.Equal(Dots, ShownDots(trace));
        Assert.All(trace.Dots, d => Assert.InRange(d.X, -3.28f, 3.28f));
    }

    [Fact]
    public void Dots_crawl_forward_by_a_hundredth_of_a_unit_per_phase()
    {
        var board = new ShotBoardModel();
        var start = new Vector3(0f, -4f, 0f);

        var (still, _) = Run(board, start, Up, crawl: 0);
        var (moved, _) = Run(board, start, Up, crawl: 30);

        // Thirty phases of 0.01 move a dot by 0.3, less than the 0.5 between neighbouring dots, so
        // it does not reach the next dot's place.
        Assert.Equal(still.Dots[3].Y + 0.3f, moved.Dots[3].Y, 4);
        Assert.Equal(0.5f, still.Dots[4].Y - still.Dots[3].Y, 4);
    }

    [Fact]
    public void No_marker_when_the_approach_cell_is_off_the_board()
    {
        // Rising at 28 degrees from the wall gap into an odd row's outer bubble: the approach names column -1,
        // and the guide, unlike the shot, has no fallback cell.
        var board = new ShotBoardModel();
        var bubble = board.Put(5, 0, type: 1).Position;
        // 28 degrees is just under the 30 at which the candidate changes from the left neighbour
        // to the lower-left one, which would be on the board.
        var direction = new Vector3(MathF.Cos(28f / 57.29578f), MathF.Sin(28f / 57.29578f), 0f);
        var start = new Vector3(bubble, 0f) - (direction * 0.45f);

        var (trace, _) = Run(board, start, direction);

        Assert.False(trace.HasLanding);
    }

    [Fact]
    public void Candidates_are_the_lowest_fourteen_rows_without_falling_bubbles()
    {
        var board = new ShotBoardModel();
        board.FillRows(0, 30, type: 2);
        // Replaces the cell with a copy marked as falling; the rest of row 30 stays, so the window
        // still starts there.
        board.Set(30, 4, board.At(30, 4) with { Falling = true });
        var candidates = new List<ShotCandidate>();

        GuideCandidates.Rebuild(board, lowrow: 30, candidates);

        // Fourteen rows counted up from 30 end at 30 - 13 = 17.
        Assert.Equal(17, candidates.Min(c => c.Cell.Row));
        Assert.DoesNotContain(candidates, c => c.Cell == new Cell(30, 4));
        // The list starts with the lowest row, the one a rising shot meets first.
        Assert.Equal(30, candidates[0].Cell.Row);
    }
}
