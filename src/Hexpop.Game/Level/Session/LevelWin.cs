using Hexpop.Game.Data;
using Hexpop.Game.Economy;
using Hexpop.Game.Settings;

namespace Hexpop.Game.Level.Session;

/// <summary>The record of a won level.</summary>
public static class LevelWin
{
    /// <summary>
    /// Records a won level once the win board has shown its stars: the daily task, the loss count starting over,
    /// the life the attempt cost given back (unless lives are unlimited), then the stars and score; then a copy of the
    /// save goes into its history.
    /// </summary>
    public static void Record(int level, int stars, int score)
    {
        var user = PlayerProgress.Instance;
        PlayHistory.Current.TotalLosses = 0;
        user.SetPassTask("PassLevel", 1);
        PlayerLevel.Instance.RecordWin(level);
        if (user.UnlimitedLivesLeft() <= 0)
        {
            Lives.AddLives(1);
        }
        user.RecordWin(level, stars, score);
        SaveStatus.Store?.KeepCopy();
    }
}
