using Hexpop.Game.Data;

namespace Hexpop.Game.Map;

/// <summary>Which level the level-start panel offers.</summary>
public static class PlayLevelChoice
{
    /// <summary>
    /// The selected level, or with none selected the next one to pass; null for a level still locked, which
    /// closes the panel. Past the last level there is nothing more to offer, so the last level is offered again
    /// rather than one that does not exist.
    /// </summary>
    public static int? For(int selected, int passed)
    {
        var next = Math.Min(passed + 1, LevelNumbers.Last);
        var level = selected < 1 ? next : selected;
        return level > next ? null : level;
    }
}
