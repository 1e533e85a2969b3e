/*
 * Checks when boosters chosen before a level take effect and what they cost. Chosen writes the
 * choice and a stock of one through prepare, which has to happen before the level scene is built.
 * FakeBucket.Row goes in through built, after the first frame, so the buckets stand ready before
 * the constructor runs the board to rest. The tests then let scene time pass and read the board,
 * the stock and the task counts.
 */
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Level.Effects;

/// <summary>Boosters chosen before the level: taken from the stock when play starts and played one after another.</summary>
public class PreLevelBoosterTests
{
    static Action<GameData> Chosen(params int[] types) => data =>
    {
        foreach (var t in types)
        {
            data.Save("DB_Skill_Select_" + t, 1);
            data.Save("DB_Skill_Count_" + t, 1);
        }
    };

    static int Charges(Dictionary<int, FakeBucket> buckets) => buckets.Values.Sum(b => b.Charges);

    [Fact]
    public void The_long_guide_comes_first_then_after_three_seconds_the_charge_and_after_three_more_one_bucket_is_full()
    {
        Dictionary<int, FakeBucket> buckets = [];
        var scene = new EffectScene(prepare: Chosen(1, 0), built: s => buckets = FakeBucket.Row(s.Board));
        var down = scene.PreLevel.Node;

        Assert.True(scene.Board.LongAimGuide);
        Assert.True(scene.Board.LevelScore.PlayingPreLevelBooster);
        // The icon tells which booster is playing: type 1 first, then type 0 by 3.1 s, whose
        // charge lands within the next three seconds.
        Assert.NotNull(down.Find("SkillIcon1"));
        scene.Seconds(3.1f);
        Assert.Null(down.Find("SkillIcon1"));
        Assert.NotNull(down.Find("SkillIcon0"));
        Assert.Equal(0, Charges(buckets));
        scene.Seconds(3f);

        Assert.Equal(1, Charges(buckets));
        Assert.False(scene.Board.LevelScore.PlayingPreLevelBooster);
        Assert.Null(down.Find("SkillIcon2"));
        Assert.Null(down.Find("SkillIcon3"));
        Assert.Equal((0, 0), (BoosterStock.Count(0), BoosterStock.Count(1)));
        Assert.Equal((0, 0), (GameData.Instance.LoadInt("DB_Skill_Select_0"), GameData.Instance.LoadInt("DB_Skill_Select_1")));
        Assert.Equal(2, PlayerProgress.Instance.LifetimeTaskCount("Use_gbdj"));
    }

    [Fact]
    public void Ten_extra_shots_arrive_when_the_booster_strikes_not_when_the_level_starts()
    {
        var scene = new EffectScene(prepare: Chosen(3));
        var shots = scene.Run.ShotsLeft;

        // The strike falls between 2.0 and 2.6 s after the board has come to rest, so the shots
        // are read on both sides of that moment.
        scene.Seconds(2f);
        Assert.Equal(shots, scene.Run.ShotsLeft);
        scene.Seconds(0.6f);

        Assert.Equal(shots + 10, scene.Run.ShotsLeft);
        Assert.False(scene.Board.LevelScore.PlayingPreLevelBooster);
    }

    [Fact]
    public void The_three_slot_shooter_fills_a_third_slot_when_its_booster_strikes()
    {
        var scene = new EffectScene(prepare: Chosen(2));
        Assert.Null(scene.Board.Queue.Third);

        scene.Seconds(2.6f);

        Assert.Equal(3, scene.Board.Queue.Length);
        Assert.NotNull(scene.Board.Queue.Third);
    }

    [Fact]
    public void On_its_tutorial_level_a_chosen_booster_costs_nothing()
    {
        // Only the choice is saved here, without any stock, and the use count stays 0 although the
        // long guide is on.
        var scene = new EffectScene(level: 16, prepare: d => d.Save("DB_Skill_Select_1", 1));

        Assert.True(scene.Board.LongAimGuide);
        Assert.Equal(0, PlayerProgress.Instance.LifetimeTaskCount("Use_gbdj"));
    }

    [Fact]
    public void The_loss_help_grants_its_boosters_for_free_and_charges_a_bucket_the_chosen_charge_leaves_alone()
    {
        Dictionary<int, FakeBucket> buckets = [];
        var scene = new EffectScene(
            prepare: d =>
            {
                Chosen(0)(d);
                d.Save("DB_Skill_SelectNew_0", 1);
                d.Save("DB_Skill_SelectNew_1", 1);
            },
            built: s => buckets = FakeBucket.Row(s.Board));

        scene.Seconds(3.5f);

        Assert.True(scene.Board.LongAimGuide);
        // One charge comes from the chosen type 0 and one from the free type 0. A sum of 2 with no
        // bucket above 1 means that two different buckets were charged.
        Assert.Equal(2, Charges(buckets));
        Assert.All(buckets.Values, b => Assert.InRange(b.Charges, 0, 1));
        Assert.Equal(0, GameData.Instance.LoadInt("DB_Skill_SelectNew_1"));
        // The chosen booster counts as a use; the two free ones do not.
        Assert.Equal(1, PlayerProgress.Instance.LifetimeTaskCount("Use_gbdj"));
    }
}
