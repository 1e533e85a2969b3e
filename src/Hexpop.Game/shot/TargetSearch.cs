/*
 * Walks a shot forward in small steps until it touches a stopping bubble or rises past the top
 * row, then picks a cell from there. `Find` keeps two points: a straight-line one that it
 * advances, and its image under `MoveToPos`, which serves for the tests. A touch leads to
 * `RestingCell`, which tries the approach angle, then the touched bubble's neighbours, then the
 * whole board; a miss leads to `TopRow`, with the same last resort. An arrow instead ends on a
 * bubble it touches.
 */
using System.Numerics;
using Hexpop.Game.board;
namespace Hexpop.Game.shot;

/// <summary>Traces a shot through the board at firing and decides the cell it will rest in.</summary>
public static class TargetSearch
{
    /// <summary>
    /// The distance per step for a direction of length 1; a longer vector stretches the step and
    /// could jump over a contact.
    /// </summary>
    const float Step = 0.1f;
    // A path from the bottom of the tallest board to the top at the flattest aim is under 3,000 steps.
    const int MaxSteps = 20000;
    const float ArrowWallX = 3.4f;
    const int ArrowRowsAboveLowest = 11;

    /// <param name="arrow">A magic arrow passes through bubbles until it reaches the rows near the top of the view.</param>
    /// <param name="mrow">The lowest occupied row at firing.</param>
    public static ShotTarget Find(IShotBoard board, Vector3 start, Vector3 direction, bool arrow, int mrow)
    {
        var grid = new GridLocator(board);
        Span<Cell> near = stackalloc Cell[GridLocator.MaxNear];
        // Row 0 is the top, so subtracting moves up: with `mrow` 15 the line is at row 4, while
        // with 5 the clamp gives row 0.
        var arrowLine = grid.RowY(Math.Max(mrow - ArrowRowsAboveLowest, 0));
        var p = start;
        var current = board.MoveToPos(start);
        var q = current;
        for (var step = 0; step < MaxSteps; step++)
        {
            var previous = current;
            p += direction * Step;
            // Folds a copy and leaves `p` on its straight line, so `direction` never has to be
            // reflected at a wall.
            q = board.MoveToPos(p);
            current = q;
            var q2 = new Vector2(q.X, q.Y);
            var touched = FindTouched(board, grid, q2, near, arrow);
            if (touched.Row >= 0)
            {
                if (arrow)
                {
                    // Below the line and away from the walls a touched bubble is ignored and the
                    // arrow flies on. Otherwise it ends in the touched cell itself, not in a free
                    // cell beside it.
                    if (q.Y >= arrowLine || MathF.Abs(q.X) >= ArrowWallX)
                    {
                        return new ShotTarget(touched, touched, board.CellCentre(touched.Row, touched.Col));
                    }
                }
                else
                {
                    var b = board.At(touched.Row, touched.Col);
                    var target = RestingCell(board, touched, b.Position, q2, new Vector2(previous.X, previous.Y));
                    return new ShotTarget(target, touched, board.CellCentre(touched.Row, touched.Col));
                }
            }
            // Tested after contact, so a bubble touched on this same step wins over the top row.
            if (q.Y > grid.TopRowY)
            {
                return TopRow(board, q2);
            }
        }
        return TopRow(board, new Vector2(q.X, q.Y));
    }

    // The nearest bubble the point touches that stops a shot, or (-1, -1).
    static Cell FindTouched(IShotBoard board, GridLocator grid, Vector2 q, Span<Cell> near, bool arrow)
    {
        var found = ShotTarget.None;
        var best = float.MaxValue;
        var n = grid.Near(board, q, near);
        for (var k = 0; k < n; k++)
        {
            var cell = near[k];
            var b = board.At(cell.Row, cell.Col);
            if (!b.Exists || (b.PassThrough && !arrow) || !ContactTest.Touches(q, b.Position, cell.Row, cell.Col))
            {
                continue;
            }
            var d = Vector2.DistanceSquared(q, b.Position);
            if (d < best)
            {
                best = d;
                found = cell;
            }
        }
        return found;
    }

    /// <summary>
    /// The approach candidate, taken from the point one step before contact, wins if accepted. The
    /// nearest free neighbour is the fallback, and the board-wide search covers a bubble with no
    /// free cell around it.
    /// </summary>
    static Cell RestingCell(IShotBoard board, Cell touched, Vector2 bubble, Vector2 q, Vector2 previous)
    {
        var target = NearestFreeNeighbour(board, touched, q);
        var approach = ApproachAngle.Candidate(board, touched.Row, touched.Col, bubble, previous);
        if (ApproachAngle.Accepts(board, approach))
        {
            return approach;
        }
        return target.Row >= 0 ? target : NearestTakeable(board, q);
    }

    // Measured from the folded point: after a bounce the straight-line point lies behind the wall.
    static Cell NearestFreeNeighbour(IShotBoard board, Cell touched, Vector2 q)
    {
        Span<Cell> around = stackalloc Cell[6];
        var n = board.GetAround(touched.Row, touched.Col, around);
        var found = ShotTarget.None;
        var best = float.MaxValue;
        for (var k = 0; k < n; k++)
        {
            var cell = around[k];
            var b = board.At(cell.Row, cell.Col);
            // A `Soft` bubble counts as free here, but a pass-through one with another key does
            // not, unlike in `NearestTakeable`.
            if (b.Exists && b.Key != SpecialKeys.Soft)
            {
                continue;
            }
            var d = Vector2.DistanceSquared(q, board.CellCentre(cell.Row, cell.Col));
            if (d < best)
            {
                best = d;
                found = cell;
            }
        }
        return found;
    }

    static ShotTarget TopRow(IShotBoard board, Vector2 q)
    {
        var found = ShotTarget.None;
        var best = float.MaxValue;
        for (var col = 0; col < board.Cols; col++)
        {
            var b = board.At(0, col);
            // Here a pass-through bubble's cell may be taken, and `Soft` gets no exemption of its
            // own.
            if (b.Exists && !b.PassThrough)
            {
                continue;
            }
            var d = Vector2.DistanceSquared(q, board.CellCentre(0, col));
            if (d < best)
            {
                best = d;
                found = new Cell(0, col);
            }
        }
        // With the top row full, `found` is still (-1, -1), which is no cell to look up a centre
        // for, so the whole board is searched first.
        if (found.Row < 0)
        {
            found = NearestTakeable(board, q);
        }
        return new ShotTarget(found, ShotTarget.None, board.CellCentre(found.Row, found.Col));
    }

    /// <summary>The nearest cell of the whole board a shot may take: empty, "G" or pass-through.</summary>
    public static Cell NearestTakeable(IShotBoard board, Vector2 q)
    {
        // Starts at (0, 0) rather than `None`, so callers get a cell on the board even if nothing
        // can be taken.
        var found = new Cell(0, 0);
        var best = float.MaxValue;
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                if (!board.IsValidPos(row, col))
                {
                    continue;
                }
                var b = board.At(row, col);
                if (b.Exists && b.Key != SpecialKeys.Soft && !b.PassThrough)
                {
                    continue;
                }
                var d = Vector2.DistanceSquared(q, board.CellCentre(row, col));
                if (d < best)
                {
                    best = d;
                    found = new Cell(row, col);
                }
            }
        }
        return found;
    }
}
