using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// How a score pop-up plays: it pops up with a stretch, rises and its digits fade. Points caught by a bucket pop up
/// over the bucket row, a little sooner.
/// </summary>
public static class ScorePopUpAnimation
{
    /// <summary>Camera-local heights of a bucket's points: on the bucket's face, rising to its rim, where no control covers them.</summary>
    public const float BucketStartY = -5.75f;
    public const float BucketEndY = -5.45f;
    const float RiseBy = 0.5f;

    public static void BubbleScore(Node popup, bool fromBucket)
    {
        var wait = 0.35f;
        var endY = popup.LocalPosition.Y + RiseBy;
        if (fromBucket)
        {
            popup.LocalPosition = popup.LocalPosition with { Y = BucketStartY };
            wait = 0.05f;
            endY = BucketEndY;
        }
        popup.LocalScale = Vector2.Zero;
        Tweens.Sequence()
            .AppendInterval(wait)
            .Append(popup.ScaleTo(new Vector2(0.5f, 2f), 0.08f).SetEase(Ease.InSine))
            .Append(popup.ScaleTo(new Vector2(1.2f, 0.9f), 0.08f).SetEase(Ease.OutSine))
            .Append(popup.ScaleTo(Vector2.One, 0.03f).SetEase(Ease.OutSine))
            .AppendInterval(0.15f)
            .Append(popup.LocalMoveYTo(endY, 1f).SetEase(Ease.InSine))
            .SetTarget(popup);
    }

    /// <summary>A digit's picture fades out over a second.</summary>
    public static void BubbleScoreNumber(Sprite digit, bool fromBucket) =>
        digit.FadeTo(0f, 1f).SetDelay(fromBucket ? 0.39f : 0.69f).SetEase(Ease.OutSine);
}
