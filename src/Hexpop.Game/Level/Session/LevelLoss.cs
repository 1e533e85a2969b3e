using Hexpop.Game.Data;

namespace Hexpop.Game.Level.Session;

/// <summary>The record of a lost level, made when its lose panel opens: the losses that feed the level's help.</summary>
public static class LevelLoss
{
    public static void Record(int id)
    {
        var level = PlayHistory.Current;
        level.Lost = true;
        PlayerLevel.Instance.RecordLoss(id);
        level.LossStreak = level.LossStreakLevel == id ? level.LossStreak + 1 : 1;
        level.LossStreakLevel = id;
        PlayerProgress.Instance.NewPassesInARow = 0;
    }
}
