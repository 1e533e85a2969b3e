namespace Hexpop.Tools.Levels;

/// <summary>The cells of each board outline for a number of rows.</summary>
public static class BoardShapes
{
    const int TopBand = 3;

    public static IEnumerable<(int Row, int Col)> Cells(BoardShape shape, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            var width = HexGrid.Width(row);
            for (var col = 0; col < width; col++)
            {
                if (Keeps(shape, rows, row, col, width))
                {
                    yield return (row, col);
                }
            }
        }
    }

    static bool Keeps(BoardShape shape, int rows, int row, int col, int width)
    {
        var bottom = row == rows - 1 && rows > 1;
        var centre = (width - 1) / 2.0;
        return shape switch
        {
            BoardShape.Fringe => !(bottom && col % 4 >= 2),
            BoardShape.Rounded => !(row >= rows - 2 && row > 0 && (col == 0 || col == width - 1)),
            // Columns 0-2, 4-6 and 8-10 of even rows; odd rows fill between so each column stays joined.
            BoardShape.Curtains => row < TopBand || (row % 2 == 0 ? col % 4 != 3 : col % 4 is not (2 or 3)),
            BoardShape.Funnel => Math.Abs(col - centre) <= width / 2.0 - (row * (width / 2.0 - 1.5) / Math.Max(1, rows - 1)),
            BoardShape.Hourglass => !IsNeckSide(rows, row, col, centre),
            _ => true,
        };
    }

    // The neck is two rows in the middle of the board, five cells wide.
    static bool IsNeckSide(int rows, int row, int col, double centre)
    {
        var neckTop = Math.Max(TopBand, (rows / 2) - 1);
        return row >= neckTop && row < neckTop + 2 && Math.Abs(col - centre) > 2.5;
    }
}
