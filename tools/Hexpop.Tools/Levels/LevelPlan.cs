namespace Hexpop.Tools.Levels;

/// <summary>
/// The knobs of one generated level: colours and rows, the trapped elves to free and how far up the board they
/// sit, the elemental buckets on offer, and the special kinds and decorations it holds. The shots come from the
/// bot's calibration: enough for the bot's median play and the share to spare the curve asks for.
/// </summary>
public sealed record LevelPlan(int Number, int Colours, int Rows, int Elves, int ElfRows)
{
    public BoardShape Shape { get; init; } = BoardShape.Full;

    /// <summary>Largest cluster of one colour painted: bigger clusters make bigger groups and an easier board.</summary>
    public int Cluster { get; init; } = 6;

    /// <summary>Share of cells painted alone instead of in their patch's colour: more makes groups rarer.</summary>
    public double Noise { get; init; } = 0.05;

    /// <summary>Big trapped elves instead of small ones (the goal shows the large elf icon).</summary>
    public bool BigElves { get; init; }

    /// <summary>Buckets 1 to 5 that carry an elemental booster; bucket 3 never does.</summary>
    public int[] Buckets { get; init; } = [];

    /// <summary>Colour numbers of the first four shooter bubbles; 0 draws one.</summary>
    public int[] Ready { get; init; } = [0, 0, 0, 0];

    /// <summary>Special bubble keys scattered over the middle of the board, with how many of each.</summary>
    public (string Key, int Count)[] Specials { get; init; } = [];

    /// <summary>Coloured special families ("A1" changers, "AA" +3 bubbles) placed in the colour of their cell, with how many.</summary>
    public (string Family, int Count)[] ColouredSpecials { get; init; } = [];

    /// <summary>Cells that take a random level colour ("@").</summary>
    public int RandomCells { get; init; }

    /// <summary>Top decorations laid on plain colour bubbles, with how many of each.</summary>
    public (string Key, int Count)[] Decorations { get; init; } = [];

    /// <summary>Locks, each with chained neighbours hanging on it.</summary>
    public int Locks { get; init; }

    /// <summary>Magic balls laid under plain colour bubbles ("MF1" to "MF4").</summary>
    public string[] MagicBalls { get; init; } = [];

    /// <summary>Seven-cell pieces, by key.</summary>
    public string[] Flowers { get; init; } = [];

    /// <summary>Spiders in the lowest rows.</summary>
    public int Spiders { get; init; }

    /// <summary>A flying-object level: one piece near the bottom instead of elves.</summary>
    public bool Flying { get; init; }
}
