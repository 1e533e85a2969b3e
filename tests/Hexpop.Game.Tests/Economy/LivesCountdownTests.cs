/*
 * Checks the two countdown texts against fixed second counts; at zero the refill text is null,
 * while the unlimited one still prints zeros.
 */
using Hexpop.Game.Economy;

namespace Hexpop.Game.Tests.Economy;

public class LivesCountdownTests
{
    [Theory]
    [InlineData(1800, "30:00")]
    [InlineData(700, "11:40")]
    [InlineData(5, "00:05")]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    public void The_refill_timer_reads_minutes_and_seconds_or_nothing_when_full(int seconds, string? text) =>
        Assert.Equal(text, LivesCountdown.Refill(seconds));

    /// <summary>
    /// 90061 s is 25 h, 1 min and 1 s, so the hours run past 24 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(7200, "02:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(90061, "25:01:01")]
    [InlineData(0, "00:00:00")]
    public void The_unlimited_timer_counts_whole_days_in_its_hours(int seconds, string text) =>
        Assert.Equal(text, LivesCountdown.Unlimited(seconds));
}
