/*
 * Walks the rewarded video ladder through its static VideoLadder calls, using the shipped reward
 * table and a clock the test moves by hand. Paying a step adds its coins, moves the stored step on
 * and starts a wait that closes the ladder. Step and wait live in GameData under DB_VideoIndex and
 * DB_VideoNextTime, so tests also write or read those keys directly.
 */
using Hexpop.Game.Adverts;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Adverts;

/// <summary>The video ladder over the shipped table: each step pays once, waits as its row says, and starts again after nine.</summary>
public class VideoLadderTests
{
    readonly FrameworkFixture f = new();

    /// <summary>
    /// Runs before each test, after the fixture field has set up GameData. A fresh table each time
    /// keeps the row removed in one test from being missing in another.
    /// </summary>
    public VideoLadderTests() => GameData.Instance.VideoRewards = GameData.Instance.LoadTable("videoReward");

    GameData Data => GameData.Instance;

    [Fact]
    public void Each_watched_video_pays_its_step_once_and_refuses_until_the_wait_is_over()
    {
        var coins = Wallet.Coins;
        Assert.Equal(1, VideoLadder.Step);
        Assert.Equal((2, 50), VideoLadder.RewardOf(1));

        Assert.True(VideoLadder.PayWatchedVideo());
        Assert.False(VideoLadder.PayWatchedVideo());
        // The first row's wait is 300 s, so at 299 s one second is left and payment is still
        // refused.
        f.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.False(VideoLadder.Open);
        Assert.Equal(1, VideoLadder.WaitLeft());
        Assert.False(VideoLadder.PayWatchedVideo());

        Assert.Equal(coins + 50, Wallet.Coins);
        Assert.Equal(2, VideoLadder.Step);
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(VideoLadder.Open);
    }

    [Fact]
    public void After_the_ninth_video_the_ladder_starts_again_and_waits_the_ninth_rows_time()
    {
        for (var step = 1; step <= VideoLadder.Steps; step++)
        {
            Assert.Equal(step, VideoLadder.Step);
            Assert.True(VideoLadder.PayWatchedVideo());
            // Moves the clock by just the time left, which opens the next step for the following
            // round.
            f.Clock.Advance(TimeSpan.FromSeconds(VideoLadder.WaitLeft()));
        }
        Assert.Equal(1, VideoLadder.Step);

        // Jumps straight to the last step, so that its own wait can be read before the clock moves
        // past it.
        Data.Save("DB_VideoIndex", 9);
        Assert.True(VideoLadder.PayWatchedVideo());
        Assert.Equal(1, VideoLadder.Step);
        Assert.Equal(3600, VideoLadder.WaitLeft());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3)]
    public void A_stored_step_out_of_range_starts_the_ladder_at_one(int stored)
    {
        Data.Save("DB_VideoIndex", stored);

        Assert.Equal(1, VideoLadder.Step);
    }

    [Fact]
    public void A_step_whose_row_is_missing_pays_nothing_and_does_not_move()
    {
        // The refusal must come before anything is saved: both keys still read 0 afterwards, so no
        // wait starts and the step stays.
        Data.VideoRewards.Remove("1");

        Assert.False(VideoLadder.Open);
        Assert.False(VideoLadder.PayWatchedVideo());
        Assert.Equal(0, Data.LoadInt("DB_VideoNextTime"));
        Assert.Equal(0, Data.LoadInt("DB_VideoIndex"));
    }
}
