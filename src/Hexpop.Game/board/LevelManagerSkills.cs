using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.board;

/// <summary>What the level records of booster use, and the shots a booster adds.</summary>
public sealed partial class LevelManager
{
    /// <summary>A booster was used: its task counter goes up.</summary>
    public void LogSKILL_USE(int SkillID, int iGameScene)
    {
        _ = iGameScene;
        UserManager.Instance.SetPassTask("SKILL" + SkillID.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>A bucket skill was used: level, player level (0 below level 31) and bucket, for the analytics.</summary>
    public void LogGangUSE(int GangID)
    {
        var playerLevel = iNowSelectLevelIndex < 31 ? 0 : UserLevelManager.Instance.GetUserLevel();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"LOG_GangUSE {iNowSelectLevelIndex}|{playerLevel}|{GangID}"));
    }

    /// <summary>Adds shots (the ten-shots booster) and redraws the counter.</summary>
    public void AddShots(int count)
    {
        iBubbleCount += count;
        iBubbleUseCount = 0;
        BubbleCountChanged?.Invoke();
    }
}
