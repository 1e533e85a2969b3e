/*
 * Pins down how LevelRun.Load turns a level file, the saved values in GameData and the random
 * draws into the state a run starts with, and how shots are then counted. A test puts a LevelJson
 * in place through the fixture, writes saved values or queues draws, calls Load and reads the run
 * back. That order matters, because Load takes in the saved counts and losses while it runs and
 * later changes to them would not show in the result. The later tests drive SpendShot, CanFire and
 * BucketOffersSkill on a run that has been loaded first.
 */
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Tests.Level.Playfield;

public class LevelRunLoadTests
{
    readonly BoardFixture fixture = new();

    LevelRun Run => fixture.Run;

    /// <summary>
    /// The rows sit on both sides of each edge: 101 has no suffix and 102 has "_1", while 10001 to
    /// 19999 go without it again and 20000 takes it up once more.
    /// </summary>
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

    /// <summary>
    /// A stored count above zero wins over the file, while zero and negative ones leave the file's
    /// count in force. The floor of three comes last, so both a file count of 2 and a stored count
    /// of 2 end as 3.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 20)]
    [InlineData(2, 0, 3)]
    [InlineData(20, 7, 7)]
    [InlineData(20, 2, 3)]
    [InlineData(20, -4, 20)]
    public void The_stored_per_level_count_replaces_the_file_and_three_shots_is_the_least(int ballNumber, int stored, int shots)
    {
        fixture.WithLevel(new LevelJson { BallNumber = ballNumber }, 300);
        // The key ends in the level number, so it has to match the 300 given to WithLevel or the
        // stored count would go unread.
        GameData.Instance.Save("DB_Level300", stored);

        Run.Load(Run.Level);

        Assert.Equal(shots, Run.ShotsLeft);
        Assert.True(Run.Loaded);
    }

    [Fact]
    public void Loading_copies_the_file_and_resets_the_running_record()
    {
        fixture.WithLevel(new LevelJson { Ready = (1, 2, 3, 4), Gang = (1, 0, 0, 1, 0) }.Bubble("A", 0, 0), 30);
        // These three are set to the opposite of what a fresh load gives, so the asserts below
        // show that Load resets them and do not pass on values left from construction.
        Run.ShotsFired = 9;
        Run.BoardLive = true;
        Run.TenShotTipPending = false;

        Run.Load(Run.Level);

        Assert.Equal((1, 2, 3, 4), (Run.FirstShotColour, Run.SecondShotColour, Run.ThirdShotColour, Run.FourthShotColour));
        Assert.Equal((1, 0, 0, 1, 0), (Run.FirstBucketOffer, Run.SecondBucketOffer, Run.ThirdBucketOffer, Run.FourthBucketOffer, Run.FifthBucketOffer));
        Assert.Equal((1000, 2000, 3000), (Run.OneStarScore, Run.TwoStarScore, Run.ThreeStarScore));
        Assert.Equal([new BubbleCell("A", 0, 0, 0, 0)], Run.Bubbles);
        Assert.Equal(0, Run.ShotsFired);
        Assert.False(Run.BoardLive);
        Assert.True(Run.TenShotTipPending);
        Assert.False(Run.IsFlyingObjectLevel);
        // Nothing has been lost yet: the load itself already adds one to TotalLosses.
        Assert.Equal(1, Run.History.TotalLosses);
    }

    [Fact]
    public void A_flying_piece_makes_a_flying_object_level()
    {
        var json = new LevelJson().Bubble("A", 0, 0);
        // The Kvsub entry alone makes the difference; the test above loads the same single bubble
        // without one and gets false.
        json.Kvsub.Add(("KV", 8, 5));
        fixture.WithLevel(json, 30);

        Run.Load(Run.Level);

        Assert.True(Run.IsFlyingObjectLevel);
    }

