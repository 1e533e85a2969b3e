using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Settings;

/// <summary>
/// Colour-blind play: every colour bubble and guide dot is drawn with its twin picture, which adds a symbol per
/// colour. A setting in the store, off unless the player turns it on; it takes effect from the next level.
/// </summary>
public static class ColourBlindMode
{
    public const string SwitchKey = "DB_ColourBlind";
    public const string TwinSuffix = "_cb";

    public static bool IsOn => GameData.Instance.LoadInt(SwitchKey) == 1;

    public static void Set(bool on) => GameData.Instance.Save(SwitchKey, on ? 1 : 0);

    /// <summary>The picture's symbol twin when the mode is on and the twin exists; the picture itself otherwise.</summary>
    public static string Picture(Resources resources, string path) =>
        IsOn ? Twin(resources, path) : path;

    /// <summary>A sprite list with every picture that has a twin replaced by it, when the mode is on.</summary>
    public static List<string?> Pictures(Resources resources, List<string?> paths)
    {
        if (IsOn)
        {
            for (var i = 0; i < paths.Count; i++)
            {
                if (paths[i] is { } path)
                {
                    paths[i] = Twin(resources, path);
                }
            }
        }
        return paths;
    }

    static string Twin(Resources resources, string path) =>
        resources.PictureFile(path + TwinSuffix) is null ? path : path + TwinSuffix;
}
