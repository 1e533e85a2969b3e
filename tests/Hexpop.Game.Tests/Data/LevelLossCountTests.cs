/*
 * Checks that losses are counted per level in the save data, that a win clears the count, and that
 * the help after a loss works from the stored count.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Data;

public class LevelLossCountTests
{
    readonly PlayerRecordFixture fixture = new();

    int Losses(int level) => fixture.Data.LoadInt("UserLevelGamelose" + level);

    [Fact]
    public void Losses_of_a_level_count_up_and_a_win_starts_them_over()
    {
        var record = PlayerLevel.Instance;

        record.RecordLoss(37);
        record.RecordLoss(37);
        record.RecordLoss(37);
        Assert.Equal(3, Losses(37));

        record.RecordWin(37);
        Assert.Equal(0, Losses(37));

        record.RecordLoss(37);
        Assert.Equal(1, Losses(37));
        Assert.Equal(0, Losses(36));
    }

    [Fact]
    public void The_help_after_a_loss_reads_the_count_the_loss_stored()
    {
        var level = new LevelRun(PlayHistory.Current, SceneManager.Instance.LevelFiles);
        // The loss is recorded first because FailedGoGame works from the stored count; with one
        // loss it raises 20 shots to 25.
        PlayerLevel.Instance.RecordLoss(12);
        level.ShotsLeft = 20;

        level.FailedGoGame(12);

        Assert.Equal(25, level.ShotsLeft);
    }
}
