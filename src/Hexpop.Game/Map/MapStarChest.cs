namespace Hexpop.Game.Map;

/// <summary>The chest that shows how full a map's stars are: empty, some, most (60 % and up), all.</summary>
public static class MapStarChest
{
    public const string PicturePrefix = "Img/levelmap/level_starcatcher_";

    public static string Picture(int stars, int maxStars)
    {
        var share = maxStars <= 0 ? 0f : (float)stars / maxStars;
        var step = share switch
        {
            <= 0f => 0,
            < 0.6f => 1,
            < 1f => 2,
            _ => 3,
        };
        return PicturePrefix + step.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
