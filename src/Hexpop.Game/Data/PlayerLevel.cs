using System.Globalization;

namespace Hexpop.Game.Data;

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
    public int Number() => 1;

    /// <summary>The level was lost once more.</summary>
    public void RecordLoss(int level) => SaveRange.Count.Add(LoseKey(level), 1);

    /// <summary>The level was won: its losses start over.</summary>
    public void RecordWin(int level) => GameData.Instance.Save(LoseKey(level), 0);

    static string LoseKey(int level) =>
        "UserLevelGamelose" + level.ToString(CultureInfo.InvariantCulture);
}
