using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Map;

namespace Hexpop.Tools.Art;

/// <summary>
/// The trail of every map page. Only the middle of a page's picture is on screen at its normal zoom, so each
/// trail swings within that middle: the swing follows the page's scale.
/// </summary>
public static class MapTrails
{
    static readonly Lazy<MapTrail[]> All = new(BuildAll);

    public static MapTrail For(int page) => All.Value[page];

    static MapTrail[] BuildAll()
    {
        // The page layout (levels per page) comes from the game itself.
        GameData.Init(new MemoryStore(), new Resources(RepoRoot.Content), new SystemWallClock()).BuildMapLayout();
        var trails = new MapTrail[MapPages.Count];
        for (var page = 0; page < MapPages.Count; page++)
        {
            var last = page == MapPages.Count - 1;
            trails[page] = MapTrail.Build(Shape(page, last), MapPages.LevelCount(page), last);
        }
        return trails;
    }

    static MapTrailShape Shape(int page, bool last)
    {
        // Half the visible width, in picture pixels, at the page's normal zoom on the 720-wide canvas.
        var visibleHalf = 360f / (MapPageGeometry.PageScale(page) * MapPageGeometry.PictureScale(page));
        var amplitude = visibleHalf * 0.7f;
        var rows = MapPages.LevelCount(page) switch
        {
            <= 10 => 3,
            <= 15 => 4,
            _ => 6,
        };
        // Pages alternate the side the trail sets off from, and each leans and waves a little differently.
        var startLeft = page % 2 == 0;
        var tilt = ((page % 5) - 2) * 9f;
        var wave = 8f + (page % 3 * 6f);
        var centre = 512f + (((page % 3) - 1) * 14f);
        return last
            ? new MapTrailShape(4, amplitude, centre, startLeft, tilt, wave, 90f, TopRowY: 560f, EndY: 470f)
            : new MapTrailShape(rows, amplitude, centre, startLeft, tilt, wave, 90f, TopRowY: 90f);
    }
}
