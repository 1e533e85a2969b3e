/*
 * Collects the faults of one parsed level as readable messages, and an empty list means the level
 * passed. Problems first indexes the bubbles by cell, then passes that index and the shared
 * message list through the checks for numbers, colours, decorations, attachment, multi-cell pieces
 * and goal. Checks append and carry on, so one run can report several faults. Keys are looked up
 * in the bubble table of ContentData, and each lookup is guarded because an unknown key would
 * throw. Walk is the flood fill behind both the chain and the attachment check.
 */
using Hexpop.Game.board;

namespace Hexpop.Game.Tests.content;

/// <summary>
/// What a level file must satisfy for its board to build and the level to be winnable. The board trusts level files,
/// so every shipped level is checked here instead.
/// </summary>
public static class LevelChecks
{
    static readonly HashSet<string> TopDecorations = ["S", "L", "Suo", "YunDian", "Men", "Men1"];
    static readonly HashSet<string> MagicBalls = ["MF1", "MF2", "MF3", "MF4"];

    public static List<string> Problems(LevelFile level)
    {
        var problems = new List<string>();
        var cells = new Dictionary<(int, int), BUBBLEDATA>();
        foreach (var b in level.bubble)
        {
            // Just valid cells enter the index, and the first bubble listed for a cell keeps it.
            // The later checks therefore see one bubble per cell, and a decoration on an off-board
            // bubble is reported as having none.
            if (!BoardGeometry.IsValidPos(b.row, b.col))
            {
                problems.Add($"bubble {b.key} at ({b.row}, {b.col}) is off the board");
            }
            else if (!cells.TryAdd((b.row, b.col), b))
            {
                problems.Add($"cell ({b.row}, {b.col}) is listed twice");
            }
            // The key @ is accepted although it has no table row. The checks below test
            // ContainsKey before reading a column, which also keeps them from throwing on the
            // unknown keys reported here.
            if (b.key != "@" && !ContentData.Bubble.ContainsKey(b.key))
            {
                problems.Add($"bubble key {b.key} is not in the bubble table");
            }
        }
        CheckNumbers(level, problems);
        CheckColours(level, problems);
        CheckDecorations(level, cells, problems);
        CheckAttachment(cells, problems);
        CheckPieces(cells, problems);
        CheckGoal(level, problems);
        return problems;
    }

    static void CheckNumbers(LevelFile level, List<string> problems)
    {
        // The rise must be strict: 100, 200, 300 passes, while 100, 100, 300 does not.
        if (!(level.star1 > 0 && level.star1 < level.star2 && level.star2 < level.star3))
        {
            problems.Add("star thresholds must rise from above 0");
        }
        if (level.BallNumber < 3)
        {
            problems.Add("fewer than 3 shots");
        }
        if (level.G3 != 0)
        {
            problems.Add("bucket 3 carries no booster");
        }
        if (new[] { level.R1, level.R2, level.R3, level.R4 }.Any(r => r is < 0 or > 5))
        {
            problems.Add("ready colours are 0 to 5");
        }
    }

    static void CheckColours(LevelFile level, List<string> problems)
    {
        // Holds colour types, not keys, so two keys of one colour count as a repeat: A and A1 both
        // add 1, giving two entries but one distinct value.
        var offered = new List<int>();
        foreach (var o in level.ObjChance)
        {
            if (!ContentData.Bubble.ContainsKey(o.key) || ContentData.Int(o.key, "type") >= 6)
            {
                problems.Add($"ObjChance {o.key} is not a colour");
                continue;
            }
            offered.Add(ContentData.Int(o.key, "type"));
            // The colour has already been added to the offered list, so a zero weight gives this
            // one message and not a second one about a colour missing from ObjChance.
            if (o.value <= 0)
            {
                problems.Add($"ObjChance {o.key} has no weight");
            }
        }
        if (offered.Count == 0 || offered.Count != offered.Distinct().Count())
        {
            problems.Add("ObjChance must name each colour once");
        }
        var onBoard = level.bubble.Where(b => ContentData.Bubble.ContainsKey(b.key)).Select(b => ContentData.Int(b.key, "type"))
            .Where(t => t < 6).Distinct();
        // The check runs one way. With types 1, 2 and 4 on the board and 1, 2 and 3 offered, 4 is
        // reported, but 3 may be offered without being on the board.
        problems.AddRange(onBoard.Except(offered).Select(t => $"colour {t} is on the board but not in ObjChance"));
    }

