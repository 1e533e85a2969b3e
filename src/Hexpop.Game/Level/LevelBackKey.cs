using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;
using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>
/// The back key in a level. An open panel answers it itself; with none open it asks to quit: shortly after, the
/// pause panel opens in quit mode, if the level has started and is not won.
/// </summary>
public sealed class LevelBackKey : Behaviour
{
    const float RelayDelay = 0.1f;

    // A panel that closed on this very press must not be followed by the pause panel.
    int panelsLastFrame;
    Routine? asking;

    protected override void Update()
    {
        var panels = WindowLayers.Instance.Stack.Count;
        var idle = panels == 0 && panelsLastFrame == 0 && !ScreenFlowFlags.Instance.FreeWindowOpen;
        panelsLastFrame = panels;
        if (!EngineLoop.Current.Input.IsKeyPressed(Key.Escape))
        {
            return;
        }
        if (asking is not null)
        {
            // A second press before the question is up takes it back, as it would close the question itself.
            StopRoutine(asking);
            asking = null;
        }
        else if (idle)
        {
            asking = StartRoutine(AskToQuit());
        }
    }

    IEnumerator AskToQuit()
    {
        yield return new WaitSeconds(Buttons.PressSeconds);
        UISounds.Play("ButtonClick");
        yield return new WaitSeconds(RelayDelay);
        asking = null;
        if (PauseRules.CanOpenQuit() && WindowLayers.Instance.Stack.Count == 0)
        {
            PlayHistory.Current.RestartMode = false;
            WindowLayers.Instance.Open(WindowKind.Pause);
        }
    }
}
