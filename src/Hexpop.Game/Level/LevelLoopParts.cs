using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Session;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level;

/// <summary>What a level scene holds of the game's loop: the attempt, the back key, the pause button and the win board.</summary>
public static class LevelLoopParts
{
    // In the top bar's right end, clear of the board's top row.
    static readonly Vector2 PauseAt = new(318f, 598f);
    static readonly Vector2 PauseSize = new(64f, 64f);

    public static WinBoard AddTo(Node root, Board board)
    {
        var attempt = root.AddBehaviour(new LevelAttempt(board));
        root.AddBehaviour(new LevelBackKey());
        var canvas = SceneCanvas.Of(root);
        UIBuild.Button(canvas, "PauseBtn", "Img/gameui/pause", PauseSize, PauseAt).Click += PausePanel.PressPause;
        return WinBoard.Build(canvas, attempt);
    }
}