    static void CheckDecorations(LevelFile level, Dictionary<(int, int), BUBBLEDATA> cells, List<string> problems)
    {
        foreach (var s in level.sub.Where(s => !TopDecorations.Contains(s.key) || !cells.ContainsKey((s.row, s.col))))
        {
            problems.Add($"sub {s.key} at ({s.row}, {s.col}) is unknown or has no bubble");
        }
        foreach (var d in level.down.Where(d => !MagicBalls.Contains(d.key) || !cells.ContainsKey((d.row, d.col))))
        {
            problems.Add($"down {d.key} at ({d.row}, {d.col}) is unknown or has no bubble");
        }
        // A chain lasts only while it hangs on a lock through other chained bubbles.
        var chains = level.sub.Where(s => s.key == "L").Select(s => (s.row, s.col)).ToHashSet();
        // The fill starts at the lock cells, which need not be chained themselves, and spreads
        // through chained cells alone. Two chains in a row beside a lock are both held, while a
        // chain cut off by an unchained bubble is reported.
        var held = Walk(level.sub.Where(s => s.key == "Suo").Select(s => (s.row, s.col)), chains.Contains);
        problems.AddRange(chains.Except(held).Select(c => $"chain at {c} hangs on no lock"));
    }

    static void CheckAttachment(Dictionary<(int, int), BUBBLEDATA> cells, List<string> problems)
    {
        // Starts from the occupied cells of row 0 and spreads through occupied neighbours, so
        // whatever is not reached has nothing holding it up.
        var attached = Walk(cells.Keys.Where(c => c.Item1 == 0), cells.ContainsKey);
        var loose = cells.Keys.Except(attached).ToList();
        // Reports a count and one sample cell, so a single missing link does not flood the list
        // with a message for each bubble below it.
        if (loose.Count > 0)
        {
            problems.Add($"{loose.Count} bubbles do not hang from row 0, the first at {loose[0]}");
        }
    }

    /// <summary>A multi-cell piece is a main cell and its six neighbours, all with its key.</summary>
    static void CheckPieces(Dictionary<(int, int), BUBBLEDATA> cells, List<string> problems)
    {
        var pieceCells = cells.Values.Where(b => ContentData.Bubble.ContainsKey(b.key) && ContentData.Int(b.key, "shape") == 2).ToList();
        foreach (var main in pieceCells.Where(b => b.i == 0))
        {
            // GetAround gives a neighbour's row in X and its column in Y. A main cell at the edge
            // has fewer than six neighbours and is refused for that alone.
            var around = BoardGeometry.GetAround(main.row, main.col);
            if (around.Count != 6 || around.Any(n => !cells.TryGetValue(((int)n.X, (int)n.Y), out var b) || b.key != main.key || b.i == 0))
            {
                problems.Add($"piece {main.key} at ({main.row}, {main.col}) is not a full flower");
            }
        }
        // The loop above starts from main cells, so it cannot notice a covered cell that belongs
        // to no piece. This one looks from the covered cell back to a main cell with the same key.
        foreach (var covered in pieceCells.Where(b => b.i != 0))
        {
            var hasMain = BoardGeometry.GetAround(covered.row, covered.col)
                .Any(n => cells.TryGetValue(((int)n.X, (int)n.Y), out var b) && b.key == covered.key && b.i == 0);
            if (!hasMain)
            {
                problems.Add($"covered cell of {covered.key} at ({covered.row}, {covered.col}) is beside no main cell");
            }
        }
    }

    static void CheckGoal(LevelFile level, List<string> problems)
    {
        // A level with a flying object has a different goal, so it returns before the elves are
        // counted. The row limit keeps the last row free: with 150 rows, numbered from 0, row 148
        // is the lowest allowed.
        if (level.kvsub.Count > 0)
        {
            if (level.kvsub.Count != 1 || level.kvsub[0].row > BoardGeometry.rows - 2 || level.LevelCount != 1)
            {
                problems.Add("a flying-object level has one piece above the last row and a goal of 1");
            }
            return;
        }
        // Codes 100 and 101 are the two trapped-elf families. With three elves on the board, goals
        // 1 to 3 pass, and 0 or 4 is reported.
        var elves = level.bubble.Count(b => ContentData.Bubble.ContainsKey(b.key) && ContentData.Int(b.key, "attributes") is 100 or 101);
        if (level.LevelCount < 1 || level.LevelCount > elves)
        {
            problems.Add($"goal of {level.LevelCount} elves with {elves} on the board");
        }
    }

    /// <summary>
    /// Breadth-first fill that returns the seeds and every passable cell connected to them. Seeds
    /// are included without being tested against passable.
    /// </summary>
    static HashSet<(int, int)> Walk(IEnumerable<(int, int)> seeds, Func<(int, int), bool> passable)
    {
        var seen = seeds.ToHashSet();
        var queue = new Queue<(int, int)>(seen);
        while (queue.Count > 0)
        {
            var (row, col) = queue.Dequeue();
            foreach (var n in BoardGeometry.GetAround(row, col))
            {
                var cell = ((int)n.X, (int)n.Y);
                // The passable test must come first, because Add marks the cell as reached and a
                // blocked cell would end up in the result. Add returns false for a known cell, so
                // each one is queued once and the loop ends.
                if (passable(cell) && seen.Add(cell))
                {
                    queue.Enqueue(cell);
                }
            }
        }
        return seen;
    }
}
