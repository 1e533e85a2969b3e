/*
 * Checks the rule for which levels open, first through two static methods of LevelButton and then
 * on a running map scene. The scene tests each build a MapFixture, which resets the shared game
 * state, and record progress before opening the map. They then tap or drag and read the result
 * from the window stack, the buttons' pictures or the active scene.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Map;

/// <summary>Which levels open: the one after the highest passed and all before it, never one past the map.</summary>
public class LevelLockTests
{
    /// <summary>
    /// The limit is the highest passed level plus one, capped at 590: after 10, level 11 opens and
    /// 12 does not, and 591 stays shut after 590.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(5, 10, true)]
    [InlineData(11, 10, true)]
    [InlineData(12, 10, false)]
    [InlineData(590, 589, true)]
    [InlineData(591, 590, false)]
    public void A_level_is_playable_up_to_one_past_the_highest_passed(int level, int passed, bool playable) =>
        Assert.Equal(playable, LevelButton.IsPlayable(level, passed));

    /// <summary>
    /// The flag matters for the level just past the highest passed: 11 after 10 looks locked while
    /// unlocking. Level 1 is the exception and looks open even then, so a new player has somewhere
    /// to start.
    /// </summary>
    [Theory]
    [InlineData(11, 10, false, false)]
    [InlineData(11, 10, true, true)]
    [InlineData(10, 10, true, false)]
    [InlineData(12, 10, false, true)]
    [InlineData(1, 0, true, false)]
    public void The_next_level_looks_locked_until_its_unlock_has_played(int level, int passed, bool unlocking, bool locked) =>
        Assert.Equal(locked, LevelButton.LooksLocked(level, passed, unlocking));

    [Fact]
    public void A_new_player_sees_level_1_open_and_the_rest_of_the_page_locked()
    {
        var f = new MapFixture();
        f.OpenMap();

        Assert.Equal(0, f.Hud.PageIndex);
        Assert.Equal(10, f.Buttons.LevelButtons.Count);
        Assert.Equal(LevelButton.OpenPicture, Disc(f.Button(1)));
        Assert.All(f.Buttons.LevelButtons.Skip(1), b => Assert.Equal(LevelButton.LockedPicture, Disc(b)));
        Assert.Equal(f.Button(1).Node.LocalPosition.X, f.Buttons.Avatar!.LocalPosition.X, 3);
    }

    [Fact]
    public void Pressing_the_next_level_opens_its_start_panel_and_pressing_a_locked_one_does_nothing()
    {
        var f = new MapFixture();
        f.Passed(10);
        f.OpenMap();

        f.Tap(f.Button(12).Node);
        f.Run(0.2f);
        Assert.Equal(WindowKind.None, WindowLayers.Instance.Stack.TopKind);

        f.Tap(f.Button(11).Node);
        f.Run(0.2f);
        Assert.Equal(WindowKind.LevelStart, WindowLayers.Instance.Stack.TopKind);
        Assert.Equal(11, LevelStartPanel.Current!.Level);
    }

    [Fact]
    public void A_press_that_drags_the_page_opens_no_level()
    {
        var f = new MapFixture();
        f.OpenMap();
        var at = MapFixture.ScreenPoint(f.Button(1).Node);

        // Down and back: the page follows, so the release is on the button again.
        f.Drag(at, at + new Vector2(0f, 150f), at);
        f.Run(0.2f);

        // Shows that the page came back with the pointer, so the release was over the button and
        // only the drag can have cancelled the press.
        Assert.Equal(at.Y, MapFixture.ScreenPoint(f.Button(1).Node).Y, 1);
        Assert.Equal("MapScene", f.Loop.Scenes.ActiveName);
    }

    static string? Disc(LevelButton button) => button.Node.GetBehaviour<Sprite>()!.Picture;
}
