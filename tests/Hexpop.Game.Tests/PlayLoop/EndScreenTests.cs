/*
 * Plays the end of a level in the full game loop, from the banners through the lose panel or win
 * board back to the map. Tests enter a level, open a window or set a win on the run, and then
 * advance time or wait for a condition, because panels and buttons appear over several frames.
 * Results are read both from the scene's nodes and from the saved player data. The win tests must
 * record the win before the board rises, which is what WinWith does.
 */
using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.Level;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Screens;
using Hexpop.Game.Shop;

namespace Hexpop.Game.Tests.PlayLoop;

/// <summary>
/// A fresh loop scene is built for each test case, as xUnit makes a new instance per case, and
/// Dispose takes it down again.
/// </summary>
public sealed class EndScreenTests : IDisposable
{
    readonly LoopScene game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sets up a decided win; the closing frame lets the running level notice the flag before the
    /// test goes on.
    /// </summary>
    void WinWith(int stars, int score)
    {
        // The score moves the star bar, so the stars this case wants are set after it.
        game.Screen.AddScore(score);
        game.Run.Stars = stars;
        game.Run.Won = true;
        game.Frame();
    }

    [Fact]
    public void The_failure_banner_gives_way_to_the_lose_panel_which_counts_the_loss()
    {
        game.EnterLevel(2);

        WindowLayers.Instance.Open(WindowKind.LossBanner);
        // The banner is still on top at 0.5 seconds and has been replaced by 1.5 seconds, which
        // brackets its display time.
        game.Seconds(0.5f);
        Assert.Equal(WindowKind.LossBanner, game.TopPanel);
        game.Seconds(1f);

        Assert.Equal(WindowKind.Loss, game.TopPanel);
        // The count is saved under a key ending in the level number, here 2.
        Assert.Equal(1, game.Data.LoadInt("UserLevelGamelose2"));
        Assert.True(game.History.Lost);
    }

    [Theory]
    [InlineData("Lose/restart", true)]
    [InlineData("Lose/close", false)]
    public void Both_ways_out_of_the_lose_panel_go_to_the_map_and_only_a_restart_asks_for_the_level_again(string button, bool restart)
    {
        game.EnterLevel(2);
        game.Open<LossPanel>(WindowKind.Loss);
        // The restart button is hidden just after opening, so the test waits a second before it
        // taps either button.
        Assert.False(game.Find("Lose/restart").ActiveSelf);
        game.Seconds(1f);

        game.Tap(button);
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");

        Assert.Equal(restart, game.History.RestartMode);
        // Either way out leaves the level's life spent; the win board test below ends with five.
        Assert.Equal(4, game.Lives);
    }

    [Fact]
    public void The_win_banner_goes_by_itself_and_hands_over_to_the_final_clear()
    {
        game.EnterLevel(1);
        var closed = 0;
        void Count() => closed++;
        WinTipPanel.Closed += Count;
        try
        {
            WindowLayers.Instance.Open(WindowKind.WinBanner);
            game.Seconds(1.2f);
            // Nothing may close by 1.2 seconds, and exactly one close must have come by 1.7
            // seconds.
            Assert.Equal(0, closed);
            game.Seconds(0.5f);
        }
        finally
        {
            // The event belongs to the type, not to this test's scene, so the handler is taken off
            // even when an assertion throws; otherwise it would stay attached during later tests.
            WinTipPanel.Closed -= Count;
        }

        Assert.Equal(1, closed);
        Assert.Equal(WindowKind.None, game.TopPanel);
    }

    /// <summary>
    /// The coins follow the stars and not the level: one star pays 50, two pay 100 and three pay
    /// 200. Level 20 also takes the path where the shop opens over the board.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 50)]
    [InlineData(19, 2, 100)]
    [InlineData(4, 3, 200)]
    [InlineData(3, 2, 100)]
    public void The_win_board_counts_the_stars_pays_their_coins_and_leads_back_to_the_map(int level, int stars, int coins)
    {
        // The level before is saved as the highest passed and then loaded, so the entered level is
        // a first win: 19 is stored for level 20, and the win moves it to 20.
        game.Data.Save("DB_iNowPassLevelID", level - 1);
        Hexpop.Game.Data.PlayerProgress.Instance.LoadHighestPassed();
        game.EnterLevel(level);
        WinWith(stars, 1000);
        Assert.Equal(level, game.Data.LoadInt("DB_iNowPassLevelID"));

        game.WinBoard.Rise();
        // These points arrive after the win was recorded with 1000, so the saved score must be
        // raised to 4000 by the board.
        game.Screen.AddScore(3000);
        game.Until(() => game.Find("WinPanmove/Movepanel1/Movepanel2/ButtonNext").ActiveSelf, what: "the win board's buttons");

        Assert.Equal(coins, game.Data.LoadInt("DB_GB"));
        Assert.Equal(stars, Enumerable.Range(0, 3).Count(s => game.Find("WinPanmove/Movepanel1/Movepanel2/star" + s).ActiveSelf));
        Assert.Equal((stars, 4000), (game.Data.LoadInt("DB_LevelStar_" + level), game.Data.LoadInt("DB_LevelScore_" + level)));
        var shown = game.Find("WinPanmove/Movepanel1/Movepanel2/scoreTexten").GetBehaviour<Label>()!;
        // The label counts up to the score over time, so its text is waited for rather than read
        // at once.
        game.Until(() => shown.Text == "4000", what: "the board's score catching up");
        // Of these cases only level 20 divides by ten. Its shop covers the board and has to be
        // closed before the Next button is tapped.
        if (level % 10 == 0)
        {
            // The shop came up over the board by itself.
            game.Until(() => game.TopPanel == WindowKind.Shop, what: "the shop");
            game.Seconds(1f);
            game.Tap(game.Loop.Scenes.ActiveRoot!.FindDeep("ChinaShop")!.Find("close")!);
            game.Until(() => game.TopPanel == WindowKind.None, what: "the shop to close");
            game.Seconds(1f);
        }

        game.Tap("WinPanmove/Movepanel1/Movepanel2/ButtonNext");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");
        Assert.Equal(5, game.Lives);
    }

