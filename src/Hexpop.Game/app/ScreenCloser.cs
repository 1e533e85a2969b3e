using System.Collections;
using Hexpop.Engine;
using Hexpop.Game.board;

namespace Hexpop.Game.app;

/// <summary>How a screen closes itself: its sound, its animation, the close itself and then what follows it.</summary>
public static class ScreenCloser
{
    public static void Close(ScreenBase screen, bool alsoCloseBelow, bool openFollowUp)
    {
        var flow = ScreenFlowFlags.Instance;
        var type = screen.GetUIType();
        switch (type)
        {
            case ScreenKind.PlayUI:
                UISounds.Play("ui_popup_start_level_disappear");
                break;
            case ScreenKind.ChinaShopUI:
                break;
            default:
                UISounds.Play("ui_Recover_swoop");
                break;
        }
        if (type == ScreenKind.ChinaShopUI)
        {
            CloseShopAtOnce(flow);
            return;
        }
        ScreenKit.ReleaseAnimation(screen.Node, type, alsoCloseBelow, openFollowUp);
    }

    /// <summary>
    /// The rest of a standard close, after the close animation: the screen goes, then whatever the flags ask for.
    /// A screen already taken down meanwhile (a scene change closes every screen) leaves nothing to follow.
    /// </summary>
    public static IEnumerator FinishCloseRoutine(Node screen, ScreenKind type, bool alsoCloseBelow, bool openFollowUp)
    {
        yield return new WaitSeconds(type == ScreenKind.PlayUI ? 0.8f : 0.5f);
        var manager = ScreenManager.Instance;
        if (manager.GetUIObject(type) != screen)
        {
            yield break;
        }
        manager.CloseUI(type, alsoCloseBelow);
        Run(CloseFollowUps.For(type, openFollowUp, manager.OtherOpenUI, ScreenFlowFlags.Instance, t => manager.GetUI(t) is not null));
    }

    /// <summary>Carries out follow-ups in order.</summary>
    public static void Run(IEnumerable<FollowUp> followUps)
    {
        foreach (var next in followUps)
        {
            switch (next)
            {
                case FollowUp.OpenScreen s:
                    ScreenManager.Instance.OpenUI(s.Type);
                    break;
                case FollowUp.OpenPanel p:
                    PanelLayers.Instance.OpenPanel(p.Type);
                    break;
                case FollowUp.ChangeScene { Type: SceneKind.GameScene }:
                    // The level scene is entered again only to replay the level just played.
                    SceneManager.Instance.OpenLevel(SceneManager.Instance.History.Level);
                    break;
                case FollowUp.ChangeScene c:
                    SceneManager.Instance.ChangeScene(c.Type);
                    break;
            }
        }
    }

    static void CloseShopAtOnce(ScreenFlowFlags flow)
    {
        ScreenManager.Instance.CloseUI(ScreenKind.ChinaShopUI);
        if (flow.AutoPlay)
        {
            ScreenManager.Instance.OpenUI(ScreenKind.PlayUI);
            return;
        }
        if (flow.ReopenBoosterShopFromLevel)
        {
            flow.ReopenBoosterShopFromLevel = false;
            PanelLayers.Instance.OpenPanel(PanelKind.BuySkillUI);
        }
        if (flow.LivesOfferInterrupted)
        {
            flow.LivesOfferInterrupted = false;
            if (flow.ScreenAfterLivesOffer != ScreenKind.None)
            {
                ScreenManager.Instance.OpenUI(flow.ScreenAfterLivesOffer);
                flow.ScreenAfterLivesOffer = ScreenKind.None;
            }
        }
    }
}
