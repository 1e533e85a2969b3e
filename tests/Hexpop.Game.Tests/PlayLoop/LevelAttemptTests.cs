/*
 * Tests how a level attempt books lives, wins, stars and scores in the player's saved record. The
 * fixture's Enter starts an attempt and runs one frame, Win sets the result and runs another so
 * that the attempt records it, and Leave destroys the attempt's node. Tests set the lives
 * beforehand and read the saved values afterwards.
 */
using Hexpop.Game.Economy;

namespace Hexpop.Game.Tests.PlayLoop;

public class LevelAttemptTests
{
    readonly AttemptFixture fixture = new();

    int Stars(int level) => fixture.Record.Stars(level);
    int Score(int level) => fixture.Record.Score(level);
    int Passed => fixture.Record.Data.LoadInt("DB_iNowPassLevelID");

    [Fact]
    public void A_won_attempt_costs_no_life_and_a_lost_one_keeps_it_spent()
    {
        fixture.HoldLives(4);

        fixture.Enter(1);
        // Entering takes the life at once, 4 to 3, and the win gives it back; leaving level 2
        // without a win keeps it at 3.
        Assert.Equal(3, fixture.Lives);
        fixture.Win(1, 1200);
        Assert.Equal(4, fixture.Lives);
        fixture.Leave();

        fixture.Enter(2);
        fixture.Leave();
        Assert.Equal(3, fixture.Lives);
    }

    [Fact]
    public void The_win_is_recorded_the_moment_it_is_decided_so_leaving_before_the_win_board_loses_nothing()
    {
        fixture.HoldLives(5);
        fixture.Enter(1);

        fixture.Win(2, 2500);
        fixture.Leave();

        Assert.Equal(1, Passed);
        Assert.Equal((2, 2500), (Stars(1), Score(1)));
        // No life is due for refilling, so the count of five comes from the win alone.
        Assert.Equal(0, Lives.Refill());
        Assert.Equal(5, fixture.Lives);
    }

    [Fact]
    public void The_win_board_adds_the_stars_and_score_the_end_bonus_brought_without_recording_the_win_twice()
    {
        fixture.Record.Data.NetworkDayKey = "20240501";
        fixture.HoldLives(3);
        fixture.Enter(1);
        fixture.Win(1, 1200);

        // The win was already recorded by the frame inside Win. A second booking would show as
        // four lives instead of three, or as two passes.
        fixture.Attempt!.RecordWin();
        fixture.Attempt.RecordFinal(3, 5400);

        Assert.Equal((3, 5400), (Stars(1), Score(1)));
        Assert.Equal(3, fixture.Lives);
        Assert.Equal(1, fixture.Record.User.GetTaskCount("PassLevel"));
        Assert.Equal(1, fixture.Record.User.NewPassesInARow);
    }

    [Fact]
    public void A_replay_that_scores_less_keeps_the_better_stars_and_score()
    {
        fixture.Record.Passed(3);
        fixture.Record.Data.Save("DB_LevelStar_2", 3);
        fixture.Record.Data.Save("DB_LevelScore_2", 6000);
        fixture.Enter(2);
        fixture.Win(1, 900);

        // Both results of this replay, 900 and then 3000 points, lie below the stored 6000.
        fixture.Attempt!.RecordFinal(2, 3000);

        Assert.Equal((3, 6000), (Stars(2), Score(2)));
        Assert.Equal(3, Passed);
    }

    [Fact]
    public void A_win_flag_left_over_from_the_level_before_is_not_this_level_s_win()
    {
        fixture.HoldLives(5);
        // The flag is set on the run held before entering; Enter builds a new run, which must
        // start without it.
        fixture.Run.Won = true;

        fixture.Enter(1);
        fixture.Frame();

        Assert.Equal(0, Passed);
        Assert.False(fixture.Attempt!.WinRecorded);
    }

    [Fact]
    public void A_challenge_level_takes_its_life_and_records_no_win()
    {
        fixture.HoldLives(5);
        // Unlike an ordinary win, this one does not return the life, and the highest passed level
        // stays at 0.
        fixture.Enter(10003);

        fixture.Win(0, 3000);

        Assert.Equal(0, Passed);
        Assert.Equal(4, fixture.Lives);
    }

    [Fact]
    public void Under_unlimited_lives_neither_the_start_nor_the_win_changes_the_lives()
    {
        fixture.HoldLives(0);
        // With no lives in stock, any spending or returning would show as a change from zero.
        fixture.Record.User.AddUnlimitedLives(2);

        fixture.Enter(1);
        Assert.Equal(0, fixture.Lives);
        fixture.Win(3, 5000);

        Assert.Equal(0, fixture.Lives);
        Assert.Equal(1, Passed);
    }

    [Fact]
    public void The_life_a_loss_cost_comes_back_half_an_hour_later()
    {
        fixture.HoldLives(5);
        fixture.Enter(2);
        fixture.Leave();
        Assert.Equal(4, fixture.Lives);

        // One second beyond the 1800 that a life takes, so the refill is surely due.
        fixture.Record.Clock.Advance(TimeSpan.FromMinutes(30) + TimeSpan.FromSeconds(1));
        Lives.Refill();

        Assert.Equal(5, fixture.Lives);
    }
}
