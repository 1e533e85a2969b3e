/*
 * Holds BoardModel.GetAround to the neighbour order of BoardGeometry.GetAround, on the grid and
 * one cell beyond each edge.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class BoardModelTests
{
    [Fact]
    public void Neighbours_come_in_the_boards_own_order_for_every_cell()
    {
        var board = new BoardModel(new BubbleKinds(new Dictionary<string, BubbleKind>()));
        Span<Cell> around = stackalloc Cell[6];

        for (var row = -1; row <= Board.Rows; row++)
        {
            for (var col = -1; col <= Board.Cols; col++)
            {
                // The buffer is reused for each cell, so only its first n entries belong to this
                // call; the rest may be left from an earlier one.
                var n = board.GetAround(row, col, around);
                var expected = BoardGeometry.GetAround(row, col).Select(v => new Cell((int)v.X, (int)v.Y)).ToArray();
                Assert.Equal(expected, around[..n].ToArray());
            }
        }
    }
}
