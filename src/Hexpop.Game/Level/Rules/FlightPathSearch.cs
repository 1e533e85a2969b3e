using System.Numerics;

namespace Hexpop.Game.Level.Rules;

/// <summary>
/// The path search of a flying-object level: A* over the cells of the path grid, and the flight plan made from a
/// path found. While a flight is planned or running no shot may be aimed or fired.
/// </summary>
public sealed class FlightPathSearch(FlightGrid grid, Func<int, int, Vector3> waypointOf, LevelRun run)
{
    public readonly FlightGrid Grid = grid;
    readonly List<FlightGrid.PathNode> open = [];
    readonly HashSet<FlightGrid.PathNode> closed = [];
    readonly List<FlightGrid.PathNode> path = [];

    /// <summary>The cells of the last path found, start excluded.</summary>
    public IReadOnlyList<FlightGrid.PathNode> Path => path;

    /// <summary>
    /// Looks for a path from cell (x, y) to cell (xx, yy) through cells that are not walls. With btest it only tells
    /// whether there is one; without, a path found becomes the planned flight.
    /// </summary>
    public bool FindingPath(int x, int y, int xx, int yy, bool btest)
    {
        if (!run.IsFlyingObjectLevel)
        {
            return false;
        }
        Search(Grid.Nodes[x, y], Grid.Nodes[xx, yy]);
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

    void Search(FlightGrid.PathNode start, FlightGrid.PathNode target)
    {
        open.Clear();
        closed.Clear();
        path.Clear();
        start.CostFromStart = 0;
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
            foreach (var neighbour in Neighbours(node))
            {
                if (neighbour.IsWall || closed.Contains(neighbour))
                {
                    continue;
                }
                var g = node.CostFromStart + Distance(node, neighbour);
                var inOpen = open.Contains(neighbour);
                if (g < neighbour.CostFromStart || !inOpen)
                {
                    neighbour.CostFromStart = g;
                    neighbour.CostToGoal = Distance(neighbour, target);
                    neighbour.Parent = node;
                    if (!inOpen)
                    {
                        open.Add(neighbour);
                    }
                }
            }
        }
    }

    // Lowest total cost, ties to the lower estimate, then to the earliest in the list.
    FlightGrid.PathNode Cheapest()
    {
        var best = open[0];
        for (var i = 1; i < open.Count; i++)
        {
            var n = open[i];
            if (n.TotalCost < best.TotalCost || (n.TotalCost == best.TotalCost && n.CostToGoal < best.CostToGoal))
            {
                best = n;
            }
        }
        return best;
    }

    void TracePath(FlightGrid.PathNode start, FlightGrid.PathNode target)
    {
        for (var n = target; n != start && n is not null; n = n.Parent)
        {
            path.Add(n);
        }
        path.Reverse();
    }

    void Plan()
    {
        var flight = run.Flight;
        flight.Waypoints = [.. path.Select(n => waypointOf(n.X, n.Y))];
        (flight.TargetRow, flight.TargetCol) = (path[^1].X, path[^1].Y);
        flight.CellCount = path.Count;
        flight.PlannedOrRunning = true;
    }

    /// <summary>The neighbours of a node on the grid, in the search's fixed order.</summary>
    public List<FlightGrid.PathNode> Neighbours(FlightGrid.PathNode node)
    {
        var (r, c) = (node.X, node.Y);
        (int, int)[] cells = (r & 1) == 0
            ? [(r - 1, c - 1), (r - 1, c), (r, c - 1), (r, c + 1), (r + 1, c - 1), (r + 1, c)]
            : [(r - 1, c), (r - 1, c + 1), (r, c - 1), (r, c + 1), (r + 1, c), (r + 1, c + 1)];
        var list = new List<FlightGrid.PathNode>(6);
        foreach (var (row, col) in cells)
        {
            if (row is >= 0 and < FlightGrid.Width && col is >= 0 and < FlightGrid.Height)
            {
                list.Add(Grid.Nodes[row, col]);
            }
        }
        return list;
    }

    /// <summary>14 per diagonal step and 10 per straight one, as on a square grid.</summary>
    public static int Distance(FlightGrid.PathNode a, FlightGrid.PathNode b)
    {
        var d1 = Math.Abs(a.X - b.X);
        var d2 = Math.Abs(a.Y - b.Y);
        var low = Math.Min(d1, d2);
        return (14 * low) + (10 * (Math.Max(d1, d2) - low));
    }
}
