namespace Hexpop.Game.Level.Session;

/// <summary>
/// The level's background picture by its number: island for 1 to 10, night for 11 to 20, rocks for 21 to 35,
/// summer for 36 to 50, and from 51 on the four again in blocks of 25 levels up to 600.
/// </summary>
public static class LevelBackground
{
    static readonly string[] Pictures = ["Img/bg/Island_bg", "Img/bg/Night_bg", "Img/bg/Rocks_bg", "Img/bg/Summer_bg"];

    /// <summary>The picture, or null for a level number outside those ranges (the scene's own stays).</summary>
    public static string? For(int level) => level switch
    {
        >= 1 and <= 10 => Pictures[0],
        >= 11 and <= 20 => Pictures[1],
        >= 21 and <= 35 => Pictures[2],
        >= 36 and <= 50 => Pictures[3],
        >= 51 and <= 600 => Pictures[(level - 51) / 25 % 4],
        _ => null,
    };
}
