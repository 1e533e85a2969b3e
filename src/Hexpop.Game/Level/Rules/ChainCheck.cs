/*
 * Finds loose chains by a flood fill: locked bubbles seed the walk, chained neighbours join it,
 * and a last scan lists the chained bubbles it never reached. The marks and the walk list are
 * reused between calls, so calls on one instance must not overlap.
 */
namespace Hexpop.Game.Level.Rules;

/// <summary>Chains last only while they hang, through other chained bubbles, on a lock still on the board.</summary>
public sealed class ChainCheck
{
    bool[] held = [];
    readonly List<Cell> walk = [];

    /// <summary>Fills the list with every chained bubble no longer held by a lock.</summary>
    public void FreeChains(IShotBoard board, List<Cell> into)
    {
        if (held.Length != board.Rows * board.Cols)
        {
            held = new bool[board.Rows * board.Cols];
        }
        Array.Clear(held);
        walk.Clear();
        into.Clear();
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                // Holds is false for a popping bubble, so a lock stops holding its chains as soon
                // as it starts to pop.
                if (board.IsValidPos(row, col) && board.Holds(row, col) && board.IsLocked(row, col))
                {
                    held[Index(board, row, col)] = true;
                    walk.Add(new Cell(row, col));
                }
            }
        }
        Span<Cell> around = stackalloc Cell[6];
        // The walk grows while it is read, which a foreach would reject by throwing.
        for (var i = 0; i < walk.Count; i++)
        {
            var n = board.GetAround(walk[i].Row, walk[i].Col, around);
            for (var k = 0; k < n; k++)
            {
                var cell = around[k];
                // Marking a cell as it is added lets it in only once, so a loop of chains can't
                // keep the walk going.
                if (!held[Index(board, cell.Row, cell.Col)] && board.Holds(cell.Row, cell.Col) && board.IsChained(cell.Row, cell.Col))
                {
                    held[Index(board, cell.Row, cell.Col)] = true;
                    walk.Add(cell);
                }
            }
        }
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                // A bubble both chained and locked was marked as a seed, so it isn't listed.
                if (board.IsValidPos(row, col) && !held[Index(board, row, col)] && board.Holds(row, col) && board.IsChained(row, col))
                {
                    into.Add(new Cell(row, col));
                }
            }
        }
    }

    static int Index(IShotBoard board, int row, int col) => (row * board.Cols) + col;
}
