/*
 * Covers how GameData stores player values, reports a missing table and lays out the map pages.
 * Values saved through GameData get a key prefix, while SaveStore.Instance writes to the same
 * store with the key as given. BuildMapLayout fills PageOfLevel and LevelsBeforePage and may also
 * rewrite the stored page, so tests save their progress before calling it.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Data;

public class GameDataTests
{
    readonly MemoryStore store = new();
    readonly GameData data;

    public GameDataTests()
    {
        data = GameData.Init(store, new Resources(RepoPaths.Content), new ManualWallClock(new DateTime(2024, 5, 1)));
    }

    [Fact]
    public void Player_data_lives_under_the_prefix_in_its_own_kind()
    {
        data.Save("DB_GOLD", 12);
        data.Save("DB_PayGOLDCount", 1.5f);
        data.Save("DB_Vip7", "20240507");

        Assert.Equal(12, store.GetInt("168DB_GOLD"));
        Assert.Equal(1.5f, store.GetFloat("168DB_PayGOLDCount"));
        Assert.Equal("20240507", store.GetString("168DB_Vip7"));
        Assert.False(store.HasKey("DB_GOLD"));
        Assert.Equal(12, data.LoadInt("DB_GOLD"));
        Assert.Equal(1.5f, data.LoadFloat("DB_PayGOLDCount"));
        Assert.Equal("20240507", data.LoadString("DB_Vip7"));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_read_as_the_default()
    {
        data.Save("DB_GOLD", 12);

        Assert.Equal("", data.LoadString("DB_GOLD"));
        Assert.Equal(0f, data.LoadFloat("DB_GOLD"));
        Assert.Equal(0, data.LoadInt("DB_GB"));
        // A default of -1 tells an absent key from a stored 0, which LoadInt could not show.
        Assert.Equal(-1, SaveStore.Instance.GetInt(GameData.SaveKeyPrefix + "DB_LoveCount", -1));
    }

    [Fact]
    public void TestScript_passes_keys_through_without_the_prefix()
    {
        SaveStore.Instance.SetInt("IsClearAd", 1);

        Assert.Equal(1, store.GetInt("IsClearAd"));
        // The value was stored without the prefix, so a prefixed load misses it and gives 0.
        Assert.Equal(0, data.LoadInt("IsClearAd"));
    }

    [Fact]
    public void A_missing_table_resource_is_an_error_naming_it()
    {
        var e = Assert.Throws<ContentLoadException>(() => data.LoadTable("NoSuchTable"));

        Assert.Contains("Data/NoSuchTable", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pages count from 1 here. Page 6 starts at level 76, and twenty pages of 25 levels end at
    /// 575, so page 26 holds 576 to 600.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(35, 3)]
    [InlineData(36, 4)]
    [InlineData(50, 4)]
    [InlineData(51, 5)]
    [InlineData(75, 5)]
    [InlineData(76, 6)]
    [InlineData(590, 26)]
    [InlineData(600, 26)]
    public void Levels_fall_on_map_pages_of_10_10_15_15_then_25(int level, int map)
    {
        data.BuildMapLayout();

        Assert.Equal(map, data.PageOfLevel[level]);
        Assert.Equal(600, data.PageOfLevel.Count);
        Assert.Equal([0, 10, 20, 35, 50, 75], data.LevelsBeforePage.Take(6));
    }

    /// <summary>
    /// The stored index counts from 0 and follows level passed + 1: after 35 comes level 36 on page
    /// 4, stored as 3. With 0 or 589 passed, the stored 7 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(35, 3)]
    [InlineData(588, 25)]
    [InlineData(589, 7)]
    public void The_current_page_follows_the_next_level_to_play(int passed, int expectedMapID)
    {
        data.Save("DB_iNowMapID", 7);
        data.Save("DB_iNowPassLevelID", passed);

        data.BuildMapLayout();

        Assert.Equal(expectedMapID, data.LoadInt("DB_iNowMapID"));
    }
}
