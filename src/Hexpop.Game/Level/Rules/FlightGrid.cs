namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The path grid of a flying-object level: one node per cell, a wall where a bubble sits and at the missing last
/// cell of every odd row. It is made anew each time the level looks for a flight.
/// </summary>
public sealed class FlightGrid
{
    public const int Width = BoardGeometry.Rows;
    public const int Height = BoardGeometry.Cols;

    public sealed class PathNode(bool isWall, int x, int y)
    {
        public readonly bool IsWall = isWall;
        public readonly int X = x;
        public readonly int Y = y;
        public int CostFromStart;
        public int CostToGoal;
        public PathNode? Parent;

        public int TotalCost => CostFromStart + CostToGoal;
    }

    public readonly PathNode[,] Nodes = new PathNode[Width, Height];
    bool made;

    /// <summary>
    /// Makes every node anew from the board. True when every cell has the wall state it had in the previous grid,
    /// and also when there was none.
    /// </summary>
    public bool Refresh(Func<int, int, bool> occupied)
    {
        var unchanged = true;
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var wall = occupied(x, y) || ((x & 1) == 1 && y == Height - 1);
                if (made && Nodes[x, y].IsWall != wall)
                {
                    unchanged = false;
                }
                Nodes[x, y] = new PathNode(wall, x, y);
            }
        }
        made = true;
        return unchanged;
    }
}
