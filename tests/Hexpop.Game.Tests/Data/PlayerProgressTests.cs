/*
 * Checks how a win changes the player's record: stars and score, highest passed level, current map
 * page, passes in a row and task counts. Most tests call fixture.Passed to store a starting point
 * and load it into PlayerProgress, then call RecordWin and compare the properties with the stored
 * keys. A win on a level above the highest passed one moves progress on, while a replay can only
 * better that level's record. Page and SetPage count pages from 0, but PageOfLevel counts from 1.
 */
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class PlayerProgressTests
{
    readonly PlayerRecordFixture fixture = new();

    PlayerProgress User => fixture.User;

    /// <summary>
    /// The score alone decides. Three stars with 4000 points do not replace two stars with 5000,
    /// while one star with 6000 replaces three stars with 5000.
    /// </summary>
    [Theory]
    [InlineData(2, 5000, 3, 4000, 2, 5000)]
    [InlineData(2, 5000, 2, 5000, 2, 5000)]
    [InlineData(2, 5000, 3, 5001, 3, 5001)]
    [InlineData(3, 5000, 1, 6000, 1, 6000)]
    public void Stars_and_score_are_kept_together_and_only_a_better_score_replaces_them(
        int firstStars, int firstScore, int secondStars, int secondScore, int stars, int score)
    {
        fixture.Passed(11);

        User.RecordWin(12, firstStars, firstScore);
        User.RecordWin(12, secondStars, secondScore);

        Assert.Equal((stars, score), (fixture.Stars(12), fixture.Score(12)));
    }

    /// <summary>
    /// The page changes only if the next level lies on another one: winning 10 leads to level 11
    /// and page index 1, winning 9 does not. Level 590 is the last playable one, so winning it
    /// stays on index 25.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 0, 1)]
    [InlineData(8, 9, 0, 0)]
    [InlineData(19, 20, 1, 2)]
    [InlineData(34, 35, 2, 3)]
    [InlineData(36, 37, 3, 3)]
    [InlineData(74, 75, 4, 5)]
    [InlineData(574, 575, 24, 25)]
    [InlineData(589, 590, 25, 25)]
    public void The_map_moves_on_after_the_last_level_of_a_page(int passed, int won, int mapBefore, int mapAfter)
    {
        fixture.Passed(passed);
        Assert.Equal(mapBefore, User.Page);

        User.RecordWin(won, 2, 3000);

        Assert.Equal(mapAfter, User.Page);
        Assert.Equal(mapAfter, fixture.Data.LoadInt("DB_iNowMapID"));
        // The flag must be set exactly when the page changed, so rows with equal pages check that
        // it stays off.
        Assert.Equal(mapAfter != mapBefore, PlayHistory.Current.GoToNextPage);
        Assert.Equal(won, fixture.Data.LoadInt("DB_iNowPassLevelID"));
    }

    [Fact]
    public void Replaying_the_last_level_of_a_page_leaves_the_map_alone()
    {
        fixture.Passed(30);

        User.RecordWin(10, 3, 9000);

        // With 30 passed the next level is 31, on page index 2; winning level 10 again must not
        // pull the map back to index 1.
        Assert.Equal(2, User.Page);
        Assert.False(PlayHistory.Current.GoToNextPage);
        Assert.Equal(30, User.HighestPassed);
    }

    [Fact]
    public void New_levels_in_a_row_count_up_and_a_replay_starts_the_count_over()
    {
        fixture.Passed(3);

        User.RecordWin(4, 1, 1500);
        User.RecordWin(5, 1, 1500);
        Assert.Equal(2, User.NewPassesInARow);
        Assert.True(User.UnlockPending);

        // Level 2 is already passed, so this win is a replay and ends the run of two.
        User.RecordWin(2, 3, 9000);
        Assert.Equal(0, User.NewPassesInARow);

        User.RecordWin(6, 1, 1500);
        Assert.Equal(1, User.NewPassesInARow);
        // The day's best run is kept, not the latest one.
        Assert.Equal(2, User.GetTaskCount("PassLevelCount"));
    }

    [Fact]
    public void Passing_the_last_level_opens_no_next_level()
    {
        fixture.Passed(589);

        User.RecordWin(590, 3, 9000);

        Assert.Equal(590, User.HighestPassed);
        // Nothing follows level 590, so no unlock is left pending although this was a new pass.
        Assert.False(User.UnlockPending);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Passing_one_of_the_first_two_levels_stops_the_cloud_copy_from_being_restored(int level, int flag)
    {
        // Puts the player just before the level, so that the win counts as a new pass.
        fixture.Passed(level - 1);

        User.RecordWin(level, 1, 1200);

        Assert.Equal(flag, fixture.Data.CloudCopyLoaded);
        // The flag is kept both in the GameData property and in the save data, and the two must
        // agree.
        Assert.Equal(flag, fixture.Data.LoadInt("DB_FirstLoginGameLoadCloud"));
    }

    [Fact]
    public void Levels_past_the_last_one_count_only_for_the_tasks()
    {
        fixture.Passed(40);

        // Level 10003 is above 590, so its win stores neither progress nor a score, yet it still
        // extends the run of passes and the task counts.
        User.RecordWin(10003, 3, 50000);

        Assert.Equal(40, fixture.Data.LoadInt("DB_iNowPassLevelID"));
        Assert.Equal(0, fixture.Score(10003));
        Assert.Equal(1, User.NewPassesInARow);
        Assert.Equal(1, User.GetTaskCount("PassStar3"));
        Assert.Equal(1, User.GetTaskCount("starCount3"));
        Assert.Equal(1, User.GetTaskCount("PassLevelCount"));
    }

    [Fact]
    public void A_win_from_a_level_started_without_the_map_is_measured_against_the_stored_progress()
    {
        // These values are saved without LoadHighestPassed, so RecordWin itself has to take the
        // stored progress into account. Measured against 0 passed levels, level 40 would look like
        // a new pass and overwrite the 100.
        fixture.Data.Save("DB_iNowPassLevelID", 100);
        fixture.Data.Save("DB_iNowMapID", 6);

        PlayerProgress.Instance.RecordWin(40, 3, 9000);

        Assert.Equal(100, fixture.Data.LoadInt("DB_iNowPassLevelID"));
        Assert.Equal(6, fixture.Data.LoadInt("DB_iNowMapID"));
        Assert.Equal(0, PlayerProgress.Instance.NewPassesInARow);
    }

    [Fact]
    public void A_level_not_passed_yet_shows_no_stars_whatever_is_stored()
    {
        fixture.Passed(3);
        fixture.Data.Save("DB_LevelStar_5", 3);
        fixture.Data.Save("DB_LevelStar_3", 2);

        // Level 5 lies above the highest passed level 3, so its stored stars are hidden but not
        // erased.
        Assert.Equal(0, User.StarsOf(5));
        Assert.Equal(2, User.StarsOf(3));
    }

    [Theory]
    [InlineData(0, 1, 10)]
    [InlineData(1, 11, 20)]
    [InlineData(2, 21, 35)]
    [InlineData(25, 576, 600)]
    public void Map_stars_add_up_the_levels_of_that_page_only(int map, int first, int last)
    {
        // Stars are placed on the first and last level of the page and on the neighbours just
        // outside. The page gives 3 + 2 = 5; a bound off by one level would add a neighbour's star
        // or lose some of these.
        foreach (var (level, stars) in new[] { (first - 1, 1), (first, 3), (last, 2), (last + 1, 1) })
        {
            fixture.Data.Save("DB_LevelStar_" + level, stars);
        }

        Assert.Equal(5, User.PageStars(map));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(590, 26)]
    [InlineData(10003, 26)]
    public void Levels_past_the_last_one_lie_on_its_map(int level, int map) =>
        Assert.Equal(map, User.PageOfLevel(level));

    /// <summary>
    /// SetPage ignores an index outside 0 to 25 and keeps the earlier page, unlike loading, where a
    /// stored index is clamped to the nearest bound.
    /// </summary>
    [Theory]
    [InlineData(25, 25)]
    [InlineData(26, 3)]
    [InlineData(-1, 3)]
    public void A_map_index_outside_the_pages_is_refused(int index, int stored)
    {
        User.SetPage(3);

        User.SetPage(index);

        Assert.Equal(stored, User.Page);
        Assert.Equal(stored, fixture.Data.LoadInt("DB_iNowMapID"));
    }

    /// <summary>
    /// Both conditions must hold, and the score limit is exclusive: 100 points are too few, 101 are
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, false)]
    [InlineData(1, 100, false)]
    [InlineData(1, 101, true)]
    public void Only_a_record_with_stars_and_more_than_100_points_is_worth_a_cloud_copy(int stars, int score, bool worth)
    {
        fixture.Data.Save("DB_LevelStar_7", stars);
        fixture.Data.Save("DB_LevelScore_7", score);

        Assert.Equal(worth, User.IsWorthCloudCopy(7));
    }
}
