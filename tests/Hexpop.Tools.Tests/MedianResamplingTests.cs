/*
 * Checks ShareBelow, which gives the share of random redraws in which the first page's median
 * falls below the second's. A page is a list of levels, each a list of values.
 */
using Hexpop.Tools.Levels.Bot;

namespace Hexpop.Tools.Tests;

public class MedianResamplingTests
{
    static List<IReadOnlyList<double>> Page(params double[][] levels) => [.. levels.Select(l => (IReadOnlyList<double>)l)];

    [Fact]
    public void A_page_far_below_the_next_is_below_it_in_every_redraw()
    {
        var tight = Page([0.05, 0.10, 0.08], [0.12, 0.07, 0.09]);
        var loose = Page([0.40, 0.45, 0.42], [0.38, 0.44, 0.41]);

        // The highest tight value is 0.12 and the lowest loose one 0.38, so no redraw can swap
        // them.
        Assert.Equal(1.0, MedianResampling.ShareBelow(tight, loose));
        Assert.Equal(0.0, MedianResampling.ShareBelow(loose, tight));
    }

    [Fact]
    public void Pages_that_overlap_are_not_told_apart()
    {
        var first = Page([0.30, 0.20, 0.40], [0.35, 0.25, 0.30]);
        var second = Page([0.32, 0.22, 0.38], [0.28, 0.34, 0.26]);

        // A range is enough, since the exact share depends on the draws.
        Assert.InRange(MedianResampling.ShareBelow(first, second), 0.2, 0.8);
    }
}
