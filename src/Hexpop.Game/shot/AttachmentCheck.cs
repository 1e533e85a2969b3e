namespace Hexpop.Game.shot;

/// <summary>Finds the bubbles that no longer hang from the top row, and those an anchor bubble still holds.</summary>
public sealed class AttachmentCheck
{
    const int AnchorAttributes = 5;

    bool[] reached = [];
    readonly List<Cell> walk = [];

    /// <summary>Every bubble still on the board that is not joined to row 0 through other bubbles, top row first.</summary>
    public void Unattached(IShotBoard board, List<Cell> into)
    {
        Prepare(board);
        walk.Clear();
        for (var col = 0; col < board.Cols; col++)
        {
            if (board.At(0, col).Holds)
            {
                walk.Add(new Cell(0, col));
            }
        }
        Spread(board);
        into.Clear();
        for (var row = 0; row < board.Rows; row++)
        {
            for (var col = 0; col < board.Cols; col++)
            {
                if (board.IsValidPos(row, col) && !reached[(row * board.Cols) + col] && board.At(row, col).Holds)
                {
                    into.Add(new Cell(row, col));
                }
            }
        }
    }

    /// <summary>Takes out of the list every cell held up, through other bubbles, by an anchor bubble in the list.</summary>
    public void RemoveAnchored(IShotBoard board, List<Cell> unattached)
    {
        Prepare(board);
        walk.Clear();
        foreach (var cell in unattached)
        {
            if (board.At(cell.Row, cell.Col).Attributes == AnchorAttributes)
            {
                walk.Add(cell);
            }
        }
        if (walk.Count == 0)
        {
            return;
        }
        Spread(board);
        unattached.RemoveAll(c => reached[(c.Row * board.Cols) + c.Col]);
    }

    void Prepare(IShotBoard board)
    {
        if (reached.Length != board.Rows * board.Cols)
        {
            reached = new bool[board.Rows * board.Cols];
        }
        Array.Clear(reached);
    }

    // Breadth-first from the cells in the walk list over bubbles still on the board.
    void Spread(IShotBoard board)
    {
        foreach (var seed in walk)
        {
            reached[(seed.Row * board.Cols) + seed.Col] = true;
        }
        Span<Cell> around = stackalloc Cell[6];
        for (var i = 0; i < walk.Count; i++)
        {
            var n = board.GetAround(walk[i].Row, walk[i].Col, around);
            for (var k = 0; k < n; k++)
            {
                var cell = around[k];
                var index = (cell.Row * board.Cols) + cell.Col;
                if (!reached[index] && board.At(cell.Row, cell.Col).Holds)
                {
                    reached[index] = true;
                    walk.Add(cell);
                }
            }
        }
    }
}
