namespace Hexpop.Tools.Levels;

/// <summary>
/// The difficulty curve: a design table of the map pages, from which every level's plan is drawn. Within a page
/// the levels grow harder, every fifth is a hard one and the next a breather; a page's first level introduces its
/// new kind on an easy board. From the third page on, a steady share are flying-object levels.
/// </summary>
public static class LevelCurve
{
    const int FirstFlyingLevel = 23;
    const int FlyingEvery = 8;

    /// <summary>Spare shots of the first two pages, written by hand.</summary>
    static readonly double[] EarlySpare = [0.40, 0.38];

    public static IReadOnlyList<PageDesign> Pages { get; } =
    [
        new(3, 4, 13, 18, 5, 7, 0.40, 0.55, 0.37, 6, [1, 2, 4, 5]),
        new(4, 4, 13, 18, 5, 7, 0.41, 0.57, 0.35, 6, [1, 2, 4, 5]),
        new(5, 4, 13, 19, 5, 7, 0.43, 0.58, 0.34, 6, [1, 2, 4, 5]),
        new(6, 4, 14, 19, 5, 8, 0.44, 0.60, 0.32, 6, [1, 2, 4, 5]),
        new(7, 4, 14, 19, 6, 8, 0.45, 0.61, 0.31, 5, [1, 2, 4, 5]),
        new(8, 4, 14, 20, 6, 8, 0.47, 0.63, 0.30, 5, [1, 2, 4, 5]),
        new(9, 4, 14, 20, 6, 8, 0.48, 0.64, 0.28, 5, [1, 2, 4, 5]),
        new(10, 5, 15, 20, 6, 9, 0.49, 0.66, 0.27, 5, [1, 2, 4]),
        new(11, 5, 15, 21, 6, 9, 0.50, 0.67, 0.25, 5, [1, 2, 4]),
        new(12, 5, 15, 21, 6, 9, 0.52, 0.69, 0.24, 5, [1, 2, 4]),
        new(13, 5, 15, 21, 6, 9, 0.53, 0.70, 0.23, 4, [1, 2, 4]),
        new(14, 5, 15, 22, 6, 9, 0.54, 0.72, 0.22, 4, [2, 4, 5]),
        new(15, 5, 16, 22, 7, 10, 0.56, 0.73, 0.20, 4, [2, 4, 5]),
        new(16, 5, 16, 23, 7, 10, 0.57, 0.75, 0.19, 4, [2, 4, 5]),
        new(17, 5, 16, 23, 7, 10, 0.58, 0.76, 0.18, 4, [1, 2]),
        new(18, 5, 16, 23, 7, 10, 0.60, 0.78, 0.17, 4, [1, 2]),
        new(19, 5, 16, 24, 7, 10, 0.61, 0.79, 0.16, 4, [1, 2]),
        new(20, 5, 17, 24, 7, 11, 0.62, 0.81, 0.15, 4, [1, 2]),
        new(21, 5, 17, 24, 7, 11, 0.63, 0.82, 0.14, 4, [1, 2]),
        new(22, 5, 17, 25, 7, 11, 0.65, 0.84, 0.13, 4, [2, 5]),
        new(23, 5, 17, 25, 8, 11, 0.66, 0.85, 0.12, 4, [2, 5]),
        new(24, 5, 18, 25, 8, 12, 0.67, 0.87, 0.11, 4, [2, 5]),
        new(25, 5, 18, 26, 8, 12, 0.69, 0.88, 0.10, 4, [2, 5]),
        new(26, 5, 18, 26, 8, 12, 0.70, 0.90, 0.10, 4, [2, 5]),
    ];

    static readonly BoardShape[] Shapes = Enum.GetValues<BoardShape>();

    /// <summary>Levels the tutorial or a page's first level has plans for; they keep elves as their goal.</summary>
    static readonly HashSet<int> KeepElves = [24, 27, 41, 44, 46, 56, 61, 81];

    public static bool IsFlying(int level) =>
        level >= FirstFlyingLevel && level % FlyingEvery == FirstFlyingLevel % FlyingEvery && !KeepElves.Contains(level)
        && MapPages.First(MapPages.PageOf(level)) != level;

