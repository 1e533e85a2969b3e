/*
 * Tests what a recorded loss changes: the level's saved loss count, the streak in the play
 * history, and the extra shots given on the next try. Lose enters a level, records the loss and
 * leaves.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.PlayLoop;

public class LevelLossTests
{
    readonly AttemptFixture fixture = new();

    static PlayHistory History => PlayHistory.Current;

    /// <summary>
    /// Loads a separate run, so the shots can be read without starting an attempt or spending a
    /// life.
    /// </summary>
    static int ShotsOf(int level)
    {
        var run = new LevelRun(History, SceneManager.Instance.LevelFiles);
        run.Load(level);
        return run.ShotsLeft;
    }

    void Lose(int level)
    {
        fixture.Enter(level);
        LevelLoss.Record(level);
        fixture.Leave();
    }

    [Fact]
    public void Each_loss_raises_the_level_s_loss_count_and_the_losses_in_a_row()
    {
        // Starts above zero so that the reset by a loss is visible.
        fixture.Record.User.NewPassesInARow = 3;

        Lose(12);
        Lose(12);
        Assert.Equal(2, fixture.Record.Data.LoadInt("UserLevelGamelose12"));
        Assert.Equal((2, 12), (History.LossStreak, History.LossStreakLevel));
        Assert.Equal(0, fixture.Record.User.NewPassesInARow);
        Assert.True(History.Lost);

        Lose(13);
        // Losing another level restarts the streak at 1, while level 12 keeps its own count.
        Assert.Equal((1, 13), (History.LossStreak, History.LossStreakLevel));
        Assert.Equal(2, fixture.Record.Data.LoadInt("UserLevelGamelose12"));
    }

    [Fact]
    public void Losses_feed_the_level_s_help_until_it_is_won()
    {
        fixture.Record.Passed(11);
        var plain = ShotsOf(12);

        Lose(12);
        // One loss adds five shots, two add eight in total.
        Assert.Equal(plain + 5, ShotsOf(12));
        Lose(12);
        Assert.Equal(plain + 8, ShotsOf(12));

        fixture.Enter(12);
        fixture.Win(1, 900);
        fixture.Leave();
        Assert.Equal(0, fixture.Record.Data.LoadInt("UserLevelGamelose12"));
        Assert.Equal(plain, ShotsOf(12));
    }
}
