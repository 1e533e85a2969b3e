namespace Hexpop.Tools.Levels.Bot;

/// <summary>
/// How sure a handful of seeds can be that one page has less to spare than another: the plays of both are drawn
/// again with replacement many times, and the share of draws in which the first page's median is the lower one
/// is counted. The draws come from a fixed seed, so the report is the same on every run.
/// </summary>
public static class MedianResampling
{
    const int Draws = 1000;
    const ulong Seed = 20261223;

    /// <summary>The share of resamples in which the median of <paramref name="first"/> is below that of <paramref name="second"/>.</summary>
    public static double ShareBelow(IReadOnlyList<double> first, IReadOnlyList<double> second)
    {
        var random = new LevelRandom(Seed);
        var a = new double[first.Count];
        var b = new double[second.Count];
        var below = 0;
        for (var draw = 0; draw < Draws; draw++)
        {
            below += Median(first, a, random) < Median(second, b, random) ? 1 : 0;
        }
        return (double)below / Draws;
    }

    static double Median(IReadOnlyList<double> values, double[] sample, LevelRandom random)
    {
        for (var i = 0; i < sample.Length; i++)
        {
            sample[i] = values[random.Between(0, values.Count - 1)];
        }
        Array.Sort(sample);
        var mid = sample.Length / 2;
        return sample.Length % 2 == 1 ? sample[mid] : (sample[mid - 1] + sample[mid]) / 2;
    }
}