    public static bool IsHard(int level)
    {
        var (index, size) = Position(level);
        return index % 5 == 4 || index == size - 1;
    }

    public static bool IsBreather(int level)
    {
        var (index, _) = Position(level);
        return index > 0 && index % 5 == 0;
    }

    static (int Index, int Size) Position(int level)
    {
        var page = MapPages.PageOf(level);
        return (level - MapPages.First(page), MapPages.Size(page));
    }

    /// <summary>The median share of shots to spare the bot's plays of a map page should have.</summary>
    public static double PageSpare(int page) => page <= 2 ? EarlySpare[page - 1] : Pages[page - 3].Spare;

    /// <summary>The share of shots the bot's median play should have left on this level: its page's, less on a
    /// hard level, more on a breather and a page's first level.</summary>
    public static double Spare(int level)
    {
        var spare = PageSpare(MapPages.PageOf(level));
        if (IsHard(level))
        {
            spare -= 0.03;
        }
        else if (IsBreather(level) || Position(level).Index == 0)
        {
            spare += 0.05;
        }
        return spare;
    }

    /// <summary>The plan of a level from the third page on; the first two pages are written by hand.</summary>
    public static LevelPlan Plan(int level)
    {
        var page = MapPages.PageOf(level);
        var design = Pages[page - 3];
        var (index, size) = Position(level);
        var difficulty = Math.Clamp((0.7 * index / (size - 1)) + (IsHard(level) ? 0.3 : 0) - (IsBreather(level) ? 0.3 : 0), 0, 1);
        var random = new LevelRandom((ulong)level * 7919);
        var rows = Lerp(design.RowsLow, design.RowsHigh, difficulty);
        var colours = Math.Clamp(design.Colours + (IsHard(level) && page >= 6 && design.Colours < 5 ? 1 : 0)
            - (IsBreather(level) && page >= 10 ? 1 : 0), 3, 5);
        var elves = Lerp(design.ElvesLow, design.ElvesHigh, difficulty);
        var depth = design.DepthLow + ((design.DepthHigh - design.DepthLow) * difficulty);
        var flying = IsFlying(level);
        var plan = new LevelPlan(level, colours, flying ? Math.Max(14, rows - 2) : rows, elves, Math.Max(2, (int)Math.Round(rows * depth)))
        {
            Shape = Shapes[random.Between(0, Shapes.Length - 1)],
            Cluster = Math.Max(3, design.Cluster - (IsHard(level) ? 1 : 0) + (IsBreather(level) ? 1 : 0)),
            Buckets = design.Buckets,
            Flying = flying,
        };
        plan = AddKinds(plan, level, page, index, difficulty, random);
        // A seven-cell piece cannot hang in a curtain's narrow column.
        return plan.Flowers.Length > 0 && plan.Shape == BoardShape.Curtains ? plan with { Shape = BoardShape.Full } : plan;
    }

    // A page's first level shows its new kinds alone and plenty of them; the others add them to a few older ones.
    static LevelPlan AddKinds(LevelPlan plan, int level, int page, int index, double difficulty, LevelRandom random)
    {
        var first = MapPages.First(page);
        var known = KindIntroductions.All.Where(k => k.Level <= level).ToList();
        var fresh = known.Where(k => k.Level >= first).ToList();
        if (index == 0 && fresh.Count > 0)
        {
            return fresh.Aggregate(plan, (p, k) => k.Add(p, 3));
        }
        plan = fresh.Aggregate(plan, (p, k) => k.Add(p, 2));
        var older = known.Except(fresh).ToList();
        var extra = 1 + (int)Math.Round(2 * difficulty);
        for (var n = 0; n < extra && older.Count > 0; n++)
        {
            var pick = older[random.Between(0, older.Count - 1)];
            older.Remove(pick);
            plan = pick.Add(plan, random.Between(1, 2));
        }
        return plan;
    }

    static int Lerp(int low, int high, double t) => (int)Math.Round(low + ((high - low) * t));
}
