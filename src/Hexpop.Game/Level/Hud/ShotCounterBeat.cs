using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The shot counter's heartbeat while few shots are left: it swells to 1.6 times its size and back, beat after beat,
/// and stops after the beat in which the shots rise above five.
/// </summary>
public static class ShotCounterBeat
{
    public const float BeatScale = 1.6f;
    const int FewShots = 5;

    public static void BeatWhileFewShots(Node counter, Func<int> shotsLeft)
    {
        Tweens.Kill(counter);
        counter.ScaleTo(Vector2.One, 0.01f).OnComplete(() => Beat(counter, shotsLeft));
    }

    public static void BeatAtTenShots(Node counter)
    {
        Tweens.Kill(counter);
        counter.ScaleTo(Vector2.One, 0.3f);
    }

    static void Beat(Node counter, Func<int> shotsLeft)
    {
        if (shotsLeft() > FewShots)
        {
            counter.ScaleTo(Vector2.One, 0.3f);
            return;
        }
        Tweens.Sequence()
            .Append(counter.ScaleTo(BeatScale, 0.3f).SetEase(Ease.InOutSine))
            .Append(counter.ScaleTo(1f, 0.4f).SetEase(Ease.InOutSine))
            .AppendCallback(() => Beat(counter, shotsLeft))
            .SetTarget(counter);
    }
}
