using Hexpop.Game.board;
using Hexpop.Game.data;

namespace Hexpop.Game.app;

/// <summary>The record of a lost level, made when its lose panel opens: the losses that feed the level's help.</summary>
public static class LevelLoss
{
    public static void Record()
    {
        var level = LevelManager.Instance;
        var id = level.iNowSelectLevelIndex;
        level.bLoseGame = true;
        UserLevelManager.Instance.Gamelose();
        level.iFailure = level.iLastFailureLevelID == id ? level.iFailure + 1 : 1;
        level.iLastFailureLevelID = id;
        UserManager.Instance.iPassLevelCount = 0;
    }
}
