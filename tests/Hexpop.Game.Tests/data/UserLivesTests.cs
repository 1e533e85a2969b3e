/*
 * Checks how Lives.AddLove changes the life count together with the moment at which lives are full
 * again. Both are stored, so each case sets them first and reads them back.
 */
using Hexpop.Game.data;

namespace Hexpop.Game.Tests.data;

public class UserLivesTests
{
    readonly UserRecordFixture fixture = new();

    /// <summary>
    /// One interval is 1800 seconds. Giving 5 lives to a player with 2 restores three up to the
    /// maximum of 5, so 5000 - 3 × 1800 = -400, and the other two move nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2500, 1, 4, 700)]
    [InlineData(2, 5000, 5, 7, -400)]
    [InlineData(4, 1000, 0, 4, 1000)]
    [InlineData(4, 1000, -3, 4, 1000)]
    public void Lives_given_below_the_maximum_move_the_refill_deadline_one_interval_per_life_restored(
        int lives, int deadlineIn, int given, int livesAfter, int deadlineInAfter)
    {
        fixture.Data.SaveUserDate("DB_LoveCount", lives);
        fixture.Data.SaveUserDate("DB_FullLoveTime", fixture.Now + deadlineIn);

        Lives.AddLove(given);

        Assert.Equal(livesAfter, fixture.Data.GetUserDataI("DB_LoveCount"));
        Assert.Equal(fixture.Now + deadlineInAfter, fixture.Data.GetUserDataI("DB_FullLoveTime"));
    }

    [Fact]
    public void Lives_given_at_the_maximum_are_kept_above_it_with_no_refill()
    {
        fixture.Data.SaveUserDate("DB_LoveCount", 5);

        Lives.AddLove(2);

        Assert.Equal(7, fixture.Data.GetUserDataI("DB_LoveCount"));
        Assert.Equal(0, fixture.Data.GetUserDataI("DB_FullLoveTime"));
    }
}
