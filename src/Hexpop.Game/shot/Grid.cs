using System.Numerics;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The path grid of a flying-object level: one node per cell, a wall where a bubble sits and at the missing last
/// cell of every odd row. It is made anew each time the level looks for a flight; the flight's plan is kept here too.
/// </summary>
public sealed class Grid
{
    public const int w = BoardGeometry.rows;
    public const int h = BoardGeometry.cols;

    public sealed class NodeItem(bool isWall, int x, int y)
    {
        public readonly bool isWall = isWall;
        public readonly Vector3 pos = new(x, y, -0.25f);
        public readonly int x = x;
        public readonly int y = y;
        public int gCost;
        public int hCost;
        public NodeItem? parent;

        public int fCost => gCost + hCost;
    }

    public static Grid? action;

    /// <summary>Target cell of the planned flight, (-1, -1) before the first.</summary>
    public static int Tx = -1, Ty = -1;
    public static int TCount;
    public static Vector3[] Twaypoints = [];
    public static int iPosIndex;

    public readonly NodeItem[,] grid = new NodeItem[w, h];
    bool made;

    /// <summary>The flight plan as at the start of a level.</summary>
    public static void ResetPlan()
    {
        (Tx, Ty) = (-1, -1);
        TCount = 0;
        Twaypoints = [];
        iPosIndex = 0;
    }

    /// <summary>
    /// Makes every node anew from the board. True when every cell has the wall state it had in the previous grid,
    /// and also when there was none.
    /// </summary>
    public bool Refresh(Func<int, int, bool> occupied)
    {
        var unchanged = true;
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var wall = occupied(x, y) || ((x & 1) == 1 && y == h - 1);
                if (made && grid[x, y].isWall != wall)
                {
                    unchanged = false;
                }
                grid[x, y] = new NodeItem(wall, x, y);
            }
        }
        made = true;
        return unchanged;
    }
}
