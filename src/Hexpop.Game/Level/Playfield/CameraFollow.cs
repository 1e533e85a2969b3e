using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Level.Rules;
using Hexpop.Game.Ui;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// The camera follow: the board never moves, the camera scrolls to keep the lowest bubble in view, and hands the
/// turn back to the removal logic when it arrives.
/// </summary>
public sealed class CameraFollow(Board board) : Behaviour
{
    /// <summary>The camera's top position, where row 0 shows whole below the top bar: boards of up to eleven rows are played from here.</summary>
    public const float TopY = 0.9f;

    public bool Arrived = true;
    /// <summary>The camera's current target y.</summary>
    public float LineY = float.MaxValue;
    /// <summary>The opening scroll has been cut short by a touch.</summary>
    public bool FastScroll;
    /// <summary>Extra pause before the follow-up scroll; each special effect sets it to its length.</summary>
    public float DelayTime;
    /// <summary>An elf lies in the visible band.</summary>
    public bool HasElf;
    public int PieceRow = -1;
    public int PieceCol = -1;
    /// <summary>Row of the lowest bubble found by the last <see cref="Follow"/>.</summary>
    public int LowestRow;

    static Camera Camera => EngineLoop.Current.Camera;

    // The camera outlives the level scene: a scroll that ends after the board has gone finds no board.
    Board? LiveBoard => Node.IsAlive(board.Node) ? board : null;

    protected override void Start() => FastScroll = false;

    public void MoveLevelUp() => Follow(false);

    /// <summary>Finds the lowest bubble and scrolls the camera to it (or to the top position for short boards).</summary>
    public void Follow(bool falling)
    {
        var board = LiveBoard;
        if (board is null)
        {
            return;
        }
        FindTarget();

        var camera = Camera.Node;
        var at = camera.Position;
        if (at.Y == LineY)
        {
            board.Resolver?.PlaySpiderTurn();
            return;
        }
        if (LineY != TopY)
        {
            LineY -= 0.227f;
        }
        Tweens.Kill(camera);
        var d = MathF.Abs(at.Y - LineY);
        var duration = d > 0.69f ? d / 3f : d * 0.5f;
        Arrived = false;
        var target = at with { Y = LineY };
        if (falling)
        {
            camera.MoveTo(target, 0.5f).OnComplete(FinishFollow);
        }
        else
        {
            camera.MoveTo(target, duration).OnComplete(MoveEnd);
        }
        HasElf = ScanForElf(board);
    }

    /// <summary>
    /// Sets <see cref="LineY"/> to the y of the lowest bubble's cell and <see cref="LowestRow"/> to its row; on flying-object
    /// levels the line keeps near the piece, and short boards are played from the top position.
    /// </summary>
    public void FindTarget()
    {
        var board = LiveBoard;
        if (board is null)
        {
            return;
        }
        LowestRow = 0;
        LineY = float.MaxValue;
        var balls = board.BubbleLayer.Children;
        for (var n = 0; n < balls.Count; n++)
        {
            var bubble = LiveBubble(balls[n]);
            if (bubble is null)
            {
                continue;
            }
            var (row, col) = (bubble.State.Cell.Row, bubble.State.Cell.Col);
            if (bubble.Node.Position.Y < LineY)
            {
                LineY = board.GetSquare(row, col).Position.Y;
                if (row > LowestRow)
                {
                    LowestRow = row;
                }
            }
        }
        if (board.FlyingPiece is not null && board.Run.PieceFlightStarted)
        {
            if (PieceRow != -1 && PieceRow + 6 < LowestRow)
            {
                LineY = board.GetSquare(PieceRow + 6, PieceCol).Position.Y;
            }
            if (PieceRow != -1 && PieceRow <= 6)
            {
                LineY = TopY;
            }
        }
        else if (LowestRow <= 10)
        {
            LineY = TopY;
        }
        // With no bubble left to follow the camera goes to the top, not to the largest float.
        if (LineY == float.MaxValue)
        {
            LineY = TopY;
        }
    }

    bool ScanForElf(Board board)
    {
        var balls = board.BubbleLayer.Children;
        for (var n = 0; n < balls.Count; n++)
        {
            var bubble = LiveBubble(balls[n]);
            if (bubble is not null && bubble.Node.Position.Y < LineY + 5.5f
                && board.Kinds.Get(bubble.State.Cell.Key).Behaviour.IsElf())
            {
                return true;
            }
        }
        return false;
    }

    static Bubble? LiveBubble(Node node)
    {
        if (node.IsDestroyed || node.GetBehaviour<Bubble>() is not { } bubble)
        {
            return null;
        }
        return BoardGeometry.IsValidPos(bubble.State.Cell.Row, bubble.State.Cell.Col) ? bubble : null;
    }

    /// <summary>A touch finishes the opening scroll quickly, once; a touch on a button (the pause button) does not.</summary>
    public void ScrollFast()
    {
        if (PointerHits.Topmost(EngineLoop.Current) is not null || FastScroll)
        {
            return;
        }
        FastScroll = true;
        var camera = Camera.Node;
        Tweens.Kill(camera);
        var at = camera.Position;
        var d = MathF.Abs(at.Y - LineY);
        camera.MoveTo(at with { Y = LineY }, d / 10f).OnComplete(MoveEnd);
    }

    /// <summary>Scrolls towards a point four units above it, then follows the board again.</summary>
    public void MoveCamera(float posY)
    {
        var target = posY - 4f;
        Arrived = false;
        if (target < TopY)
        {
            var camera = Camera.Node;
            Tweens.Kill(camera);
            camera.MoveTo(camera.Position with { Y = target }, GetTime(target)).OnComplete(MoveCameraEnd);
        }
        else
        {
            FinishFollow();
        }
    }

    /// <summary>The object whose collider holds the touched screen point, or null.</summary>
    public static Node? NodeUnderPointer(Vector2 pointerAt)
    {
        var loop = EngineLoop.Current;
        return loop.Physics.OverlapPoint(loop.Camera.ScreenToWorld(pointerAt))?.Node;
    }

    /// <summary>Seconds to scroll to a y: a tenth of the distance.</summary>
    public float GetTime(float y)
    {
        var at = Camera.Node.Position;
        return MathF.Abs(at.Y - y) / 10f;
    }

    public void MoveEnd()
    {
        Arrived = true;
        LiveBoard?.Resolver?.PlaySpiderTurn();
    }

    public void FinishFollow()
    {
        Arrived = true;
        var remove = LiveBoard?.Resolver;
        remove?.PlaySpiderTurn();
        if (remove is not null)
        {
            remove.AttachmentCheckPending = true;
        }
    }

    public void MoveCameraEnd() => StartRoutine(FollowAfterEffectsRoutine());

    IEnumerator FollowAfterEffectsRoutine()
    {
        yield return new WaitSeconds(0.5f);
        yield return new WaitSeconds(DelayTime);
        Follow(true);
    }
}
