/*
 * Turns each BoosterFreed event of the goal into one short-lived sprite. The handler is attached
 * in Bind and taken off in Unbind, and it builds a node on the flight layer whose tween sequence
 * moves it, lets it rest and destroys it. No flight is remembered here, so several can overlap.
 */
using System.Numerics;
using Hexpop.Engine;
using Hexpop.Game.Level.Hud;
using Hexpop.Game.Level.Playfield;
using Hexpop.Game.Level.Rules;

namespace Hexpop.Game.Level.Boosters;

/// <summary>
/// A popped booster bubble's booster flies along a curve to its bucket (boosters 1 to 4 to buckets 1, 2, 4 and 5),
/// rests there a moment and is gone.
/// </summary>
public sealed class BoosterFlights(Board board, Node flightLayer) : SessionView(board.Goal, board.LevelScore)
{
    const float RestSeconds = 0.2f;
    const float FlyZ = -15f;
    static readonly Vector2 Size = new(0.5f, 0.5f);

    protected override void Bind(LevelScore score, LevelGoal goal, LevelRun run) => goal.BoosterFreed += FlyBoosterToBucket;

    protected override void Unbind(LevelScore score, LevelGoal goal, LevelRun run) => goal.BoosterFreed -= FlyBoosterToBucket;

    public static int BucketOf(int index) => index switch
    {
        1 => 1,
        2 => 2,
        3 => 4,
        4 => 5,
        _ => 0,
    };

    /// <summary>In seconds for a distance in pixels (hundredths of a unit).</summary>
    public static float FlightSeconds(float pixels) => ((pixels - 300f) / 2000f) + 1.5f;

    void FlyBoosterToBucket(Vector3 bubble, int index)
    {
        // With the bucket absent or its node already destroyed there is nowhere to fly, so no
        // sprite is made.
        if (board.Buckets[BucketOf(index)] is not { } bucket || !Node.IsAlive(bucket.Node))
        {
            return;
        }
        var fly = flightLayer.AddChild("tianchongfly1");
        var s = flightLayer.InverseTransformPoint(bubble) with { Z = FlyZ };
        var t = flightLayer.InverseTransformPoint(bucket.Node.Position) with { Z = FlyZ };
        fly.LocalPosition = s;
        fly.AddBehaviour(new Sprite { Picture = BubblePictures.BoosterSkin(index), Size = Size, SortOrder = 20 });
        var p = s + new Vector3(-0.2f, 0.1f, 0f);
        var m = (p + t) / 2f;
        var d = m - p;
        // Bends the path sideways: b is the midpoint moved at right angles by a fifth of d, a
        // tenth of the way from p to t. For p (0, 0) and t (0, -10), d is (0, -5) and b is (-1,
        // -5).
        var b = new Vector3(m.X + (d.Y / 5f), m.Y - (d.X / 5f), FlyZ);
        // Measured straight from s to t, not along the curve: 5 units are 500 pixels, so 1.6
        // seconds.
        var seconds = FlightSeconds(Vector3.Distance(s, t) * 100f);
        Tweens.Sequence()
            .Append(fly.LocalMovePath([p, b, t], seconds).SetEase(Ease.InSine))
            .AppendInterval(RestSeconds)
            .AppendCallback(fly.Destroy)
            .SetTarget(fly);
    }
}
