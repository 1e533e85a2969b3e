namespace Hexpop.Game.app;

/// <summary>
/// Decides what follows a closed screen from the flags the screen flows left behind, clearing the flags it uses.
/// The rules are tried in order; some end the search.
/// </summary>
public static class CloseFollowUps
{
    /// <param name="closed">The screen that closed.</param>
    /// <param name="bOpenOther">The screen asked for <paramref name="otherOpenUI"/> to open after it.</param>
    /// <param name="isOpen">Whether a screen of a type is open now.</param>
    public static List<FollowUp> For(EnumUIType closed, bool bOpenOther, EnumUIType otherOpenUI, FlowData flow, Func<EnumUIType, bool> isOpen)
    {
        var next = new List<FollowUp>();
        // A lives offer that interrupted a flow hands back to the screen it interrupted, and nothing else happens.
        if (flow.bBuyLiveSale)
        {
            flow.bBuyLiveSale = false;
            if (flow.EBuyLiveSale != EnumUIType.None)
            {
                next.Add(new FollowUp.OpenScreen(flow.EBuyLiveSale));
                flow.EBuyLiveSale = EnumUIType.None;
                return next;
            }
        }
        var inGame = flow.ChangeSceneType == EnumSceneType.GameScene;
        if (closed == EnumUIType.BuyLivesChinaUI && inGame)
        {
            next.Add(new FollowUp.ChangeScene(flow.bexitGameScene ? EnumSceneType.MapScene : EnumSceneType.GameScene));
            return next;
        }
        if (closed == EnumUIType.PlayUI && flow.bplayExitMap && inGame)
        {
            next.Add(new FollowUp.ChangeScene(EnumSceneType.MapScene));
        }
        if (closed == EnumUIType.ChinaShopUI && flow.bAutoPlayGame)
        {
            next.Add(new FollowUp.OpenScreen(EnumUIType.PlayUI));
            return next;
        }
        if (closed == EnumUIType.PlayUI && flow.bopenBuySkillUI)
        {
            flow.bopenBuySkillUI = false;
            next.Add(new FollowUp.OpenPanel(UIPanelType.BuySkillUI));
            return next;
        }
        if (closed == EnumUIType.SaleAdUI && flow.bCloseSaleOpenPlayUI)
        {
            if (flow.sale_adKey == "Pay2" && flow.bSaleAdPay2)
            {
                next.Add(new FollowUp.OpenScreen(EnumUIType.ChinaShopUI));
            }
            else
            {
                flow.bCloseSaleOpenPlayUI = false;
                next.Add(new FollowUp.OpenScreen(EnumUIType.PlayUI));
            }
            return next;
        }
        if (bOpenOther)
        {
            next.Add(new FollowUp.OpenScreen(otherOpenUI));
            return next;
        }
        if (closed == EnumUIType.RewardBtnUI && flow.NextOpenUI != EnumUIType.None)
        {
            next.Add(new FollowUp.OpenScreen(flow.NextOpenUI));
            flow.NextOpenUI = EnumUIType.None;
        }
        if (closed == EnumUIType.cdkeyUI && flow.bcdkeyReward)
        {
            flow.bcdkeyReward = false;
            next.Add(new FollowUp.OpenScreen(EnumUIType.cdKeyRewardUI));
            flow.NextOpenUI = EnumUIType.None;
        }
        if (closed == EnumUIType.SaleAdUI && flow.sale_adKey == "SaleAdUILoginReward")
        {
            next.Add(new FollowUp.OpenScreen(EnumUIType.PlayUI));
        }
        if (closed == EnumUIType.SaleAdUI && flow.sale_adKey == "Bubble_LB4" && !flow.bBuyLB)
        {
            next.Add(new FollowUp.OpenPanel(UIPanelType.BuyLivesChinaUI));
        }
        if (closed == EnumUIType.SaleAdUI && flow.sale_adKey == "Bubble_LB2" && inGame)
        {
            next.Add(new FollowUp.OpenScreen(EnumUIType.TipFailUI));
        }
        if (closed == EnumUIType.BuyLivesChinaUI && flow.OpenPlayForLive == EnumUIType.PlayUI && !isOpen(EnumUIType.ChinaShopUI))
        {
            next.Add(new FollowUp.OpenScreen(EnumUIType.PlayUI));
        }
        return next;
    }
}
