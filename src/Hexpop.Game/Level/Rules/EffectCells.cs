using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The cells an area effect reaches from a bubble's cell, whether or not they hold a bubble. Cells are (row, col)
/// carried as the x and y of a vector, as everywhere on the board.
/// </summary>
public static class EffectCells
{
    const int WoodRows = 5;
    const int ThreeComboRowsBelow = 3;
    const int ThreeComboRowsAbove = 3;

    /// <summary>The neighbours of the cell.</summary>
    public static void FirstRing(int row, int col, List<Vector2> into) => BoardGeometry.AppendAround(row, col, into);

    /// <summary>The cells next to the first ring that are neither the centre nor in the ring.</summary>
    public static void SecondRing(int row, int col, List<Vector2> ring1, List<Vector2> into) =>
        BoardGeometry.GetAnimAllList(into, ring1, row, col);

    /// <summary>Every valid cell of a row; rows off the board have none.</summary>
    public static void Row(int row, List<Vector2> into)
    {
        if (row < 0 || row >= BoardGeometry.Rows)
        {
            return;
        }
        var last = BoardGeometry.Cols - (row % 2);
        for (var col = 0; col < last; col++)
        {
            into.Add(new Vector2(row, col));
        }
    }

    /// <summary>
    /// The wood's band: up to five rows above the cell, the k-th row walked paired with k. A row of the cell's parity
    /// gives the cell straight above; a row of the other parity the two cells that touch that column.
    /// </summary>
    public static void Wood(int row, int col, List<(Vector2 Cell, int K)> into)
    {
        var k = 0;
        for (var r = row - 1; r >= row - WoodRows && r >= 0; r--)
        {
            k++;
            if ((row - r) % 2 == 0)
            {
                AddIfValid(r, col, k, into);
            }
            else if (row % 2 == 1)
            {
                AddIfValid(r, col, k, into);
                AddIfValid(r, col + 1, k, into);
            }
            else
            {
                AddIfValid(r, col - 1, k, into);
                AddIfValid(r, col, k, into);
            }
        }
    }

    static void AddIfValid(int r, int c, int k, List<(Vector2 Cell, int K)> into)
    {
        if (BoardGeometry.IsValidPos(r, c))
        {
            into.Add((new Vector2(r, c), k));
        }
    }

    /// <summary>The three-booster blast's rows: the cell's row and three below it, then the three above, on the board only.</summary>
    public static void ThreeComboRows(int row, List<int> into)
    {
        for (var r = row; r <= row + ThreeComboRowsBelow; r++)
        {
            AddRowIfOnBoard(r, into);
        }
        for (var r = row - 1; r >= row - ThreeComboRowsAbove; r--)
        {
            AddRowIfOnBoard(r, into);
        }
    }

    static void AddRowIfOnBoard(int r, List<int> into)
    {
        if (r >= 0 && r < BoardGeometry.Rows)
        {
            into.Add(r);
        }
    }
}
