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
    public static List<FollowUp> For(ScreenKind closed, bool bOpenOther, ScreenKind otherOpenUI, ScreenFlowFlags flow, Func<ScreenKind, bool> isOpen)
    {
        var next = new List<FollowUp>();
        // A lives offer that interrupted a flow hands back to the screen it interrupted, and nothing else happens.
        if (flow.LivesOfferInterrupted)
        {
            flow.LivesOfferInterrupted = false;
            if (flow.ScreenAfterLivesOffer != ScreenKind.None)
            {
                next.Add(new FollowUp.OpenScreen(flow.ScreenAfterLivesOffer));
                flow.ScreenAfterLivesOffer = ScreenKind.None;
                return next;
            }
        }
        var inGame = flow.NextScene == SceneKind.GameScene;
        if (closed == ScreenKind.BuyLivesChinaUI && inGame)
        {
            next.Add(new FollowUp.ChangeScene(flow.LeavingLevelScene ? SceneKind.MapScene : SceneKind.GameScene));
            return next;
        }
        if (closed == ScreenKind.PlayUI && flow.LeavingMapForLevel && inGame)
        {
            next.Add(new FollowUp.ChangeScene(SceneKind.MapScene));
        }
        if (closed == ScreenKind.ChinaShopUI && flow.AutoPlay)
        {
            next.Add(new FollowUp.OpenScreen(ScreenKind.PlayUI));
            return next;
        }
        if (closed == ScreenKind.PlayUI && flow.ReopenBoosterShop)
        {
            flow.ReopenBoosterShop = false;
            next.Add(new FollowUp.OpenPanel(PanelKind.BuySkillUI));
            return next;
        }
        if (closed == ScreenKind.SaleAdUI && flow.ReopenLevelStartAfterSale)
        {
            if (flow.SaleOfferKey == "Pay2" && flow.SaleOfferPaid)
            {
                next.Add(new FollowUp.OpenScreen(ScreenKind.ChinaShopUI));
            }
            else
            {
                flow.ReopenLevelStartAfterSale = false;
                next.Add(new FollowUp.OpenScreen(ScreenKind.PlayUI));
            }
            return next;
        }
        if (bOpenOther)
        {
            next.Add(new FollowUp.OpenScreen(otherOpenUI));
            return next;
        }
        if (closed == ScreenKind.RewardBtnUI && flow.NextOpenUI != ScreenKind.None)
        {
            next.Add(new FollowUp.OpenScreen(flow.NextOpenUI));
            flow.NextOpenUI = ScreenKind.None;
        }
        if (closed == ScreenKind.cdkeyUI && flow.RedeemCodeRewardPending)
        {
            flow.RedeemCodeRewardPending = false;
            next.Add(new FollowUp.OpenScreen(ScreenKind.cdKeyRewardUI));
            flow.NextOpenUI = ScreenKind.None;
        }
        if (closed == ScreenKind.SaleAdUI && flow.SaleOfferKey == "SaleAdUILoginReward")
        {
            next.Add(new FollowUp.OpenScreen(ScreenKind.PlayUI));
        }
        if (closed == ScreenKind.SaleAdUI && flow.SaleOfferKey == "Bubble_LB4" && !flow.GiftPackBought)
        {
            next.Add(new FollowUp.OpenPanel(PanelKind.BuyLivesChinaUI));
        }
        if (closed == ScreenKind.SaleAdUI && flow.SaleOfferKey == "Bubble_LB2" && inGame)
        {
            next.Add(new FollowUp.OpenScreen(ScreenKind.TipFailUI));
        }
        if (closed == ScreenKind.BuyLivesChinaUI && flow.OpenPlayForLive == ScreenKind.PlayUI && !isOpen(ScreenKind.ChinaShopUI))
        {
            next.Add(new FollowUp.OpenScreen(ScreenKind.PlayUI));
        }
        return next;
    }
}
