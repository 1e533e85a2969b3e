using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>Finds the bubbles that no longer hang from the top row, and those an anchor bubble still holds.</summary>
public sealed class AttachmentCheck
{
    // Which cells hold a bubble still on the board, read once per check so the walk asks the board nothing more.
    bool[] holds = [];
    bool[] reached = [];
    readonly List<Cell> walk = [];

    /// <summary>Every bubble still on the board that is not joined to row 0 through other bubbles, top row first.</summary>
    public void Unattached(IShotBoard board, List<Cell> into)
    {
        Prepare(board);
        walk.Clear();
        for (var col = 0; col < board.Cols; col++)
        {
            if (holds[col])
            {
                walk.Add(new Cell(0, col));
            }
        }
        Spread(board);
        into.Clear();
        var cols = board.Cols;
        for (var i = 0; i < holds.Length; i++)
        {
            if (holds[i] && !reached[i])
            {
                into.Add(new Cell(i / cols, i % cols));
            }
        }
    }

    /// <summary>Takes out of the list every cell held up, through other bubbles, by an anchor bubble in the list.</summary>
    public void RemoveAnchored(IShotBoard board, List<Cell> unattached)
    {
        walk.Clear();
        foreach (var cell in unattached)
        {
            if (board.At(cell.Row, cell.Col).Behaviour == BubbleBehaviour.Anchor)
            {
                walk.Add(cell);
            }
        }
        if (walk.Count == 0)
        {
            return;
        }
        Prepare(board);
        Spread(board);
        unattached.RemoveAll(c => reached[(c.Row * board.Cols) + c.Col]);
    }

    void Prepare(IShotBoard board)
    {
        var cols = board.Cols;
        var size = board.Rows * cols;
        if (reached.Length != size)
        {
            reached = new bool[size];
            holds = new bool[size];
        }
        Array.Clear(reached);
        for (var i = 0; i < size; i++)
        {
            var (row, col) = (i / cols, i % cols);
            holds[i] = board.IsValidPos(row, col) && board.Holds(row, col);
        }
    }

    // Breadth-first from the cells in the walk list over bubbles still on the board.
    void Spread(IShotBoard board)
    {
        var cols = board.Cols;
        foreach (var seed in walk)
        {
            reached[(seed.Row * cols) + seed.Col] = true;
        }
        Span<Cell> around = stackalloc Cell[6];
        for (var i = 0; i < walk.Count; i++)
        {
            var n = board.GetAround(walk[i].Row, walk[i].Col, around);
            for (var k = 0; k < n; k++)
            {
                var cell = around[k];
                var index = (cell.Row * cols) + cell.Col;
                if (!reached[index] && holds[index])
                {
                    reached[index] = true;
                    walk.Add(cell);
                }
            }
        }
    }
}
