using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// A part of the level screen that listens to the session. The session's records are started afresh when a level
/// scene starts, so a view follows whichever records are current and lets go of the old ones.
/// </summary>
public abstract class SessionView : Behaviour
{
    LevelScore? ui;
    LevelGoal? pass;
    LevelRun? level;

    protected override void Update()
    {
        if (ui != LevelScore.Instance || pass != LevelGoal.Instance || level != LevelRun.Instance)
        {
            Release();
            (ui, pass, level) = (LevelScore.Instance, LevelGoal.Instance, LevelRun.Instance);
            Bind(ui, pass, level);
        }
        Refresh();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        if (ui is not null && pass is not null && level is not null)
        {
            Unbind(ui, pass, level);
        }
        (ui, pass, level) = (null, null, null);
    }

    protected abstract void Bind(LevelScore ui, LevelGoal pass, LevelRun level);

    protected abstract void Unbind(LevelScore ui, LevelGoal pass, LevelRun level);

    /// <summary>Runs every frame once bound.</summary>
    protected virtual void Refresh()
    {
    }
}
