namespace Hexpop.Tools.Levels;

/// <summary>
/// The first twenty levels, written by hand: three colours rising to four, boards growing from five rows to sixteen
/// with the elves sitting higher, and one new kind or decoration every few levels.
/// </summary>
public static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(1, 3, 5, 2, 2) { Cluster = 8, Ready = [1, 2, 0, 0] },
        new(2, 3, 6, 3, 3) { Cluster = 8 },
        new(3, 3, 6, 3, 3) { Cluster = 8 },
        new(4, 3, 7, 3, 4) { Cluster = 8, Shape = BoardShape.Rounded },
        // The bucket tutorial needs bucket 2 to carry its booster.
        new(5, 3, 8, 4, 4) { Cluster = 8, Buckets = [2], Shape = BoardShape.Curtains },
        new(6, 3, 8, 4, 4) { Cluster = 7, Buckets = [2], Specials = [("AA", 1), ("AB", 1)] },
        new(7, 3, 13, 4, 5) { Cluster = 7, Buckets = [2], RandomCells = 4, Shape = BoardShape.Fringe },
        new(8, 3, 9, 4, 5) { Cluster = 7, Buckets = [1, 2] },
        new(9, 4, 10, 4, 5) { Cluster = 7, Buckets = [1, 2], Specials = [("A1", 1), ("B1", 1), ("C1", 1)] },
        new(10, 4, 10, 5, 6) { Cluster = 7, Buckets = [1, 2], RandomCells = 4, Shape = BoardShape.Funnel },
        new(11, 4, 11, 5, 6) { Cluster = 7, Buckets = [1, 2], Shape = BoardShape.Rounded },
        new(12, 4, 11, 5, 6) { Cluster = 7, Buckets = [1, 2], Specials = [("SH", 3)] },
        new(13, 4, 12, 5, 7) { Cluster = 6, Buckets = [1, 2], Specials = [("B1", 1), ("D1", 1), ("AC", 1), ("AD", 1)] },
        // The two-bucket tutorial charges buckets 2 and 4.
        new(14, 4, 12, 5, 7) { Cluster = 6, Buckets = [1, 2, 4], Shape = BoardShape.Curtains },
        new(15, 4, 13, 5, 7) { Cluster = 6, Buckets = [1, 2, 4], Specials = [("QP", 4)] },
        new(16, 4, 13, 6, 8) { Cluster = 6, Buckets = [1, 2, 4], Decorations = [("S", 5)], Shape = BoardShape.Hourglass },
        new(17, 4, 14, 6, 8) { Cluster = 6, Buckets = [1, 2, 4], Specials = [("SH", 3), ("QP", 2)] },
        new(18, 4, 14, 4, 8) { Cluster = 6, Buckets = [1, 2, 4], BigElves = true },
        new(19, 4, 15, 6, 9) { Cluster = 6, Buckets = [1, 2, 4], Locks = 1, Decorations = [("S", 3)], Shape = BoardShape.Fringe },
        new(20, 4, 16, 6, 9) { Cluster = 6, Buckets = [1, 2, 4, 5], Specials = [("HQ", 1)], RandomCells = 3, MagicBalls = ["MF1"] },
    ];
}
