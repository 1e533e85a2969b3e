using Hexpop.Game.Data;

namespace Hexpop.Game.Map;

/// <summary>
/// The page the map opens on. The page index, the page's placement and its picture all use this one rule, so
/// they always agree: the page of the level to play next.
/// </summary>
public static class MapPageChoice
{
    public static int PageOnEntry(PlayHistory levels, PlayerProgress user)
    {
        var level = levels.Level;
        // The first visit of a run, or back from the daily challenge (levels beyond the map): the current map.
        if (levels.FirstMapVisit || level > LevelNumbers.Last)
        {
            return user.Page;
        }
        // After a win the next level is the one to play; after a quit, a loss or a restart it is the same level.
        if (!levels.Leaving && !levels.Lost && !levels.RestartMode)
        {
            level++;
        }
        return MapPages.PageOf(level);
    }
}
