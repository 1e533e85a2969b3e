/*
 * Exercises WeekCalendar without a map or a panel: each test moves the fixture's clock, claims,
 * and reads back the calendar's answers and the saved keys. DayDue is the number of the day that
 * can be claimed now, or 0, and Claim returns the goods paid, or an empty list when it refuses.
 * Progress runs through three weeks of seven days and then wraps to the first. Shown can differ
 * from Week and DaysClaimed: on the day a week ends it still gives the finished week.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.SignIn;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.SignIn;

/// <summary>The weekly sign-in's rules over the shipped reward table, with the wall clock moved by hand.</summary>
public class WeekCalendarTests
{
    readonly PlayerRecordFixture fixture = new();
    readonly WeekCalendar calendar;

    public WeekCalendarTests()
    {
        // Tests save keys after this point and expect the calendar to see them, so it has to read
        // its progress when asked and not keep a copy from construction.
        calendar = new WeekCalendar(fixture.Data, fixture.Data.LoadTable("signinGG"));
    }

    ManualWallClock Clock => fixture.Clock;

    /// <summary>
    /// Parsed and constructed dates have no kind; SpecifyKind marks them as UTC without shifting
    /// the time.
    /// </summary>
    void SetClock(DateTime utc) => Clock.UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Everything the calendar keeps.</summary>
    (int Week, int Count, int Today, string LastDay) Stored() =>
        (fixture.Data.LoadInt("DB_GGQianDao"), fixture.Data.LoadInt("DB_GGQianDaoCount"),
            fixture.Data.LoadInt("DB_GGQianDaoBooL" + DayClock.Today()), fixture.Data.LoadString("DB_GGQianDaoLastDay"));

    /// <summary>Claims whatever day is due and moves the clock on a day.</summary>
    IReadOnlyList<(int Code, int Count)> ClaimAndSleep()
    {
        // Needs a day to be due: with DayDue at 0 the claim pays nothing, yet the clock still
        // moves on.
        var paid = calendar.Claim(calendar.DayDue);
        Clock.Advance(TimeSpan.FromDays(1));
        return paid;
    }

    [Theory]
    // Claimed at the first moment, looked at again at the second: whether the next day is due.
    [InlineData("2026-05-01 10:00", "2026-05-01 23:59", false)]
    [InlineData("2026-05-01 23:59", "2026-05-02 00:00", true)]
    [InlineData("2026-04-30 12:00", "2026-05-01 00:01", true)]
    [InlineData("2024-02-28 20:00", "2024-02-29 08:00", true)]
    [InlineData("2024-02-29 08:00", "2024-02-29 23:30", false)]
    [InlineData("2024-02-29 08:00", "2024-03-01 00:00", true)]
    [InlineData("2026-12-31 23:00", "2027-01-01 00:30", true)]
    // Turned back across midnight: the day before the last claim is not a new day.
    [InlineData("2026-05-02 09:00", "2026-05-01 09:00", false)]
    [InlineData("2027-01-01 09:00", "2026-12-31 22:00", false)]
    public void The_next_day_is_due_only_after_local_midnight_and_never_on_an_earlier_day(string claimedAt, string lookedAt, bool due)
    {
        SetClock(DateTime.Parse(claimedAt, CultureInfo.InvariantCulture));
        Assert.Equal(1, calendar.DayDue);
        Assert.NotEmpty(calendar.Claim(1));

        SetClock(DateTime.Parse(lookedAt, CultureInfo.InvariantCulture));

        // Dates count, not hours. Claimed at 23:59 and looked at one minute later, at 00:00, day 2
        // is due and Claim(2) pays; claimed at 10:00 and looked at 23:59 the same day, DayDue is 0
        // and Claim(2) comes back empty.
        Assert.Equal(due ? 2 : 0, calendar.DayDue);
        Assert.Equal(due, calendar.Claim(2).Count > 0);
    }

    [Fact]
    public void Local_midnight_is_the_players_own_not_utcs()
    {
        Clock.Offset = TimeSpan.FromHours(9);
        // 14:00 UTC is 23:00 on 1 May at UTC+9, so both moments share a UTC date but fall on
        // different local ones.
        SetClock(new DateTime(2026, 5, 1, 14, 0, 0));
        calendar.Claim(1);

        // 23:30 UTC is 08:30 the next morning at UTC+9.
        SetClock(new DateTime(2026, 5, 1, 23, 30, 0));

        Assert.Equal(2, calendar.DayDue);
    }

    [Fact]
    public void A_clock_turned_back_and_forward_again_opens_the_next_day_once()
    {
        calendar.Claim(1);
        Clock.Advance(TimeSpan.FromDays(-3));
        Assert.False(calendar.Due);

        // Three days back and four forward end one day after the claim, so day 2 is due, not day
        // 5.
        Clock.Advance(TimeSpan.FromDays(4));

        Assert.Equal(2, calendar.DayDue);
    }

    [Fact]
    public void Three_weeks_pay_each_days_row_with_the_weeks_bonus_on_day_7_then_start_again()
    {
        var table = fixture.Data.LoadTable("signinGG");
        for (var week = 1; week <= WeekCalendar.Weeks; week++)
        {
            for (var day = 1; day <= WeekCalendar.DaysInWeek; day++)
            {
                Assert.Equal((week, day - 1), (calendar.Week, calendar.DaysClaimed));
                // Rows are keyed by a running number from 1 to 21: week 2, day 3 is (1 * 7) + 3,
                // row "10".
                var row = table[(((week - 1) * 7) + day).ToString(CultureInfo.InvariantCulture)];
                List<(int, int)> expected = [(Number(row["icon"]), Number(row["inumber1"]))];
                if (day == 7)
                {
                    // The bonus comes after the day's ordinary goods, and the order counts because
                    // the two lists are compared item by item.
                    expected.Add((Number(row["reward"]), Number(row["inumber2"])));
                }

                Assert.Equal(expected, ClaimAndSleep());
            }
        }

        // The 21st claim wraps the progress to week 1 with nothing claimed.
        Assert.Equal((1, 0), (calendar.Week, calendar.DaysClaimed));
    }

    [Fact]
    public void Every_shipped_day_pays_goods_the_game_grants_and_has_a_picture_for()
    {
        var resources = new Resources(RepoPaths.Content);
        for (var week = 1; week <= WeekCalendar.Weeks; week++)
        {
            for (var day = 1; day <= WeekCalendar.DaysInWeek; day++)
            {
                // RewardsOf answers for a given week and day without a claim, so all 21 days are
                // checked with the clock standing still.
                var paid = calendar.RewardsOf(week, day);

                Assert.Equal(day == 7 ? 2 : 1, paid.Count);
                Assert.All(paid, r => Assert.True(r.Code is (>= 1 and <= 13) or 17, $"week {week} day {day}: code {r.Code}"));
                Assert.All(paid, r => Assert.NotNull(resources.PictureFile("Img/SigninUI/signin_icon_" + r.Code.ToString(CultureInfo.InvariantCulture))));
            }
        }
    }

    [Fact]
    public void The_day_a_week_ends_it_shows_complete_and_read_only_and_day_7_pays_once()
    {
        // Six claims, each on its own day, leave day 7 due on the current one.
        for (var day = 1; day < 7; day++)
        {
            ClaimAndSleep();
        }
        Assert.Equal(2, calendar.RewardsOf(1, 7).Count);
        Assert.Equal(2, calendar.Claim(7).Count);
        // Taken after the claim, so the comparison below catches a write made merely by looking or
        // by a refused claim.
        var stored = Stored();

        // Every look at the calendar that day, as each reopening of the dialog takes.
        for (var look = 0; look < 3; look++)
        {
            Assert.Equal((1, 7), calendar.Shown);
            Assert.Equal(0, calendar.DayDue);
            Assert.Empty(calendar.Claim(7));
            Assert.Empty(calendar.Claim(1));
        }

        Assert.Equal(stored, Stored());
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((2, 0), calendar.Shown);
        Assert.Equal(1, calendar.DayDue);
    }

    [Fact]
    public void The_third_weeks_end_shows_the_third_week_and_the_first_comes_next()
    {
        // Starts at the last day of the last week, which saves playing through the 20 claims
        // before it.
        fixture.Data.Save("DB_GGQianDao", 3);
        fixture.Data.Save("DB_GGQianDaoCount", 6);

        calendar.Claim(7);

        // The display stays on (3, 7) for the rest of the day although the progress has already
        // wrapped to (1, 0).
        Assert.Equal((3, 7), calendar.Shown);
        Assert.Equal((1, 0), (calendar.Week, calendar.DaysClaimed));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(-2, 1)]
    [InlineData(2, 2)]
    public void A_stored_week_outside_1_to_3_reads_as_week_1(int stored, int week)
    {
        fixture.Data.Save("DB_GGQianDao", stored);

        Assert.Equal(week, calendar.Week);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Only_the_next_day_can_be_claimed(int day)
    {
        // On a fresh save only day 1 is due, so 0, 2 and 7 are refused, and a refusal must leave
        // day 1 open.
        Assert.Empty(calendar.Claim(day));
        Assert.True(calendar.Due);
    }

    [Fact]
    public void A_claim_is_stored_before_its_rewards_are_handed_back_and_a_second_claims_nothing()
    {
        var paid = calendar.Claim(1);

        Assert.Equal([(2, 200)], paid);
        // The flag's key ends in today's day number. With it set, day 2 is refused as well as a
        // repeat of day 1, until the date changes.
        Assert.Equal(1, fixture.Data.LoadInt("DB_GGQianDaoBooL" + DayClock.Today()));
        Assert.Empty(calendar.Claim(1));
        Assert.Empty(calendar.Claim(2));
    }

    [Fact]
    public void A_day_without_a_reward_row_stays_open_and_stores_nothing()
    {
        // The row is there but its amount is 0, which leaves nothing to pay. Such a claim must not
        // use up the day, so day 1 stays due and the saved values stay as they were.
        var broken = new WeekCalendar(fixture.Data, new Dictionary<string, Dictionary<string, string>>
        {
            ["1"] = new() { ["icon"] = "2", ["inumber1"] = "0" },
        });
        var stored = Stored();

        Assert.Empty(broken.Claim(1));

        Assert.True(broken.Due);
        Assert.Equal(stored, Stored());
    }

    /// <summary>
    /// Throws on empty or non-numeric text, so a bad cell in the table fails the test instead of
    /// counting as 0.
    /// </summary>
    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
