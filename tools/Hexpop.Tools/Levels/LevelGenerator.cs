namespace Hexpop.Tools.Levels;

/// <summary>
/// Builds a level from its plan: a board hanging from row 0, painted in colour patches so groups are easy to find,
/// trapped elves in the bottom rows wearing the colour around them, and the plan's special kinds and decorations
/// on plain colour bubbles. The same plan and seed always give the same level.
/// </summary>
public static class LevelGenerator
{
    static readonly string[] ColourKeys = ["A", "B", "C", "D", "E"];
    static readonly string[] SmallElfKeys = ["AJ", "BJ", "CJ", "DJ", "EJ"];
    static readonly string[] BigElfKeys = ["JA", "JB", "JC", "JD", "JE"];

    public static GeneratedLevel Build(LevelPlan plan, ulong seed)
    {
        var random = new LevelRandom(seed);
        var keys = new SortedDictionary<(int Row, int Col), string>();
        foreach (var cell in Shape(plan.Rows, plan.Number % 3))
        {
            keys[cell] = "";
        }
        Paint(keys, plan.Colours, random);
        var plain = new List<(int Row, int Col)>(keys.Keys);

        var elfRows = plain.Where(c => c.Row >= plan.Rows - 3).ToList();
        var elfKeys = plan.BigElves ? BigElfKeys : SmallElfKeys;
        for (var n = 0; n < plan.Elves; n++)
        {
            var cell = Take(elfRows, random);
            plain.Remove(cell);
            keys[cell] = elfKeys[ColourOf(keys[cell]) - 1];
        }

        var middle = plain.Where(c => c.Row >= plan.Rows / 3 && c.Row < plan.Rows - 3).ToList();
        foreach (var (key, count) in plan.Specials)
        {
            for (var n = 0; n < count; n++)
            {
                var cell = Take(middle, random);
                plain.Remove(cell);
                keys[cell] = key;
            }
        }
        for (var n = 0; n < plan.RandomCells; n++)
        {
            var cell = Take(plain, random);
            middle.Remove(cell);
            keys[cell] = "@";
        }

        var sub = new List<LevelCell>();
        if (plan.LockAndChains)
        {
            LayLockAndChains(keys, plain, middle, random, sub);
        }
        foreach (var (key, count) in plan.Decorations)
        {
            for (var n = 0; n < count; n++)
            {
                var cell = Take(plain, random);
                sub.Add(new LevelCell(key, cell.Row, cell.Col));
            }
        }
        var down = new List<LevelCell>();
        foreach (var ball in plan.MagicBalls)
        {
            var cell = Take(plain, random);
            down.Add(new LevelCell(ball, cell.Row, cell.Col));
        }

        var bubbles = keys.Select(k => new LevelCell(k.Value, k.Key.Row, k.Key.Col)).ToList();
        var star1 = RoundUp(bubbles.Count * 15, 100);
        return new GeneratedLevel
        {
            BallNumber = RoundUp(((bubbles.Count + 3) / 4) + plan.SpareShots, 5),
            Star1 = star1,
            Star2 = (star1 * 2) + 2000,
            Star3 = (star1 * 3) + 6000,
            Ready = plan.Ready,
            Buckets = plan.Buckets,
            GoalType = plan.BigElves ? 2 : 1,
            GoalCount = plan.Elves,
            Colours = [.. ColourKeys.Take(plan.Colours)],
            Bubbles = bubbles,
            Sub = sub,
            Down = down,
        };
    }

    /// <summary>Every row full, the bottom row or its ends cut away by the shape number; all of it hangs from row 0.</summary>
    static IEnumerable<(int Row, int Col)> Shape(int rows, int shape)
    {
        for (var row = 0; row < rows; row++)
        {
            var width = Grid.Width(row);
            for (var col = 0; col < width; col++)
            {
                var bottom = row == rows - 1 && rows > 1;
                var cut = shape switch
                {
                    1 => bottom && col % 4 >= 2,
                    2 => row >= rows - 2 && row > 0 && (col == 0 || col == width - 1),
                    _ => false,
                };
                if (!cut)
                {
                    yield return (row, col);
                }
            }
        }
    }

    /// <summary>Patches about three cells wide and two rows high share a colour; a few cells are drawn alone.</summary>
    static void Paint(SortedDictionary<(int Row, int Col), string> keys, int colours, LevelRandom random)
    {
        var patches = new Dictionary<(int, int), int>();
        foreach (var cell in keys.Keys.ToList())
        {
            var band = cell.Row / 2;
            var patch = (band, (cell.Col + (band % 2 * 2)) / 3);
            if (!patches.TryGetValue(patch, out var colour))
            {
                colour = random.Between(1, colours);
                patches[patch] = colour;
            }
            if (random.Between(0, 9) == 0)
            {
                colour = random.Between(1, colours);
            }
            keys[cell] = ColourKeys[colour - 1];
        }
    }

    static void LayLockAndChains(SortedDictionary<(int Row, int Col), string> keys, List<(int Row, int Col)> plain,
        List<(int Row, int Col)> middle, LevelRandom random, List<LevelCell> sub)
    {
        var candidates = middle.Where(plain.Contains).ToList();
        var lockCell = Take(candidates, random);
        plain.Remove(lockCell);
        sub.Add(new LevelCell("Suo", lockCell.Row, lockCell.Col));
        var chained = 0;
        foreach (var cell in Grid.Around(lockCell.Row, lockCell.Col))
        {
            if (chained < 2 && keys.ContainsKey(cell) && plain.Remove(cell))
            {
                sub.Add(new LevelCell("L", cell.Row, cell.Col));
                chained++;
            }
        }
    }

    static (int Row, int Col) Take(List<(int Row, int Col)> cells, LevelRandom random)
    {
        if (cells.Count == 0)
        {
            throw new InvalidOperationException("The plan asks for more cells than the board has.");
        }
        var index = random.Between(0, cells.Count - 1);
        var cell = cells[index];
        cells.RemoveAt(index);
        return cell;
    }

    static int ColourOf(string plainKey) => Array.IndexOf(ColourKeys, plainKey) + 1;

    static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
