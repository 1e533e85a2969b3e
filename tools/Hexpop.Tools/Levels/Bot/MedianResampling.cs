namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// How sure a handful of seeds can be that one page has less to spare than another: each level's plays are drawn
/// again with replacement from its own plays (other seeds, the same levels), many times, and the share of draws in
/// which the first page's median is the lower one is counted. The draws come from a fixed seed, so the report is
/// the same on every run.
/// </summary>
public static class MedianResampling
{
    public const int Draws = 1000;
    const ulong Seed = 20261223;

    /// <summary>The share of redraws in which the median of <paramref name="first"/> is below that of <paramref name="second"/>.</summary>
    /// <param name="first">The spare of each play, by level.</param>
    public static double ShareBelow(IReadOnlyList<IReadOnlyList<double>> first, IReadOnlyList<IReadOnlyList<double>> second)
    {
        var random = new LevelRandom(Seed);
        var a = new double[first.Sum(l => l.Count)];
        var b = new double[second.Sum(l => l.Count)];
        var below = 0;
        for (var draw = 0; draw < Draws; draw++)
        {
            below += Median(first, a, random) < Median(second, b, random) ? 1 : 0;
        }
        return (double)below / Draws;
    }

    static double Median(IReadOnlyList<IReadOnlyList<double>> levels, double[] sample, LevelRandom random)
    {
        var i = 0;
        foreach (var plays in levels)
        {
            for (var k = 0; k < plays.Count; k++)
            {
                sample[i++] = plays[random.Between(0, plays.Count - 1)];
            }
        }
        return PlayStatistics.Median(sample);
    }
}
