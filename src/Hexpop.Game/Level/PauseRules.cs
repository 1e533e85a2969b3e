using Hexpop.Game.Screens;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>
/// When a level may be paused or left. None of the ways out is open once the level is won: the win board must
/// have its say. The pause button also waits for the level to start and for no panel or screen to be open.
/// </summary>
public static class PauseRules
{
    /// <summary>The pause button of the level.</summary>
    public static bool CanPause() =>
        CanOpenQuit() && WindowLayers.Instance.Stack.Count == 0 && !ScreenFlowFlags.Instance.FreeWindowOpen && Buttons.PressesAccepted;

    /// <summary>
    /// The back key's quit flow and a quit request from outside the game. They used to look only at whether the
    /// level had started, which let a won level be left in the middle of its final clear.
    /// </summary>
    public static bool CanOpenQuit() => GameScene.CurrentBoard() is { Started: true } board && !board.Run.Won;
}
