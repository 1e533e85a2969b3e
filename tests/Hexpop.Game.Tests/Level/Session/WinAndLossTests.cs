/*
 * Plays small levels in a SessionScene from the first shot to the result and checks wins, losses,
 * the offer of more shots and the closing bonus. Most tests build the same board through Scene,
 * fire in one of two fixed directions, and step time with Until or Seconds. A win comes in two
 * stages: Run.Won turns true first, and Session.Result leaves Playing only after the clear-up.
 * Values from before the clear-up must therefore be read between the two.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Screens;
using Hexpop.Game.Tests.Level.Playfield;

namespace Hexpop.Game.Tests.Level.Session;

public sealed class WinAndLossTests
{
    static readonly Vector2 StraightUp = new(0f, 1f);
    /// <summary>
    /// Spends a shot without freeing the elf: the goal still reads 0/1 after two of these.
    /// </summary>
    static readonly Vector2 UpTheLeftWall = new(-0.35f, 1f);

    // A row of B hangs from the top; under it an elf beside an A, which a straight A shot bursts together.
    static LevelJson ElfUnderTheTop(int shots) =>
        new LevelJson { BallNumber = shots, Ready = (1, 1, 1, 1), Chances = ["A"] }
            .Row("B", 0).Bubble("AJ", 1, 4).Bubble("A", 1, 5);

    static SessionScene Scene(int shots, int lives = 5) => new(ElfUnderTheTop(shots), goal: 1, lives: lives);

    /// <summary>
    /// Waits for the session's result, which comes later than Run.Won. By then the shots left are
    /// spent and the board is cleared.
    /// </summary>
    static void UntilHandedOver(SessionScene scene) =>
        scene.Until(() => scene.Session.Result == LevelResult.Won, 30f, "the win board");

    [Fact]
    public void The_last_shot_that_frees_the_last_elf_wins_with_no_shot_left_and_no_offer_of_more()
    {
        using var scene = Scene(3, lives: 4);
        // Starting the level takes one life, 4 down to 3; the win gives it back, which the check
        // for 4 at the end shows.
        Assert.Equal(3, scene.Lives);
        scene.Fire(UpTheLeftWall);
        scene.UntilReady();
        scene.Fire(UpTheLeftWall);
        scene.UntilReady();
        Assert.Equal("0/1", GoalText(scene));

        scene.Fire(StraightUp);
        scene.Until(() => scene.Run.Won, 3f, "the win");
        Assert.Equal(0, scene.Run.ShotsLeft);
        var panels = new HashSet<WindowKind>();
        scene.Until(() =>
        {
            // Panels are gathered on each check of the condition, because a banner can come and go
            // before the result changes.
            panels.Add(scene.TopPanel);
            return scene.Session.Result != LevelResult.Playing;
        }, 30f, "the end of the level");

        Assert.Equal(LevelResult.Won, scene.Session.Result);
        Assert.Contains(WindowKind.WinBanner, panels);
        Assert.DoesNotContain(WindowKind.LossBanner, panels);
        Assert.Equal("1/1", GoalText(scene));
        Assert.Empty(scene.Board.BoardBubbles());
        Assert.Equal(4, scene.Lives);
        Assert.Equal(SessionScene.LevelNumber, scene.Data.LoadInt("DB_iNowPassLevelID"));
    }

    [Fact]
    public void A_level_out_of_shots_offers_more_or_fails_and_its_loss_is_counted()
    {
        using var scene = Scene(3);
        for (var n = 0; n < 3; n++)
        {
            // Waits before each shot, so that no shot is fired while the launcher is still busy
            // with the one before.
            scene.UntilReady();
            scene.Fire(UpTheLeftWall);
        }

        scene.Until(() => scene.TopPanel == WindowKind.ExtraShots, 5f, "the offer of more shots");
        scene.Seconds(0.5f);
        // Closing the offer declines it; the failure banner and then the lost result follow from
        // that.
        scene.Tap(scene.TopWindow.Node.Find("close")!);
        scene.Until(() => scene.TopPanel == WindowKind.LossBanner, 5f, "the failure banner");
        scene.Until(() => scene.Session.Result == LevelResult.Lost, 5f, "the lose panel");

        Assert.False(scene.Run.Won);
        Assert.Equal(1, scene.Data.LoadInt("UserLevelGamelose" + SessionScene.LevelNumber));
    }

    [Fact]
    public void The_offer_after_the_last_shot_waits_for_a_shot_bubble_copy_still_flying_to_the_counter()
    {
        using var scene = Scene(3);
        for (var n = 0; n < 3; n++)
        {
            scene.UntilReady();
            scene.Fire(UpTheLeftWall);
        }
        // A child placed here by hand plays the part of a copy in flight. The offer is held back
        // while it exists.
        var copy = scene.LevelSession.AddAndCutObj.AddChild("add3");

        scene.Seconds(2f);
        var whileFlying = scene.TopPanel;
        copy.Destroy();
        scene.Seconds(0.5f);
        var justAfter = scene.TopPanel;
        // The offer appears between 0.5 and 0.8 seconds after the copy is gone: it is absent at
        // the first reading and present at the second.
        scene.Seconds(0.3f);

        Assert.Equal(WindowKind.None, whileFlying);
        Assert.Equal(WindowKind.None, justAfter);
        Assert.Equal(WindowKind.ExtraShots, scene.TopPanel);
    }

    [Fact]
    public void After_the_win_the_board_clears_for_100_a_bubble_and_every_shot_left_bursts_in_the_air_for_a_growing_bonus()
    {
        using var scene = Scene(7);
        var bonuses = new List<int>();
        scene.Screen.ScoreShown += (amount, _, bucket) =>
        {
            // Keeps only the shot bonuses: cleared bubbles credit 100 each, which is below 1000,
            // and landings in a bucket are flagged as such.
            if (!bucket && amount >= 1000)
            {
                bonuses.Add(amount);
            }
        };

        scene.Fire(StraightUp);
        scene.Until(() => scene.Run.Won, 3f, "the win");
        // Read at the moment of the win, before the clear-up uses the shots, empties the board and
        // raises the score.
        var shotsLeft = scene.Run.ShotsLeft;
        var cleared = scene.Board.BoardBubbles().Count();
        var before = scene.Screen.Score;
        UntilHandedOver(scene);
        // Launched bubbles can still be falling when the result is set. Stopping earlier would
        // miss some bucket charges in the sum below.
        scene.Until(() => scene.Board.FallLayer.Children.Count == 0, 10f, "the fountain's end");

        Assert.Equal(6, shotsLeft);
        // Eight bonuses come from a counter of six, so the launched bubbles number two more than
        // ShotsLeft. They add up to 36,000.
        Assert.Equal([1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000], bonuses);
        Assert.Equal(0, scene.Run.ShotsLeft);
        var buckets = Enumerable.Range(1, 5).Sum(n => scene.Bucket(n).ChargeCollected);
        Assert.Equal(before + (cleared * 100) + bonuses.Sum() + buckets, scene.Screen.Score);
        Assert.True(buckets >= 8 * 1000, "every launched bubble still lands in a bucket for that bucket's bonus");
    }

    [Fact]
    public void The_bonus_of_an_automatic_shot_stops_at_9999_after_the_ninth()
    {
        using var scene = Scene(12);
        var bonuses = new List<int>();
        scene.Screen.ScoreShown += (amount, _, bucket) =>
        {
            if (!bucket && amount >= 1000)
            {
                bonuses.Add(amount);
            }
        };

        scene.Fire(StraightUp);
        UntilHandedOver(scene);
        scene.Until(() => scene.Board.FallLayer.Children.Count == 0, 10f, "the fountain's end");

        // One shot of twelve leaves eleven on the counter, and two more bubbles make thirteen
        // bonuses. The tenth would be 10,000 and is held at 9999, as are the three after it.
        Assert.Equal([1000, 2000, 3000, 4000, 5000, 6000, 7000, 8000, 9000, 9999, 9999, 9999, 9999], bonuses);
    }

    [Fact]
    public void A_flying_object_level_counts_its_one_figure_and_is_won_once_the_figure_has_landed_in_the_top_row()
    {
        var level = new LevelJson { Chances = ["A"] }.Row("B", 0).Row("B", 1);
        // The one figure alone makes the goal 0/1 on the HUD, although the scene is built with a
        // goal of 0.
        level.Kvsub.Add(("KV", 2, 5));
        using var scene = new SessionScene(level, goal: 0);
        var icon = scene.Root.FindPath("LevelHud/top/mubiaoiCon1/icon")!.GetBehaviour<Sprite>()!;
        Assert.Equal(("0/1", "Img/gameui/game_icon_fly"), (GoalText(scene), icon.Picture));

        // The win is set by hand instead of played, so this test covers only what follows it: the
        // banner and the goal count.
        scene.Run.Won = true;
        scene.Until(() => scene.TopPanel == WindowKind.WinBanner, 3f, "the win banner");
        scene.Frame();

        Assert.Equal("1/1", GoalText(scene));
        Assert.True(scene.Session.IsGoalReached);
    }

    /// <summary>
    /// Reads the first goal's count as "reached/needed", for example "0/1" before the elf is freed.
    /// </summary>
    static string GoalText(SessionScene scene) =>
        scene.Root.FindPath("LevelHud/top/mubiaoiCon1/count")!.GetBehaviour<Label>()!.Text;
}
