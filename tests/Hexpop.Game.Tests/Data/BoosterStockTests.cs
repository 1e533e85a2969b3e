/*
 * Checks adding, counting, spending and expiry of boosters, each kept in the save under its type
 * number. Owned ones are a plain count; timed ones are a comma-separated list of expiry moments in
 * Unix seconds. The tests write these values through the fixture, call BoosterStock or the user,
 * and read them back.
 */
using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class BoosterStockTests
{
    readonly PlayerRecordFixture fixture = new();

    string Timed(int type) => fixture.Data.LoadString("DB_Skill_Count_Time_" + type);

    /// <summary>
    /// Takes offsets from the fixture's present, so 5000 is stored as Now + 5000.
    /// </summary>
    void SetTimed(int type, params int[] secondsLeft) =>
        fixture.Data.Save("DB_Skill_Count_Time_" + type,
            string.Join(',', secondsLeft.Select(s => (fixture.Now + s).ToString(CultureInfo.InvariantCulture))));

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(2, 3, 5)]
    [InlineData(-2, 1, 1)]
    public void Added_boosters_join_the_owned_count_and_a_negative_count_starts_from_0(int owned, int added, int count)
    {
        fixture.Data.Save("DB_Skill_Count_4", owned);

        BoosterStock.Add(4, added);

        Assert.Equal(count, fixture.Data.LoadInt("DB_Skill_Count_4"));
        Assert.Equal(count, BoosterStock.Count(4));
    }

    /// <summary>
    /// 100 stands for 24 hours and 200 for 2 hours, and the owned count stays 0. Two grants in the
    /// same second leave two equal moments, both of which count.
    /// </summary>
    [Theory]
    [InlineData(100, 24 * 3600)]
    [InlineData(200, 2 * 3600)]
    public void A_grant_of_100_or_200_is_one_timed_booster(int grant, int seconds)
    {
        BoosterStock.Add(1, grant);
        BoosterStock.Add(1, grant);

        Assert.Equal(0, fixture.Data.LoadInt("DB_Skill_Count_1"));
        var expiry = (fixture.Now + seconds).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expiry + "," + expiry, Timed(1));
        Assert.Equal(2, BoosterStock.Count(1));
    }

    [Fact]
    public void Spending_uses_a_timed_booster_first_then_the_owned_ones_and_never_goes_below_0()
    {
        fixture.Data.Save("DB_Skill_Count_2", 1);
        SetTimed(2, 5000);

        // Spending the timed booster returns false and leaves the owned count at 1. True comes
        // back when an owned one is used, and false again when nothing is left.
        Assert.False(BoosterStock.SpendOne(2));
        Assert.Equal(1, BoosterStock.Count(2));
        Assert.Equal("", Timed(2));

        Assert.True(BoosterStock.SpendOne(2));
        Assert.False(BoosterStock.SpendOne(2));
        Assert.Equal(0, fixture.Data.LoadInt("DB_Skill_Count_2"));
    }

    [Fact]
    public void Spending_one_of_two_timed_boosters_granted_in_the_same_second_keeps_the_other()
    {
        BoosterStock.Add(3, 100);
        BoosterStock.Add(3, 100);

        BoosterStock.SpendOne(3);

        Assert.Equal(1, BoosterStock.TimedCount(3));
        // The two moments are equal, so removal must take out one entry and not each match; no
        // comma means one entry remains.
        Assert.DoesNotContain(",", Timed(3), StringComparison.Ordinal);
    }

    [Fact]
    public void Timed_boosters_within_a_minute_of_expiry_or_without_a_moment_neither_count_nor_get_spent()
    {
        // Just one entry is usable: Now + 60 is too close, Now + 61 counts, 999 is long past, and
        // the empty and "x1234" entries are not moments.
        fixture.Data.Save("DB_Skill_Count_Time_5", $"{fixture.Now + 60},{fixture.Now + 61},999,,x1234");
        fixture.Data.Save("DB_Skill_Count_5", 1);

        Assert.Equal(1, BoosterStock.TimedCount(5));
        // The first call uses the timed booster and the second the owned one.
        BoosterStock.SpendOne(5);
        BoosterStock.SpendOne(5);

        Assert.Equal(0, BoosterStock.TimedCount(5));
        Assert.Equal(0, fixture.Data.LoadInt("DB_Skill_Count_5"));
    }

    [Fact]
    public void The_players_booster_total_counts_usable_timed_ones_and_no_negative_stock()
    {
        fixture.Data.Save("DB_Skill_Count_0", 2);
        fixture.Data.Save("DB_Skill_Count_6", 4);
        fixture.Data.Save("DB_Skill_Count_3", -5);
        SetTimed(3, 3600, 30);
        SetTimed(6, 7200);

        // Owned 2 and 4, with -5 counted as 0, plus one timed each for types 3 and 6; the one with
        // 30 seconds left is not usable.
        Assert.Equal(2 + 4 + 1 + 1, fixture.User.BoostersHeld);
    }

    [Fact]
    public void Clearing_drops_the_expired_timed_boosters_as_the_clock_passes_them()
    {
        SetTimed(4, 100, 3600);
        fixture.Data.Save("DB_Skill_Count_Time_1", "12,");
        // The first moment is now reached exactly and must go; the other has 3600 - 100 = 3500
        // seconds left.
        fixture.Clock.Advance(TimeSpan.FromSeconds(100));

        fixture.User.DropExpiredBoosters();

        Assert.Equal((fixture.Now + 3500).ToString(CultureInfo.InvariantCulture), Timed(4));
        Assert.Equal("", Timed(1));
    }
}
