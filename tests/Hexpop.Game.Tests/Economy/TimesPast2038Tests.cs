/*
 * Sets the fixture's clock to moments at and beyond the integer limits and runs the timers of
 * lives, unlimited lives and boosters, and the first-start records, on each. Times are read back
 * with LoadLong, since an int cannot hold most of these moments.
 */
using System.Globalization;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Economy;

/// <summary>Whole seconds since 1970 pass the int range on 2038-01-19 at 03:14:08 UTC; the timers must not notice.</summary>
public class TimesPast2038Tests
{
    readonly PlayerRecordFixture fixture = new();

    /// <summary>
    /// The first date is second 2147483647, the last an int holds, and the next is one past it. The
    /// 2106 date is second 4294967296, one past the range of an unsigned int.
    /// </summary>
    public static TheoryData<string> Dates => new()
    {
        "2038-01-19T03:14:07Z",
        "2038-01-19T03:14:08Z",
        "2038-06-01T12:00:00Z",
        "2106-02-07T06:28:16Z",
        "2500-01-01T00:00:00Z",
    };

    /// <summary>
    /// AdjustToUniversal keeps the parsed time in UTC; without it the "Z" text would be turned into
    /// the machine's local time.
    /// </summary>
    void At(string date) =>
        fixture.Clock.UtcNow = DateTime.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_lost_level_costs_a_life_and_the_countdown_brings_it_back(string date)
    {
        At(date);
        fixture.Data.Save("DB_LoveCount", 5);

        Lives.TakeLife();

        Assert.Equal((4, 1800), (Lives.Count, Lives.Refill()));
        Assert.Equal(fixture.Now + 1800, fixture.Data.LoadLong("DB_FullLoveTime"));
        fixture.Clock.Advance(TimeSpan.FromSeconds(1799));
        Assert.Equal((4, 1), (Lives.Count, Lives.Refill()));
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        // Tuple parts are evaluated left to right, so Refill runs before Count is read. By now
        // 1801 seconds have passed, one more than a life takes.
        Assert.Equal((0, 5), (Lives.Refill(), Lives.Count));
    }

    [Theory]
    [MemberData(nameof(Dates))]
    public void Unlimited_lives_run_for_their_hours_and_end(string date)
    {
        At(date);
        // With no lives in stock, CanStart can be true only through the unlimited time.
        fixture.Data.Save("DB_LoveCount", 0);

        fixture.User.AddUnlimitedLives(2);

        Assert.Equal(7200, fixture.User.UnlimitedLivesLeft());
        Assert.True(Lives.CanStart());
        fixture.Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(0, fixture.User.UnlimitedLivesLeft());
        Assert.False(Lives.CanStart());
    }

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_timed_booster_lasts_its_two_hours(string date)
    {
        At(date);

        BoosterStock.Add(2, 200);

        Assert.Equal(1, BoosterStock.Count(2));
        // At 7140 seconds, a minute short of two hours, the count already reads 0.
        fixture.Clock.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(60));
        Assert.Equal(0, BoosterStock.Count(2));
    }

    [Theory]
    [MemberData(nameof(Dates))]
    public void The_first_start_records_its_moment_in_full(string date)
    {
        At(date);

        SaveFixUps.FixDayRecords();
        SaveFixUps.FixFirstValues();

        Assert.All(new[] { "DB_InitFistLoginGameDay", "DB_RDaojuList_Time", "DB_24hRewardTime" },
            key => Assert.Equal(fixture.Now, fixture.Data.LoadLong(key)));
    }
}
