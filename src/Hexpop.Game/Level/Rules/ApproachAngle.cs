using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>Which cell next to a touched bubble a shot lands in, judged by the direction it came from.</summary>
public static class ApproachAngle
{
    const float DegreesPerRadian = 57.29578f;

    /// <summary>The candidate cell beside the touched bubble at (row, col); it may lie outside the board.</summary>
    public static Cell Candidate(IShotBoard board, int row, int col, Vector2 bubble, Vector2 previous)
    {
        var a = MathF.Atan2(bubble.Y - previous.Y, bubble.X - previous.X) * DegreesPerRadian;
        var shift = (row & 1) == 1 ? 1 : 0;
        if (a > -90f && a < 30f)
        {
            return new Cell(row, col - 1);
        }
        if (a >= 30f && a <= 90f)
        {
            return LowerLeft(row, col, shift);
        }
        if (a > 90f && a < 150f)
        {
            var lowerRight = new Cell(row + 1, col + shift);
            return board.IsValidPos(lowerRight.Row, lowerRight.Col) ? lowerRight : LowerLeft(row, col, shift);
        }
        return new Cell(row, col + 1);
    }

    static Cell LowerLeft(int row, int col, int shift)
    {
        var c = col + shift - 1;
        return new Cell(row + 1, c == -1 ? 0 : c);
    }

    /// <summary>A candidate is taken only when it is a board cell that is empty or holds a pass-through bubble.</summary>
    public static bool Accepts(IShotBoard board, Cell cell)
    {
        if (!board.IsValidPos(cell.Row, cell.Col))
        {
            return false;
        }
        var b = board.At(cell.Row, cell.Col);
        return !b.Exists || b.PassThrough;
    }
}
