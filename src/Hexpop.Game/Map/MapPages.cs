using Hexpop.Game.Data;

namespace Hexpop.Game.Map;

/// <summary>
/// The levels of each map page (0-based). The last page has more places than levels: only the levels up to the
/// last one count, for what is playable and for the stars a page can hold.
/// </summary>
public static class MapPages
{
    public const int Count = PlayerProgress.PageCount;

    static GameData Data => GameData.Instance;

    public static int FirstLevel(int page) => Data.LevelsBeforePage[page] + 1;

    /// <summary>The last playable level of the page.</summary>
    public static int LastLevel(int page) => Math.Min(Data.LevelsBeforePage[page] + Data.LevelsPerPage[page], LevelNumbers.Last);

    public static int LevelCount(int page) => LastLevel(page) - FirstLevel(page) + 1;

    /// <summary>The most stars the page's levels can hold, three a level.</summary>
    public static int MaxStars(int page) => LevelCount(page) * 3;

    /// <summary>The page of a level; levels past the last one are on the last page.</summary>
    public static int PageOf(int level) => PlayerProgress.Instance.PageOfLevel(Math.Max(1, level)) - 1;
}