    [Fact]
    public void A_missing_level_file_is_refused_with_its_name()
    {
        // No file is set up for 123. As 123 lies above 101, the path in the message carries the
        // "_1" suffix.
        Run.Level = 123;

        var e = Assert.Throws<LevelLoadException>(() => Run.Load(Run.Level));

        Assert.Contains("Data/level/Level_123_1", e.Message, StringComparison.Ordinal);
        Assert.False(Run.Loaded);
    }

    [Fact]
    public void A_refused_level_is_still_the_last_level_and_forgets_how_the_one_before_ended_but_counts_no_start()
    {
        fixture.WithLevel(new LevelJson(), 30);
        Run.Load(30);
        // Load(30) has brought TotalLosses to 1, and LastWon is set by hand as if that level had
        // been won. The refused load of 123 must still write the level and clear LastWon, yet
        // leave the count at 1, so the count may only go up once the file has been accepted.
        Run.History.LastWon = true;

        Assert.Throws<LevelLoadException>(() => Run.Load(123));

        // The map comes back to the refused level, not as after a win of the one before.
        Assert.Equal((123, false, 1), (Run.History.Level, Run.History.LastWon, Run.History.TotalLosses));
    }

    /// <summary>
    /// Help depends on the level band and the losses. At three losses, levels 51 to 150 give 5
    /// shots with boosters 0 and 1, levels 151 to 200 give 3 shots with boosters 1 and 2, and from
    /// 201 on only the 3 shots remain. The pairs 50/51, 150/151 and 200/201 hold the edges in
    /// place, and the row with no losses shows that a first try gets nothing.
    /// </summary>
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
        // Every bucket but the third is offered already, so the middle band finds no missing one
        // to draw and the rows need no scripted random values.
        fixture.WithLevel(new LevelJson { BallNumber = 20, Gang = (1, 1, 0, 1, 1) }, level);
        GameData.Instance.Save("UserLevelGamelose" + level, losses);

        Run.Load(Run.Level);

        Assert.Equal(20 + extra, Run.ShotsLeft);
        Assert.Equal((grant0, grant1, grant2), (Run.FreeBucketChargeAfterLoss, Run.FreeLongAimGuideAfterLoss, Run.FreeThirdSlotAfterLoss));
        // Extra shots go straight into ShotsLeft, for example 20 + 5 = 25 at level 100 after three
        // losses, and this flag stays down even then.
        Assert.False(Run.FreeExtraShotsAfterLoss);
        // Each grant is also written to the saved data as 1, and a booster not granted reads as 0,
        // so the run's flags and the store must agree.
        Assert.Equal(grant0 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_0"));
        Assert.Equal(grant1 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_1"));
        Assert.Equal(grant2 ? 1 : 0, GameData.Instance.LoadInt("DB_Skill_SelectNew_2"));
    }

    /// <summary>
    /// Two boosters are missing and each takes a hundred values: 0 to 99 picks the first, 100 to
    /// 199 the second. The rows test the first and last value of each share.
    /// </summary>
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

        Run.Load(Run.Level);

        // The upper bound follows the number of missing boosters: 2 x 100 - 1 = 199.
        Assert.Equal((0, 199), fixture.Random.Asked[^1]);
        Assert.Equal(granted == 1, Run.FirstBucketOffer == 1);
        Assert.Equal(granted == 4, Run.FifthBucketOffer == 1);
        Assert.True(Run.FreeBucketChargeAfterLoss);
    }

    [Fact]
    public void With_every_level_booster_offered_the_middle_band_still_grants_booster_0()
    {
        fixture.WithLevel(new LevelJson { Gang = (1, 1, 0, 1, 1) }, 120);
        GameData.Instance.Save("UserLevelGamelose120", 4);

        Run.Load(Run.Level);

        // With nothing missing no draw may be made at all, since there would be no range to draw
        // from; booster 0 does not depend on that draw.
        Assert.Empty(fixture.Random.Asked);
        Assert.True(Run.FreeBucketChargeAfterLoss);
    }

