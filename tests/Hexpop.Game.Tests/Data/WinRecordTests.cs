/*
 * Checks what LevelWin.Record writes when a level is won: stars, score, progress, loss counters,
 * tasks and the returned life. Each test prepares the save, then calls WonLevel to fill the stars
 * and score fields, and only then passes them to Record and reads the save back.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;

namespace Hexpop.Game.Tests.Data;

public class WinRecordTests
{
    readonly PlayerRecordFixture fixture = new();

    readonly LevelScore score = new();
    int stars;

    void WonLevel(int starsWon, int score)
    {
        stars = starsWon;
        this.score.AddScore(score);
    }

    [Fact]
    public void The_win_records_stars_score_progress_and_tasks_and_starts_the_losses_over()
    {
        fixture.Passed(8);
        fixture.Data.NetworkDayKey = "20240501";
        // Both loss counters start above zero, so the zeros checked below can only come from the
        // win.
        fixture.Data.Save("UserLevelGamelose9", 2);
        PlayHistory.Current.TotalLosses = 4;
        WonLevel(2, 2600);

        LevelWin.Record(9, stars, score.Score);

        Assert.Equal((2, 2600), (fixture.Stars(9), fixture.Score(9)));
        Assert.Equal(9, fixture.Data.LoadInt("DB_iNowPassLevelID"));
        Assert.Equal(0, fixture.Data.LoadInt("UserLevelGamelose9"));
        Assert.Equal(0, PlayHistory.Current.TotalLosses);
        Assert.Equal(1, fixture.Data.LoadInt("DB_TaskCountPassLevel20240501"));
    }

    [Fact]
    public void The_win_gives_back_the_life_the_attempt_took()
    {
        // Started with 4 lives: the start took one and pushed the refill 1800 s further out.
        fixture.Data.Save("DB_LoveCount", 3);
        fixture.Data.Save("DB_FullLoveTime", fixture.Now + 3600);
        WonLevel(3, 4000);

        LevelWin.Record(1, stars, score.Score);

        // The life brings 3 up to 4, and the deadline comes in by one interval with it, from 3600
        // to 1800 s, so that count and deadline still agree.
        Assert.Equal(4, fixture.Data.LoadInt("DB_LoveCount"));
        Assert.Equal(fixture.Now + 1800, fixture.Data.LoadLong("DB_FullLoveTime"));
    }

    [Fact]
    public void Under_unlimited_lives_the_start_took_no_life_so_none_is_given_back()
    {
        fixture.Data.Save("DB_LoveCount", 2);
        fixture.Data.Save("DB_FullLoveTime", fixture.Now + 5000);
        // The period must be running before the win is recorded; without it 2 lives would become 3
        // and the deadline 5000 - 1800 = 3200 s away.
        fixture.User.AddUnlimitedLives(1);
        WonLevel(3, 4000);

        LevelWin.Record(1, stars, score.Score);

        Assert.Equal(2, fixture.Data.LoadInt("DB_LoveCount"));
        Assert.Equal(fixture.Now + 5000, fixture.Data.LoadLong("DB_FullLoveTime"));
    }
}
