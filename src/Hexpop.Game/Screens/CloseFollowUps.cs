namespace Hexpop.Game.Screens;

/// <summary>
/// Decides what follows a closed free window from the flags the screen flows left behind, clearing the flags it uses.
/// The rules are tried in order; some end the search.
/// </summary>
public static class CloseFollowUps
{
    /// <param name="closed">The window that closed.</param>
    /// <param name="openFollowUp">The window asked for <paramref name="followUp"/> to open after it.</param>
    /// <param name="isOpen">Whether a free window of a kind is open now.</param>
    public static List<FollowUp> For(WindowKind closed, bool openFollowUp, WindowKind followUp, ScreenFlowFlags flow, Func<WindowKind, bool> isOpen)
    {
        var next = new List<FollowUp>();
        // A lives offer that interrupted a flow hands back to the window it interrupted, and nothing else happens.
        if (flow.LivesOfferInterrupted)
        {
            flow.LivesOfferInterrupted = false;
            if (flow.WindowAfterLivesOffer != WindowKind.None)
            {
                next.Add(new FollowUp.OpenWindow(flow.WindowAfterLivesOffer));
                flow.WindowAfterLivesOffer = WindowKind.None;
                return next;
            }
        }
        var inGame = flow.NextScene == SceneKind.GameScene;
        if (closed == WindowKind.LivesDialog && inGame)
        {
            next.Add(new FollowUp.ChangeScene(flow.LeavingLevelScene ? SceneKind.MapScene : SceneKind.GameScene));
            return next;
        }
        if (closed == WindowKind.LevelStartDialog && flow.LeavingMapForLevel && inGame)
        {
            next.Add(new FollowUp.ChangeScene(SceneKind.MapScene));
        }
        if (closed == WindowKind.ShopDialog && flow.AutoPlay)
        {
            next.Add(new FollowUp.OpenWindow(WindowKind.LevelStartDialog));
            return next;
        }
        if (closed == WindowKind.LevelStartDialog && flow.ReopenBoosterShop)
        {
            flow.ReopenBoosterShop = false;
            next.Add(new FollowUp.OpenWindow(WindowKind.BuyBooster));
            return next;
        }
        if (closed == WindowKind.GiftOfferDialog && flow.ReopenLevelStartAfterSale)
        {
            if (flow.SaleOfferKey == "Pay2" && flow.SaleOfferPaid)
            {
                next.Add(new FollowUp.OpenWindow(WindowKind.ShopDialog));
            }
            else
            {
                flow.ReopenLevelStartAfterSale = false;
                next.Add(new FollowUp.OpenWindow(WindowKind.LevelStartDialog));
            }
            return next;
        }
        if (openFollowUp)
        {
            next.Add(new FollowUp.OpenWindow(followUp));
            return next;
        }
        if (closed == WindowKind.SignIn && flow.NextWindow != WindowKind.None)
        {
            next.Add(new FollowUp.OpenWindow(flow.NextWindow));
            flow.NextWindow = WindowKind.None;
        }
        if (closed == WindowKind.RedeemCodeDialog && flow.RedeemCodeRewardPending)
        {
            flow.RedeemCodeRewardPending = false;
            next.Add(new FollowUp.OpenWindow(WindowKind.CodeReward));
            flow.NextWindow = WindowKind.None;
        }
        if (closed == WindowKind.GiftOfferDialog && flow.SaleOfferKey == "SaleAdUILoginReward")
        {
            next.Add(new FollowUp.OpenWindow(WindowKind.LevelStartDialog));
        }
        if (closed == WindowKind.GiftOfferDialog && flow.SaleOfferKey == "Bubble_LB4" && !flow.GiftPackBought)
        {
            next.Add(new FollowUp.OpenWindow(WindowKind.Lives));
        }
        if (closed == WindowKind.GiftOfferDialog && flow.SaleOfferKey == "Bubble_LB2" && inGame)
        {
            next.Add(new FollowUp.OpenWindow(WindowKind.LossBannerDialog));
        }
        if (closed == WindowKind.LivesDialog && flow.WindowAfterLivesShop == WindowKind.LevelStartDialog && !isOpen(WindowKind.ShopDialog))
        {
            next.Add(new FollowUp.OpenWindow(WindowKind.LevelStartDialog));
        }
        return next;
    }
}
