namespace Hexpop.Tools.Levels;

/// <summary>
/// The knobs of one generated level: how many colours and rows, how many trapped elves to free, the shots to spare,
/// the elemental buckets on offer and the special kinds and decorations it introduces.
/// </summary>
public sealed record LevelPlan(int Number, int Colours, int Rows, int Elves, int SpareShots)
{
    /// <summary>Big trapped elves instead of small ones (the goal shows the large elf icon).</summary>
    public bool BigElves { get; init; }

    /// <summary>Buckets 1 to 5 that carry an elemental booster; bucket 3 never does.</summary>
    public int[] Buckets { get; init; } = [];

    /// <summary>Colour numbers of the first four shooter bubbles; 0 draws one.</summary>
    public int[] Ready { get; init; } = [0, 0, 0, 0];

    /// <summary>Special bubble keys scattered over the middle of the board, with how many of each.</summary>
    public (string Key, int Count)[] Specials { get; init; } = [];

    /// <summary>Cells that take a random level colour ("@").</summary>
    public int RandomCells { get; init; }

    /// <summary>Top decorations laid on plain colour bubbles, with how many of each.</summary>
    public (string Key, int Count)[] Decorations { get; init; } = [];

    /// <summary>One lock with chained neighbours hanging on it.</summary>
    public bool LockAndChains { get; init; }

    /// <summary>Magic balls laid under plain colour bubbles ("MF1" to "MF4").</summary>
    public string[] MagicBalls { get; init; } = [];
}
