using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Rules;

/// <summary>What the level records of booster use, and the shots a booster adds.</summary>
public sealed partial class LevelRun
{
    /// <summary>A booster was used: its task counter goes up.</summary>
    public void LogBoosterUse(int booster)
    {
        PlayerProgress.Instance.SetPassTask("SKILL" + booster.ToString(CultureInfo.InvariantCulture), 1);
    }

    /// <summary>A bucket skill was used: level, player level (0 below level 31) and bucket, for the analytics.</summary>
    public void LogBucketSkillUse(int bucket)
    {
        var playerLevel = Level < 31 ? 0 : PlayerLevel.Instance.Number();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"LOG_GangUSE {Level}|{playerLevel}|{bucket}"));
    }

    /// <summary>Adds shots (the ten-shots booster) and redraws the counter.</summary>
    public void AddShots(int count)
    {
        ShotsLeft += count;
        BubbleCountChanged?.Invoke();
    }
}
