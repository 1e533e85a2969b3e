using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.Audio;
using Hexpop.Game.Data;

namespace Hexpop.Game.Screens;

/// <summary>How a free window closes itself: its sound, its animation, the close itself and then what follows it.</summary>
public static class WindowCloser
{
    public static void Close(Window window, bool keepRemembered, bool openFollowUp)
    {
        var flow = ScreenFlowFlags.Instance;
        var kind = window.Kind;
        switch (kind)
        {
            case WindowKind.LevelStartDialog:
                UISounds.Play("ui_popup_start_level_disappear");
                break;
            case WindowKind.ShopDialog:
                break;
            default:
                UISounds.Play("ui_Recover_swoop");
                break;
        }
        if (kind == WindowKind.ShopDialog)
        {
            CloseShopAtOnce(flow);
            return;
        }
        WindowAnimations.PlayClose(window.Node, kind, keepRemembered, openFollowUp);
    }

    /// <summary>
    /// The rest of a standard close, after the close animation: the window goes, then whatever the flags ask for.
    /// A window already taken down meanwhile (a scene change closes every window) leaves nothing to follow.
    /// </summary>
    public static IEnumerator FinishCloseRoutine(Node window, WindowKind kind, bool keepRemembered, bool openFollowUp)
    {
        yield return new WaitSeconds(kind == WindowKind.LevelStartDialog ? 0.8f : 0.5f);
        var free = WindowLayers.Instance.Free;
        if (free.Find(kind)?.Node != window)
        {
            yield break;
        }
        free.Close(kind, keepRemembered);
        Run(CloseFollowUps.For(kind, openFollowUp, free.FollowUp, ScreenFlowFlags.Instance, k => free.Find(k) is not null));
    }

    /// <summary>Carries out follow-ups in order.</summary>
    public static void Run(IEnumerable<FollowUp> followUps)
    {
        foreach (var next in followUps)
        {
            switch (next)
            {
                case FollowUp.OpenWindow w:
                    WindowLayers.Instance.Open(w.Kind);
                    break;
                case FollowUp.ChangeScene { Type: SceneKind.GameScene }:
                    // The level scene is entered again only to replay the level just played.
                    SceneManager.Instance.OpenLevel(PlayHistory.Current.Level);
                    break;
                case FollowUp.ChangeScene c:
                    SceneManager.Instance.ChangeScene(c.Type);
                    break;
            }
        }
    }

    static void CloseShopAtOnce(ScreenFlowFlags flow)
    {
        var layers = WindowLayers.Instance;
        layers.Free.Close(WindowKind.ShopDialog);
        if (flow.AutoPlay)
        {
            layers.Open(WindowKind.LevelStartDialog);
            return;
        }
        if (flow.ReopenBoosterShopFromLevel)
        {
            flow.ReopenBoosterShopFromLevel = false;
            layers.Open(WindowKind.BuyBooster);
        }
        if (flow.LivesOfferInterrupted)
        {
            flow.LivesOfferInterrupted = false;
            if (flow.WindowAfterLivesOffer != WindowKind.None)
            {
                layers.Open(flow.WindowAfterLivesOffer);
                flow.WindowAfterLivesOffer = WindowKind.None;
            }
        }
    }
}