    /// <summary>
    /// Four draws decide buckets 1, 2, 4 and 5 in turn, a low value being a hit: 149 still hits for
    /// the first and 349 for the second, while 999 misses for each. Only when all four miss does a
    /// fifth draw choose one: 49 gives bucket 1, 50 gives bucket 2, 649 gives bucket 4 and 650
    /// gives bucket 5.
    /// </summary>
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

        Run.Load(Run.Level);

        // Bucket 3 keeps what the file says: the rolls never touch it.
        Assert.Equal((g1, g2, 1, g4, g5), (Run.FirstBucketOffer, Run.SecondBucketOffer, Run.ThirdBucketOffer, Run.FourthBucketOffer, Run.FifthBucketOffer));
    }

    [Fact]
    public void A_challenge_run_carries_its_shots_from_the_first_level_to_the_next()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 40 }, 10002);
        // Step 0 opens the challenge, so the file's 40 shots are used and also written to
        // ChallengeShotsCarried.
        Run.History.ChallengeStep = 0;
        Run.Load(Run.Level);
        Assert.Equal(40, Run.History.ChallengeShotsCarried);

        // From step 1 on the carried count replaces the file's: the second file offers 40 again,
        // but the run has to start with 12.
        Run.History.ChallengeShotsCarried = 12;
        Run.History.ChallengeStep = 1;
        fixture.WithLevel(new LevelJson { BallNumber = 40 }, 10007);
        Run.Load(Run.Level);

        Assert.Equal(12, Run.ShotsLeft);
    }

    [Fact]
    public void Shots_warn_once_at_ten_and_every_time_at_five()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 12 }, 30);
        Run.Load(Run.Level);
        var ten = 0;
        var five = 0;
        Run.TenShotsLeft += () => ten++;
        Run.FiveShotsLeft += () => five++;

        // Two shots bring 12 down to 10 and raise the first warning. Setting 11 and firing reaches
        // 10 again without a second one, whereas reaching 5 from 6 twice warns both times. That
        // makes five calls, hence ShotsFired is 5.
        Run.SpendShot();
        Run.SpendShot();
        Run.ShotsLeft = 11;
        Run.SpendShot();
        Run.ShotsLeft = 6;
        Run.SpendShot();
        Run.ShotsLeft = 6;
        Run.SpendShot();

        Assert.Equal((1, 2), (ten, five));
        Assert.Equal(5, Run.ShotsFired);
        Assert.True(Run.BoardLive);
    }

    [Fact]
    public void Once_the_level_is_won_no_shot_may_be_fired_and_shots_stop_counting()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 12 }, 30);
        Run.Load(Run.Level);
        Assert.True(Run.CanFire());

        Run.Won = true;
        // After a win the shot is still taken off ShotsLeft, 12 to 11, but it no longer counts as
        // fired.
        Run.SpendShot();

        Assert.False(Run.CanFire());
        Assert.Equal(11, Run.ShotsLeft);
        Assert.Equal(0, Run.ShotsFired);
    }

    [Fact]
    public void No_shots_left_means_no_shot()
    {
        fixture.WithLevel(new LevelJson { BallNumber = 3 }, 30);
        Run.Load(Run.Level);
        // Zero has to be set by hand, because loading raises any lower count to three.
        Run.ShotsLeft = 0;

        Assert.False(Run.CanFire());
    }

    /// <summary>
    /// The buckets are numbered from 1, so 1 and 5 read the two flags that are set and 3 reads a
    /// clear one. Numbers outside 1 to 5 answer false and do not throw.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(6, false)]
    public void A_bucket_booster_is_offered_by_its_level_flag(int gang, bool offered)
    {
        fixture.WithLevel(new LevelJson { Gang = (1, 0, 0, 0, 1) }, 30);
        Run.Load(Run.Level);

        Assert.Equal(offered, Run.BucketOffersSkill(gang));
    }
}
