using Hexpop.Engine;

namespace Hexpop.Game.Level.Hud;

/// <summary>
/// The combo banner's slide: out from its resting place at the screen edge, a small settle back, a second on show,
/// then back and hidden. A call while it is out changes nothing.
/// </summary>
public sealed class ComboBanner(Node banner)
{
    const float SlideOut = 252f;
    const float Settle = 242f;

    readonly float restX = banner.LocalPosition.X;

    /// <summary>The banner is out.</summary>
    public bool IsOut { get; private set; }

    public void Show()
    {
        if (IsOut)
        {
            return;
        }
        IsOut = true;
        banner.ActiveSelf = true;
        Tweens.Sequence()
            .Insert(0f, banner.LocalMoveXTo(restX - SlideOut, 0.2f))
            .Insert(0.2f, banner.LocalMoveXTo(restX - Settle, 0.1f))
            .Insert(1f, banner.LocalMoveXTo(restX, 0.2f))
            .InsertCallback(1.2f, HideCombo)
            .SetTarget(banner);
    }

    public void HideCombo()
    {
        banner.ActiveSelf = false;
        IsOut = false;
    }
}
