/*
 * Drives a LevelScore over a bare LevelRun and checks the star bar's fill, the stars that fly, the
 * stars the run counts and the ways a score is shown. xUnit builds a new instance for each test
 * case, so score, run and flown start fresh, and the constructor subscribes flown before points
 * are credited. The star tests call Thresholds first, which fills in the run and starts the level,
 * and then credit points through AddScore. The remaining tests call ShowScore, ScoreDisplay,
 * StarProgress or ScorePopUps directly.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Session;

/// <summary>The star bar and score of a level, on a screen state of its own (no scene).</summary>
public sealed class StarAndScoreTests
{
    readonly LevelScore score;
    readonly LevelRun run = new(new PlayHistory(), new LevelFiles());
    readonly List<int> flown = [];

    public StarAndScoreTests()
    {
        score = new LevelScore();
        score.StarFlown += flown.Add;
    }

    /// <summary>
    /// The limits go into the run before LevelStart, so the level starts with them in place. A test
    /// that needs another level number must set it on the run before calling this.
    /// </summary>
    void Thresholds(int star1, int star2, int star3)
    {
        var level = run;
        (level.OneStarScore, level.TwoStarScore, level.ThreeStarScore) = (star1, star2, star3);
        score.LevelStart(level);
    }

    /// <summary>
    /// Each band fills linearly between the marks 0, 0.48, 0.8 and 1: 1001 points give 0.48 + 0.32
    /// * 1/1000 = 0.48032. Exactly at 1000 or 2000 the star flies but is not yet counted; exactly
    /// at 3000 the run counts three stars although the band is still 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0, 0, 0)]
    [InlineData(500, 0.24f, 0, 0, 0)]
    [InlineData(999, 0.47952f, 0, 0, 0)]
    [InlineData(1000, 0.48f, 0, 1, 0)]
    [InlineData(1001, 0.48032f, 1, 1, 1)]
    [InlineData(1999, 0.79968f, 1, 1, 1)]
    [InlineData(2000, 0.8f, 1, 2, 1)]
    [InlineData(2001, 0.8002f, 2, 2, 2)]
    [InlineData(2999, 0.9998f, 2, 2, 2)]
    [InlineData(3000, 1f, 2, 3, 3)]
    [InlineData(3001, 1f, 3, 3, 3)]
    public void A_score_fills_the_bar_by_its_band_and_a_star_flies_at_its_mark_but_counts_only_above_its_threshold(
        int score, float fill, int band, int starsFlown, int starsWon)
    {
        Thresholds(1000, 2000, 3000);

        // The parameter hides the field of the same name, so the field needs this.
        this.score.AddScore(score);

        Assert.Equal(fill, this.score.ScoreFill, 4);
        Assert.Equal(band, StarProgress.Of(score, 1000, 2000, 3000).Stars);
        Assert.Equal(Enumerable.Range(1, starsFlown), flown);
        Assert.Equal(starsWon, run.Stars);
    }

    [Theory]
    [InlineData(777, 1555, 2333)]
    [InlineData(1, 2, 3)]
    [InlineData(12345, 23456, 34567)]
    [InlineData(3, 999999, 1000000)]
    public void A_score_exactly_at_a_threshold_reaches_its_mark_exactly_in_single_precision(int star1, int star2, int star3)
    {
        // Compared without a tolerance, because a fill one rounding step short would miss the
        // mark. In the last row the second band spans 999,996 points, so a point is worth about
        // 3.2e-7 of fill, still more than the float step of about 6e-8 near 0.8.
        Assert.Equal(StarProgress.OneStarFill, StarProgress.Of(star1, star1, star2, star3).Fill);
        Assert.Equal(StarProgress.TwoStarFill, StarProgress.Of(star2, star1, star2, star3).Fill);
        Assert.Equal(StarProgress.ThreeStarFill, StarProgress.Of(star3, star1, star2, star3).Fill);
        Assert.True(StarProgress.Of(star1 - 1, star1, star2, star3).Fill < StarProgress.OneStarFill);
        Assert.True(StarProgress.Of(star2 - 1, star1, star2, star3).Fill < StarProgress.TwoStarFill);
        Assert.True(StarProgress.Of(star3 - 1, star1, star2, star3).Fill < StarProgress.ThreeStarFill);
    }

    [Fact]
    public void One_credit_past_every_threshold_flies_all_three_stars_and_a_later_one_flies_none()
    {
        Thresholds(1000, 2000, 3000);

        // This one credit crosses 1000, 2000 and 3000 together, so the stars must fly in order;
        // the next 500 must not repeat them.
        score.AddScore(4000);
        score.AddScore(500);

        Assert.Equal([1, 2, 3], flown);
        Assert.Equal(3, run.Stars);
    }

    [Fact]
    public void A_level_with_no_first_threshold_counts_no_stars_instead_of_dividing_by_nothing()
    {
        Thresholds(0, 0, 0);

        score.AddScore(100);

        Assert.Empty(flown);
        Assert.Equal(0, run.Stars);
    }

    [Fact]
    public void A_challenge_level_hides_the_star_bar_and_counts_no_stars()
    {
        var level = run;
        // Set before Thresholds starts the level. 5000 points are past all three limits, so the
        // missing stars come from the level number alone.
        level.Level = 10003;
        Thresholds(1000, 2000, 3000);

        score.AddScore(5000);

        Assert.False(score.ShowsStarBar);
        Assert.Empty(flown);
        Assert.Equal(0, level.Stars);
    }

    [Theory]
    [InlineData(12000, 9999)]
    [InlineData(9999, 9999)]
    [InlineData(375, 375)]
    public void A_shown_score_is_credited_at_most_9999_at_once(int points, int credited)
    {
        var shown = new List<int>();
        score.ScoreShown += (amount, _, _) => shown.Add(amount);

        score.ShowScore(points, null);

        // The total and the event carry the same capped amount: 12000 points give 9999 in both,
        // while 375 passes unchanged.
        Assert.Equal(credited, score.Score);
        Assert.Equal([credited], shown);
    }

    [Theory]
    [InlineData(1234567, "234567")]
    [InlineData(0, "000000")]
    [InlineData(120, "000120")]
    [InlineData(999999, "999999")]
    public void The_score_display_shows_the_last_six_digits_padded_with_zeros(int score, string shown)
    {
        var labels = Enumerable.Range(0, 6).Select(_ => new Label()).ToArray();

        new ScoreDisplay(this.score, labels).SetScoreText(score);

        // The first label holds the units digit, so the labels are reversed to read the number.
        // For 1234567 they hold 7, 6, 5, 4, 3, 2 and the leading 1 is dropped.
        Assert.Equal(shown, string.Concat(labels.Reverse().Select(l => l.Text)));
    }

    [Theory]
    [InlineData(7, new[] { float.NaN }, 1f)]
    [InlineData(40, new[] { -0.079f, 0.15f }, 1f)]
    [InlineData(375, new[] { -0.266f, float.NaN, 0.244f }, 1f)]
    [InlineData(500, new[] { -0.136f, float.NaN, 0.114f }, 0.6f)]
    [InlineData(750, new[] { -0.136f, float.NaN, 0.114f }, 0.6f)]
    [InlineData(9999, new[] { -0.428f, -0.145f, 0.15f, 0.452f }, 1f)]
    public void A_pop_up_lays_out_one_digit_picture_per_digit(int amount, float[] places, float scale)
    {
        // The middle digit of an odd count has NaN as its place. The comparison still passes
        // because xUnit compares floats with Equals, under which NaN equals NaN.
        Assert.Equal(places, ScorePopUps.DigitPlaces(amount));
        Assert.Equal(scale, ScorePopUps.DigitScale(amount));
    }
}
