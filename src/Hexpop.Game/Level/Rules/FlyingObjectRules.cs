namespace Hexpop.Game.Level.Rules;

/// <summary>Where the flying piece flies next: the highest free cell that a chain of reachable free cells leads to.</summary>
public static class FlyingObjectRules
{
    static readonly int[] ColumnOrder = [5, 4, 6, 3, 7, 2, 8, 1, 9, 10, 0];

    /// <summary>
    /// Scans from the row below the piece upwards, each row in the fixed column order, taking the first free cell
    /// reachable from the last one taken; none when the piece would stay where it is.
    /// </summary>
    public static Cell? FindOverPos(FlightPathSearch path, Cell piece, Func<int, int, bool> isEmpty)
    {
        var s = piece;
        // A piece in the last row scans its own row first: there is no row below it.
        var row = Math.Min(piece.Row + 1, FlightGrid.Width - 1);
        while (true)
        {
            var taken = false;
            foreach (var col in ColumnOrder)
            {
                if (col == 10 && (row & 1) == 1)
                {
                    continue;
                }
                if (isEmpty(row, col) && new Cell(row, col) != s && path.FindingPath(s.Row, s.Col, row, col, true))
                {
                    s = new Cell(row, col);
                    taken = true;
                    break;
                }
            }
            if (!taken || row == 0)
            {
                break;
            }
            row--;
        }
        return s == piece ? null : s;
    }
}
