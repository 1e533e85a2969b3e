using System.Globalization;
using System.Numerics;
using System.Text;
using Hexpop.Game.Map;
using SkiaSharp;

namespace Hexpop.Tools.Art;

/// <summary>
/// Writes the map tables from the trails the page pictures are drawn with, so buttons and markers sit on the
/// drawn path: "MapBtnConfig" (button cells per page), "MapBtnConfig_min" (markers per level), the star rewards
/// "MapReward" and the gift boxes "Mapicon" and "LevelReward".
/// </summary>
public static class MapTables
{
    /// <summary>Levels that carry a gift box; level 251 has the big one.</summary>
    static readonly int[] GiftLevels = [20, 50, 100, 150, 200, 251, 300, 350, 400, 450, 500, 550];

    public static void Write(string contentRoot)
    {
        var data = Path.Combine(contentRoot, "Data");
        File.WriteAllText(Path.Combine(data, "MapBtnConfig.txt"), ButtonTable());
        File.WriteAllText(Path.Combine(data, "MapBtnConfig_min.txt"), MarkerTable());
        File.WriteAllText(Path.Combine(data, "MapReward.txt"), RewardTable());
        File.WriteAllText(Path.Combine(data, "Mapicon.txt"), GiftPictureTable());
        File.WriteAllText(Path.Combine(data, "LevelReward.txt"), GiftRewardTable());
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string ButtonTable()
    {
        var text = new StringBuilder();
        text.Append("Level button positions: row is the place on the page plus 1, column mapN is page N, cell x-y, 0 ends a page\n");
        text.Append("key,");
        for (var page = 1; page <= MapPages.Count; page++)
        {
            text.Append("map").Append(N(page)).Append(',');
        }
        text.Append('\n');
        var rows = Enumerable.Range(0, MapPages.Count).Max(p => MapTrails.For(p).Buttons.Count) + 1;
        for (var row = 0; row < rows; row++)
        {
            text.Append(N(row + 1)).Append(',');
            for (var page = 0; page < MapPages.Count; page++)
            {
                var buttons = MapTrails.For(page).Buttons;
                text.Append(row < buttons.Count ? Cell(buttons[row], page, lifted: true) : "0").Append(',');
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    static string MarkerTable()
    {
        var text = new StringBuilder();
        text.Append("Path markers walked past from each level to the next: cells x-y, 0 ends\n");
        text.Append("key,Pos1,Pos2,Pos3,\n");
        for (var page = 0; page < MapPages.Count; page++)
        {
            var markers = MapTrails.For(page).Markers;
            for (var i = 0; i < markers.Count; i++)
            {
                text.Append(N(MapPages.FirstLevel(page) + i)).Append(',');
                for (var k = 0; k < 3; k++)
                {
                    text.Append(k < markers[i].Length ? Cell(markers[i][k], page, lifted: false) : "0").Append(',');
                }
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Three rewards a map, at a third, two thirds and nine tenths of the stars its playable levels can hold,
    /// so every threshold can be reached (the last map counts its 15 levels, not its 25 places).
    /// </summary>
    static string RewardTable()
    {
        var text = new StringBuilder();
        text.Append("Map star rewards, three per map\n");
        text.Append("key,Mapid,inumber,iStar,Reward,RewardCount,mapnumber,\n");
        int[] boosterKinds = [4, 5, 6, 7, 8, 9, 17];
        for (var page = 0; page < MapPages.Count; page++)
        {
            var map = page + 1;
            var levels = MapPages.LevelCount(page);
            var range = N(MapPages.FirstLevel(page)) + "!" + N(MapPages.LastLevel(page));
            (int Stars, int Kind, int Count)[] rewards =
            [
                (levels, 2, 100 + (50 * ((page + 1) / 2))),
                (2 * levels, boosterKinds[page % boosterKinds.Length], page < 10 ? 1 : 2),
                ((int)MathF.Round(2.7f * levels), map % 5 == 0 ? 10 : 3, map % 5 == 0 ? 1 : 10 + (2 * page)),
            ];
            for (var k = 0; k < rewards.Length; k++)
            {
                var (stars, kind, count) = rewards[k];
                text.Append(CultureInfo.InvariantCulture, $"{N((3 * page) + k + 1)},{N(map)},{N(k + 1)},{N(stars)},{N(kind)},{N(count)},{range},\n");
            }
        }
        return text.ToString();
    }

    static string GiftPictureTable()
    {
        var text = new StringBuilder();
        text.Append("Gift box pictures by level: icon once the level before is passed, unicon until then\n");
        text.Append("key,icon,unicon,\n");
        foreach (var level in GiftLevels)
        {
            var big = level == 251 ? "_big" : "";
            text.Append(CultureInfo.InvariantCulture, $"{N(level)},gift{big}_open,gift{big}_closed,\n");
        }
        return text.ToString();
    }

    static string GiftRewardTable()
    {
        var text = new StringBuilder();
        text.Append("Gift box rewards by level; Remark is the text id of the hint shown before the box can be opened\n");
        text.Append("key,RewardID,RewardCount,Remark,\n");
        foreach (var level in GiftLevels)
        {
            var (kind, count) = level == 251 ? (3, 50) : (level % 100 == 0 ? (3, 10) : (2, 300));
            text.Append(CultureInfo.InvariantCulture, $"{N(level)},{N(kind)},{N(count)},MapGiftTip,\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The table cell that the game turns back into this picture point: the page's placement rules run
    /// backwards. A cell is two whole numbers, neither negative (the "-" joins them).
    /// </summary>
    static string Cell(SKPoint picture, int page, bool lifted)
    {
        var pictureScale = MapPageGeometry.PictureScale(page);
        var onPage = new Vector2((picture.X - (MapPageGeometry.PictureSize / 2f)) * pictureScale, ((MapPageGeometry.PictureSize / 2f) - picture.Y) * pictureScale);
        var onLayer = (onPage - MapPageGeometry.LayerOffset(page)) / MapPageGeometry.LayerScale(page);
        var origin = MapPageGeometry.ButtonPlace(Vector2.Zero, page);
        var f = MapPageGeometry.CellFactor(page);
        var lift = lifted ? 0f : MapPageGeometry.MarkerPlace(Vector2.Zero, page).Y - origin.Y;
        var x = (int)MathF.Round((onLayer.X - origin.X) / f);
        var y = (int)MathF.Round((origin.Y + lift - onLayer.Y) / f);
        if (x < 0 || y < 0)
        {
            throw new InvalidOperationException($"Page {page + 1}: the point {picture} lies where no table cell can reach.");
        }
        return N(x) + "-" + N(y);
    }
}
