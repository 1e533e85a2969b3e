namespace Hexpop.Game.Level.Rules;

/// <summary>
/// Finds the same-coloured group around a landed shot, ring by ring outwards, so the group can burst from the
/// shot outwards.
/// </summary>
public sealed class GroupSearch
{
    bool[] marked = [];

    /// <summary>
    /// Fills <paramref name="group"/> with the shot's cell first and every cell joined to it through bubbles of
    /// <paramref name="type"/>; <paramref name="rings"/> gets each cell's distance in rings (0 for the shot).
    /// A chained, infected or closed-door bubble neither joins nor passes the group on.
    /// </summary>
    public void Find(IShotBoard board, Cell shot, int type, List<Cell> group, List<int> rings)
    {
        Prepare(board);
        group.Clear();
        rings.Clear();
        group.Add(shot);
        rings.Add(0);
        // A shot that never took a cell (the magic arrow) has no group.
        if (!board.IsValidPos(shot.Row, shot.Col))
        {
            return;
        }
        Mark(board, shot);
        Span<Cell> around = stackalloc Cell[6];
        var layerStart = 0;
        for (var ring = 1; ; ring++)
        {
            var layerEnd = group.Count;
            for (var i = layerStart; i < layerEnd; i++)
            {
                var n = board.GetAround(group[i].Row, group[i].Col, around);
                for (var k = 0; k < n; k++)
                {
                    var cell = around[k];
                    if (!IsMarked(board, cell) && Joins(board.At(cell.Row, cell.Col), type))
                    {
                        Mark(board, cell);
                        group.Add(cell);
                        rings.Add(ring);
                    }
                }
            }
            if (group.Count == layerEnd)
            {
                break;
            }
            layerStart = layerEnd;
        }
        foreach (var cell in group)
        {
            marked[Index(board, cell)] = false;
        }
    }

    static bool Joins(BubbleView b, int type) =>
        b.Exists && b.Type == type && !b.Chained && !b.Infected && !b.DoorClosed;

    void Prepare(IShotBoard board)
    {
        if (marked.Length != board.Rows * board.Cols)
        {
            marked = new bool[board.Rows * board.Cols];
        }
    }

    static int Index(IShotBoard board, Cell cell) => (cell.Row * board.Cols) + cell.Col;

    bool IsMarked(IShotBoard board, Cell cell) => marked[Index(board, cell)];

    void Mark(IShotBoard board, Cell cell) => marked[Index(board, cell)] = true;
}
