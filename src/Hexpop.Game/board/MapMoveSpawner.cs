using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.app;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// The camera follow: the board never moves, the camera scrolls to keep the lowest bubble in view, and hands the
/// turn back to the removal logic when it arrives.
/// </summary>
public sealed class MapMoveSpawner : Behaviour
{
    /// <summary>The camera's top position, where row 0 shows whole below the top bar: boards of up to eleven rows are played from here.</summary>
    public const float TopY = 0.9f;

    public static MapMoveSpawner? Instance;

    public bool isMoveEnd = true;
    /// <summary>The camera's current target y.</summary>
    public float lineY = float.MaxValue;
    /// <summary>The opening scroll has been cut short by a touch.</summary>
    public bool isQuick;
    /// <summary>Extra pause before the follow-up scroll; each special effect sets it to its length.</summary>
    public float delayTime;
    /// <summary>An elf lies in the visible band.</summary>
    public bool isHaveElf;
    public int BubbleFlyObjrow = -1;
    public int BubbleFlyObjcol = -1;
    /// <summary>Row of the lowest bubble found by the last <see cref="MoveMap"/>.</summary>
    public int lowrow;

    static Camera Camera => EngineLoop.Current.Camera;

    protected override void OnAttached() => Instance = this;

    protected override void Start() => isQuick = false;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void MoveLevelUp() => MoveMap(false);

    /// <summary>Finds the lowest bubble and scrolls the camera to it (or to the top position for short boards).</summary>
    public void MoveMap(bool isFallBubble)
    {
        var spawner = BubbleSpawner.Instance;
        if (spawner is null)
        {
            return;
        }
        FindTarget();

        var camera = Camera.Node;
        var at = camera.Position;
        if (at.Y == lineY)
        {
            RemoveController.Instance?.Playzhizhu();
            return;
        }
        if (lineY != TopY)
        {
            lineY -= 0.227f;
        }
        Tweens.Kill(camera);
        var d = MathF.Abs(at.Y - lineY);
        var duration = d > 0.69f ? d / 3f : d * 0.5f;
        isMoveEnd = false;
        var target = at with { Y = lineY };
        if (isFallBubble)
        {
            camera.MoveTo(target, 0.5f).OnComplete(MoveEnd2);
        }
        else
        {
            camera.MoveTo(target, duration).OnComplete(MoveEnd);
        }
        isHaveElf = ScanForElf(spawner);
    }

    /// <summary>
    /// Sets <see cref="lineY"/> to the y of the lowest bubble's cell and <see cref="lowrow"/> to its row; on flying-object
    /// levels the line keeps near the piece, and short boards are played from the top position.
    /// </summary>
    public void FindTarget()
    {
        var spawner = BubbleSpawner.Instance;
        if (spawner is null)
        {
            return;
        }
        lowrow = 0;
        lineY = float.MaxValue;
        var balls = spawner.BallParent.Children;
        for (var n = 0; n < balls.Count; n++)
        {
            var bubble = LiveBubble(balls[n]);
            if (bubble is null)
            {
                continue;
            }
            var (row, col) = (bubble.mBubbleData.row, bubble.mBubbleData.col);
            if (bubble.Node.Position.Y < lineY)
            {
                lineY = spawner.GetSquare(row, col).Position.Y;
                if (row > lowrow)
                {
                    lowrow = row;
                }
            }
        }
        if (spawner.BubbleFlyObj is not null && RemoveController.bwhileturestart)
        {
            if (BubbleFlyObjrow != -1 && BubbleFlyObjrow + 6 < lowrow)
            {
                lineY = spawner.GetSquare(BubbleFlyObjrow + 6, BubbleFlyObjcol).Position.Y;
            }
            if (BubbleFlyObjrow != -1 && BubbleFlyObjrow <= 6)
            {
                lineY = TopY;
            }
        }
        else if (lowrow <= 10)
        {
            lineY = TopY;
        }
        // With no bubble left to follow the camera goes to the top, not to the largest float.
        if (lineY == float.MaxValue)
        {
            lineY = TopY;
        }
    }

    bool ScanForElf(BubbleSpawner spawner)
    {
        var balls = spawner.BallParent.Children;
        for (var n = 0; n < balls.Count; n++)
        {
            var bubble = LiveBubble(balls[n]);
            if (bubble is not null && bubble.Node.Position.Y < lineY + 5.5f
                && spawner.Kinds.Get(bubble.mBubbleData.key).attributes is 100 or 101)
            {
                return true;
            }
        }
        return false;
    }

    static BubbleObj? LiveBubble(Node node)
    {
        if (node.IsDestroyed || node.GetBehaviour<BubbleObj>() is not { } bubble)
        {
            return null;
        }
        return BoardGeometry.IsValidPos(bubble.mBubbleData.row, bubble.mBubbleData.col) ? bubble : null;
    }

    /// <summary>A touch finishes the opening scroll quickly, once; a touch on a button (the pause button) does not.</summary>
    public void quickMove()
    {
        if (PointerHits.Topmost(EngineLoop.Current) is not null || isQuick)
        {
            return;
        }
        isQuick = true;
        var camera = Camera.Node;
        Tweens.Kill(camera);
        var at = camera.Position;
        var d = MathF.Abs(at.Y - lineY);
        camera.MoveTo(at with { Y = lineY }, d / 10f).OnComplete(MoveEnd);
    }

    /// <summary>Scrolls towards a point four units above it, then follows the board again.</summary>
    public void MoveCamera(float posY)
    {
        var target = posY - 4f;
        isMoveEnd = false;
        if (target < TopY)
        {
            var camera = Camera.Node;
            Tweens.Kill(camera);
            camera.MoveTo(camera.Position with { Y = target }, GetTime(target)).OnComplete(MoveCameraEnd);
        }
        else
        {
            MoveEnd2();
        }
    }

    /// <summary>The object whose collider holds the touched screen point, or null.</summary>
    public static Node? TouchChecker(Vector2 mouseposition)
    {
        var loop = EngineLoop.Current;
        return loop.Physics.OverlapPoint(loop.Camera.ScreenToWorld(mouseposition))?.Node;
    }

    /// <summary>Seconds to scroll to a y: a tenth of the distance.</summary>
    public float GetTime(float y)
    {
        var at = Camera.Node.Position;
        return MathF.Abs(at.Y - y) / 10f;
    }

    public void MoveEnd()
    {
        isMoveEnd = true;
        RemoveController.Instance?.Playzhizhu();
    }

    public void MoveEnd2()
    {
        isMoveEnd = true;
        var remove = RemoveController.Instance;
        remove?.Playzhizhu();
        if (remove is not null)
        {
            remove.isFallBubbleCheck = true;
        }
    }

    public void MoveCameraEnd() => StartRoutine(IEFollowAfterEffects());

    IEnumerator IEFollowAfterEffects()
    {
        yield return new WaitSeconds(0.5f);
        yield return new WaitSeconds(delayTime);
        MoveMap(true);
    }
}
