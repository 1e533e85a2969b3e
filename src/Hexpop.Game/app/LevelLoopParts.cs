using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>What a level scene holds of the game's loop: the attempt, the back key, the pause button and the win board.</summary>
public static class LevelLoopParts
{
    static readonly Vector2 PauseAt = new(306f, 560f);

    public static void AddTo(Node root)
    {
        root.AddBehaviour(new LevelAttempt());
        root.AddBehaviour(new LevelBackKey());
        var canvas = SceneCanvas.Of(root);
        UIBuild.Button(canvas, "PauseBtn", "Img/gameui/pause", new Vector2(72f, 72f), PauseAt).Click += QuitUIPanel.PauseBtn;
        WinPanmove.Build(canvas);
    }
}
