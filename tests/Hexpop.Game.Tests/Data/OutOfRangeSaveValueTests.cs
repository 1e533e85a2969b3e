/*
 * Checks that numbers and moments outside their permitted range are mended in the save data, and
 * that additions stop at a limit instead of overflowing. A test saves a raw value through GameData
 * and then triggers the game operation that reads that key, since the mending happens there. A
 * LogCapture opened after the save collects the warnings. Reading twice shows that the mended
 * value was written back, because a second mend would log a second line. The fixture's clock moves
 * only on request, so expected deadlines are exact to the second.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Map;

namespace Hexpop.Game.Tests.Data;

public class OutOfRangeSaveValueTests
{
    /// <summary>
    /// In seconds: 315,360,000, which still fits an int; adding it to fixture.Now gives a long.
    /// </summary>
    const int TenYears = 10 * 365 * 24 * 3600;

    readonly PlayerRecordFixture fixture = new();

    GameData Data => fixture.Data;

    /// <summary>Reads the key the way the game first reads it.</summary>
    int ReadAsTheGameDoes(string key)
    {
        switch (key)
        {
            case "DB_iNowPassLevelID":
                // Start-up lays out the map pages from it before anything else reads it.
                Data.BuildMapLayout();
                fixture.User.LoadHighestPassed();
                return fixture.User.HighestPassed;
            case "DB_iNowMapID":
                fixture.User.LoadHighestPassed();
                return fixture.User.Page;
            case "DB_LevelStar_4":
                return PlayerProgress.StoredStars(4);
            case "DB_LevelScore_4":
                return PlayerProgress.StoredScore(4);
            case "DB_LoveCount":
                return Lives.Count;
            case "DB_GOLD":
                return Wallet.Diamonds;
            case "DB_GB":
                // The mending is done by FixCurrencies, so it must run before the plain load.
                SaveFixUps.FixCurrencies();
                return Data.LoadInt(key);
            case "DB_Skill_Count_3":
                return BoosterStock.OwnedCount(3);
            case "DB_TaskCount1KillBubble":
                return fixture.User.LifetimeTaskCount("KillBubble");
            default:
                throw new ArgumentException("No reader for " + key, nameof(key));
        }
    }

    /// <summary>
    /// Values are clamped to the nearer bound: 99999 becomes 590 and -1 becomes 0. The highest page
    /// index is 25 because stored pages count from 0.
    /// </summary>
    [Theory]
    [InlineData("DB_iNowPassLevelID", -1, 0, "0..590")]
    [InlineData("DB_iNowPassLevelID", 99999, 590, "0..590")]
    [InlineData("DB_iNowMapID", 26, 25, "0..25")]
    [InlineData("DB_iNowMapID", -3, 0, "0..25")]
    [InlineData("DB_LevelStar_4", 7, 3, "0..3")]
    [InlineData("DB_LevelStar_4", -1, 0, "0..3")]
    [InlineData("DB_LevelScore_4", -50, 0, "0..2147483647")]
    [InlineData("DB_LoveCount", -2, 0, "0..99")]
    [InlineData("DB_LoveCount", 1000, 99, "0..99")]
    [InlineData("DB_GOLD", -40, 0, "0..2147483647")]
    // What a balance stored past the int range reads as.
    [InlineData("DB_GB", int.MinValue, 0, "0..2147483647")]
    [InlineData("DB_Skill_Count_3", -5, 0, "0..2147483647")]
    [InlineData("DB_TaskCount1KillBubble", -9, 0, "0..2147483647")]
    public void A_stored_number_out_of_range_is_mended_once_with_a_log_line(string key, int stored, int mended, string range)
    {
        Data.Save(key, stored);
        using var log = new LogCapture();

        var read = ReadAsTheGameDoes(key);
        var readAgain = ReadAsTheGameDoes(key);

        // The last of the three loads the key directly, which shows that the store was corrected
        // and not just the returned number.
        Assert.Equal((mended, mended, mended), (read, readAgain, Data.LoadInt(key)));
        // The expected list has one line although the key was read twice.
        Assert.Equal([$"Save value {key} = {stored} is outside {range}; mended to {mended}."], log.Warnings);
    }

    [Theory]
    [InlineData("DB_iNowPassLevelID", 590)]
    [InlineData("DB_LevelStar_4", 3)]
    [InlineData("DB_LoveCount", 7)]
    [InlineData("DB_GOLD", int.MaxValue)]
    public void A_stored_number_in_range_is_read_as_it_is_without_a_line(string key, int stored)
    {
        Data.Save(key, stored);
        using var log = new LogCapture();

        Assert.Equal(stored, ReadAsTheGameDoes(key));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_map_page_counts_each_level_at_three_stars_at_most()
    {
        Data.Save("DB_LevelStar_1", 7);
        Data.Save("DB_LevelStar_2", -1);
        Data.Save("DB_LevelStar_3", 2);

        // The stored 7 counts as 3 and the -1 as 0, so the page has 3 + 0 + 2 = 5 stars.
        Assert.Equal(5, MapRewardData.Stars(1));
    }

    [Fact]
    public void A_passed_level_far_past_the_last_one_repairs_the_stars_of_the_real_levels_only()
    {
        Data.Save("DB_iNowPassLevelID", 99999);

        SaveFixUps.FillMissingLevelRecords();

        Assert.Equal(590, Data.LoadInt("DB_iNowPassLevelID"));
        // The passed level is first clamped to 590, and filling stops before the highest passed
        // level. So 589 gets three stars, 590 stays at 0 and no key is created for 591.
        Assert.Equal((3, 0), (Data.LoadInt("DB_LevelStar_589"), Data.LoadInt("DB_LevelStar_590")));
        Assert.False(fixture.Store.HasKey(GameData.SaveKeyPrefix + "DB_LevelStar_591"));
    }

    /// <summary>Moments stored as seconds from now, mended to seconds from now.</summary>
    public static TheoryData<string, long, long> Moments => new()
    {
        // The lives refill, with no lives held: at most a full refill from none.
        { "DB_FullLoveTime", TenYears, 5 * 1800 },
        // Unlimited lives: at most a week.
        { "DB_LoveInfinite", TenYears, 7 * 24 * 3600 },
        // Moments the rules only set to now.
        { "DB_RDaojuList_Time", 365 * 24 * 3600, 0 },
        { "DB_InitFistLoginGameDay", 365 * 24 * 3600, 0 },
        { "DB_24hRewardTime", 365 * 24 * 3600, 0 },
    };

    void ReadMomentAsTheGameDoes(string key)
    {
        switch (key)
        {
            case "DB_FullLoveTime":
                Lives.Refill();
                break;
            case "DB_LoveInfinite":
                fixture.User.UnlimitedLivesLeft();
                break;
            case "DB_RDaojuList_Time" or "DB_InitFistLoginGameDay":
                SaveFixUps.FixDayRecords();
                break;
            case "DB_24hRewardTime":
                SaveFixUps.FixFirstValues();
                break;
            default:
                throw new ArgumentException("No reader for " + key, nameof(key));
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_later_than_the_rules_can_set_it_is_mended_once_with_a_log_line(string key, long storedIn, long mendedIn)
    {
        // The refill limit depends on the lives held. With none, five lives at 1800 seconds allow
        // 9000 seconds from now.
        Data.Save("DB_LoveCount", 0);
        var stored = fixture.Now + storedIn;
        var mended = fixture.Now + mendedIn;
        Data.Save(key, stored);
        using var log = new LogCapture();

        // Both reads happen at the same clock time, so the mended moment is still within its limit
        // at the second read and logs nothing more.
        ReadMomentAsTheGameDoes(key);
        ReadMomentAsTheGameDoes(key);

        Assert.Equal(mended, Data.LoadLong(key));
        Assert.Equal([$"Save value {key} = {stored} is outside 0..{mended}; mended to {mended}."], log.Warnings);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_refill_deadline_ten_years_out_keeps_the_lives_held_and_the_countdown_ends(int lives)
    {
        // The longest wait the rules allow for the missing lives: 9000 seconds with 0 lives, 3600
        // with 3 and 1800 with 4.
        var refill = (5 - lives) * 1800;
        Data.Save("DB_LoveCount", lives);
        Data.Save("DB_FullLoveTime", fixture.Now + TenYears);

        // Tuple items are evaluated from left to right, so Refill updates the lives before Count
        // reads them. It returns the seconds until the next life, here a full 1800.
        Assert.Equal((1800, lives), (Lives.Refill(), Lives.Count));
        Assert.Equal(fixture.Now + refill, Data.LoadLong("DB_FullLoveTime"));

        // One second before the deadline the last life is still missing, whatever the starting
        // count was.
        fixture.Clock.Advance(TimeSpan.FromSeconds(refill - 1));
        Assert.Equal((1, 4), (Lives.Refill(), Lives.Count));

        // Two more seconds pass the deadline by one, which leaves five lives and no countdown.
        fixture.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal((0, 5), (Lives.Refill(), Lives.Count));
    }

    [Fact]
    public void A_timed_booster_that_would_last_ten_years_lasts_a_day_at_most()
    {
        // The key holds a comma-separated list of end times, one for each timed booster.
        Data.Save("DB_Skill_Count_Time_2", $"{fixture.Now + TenYears},{fixture.Now + 600}");
        using var log = new LogCapture();

        Assert.Equal(2, BoosterStock.TimedCount(2));

        // Only the entry beyond a day is cut, to now + 86400; the one ending in 600 seconds is
        // kept, and so is the order.
        Assert.Equal($"{fixture.Now + (24 * 3600)},{fixture.Now + 600}", Data.LoadString("DB_Skill_Count_Time_2"));
        Assert.Single(log.Warnings);
        // The clock now stands exactly on the mended end time, and a booster ending at that second
        // no longer counts.
        fixture.Clock.Advance(TimeSpan.FromHours(24));
        Assert.Equal(0, BoosterStock.TimedCount(2));
    }

    /// <summary>Balance, what is added through the game's own operation, and the balance after.</summary>
    public static TheoryData<string, int, int, int> Additions => new()
    {
        { "coins", int.MaxValue - 5, 10, int.MaxValue },
        { "coins", int.MaxValue, int.MaxValue, int.MaxValue },
        { "diamonds", int.MaxValue - 5, 10, int.MaxValue },
        { "diamonds", 100, 20, 120 },
        { "boosters", int.MaxValue, 1, int.MaxValue },
        { "task counter", int.MaxValue - 1, 40, int.MaxValue },
        { "losses", int.MaxValue, 1, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Balances_and_counters_saturate_instead_of_wrapping(string what, int balance, int added, int after)
    {
        // Names the key behind a balance so that the test can set it directly and check it
        // afterwards. Losses are kept per level, and level 0 is used here.
        var key = what switch
        {
            "coins" => "DB_GB",
            "diamonds" => "DB_GOLD",
            "boosters" => "DB_Skill_Count_1",
            "task counter" => "DB_TaskCount1KillBubble",
            _ => "UserLevelGamelose0",
        };
        Data.Save(key, balance);

        switch (what)
        {
            case "coins":
                Wallet.AddCoins(added);
                break;
            case "diamonds":
                Wallet.AddDiamonds(added);
                break;
            case "boosters":
                BoosterStock.Add(1, added);
                break;
            case "task counter":
                fixture.User.AddLifetimeTaskCount("KillBubble", added);
                break;
            default:
                // RecordLoss adds one by itself and ignores the added column, so rows for losses
                // must give 1 there.
                PlayerLevel.Instance.RecordLoss(0);
                break;
        }

        Assert.Equal(after, Data.LoadInt(key));
    }

    [Fact]
    public void Spending_diamonds_never_takes_the_balance_below_none()
    {
        Data.Save("DB_LoveCount", 4);
        // A deadline 1800 seconds away fits the one missing life, so the refill rules have nothing
        // to mend before the purchase.
        Data.Save("DB_FullLoveTime", fixture.Now + 1800);
        Data.Save("DB_GOLD", 100);

        Assert.Equal(LivesPurchase.Bought, LivesOffer.BuyWithDiamonds());

        Assert.Equal((0, 5), (Wallet.Diamonds, Lives.Count));
    }

    [Fact]
    public void Lives_given_stop_at_the_count_limit()
    {
        Data.Save("DB_LoveCount", 98);

        // Adding this to 98 in plain int arithmetic would wrap to a negative number; the result
        // has to be the limit of 99.
        Lives.AddLives(int.MaxValue);

        Assert.Equal(99, Lives.Count);
    }
}
