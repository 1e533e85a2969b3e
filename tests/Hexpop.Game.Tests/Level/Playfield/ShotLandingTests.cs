/*
 * Checks which cell PathTracer picks for a shot: the bubble it touches, the free cell it rests in
 * and the end point of the path. Each test puts a few bubbles on a ShotBoardModel, traces once
 * through Shoot and compares the ShotTarget. The trace only chooses a cell and leaves the board as
 * it was, so nothing here moves or lands. Besides the plain approach, the cases cover the
 * fallbacks used when the approach cell is off the board or taken, or when no bubble is met.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class ShotLandingTests
{
    static readonly Vector3 Up = Vector3.UnitY;

    static ShotTarget Shoot(ShotBoardModel board, Vector3 start, Vector3 direction, bool arrow = false, int mrow = 10) =>
        new PathTracer().TraceShot(board, start, direction, arrow, mrow);

    [Fact]
    public void A_straight_shot_rests_below_the_bubble_it_meets()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);

        var t = Shoot(board, new Vector3(0.32f, -4f, 0f), Up);

        Assert.Equal(new Cell(5, 5), t.Touched);
        Assert.Equal(new Cell(6, 5), t.Target);
        // EndPos is the centre of the touched bubble, not of the cell where the shot will rest.
        Assert.Equal(board.CellCentre(5, 5), t.EndPos);
    }

    [Fact]
    public void A_shot_that_meets_nothing_takes_the_nearest_free_top_cell()
    {
        var board = new ShotBoardModel();
        board.Put(0, 5, type: 12, behaviour: BubbleBehaviour.PassThrough);
        // The plain bubble in column 6 must neither stop a shot going up at x 0.1 nor be offered
        // as a landing cell.
        board.Put(0, 6, type: 1);

        var t = Shoot(board, new Vector3(0.1f, -4f, 0f), Up);

        Assert.False(t.TouchedBubble);
        Assert.Equal(ShotTarget.None, t.Touched);
        // Column 5 holds a pass-through bubble, which a shot may take.
        Assert.Equal(new Cell(0, 5), t.Target);
    }

    [Fact]
    public void A_banked_shot_comes_off_the_wall_and_rests_beside_the_bubble_on_the_side_it_came_from()
    {
        var board = new ShotBoardModel();
        board.Put(5, 6, type: 1);

        // The direction has length 1. With the wall at x 3.28 the shot turns near y 0.37 and is
        // back at about x 1.08 when it reaches y 3.31, the height of row 5.
        var t = Shoot(board, new Vector3(0f, -4f, 0f), new Vector3(0.6f, 0.8f, 0f));

        // After the right wall the shot travels up and to the left: it lands lower right of the bubble.
        Assert.Equal(new Cell(5, 6), t.Touched);
        Assert.Equal(new Cell(6, 7), t.Target);
    }

    [Fact]
    public void Along_the_wall_the_odd_rows_outer_bubble_catches_the_shot()
    {
        var board = new ShotBoardModel();
        board.Put(5, 0, type: 1);

        // The shot runs up left of the bubble's centre, so it rests lower left, in (6, 0) rather
        // than (6, 1).
        var t = Shoot(board, new Vector3(-3.28f, -4f, 0f), Up);

        Assert.Equal(new Cell(5, 0), t.Touched);
        Assert.Equal(new Cell(6, 0), t.Target);
    }

    [Fact]
    public void When_the_approach_cell_is_off_the_board_the_nearest_free_neighbour_is_taken()
    {
        var board = new ShotBoardModel();
        var bubble = board.Put(5, 0, type: 1).Position;
        // 57.29578 is the number of degrees in a radian, so the shot climbs at 28 degrees. Coming
        // from the left this flatly, its approach cell would be (5, -1), which does not exist.
        var direction = new Vector3(MathF.Cos(28f / 57.29578f), MathF.Sin(28f / 57.29578f), 0f);

        // Starting 0.45 behind the centre puts the shot within touching distance of the bubble at
        // once, so only the choice of cell is tested.
        var t = Shoot(board, new Vector3(bubble, 0f) - (direction * 0.45f), direction);

        Assert.Equal(new Cell(6, 0), t.Target);
    }

    [Fact]
    public void A_neighbour_holding_G_counts_as_free()
    {
        var board = new ShotBoardModel();
        var bubble = board.Put(5, 0, type: 1).Position;
        // The key has to be given, as type 40 alone would make it "h" ('A' is 65, and 65 + 39 =
        // 104).
        board.Put(6, 0, type: 40, key: "G");
        var direction = new Vector3(MathF.Cos(28f / 57.29578f), MathF.Sin(28f / 57.29578f), 0f);

        var t = Shoot(board, new Vector3(bubble, 0f) - (direction * 0.45f), direction);

        Assert.Equal(new Cell(6, 0), t.Target);
    }

    [Fact]
    public void With_every_neighbour_taken_and_the_approach_refused_the_nearest_free_cell_is_taken()
    {
        var board = new ShotBoardModel();
        board.Put(5, 5, type: 1);
        // These are the six neighbours of (5, 5). As row 5 is odd, those above and below are in
        // columns 5 and 6.
        foreach (var (r, c) in new[] { (5, 4), (5, 6), (4, 5), (6, 5), (4, 6), (6, 6) })
        {
            board.Put(r, c, type: 2);
        }

        // The shot starts just left of and below the bubble and heads right at about 18 degrees,
        // so it approaches from the side of (5, 4), which is taken. The search then has to go
        // beyond the ring.
        var t = Shoot(board, new Vector3(0.12f, 3.21f, 0f), Vector3.Normalize(new Vector3(0.95f, 0.31f, 0f)));

        Assert.Equal(new Cell(5, 5), t.Touched);
        Assert.Equal(new Cell(6, 4), t.Target);
        Assert.False(board.At(6, 4).Exists);
    }

    [Fact]
    public void A_magic_arrow_passes_through_bubbles_until_the_rows_near_the_top_of_the_view()
    {
        var board = new ShotBoardModel();
        // Both bubbles are in column 5 of an odd row, so they share one x and the arrow meets row
        // 15 first. With mrow 20 it must ignore that one and stop at row 7.
        board.Put(15, 5, type: 1);
        board.Put(7, 5, type: 2);

        var t = Shoot(board, new Vector3(0.32f, -5f, 0f), Up, arrow: true, mrow: 20);

        Assert.Equal(new Cell(7, 5), t.Touched);
    }

    [Fact]
    public void A_shot_that_never_rises_still_ends_with_a_top_cell()
    {
        var board = new ShotBoardModel();

        // A level shot gains no height, so the trace has to end by itself and still name a cell of
        // row 0.
        var t = Shoot(board, new Vector3(0f, -4f, 0f), Vector3.UnitX);

        Assert.Equal(0, t.Target.Row);
        Assert.True(board.IsValidPos(t.Target.Row, t.Target.Col));
    }
}
