/*
 * Checks WheelDraw.Choose in three ways: by feeding it every number it can ask for, by a large
 * seeded sample, and by cases where the open weights add up to zero. ScriptedRandom hands out
 * listed numbers and records the ranges asked for in Asked, so the tests also pin down how the
 * draw asks.
 */
using Hexpop.Engine;
using Hexpop.Game.Lottery;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Lottery;

/// <summary>The winning sector is drawn by the sectors' weights among those not yet won.</summary>
public class WheelDrawTests
{
    /// <summary>
    /// The weights add up to 109. Sector 3 weighs nothing and may win only when no open sector has
    /// weight.
    /// </summary>
    static readonly int[] Weights = [30, 14, 16, 0, 20, 4, 15, 10];

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 2 })]
    [InlineData(new[] { 1, 4, 5, 7 })]
    public void Every_draw_of_the_range_wins_each_open_sector_exactly_its_weight(int[] wonSectors)
    {
        var won = wonSectors.ToHashSet();
        var total = Enumerable.Range(0, 8).Where(s => !won.Contains(s)).Sum(s => Weights[s]);
        // Scripts each number of the range once, so the wins must equal the weights exactly. With
        // sectors 0 and 2 won, 109 - 46 leaves the numbers 0 to 62.
        var random = new ScriptedRandom().Then([.. Enumerable.Range(0, total)]);

        var wins = Enumerable.Range(0, total).Select(_ => WheelDraw.Choose(random, Weights, won)).GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());

        // A sector that never wins has no group in wins, so those of weight zero are left out here
        // as well.
        var expected = Enumerable.Range(0, 8).Where(s => !won.Contains(s) && Weights[s] > 0).ToDictionary(s => s, s => Weights[s]);
        Assert.Equal(expected, wins);
        Assert.All(random.Asked, range => Assert.Equal((0, total - 1), range));
    }

    [Fact]
    public void A_hundred_thousand_seeded_draws_match_the_weights_within_sampling_error()
    {
        const int draws = 100_000;
        var random = new SeededRandom(20240501);
        var counts = new int[8];
        for (var i = 0; i < draws; i++)
        {
            counts[WheelDraw.Choose(random, Weights, new HashSet<int>())]++;
        }

        var total = (double)Weights.Sum();
        // Sector 3 is skipped because its expected count is zero and would be divided by. Sector 0
        // is expected 100,000 * 30 / 109, about 27,523 times.
        var chiSquare = Enumerable.Range(0, 8).Where(s => Weights[s] > 0)
            .Sum(s => Math.Pow(counts[s] - (draws * Weights[s] / total), 2) / (draws * Weights[s] / total));
        Assert.Equal(0, counts[3]);
        // Seven sectors can win: six degrees of freedom, whose 0.1% bound is 22.46.
        Assert.True(chiSquare < 22.46, $"chi-square {chiSquare:F2} over the counts {string.Join(", ", counts)}");
    }

    [Fact]
    public void With_seven_won_the_last_sector_wins_even_at_weight_zero_and_weightless_open_sectors_are_equally_likely()
    {
        var sevenWon = new HashSet<int> { 0, 1, 2, 4, 5, 6, 7 };
        Assert.Equal(3, WheelDraw.Choose(new SeededRandom(1), Weights, sevenWon));

        var random = new ScriptedRandom().Then(0, 1);
        int[] weightless = [0, 5, 0, 5, 5, 5, 5, 5];
        // The open sectors are 0 and 2, both of weight zero; the weights of 5 belong to won
        // sectors and must not count.
        var won = new HashSet<int> { 1, 3, 4, 5, 6, 7 };
        Assert.Equal([0, 2], new[] { WheelDraw.Choose(random, weightless, won), WheelDraw.Choose(random, weightless, won) });
        // With no weight to go by, the draw asks for a position among the two open sectors, 0 or
        // 1, where 1 means sector 2.
        Assert.All(random.Asked, range => Assert.Equal((0, 1), range));
    }
}
