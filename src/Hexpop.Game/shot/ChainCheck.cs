/*
 * Searches breadth-first from the locked bubbles through neighbouring chained ones, then lists the
 * chained bubbles the search did not reach. The board is only read; acting on the list is left to
 * the caller. The buffers are reused between calls, so one instance cannot run two searches at
 * once.
 */
namespace Hexpop.Game.shot;

/// <summary>Chains last only while they hang, through other chained bubbles, on a lock still on the board.</summary>
public sealed class ChainCheck
{
    /// <summary>
    /// One flag per cell, row by row; a flagged cell is not queued again, so the search ends even
    /// where neighbours form a ring.
    /// </summary>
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
        ForEachBubble(board, (cell, b) =>
        {
            if (b.Locked)
            {
                held[Index(board, cell)] = true;
                walk.Add(cell);
            }
        });
        Span<Cell> around = stackalloc Cell[6];
        // The list grows while it is read, serving as the queue; a foreach here would throw.
        for (var i = 0; i < walk.Count; i++)
        {
            var n = board.GetAround(walk[i].Row, walk[i].Col, around);
            for (var k = 0; k < n; k++)
            {
                var cell = around[k];
                var b = board.At(cell.Row, cell.Col);
                // An unchained bubble breaks the path: in lock, plain, chained, the last is not
                // held.
                if (!held[Index(board, cell)] && b.Holds && b.Chained)
                {
                    held[Index(board, cell)] = true;
                    walk.Add(cell);
                }
            }
        }
        into.Clear();
        ForEachBubble(board, (cell, b) =>
        {
            // A bubble both locked and chained was a starting point, so it is not listed.
            if (b.Chained && !held[Index(board, cell)])
            {
                into.Add(cell);
            }
        });
    }

    static int Index(IShotBoard board, Cell cell) => (cell.Row * board.Cols) + cell.Col;

    static void ForEachBubble(IShotBoard board, Action<Cell, BubbleView> visit)
    {
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                if (board.IsValidPos(row, col))
                {
                    var b = board.At(row, col);
                    if (b.Holds)
                    {
                        visit(new Cell(row, col), b);
                    }
                }
            }
        }
    }
}
