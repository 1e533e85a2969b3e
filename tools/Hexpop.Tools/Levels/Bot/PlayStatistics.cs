namespace Hexpop.Tools.Levels.Bot;

/// <summary>The figures of a set of plays that the summary and the plot show.</summary>
public sealed class PlayStatistics(IReadOnlyList<PlayResult> results)
{
    public const int PlusThree = 3;

    public IReadOnlyList<PlayResult> Results { get; } = results;

    public static bool WonInBudget(PlayResult r) => r.Won && r.ShotsNeeded <= r.Budget;

    /// <summary>The share of the budget a play had left; a lost play counts its overrun as negative.</summary>
    public static double Spare(PlayResult r) => r.Budget > 0 ? (double)(r.Budget - r.ShotsNeeded) / r.Budget : 0;

    public IEnumerable<IGrouping<int, PlayResult>> ByLevel => Results.GroupBy(r => r.Level).OrderBy(g => g.Key);

    public IEnumerable<IGrouping<int, PlayResult>> ByPage => Results.Where(r => r.Level < 10001).GroupBy(r => PlayCsv.PageOf(r.Level)).OrderBy(g => g.Key);

    /// <summary>Levels the bot never won within the budget, and levels not won within three more in at least four of five.</summary>
    public (List<int> NeverInBudget, List<int> RarelyInPlusThree) Failures()
    {
        var never = new List<int>();
        var rarely = new List<int>();
        foreach (var level in ByLevel)
        {
            if (!level.Any(WonInBudget))
            {
                never.Add(level.Key);
            }
            if (level.Count(r => r.Won) < Math.Ceiling(0.8 * level.Count()))
            {
                rarely.Add(level.Key);
            }
        }
        return (never, rarely);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        if (sorted.Count == 0)
        {
            return double.NaN;
        }
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
