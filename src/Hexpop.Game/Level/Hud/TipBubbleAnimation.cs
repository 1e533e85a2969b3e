using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>The low-shots tip: it slides in from the screen edge, stays two and a half seconds and slides back, its number pulsing.</summary>
public static class TipBubbleAnimation
{
    const float SlideOut = 326f;
    const float Settle = 316f;
    const float PulseScale = 1.5f;
    const float PulseSeconds = 0.3f;

    /// <summary>Slides the bubble out from its resting x; the number pulses for as long as it exists.</summary>
    public static void SlideIn(Node bubble, Node number, float restX)
    {
        Tweens.Kill(bubble);
        bubble.LocalPosition = bubble.LocalPosition with { X = restX };
        bubble.ActiveSelf = true;
        Tweens.Sequence()
            .Insert(0f, bubble.LocalMoveXTo(restX + SlideOut, 0.2f))
            .Insert(0.2f, bubble.LocalMoveXTo(restX + Settle, 0.1f))
            .Insert(2.5f, bubble.LocalMoveXTo(restX, 0.2f))
            .InsertCallback(2.7f, () => bubble.ActiveSelf = false)
            .SetTarget(bubble);
        if (!Tweens.IsTweening(number))
        {
            number.ScaleTo(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
