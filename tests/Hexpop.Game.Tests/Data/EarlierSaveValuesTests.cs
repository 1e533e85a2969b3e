/*
 * Writes int values straight into a SQLite save file, then opens that file through the game's data
 * layer and checks that lives, moments, balances and progress come out right.
 * WrittenByTheEarlierVersion must come before Open, as it closes its store and leaves the values
 * on disk. Open can be called again to act as a restart.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Data;

/// <summary>A save file as the earlier version wrote it, moments as ints, opened by this one.</summary>
public sealed class EarlierSaveValuesTests : IDisposable
{
    static readonly DateTime Now = new(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Kept as a long, though in 2027 the value still fits an int, so the casts in the tests lose
    /// nothing.
    /// </summary>
    static readonly long NowSeconds = (long)(Now - DateTime.UnixEpoch).TotalSeconds;

    readonly string folder = Directory.CreateTempSubdirectory("hexpop-earlier-save-").FullName;
    SqliteStore? store;

    string SavePath => Path.Combine(folder, "save.db");

    public void Dispose()
    {
        // The database is closed before its folder is deleted, since an open file can block the
        // deletion.
        store?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void WrittenByTheEarlierVersion(params (string Key, int Value)[] values)
    {
        using var earlier = new SqliteStore(SavePath);
        foreach (var (key, value) in values)
        {
            // The key prefix is added by hand because this writes to the store directly, without
            // GameData.
            earlier.SetInt(GameData.SaveKeyPrefix + key, value);
        }
    }

    /// <summary>
    /// Closes the previous store first, then builds GameData on a new one and resets the progress
    /// and scene state kept in memory, so that later reads come from the file.
    /// </summary>
    GameData Open()
    {
        store?.Dispose();
        store = new SqliteStore(SavePath);
        var data = GameData.Init(store, new Resources(RepoPaths.Content), new ManualWallClock(Now));
        data.BuildMapLayout();
        PlayerProgress.Reset();
        SceneManager.Reset();
        return data;
    }

    [Theory]
    // lives, refill deadline from now: the lives and the seconds to the next life read back
    [InlineData(3, 2700, 3, 900)]
    [InlineData(4, 600, 4, 600)]
    [InlineData(2, -10, 5, 0)]
    [InlineData(5, 0, 5, 0)]
    public void Lives_and_their_refill_deadline_read_back(int lives, int deadlineIn, int livesRead, int toNextLife)
    {
        // A deadline of 0 is stored as plain 0, meaning no refill is running. Lives return every
        // 1800 seconds: with 3 of 5 lives and 2700 seconds to full, the next is due in 2700 - 1800
        // = 900.
        WrittenByTheEarlierVersion(("DB_LoveCount", lives), ("DB_FullLoveTime", deadlineIn == 0 ? 0 : (int)NowSeconds + deadlineIn));
        Open();

        // Tuple items are evaluated from left to right, so Refill has updated the lives before
        // Count is read.
        Assert.Equal((toNextLife, livesRead), (Lives.Refill(), Lives.Count));
    }

    [Fact]
    public void Unlimited_lives_read_back_and_run_on()
    {
        WrittenByTheEarlierVersion(("DB_LoveInfinite", (int)NowSeconds + 600));
        Open();

        Assert.Equal(600, PlayerProgress.Instance.UnlimitedLivesLeft());
    }

    [Fact]
    public void First_start_moments_are_kept_and_the_shop_list_kept_while_it_is_fresh()
    {
        // The shop list is 100 seconds old, which still counts as fresh, so the fix-ups must leave
        // the list and its moment alone.
        WrittenByTheEarlierVersion(("DB_InitFistLoginGameDay", 1000), ("DB_RDaojuList_Time", (int)NowSeconds - 100), ("DB_24hRewardTime", 2000));
        var data = Open();
        data.Save("DB_RDaojuList", "3,7,9");

        SaveFixUps.FixDayRecords();
        SaveFixUps.FixFirstValues();

        Assert.Equal((1000L, NowSeconds - 100, 2000L),
            (data.LoadLong("DB_InitFistLoginGameDay"), data.LoadLong("DB_RDaojuList_Time"), data.LoadLong("DB_24hRewardTime")));
        Assert.Equal("3,7,9", data.LoadString("DB_RDaojuList"));
    }

    [Fact]
    public void Balances_progress_and_stars_read_back_as_they_were()
    {
        WrittenByTheEarlierVersion(("DB_GOLD", 250), ("DB_GB", int.MaxValue), ("DB_iNowPassLevelID", 12), ("DB_LevelStar_12", 2));
        Open();

        // Diamonds are read from the key DB_GOLD.
        Assert.Equal((250, 12, 2), (Wallet.Diamonds, PlayerProgress.Instance.HighestPassed, PlayerProgress.Instance.StarsOf(12)));
    }

    [Fact]
    public void Moments_this_version_writes_read_back_after_a_restart()
    {
        WrittenByTheEarlierVersion(("DB_LoveCount", 5));
        Open();
        Lives.TakeLife();
        PlayerProgress.Instance.AddUnlimitedLives(1);

        // Reopening proves that the values reached the disk: 1800 seconds until the lost life
        // returns, and 3600 for one hour of unlimited lives.
        var data = Open();

        Assert.Equal((NowSeconds + 1800, NowSeconds + 3600), (data.LoadLong("DB_FullLoveTime"), data.LoadLong("DB_LoveInfinite")));
        Assert.Equal(4, Lives.Count);
    }
}
