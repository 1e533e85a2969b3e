/*
 * Turns a finished path trace into a ShotTarget: the cell to rest in, the bubble touched and the
 * point where the flight ends. Rest branches on how the path ended; a path that met no bubble is
 * settled along row 0, one that met a bubble around that bubble. Both branches fall back on
 * NearestTakeable, which scans the whole board. Nothing is stored between calls and the board is
 * only read.
 */
using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>Decides the cell a traced shot will rest in.</summary>
public static class ShotLanding
{
    public static ShotTarget Rest(IShotBoard board, PathTracer path)
    {
        var touched = path.Touched;
        if (path.End != PathEnd.Bubble)
        {
            return TopRow(board, path.Contact);
        }
        if (path.IsArrow)
        {
            // An arrow needs no free cell: its target is the occupied cell it hit.
            return new ShotTarget(touched, touched, board.CellCentre(touched.Row, touched.Col));
        }
        var target = RestingCell(board, path);
        // The end point is the centre of the touched bubble, not of the resting cell, so the two
        // differ here.
        return new ShotTarget(target, touched, board.CellCentre(touched.Row, touched.Col));
    }

    // The approach cell the guide shows, else the nearest free neighbour, else the nearest free cell anywhere.
    static Cell RestingCell(IShotBoard board, PathTracer path)
    {
        if (path.TryApproachCell(board, out var approach))
        {
            return approach;
        }
        var target = NearestFreeNeighbour(board, path.Touched, path.Contact);
        // Row -1 is the sign that no neighbour was free; a real cell has row 0 or higher.
        return target.Row >= 0 ? target : NearestTakeable(board, path.Contact);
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
            // A pass-through bubble blocks its cell here, though NearestTakeable accepts one.
            if (b.Exists && b.Key != SpecialKeys.Soft)
            {
                continue;
            }
            var d = Vector2.DistanceSquared(q, board.CellCentre(cell.Row, cell.Col));
            // Squared distances order the same as true ones, and the strict comparison keeps the
            // earlier cell on a tie.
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
        // With row 0 full, the shot may rest in a lower row.
        if (found.Row < 0)
        {
            found = NearestTakeable(board, q);
        }
        return new ShotTarget(found, ShotTarget.None, board.CellCentre(found.Row, found.Col));
    }

    /// <summary>The nearest cell of the whole board a shot may take: empty, "G" or pass-through.</summary>
    public static Cell NearestTakeable(IShotBoard board, Vector2 q)
    {
        // Cell (0, 0) is also the answer when nothing can be taken, so callers get no sign of
        // failure, but the row is never negative.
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
