namespace Hexpop.Tools.Levels;

/// <summary>The board's hexagonal grid: 150 rows of 11 cells, odd rows shifted right and one cell shorter.</summary>
public static class HexGrid
{
    public const int Rows = 150;
    public const int Cols = 11;

    public static int Width(int row) => Cols - (row % 2);

    public static bool IsValid(int row, int col) => row >= 0 && row < Rows && col >= 0 && col < Width(row);

    /// <summary>The valid neighbours in the board's order: left, right, up, down, then the two on the shifted side.</summary>
    public static IEnumerable<(int Row, int Col)> Around(int row, int col)
    {
        var shifted = row % 2 == 1 ? col + 1 : col - 1;
        (int, int)[] all = [(row, col - 1), (row, col + 1), (row - 1, col), (row + 1, col), (row - 1, shifted), (row + 1, shifted)];
        return all.Where(c => IsValid(c.Item1, c.Item2));
    }
}
