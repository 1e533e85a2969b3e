using System.Collections;
using Hexpop.Engine;

namespace Hexpop.Game.app;

/// <summary>How a screen closes itself: its sound, its animation, the close itself and then what follows it.</summary>
public static class ScreenClose
{
    public static void Close(BaseUI screen, bool bDouble, bool bOpenOther)
    {
        var flow = FlowData.Instance;
        flow.bBuyLi1 = false;
        flow.bBuyLi2 = false;
        var type = screen.GetUIType();
        switch (type)
        {
            case EnumUIType.PlayUI:
                UISounds.Play("ui_popup_start_level_disappear");
                break;
            case EnumUIType.GuideMinUI or EnumUIType.GuideMaxUI:
                flow.bopenMaxGuide = false;
                break;
            case EnumUIType.ChinaShopUI:
                break;
            default:
                UISounds.Play("ui_Recover_swoop");
                break;
        }
        if (type == EnumUIType.ChinaShopUI)
        {
            CloseShopAtOnce(flow);
            return;
        }
        BaseUIAnimation.ReleaseAnimation(screen.Node, type, bDouble, bOpenOther);
    }

    /// <summary>
    /// The rest of a standard close, after the close animation: the screen goes, then whatever the flags ask for.
    /// A screen already taken down meanwhile (a scene change closes every screen) leaves nothing to follow.
    /// </summary>
    public static IEnumerator IEEnd(Node screen, EnumUIType type, bool bDouble, bool bOpenOther)
    {
        yield return new WaitSeconds(type == EnumUIType.PlayUI ? 0.8f : 0.5f);
        var manager = UIManager.Instance;
        if (manager.GetUIObject(type) != screen)
        {
            yield break;
        }
        manager.CloseUI(type, bDouble);
        Run(CloseFollowUps.For(type, bOpenOther, manager.OtherOpenUI, FlowData.Instance, t => manager.GetUI(t) is not null));
    }

    /// <summary>Carries out follow-ups in order.</summary>
    public static void Run(IEnumerable<FollowUp> followUps)
    {
        foreach (var next in followUps)
        {
            switch (next)
            {
                case FollowUp.OpenScreen s:
                    UIManager.Instance.OpenUI(s.Type);
                    break;
                case FollowUp.OpenPanel p:
                    UI.Instance.OpenPanel(p.Type);
                    break;
                case FollowUp.ChangeScene c:
                    SceneManager.Instance.ChangeScene(c.Type);
                    break;
            }
        }
    }

    static void CloseShopAtOnce(FlowData flow)
    {
        Tweens.DelayedCall(1f, () => FlowData.Instance.bOpenReward7 = false);
        UIManager.Instance.CloseUI(EnumUIType.ChinaShopUI);
        if (flow.bAutoPlayGame)
        {
            UIManager.Instance.OpenUI(EnumUIType.PlayUI);
            return;
        }
        if (flow.bopenBuySkillUI1)
        {
            flow.bopenBuySkillUI1 = false;
            UI.Instance.OpenPanel(UIPanelType.BuySkillUI);
        }
        if (flow.bBuyLiveSale)
        {
            flow.bBuyLiveSale = false;
            if (flow.EBuyLiveSale != EnumUIType.None)
            {
                UIManager.Instance.OpenUI(flow.EBuyLiveSale);
                flow.EBuyLiveSale = EnumUIType.None;
            }
        }
    }
}
