using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.shot;

/// <summary>
/// A part of the level screen that listens to the session. The session's records are started afresh when a level
/// scene starts, so a view follows whichever records are current and lets go of the old ones.
/// </summary>
public abstract class SessionView : Behaviour
{
    GameUI? ui;
    PassLevel? pass;
    LevelManager? level;

    protected override void Update()
    {
        if (ui != GameUI.Instance || pass != PassLevel.Instance || level != LevelManager.Instance)
        {
            Release();
            (ui, pass, level) = (GameUI.Instance, PassLevel.Instance, LevelManager.Instance);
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

    protected abstract void Bind(GameUI ui, PassLevel pass, LevelManager level);

    protected abstract void Unbind(GameUI ui, PassLevel pass, LevelManager level);

    /// <summary>Runs every frame once bound.</summary>
    protected virtual void Refresh()
    {
    }
}
