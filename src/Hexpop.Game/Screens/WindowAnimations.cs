using Hexpop.Engine;

namespace Hexpop.Game.Screens;

/// <summary>The standard opening and close of a free window: its "Panel" comes in from above and leaves below.</summary>
public static class WindowAnimations
{
    // The panel comes in from this far above and leaves as far below.
    const float PanelTravel = 1500f;
    const float PanelMoveSeconds = 0.2f;
    const float PanelLeaveSeconds = 0.3f;

    /// <summary>The window's "mask" shows and its "Panel" comes in from above.</summary>
    public static void PlayOpen(Node obj)
    {
        if (obj.Find("mask") is { } mask)
        {
            mask.ActiveSelf = true;
        }
        if (obj.Find("Panel") is { } panel)
        {
            var home = panel.LocalPosition;
            panel.LocalPosition = home with { Y = home.Y + PanelTravel };
            panel.LocalMoveYTo(home.Y, PanelMoveSeconds);
        }
    }

    /// <summary>
    /// The window's "Panel" leaves, its "mask" goes (at once for guides, ready and win windows, a moment later for
    /// the rest), and the close is finished when the panel is gone.
    /// </summary>
    public static void PlayClose(Node obj, WindowKind kind, bool keepRemembered, bool openFollowUp)
    {
        if (obj.Find("Panel") is { } panel)
        {
            Tweens.Kill(panel);
            panel.LocalMoveYTo(panel.LocalPosition.Y - PanelTravel, PanelLeaveSeconds).SetEase(Ease.InBack);
        }
        if (obj.Find("mask") is { } mask)
        {
            if (obj.Name.Contains("Guide", StringComparison.Ordinal) || obj.Name.Contains("Read", StringComparison.Ordinal)
                || obj.Name.Contains("Win", StringComparison.Ordinal))
            {
                mask.ActiveSelf = false;
            }
            else
            {
                Tweens.DelayedCall(0.1f, () => mask.ActiveSelf = false).SetTarget(mask);
            }
        }
        EngineLoop.Current.Routines.Start(WindowCloser.FinishCloseRoutine(obj, kind, keepRemembered, openFollowUp));
    }
}
