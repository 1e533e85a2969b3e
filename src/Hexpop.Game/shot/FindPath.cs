using System.Numerics;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// The path search of a flying-object level: A* over the cells of the path grid, and the flight plan made from a
/// path found. While a flight is planned or running no shot may be aimed or fired.
/// </summary>
public sealed class FindPath(Grid grid, Func<int, int, Vector3> waypointOf)
{
    public static FindPath? action;

    /// <summary>A flight is planned or running.</summary>
    public static bool bpath;
    /// <summary>A flight is running.</summary>
    public static bool bpath2;

    public readonly Grid grid = grid;
    readonly List<Grid.NodeItem> open = [];
    readonly HashSet<Grid.NodeItem> closed = [];
    readonly List<Grid.NodeItem> path = [];

    /// <summary>The cells of the last path found, start excluded.</summary>
    public IReadOnlyList<Grid.NodeItem> Path => path;

    /// <summary>
    /// Looks for a path from cell (x, y) to cell (xx, yy) through cells that are not walls. With btest it only tells
    /// whether there is one; without, a path found becomes the planned flight.
    /// </summary>
    public bool FindingPath(int x, int y, int xx, int yy, bool btest)
    {
        if (!LevelManager.Instance.bflylevel)
        {
            return false;
        }
        Search(grid.grid[x, y], grid.grid[xx, yy]);
        if (path.Count == 0)
        {
            return false;
        }
        if (!btest)
        {
            Plan();
        }
        return true;
    }

    void Search(Grid.NodeItem start, Grid.NodeItem target)
    {
        open.Clear();
        closed.Clear();
        path.Clear();
        start.gCost = 0;
        open.Add(start);
        while (open.Count > 0)
        {
            var node = Cheapest();
            open.Remove(node);
            closed.Add(node);
            if (node == target)
            {
                TracePath(start, target);
                return;
            }
            foreach (var neighbour in getNeibourhood(node))
            {
                if (neighbour.isWall || closed.Contains(neighbour))
                {
                    continue;
                }
                var g = node.gCost + getDistanceNodes(node, neighbour);
                var inOpen = open.Contains(neighbour);
                if (g < neighbour.gCost || !inOpen)
                {
                    neighbour.gCost = g;
                    neighbour.hCost = getDistanceNodes(neighbour, target);
                    neighbour.parent = node;
                    if (!inOpen)
                    {
                        open.Add(neighbour);
                    }
                }
            }
        }
    }

    // Lowest total cost, ties to the lower estimate, then to the earliest in the list.
    Grid.NodeItem Cheapest()
    {
        var best = open[0];
        for (var i = 1; i < open.Count; i++)
        {
            var n = open[i];
            if (n.fCost < best.fCost || (n.fCost == best.fCost && n.hCost < best.hCost))
            {
                best = n;
            }
        }
        return best;
    }

    void TracePath(Grid.NodeItem start, Grid.NodeItem target)
    {
        for (var n = target; n != start && n is not null; n = n.parent)
        {
            path.Add(n);
        }
        path.Reverse();
    }

    void Plan()
    {
        Grid.Twaypoints = [.. path.Select(n => waypointOf(n.x, n.y))];
        (Grid.Tx, Grid.Ty) = (path[^1].x, path[^1].y);
        Grid.TCount = path.Count;
        bpath = true;
    }

    /// <summary>The neighbours of a node on the grid, in the search's fixed order.</summary>
    public List<Grid.NodeItem> getNeibourhood(Grid.NodeItem node)
    {
        var (r, c) = (node.x, node.y);
        (int, int)[] cells = (r & 1) == 0
            ? [(r - 1, c - 1), (r - 1, c), (r, c - 1), (r, c + 1), (r + 1, c - 1), (r + 1, c)]
            : [(r - 1, c), (r - 1, c + 1), (r, c - 1), (r, c + 1), (r + 1, c), (r + 1, c + 1)];
        var list = new List<Grid.NodeItem>(6);
        foreach (var (row, col) in cells)
        {
            if (row is >= 0 and < Grid.w && col is >= 0 and < Grid.h)
            {
                list.Add(grid.grid[row, col]);
            }
        }
        return list;
    }

    /// <summary>14 per diagonal step and 10 per straight one, as on a square grid.</summary>
    public static int getDistanceNodes(Grid.NodeItem a, Grid.NodeItem b)
    {
        var d1 = Math.Abs(a.x - b.x);
        var d2 = Math.Abs(a.y - b.y);
        var low = Math.Min(d1, d2);
        return (14 * low) + (10 * (Math.Max(d1, d2) - low));
    }
}
