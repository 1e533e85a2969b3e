/*
 * Checks the shipped map tables, texts and pictures against the page layout the game computes from
 * them. The constructor loads the tables into a fresh GameData, and the tests then join them by
 * page, level or map number. Most checks run once for each page index from Pages. No scene is
 * opened: where button places are needed, a bare MapButtonLayer is put on a node and asked for
 * them.
 */
using System.Globalization;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Map;
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Map;

/// <summary>The shipped map: a picture, a name and a button for every level of every page, and rewards that can be reached.</summary>
public class MapContentTests
{
    static readonly Resources Content = new(RepoPaths.Content);

    readonly GameData data;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this loading runs again for each page and
    /// no case sees another's player progress.
    /// </summary>
    public MapContentTests()
    {
        data = GameData.Init(new MemoryStore(), Content, new ManualWallClock(new DateTime(2026, 5, 1)));
        data.BuildMapLayout();
        data.MapButtons = data.LoadRows("MapBtnConfig", MapButtonRow.Read);
        data.MapPathMarkers = data.LoadRows("MapBtnConfig_min", MapMarkerRow.Read);
        data.MapStarRewards = data.LoadRows("MapReward", MapStarRewardRow.Read);
        data.GiftBoxPictures = data.LoadRows("Mapicon", GiftBoxRow.Read);
        data.GiftBoxRewards = data.LoadRows("LevelReward", GiftBoxRewardRow.Read);
        data.Texts = data.LoadRows("Language", TextRow.Read);
        PlayerProgress.Reset();
    }

    /// <summary>
    /// Page indexes count from 0, while map numbers in file names, text ids and the reward table
    /// count from 1, hence the page + 1 in the tests below.
    /// </summary>
    public static TheoryData<int> Pages() => [.. Enumerable.Range(0, MapPages.Count)];

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_page_has_its_picture_names_and_a_button_for_each_playable_level(int page)
    {
        var buttons = new Node("layer").AddBehaviour(new MapButtonLayer());

        Assert.NotNull(Content.PictureFile(MapPagePicture.PicturePath(page)));
        Assert.NotNull(Content.PictureFile("Img/mapChina/" + N(page + 1)));
        Assert.True(data.Texts.ContainsKey("MapNameRemark" + N(page + 1)));
        Assert.True(data.Texts.ContainsKey("MapIconUIMapName" + N(page + 1)));
        Assert.Equal(MapPages.LevelCount(page), buttons.ButtonsPerPage[page]);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_buttons_of_a_page_stand_apart_on_its_picture_with_markers_between_them(int page)
    {
        var buttons = new Node("layer").AddBehaviour(new MapButtonLayer());
        buttons.InitMapPosByDate(page);
        // The places go from cell to button layer to page, because the picture's half size and the
        // button width below are in page units and can only be compared there.
        var places = buttons.ButtonPlaces.Select(cell => MapPageGeometry.LayerToPage(MapPageGeometry.ButtonPlace(cell, page), page)).ToList();
        var half = MapPageGeometry.PictureSize / 2f * MapPageGeometry.PictureScale(page);
        // A button's width, in page units.
        var width = LevelButton.Size.X * MapPageGeometry.ButtonScale(page) * MapPageGeometry.LayerScale(page);

        Assert.All(places, p => Assert.True(Math.Abs(p.X) < half && Math.Abs(p.Y) < half, $"{p} is off the picture"));
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                // Distances are between centres, so two buttons stand clear when they are more
                // than one button width apart. Starting j at i + 1 visits each pair once.
                Assert.True(Vector2.Distance(places[i], places[j]) > width, $"buttons {i + 1} and {j + 1} of page {page + 1} overlap");
            }
        }
        // Every cell of the file, not only the leading places the map reads.
        var markers = data.LoadTable("MapBtnConfig_min");
        for (var i = 0; i < places.Count; i++)
        {
            // Rows are keyed by level number: the third button of page 1, whose first level is 11,
            // has its markers in row 13.
            var row = markers[N(MapPages.FirstLevel(page) + i)];
            var count = Enumerable.Range(1, 3).Count(k => MapButtonRow.TryParsePlace(row["Pos" + N(k)], out _));
            // Markers lead from a level to the next on the same page, so the last level has none:
            // on page 0, levels 1 to 9 have three each and level 10 has zero.
            Assert.Equal(i < places.Count - 1 ? 3 : 0, count);
        }
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_star_reward_of_a_page_can_be_reached(int page)
    {
        var map = page + 1;
        var needed = Enumerable.Range(1, 3).Select(k => MapRewardData.FindRow(map, k)!).ToList();

        // The null check has to come before the rows are read; the ! in the query above only
        // quiets the compiler.
        Assert.All(needed, Assert.NotNull);
        var stars = needed.Select(r => r.StarsNeeded).ToList();
        Assert.Equal(stars.Order(), stars);
        // The thresholds were just shown to be in rising order, so the last is the largest and
        // keeping it within the page's stars keeps the others within them too.
        Assert.InRange(stars[^1], 1, MapPages.MaxStars(page));
        Assert.All(needed, r => Assert.Equal(N(MapPages.FirstLevel(page)) + "!" + N(MapPages.LastLevel(page)), N(r.FirstLevel) + "!" + N(r.LastLevel)));
        Assert.All(needed, r => Assert.NotNull(Content.PictureFile(RewardPopUp.PictureFolder + N(r.RewardKind))));
    }

    [Fact]
    public void Every_gift_box_has_its_reward_hint_and_pictures()
    {
        // Without this, a table with no usable rows would let the loop below pass without checking
        // anything.
        Assert.Contains(data.GiftBoxPictures, r => r.Key.Length > 0);
        foreach (var (level, row) in data.GiftBoxPictures.Where(r => r.Key.Length > 0))
        {
            var reward = data.GiftBoxRewards[level];
            Assert.True(data.Texts.ContainsKey(reward.HintTextId), reward.HintTextId);
            Assert.NotNull(Content.PictureFile(LevelRewardBox.PictureFolder + row.OpenPicture));
            Assert.NotNull(Content.PictureFile(LevelRewardBox.PictureFolder + row.WrappedPicture));
        }
    }
}
