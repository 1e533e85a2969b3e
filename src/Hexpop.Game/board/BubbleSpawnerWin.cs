using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.shot;

namespace Hexpop.Game.board;

/// <summary>
/// The end of a won level: every bubble left on the board bursts for 100 points, then the shots the player has left
/// are fired one by one as a fountain into the buckets, each bursting in the air for a growing bonus.
/// </summary>
public sealed partial class BubbleSpawner
{
    const float SlotTravelSeconds = 0.2f;
    const float ShotTravelSeconds = 0.05f;
    const float CurveBend = 5f;
    const int SweepStep = 2;

    /// <summary>The sideways sweep of the automatic shots: -5, -3, ..., 5, 3, ..., -5, back and forth.</summary>
    public static int iiOverShootBubbleCountIndex = -5;

    /// <summary>Shots left when the automatic firing began.</summary>
    public int iOverShootBubbleCount;
    /// <summary>No automatic shot is on its way to the launcher.</summary>
    public bool bmoveaniState = true;
    /// <summary>The sweep is rising (false: falling).</summary>
    public bool biiOverShootBubbleCountIndexstate = true;

    /// <summary>The final clear, then the automatic firing.</summary>
    public void WinFallBubble() => StartRoutine(IEWinFallBubble());

    IEnumerator IEWinFallBubble()
    {
        yield return new WaitSeconds(0.1f);
        var left = new List<BubbleObj>(BallParent.Children.Count);
        BallParent.GetBehavioursInChildren(left);
        foreach (var bubble in left)
        {
            if (bubble.Node.Parent == BallParent && !bubble.isRemove)
            {
                bubble.bwin100fen = true;
                bubble.RemoveBubble(false, 0f);
            }
        }
        // What would not go (a chain that only broke) goes without a score.
        BallParent.DestroyChildren();
        if (RemoveController.Instance is { } remove)
        {
            remove.isFallBubbleCheck = true;
            remove.checkFall(true);
        }
        StartRoutine(GameOverShootBubble());
    }

    /// <summary>Fires the shots left: the bubbles in the slots first, free, then one more per shot.</summary>
    public IEnumerator GameOverShootBubble()
    {
        yield return new WaitSeconds(0.1f);
        iOverShootBubbleCount = Level.iBubbleCount;
        iiOverShootBubbleCountIndex = -5;
        biiOverShootBubbleCountIndexstate = true;
        if (Level.iNowSelectLevelIndex > 10000)
        {
            LevelSession.Instance?.CheckWin();
            yield break;
        }
        var (first, second, third) = (Queue.ready_1, Queue.ready_2, Queue.ready_3);
        Queue.ready_1 = Queue.ready_2 = Queue.ready_3 = null;
        var launcher = ShooterSlot(0);
        if (third is not null && Node.IsAlive(third.Node))
        {
            Travel(third.Node, launcher, SlotTravelSeconds).OnComplete(() => LaunchNext(third));
        }
        if (second is not null && Node.IsAlive(second.Node))
        {
            Travel(second.Node, launcher, SlotTravelSeconds).OnComplete(() => LaunchNext(second));
        }
        if (first is not null && Node.IsAlive(first.Node))
        {
            LaunchNext(first);
        }
        ShotSounds.Play("FireworksShoot");
        var firstPass = true;
        while (true)
        {
            if (firstPass)
            {
                firstPass = false;
                Level.iBubbleCountOver = Level.iBubbleCount;
            }
            if (Level.iBubbleCount <= 0)
            {
                LevelSession.Instance?.CheckWin();
                yield break;
            }
            if (bmoveaniState)
            {
                moveani();
            }
            yield return new WaitSeconds(0.001f);
        }
    }

    /// <summary>One automatic shot: a shot is spent, a bubble of a level colour pops up and travels to the launcher.</summary>
    public void moveani()
    {
        bmoveaniState = false;
        ShotSounds.Play("b_shoot");
        Level.CutBubble();
        var bubble = createReadyBall(ShooterSlot(1));
        bubble.InitData(new BUBBLEDATA(FountainKey(), -1, -1, 1, 0), true);
        var node = bubble.Node;
        node.LocalScale = Vector2.One;
        Tweens.Sequence()
            .Append(node.ScaleTo(0.7f, 0.01f))
            .AppendInterval(0.01f)
            .Append(node.ScaleTo(1f, 0.03f))
            .SetTarget(node);
        Travel(node, ShooterSlot(0), ShotTravelSeconds).OnComplete(() =>
        {
            bmoveaniState = true;
            if (iiOverShootBubbleCountIndex > 4)
            {
                biiOverShootBubbleCountIndexstate = false;
            }
            else if (iiOverShootBubbleCountIndex < -4)
            {
                biiOverShootBubbleCountIndexstate = true;
            }
            bubble.GameOverShootBubble(iiOverShootBubbleCountIndex, iOverShootBubbleCount);
            iiOverShootBubbleCountIndex += biiOverShootBubbleCountIndexstate ? SweepStep : -SweepStep;
        });
    }

    void LaunchNext(BubbleObj bubble)
    {
        bubble.GameOverShootBubble(iiOverShootBubbleCountIndex, iOverShootBubbleCount);
        iiOverShootBubbleCountIndex += SweepStep;
    }

    string FountainKey()
    {
        var chances = Level.gemSpawnChance;
        return chances.Count > 0 ? chances[EngineLoop.Current.GameRandom.Between(0, chances.Count - 1)].key : ColourRotation.BasicKeys[0];
    }

    // Shooter bubbles are drawn in front of the stand, as the queue deals them.
    Vector3 ShooterSlot(int slot) =>
        (Queue.slots[slot] ?? throw new InvalidOperationException($"The scene has no slot marker \"ready{slot + 1}\".")).Position
        - new Vector3(0f, 0f, 20f);

    PathTween Travel(Node node, Vector3 to, float seconds)
    {
        var from = node.Position;
        var end = to with { Z = from.Z };
        Tweens.Kill(node);
        return node.MovePath([GetCenterPost(from, end, CurveBend), end], seconds);
    }

    /// <summary>The bend of a travel curve from A to B: off the middle of the line, sideways by a 1/r share of it.</summary>
    public static Vector3 GetCenterPost(Vector3 A, Vector3 B, float r)
    {
        var m = (A + B) / 2f;
        var d = m - A;
        return new Vector3(m.X + (d.Y / r), m.Y - (d.X / r), A.Z);
    }
}
