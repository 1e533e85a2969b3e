using System.Collections;
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Playfield;

/// <summary>
/// A popped bubble's magic ball flies to its bucket and charges it. The flight outlives the bubble, so it runs on
/// the board's skill runner.
/// </summary>
public sealed partial class Bubble
{
    const float EnergySeconds = 2f;
    const float BallWaitSeconds = 1f;
    const float BallFlightSeconds = 1f;
    static readonly Vector3 BucketOpening = new(0f, 0.8f, 0f);

    /// <summary>The bucket a magic ball belongs to: kinds 1 to 4 go to buckets 1, 2, 4 and 5.</summary>
    public static int BucketOfMagicBall(int kind) => kind switch
    {
        1 => 1,
        2 => 2,
        3 => 4,
        4 => 5,
        _ => 0,
    };

    /// <summary>The magic ball under this popped bubble flies to its bucket.</summary>
    public void SendMagicBall(int kind)
    {
        var runner = BoardEffectHost.Of(board);
        runner.Show("fx_energy", "Img/fx/sparkle", Node.Position, new Vector2(1.2f, 1.2f), EnergySeconds);
        var bucket = board.Buckets[BucketOfMagicBall(kind)];
        if (bucket is null || !Node.IsAlive(bucket.Node))
        {
            return;
        }
        var ball = Node.AddChild("mofaball");
        ball.LocalPosition = new Vector3(0f, 0f, -1f);
        ball.AddBehaviour(new Sprite { Picture = BubblePictures.MagicBall(kind), Size = new Vector2(0.5f, 0.5f), SortOrder = 15 });
        ball.SetParent(bucket.Node, keepWorldPosition: true);
        ball.ActiveSelf = false;
        runner.Run(MagicBallFlightRoutine(ball, bucket));
    }

    static IEnumerator MagicBallFlightRoutine(Node ball, IBucket bucket)
    {
        yield return new WaitSeconds(BallWaitSeconds);
        if (!Node.IsAlive(ball))
        {
            yield break;
        }
        ball.ActiveSelf = true;
        var from = ball.LocalPosition;
        // The curve swings out away from the bucket's centre line and dips before it drops into the opening.
        var outwards = from.X >= 0f ? 1f : -1f;
        var bend = from + new Vector3(outwards, -2f, 0f);
        var arrived = false;
        ball.LocalMovePath([bend, BucketOpening], BallFlightSeconds).SetEase(Ease.InSine).OnComplete(() => arrived = true);
        yield return new WaitUntil(() => arrived || !Node.IsAlive(ball));
        if (!arrived)
        {
            yield break;
        }
        ball.Destroy();
        bucket.AddScore();
    }
}
