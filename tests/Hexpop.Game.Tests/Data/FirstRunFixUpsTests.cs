/*
 * Checks what the save fix-ups write into an empty store and how they treat one that already holds
 * values. The constructor gives GameData.Init an in-memory store and a clock fixed at Now; a test
 * then saves its starting values, runs SaveFixUps and reads the keys back. SaveFixUps is handed no
 * store, so it depends on GameData.Init having run first. xUnit creates a new instance per test
 * case, so no saved value carries over to the next one.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class FirstRunFixUpsTests
{
    // 21:30 UTC is already the next day at UTC+8, so local and UTC dates differ.
    static readonly DateTime Now = new(2024, 1, 4, 21, 30, 0, DateTimeKind.Utc);
    /// <summary>
    /// Stored moments are whole seconds since the Unix epoch in UTC, so the clock's eight-hour
    /// offset does not enter into them.
    /// </summary>
    static readonly long NowSeconds = (long)(Now - DateTime.UnixEpoch).TotalSeconds;

    readonly MemoryStore store = new();
    readonly GameData data;

    public FirstRunFixUpsTests()
    {
        data = GameData.Init(store, new Resources(RepoPaths.Content), new ManualWallClock(Now, TimeSpan.FromHours(8)));
    }

    [Fact]
    public void A_fresh_store_gets_the_first_run_values()
    {
        SaveFixUps.RunAll("device-1");

        Assert.Equal("device-1", data.LoadString("DB_MACCODE"));
        Assert.Equal("device-1", data.DeviceId);
        Assert.Equal(5, data.LoadInt("DB_LoveCount"));
        Assert.Equal(0, data.LoadInt("DB_GOLD"));
        Assert.All(Enumerable.Range(0, 7), t => Assert.Equal(1, data.LoadInt("DB_SkillOpen_" + t)));
        Assert.Equal(1, data.LoadInt("DB_Sign7"));
        Assert.Equal(0, data.LoadInt("DB_Sign7State"));
        Assert.Equal(NowSeconds, data.LoadLong("DB_InitFistLoginGameDay"));
        Assert.Equal(NowSeconds, data.LoadLong("DB_24hRewardTime"));
        Assert.Equal(NowSeconds, data.LoadLong("DB_RDaojuList_Time"));
        // Day strings follow the local date: 21:30 UTC on 4 January plus eight hours is 05:30 on 5
        // January.
        Assert.Equal("20240105", data.LoadString("DB_InitFistLoginGameDayT"));
        Assert.Equal("2024-01-05", data.LoadString("DB_FistLoginSignRewardDay"));
    }

    [Fact]
    public void A_later_start_keeps_what_the_player_has_and_repairs_the_rest()
    {
        data.Save("DB_MACCODE", "device-0");
        data.Save("DB_LoveCount", 2);
        data.Save("DB_GOLD", -40);
        data.Save("DB_Sign7", 8);
        data.Save("DB_InitFistLoginGameDay", 1000);
        data.Save("DB_FistLoginSignRewardDay", "2023-12-01");
        data.Save("DB_HideSettingBtnUI", 1);
        data.Save("DB_FacebookLogin", 1);

        SaveFixUps.RunAll("device-1");

        Assert.Equal("device-0", data.DeviceId);
        Assert.Equal(2, data.LoadInt("DB_LoveCount"));
        Assert.Equal(0, data.LoadInt("DB_GOLD"));
        // The stored 8 turns the state to 1, while the first-run value 1 leaves it at 0.
        Assert.Equal(1, data.LoadInt("DB_Sign7State"));
        Assert.Equal(1000, data.LoadLong("DB_InitFistLoginGameDay"));
        Assert.Equal("2023-12-01", data.LoadString("DB_FistLoginSignRewardDay"));
        Assert.Equal(0, data.LoadInt("DB_HideSettingBtnUI"));
        Assert.Equal(0, data.LoadInt("DB_FacebookLogin"));
    }

    /// <summary>
    /// The limit itself still keeps the list: 8 * 3600 = 28800 seconds is not yet too old, 28801
    /// is. Rolling empties the list and restarts its time at now.
    /// </summary>
    [Theory]
    [InlineData(28800, false)]
    [InlineData(28801, true)]
    public void The_random_shop_list_is_rolled_again_after_eight_hours(int age, bool rolled)
    {
        data.Save("DB_RDaojuList_Time", NowSeconds - age);
        data.Save("DB_RDaojuList", "3,7,9");

        SaveFixUps.FixDayRecords();

        Assert.Equal(rolled ? "" : "3,7,9", data.LoadString("DB_RDaojuList"));
        Assert.Equal(rolled ? NowSeconds : NowSeconds - age, data.LoadLong("DB_RDaojuList_Time"));
    }

    /// <summary>
    /// With 5 as the highest passed level, only levels below it are filled, and only when stars and
    /// score are both 0. Level 4 keeps its 0 stars because it has a score, and level 5 is left as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 3, 88888)]
    [InlineData(3, 2, 4100, 2, 4100)]
    [InlineData(4, 0, 1200, 0, 1200)]
    [InlineData(5, 0, 0, 0, 0)]
    public void Passed_levels_without_a_record_get_three_stars(int level, int stars, int score, int expectedStars, int expectedScore)
    {
        data.Save("DB_iNowPassLevelID", 5);
        data.Save("DB_LevelStar_" + level, stars);
        data.Save("DB_LevelScore_" + level, score);

        SaveFixUps.FillMissingLevelRecords();

        Assert.Equal(expectedStars, data.LoadInt("DB_LevelStar_" + level));
        Assert.Equal(expectedScore, data.LoadInt("DB_LevelScore_" + level));
    }
}
