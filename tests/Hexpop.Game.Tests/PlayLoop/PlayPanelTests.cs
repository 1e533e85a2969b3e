/*
 * Checks the level-start panel on the map scene of a headless LoopScene: which level it offers,
 * the texts and stars it shows, and what its start, close and booster buttons lead to. A test
 * first writes progress, losses, boosters or lives into the save, then opens the panel, which
 * reads them. Passed has to come before OpenFor, because a level beyond the next one is locked and
 * its panel closes itself. Tests that go on into the level use EnterLevelByPanel to wait until the
 * board has started.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Language;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.PlayLoop;

public sealed class PlayPanelTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Saving is followed by a load so that the live PlayerProgress takes over the number just
    /// written.
    /// </summary>
    void Passed(int level)
    {
        game.Data.Save("DB_iNowPassLevelID", level);
        PlayerProgress.Instance.LoadHighestPassed();
    }

    /// <summary>
    /// Expects the panel to stay open. A test for a locked level calls OpenStartPanel itself, since
    /// the result is then null.
    /// </summary>
    LevelStartPanel OpenFor(int level)
    {
        return game.OpenStartPanel(level)!;
    }

    [Theory]
    [InlineData(3, 4, 4, 0)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(3, 0, 4, 0)]
    [InlineData(590, 0, 590, 3)]
    public void The_panel_shows_the_level_asked_for_or_the_next_one_with_its_stars(int passed, int asked, int shown, int stars)
    {
        Passed(passed);
        game.Data.Save("DB_LevelStar_2", 2);
        game.Data.Save("DB_LevelStar_590", 3);

        var panel = OpenFor(asked);

        Assert.Equal(shown, panel.Level);
        Assert.Equal("Level " + shown, game.Find("Play/title").GetBehaviour<Label>()!.Text);
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(s => game.Find("Play/star" + s).ActiveSelf));
    }

    [Theory]
    [InlineData("{\"BallNumber\":", "line 1, position 15: not valid JSON.")]
    [InlineData(null, "is missing.")]
    public void A_level_whose_file_cannot_be_played_shows_why_and_offers_no_start(string? text, string reason)
    {
        Passed(3);
        var path = Hexpop.Game.Data.LevelFiles.PathOf(4);
        var read = game.LevelFiles.ReadResource;
        // Replaces the reader for level 4's path and passes other paths through, so the rest of
        // the game still finds its files.
        game.LevelFiles.ReadResource = p => p == path ? text : read(p);

        var panel = OpenFor(4);

        Assert.Contains("Level file \"Data/level/Level_4\"", panel.Refusal, StringComparison.Ordinal);
        Assert.EndsWith(reason, panel.Refusal, StringComparison.Ordinal);
        Assert.Equal("This level cannot be played. " + panel.Refusal, game.Find("Play/remark").GetBehaviour<Label>()!.Text);
        Assert.False(game.Find("Play/start").ActiveSelf);
        Assert.All(panel.Boosters, slot => Assert.False(slot.Node.ActiveSelf));
        Assert.Single(game.Errors, e => e.Contains(panel.Refusal!, StringComparison.Ordinal));
        // The refusal was expected in the log exactly once. It has to be cleared here, because
        // LoopScene fails on disposal if any error is left.
        game.Errors.Clear();
        WindowLayers.Instance.Stack.CloseTop();
        game.Seconds(1f);
        // With the real reader back, the same level opens normally, so an earlier refusal must not
        // be remembered.
        game.LevelFiles.ReadResource = read;
        var again = OpenFor(4);
        Assert.Null(again.Refusal);
        Assert.True(game.Find("Play/start").ActiveSelf);
        Assert.All(again.Boosters, slot => Assert.True(slot.Node.ActiveSelf));
    }

    [Fact]
    public void A_locked_level_closes_the_panel_at_once()
    {
        Passed(3);

        Assert.Null(game.OpenStartPanel(5));

        Assert.Equal(WindowKind.None, game.TopPanel);
    }

    [Fact]
    public void Closing_the_panel_starts_nothing_takes_no_life_and_forgets_the_boosters_chosen()
    {
        Passed(20);
        game.Data.Save("DB_SkillOpen_1", 1);
        game.Data.Save("DB_Skill_Count_1", 2);
        OpenFor(12);

        game.Tap("Play/skill1");
        Assert.Equal(1, game.Data.LoadInt("DB_Skill_Select_1"));
        game.Tap("Play/close");
        game.Seconds(1f);

        Assert.Equal((LoopScene.MapScene, 5), (game.Scene, game.Lives));
        OpenFor(12);
        Assert.Equal(0, game.Data.LoadInt("DB_Skill_Select_1"));
        Assert.False(LevelStartPanel.Current!.Boosters[1].Selected);
    }

    [Fact]
    public void Starting_flies_a_heart_then_loads_the_level_whose_board_takes_the_life()
    {
        OpenFor(1);

        game.Tap("Play/start");
        // The heart flies right after the tap, while the life is taken later by the level's board,
        // hence the count of 4 is read after the level has started.
        Assert.True(Lives.HeartFlying);
        game.EnterLevelByPanel();

        Assert.Equal(1, game.Run.Level);
        Assert.Equal(4, game.Lives);
        Assert.False(Lives.HeartFlying);
    }

    [Fact]
    public void Without_a_life_the_start_opens_the_lives_panel_instead()
    {
        game.Data.Save("DB_LoveCount", 0);
        // Five missing lives at 1800 seconds each make 9000, so no life is due during the test.
        game.Data.Save("DB_FullLoveTime", game.Now + 9000);
        OpenFor(1);

        game.Tap("Play/start");
        game.Seconds(1.5f);

        Assert.Equal(WindowKind.Lives, game.TopPanel);
        Assert.Equal(LoopScene.MapScene, game.Scene);
    }

    [Fact]
    public void On_a_booster_s_first_level_the_start_waits_until_its_slot_is_tapped()
    {
        // Level 16 is the next one after 15 and introduces booster 1, which is unlocked here with
        // no count saved.
        Passed(15);
        game.Data.Save("DB_SkillOpen_1", 1);
        var panel = OpenFor(16);
        Assert.Equal(1, panel.GuidedBooster);
        Assert.Equal(-56f, game.Find("Play/guide").LocalPosition.X);

        game.Tap("Play/start");
        game.Seconds(1.5f);
        Assert.Equal(WindowKind.LevelStart, game.TopPanel);

        game.Tap("Play/skill1");
        Assert.Equal(0, panel.GuidedBooster);
        Assert.False(game.Find("Play/guide").ActiveSelf);
        // The level that introduces a booster lends one: chosen with none held.
        Assert.True(panel.Boosters[1].Selected);
        game.Tap("Play/start");
        game.EnterLevelByPanel();
    }

    [Theory]
    [InlineData(1, 0, "Goal: Free all the trapped elves", "")]
    [InlineData(6, 1, "Goal: Free all the trapped elves\nNew: +3 bubbles! Pop one to get 3 more bubbles.", "+5 bubbles to help you")]
    [InlineData(23, 0, "Goal: Help the elf fly out through the top\nNew: The caged elf floats up! Clear a way and it rises to the top.", "")]
    [InlineData(31, 0, "Goal: Help the elf fly out through the top", "")]
    [InlineData(40, 2, "Goal: Free all the trapped elves", "+8 bubbles to help you")]
    [InlineData(300, 1, "Goal: Free all the trapped elves", "+3 bubbles to help you")]
    public void The_panel_says_the_goal_what_is_new_and_the_help_a_retry_after_a_loss_brings(int level, int losses, string remark, string help)
    {
        Passed(level - 1);
        game.Data.Save("UserLevelGamelose" + level, losses);

        OpenFor(level);

        Assert.Equal(remark, Text("Play/remark"));
        Assert.Equal(help, Text("Play/losshelp"));
    }

    [Fact]
    public void The_help_the_panel_promises_is_the_help_the_level_gives()
    {
        Passed(5);
        game.Data.Save("UserLevelGamelose6", 1);
        OpenFor(6);
        Assert.Equal("+5 bubbles to help you", Text("Play/losshelp"));

        game.Tap("Play/start");
        game.EnterLevelByPanel();

        // Reads the shot count from the level file itself, so the check holds when the file is
        // edited: the board must start with that count plus the 5 promised.
        var file = LevelFileReader.Parse("6", File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "level", LevelRulesFolder.FileName(6))));
        Assert.Equal(file.Shots + 5, game.Run.ShotsLeft);
    }

    [Fact]
    public void The_remark_follows_a_language_change_while_the_panel_is_open()
    {
        Passed(5);
        game.Data.Save("UserLevelGamelose6", 1);
        OpenFor(6);

        // No frame runs between the change and the checks, so the open panel has to rewrite its
        // texts during the call.
        LanguageChoice.ClickChange(5);

        Assert.Equal("Ziel: Alle gefangenen Elfen befreien\nNeu: +3-Blasen! Lass eine platzen und du bekommst 3 Blasen mehr.", Text("Play/remark"));
        Assert.Equal("+5 Blasen als Hilfe", Text("Play/losshelp"));
    }

    string Text(string path) => game.Find(path).GetBehaviour<Label>()!.Text;
}
