using System.Globalization;
using Hexpop.Game.board;

namespace Hexpop.Game.data;

/// <summary>
/// The player level and the losses of each level. The loss count feeds the help a level gives after repeated
/// losses; a win starts it over.
/// </summary>
public sealed class PlayerLevel
{
    static PlayerLevel? instance;

    public static PlayerLevel Instance => instance ??= new PlayerLevel();

    /// <summary>Starts afresh, as at the start of the process (tests).</summary>
    public static void Reset() => instance = null;

    /// <summary>The player level; every player stays at level 1.</summary>
    public int GetUserLevel() => 1;

    /// <summary>The selected level was lost once more.</summary>
    public void Gamelose() => SaveRange.Count.Add(LoseKey(), 1);

    /// <summary>The selected level was won: its losses start over.</summary>
    public void GameWin() => GameData.Instance.Save(LoseKey(), 0);

    static string LoseKey() =>
        "UserLevelGamelose" + LevelRun.Instance.Level.ToString(CultureInfo.InvariantCulture);
}
