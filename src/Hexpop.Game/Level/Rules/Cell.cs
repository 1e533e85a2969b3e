namespace Hexpop.Game.Level.Rules;

/// <summary>A board position: row 0 is the top row.</summary>
public readonly record struct Cell(int Row, int Col)
{
    /// <summary>
    /// Writes the valid neighbours of a valid cell in the board's order (left, right, up, down, then the two on the
    /// shifted side) without a list, since the attachment walk asks for every cell's neighbours; returns how many.
    /// </summary>
    public static int Around(int row, int col, Span<Cell> into)
    {
        if (!BoardGeometry.IsValidPos(row, col))
        {
            return 0;
        }
        var shifted = (row & 1) == 1 ? col + 1 : col - 1;
        var n = 0;
        Add(row, col - 1, into, ref n);
        Add(row, col + 1, into, ref n);
        Add(row - 1, col, into, ref n);
        Add(row + 1, col, into, ref n);
        Add(row - 1, shifted, into, ref n);
        Add(row + 1, shifted, into, ref n);
        return n;
    }

    static void Add(int row, int col, Span<Cell> into, ref int n)
    {
        if (BoardGeometry.IsValidPos(row, col))
        {
            into[n++] = new Cell(row, col);
        }
    }
}
