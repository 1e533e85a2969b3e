/*
 * Checks how Lives takes, gives, refills and gates lives. The save holds a count and the moment
 * the last missing life is due, and below the maximum of 5 the two must agree at 1800 s per
 * missing life, because Refill works the count out from that moment. Tests set both with Holding,
 * call Lives, moving the clock where time matters, and compare StoredLives and DeadlineIn.
 */
using Hexpop.Game.Economy;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Economy;

public class LivesTests
{
    readonly PlayerRecordFixture fixture = new();

    /// <summary>
    /// A deadlineIn of 0 is stored as a plain 0, which means no refill runs; other values become a
    /// moment that many seconds from now.
    /// </summary>
    void Holding(int lives, int deadlineIn)
    {
        fixture.Data.Save("DB_LoveCount", lives);
        fixture.Data.Save("DB_FullLoveTime", deadlineIn == 0 ? 0 : fixture.Now + deadlineIn);
    }

    int StoredLives => fixture.Data.LoadInt("DB_LoveCount");

    /// <summary>The refill deadline as seconds from now; 0 when none runs.</summary>
    int DeadlineIn
    {
        get
        {
            var full = fixture.Data.LoadLong("DB_FullLoveTime");
            // This goes negative once the deadline has passed.
            return full == 0 ? 0 : (int)(full - fixture.Now);
        }
    }

    /// <summary>
    /// With 3 lives the deadline moves from 2500 to 4300 s. At 5 none runs yet, so it starts 1800 s
    /// from now; from 7 or 6 none starts, as at least 5 lives remain.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, 1800)]
    [InlineData(3, 2500, 2, 4300)]
    [InlineData(1, 7200, 0, 9000)]
    [InlineData(7, 0, 6, 0)]
    [InlineData(6, 0, 5, 0)]
    // No life left (a challenge run skips the gate): nothing to take, and the count never goes below 0.
    [InlineData(0, 9000, 0, 9000)]
    public void A_start_takes_one_life_and_pushes_the_refill_one_interval_out(int lives, int deadlineIn, int livesAfter, int deadlineAfter)
    {
        Holding(lives, deadlineIn);

        Lives.TakeLife();

        Assert.Equal((livesAfter, deadlineAfter), (StoredLives, DeadlineIn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Under_unlimited_lives_a_start_costs_nothing(int lives)
    {
        Holding(lives, lives < 5 ? 1800 * (5 - lives) : 0);
        fixture.User.AddUnlimitedLives(2);

        Assert.True(Lives.CanStart());
        Lives.TakeLife();

        Assert.Equal((lives, 1800 * (5 - lives)), (StoredLives, DeadlineIn));
    }

    /// <summary>
    /// Only lives up to the fifth shorten the wait: 2 + 5 makes 7, but three were missing, so the
    /// deadline becomes 5000 - 3 * 1800 = -400. Giving zero or fewer changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2500, 1, 4, 700)]
    [InlineData(2, 5000, 5, 7, -400)]
    [InlineData(4, 1000, 0, 4, 1000)]
    [InlineData(4, 1000, -3, 4, 1000)]
    [InlineData(5, 0, 2, 7, 0)]
    public void Lives_given_below_the_maximum_move_the_refill_one_interval_in_per_life_restored(
        int lives, int deadlineIn, int given, int livesAfter, int deadlineAfter)
    {
        Holding(lives, deadlineIn);

        Lives.AddLives(given);

        Assert.Equal((livesAfter, deadlineAfter), (StoredLives, DeadlineIn));
    }

    /// <summary>
    /// Each interval begun is one missing life: 4300 s means three missing, so 2 lives, with 4300 -
    /// 3600 = 700 s to the next. The last life comes only after the deadline: at 1800 s the count
    /// is still 4, at 1801 s it is 5.
    /// </summary>
    [Theory]
    // lives, deadline, seconds later: the count read back and the seconds to the next life
    [InlineData(4, 1800, 0, 4, 1800)]
    [InlineData(4, 1800, 1799, 4, 1)]
    [InlineData(4, 1800, 1800, 4, 0)]
    [InlineData(4, 1800, 1801, 5, 0)]
    [InlineData(2, 4300, 0, 2, 700)]
    [InlineData(2, 4300, 700, 3, 1800)]
    [InlineData(0, 9000, 9001, 5, 0)]
    [InlineData(5, 3000, 0, 5, 0)]
    [InlineData(8, 0, 0, 8, 0)]
    public void The_count_is_read_back_from_the_refill_deadline_as_the_clock_moves(
        int lives, int deadlineIn, int secondsLater, int livesThen, int toNextLife)
    {
        Holding(lives, deadlineIn);
        var deadline = fixture.Data.LoadLong("DB_FullLoveTime");
        fixture.Clock.Advance(TimeSpan.FromSeconds(secondsLater));

        var rtime = Lives.Refill();

        Assert.Equal((livesThen, toNextLife), (StoredLives, rtime));
        // The stored moment stays put while lives are missing and is cleared once there are 5,
        // even when it still lay ahead, as in the case of 5 lives and 3000 s.
        var full = livesThen >= 5 ? 0 : deadline;
        Assert.Equal(full, fixture.Data.LoadLong("DB_FullLoveTime"));
    }

    [Fact]
    public void A_lost_attempt_keeps_its_life_spent_until_the_refill_brings_it_back_half_an_hour_later()
    {
        Holding(5, 0);

        Lives.TakeLife();
        fixture.Clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(60, Lives.Refill());
        Assert.Equal(4, StoredLives);

        // The extra second matters, since exactly on the deadline the count would still be 4.
        fixture.Clock.Advance(TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1));
        Assert.Equal(0, Lives.Refill());
        Assert.Equal((5, 0), (StoredLives, DeadlineIn));
    }

    [Fact]
    public void Two_starts_in_a_row_refill_one_after_the_other()
    {
        Holding(5, 0);

        Lives.TakeLife();
        fixture.Clock.Advance(TimeSpan.FromMinutes(10));
        Lives.TakeLife();
        // Ten minutes leave 1800 - 600 = 1200 s of the first wait, and the second start adds 1800.
        Assert.Equal((3, 3000), (StoredLives, DeadlineIn));

        fixture.Clock.Advance(TimeSpan.FromMinutes(21));
        Lives.Refill();
        // 3000 - 1260 = 1740 s are left, less than one interval, so a single life is missing.
        Assert.Equal(4, StoredLives);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    public void The_gate_lets_a_start_through_with_a_life_or_unlimited_lives(int lives, bool unlimited, bool starts)
    {
        Holding(lives, 0);
        if (unlimited)
        {
            fixture.User.AddUnlimitedLives(0.5f);
        }

        Assert.Equal(starts, Lives.CanStart());
        // Available reports a full 5 during an unlimited period, here with no life held.
        Assert.Equal(unlimited ? 5 : lives, Lives.Available());
    }

    [Fact]
    public void The_gate_closes_again_when_the_unlimited_period_runs_out()
    {
        Holding(0, 9000);
        fixture.User.AddUnlimitedLives(0.5f);
        Assert.True(Lives.CanStart());

        fixture.Clock.Advance(TimeSpan.FromMinutes(30));

        // No Refill has run here, so the gate goes by the stored count of 0.
        Assert.False(Lives.CanStart());
    }
}
