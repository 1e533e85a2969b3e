using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>The board's cells: on the grid, each once, known keys, and all of them hanging from row 0.</summary>
public static class LevelRulesCells
{
    /// <summary>Checks the "bubble" list and returns its cells by (row, column), the first item of a cell kept.</summary>
    public static Dictionary<(int Row, int Col), BubbleCell> Check(LevelFile file, BubbleKinds kinds, List<string> problems)
    {
        var cells = new Dictionary<(int Row, int Col), BubbleCell>();
        foreach (var b in file.Bubbles)
        {
            if (!BoardGeometry.IsValidPos(b.Row, b.Col))
            {
                problems.Add($"bubble {b.Key} at {At(b.Row, b.Col)} is off the board");
            }
            else if (!cells.TryAdd((b.Row, b.Col), b))
            {
                problems.Add($"cell {At(b.Row, b.Col)} is listed twice");
            }
            if (b.Key != SpecialKeys.RandomColour && !kinds.Has(b.Key))
            {
                problems.Add($"bubble key {b.Key} is not in the bubble table");
            }
            if (b.Unread != 0)
            {
                problems.Add($"bubble at {At(b.Row, b.Col)} has s {b.Unread}, which nothing reads; write 0");
            }
        }
        CheckAttachment(cells, problems);
        return cells;
    }

    // The first attachment check drops whatever does not hang from row 0; an anchor is no substitute at the start.
    static void CheckAttachment(Dictionary<(int Row, int Col), BubbleCell> cells, List<string> problems)
    {
        if (cells.Count == 0)
        {
            problems.Add("the board has no bubbles");
            return;
        }
        var attached = Walk(cells.Keys.Where(c => c.Row == 0), cells.ContainsKey);
        var loose = cells.Keys.Where(c => !attached.Contains(c)).Order().ToList();
        if (loose.Count > 0)
        {
            problems.Add($"{loose.Count} bubbles do not hang from row 0, the first at {At(loose[0].Row, loose[0].Col)}");
        }
    }

    /// <summary>Every cell reached from the seeds through neighbours that pass the test.</summary>
    public static HashSet<(int Row, int Col)> Walk(IEnumerable<(int Row, int Col)> seeds, Func<(int Row, int Col), bool> passable)
    {
        var seen = seeds.ToHashSet();
        var queue = new Queue<(int Row, int Col)>(seen);
        var around = new List<System.Numerics.Vector2>(6);
        while (queue.Count > 0)
        {
            var (row, col) = queue.Dequeue();
            around.Clear();
            BoardGeometry.AppendAround(row, col, around);
            foreach (var n in around)
            {
                var cell = ((int)n.X, (int)n.Y);
                if (passable(cell) && seen.Add(cell))
                {
                    queue.Enqueue(cell);
                }
            }
        }
        return seen;
    }

    public static string At(int row, int col) => string.Create(CultureInfo.InvariantCulture, $"({row}, {col})");
}
