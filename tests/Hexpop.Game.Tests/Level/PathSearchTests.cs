/*
 * Runs the path search and the landing rule on small grids where a set of walls decides which
 * cells are taken. Search builds a grid and a FlightPathSearch over it, and FullBut gives the
 * reverse, a block of walls with a few holes. The search shares the LevelRun field, which both
 * permits it through IsFlyingObjectLevel and receives the planned flight. In path nodes X is the
 * row and Y the column.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level;

/// <summary>The flying piece's path search and target choice on hand-made grids of walls.</summary>
public class PathSearchTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a planned flight or a changed
    /// flag does not carry over.
    /// </summary>
    readonly LevelRun run = new(new PlayHistory(), new LevelFiles()) { IsFlyingObjectLevel = true };

    (FlightPathSearch Path, HashSet<(int, int)> Walls) Search(params (int Row, int Col)[] walls)
    {
        var wallSet = walls.Select(w => (w.Row, w.Col)).ToHashSet();
        var grid = new FlightGrid();
        grid.Refresh((r, c) => wallSet.Contains((r, c)));
        // The position function maps row and column straight to x and y, so a waypoint can be read
        // as a cell: (0, 5, 0) is row 0, column 5.
        return (new FlightPathSearch(grid, (r, c) => new System.Numerics.Vector3(r, c, 0), run), wallSet);
    }

    // Every cell of rows 0 to 9 taken, but for the given free ones.
    static (int, int)[] FullBut(params (int Row, int Col)[] free)
    {
        var open = free.ToHashSet();
        // Covers 10 rows of 11 columns, 110 cells less the free ones. Rows from 10 on are not
        // walls, which the landing tests depend on.
        return [.. Enumerable.Range(0, 10).SelectMany(r => Enumerable.Range(0, 11).Select(c => (r, c))).Where(c => !open.Contains(c))];
    }

    [Fact]
    public void A_path_runs_from_the_cell_after_the_start_to_the_target_through_neighbours()
    {
        var (path, _) = Search();

        Assert.True(path.FindingPath(6, 5, 0, 5, true));

        var cells = path.Path.Select(n => (x: n.X, y: n.Y)).ToList();
        Assert.Equal((0, 5), cells[^1]);
        Assert.DoesNotContain((6, 5), cells);
        // Rows 5 down to 0 make six cells, the fewest possible, as one step climbs at most one
        // row.
        Assert.Equal(6, cells.Count);
        // The start is not in the path, so it serves as the predecessor of the first cell.
        var previous = (6, 5);
        foreach (var cell in cells)
        {
            Assert.Contains(new System.Numerics.Vector2(cell.Item1, cell.Item2), BoardGeometry.GetAround(previous.Item1, previous.Item2));
            previous = cell;
        }
    }

    [Fact]
    public void A_planned_flight_keeps_one_waypoint_per_cell_and_its_last_cell()
    {
        var (path, _) = Search();

        // With false as the last argument the search also leaves its plan in run.Flight, which the
        // assertions below read.
        Assert.True(path.FindingPath(6, 5, 0, 5, false));

        Assert.True(run.Flight.PlannedOrRunning);
        Assert.Equal((0, 5), (run.Flight.TargetRow, run.Flight.TargetCol));
        Assert.Equal(path.Path.Count, run.Flight.CellCount);
        Assert.Equal(new System.Numerics.Vector3(0, 5, 0), run.Flight.Waypoints[^1]);
    }

    [Fact]
    public void A_fully_enclosed_piece_finds_no_path()
    {
        // These are the six neighbours of (4, 5). In an even row the cells above and below lie at
        // columns c - 1 and c, here 4 and 5.
        var (path, _) = Search((5, 4), (5, 5), (4, 4), (4, 6), (3, 4), (3, 5));

        Assert.False(path.FindingPath(4, 5, 0, 5, true));
    }

    [Fact]
    public void The_missing_last_cell_of_an_odd_row_is_never_part_of_a_path()
    {
        // The way from (2, 10) to (0, 10) along the right wall would pass (1, 10), which does not exist.
        var (path, _) = Search((1, 9), (0, 9), (2, 9));

        // The way down through (3, 9) is open but does not help, because (0, 10) touches only (0,
        // 9), (1, 9) and the absent (1, 10).
        Assert.False(path.FindingPath(2, 10, 0, 10, true));
    }

    [Fact]
    public void Off_a_flying_level_no_path_is_found()
    {
        var (path, _) = Search();
        run.IsFlyingObjectLevel = false;

        Assert.False(path.FindingPath(6, 5, 0, 5, true));
    }

    [Fact]
    public void The_distance_counts_14_a_diagonal_and_10_a_straight_step()
    {
        var grid = new FlightGrid();
        grid.Refresh((_, _) => false);

        // From (0, 0) to (5, 3) the differences are 5 and 3: three diagonals cover both, and two
        // straight steps remain, 42 + 20 = 62.
        Assert.Equal((14 * 3) + (10 * 2), FlightPathSearch.Distance(grid.Nodes[0, 0], grid.Nodes[5, 3]));
    }

    [Fact]
    public void The_grid_reports_whether_any_cell_changed_between_wall_and_free()
    {
        var grid = new FlightGrid();
        var walls = new HashSet<(int, int)> { (3, 3) };

        // True stands for no change. The first refresh returns true as well, the second sees the
        // same walls, and the added (4, 4) turns the result false.
        Assert.True(grid.Refresh((r, c) => walls.Contains((r, c))));
        Assert.True(grid.Refresh((r, c) => walls.Contains((r, c))));
        walls.Add((4, 4));
        Assert.False(grid.Refresh((r, c) => walls.Contains((r, c))));
    }

    [Fact]
    public void A_piece_with_no_free_cell_reachable_below_it_stays_even_when_free_cells_above_are_reachable()
    {
        // Free: the piece's cell, a pocket above it, and rows 10 on are free but walled off from the piece.
        var (path, walls) = Search(FullBut((5, 5), (4, 5), (4, 4), (3, 4)));

        // Null means the piece stays where it is. Row 6 is solid, so the free rows from 10 on
        // cannot be reached.
        Assert.Null(FlyingObjectRules.FindOverPos(path, new Cell(5, 5), (r, c) => BoardGeometry.IsValidPos(r, c) && !walls.Contains((r, c))));
    }

    [Fact]
    public void A_piece_climbs_row_by_row_to_row_0_when_a_channel_opens_below_and_above_it()
    {
        (int, int)[] channel = [(9, 5), (8, 5), (7, 4), (6, 5), (5, 4), (4, 5), (3, 4), (2, 5), (1, 4), (0, 5)];
        // The channel switches between columns 5 and 4 because odd rows sit half a cell aside: (8,
        // 5) touches (7, 4), which touches (6, 5).
        var (path, walls) = Search(FullBut(channel));

        var target = FlyingObjectRules.FindOverPos(path, new Cell(8, 5), (r, c) => BoardGeometry.IsValidPos(r, c) && !walls.Contains((r, c)));

        Assert.Equal(new Cell(0, 5), target);
    }

    [Fact]
    public void Of_two_free_cells_in_a_row_the_middle_column_comes_first()
    {
        var (path, walls) = Search(FullBut((9, 4), (9, 5), (8, 4), (8, 5)));

        var target = FlyingObjectRules.FindOverPos(path, new Cell(9, 4), (r, c) => BoardGeometry.IsValidPos(r, c) && !walls.Contains((r, c)));

        // Both (8, 4) and (8, 5) touch (9, 4), and of columns 0 to 10 the middle one is 5.
        Assert.Equal(new Cell(8, 5), target);
    }
}
