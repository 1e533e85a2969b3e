using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// Finds the cells near a world point from the board's own cell layout, so a path is tested against the few
/// bubbles around it rather than against every bubble of the board.
/// </summary>
public readonly struct GridLocator
{
    // A bubble may be pushed a little off its cell, and the wall radius is wider: two rows and columns either side cover it.
    const int Reach = 2;

    readonly Vector2 origin;
    readonly float rowPitch;
    readonly float colPitch;
    readonly float oddShift;

    public GridLocator(IShotBoard board)
    {
        origin = board.CellCentre(0, 0);
        rowPitch = origin.Y - board.CellCentre(1, 0).Y;
        colPitch = board.CellCentre(0, 1).X - origin.X;
        oddShift = board.CellCentre(1, 0).X - origin.X;
    }

    public float TopRowY => origin.Y;

    public float RowY(int row) => origin.Y - (row * rowPitch);

    /// <summary>Writes the valid cells within reach of the point and returns how many.</summary>
    public int Near(IShotBoard board, Vector2 point, Span<Cell> into)
    {
        var centreRow = (int)MathF.Round((origin.Y - point.Y) / rowPitch);
        var n = 0;
        for (var row = Math.Max(0, centreRow - Reach); row <= Math.Min(board.Rows - 1, centreRow + Reach); row++)
        {
            var shift = (row & 1) == 1 ? oddShift : 0f;
            var centreCol = (int)MathF.Round((point.X - origin.X - shift) / colPitch);
            for (var col = Math.Max(0, centreCol - Reach); col <= Math.Min(board.Cols - 1, centreCol + Reach); col++)
            {
                if (board.IsValidPos(row, col))
                {
                    into[n++] = new Cell(row, col);
                }
            }
        }
        return n;
    }

    public const int MaxNear = ((2 * Reach) + 1) * ((2 * Reach) + 1);
}
