using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Map;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Map;

/// <summary>The levels of each page and the page the map opens on.</summary>
public class MapPagesTests
{
    readonly PlayerRecordFixture f = new();

    /// <summary>Every page's first and last level: 10, 10, 15, 15, then 25 a page, the last page stopping at 590.</summary>
    public static TheoryData<int, int, int> PageEnds()
    {
        var data = new TheoryData<int, int, int>();
        var first = 1;
        for (var page = 0; page < 26; page++)
        {
            var places = page switch { 0 or 1 => 10, 2 or 3 => 15, _ => 25 };
            data.Add(page, first, Math.Min(first + places - 1, 590));
            first += places;
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PageEnds))]
    public void Each_page_holds_its_levels_and_three_stars_a_level(int page, int first, int last)
    {
        Assert.Equal(first, MapPages.FirstLevel(page));
        Assert.Equal(last, MapPages.LastLevel(page));
        Assert.Equal(page, MapPages.PageOf(first));
        Assert.Equal(page, MapPages.PageOf(last));
        Assert.Equal((last - first + 1) * 3, MapPages.MaxStars(page));
    }

    [Fact]
    public void The_last_page_counts_only_its_15_playable_levels()
    {
        Assert.Equal(15, MapPages.LevelCount(25));
        Assert.Equal(45, MapPages.MaxStars(25));
        Assert.Equal(25, MapPages.PageOf(600));
    }

    [Theory]
    // First visit of a run: the current map, whatever was selected.
    [InlineData("first", 1, 30, 2)]
    [InlineData("won", 9, 9, 0)]
    [InlineData("won", 10, 10, 1)]
    [InlineData("lost", 10, 9, 0)]
    [InlineData("restart", 10, 9, 0)]
    // A quit from the first level of a page shows that page, the index and the picture alike.
    [InlineData("quit", 11, 10, 1)]
    [InlineData("quit", 36, 35, 3)]
    [InlineData("won", 590, 590, 25)]
    // Back from the daily challenge: the current map.
    [InlineData("won", 10003, 40, 3)]
    public void The_map_opens_on_the_page_of_the_level_to_play_next(string how, int selected, int passed, int page)
    {
        f.Passed(passed);
        var levels = PlayHistory.Current;
        levels.FirstMapVisit = how == "first";
        levels.Lost = how == "lost";
        levels.RestartMode = how == "restart";
        levels.Leaving = how == "quit";
        levels.Level = selected;

        Assert.Equal(page, MapPageChoice.PageOnEntry(levels, f.User));
    }
}