    [Fact]
    public void The_win_board_s_shop_opens_over_it_and_the_board_still_leads_to_the_map_after_it_closes()
    {
        game.EnterLevel(3);
        WinWith(2, 1000);
        game.WinBoard.Rise();
        game.Until(() => game.Find("WinPanmove/Movepanel1/Movepanel2/ButtonShop").ActiveSelf, what: "the win board's buttons");

        game.Tap("WinPanmove/Movepanel1/Movepanel2/ButtonShop");
        game.Until(() => game.TopPanel == WindowKind.Shop, what: "the shop");
        Assert.Equal(ShopPage.Items, ShopPanel.Current!.Page);
        // Gives the shop time to finish coming up before its close button is tapped.
        game.Seconds(1f);
        game.Tap(game.Loop.Scenes.ActiveRoot!.FindDeep("ChinaShop")!.Find("close")!);
        game.Until(() => game.TopPanel == WindowKind.None, what: "the shop to close");
        game.Seconds(1f);

        game.Tap("WinPanmove/Movepanel1/Movepanel2/ButtonNext");
        game.Until(() => game.Scene == LoopScene.MapScene, what: "the map");
    }

    [Theory]
    [InlineData(10, WindowKind.Shop)]
    [InlineData(20, WindowKind.Shop)]
    [InlineData(11, WindowKind.None)]
    public void Every_tenth_level_s_win_brings_the_shop_s_items_up_over_the_board(int level, WindowKind expected)
    {
        game.Data.Save("DB_iNowPassLevelID", level - 1);
        Hexpop.Game.Data.PlayerProgress.Instance.LoadHighestPassed();
        game.EnterLevel(level);
        WinWith(1, 1000);
        game.WinBoard.Rise();
        game.Until(() => game.Find("WinPanmove/Movepanel1/Movepanel2/ButtonNext").ActiveSelf, what: "the win board's buttons");
        // The wait matters most for level 11: without it, finding no panel could just mean that
        // the shop had not opened yet.
        game.Seconds(0.5f);

        Assert.Equal(expected, game.TopPanel);
        if (expected == WindowKind.Shop)
        {
            Assert.Equal(ShopPage.Items, ShopPanel.Current!.Page);
        }
    }

    /// <summary>
    /// The gaps differ widely, 9, 200 and 40000 points, so the counting time must not grow with the
    /// points still to be counted.
    /// </summary>
    [Theory]
    [InlineData(30, 200)]
    [InlineData(1000, 40000)]
    [InlineData(1000, 9)]
    public void The_win_board_counts_late_points_in_within_two_seconds_under_a_title_of_one_piece(int score, int late)
    {
        game.EnterLevel(2);
        WinWith(2, score);
        var board = "WinPanmove/Movepanel1/Movepanel2/";
        var shown = game.Find(board + "scoreTexten").GetBehaviour<Label>()!;

        game.WinBoard.Rise();
        game.Screen.AddScore(late);
        game.Seconds(0.1f);
        var final = (score + late).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // After a tenth of a second the label must still be short of the total, for example not
        // yet 230 for 30 plus 200; this proves that it counts instead of jumping.
        Assert.NotEqual(final, shown.Text);
        game.Seconds(2f);

        Assert.Equal(final, shown.Text);
        Assert.Equal("Level 2", game.Find(board + "LevelTexten").GetBehaviour<Label>()!.Text);
        // The level's own display has gone from under the board.
        Assert.False(game.Find("PauseBtn").ActiveSelf);
        Assert.False(game.Loop.Scenes.ActiveRoot!.Find("LevelHud")!.ActiveSelf);
    }

    [Fact]
    public void The_win_board_s_sparkles_keep_moving_while_it_is_up()
    {
        game.EnterLevel(2);
        WinWith(1, 1000);
        game.WinBoard.Rise();
        var sparkles = Enumerable.Range(0, 3).Select(s => game.Find("WinPanmove/yanhua" + s)).ToList();

        // The first second lets the board settle, so the two poses compared are taken while it is
        // simply up.
        game.Seconds(1f);
        var before = sparkles.Select(Pose).ToList();
        game.Seconds(0.3f);
        var after = sparkles.Select(Pose).ToList();

        // Each sparkle must change by itself; one moving sparkle does not make up for two that
        // stand still.
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotEqual(before[i], after[i]));
    }

    /// <summary>
    /// Tuples compare by value, so a change in turn, horizontal scale or alpha is enough to count
    /// as movement.
    /// </summary>
    static (float Turn, float Scale, float Alpha) Pose(Node sparkle) =>
        (sparkle.LocalRotation, sparkle.LocalScale.X, sparkle.GetBehaviour<Sprite>()!.Alpha);
}
