using Hexpop.Game.board;
using Hexpop.Game.data;
using Hexpop.Game.meta;
using Hexpop.Game.shot;

namespace Hexpop.Game.app;

/// <summary>
/// The start-up object. For now it holds only the win record; the start-up sequence comes with the start screen.
/// </summary>
public static class InitGame
{
    /// <summary>
    /// Records a won level once the win board has shown its stars: the daily task, the loss count starting over,
    /// the life the attempt cost given back (unless lives are unlimited), then the stars and score.
    /// </summary>
    public static void WInData()
    {
        var level = LevelManager.Instance;
        var user = UserManager.Instance;
        level.iFailureAll = 0;
        user.SetPassTask("PassLevel", 1);
        UserLevelManager.Instance.GameWin();
        if (user.getLoveInfinite() <= 0)
        {
            Lives.AddLove(1);
        }
        user.SetNowPassLevelNumber(level.iNowSelectLevelIndex, level.iNowStar, GameUI.Instance.iNowScore);
    }
}
