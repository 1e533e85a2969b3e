/*
 * Checks the star display of the level map in two ways: directly on the function that picks the
 * chest picture, and on an opened map page. The page test saves stars through the fixture first
 * and opens the map last, then reads the lit star sprites and summary labels.
 */
using Hexpop.Engine;
using Hexpop.Game.Map;

namespace Hexpop.Game.Tests.Map;

/// <summary>Stars on the buttons of a page and in the page's summary.</summary>
public class MapStarsTests
{
    /// <summary>
    /// The picture steps up at shares of the total: 17 of 30 (0.57) still gives picture 1, while 18
    /// of 30 (0.6) gives picture 2.
    /// </summary>
    [Theory]
    [InlineData(0, 30, "Img/levelmap/level_starcatcher_0")]
    [InlineData(1, 30, "Img/levelmap/level_starcatcher_1")]
    [InlineData(17, 30, "Img/levelmap/level_starcatcher_1")]
    [InlineData(18, 30, "Img/levelmap/level_starcatcher_2")]
    [InlineData(24, 30, "Img/levelmap/level_starcatcher_2")]
    [InlineData(30, 30, "Img/levelmap/level_starcatcher_3")]
    [InlineData(45, 45, "Img/levelmap/level_starcatcher_3")]
    public void The_chest_fills_with_the_share_of_stars_won(int stars, int most, string picture) =>
        Assert.Equal(picture, MapStarChest.Picture(stars, most));

    [Fact]
    public void Each_button_shows_its_stars_and_the_summary_the_page_total()
    {
        var f = new MapFixture();
        f.Passed(7, stars: 2);
        f.SetStars(3, 3);
        f.SetStars(5, 1);
        f.OpenMap();

        Assert.Equal(3, LitStars(f.Button(3)));
        Assert.Equal(1, LitStars(f.Button(5)));
        Assert.Equal(2, LitStars(f.Button(7)));
        Assert.Equal(0, LitStars(f.Button(8)));
        var summary = f.Hud.Node.FindDeep("mapRewardIcon")!;
        // Levels 1, 2, 4, 6 and 7 at two stars, plus 3 and 1, make 14; ten levels of three make
        // 30.
        Assert.Equal("14/30", summary.FindDeep("StarCount")!.GetBehaviour<Label>()!.Text);
        Assert.Equal("Levels 1–10", summary.FindDeep("LevelText")!.GetBehaviour<Label>()!.Text);
    }

    static int LitStars(LevelButton button) =>
        Enumerable.Range(0, 3).Count(i => button.StarNode(i).GetBehaviour<Sprite>() is { Visible: true, Picture: LevelButton.StarOn });
}
