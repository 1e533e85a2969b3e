using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.app;

/// <summary>
/// The back key in a level. An open panel answers it itself; with none open it asks to quit: shortly after, the
/// pause panel opens in quit mode, if the level has started and is not won.
/// </summary>
public sealed class LevelBackKey : Behaviour
{
    const float RelayDelay = 0.1f;

    // A panel that closed on this very press must not be followed by the pause panel.
    int panelsLastFrame;
    bool asking;

    protected override void Update()
    {
        var panels = UI.Instance.GetPanelCount();
        var idle = panels == 0 && panelsLastFrame == 0 && !FlowData.Instance.bUiIsOpen;
        panelsLastFrame = panels;
        if (idle && !asking && EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            asking = true;
            StartRoutine(AskToQuit());
        }
    }

    IEnumerator AskToQuit()
    {
        yield return new WaitSeconds(BaseUIAnimation.btnAnimationTime);
        UISounds.Play("ButtonClick");
        yield return new WaitSeconds(RelayDelay);
        asking = false;
        if (PauseRules.CanOpenQuit() && UI.Instance.GetPanelCount() == 0)
        {
            LevelManager.Instance.bRstart = false;
            UI.Instance.OpenPanel(UIPanelType.QuitUI);
        }
    }
}
