/*
 * Checks the game's day arithmetic: today, yesterday, local midnight, and the time left until it.
 * A clock with a fixed UTC moment and offset is handed to GameData.Init, and DayClock then answers
 * from it, so each test must set the clock before it asks. Expected moments are written as UTC
 * text and turned into Unix seconds.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class DayClockTests
{
    /// <summary>
    /// The offset is in hours and may be a fraction: 5.75 is 5 hours 45 minutes.
    /// </summary>
    static ManualWallClock Start(string utc, double offsetHours)
    {
        var clock = new ManualWallClock(DateTime.Parse(utc, CultureInfo.InvariantCulture), TimeSpan.FromHours(offsetHours));
        GameData.Init(new MemoryStore(), new Resources(RepoPaths.Content), clock);
        return clock;
    }

    /// <summary>
    /// Subtracting two DateTimes ignores their kind, so the parsed text counts as UTC without
    /// conversion.
    /// </summary>
    static int Unix(string utc) =>
        (int)(DateTime.Parse(utc, CultureInfo.InvariantCulture) - DateTime.UnixEpoch).TotalSeconds;

    [Fact]
    public void Now_counts_whole_seconds_from_the_UTC_epoch_whatever_the_offset()
    {
        // The 0.9 second is dropped, not rounded up, and the offset of 8 hours must not change the
        // result.
        Start("2024-03-09T23:30:00.900", 8);

        Assert.Equal(Unix("2024-03-09T23:30:00"), DayClock.NowSeconds());
        Assert.Equal(Unix("2024-03-09T23:30:00").ToString(CultureInfo.InvariantCulture), DayClock.NowSecondsText());
    }

    /// <summary>
    /// The offset is added before the date is taken: 23:30 plus 8 hours is 07:30 on the 10th, and
    /// 18:15 plus 5:45 is exactly midnight, already the new day. The last row steps back to a leap
    /// day.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T23:30:00", 8, "20240310", "20240309")]
    [InlineData("2024-03-09T23:30:00", -5, "20240309", "20240308")]
    [InlineData("2024-03-10T02:00:00", -5, "20240309", "20240308")]
    [InlineData("2024-03-09T18:15:00", 5.75, "20240310", "20240309")]
    [InlineData("2024-01-01T03:00:00", -4, "20231231", "20231230")]
    [InlineData("2024-03-01T00:00:00", 0, "20240301", "20240229")]
    public void Days_are_local_dates(string utc, double offset, string today, string yesterday)
    {
        Start(utc, offset);

        Assert.Equal(today, DayClock.Today());
        Assert.Equal(yesterday, DayClock.Yesterday());
    }

    [Fact]
    public void The_network_date_replaces_the_device_date_unless_the_first_remote_switch_is_on()
    {
        Start("2024-03-09T12:00:00", 0);
        var data = GameData.Instance;
        data.NetworkDay = "20240311";

        Assert.Equal("20240311", DayClock.Today());
        // Yesterday still follows the device date, so it is the 8th and not the 10th, the day
        // before the network date.
        Assert.Equal("20240308", DayClock.Yesterday());
        data.IgnoreNetworkDate = true;
        Assert.Equal("20240309", DayClock.Today());
    }

    /// <summary>
    /// The offset is subtracted from local midnight: at 8 hours ahead, the 10th begins at 16:00 UTC
    /// on the 9th.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-03-10T00:00:00")]
    [InlineData(8, "2024-03-09T16:00:00")]
    [InlineData(-5, "2024-03-10T05:00:00")]
    [InlineData(5.75, "2024-03-09T18:15:00")]
    public void A_day_starts_at_local_midnight_counted_from_the_UTC_epoch(double offset, string midnightUtc)
    {
        Start("2024-03-09T12:00:00", offset);

        Assert.Equal(Unix(midnightUtc), DayClock.MidnightOf("20240310"));
    }

    /// <summary>
    /// At midnight itself the answer is a whole day, 86400, and not 0, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T15:00:00", 8, 3600)]
    [InlineData("2024-03-09T23:59:30", 0, 30)]
    [InlineData("2024-03-10T04:00:00", -5, 3600)]
    [InlineData("2024-03-10T09:00:00", -10, 3600)]
    [InlineData("2024-03-09T16:00:00", 8, 86400)]
    public void Seconds_until_the_next_local_midnight(string utc, double offset, int seconds)
    {
        Start(utc, offset);

        Assert.Equal(seconds, DayClock.SecondsToMidnight());
    }

    [Fact]
    public void Midnight_is_found_across_a_daylight_saving_change()
    {
        // The clocks go forward at 01:00 UTC on 31 March: that local day has 23 hours.
        var clock = new SwitchingOffsetClock(new DateTime(2024, 3, 30, 23, 30, 0, DateTimeKind.Utc),
            new DateTime(2024, 3, 31, 1, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1), TimeSpan.FromHours(2));
        // 23:30 UTC plus 1 hour is 00:30 local on the 31st, so the test starts inside the short
        // day.
        GameData.Init(new MemoryStore(), new Resources(RepoPaths.Content), clock);

        Assert.Equal("20240331", DayClock.Today());
        // 1 April begins after the change, so its midnight is taken with the 2-hour offset, at
        // 22:00 UTC.
        Assert.Equal(Unix("2024-03-31T22:00:00"), DayClock.MidnightOf("20240401"));
        // From 23:30 to 22:00 UTC is 22.5 hours; counting the day as 24 hours would give 23.5.
        Assert.Equal(22 * 3600 + 1800, DayClock.SecondsToMidnight());
    }

    [Theory]
    [InlineData("0", 8, "1970-01-01T08:00:00")]
    [InlineData("1710028800", -5, "2024-03-09T19:00:00")]
    public void A_stamp_becomes_the_local_time_of_that_moment(string stamp, double offset, string local)
    {
        // 1710028800 is midnight UTC on 10 March, so 5 hours behind it is still 19:00 on the 9th.
        Start("2024-03-09T12:00:00", offset);

        Assert.Equal(DateTime.Parse(local, CultureInfo.InvariantCulture), DayClock.LocalTimeOf(stamp));
    }

    [Fact]
    public void The_network_time_reads_0_until_known()
    {
        Start("2024-03-09T12:00:00", 0);

        Assert.Equal("0", DayClock.NetworkDayKey());
    }

    /// <summary>A wall clock whose local offset changes at one instant, as at a daylight saving change.</summary>
    sealed class SwitchingOffsetClock(DateTime utcNow, DateTime switchAt, TimeSpan before, TimeSpan after) : IWallClock
    {
        public DateTime UtcNow { get; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

        /// <summary>
        /// The switching moment itself already has the new offset.
        /// </summary>
        public TimeSpan LocalOffset(DateTime utc) => utc < switchAt ? before : after;
    }
}
