/*
 * Exercises the level goal, shot count and ending on plain records, and the lookup rules for
 * icons, buckets, backgrounds and screen fit. The constructor joins one LevelGoal to the
 * LevelScore and LevelRun that the tests change and inspect, so a call on the session shows up in
 * those shared objects. An engine loop is present only to give a bubble node and run without a
 * scene, and no test steps it. Events are collected in counters or lists to check how often they
 * fire.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Boosters;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Level.Session;

namespace Hexpop.Game.Tests.Level.Session;

/// <summary>The session's own rules, on fresh records in an engine loop with no scene.</summary>
public sealed class SessionRuleTests
{
    readonly EngineLoop loop = new(new Resources(RepoPaths.Content)) { RethrowErrors = true };
    readonly LevelScore score = new();
    readonly LevelRun run = new(new PlayHistory(), new LevelFiles());
    readonly LevelGoal session;
    readonly Node bubble;

    public SessionRuleTests()
    {
        session = new LevelGoal(score, run);
        bubble = loop.World.AddChild("Bubble");
    }

    [Fact]
    public void The_elf_that_completes_the_goal_wins_as_it_sets_off_and_the_first_arrival_after_shows_the_whole_goal_once()
    {
        // Freeing an elf and its arrival at the goal are separate steps. With a goal of 2, the
        // second FreeElf wins before anything has arrived. The first arrival then shows 2 at once,
        // and the second raises GoalArrived without firing GoalReached again.
        var level = run;
        level.GoalCount = 2;
        session.LevelStart(level);
        var reached = 0;
        session.GoalReached += () => reached++;

        session.FreeElf(bubble.Position, BubbleBehaviour.SmallElf);
        var wonAfterFirst = run.Won;
        session.FreeElf(bubble.Position, BubbleBehaviour.BigElf);
        var wonAfterSecond = run.Won;
        session.OnGoalElfArrived();
        var shown = session.GoalShown;
        session.OnGoalElfArrived();

        Assert.False(wonAfterFirst);
        Assert.True(wonAfterSecond);
        Assert.Equal(2, shown);
        Assert.Equal(1, reached);
        Assert.Equal(2, session.GoalArrived);
    }

    [Fact]
    public void A_level_start_clears_the_win_left_by_the_level_before()
    {
        // The win is set on the run but read through the session, so LevelStart has to clear the
        // record that both of them use.
        run.Won = true;

        session.LevelStart(run);

        Assert.False(session.Won);
        Assert.Equal(LevelResult.Playing, session.Result);
    }

    /// <summary>
    /// The buy button stays up to ten shots and goes above that: 7 + 3 = 10 keeps it, 9 + 3 = 12
    /// removes it. Taking three from two stops at 0.
    /// </summary>
    [Theory]
    [InlineData(9, true, 12, false)]
    [InlineData(7, true, 10, true)]
    [InlineData(2, false, 0, true)]
    [InlineData(5, false, 2, true)]
    public void A_bubble_that_gives_or_takes_three_shots_changes_the_count_at_once_never_below_none(int shots, bool gives, int after, bool buttonStays)
    {
        var level = run;
        level.ShotsLeft = shots;
        // The button has to be up before the change, or its absence afterwards would prove
        // nothing.
        score.CreateNowBuyBubble();
        var flights = new List<int>();
        session.ShotsChanged += (_, change) => flights.Add(change);

        if (gives)
        {
            session.AddThreeShots(bubble.Position);
        }
        else
        {
            session.TakeThreeShots(bubble.Position);
        }

        Assert.Equal(after, level.ShotsLeft);
        Assert.Equal(buttonStays, score.BuyButtonShown);
        // The event carries the nominal change, so it reports -3 even when only two shots were
        // left to take.
        Assert.Equal([gives ? 3 : -3], flights);
    }

    [Fact]
    public void The_level_ends_once_and_says_how()
    {
        var ends = new List<LevelResult>();
        session.Finished += ends.Add;

        session.Finish(LevelResult.Won);
        // The first result stands: a later Finish neither raises the event again nor replaces Won.
        session.Finish(LevelResult.Lost);

        Assert.Equal([LevelResult.Won], ends);
        Assert.Equal(LevelResult.Won, session.Result);
    }

    [Theory]
    [InlineData(1, "Img/gameui/game_icon_elf_1")]
    [InlineData(0, "Img/gameui/game_icon_elf_2")]
    [InlineData(2, "Img/gameui/game_icon_elf_2")]
    public void The_goal_icon_is_the_small_elf_for_type_1_and_the_large_one_for_any_other(int type, string picture) =>
        Assert.Equal(picture, GoalCounter.IconPicture(type));

    /// <summary>
    /// Boosters 3 and 4 go to buckets 4 and 5 because bucket 3 is skipped, and a booster of 0 gives
    /// bucket 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(0, 0)]
    public void A_booster_bubble_s_booster_flies_to_its_bucket_and_the_middle_one_gets_none(int booster, int bucket) =>
        Assert.Equal(bucket, BoosterFlights.BucketOf(booster));

    /// <summary>
    /// The cases sit on both sides of several borders, such as 10 and 11, 35 and 36, and 600 and
    /// 601. The pictures come round again from level 51, and the levels tested above 600 have none.
    /// </summary>
    [Theory]
    [InlineData(1, "Img/bg/Island_bg")]
    [InlineData(10, "Img/bg/Island_bg")]
    [InlineData(11, "Img/bg/Night_bg")]
    [InlineData(21, "Img/bg/Rocks_bg")]
    [InlineData(35, "Img/bg/Rocks_bg")]
    [InlineData(36, "Img/bg/Summer_bg")]
    [InlineData(51, "Img/bg/Island_bg")]
    [InlineData(76, "Img/bg/Night_bg")]
    [InlineData(126, "Img/bg/Summer_bg")]
    [InlineData(151, "Img/bg/Island_bg")]
    [InlineData(600, "Img/bg/Night_bg")]
    [InlineData(601, null)]
    [InlineData(10003, null)]
    public void The_background_follows_the_level_number(int level, string? picture) =>
        Assert.Equal(picture, LevelBackground.For(level));

    /// <summary>
    /// At size 6.4 a 720 by 1280 screen shows 2 * 6.4 * 0.5625 = 7.2 units across. A 1080 by 2400
    /// screen would show only 5.76, so its size grows to 7.2 / (2 * 0.45) = 8. Wider screens keep
    /// 6.4 and show more at the sides.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, 6.4f, 1280f, 0f)]
    [InlineData(1080f, 2400f, 8f, 1531.79f, 1.2589f)]
    [InlineData(1536f, 2048f, 6.4f, 862.14f, -2.0893f)]
    [InlineData(800f, 1000f, 6.4f, 1280f, 0f)]
    [InlineData(500f, 1000f, 7.2f, 1280f, 0f)]
    public void The_view_keeps_the_designed_width_and_on_tall_screens_the_larger_of_the_two_sizes(
        float width, float height, float size, float canvasHeight, float lift)
    {
        var fit = ScreenFitting.Fit(width, height, 6.4f);

        Assert.Equal(size, fit.OrthographicSize, 2);
        Assert.Equal(canvasHeight, fit.CanvasHeight, 1);
        Assert.Equal(lift, fit.LauncherLift, 3);
        // The small allowance absorbs float rounding on narrow screens, where the visible width
        // only just meets the design width.
        Assert.True(2f * fit.OrthographicSize * width / height >= ScreenFitting.DesignWidth - 0.001f);
    }
}
