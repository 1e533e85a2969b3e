namespace Hexpop.Tools.Levels;

/// <summary>
/// Where each kind first appears: the early levels one by one, then the first level of a map page (where the
/// one-page tutorial introduces it). Each entry knows how to add its kind to a plan, more of it for a larger amount.
/// </summary>
public static class KindIntroductions
{
    public static IReadOnlyList<KindIntroduction> All { get; } =
    [
        new(6, "plus3", (p, a) => p with { ColouredSpecials = [.. p.ColouredSpecials, ("plus3", a)] }),
        new(7, "random colour", (p, a) => p with { RandomCells = p.RandomCells + (2 * a) }),
        new(9, "changer", (p, a) => p with { ColouredSpecials = [.. p.ColouredSpecials, ("changer", 1 + a)] }),
        new(12, "stone", Specials("SH", 2)),
        new(15, "air", Specials("QP", 2)),
        new(16, "cloud", Decorations("S", 3)),
        new(18, "big elves", (p, _) => p with { BigElves = true }),
        new(19, "lock", (p, a) => p with { Locks = p.Locks + ((a + 1) / 2) }),
        new(20, "fire", Specials("HQ", 1)),
        new(20, "magic ball", (p, _) => MagicBall(p)),
        new(21, "bomb", Specials("ZD", 1)),
        new(36, "door", (p, a) => p with { Decorations = [.. p.Decorations, ("Men", a), ("Men1", a)] }),
        new(51, "hook", Specials("GD", 1)),
        new(76, "spider", (p, a) => p with { Spiders = p.Spiders + ((a + 1) / 2) }),
        new(101, "minus3", Specials("SUB3", 1)),
        new(126, "mirror", Specials("JM", 2)),
        new(151, "dye", Specials("RS", 1)),
        new(201, "flower", (p, _) => p with { Flowers = [.. p.Flowers, "HD"] }),
        new(251, "spikes", Specials("TC", 1)),
        new(301, "booster bubble", Specials("TCH", 1)),
        new(401, "moss", Specials("H", 2)),
        new(451, "ice block", Specials("BK", 1)),
        new(451, "crystal", (p, _) => p with { Flowers = [.. p.Flowers, "SJ"] }),
        new(501, "dots", Decorations("YunDian", 2)),
        new(551, "lightning", Specials("SD", 1)),
        new(551, "ice", Specials("BQ", 1)),
        new(551, "wood", Specials("MQ", 1)),
        new(551, "laser", Specials("BBB", 1)),
    ];

    static Func<LevelPlan, int, LevelPlan> Specials(string key, int per) =>
        (p, a) => p with { Specials = [.. p.Specials, (key, per * a)] };

    static Func<LevelPlan, int, LevelPlan> Decorations(string key, int per) =>
        (p, a) => p with { Decorations = [.. p.Decorations, (key, per * a)] };

    // Ball 1 to 4 charges bucket 1, 2, 4 or 5: only a bucket the level offers.
    static LevelPlan MagicBall(LevelPlan p)
    {
        int[] buckets = [1, 2, 4, 5];
        var ball = Array.FindIndex(buckets, p.Buckets.Contains);
        return ball < 0 ? p : p with { MagicBalls = [.. p.MagicBalls, "MF" + (ball + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)] };
    }
}
