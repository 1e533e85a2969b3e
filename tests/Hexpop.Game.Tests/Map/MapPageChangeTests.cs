/*
 * Checks what the map shows on entry and while pages turn. A test first sets the saved progress
 * and the PlayHistory flags that say how the last level ended, and only then opens the map,
 * because the page is chosen and the arrival animations start from them. It then runs frames until
 * the turn, the walk or the unlock is over and reads the page, its clouds, the buttons and the
 * open window. Page indexes count from 0, levels and maps from 1.
 */
using Hexpop.Engine;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Map;

/// <summary>Back on the map after a level: the page shown, the walk to the new level, the page change after a page's last level.</summary>
public class MapPageChangeTests
{
    readonly MapFixture f = new();

    /// <summary>The player has just won a level for the first time, the way the level end records it.</summary>
    void Won(int level, int stars)
    {
        // Progress is first set to the level before, so that RecordWin sees a first win and moves
        // the highest passed level on. Won(10, 3) goes from 9 passed to 10, and the player's page
        // from 0 to 1.
        f.Passed(level - 1);
        // On a first visit the map opens on the current page whatever level was played, so the
        // flag must be off for the win to count.
        f.Levels.FirstMapVisit = false;
        f.Levels.Level = level;
        f.User.RecordWin(level, stars, 4000);
        f.Levels.LastWon = true;
    }

    /// <summary>
    /// A page opens with the last level of the page before it: 10 for page 1, 10 + 10 + 15 = 35 for
    /// page 3, and 575 for page 25, which starts at 576.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Pass level 10 to open this map")]
    [InlineData(0, 3, "Pass level 35 to open this map")]
    [InlineData(12, 25, "Pass level 575 to open this map")]
    public void A_page_not_reached_shows_its_picture_under_clouds_with_the_level_that_opens_it(int passed, int page, string sign)
    {
        f.Passed(passed);
        f.OpenMap();
        f.Hud.GoMap(page);
        f.Run(0.6f);

        Assert.Equal(MapPagePicture.PicturePath(page), f.Page.FindDeep("MapImg")!.GetBehaviour<Sprite>()!.Picture);
        var cloud = f.Page.Find("Cloud")!;
        Assert.Equal(MapPagePlacement.LockPicture, cloud.Find("Lock")!.GetBehaviour<Sprite>()!.Picture);
        Assert.Equal(sign, cloud.FindDeep("text")!.GetBehaviour<Label>()!.Text);
        // The sign is drawn at screen size in the middle of the screen.
        Assert.Equal(new System.Numerics.Vector2(360f, 640f), MapFixture.ScreenPoint(cloud.Find("Lock")!));
        Assert.Equal(1f, cloud.Find("Lock")!.WorldScale.X, 3);

        f.Hud.GoMap(f.User.Page);
        f.Run(0.6f);
        Assert.Null(f.Page.Find("Cloud"));
    }

    [Fact]
    public void Winning_a_pages_last_level_opens_the_next_page_from_under_its_clouds()
    {
        Won(10, 3);
        f.OpenMap();

        Assert.Equal(1, f.User.Page);
        Assert.Equal(1, f.Hud.PageIndex);
        Assert.Equal(1, f.Buttons.PageIndex);
        Assert.Equal(MapPagePicture.PicturePath(1), f.Page.FindDeep("MapImg")!.GetBehaviour<Sprite>()!.Picture);
        // OpenMap runs only two frames, so the new page is still seen under its clouds here; three
        // seconds later they are gone and level 11 is unlocked.
        Assert.NotNull(f.Page.Find("Cloud"));

        f.Run(3f);

        Assert.Null(f.Page.Find("Cloud"));
        Assert.False(f.User.UnlockPending);
        Assert.Equal(11, f.Buttons.UnlockedLevel);
        Assert.Equal(LevelButton.OpenPicture, f.Button(11).Node.GetBehaviour<Sprite>()!.Picture);
        Assert.True(f.Levels.GoToNextPage);
        f.Run(6f);
        Assert.False(f.Levels.GoToNextPage);
    }

