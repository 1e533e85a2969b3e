namespace Hexpop.Tools.Levels;

/// <summary>
/// The first twenty levels: three colours rising to four, boards growing from five rows to sixteen, shots to spare,
/// and one new kind or decoration every few levels.
/// </summary>
public static class LevelPlans
{
    public static IReadOnlyList<LevelPlan> All { get; } =
    [
        new(1, 3, 5, 2, 12) { Ready = [1, 2, 0, 0] },
        new(2, 3, 6, 3, 12),
        new(3, 3, 6, 3, 12),
        new(4, 3, 7, 3, 12),
        // The bucket tutorial needs bucket 2 to carry its booster.
        new(5, 3, 8, 4, 12) { Buckets = [2] },
        new(6, 3, 8, 4, 12) { Buckets = [2], Specials = [("AA", 1), ("AB", 1)] },
        new(7, 3, 13, 4, 14) { Buckets = [2], RandomCells = 4 },
        new(8, 3, 9, 4, 12) { Buckets = [1, 2] },
        new(9, 4, 10, 4, 14) { Buckets = [1, 2], Specials = [("A1", 1), ("B1", 1), ("C1", 1)] },
        new(10, 4, 10, 5, 14) { Buckets = [1, 2], RandomCells = 4 },
        new(11, 4, 11, 5, 14) { Buckets = [1, 2] },
        new(12, 4, 11, 5, 14) { Buckets = [1, 2], Specials = [("SH", 3)] },
        new(13, 4, 12, 5, 14) { Buckets = [1, 2], Specials = [("B1", 1), ("D1", 1), ("AC", 1), ("AD", 1)] },
        // The two-bucket tutorial charges buckets 2 and 4.
        new(14, 4, 12, 5, 14) { Buckets = [1, 2, 4] },
        new(15, 4, 13, 5, 15) { Buckets = [1, 2, 4], Specials = [("QP", 4)] },
        new(16, 4, 13, 6, 15) { Buckets = [1, 2, 4], Decorations = [("S", 5)] },
        new(17, 4, 14, 6, 15) { Buckets = [1, 2, 4], Specials = [("SH", 3), ("QP", 2)] },
        new(18, 4, 14, 4, 15) { Buckets = [1, 2, 4], BigElves = true },
        new(19, 4, 15, 6, 16) { Buckets = [1, 2, 4], LockAndChains = true, Decorations = [("S", 3)] },
        new(20, 4, 16, 6, 16) { Buckets = [1, 2, 4, 5], Specials = [("HQ", 1)], RandomCells = 3, MagicBalls = ["MF1"] },
    ];
}
