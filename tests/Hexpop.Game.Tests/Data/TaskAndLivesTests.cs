/*
 * Checks the daily and lifetime task counters, how unlimited lives are measured and run out, and
 * the stored player id. xUnit builds a new instance for each test case, so each one starts from
 * its own fixture. Time moves by setting the network day key or advancing the fixture's clock, and
 * results are read through PlayerProgress or straight from the save keys.
 */
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class TaskAndLivesTests
{
    readonly PlayerRecordFixture fixture = new();

    PlayerProgress User => fixture.User;

    [Fact]
    public void Daily_task_counters_follow_the_network_date_and_lifetime_ones_do_not()
    {
        fixture.Data.NetworkDayKey = "20240501";
        User.SetPassTask("PassLevel", 1);
        User.SetPassTask("PassLevel", 2);
        User.AddLifetimeTaskCount("KillBubble", 40);

        fixture.Data.NetworkDayKey = "20240502";
        User.SetPassTask("PassLevel", 1);
        User.AddLifetimeTaskCount("KillBubble", 2);

        Assert.Equal(1, User.GetTaskCount("PassLevel"));
        // The day is part of the save key, so the first day's 1 + 2 = 3 stays stored while the new
        // day starts from nothing and reads 1.
        Assert.Equal(3, fixture.Data.LoadInt("DB_TaskCountPassLevel20240501"));
        Assert.Equal(42, User.LifetimeTaskCount("KillBubble"));
    }

    [Theory]
    [InlineData(new[] { 3, 1 }, 3)]
    [InlineData(new[] { 1, 2, 4 }, 4)]
    public void The_days_consecutive_pass_count_keeps_its_largest_value(int[] counts, int kept)
    {
        foreach (var count in counts)
        {
            User.SetPassTask("PassLevelCount", count);
        }

        // A sum, as PassLevel keeps, would give 4 for 3 then 1; here 3 stays.
        Assert.Equal(kept, User.GetTaskCount("PassLevelCount"));
    }

    [Fact]
    public void A_win_counts_for_the_star_tasks()
    {
        fixture.Passed(5);

        User.RecordWin(6, 3, 4000);
        User.RecordWin(7, 1, 1200);

        Assert.Equal(1, User.GetTaskCount("PassStar3"));
        Assert.Equal(1, User.GetTaskCount("starCount3"));
        Assert.Equal(1, User.GetTaskCount("starCount1"));
    }

    /// <summary>
    /// From one hour up the fraction is dropped, so 1.5 gives 3600 and 2.7 gives 7200. Below that,
    /// 0.5 and 0.99 both give 1800, while 0.4, a negative and NaN grant nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(-2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(0.5f, 1800)]
    [InlineData(0.99f, 1800)]
    [InlineData(1f, 3600)]
    [InlineData(1.5f, 3600)]
    [InlineData(2.7f, 7200)]
    public void Unlimited_lives_come_in_half_hours_below_an_hour_and_whole_hours_above(float hours, int seconds)
    {
        User.AddUnlimitedLives(hours);

        Assert.Equal(seconds, User.UnlimitedLivesLeft());
    }

    [Fact]
    public void A_running_period_is_extended_and_ends_on_the_wall_clock()
    {
        User.AddUnlimitedLives(2);
        fixture.Clock.Advance(TimeSpan.FromHours(1));
        User.AddUnlimitedLives(2);
        // One of the first two hours is left, so 1 + 2 = 3.
        Assert.Equal(3 * 3600, User.UnlimitedLivesLeft());

        fixture.Clock.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        Assert.Equal(1, User.UnlimitedLivesLeft());

        fixture.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, User.UnlimitedLivesLeft());
        Assert.Equal(0, fixture.Data.LoadLong("DB_LoveInfinite"));
    }

    [Fact]
    public void An_ended_period_is_not_extended_but_started_anew()
    {
        fixture.Data.Save("DB_LoveInfinite", fixture.Now - 500);

        User.AddUnlimitedLives(1);

        // Adding to the old end, 500 s in the past, would give only 3100 s from now.
        Assert.Equal(fixture.Now + 3600, fixture.Data.LoadLong("DB_LoveInfinite"));
    }

    [Fact]
    public void The_player_id_is_made_once_from_its_alphabet_and_kept()
    {
        var id = User.EnsurePlayerId();

        Assert.Equal(32, id.Length);
        Assert.All(id, c => Assert.Contains(c, PlayerProgress.IdAlphabet));
        Assert.Equal(id, fixture.Store.GetString("168sRandomUserID"));

        PlayerProgress.Reset();
        // The same id after the reset shows that it is read back, not drawn again.
        Assert.Equal(id, PlayerProgress.Instance.EnsurePlayerId());
    }
}
