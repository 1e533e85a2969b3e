/*
 * Predict writes the shot and its effects into the caller's board, reads the counts off it step by
 * step, then undoes every write. All writes go through Change, which logs the old view first, so
 * the undo can replay the log backwards. Climb and DigCost only read the board, so Predict calls
 * them after the removals and before the undo. The lists, grid and queue are reused between calls,
 * so one instance handles one prediction at a time.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// Tries a shot out on the bot's copy of the board with the game's own rules: the group it bursts, what no longer
/// hangs from row 0 afterwards, and, on a flying-object level, where the piece could then fly. The copy is put back.
/// </summary>
public sealed class OutcomePredictor
{
    const int MinGroup = 3;

    readonly GroupSearch groups = new();
    readonly AttachmentCheck attachment = new();
    readonly List<Cell> group = [];
    readonly List<int> rings = [];
    readonly List<Cell> dropped = [];
    readonly List<(Cell Cell, BubbleView View)> changed = [];
    readonly FlightGrid flyGrid = new();
    readonly FlightPathSearch flyPath;

    // A record of its own: the predictor only asks whether the flying piece has a way, which plans no flight.
    public OutcomePredictor() => flyPath = new FlightPathSearch(flyGrid, (_, _) => default, new LevelRun(new PlayHistory(), new LevelFiles()) { IsFlyingObjectLevel = true });

    public ShotOutcome Predict(BotBoard board, Cell landing, BubbleView shot, Cell? piece)
    {
        changed.Clear();
        // The shot must be on the board before the group search starts from its cell.
        Change(board, landing, shot with { Position = board.CellCentre(landing.Row, landing.Col) });
        groups.Find(board, landing, shot.Type, group, rings);
        // A group of two gives burst 0 and stays on the board; a group of three gives 3 and is
        // removed below.
        var burst = group.Count >= MinGroup ? group.Count : 0;
        var elves = 0;
        var nearElves = 0;
        if (burst > 0)
        {
            // Counting needs its own pass before any cell is emptied, or elves within the group
            // would vanish from later neighbour checks. nearElves counts group cells that touch an
            // elf, so two cells beside the same elf add 2.
            foreach (var cell in group)
            {
                elves += IsElf(board.At(cell.Row, cell.Col)) ? 1 : 0;
                nearElves += NextToElf(board, cell) ? 1 : 0;
            }
            foreach (var cell in group)
            {
                Change(board, cell, BubbleView.Empty);
            }
        }
        // Counted before falling bubbles are removed, so a matching neighbour about to drop still
        // counts.
        var same = burst > 0 ? 0 : SameNeighbours(board, landing, shot.Type);
        attachment.Unattached(board, dropped);
        attachment.RemoveAnchored(board, dropped);
        foreach (var cell in dropped)
        {
            elves += IsElf(board.At(cell.Row, cell.Col)) ? 1 : 0;
            Change(board, cell, BubbleView.Empty);
        }
        // Without a piece the row is -1 and the dig cost 0.
        var pieceRow = piece is { } p ? Climb(board, p) : -1;
        var dig = piece is { } q ? DigCost(board, q) : 0;
        var outcome = new ShotOutcome(landing, burst, dropped.Count, elves, nearElves, same, pieceRow, dig);
        // Newest first, because a cell can be logged twice: a landing cell that bursts goes from
        // its old view to the shot to empty. Undoing forwards would leave the shot there.
        for (var i = changed.Count - 1; i >= 0; i--)
        {
            board.Set(changed[i].Cell, changed[i].View);
        }
        return outcome;
    }

    /// <summary>The row the piece would reach on the board as it stands.</summary>
    public int Climb(BotBoard board, Cell piece)
    {
        // The path search reads this grid, so it must be refreshed from the current board first.
        flyGrid.Refresh((r, c) => board.IsValidPos(r, c) && board.Holds(r, c));
        var target = FlyingObjectRules.FindOverPos(flyPath, piece, (r, c) => board.IsValidPos(r, c) && !board.Holds(r, c));
        // With no target found, the piece stays in its own row.
        return target?.Row ?? piece.Row;
    }

    /// <summary>The fewest bubbles on any way from the piece up to row 0 (a breadth-first walk where a bubble costs 1).</summary>
    public int DigCost(BotBoard board, Cell piece)
    {
        const int size = FlightGrid.Width * FlightGrid.Height;
        if (cost.Length != size)
        {
            cost = new int[size];
        }
        Array.Fill(cost, int.MaxValue);
        digQueue.Clear();
        cost[(piece.Row * FlightGrid.Height) + piece.Col] = 0;
        digQueue.AddFirst(piece);
        Span<Cell> around = stackalloc Cell[6];
        while (digQueue.First is { } node)
        {
            digQueue.RemoveFirst();
            var cell = node.Value;
            var here = cost[(cell.Row * FlightGrid.Height) + cell.Col];
            if (cell.Row == 0)
            {
                // Cells leave the queue in order of cost, so the first one in row 0 is the
                // cheapest.
                return here;
            }
            var n = board.GetAround(cell.Row, cell.Col, around);
            for (var k = 0; k < n; k++)
            {
                var next = around[k];
                var step = board.Holds(next.Row, next.Col) ? 1 : 0;
                var index = (next.Row * FlightGrid.Height) + next.Col;
                if (here + step < cost[index])
                {
                    cost[index] = here + step;
                    if (step == 0)
                    {
                        // A free step goes to the front and a bubble to the back, which keeps that
                        // order. An empty cell then a bubble in row 0 costs 0 + 1 = 1; the piece's
                        // own cell is not counted.
                        digQueue.AddFirst(next);
                    }
                    else
                    {
                        digQueue.AddLast(next);
                    }
                }
            }
        }
        // No way up: the result exceeds the cost of any real path.
        return size;
    }

    int[] cost = [];
    readonly LinkedList<Cell> digQueue = new();

    void Change(BotBoard board, Cell cell, BubbleView view)
    {
        changed.Add((cell, board.At(cell.Row, cell.Col)));
        board.Set(cell, view);
    }

    static bool IsElf(BubbleView b) => b.Exists && b.Behaviour.IsElf();

    static bool NextToElf(BotBoard board, Cell cell)
    {
        Span<Cell> around = stackalloc Cell[6];
        var n = board.GetAround(cell.Row, cell.Col, around);
        for (var k = 0; k < n; k++)
        {
            if (IsElf(board.At(around[k].Row, around[k].Col)))
            {
                return true;
            }
        }
        return false;
    }

    static int SameNeighbours(BotBoard board, Cell cell, int type)
    {
        Span<Cell> around = stackalloc Cell[6];
        var n = board.GetAround(cell.Row, cell.Col, around);
        var same = 0;
        for (var k = 0; k < n; k++)
        {
            var b = board.At(around[k].Row, around[k].Col);
            same += b.Exists && b.Type == type ? 1 : 0;
        }
        return same;
    }
}
