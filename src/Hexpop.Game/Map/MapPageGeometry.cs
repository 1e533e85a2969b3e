using System.Numerics;

namespace Hexpop.Game.Map;

/// <summary>
/// Where the parts of a map page go. A page is its picture at the page origin and a button layer over it; button
/// and marker cells of the map tables are "x-y" in a space whose origin is the top-left corner, turned into layer
/// positions with per-page factors. The page itself is scaled from the screen width.
/// </summary>
public static class MapPageGeometry
{
    /// <summary>The picture of a page is this many pixels square.</summary>
    public const float PictureSize = 1024f;

    /// <summary>
    /// The screen width the page factors are worked from. The factors suit a phone 1440 pixels wide; our canvas is
    /// 720 reference pixels, half that density, so a page covers the screen height at its normal zoom.
    /// </summary>
    public const float ScreenWidth = 1440f;

    /// <summary>How far a page may be moved from its origin, in page units (times the page's scale).</summary>
    public const float Border = 800f;

    const float OriginX = 696f;
    const float OriginY = 1182f;
    const float ButtonLift = 10f;
    const float FarFactor = 2.9f;

    // The first eight pages and page 17 were laid out at the picture's own scale, the others at a larger one.
    static bool NearScale(int page) => page <= 7 || page == 17;

    /// <summary>Scale of the button layer: the first pages have fewer, larger buttons.</summary>
    public static float LayerScale(int page) => page switch
    {
        0 => 1f,
        1 => 0.7f,
        _ => 0.35f,
    };

    public static float CellFactor(int page) => NearScale(page) ? 1f : FarFactor;

    public static float ButtonScale(int page) => NearScale(page) ? 1f : 1.4f;

    /// <summary>Where the button layer sits on the page.</summary>
    public static Vector2 LayerOffset(int page) => page switch
    {
        0 => new Vector2(-65f, 138f),
        1 => new Vector2(-276f, 572f),
        2 => new Vector2(-127f, 210f),
        3 => new Vector2(-132f, 193f),
        4 => new Vector2(-134.3f, 266.2f),
        5 or 6 => new Vector2(-127f, 248f),
        7 => new Vector2(-130f, 260f),
        17 => new Vector2(-125f, 270f),
        _ => new Vector2(-276f, 100f),
    };

    /// <summary>The first two pages are drawn twice their picture's size.</summary>
    public static float PictureScale(int page) => page <= 1 ? 2f : 1f;

    /// <summary>The page's scale in its normal view, from the screen width: the first two pages at their own factor, the others at 0.6 of theirs.</summary>
    public static float PageScale(int page) => page switch
    {
        0 => ScreenWidth / 1500f,
        1 => ScreenWidth / 1200f,
        <= 7 or 17 => ScreenWidth / 500f * 0.6f,
        _ => ScreenWidth / 700f * 0.6f,
    };

    /// <summary>A button's place on its layer, from its table cell.</summary>
    public static Vector2 ButtonPlace(Vector2 cell, int page)
    {
        var f = CellFactor(page);
        return new Vector2((cell.X * f) - OriginX, OriginY - ((cell.Y * f) + ButtonLift));
    }

    /// <summary>A path marker's place on the layer, from its table cell; markers are not lifted.</summary>
    public static Vector2 MarkerPlace(Vector2 cell, int page)
    {
        var f = CellFactor(page);
        return new Vector2((cell.X * f) - OriginX, OriginY - (cell.Y * f));
    }

    /// <summary>A layer position seen on the page (before the page's own scale).</summary>
    public static Vector2 LayerToPage(Vector2 onLayer, int page) => LayerOffset(page) + (onLayer * LayerScale(page));
}