    [Fact]
    public void Winning_a_level_inside_a_page_walks_the_avatar_on_while_the_stars_fly_in()
    {
        Won(5, 2);
        f.OpenMap();
        var done = f.Button(5);
        // The list counts from 0, so index 4 holds the markers that lead from level 5 to level 6.
        var markers = f.Buttons.PathMarkers[4];

        Assert.Equal(0, f.Hud.PageIndex);
        Assert.All(markers, m => Assert.Equal(MapButtonLayer.MarkerPicture, m.Picture));
        // Level 6 is already playable by the record, but it keeps its locked picture until the
        // avatar has arrived and the unlock has played.
        Assert.Equal(LevelButton.LockedPicture, f.Button(6).Node.GetBehaviour<Sprite>()!.Picture);
        Assert.Equal(done.Node.LocalPosition.X, f.Buttons.Avatar!.LocalPosition.X, 3);

        // The start of the walk is awaited first; waiting only for the flag to be false would
        // succeed at once, before the avatar had moved.
        Assert.True(f.RunUntil(() => ScreenFlowFlags.Instance.AvatarWalking, 1f));
        Assert.True(f.RunUntil(() => !ScreenFlowFlags.Instance.AvatarWalking, 4f));
        f.Run(1f);

        Assert.Equal(3, markers.Count);
        Assert.All(markers, m => Assert.Equal(MapButtonLayer.MarkerPassedPicture, m.Picture));
        Assert.Equal(2, Enumerable.Range(0, 3).Count(i => done.StarNode(i).GetBehaviour<Sprite>()!.Picture == LevelButton.StarOn));
        Assert.Equal(f.Button(6).Node.LocalPosition.X, f.Buttons.Avatar!.LocalPosition.X, 1);
        Assert.Equal(LevelButton.OpenPicture, f.Button(6).Node.GetBehaviour<Sprite>()!.Picture);
        Assert.False(f.User.UnlockPending);
        Assert.Equal(6, f.Buttons.UnlockedLevel);
    }

    [Fact]
    public void Arriving_at_level_5_the_first_time_shows_the_pages_star_rewards()
    {
        // Four levels with three stars give 12 stars, past the 10 that the first map's first
        // reward needs, so there is something to claim on arrival at level 5.
        Won(4, 3);
        f.OpenMap();

        Assert.True(f.RunUntil(() => WindowLayers.Instance.Stack.TopKind == WindowKind.MapReward, 4f));
        Assert.Equal(1, MapRewardPanel.ShownMap);
        Assert.True(MapRewardData.IsClaimable(1, 1));
    }

    /// <summary>
    /// A level that was quit, lost or restarted keeps its own page: 36 is on page 3 and 51 on page
    /// 4. A win looks at the level after it, so 20 leads to 21 on page 2.
    /// </summary>
    [Theory]
    [InlineData("quit", 11, 10, 1)]
    [InlineData("lost", 36, 35, 3)]
    [InlineData("restart", 51, 50, 4)]
    [InlineData("won", 20, 20, 2)]
    public void The_page_index_its_picture_and_its_buttons_agree_after_a_level(string how, int selected, int passed, int page)
    {
        // "won" sets none of the three flags below.
        f.Passed(passed);
        f.Levels.FirstMapVisit = false;
        f.Levels.Level = selected;
        f.Levels.Leaving = how == "quit";
        f.Levels.Lost = how == "lost";
        f.Levels.RestartMode = how == "restart";
        f.OpenMap();

        Assert.Equal(page, f.Hud.PageIndex);
        Assert.Equal(page, MapPagePicture.Current!.PageIndex);
        Assert.Equal(page, f.Buttons.PageIndex);
        Assert.Equal(MapPages.FirstLevel(page), f.Buttons.LevelButtons[0].Level);
    }

    [Fact]
    public void The_level_offered_after_a_win_does_not_move_the_page_the_map_opens_on_next()
    {
        // Level 9 replayed and won: the map offers level 10, the last of the first page.
        f.Passed(20);
        f.Levels.FirstMapVisit = false;
        f.Levels.Level = 9;
        f.Levels.LastWon = true;
        f.OpenMap();
        Assert.True(f.RunUntil(() => WindowLayers.Instance.Stack.TopKind == WindowKind.LevelStart, 2f));
        f.Run(0.2f);
        Assert.Equal(10, ((LevelStartPanel)WindowLayers.Instance.Stack.OpenPanels.Peek()).Level);
        WindowLayers.Instance.Stack.CloseTop();
        f.Run(1f);

        f.OpenMap();

        // Page 0 follows from the replayed level 9, whose next is 10. Had offering level 10 made
        // it the selected one, the map would count on from it to level 11 and open page 1.
        Assert.Equal(MapPages.PageOf(10), f.Hud.PageIndex);
    }

    [Fact]
    public void The_arrows_turn_the_page_and_a_page_not_reached_is_under_clouds_without_buttons()
    {
        // Three levels passed leave page 1 unreached, as it needs level 10; it can still be
        // visited and shows its name, but gets no buttons.
        f.Passed(3);
        f.OpenMap();
        var next = f.Hud.Node.Find("right")!;

        f.Tap(next);
        f.Run(0.6f);

        Assert.Equal(1, f.Hud.PageIndex);
        Assert.Empty(f.Buttons.LevelButtons);
        Assert.NotNull(f.Page.Find("Cloud"));
        Assert.Equal("Mushroom Hollow", f.Hud.Node.Find("MapName")!.GetBehaviour<Label>()!.Text);

        f.Tap(f.Hud.Node.Find("left")!);
        f.Run(0.6f);
        Assert.Equal(0, f.Hud.PageIndex);
        Assert.Equal(10, f.Buttons.LevelButtons.Count);
    }
}
