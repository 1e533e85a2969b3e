using Hexpop.Engine;

namespace Hexpop.Game.Lottery;

/// <summary>The weighted choice of the winning sector among the sectors not yet won.</summary>
public static class WheelDraw
{
    /// <summary>
    /// A sector not in <paramref name="won"/>, each with the chance of its weight among theirs; a sector of weight 0
    /// never wins while another may. When every sector left weighs 0 they are equally likely, so a spin always lands.
    /// </summary>
    public static int Choose(IRandomSource random, IReadOnlyList<int> weights, IReadOnlySet<int> won)
    {
        var open = Enumerable.Range(0, weights.Count).Where(s => !won.Contains(s)).ToList();
        if (open.Count == 0)
        {
            throw new ArgumentException("Every sector is won already.", nameof(won));
        }
        var total = open.Sum(s => (long)weights[s]);
        if (total == 0)
        {
            return open[random.Between(0, open.Count - 1)];
        }
        var r = random.Between(0, (int)total - 1);
        var sum = 0L;
        foreach (var sector in open)
        {
            sum += weights[sector];
            if (sum > r)
            {
                return sector;
            }
        }
        return open[^1];
    }
}
