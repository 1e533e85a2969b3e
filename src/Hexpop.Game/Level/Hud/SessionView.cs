using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// A part of the level screen that listens to its level's session, score and record, binding on its first frame and
/// letting go when it is destroyed.
/// </summary>
public abstract class SessionView(LevelGoal goal, LevelScore levelScore) : Behaviour
{
    LevelRun? level;

    /// <summary>The session of the level this view is part of.</summary>
    protected LevelGoal Goal => goal;

    /// <summary>The score and screen state of the level this view is part of.</summary>
    protected LevelScore Screen => levelScore;

    /// <summary>The record of the level this view is part of.</summary>
    protected LevelRun Run => goal.Run;

    protected override void Update()
    {
        if (level != Run)
        {
            Release();
            level = Run;
            Bind(levelScore, goal, level);
        }
        Refresh();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        if (level is not null)
        {
            Unbind(levelScore, goal, level);
        }
        level = null;
    }

    protected abstract void Bind(LevelScore score, LevelGoal goal, LevelRun run);

    protected abstract void Unbind(LevelScore score, LevelGoal goal, LevelRun run);

    /// <summary>Runs every frame once bound.</summary>
    protected virtual void Refresh()
    {
    }
}
