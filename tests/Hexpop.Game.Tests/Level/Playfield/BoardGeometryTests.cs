/*
 * Pins the grid arithmetic of BoardGeometry: where a cell's centre lies, which cells exist, the
 * order of a cell's neighbours, and how a path beyond the side walls folds back. No scene is
 * needed, since the methods are called statically with plain numbers. Cells travel as Vector2 with
 * the row in X and the column in Y, while positions use X and Y as coordinates, so the two must
 * not be mixed. Neighbour order matters as much as the set, because the second ring is found by
 * walking the first ring in its order.
 */
using System.Numerics;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BoardGeometryTests
{
    /// <summary>
    /// Columns are 0.64 apart and odd rows start 0.32 further right, so (1, 0) lies at -3.2 + 0.32
    /// = -2.88. Row 149 is the last one, where a small error in the row pitch has added up 149
    /// times.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -3.2f, 6.08f)]
    [InlineData(1, 0, -2.88f, 5.5259137f)]
    [InlineData(0, 10, 3.2f, 6.08f)]
    [InlineData(1, 9, 2.88f, 5.5259137f)]
    [InlineData(10, 0, -3.2f, 0.5391369f)]
    [InlineData(11, 0, -2.88f, -0.014949441f)]
    [InlineData(149, 0, -2.88f, -76.47886f)]
    public void Cell_centres_follow_the_single_precision_layout(int row, int col, float x, float y)
    {
        var p = BoardGeometry.GetPosByRowAndCol(row, col);

        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 4);
    }

    /// <summary>
    /// The exact pitch would be 0.64 * sqrt(3) / 2 = 0.5542563. The 0.00017 between them adds up to
    /// about 0.025 by row 149, so putting in the exact value would move the lower rows.
    /// </summary>
    [Fact]
    public void Rows_are_the_odd_factor_apart_not_the_exact_hexagon_pitch()
    {
        var pitch = BoardGeometry.GetPosByRowAndCol(0, 0).Y - BoardGeometry.GetPosByRowAndCol(1, 0).Y;

        Assert.Equal(0.5540863f, pitch, 6);
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(1, 10, false)]
    [InlineData(1, 9, true)]
    [InlineData(149, 10, false)]
    [InlineData(148, 10, true)]
    [InlineData(150, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 11, false)]
    public void Valid_cells_end_one_column_early_on_odd_rows(int row, int col, bool valid) =>
        Assert.Equal(valid, BoardGeometry.IsValidPos(row, col));

    /// <summary>
    /// Expected neighbours as flat row, column pairs. The shifted side is column - 1 on even rows
    /// and column + 1 on odd ones: (2, 5) ends with (1, 4), (3, 4), but (3, 5) with (2, 6), (4, 6).
    /// Neighbours off the grid leave no gap, and (1, 10), itself no cell, has none.
    /// </summary>
    public static TheoryData<int, int, int[]> Neighbours => new()
    {
        { 0, 0, [0, 1, 1, 0] },
        { 1, 9, [1, 8, 0, 9, 2, 9, 0, 10, 2, 10] },
        { 1, 10, [] },
        { 2, 5, [2, 4, 2, 6, 1, 5, 3, 5, 1, 4, 3, 4] },
        { 3, 5, [3, 4, 3, 6, 2, 5, 4, 5, 2, 6, 4, 6] },
        { 149, 0, [149, 1, 148, 0, 148, 1] },
        { 0, 10, [0, 9, 1, 9] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Neighbours_come_left_right_up_down_then_the_shifted_side(int row, int col, int[] expected)
    {
        var around = BoardGeometry.GetAround(row, col);

        Assert.Equal(Cells(expected), around);
    }

    [Fact]
    public void The_second_ring_of_an_inner_cell_holds_twelve_cells_and_neither_the_centre_nor_the_first_ring()
    {
        var ring1 = BoardGeometry.GetAround(6, 5);
        var ring2 = new List<Vector2>();

        BoardGeometry.GetAnimAllList(ring2, ring1, 6, 5);

        Assert.Equal(12, ring2.Count);
        // Several second-ring cells touch two cells of the first ring, yet each may be listed only
        // once.
        Assert.Equal(12, ring2.Distinct().Count());
        Assert.DoesNotContain(new Vector2(6, 5), ring2);
        Assert.Empty(ring2.Intersect(ring1));
        // Found from the first ring cell (6, 4) first: its left neighbour comes first.
        Assert.Equal(new Vector2(6, 3), ring2[0]);
    }

    [Fact]
    public void The_occupied_second_ring_steps_only_from_and_to_occupied_cells()
    {
        var occupied = new HashSet<(int, int)> { (6, 4), (6, 3), (5, 3), (4, 5) };
        var ring1 = BoardGeometry.GetAround(6, 5);
        var ring2 = new List<Vector2>();

        BoardGeometry.GetAnimAllList(ring2, ring1, 6, 5, (r, c) => occupied.Contains((r, c)));

        // (4, 5) is two rows up but its ring-1 link (5, 5) / (5, 4) is empty, so it is not reached.
        Assert.Equal([new Vector2(6, 3), new Vector2(5, 3)], ring2);
    }

    /// <summary>
    /// The walls stand at w = 3.28 and the folding repeats every 4w = 13.12. So 4.0 reflects once
    /// to 6.56 - 4.0 = 2.56, 10.0 becomes 10 - 13.12 = -3.12, and -25.0 becomes -25 + 26.24 = 1.24.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.28f, 3.28f)]
    [InlineData(-3.28f, -3.28f)]
    [InlineData(4.0f, 2.56f)]
    [InlineData(-3.5f, -3.06f)]
    [InlineData(10.0f, -3.12f)]
    [InlineData(-10.0f, 3.12f)]
    [InlineData(15.0f, 1.88f)]
    [InlineData(-25.0f, 1.24f)]
    public void Points_beyond_a_wall_fold_back_as_reflections(float x, float folded)
    {
        var p = BoardGeometry.MoveToPos(new Vector3(x, 1.5f, -2f));

        Assert.Equal(folded, p.X, 4);
        Assert.Equal(1.5f, p.Y);
        Assert.Equal(-2f, p.Z);
    }

    /// <summary>
    /// Odd multiples of w are the points where the fold turns round: 3w = 9.84 less one period is
    /// -3.28, the left wall. Only the distance from the centre is compared, so either wall passes.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(-3)]
    [InlineData(-9)]
    public void A_point_exactly_on_a_band_edge_folds_onto_a_wall_instead_of_the_origin(int multiple)
    {
        var w = 3.6f - BoardGeometry.DefaultOffsetStep;

        var p = BoardGeometry.MoveToPos(new Vector3(w * multiple, 4f, 0f));

        Assert.Equal(w, MathF.Abs(p.X), 4);
        Assert.Equal(4f, p.Y);
    }

    [Theory]
    [InlineData(29.6f)]
    [InlineData(-45.3f)]
    [InlineData(1000.7f)]
    [InlineData(-123456.7f)]
    public void Any_x_far_beyond_the_walls_still_lands_between_them(float x)
    {
        var w = 3.6f - BoardGeometry.DefaultOffsetStep;

        var p = BoardGeometry.MoveToPos(new Vector3(x, 5f, 0f));

        Assert.InRange(p.X, -w, w);
        Assert.Equal(5f, p.Y);
    }

    [Fact]
    public void Folding_keeps_a_straight_path_continuous_across_every_wall()
    {
        var previous = BoardGeometry.MoveToPos(new Vector3(0f, 0f, 0f)).X;
        // A step of 0.1 moves the folded x by no more than 0.1, whichever way it runs; the extra
        // 0.01 leaves room for float rounding.
        for (var x = 0.1f; x < 60f; x += 0.1f)
        {
            var folded = BoardGeometry.MoveToPos(new Vector3(x, 0f, 0f)).X;
            Assert.True(MathF.Abs(folded - previous) < 0.11f, $"jump at x = {x}: {previous} -> {folded}");
            previous = folded;
        }
    }

    static List<Vector2> Cells(int[] pairs) =>
        [.. Enumerable.Range(0, pairs.Length / 2).Select(i => new Vector2(pairs[2 * i], pairs[(2 * i) + 1]))];
}
