using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// A part of the level screen that listens to its level's session. The score and the level's record are started
/// afresh when a level scene starts, so a view follows whichever of them are current and lets go of the old ones.
/// </summary>
public abstract class SessionView(LevelGoal goal) : Behaviour
{
    LevelScore? ui;
    LevelRun? level;

    /// <summary>The session of the level this view is part of.</summary>
    protected LevelGoal Goal => goal;

    protected override void Update()
    {
        if (ui != LevelScore.Instance || level != LevelRun.Instance)
        {
            Release();
            (ui, level) = (LevelScore.Instance, LevelRun.Instance);
            Bind(ui, goal, level);
        }
        Refresh();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        if (ui is not null && level is not null)
        {
            Unbind(ui, goal, level);
        }
        (ui, level) = (null, null);
    }

    protected abstract void Bind(LevelScore ui, LevelGoal pass, LevelRun level);

    protected abstract void Unbind(LevelScore ui, LevelGoal pass, LevelRun level);

    /// <summary>Runs every frame once bound.</summary>
    protected virtual void Refresh()
    {
    }
}
