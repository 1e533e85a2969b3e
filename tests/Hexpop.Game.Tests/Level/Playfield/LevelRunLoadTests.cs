using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class LevelRunLoadTests
{
    readonly BoardFixture fixture = new();

    LevelRun Level => fixture.Level;

    [Theory]
    [InlineData(1, "Data/level/Level_1")]
    [InlineData(101, "Data/level/Level_101")]
    [InlineData(102, "Data/level/Level_102_1")]
    [InlineData(590, "Data/level/Level_590_1")]
    [InlineData(10001, "Data/level/Level_10001")]
    [InlineData(10005, "Data/level/Level_10005")]
    [InlineData(19999, "Data/level/Level_19999")]
    [InlineData(20000, "Data/level/Level_20000_1")]
    public void Level_resources_carry_a_suffix_from_102_on_except_challenge_levels(int level, string path) =>
        Assert.Equal(path, LevelFiles.PathOf(level));

    [Theory]
    [InlineData(20, 0, 20)]
    [InlineData(2, 0, 3)]
    [InlineData(20, 7, 7)]
    [InlineData(20, 2, 3)]
    [InlineData(20, -4, 20)]
    public void The_stored_per_level_count_replaces_the_file_and_three_shots_is_the_least(int ballNumber, int stored, int shots)
    {
        fixture.WithLevel(new LevelJson { BallNumber = ballNumber }, 300);
        GameData.Instance.Save("DB_Level300", stored);

        Level.Load(Level.Level);

        Assert.Equal(shots, Level.ShotsLeft);
        Assert.True(Level.Loaded);
    }

    [Fact]
    public void Loading_copies_the_file_and_resets_the_running_record()
    {
        fixture.WithLevel(new LevelJson { Ready = (1, 2, 3, 4), Gang = (1, 0, 0, 1, 0) }.Bubble("A", 0, 0), 30);
        Level.ShotsFired = 9;
        Level.BoardLive = true;
        Level.TenShotTipPending = false;

        Level.Load(Level.Level);

        Assert.Equal((1, 2, 3, 4), (Level.FirstShotColour, Level.SecondShotColour, Level.ThirdShotColour, Level.FourthShotColour));
        Assert.Equal((1, 0, 0, 1, 0), (Level.FirstBucketOffer, Level.SecondBucketOffer, Level.ThirdBucketOffer, Level.FourthBucketOffer, Level.FifthBucketOffer));
        Assert.Equal((1000, 2000, 3000), (Level.OneStarScore, Level.TwoStarScore, Level.ThreeStarScore));
        Assert.Equal([new BubbleCell("A", 0, 0, 0, 0)], Level.Bubbles);
        Assert.Equal(0, Level.ShotsFired);
        Assert.False(Level.BoardLive);
        Assert.True(Level.TenShotTipPending);
        Assert.False(Level.IsFlyingObjectLevel);
        Assert.Equal(1, Level.History.TotalLosses);
    }

    [Fact]
    public void A_flying_piece_makes_a_flying_object_level()
    {
        var json = new LevelJson().Bubble("A", 0, 0);
        json.Kvsub.Add(("KV", 8, 5));
        fixture.WithLevel(json, 30);

        Level.Load(Level.Level);

        Assert.True(Level.IsFlyingObjectLevel);
    }

    [Fact]
    public void A_missing_level_file_is_refused_with_its_name()
    {
        Level.Level = 123;

        var e = Assert.Throws<LevelLoadException>(() => Level.Load(Level.Level));

        Assert.Contains("Data/level/Level_123_1", e.Message, StringComparison.Ordinal);
        Assert.False(Level.Loaded);
    }

    [Fact]
    public void A_refused_level_is_still_the_last_level_and_forgets_how_the_one_before_ended_but_counts_no_start()
    {
        fixture.WithLevel(new LevelJson(), 30);
        Level.Load(30);
        Level.History.LastWon = true;

        Assert.Throws<LevelLoadException>(() => Level.Load(123));

        // The map comes back to the refused level, not as after a win of the one before.
        Assert.Equal((123, false, 1), (Level.History.Level, Level.History.LastWon, Level.History.TotalLosses));
    }

    public static TheoryData<int, int, int, bool, bool, bool> LossHelpCases => new()
    {
        // level, losses, extra shots, boosters 0, 1, 2
        { 40, 0, 0, false, false, false },
        { 40, 1, 5, false, true, false },
        { 40, 2, 8, false, true, true },
        { 50, 3, 8, false, true, true },
        { 51, 1, 3, false, false, false },
        { 100, 2, 3, false, true, false },
        { 100, 3, 5, true, true, false },
        { 150, 3, 5, true, true, false },
        { 151, 3, 3, false, true, true },
        { 175, 2, 3, false, true, false },
        { 200, 3, 3, false, true, true },
        { 201, 2, 3, false, false, false },
        { 300, 9, 3, false, false, false },
    };

    [Theory]
    [MemberData(nameof(LossHelpCases))]
    public void Losing_a_level_again_and_again_brings_extra_shots_and_free_boosters(
        int level, int losses, int extra, bool grant0, bool grant1, bool grant2)
    {
        fixture.WithLevel(new LevelJson { BallNumber = 20, Gang = (1, 1, 0, 1, 1) }, level);
        GameData.Instance.Save("UserLevelGamelose" + level, losses);

        Level.Load(Level.Level);

        Assert.Equal(20 + extra, Level.ShotsLeft);
        Assert.Equal((grant0, grant1, grant2), (Level.FreeBucketChargeAfterLoss, Level.FreeLongAimGuideAfterLoss, Level.FreeThirdSlotAfterLoss));
        Assert.False(Level.FreeExtraShotsAfterLoss);
        Assert.Equal(grant0 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_0"));
        Assert.Equal(grant1 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_1"));
        Assert.Equal(grant2 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_2"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 4)]
    [InlineData(199, 4)]
    public void The_middle_band_adds_one_missing_level_booster_chosen_in_hundreds(int draw, int granted)
    {
        // G2 and G4 are offered already, so the missing ones are 1 (G1) and 4 (G5).
        fixture.WithLevel(new LevelJson { Gang = (0, 1, 0, 1, 0) }, 120);
        GameData.Instance.Save("UserLevelGamelose120", 3);
        fixture.Random.Then(draw);

        Level.Load(Level.Level);

        Assert.Equal((0, 199), fixture.Random.Asked[^1]);
        Assert.Equal(granted == 1, Level.FirstBucketOffer == 1);
        Assert.Equal(granted == 4, Level.FifthBucketOffer == 1);
        Assert.True(Level.FreeBucketChargeAfterLoss);
    }

    [Fact]
    public void With_every_level_booster_offered_the_middle_band_still_grants_booster_0()
    {
        fixture.WithLevel(new LevelJson { Gang = (1, 1, 0, 1, 1) }, 120);
        GameData.Instance.Save("UserLevelGamelose120", 4);

        Level.Load(Level.Level);

        Assert.Empty(fixture.Random.Asked);
        Assert.True(Level.FreeBucketChargeAfterLoss);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 1, 1, 1, 1)]
    [InlineData(new[] { 149, 349, 999, 999 }, 1, 1, 0, 0)]
    [InlineData(new[] { 999, 999, 999, 999, 49 }, 1, 0, 0, 0)]
    [InlineData(new[] { 999, 999, 999, 999, 50 }, 0, 1, 0, 0)]
    [InlineData(new[] { 999, 999, 999, 999, 649 }, 0, 0, 1, 0)]
    [InlineData(new[] { 999, 999, 999, 999, 650 }, 0, 0, 0, 1)]
    public void Challenge_levels_roll_their_boosters_and_always_offer_one(int[] draws, int g1, int g2, int g4, int g5)
    {
        fixture.WithLevel(new LevelJson { Gang = (0, 0, 1, 0, 0) }, 10003);
        fixture.Random.Then(draws);

        Level.Load(Level.Level);

        // Bucket 3 keeps what the file says: the rolls never touch it.
        Assert.Equal((g1, g2, 1, g4, g5), (Level.FirstBucketOffer, Level.SecondBucketOffer, Level.ThirdBucketOffer, Level.FourthBucketOffer, Level.FifthBucketOffer));
    }

    [Fact]
    public void A_challenge_run_carries_its_shots_from_the_first_level_to_the_next()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 40 }, 10002);
        Level.History.ChallengeStep = 0;
        Level.Load(Level.Level);
        Assert.Equal(40, Level.History.ChallengeShotsCarried);

        Level.History.ChallengeShotsCarried = 12;
        Level.History.ChallengeStep = 1;
        fixture.WithLevel(new LevelJson { BallNumber = 40 }, 10007);
        Level.Load(Level.Level);

        Assert.Equal(12, Level.ShotsLeft);
    }

    [Fact]
    public void Shots_warn_once_at_ten_and_every_time_at_five()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 12 }, 30);
        Level.Load(Level.Level);
        var ten = 0;
        var five = 0;
        Level.TenShotsLeft += () => ten++;
        Level.FiveShotsLeft += () => five++;

        Level.SpendShot();
        Level.SpendShot();
        Level.ShotsLeft = 11;
        Level.SpendShot();
        Level.ShotsLeft = 6;
        Level.SpendShot();
        Level.ShotsLeft = 6;
        Level.SpendShot();

        Assert.Equal((1, 2), (ten, five));
        Assert.Equal(5, Level.ShotsFired);
        Assert.True(Level.BoardLive);
    }

    [Fact]
    public void Once_the_level_is_won_no_shot_may_be_fired_and_shots_stop_counting()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 12 }, 30);
        Level.Load(Level.Level);
        Assert.True(Level.CanFire());

        Level.Won = true;
        Level.SpendShot();

        Assert.False(Level.CanFire());
        Assert.Equal(11, Level.ShotsLeft);
        Assert.Equal(0, Level.ShotsFired);
    }

    [Fact]
    public void No_shots_left_means_no_shot()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 3 }, 30);
        Level.Load(Level.Level);
        Level.ShotsLeft = 0;

        Assert.False(Level.CanFire());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void A_bucket_booster_is_offered_by_its_level_flag(int gang, bool offered)
    {
        fixture.WithLevel(new LevelJson { Gang = (1, 0, 0, 0, 1) }, 30);
        Level.Load(Level.Level);

        Assert.Equal(offered, Level.BucketOffersSkill(gang));
    }
}
