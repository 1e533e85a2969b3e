/*
 * Checks RewardDispatcher.GrantAndShow, which takes pairs of reward code and count, pays them into
 * the save and returns one pop-up, or null when nothing was granted. The constructor gives the
 * goods a known starting stock, and Record reads them back as one table. A case compares the table
 * after the grant with the one before, changed in at most one entry.
 */
using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Tests.Screens;

namespace Hexpop.Game.Tests.Economy;

/// <summary>Every reward code pays what it names and nothing else; several rewards show in one pop-up.</summary>
public class RewardDispatcherTests
{
    /// <summary>
    /// Marks a case that changes no entry; it is never used as a key of the record.
    /// </summary>
    const string Nothing = "nothing";

    readonly FrameworkFixture f = new();

    public RewardDispatcherTests()
    {
        // Field initialisers run before this body, so the framework fixture is in place before the
        // save is touched.
        PlayerProgress.Reset();
        var data = GameData.Instance;
        data.Save("DB_LoveCount", 2);
        // With 2 of 5 lives three are missing, so the deadline has to lie three intervals ahead to
        // agree with the count.
        data.Save("DB_FullLoveTime", Now + (3 * Lives.ResTime));
        data.Save("DB_GB", 100);
        data.Save("DB_GOLD", 100);
        for (var type = 0; type < BoosterStock.TypeCount; type++)
        {
            data.Save("DB_Skill_Count_" + type.ToString(CultureInfo.InvariantCulture), 1);
        }
    }

    static long Now => DayClock.NowSeconds();

    /// <summary>Everything a reward can change, read back from the save.</summary>
    static Dictionary<string, long> Record()
    {
        var data = GameData.Instance;
        var record = new Dictionary<string, long>
        {
            ["lives"] = data.LoadInt("DB_LoveCount"),
            ["coins"] = data.LoadInt("DB_GB"),
            ["diamonds"] = data.LoadInt("DB_GOLD"),
            ["unlimited lives"] = PlayerProgress.Instance.UnlimitedLivesLeft(),
            ["free spins"] = data.LoadInt("DB_LvyeZhuanpan"),
        };
        for (var type = 0; type < BoosterStock.TypeCount; type++)
        {
            var t = type.ToString(CultureInfo.InvariantCulture);
            record["booster " + t] = data.LoadInt("DB_Skill_Count_" + t);
            // The save holds a comma-separated list of expiry moments; an empty text gives no
            // entries and a sum of 0.
            var expiries = data.LoadString("DB_Skill_Count_Time_" + t).Split(',', StringSplitOptions.RemoveEmptyEntries);
            // Moments are turned into seconds left, so a day reads as 86400. The exact comparison
            // needs the clock to show the same second at grant and at reading.
            record["timed booster " + t] = expiries.Sum(e => long.Parse(e, CultureInfo.InvariantCulture) - Now);
        }
        return record;
    }

    /// <summary>
    /// Each row gives the code, the count, the entry that changes and its value afterwards,
    /// starting stock included: 2 + 2 lives, 100 + 150 coins. Code 10 counts whole hours, code 11
    /// half hours and code 12 double hours, so 2 of code 12 give four hours.
    /// </summary>
    public static TheoryData<int, int, string, long> Codes => new()
    {
        { 1, 2, "lives", 4 },
        { 2, 150, "coins", 250 },
        { 3, 40, "diamonds", 140 },
        { 4, 3, "booster 1", 4 },
        { 5, 3, "booster 2", 4 },
        { 6, 3, "booster 3", 4 },
        { 7, 3, "booster 4", 4 },
        { 8, 3, "booster 5", 4 },
        { 9, 3, "booster 6", 4 },
        { 17, 3, "booster 0", 4 },
        // 100 and 200 are one timed booster of a day or of two hours, not that many boosters.
        { 4, 100, "timed booster 1", 86400 },
        { 9, 200, "timed booster 6", 7200 },
        { 17, 100, "timed booster 0", 86400 },
        { 10, 3, "unlimited lives", 3 * 3600 },
        { 11, 1, "unlimited lives", 1800 },
        // One and a half hours count as one whole hour.
        { 11, 3, "unlimited lives", 3600 },
        { 12, 2, "unlimited lives", 4 * 3600 },
        { 13, 5, "free spins", 5 },
        // The flower event never opens: its water, fertiliser and double-fertiliser time are skipped.
        { 14, 2, Nothing, 0 },
        { 15, 2, Nothing, 0 },
        { 16, 2, Nothing, 0 },
        { 0, 5, Nothing, 0 },
        { 18, 5, Nothing, 0 },
        { 3, 0, Nothing, 0 },
        { 2, -50, Nothing, 0 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_grants_its_reward_and_nothing_else(int code, int count, string changed, long after)
    {
        // Read before the grant, so that a reward which also touched another entry would fail the
        // comparison.
        var expected = Record();
        if (changed != Nothing)
        {
            expected[changed] = after;
        }

        var granted = RewardDispatcher.GrantAndShow([(code, count)]) is not null;

        // The pop-up must be there exactly when something was paid.
        Assert.Equal(changed != Nothing, granted);
        Assert.Equal(expected, Record());
    }

    [Fact]
    public void Several_rewards_show_in_one_pop_up_of_those_granted()
    {
        var popUp = RewardDispatcher.GrantAndShow([(3, 50), (14, 2), (4, 100), (2, 7)])!;

        var items = popUp.Children.Where(c => c.Name == "award").ToList();
        // Four rewards go in and three are shown, in the order given, because code 14 grants
        // nothing. The count of 100 for code 4 stands for one timed booster, hence +1.
        Assert.Equal(["+50", "+1", "+7"], items.Select(i => i.Find("num")!.GetBehaviour<Label>()!.Text));
        Assert.Equal(
            ["Img/SigninUI/signin_icon_3", "Img/SigninUI/signin_icon_4", "Img/SigninUI/signin_icon_2"],
            items.Select(i => i.GetBehaviour<Sprite>()!.Picture));
        var record = Record();
        Assert.Equal((150L, 107L, 86400L), (record["diamonds"], record["coins"], record["timed booster 1"]));
        // The pop-up is not only returned but also attached to the active scene, and just once.
        Assert.Single(f.Loop.Scenes.ActiveRoot!.Children, c => c.Name == "RewardPopUp");
    }

    [Fact]
    public void Rewards_that_grant_nothing_show_no_pop_up()
    {
        // Code 0 pays nothing and code 15 is skipped, so no reward is left to show.
        Assert.Null(RewardDispatcher.GrantAndShow([(0, 5), (15, 1)]));

        Assert.DoesNotContain(f.Loop.Scenes.ActiveRoot!.Children, c => c.Name == "RewardPopUp");
    }
}
