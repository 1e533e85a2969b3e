/*
 * Claims rewards from the seven-day calendar and checks what is paid and what is stored. The
 * calendar works on the fixture's data, where "DB_Sign7" holds the next day to claim and a key
 * ending in today's date marks today as taken. Moving the fixture's clock is therefore what opens
 * the next day.
 */
using Hexpop.Game.Data;
using Hexpop.Game.SignIn;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.SignIn;

/// <summary>The seven-day sign-in's rules over the shipped reward table, with the wall clock moved by hand.</summary>
public class SevenDayCalendarTests
{
    readonly PlayerRecordFixture fixture = new();
    readonly SevenDayCalendar calendar;

    public SevenDayCalendarTests()
    {
        calendar = new SevenDayCalendar(fixture.Data, fixture.Data.LoadTable("Signmap7"));
    }

    (int Next, int Today, string LastDay) Stored() =>
        (fixture.Data.LoadInt("DB_Sign7"), fixture.Data.LoadInt("DB_SignOK7" + DayClock.Today()), fixture.Data.LoadString("DB_Sign7LastDay"));

    [Theory]
    // The stored next day and the day due: unset or damaged low reads as day 1.
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    public void The_first_day_reads_as_1_and_the_seventh_as_7(int stored, int due)
    {
        fixture.Data.Save("DB_Sign7", stored);

        Assert.Equal(due, calendar.DayDue);
        Assert.NotEmpty(calendar.Claim());
        // Claiming stores the day after the one paid, so a damaged -3 is paid as day 1 and becomes
        // 2.
        Assert.Equal(due + 1, fixture.Data.LoadInt("DB_Sign7"));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(500)]
    public void After_day_7_it_is_finished_reads_no_row_and_stores_nothing(int stored)
    {
        // 8 is the value that claiming day 7 leaves behind; anything higher is treated the same.
        fixture.Data.Save("DB_Sign7", stored);
        var before = Stored();

        Assert.True(calendar.Finished);
        Assert.Equal(0, calendar.DayDue);
        Assert.Empty(calendar.Claim());
        Assert.Empty(calendar.RewardsOf(stored));
        Assert.Equal(before, Stored());
    }

    [Fact]
    public void Seven_days_pay_each_rows_rewards_once_a_day_then_the_calendar_is_finished()
    {
        List<IReadOnlyList<(int, int)>> paid = [];
        for (var day = 1; day <= 7; day++)
        {
            paid.Add(calendar.Claim());
            // A second claim on the same day pays nothing, and does not use up the next day
            // either.
            Assert.Empty(calendar.Claim());
            fixture.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal([[(2, 300)], [(1, 3)], [(6, 1)], [(2, 500)], [(7, 1)], [(3, 10)], [(3, 20), (10, 2)]], paid);
        Assert.True(calendar.Finished);
        Assert.Empty(calendar.Claim());
    }

    [Fact]
    public void A_seven_day_reward_taken_today_elsewhere_blocks_the_day_and_a_clock_turned_back_opens_nothing()
    {
        // The key carries the date, so the block ends by itself when the clock moves on a day.
        fixture.Data.Save("DB_SignOK7" + DayClock.Today(), 1);
        Assert.Equal(0, calendar.DayDue);

        fixture.Clock.Advance(TimeSpan.FromDays(1));
        Assert.NotEmpty(calendar.Claim());
        // One day forward and two back ends a day before the start, earlier than the last claim.
        // The stored day stays at 2, from the single claim that paid.
        fixture.Clock.Advance(TimeSpan.FromDays(-2));

        Assert.True(calendar.ClockTurnedBack);
        Assert.Empty(calendar.Claim());
        Assert.Equal(2, fixture.Data.LoadInt("DB_Sign7"));
    }
}
