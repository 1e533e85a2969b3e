using System.Collections;
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A shot of a won level launched into the buckets: it rises, bursts in the air for the growing end-of-level bonus
/// and, unseen, still falls on into a bucket, which adds its own.
/// </summary>
public sealed partial class Bubble
{
    // Gentler than a drop's gravity and a stronger lift, so the fountain rises to the middle of the view and every
    // bubble bursts before it comes down; the sweep is slowed a little so the fountain stays over the buckets.
    const float LaunchGravityScale = 2f;
    const float LaunchLift = 14f;
    const float SweepSpeed = 0.8f;
    const float BoomZ = -20f;
    const float HideAfter = 0.03f;
    const float GoneAfter = 1.6f;
    const int MaxBonus = 9999;

    /// <summary>Launches the bubble from where it is: sideways at random with fewer than three shots left, else by its place in the sweep.</summary>
    public void LaunchAtWin(int sweepIndex, int shotsLeft)
    {
        var loop = EngineLoop.Current;
        State.Falling = true;
        if (Node.GetBehaviour<Shot>() is { } shot)
        {
            Node.RemoveBehaviour(shot);
        }
        Tweens.Kill(Node);
        Node.LocalScale = Vector2.One;
        Node.SetParent(board.FallLayer, keepWorldPosition: true);
        Node.Position = Node.Position with { Z = FallingZ };
        var body = loop.Physics.CreateCircle(Node.Position2, 0.3f, BodyKind.Dynamic, FallingLayer).Link(Node);
        body.GravityScale = LaunchGravityScale;
        body.Mass = 0.5f;
        body.LinearDrag = 0.3f;
        body.FixedRotation = false;
        int sideways;
        if (shotsLeft < 3)
        {
            sideways = loop.GameRandom.Between(0, 4) - loop.GameRandom.Between(0, 4);
        }
        else
        {
            sideways = sweepIndex;
            while (sideways > 5)
            {
                sideways -= 5;
            }
        }
        body.Velocity += new Vector2(sideways * SweepSpeed, LaunchLift);
        Node.AddBehaviour(new BubbleFall());
        StartRoutine(WinLaunchRoutine());
    }

    IEnumerator WinLaunchRoutine()
    {
        yield return new WaitSeconds(EngineLoop.Current.GameRandom.Between(20, 89) / 100f);
        var level = board.Run;
        board.LevelScore.ShowScore(level.WinBonus, Node.Position);
        level.WinBonus = Math.Min(level.WinBonus + 1000, MaxBonus);
        var boom = board.Node.AddChild("fx_end_pop_boom");
        boom.Position = Node.Position with { Z = BoomZ };
        var flash = boom.AddBehaviour(new Sprite { Picture = "Img/fx/end_pop_boom", Size = new Vector2(1.28f, 1.28f) });
        boom.LocalScale = new Vector2(0.5f);
        boom.ScaleTo(1.2f, 0.4f).SetEase(Ease.OutSine);
        flash.FadeTo(0f, 0.6f).SetDelay(0.3f);
        // The burst goes on its own time: a bucket may catch the bubble first.
        Tweens.DelayedCall(HideAfter + GoneAfter, boom.Destroy).SetTarget(boom);
        yield return new WaitSeconds(HideAfter);
        Hide();
        yield return new WaitSeconds(GoneAfter);
        Node.Destroy();
    }
}
