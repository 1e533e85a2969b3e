/*
 * Runs CloseFollowUps.For against a table of cases and compares what it returns, in order, with
 * the list each case expects. A case sets flags on a fresh ScreenFlowFlags, names the closed
 * screen and says whether another screen was asked for. The rules also change the flags they are
 * given, so a case may carry a second check on what is left of them. Several cases set flags for
 * more than one rule, and these pin down which rule wins.
 */
using Hexpop.Game.app;

namespace Hexpop.Game.Tests.app;

/// <summary>What follows a closed screen: the flags the flows left, in, and the screens, panels and scenes, out.</summary>
public class CloseFollowUpsTests
{
    /// <summary>
    /// Flags is an action and not a ready object, so the rules change a new set of flags on each
    /// run. After stays null where a case has nothing to say about the flags left behind.
    /// </summary>
    public sealed record FollowUpCase(string Name, ScreenKind Closed, Action<ScreenFlowFlags> Flags, bool OpenOther, FollowUp[] Expected, Func<ScreenFlowFlags, bool>? After = null)
    {
        /// <summary>
        /// An init property outside the constructor, so that only the case with the shop open has
        /// to mention it; the rest get false.
        /// </summary>
        public bool ChinaShopOpen { get; init; }

        /// <summary>
        /// xUnit puts an argument's text into the test's name, so a failing case is reported by its
        /// Name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// No case expects this screen for another reason, so finding it in a result means the rule for
    /// the other screen chose it.
    /// </summary>
    static readonly ScreenKind Other = ScreenKind.SigninUI;

    /// <summary>
    /// The expected list is compared item by item, so these helpers work only as long as follow-ups
    /// are equal by value.
    /// </summary>
    static FollowUp.OpenScreen Screen(ScreenKind t) => new FollowUp.OpenScreen(t);
    static FollowUp.OpenPanel Panel(PanelKind t) => new FollowUp.OpenPanel(t);
    static FollowUp.ChangeScene Scene(SceneKind t) => new FollowUp.ChangeScene(t);

    /// <summary>
    /// NextScene tells the rules that the player is in a level. The same closed offer,
    /// "Bubble_LB2", leads to TipFailUI with it and to nothing without it.
    /// </summary>
    static void InGame(ScreenFlowFlags f) => f.NextScene = SceneKind.GameScene;

    /// <summary>
    /// Built anew on each read. Where flags compete, the expected list shows the winner: case 8
    /// sets both RedeemCodeRewardPending and NextOpenUI, only cdKeyRewardUI opens, and both flags
    /// are cleared. Case 2 shows that a scene change need not end the rules: in the game it gives
    /// MapScene and then BuySkillUI.
    /// </summary>
    public static TheoryData<FollowUpCase> Cases => new()
    {
        new("1 lives shop in the game, leaving", ScreenKind.BuyLivesChinaUI, f => { InGame(f); f.LeavingLevelScene = true; f.OpenPlayForLive = ScreenKind.PlayUI; }, false,
            [Scene(SceneKind.MapScene)]),
        new("1 lives shop in the game, playing again", ScreenKind.BuyLivesChinaUI, InGame, true, [Scene(SceneKind.GameScene)]),
        new("2 level start left for the map, the rules go on", ScreenKind.PlayUI, f => { InGame(f); f.LeavingMapForLevel = true; f.ReopenBoosterShop = true; }, false,
            [Scene(SceneKind.MapScene), Panel(PanelKind.BuySkillUI)], f => !f.ReopenBoosterShop),
        new("2 level start on the map", ScreenKind.PlayUI, f => f.LeavingMapForLevel = true, false, []),
        new("3 shop with the level to start", ScreenKind.ChinaShopUI, f => f.AutoPlay = true, true, [Screen(ScreenKind.PlayUI)]),
        new("4 level start asking for boosters", ScreenKind.PlayUI, f => f.ReopenBoosterShop = true, true, [Panel(PanelKind.BuySkillUI)], f => !f.ReopenBoosterShop),
        new("5 offer to the shop", ScreenKind.SaleAdUI, f => { f.ReopenLevelStartAfterSale = true; f.SaleOfferKey = "Pay2"; f.SaleOfferPaid = true; }, true,
            [Screen(ScreenKind.ChinaShopUI)], f => f.ReopenLevelStartAfterSale),
        new("5 offer to the level start", ScreenKind.SaleAdUI, f => { f.ReopenLevelStartAfterSale = true; f.SaleOfferKey = "Pay2"; }, true,
            [Screen(ScreenKind.PlayUI)], f => !f.ReopenLevelStartAfterSale),
        new("6 the other screen, and nothing later", ScreenKind.cdkeyUI, f => f.RedeemCodeRewardPending = true, true, [Screen(Other)], f => f.RedeemCodeRewardPending),
        new("7 reward button to the next screen", ScreenKind.RewardBtnUI, f => f.NextOpenUI = ScreenKind.LotteryUI, false,
            [Screen(ScreenKind.LotteryUI)], f => f.NextOpenUI == ScreenKind.None),
        new("8 code entry to its reward", ScreenKind.cdkeyUI, f => { f.RedeemCodeRewardPending = true; f.NextOpenUI = ScreenKind.LotteryUI; }, false,
            [Screen(ScreenKind.cdKeyRewardUI)], f => !f.RedeemCodeRewardPending && f.NextOpenUI == ScreenKind.None),
        new("9 login reward offer to the level start", ScreenKind.SaleAdUI, f => f.SaleOfferKey = "SaleAdUILoginReward", false, [Screen(ScreenKind.PlayUI)]),
        new("10 lives pack not bought", ScreenKind.SaleAdUI, f => f.SaleOfferKey = "Bubble_LB4", false, [Panel(PanelKind.BuyLivesChinaUI)]),
        new("10 lives pack bought", ScreenKind.SaleAdUI, f => { f.SaleOfferKey = "Bubble_LB4"; f.GiftPackBought = true; }, false, []),
        new("10 shots pack in the game", ScreenKind.SaleAdUI, f => { InGame(f); f.SaleOfferKey = "Bubble_LB2"; }, false, [Screen(ScreenKind.TipFailUI)]),
        new("10 shots pack on the map", ScreenKind.SaleAdUI, f => f.SaleOfferKey = "Bubble_LB2", false, []),
        new("11 lives shop back to the level start", ScreenKind.BuyLivesChinaUI, f => f.OpenPlayForLive = ScreenKind.PlayUI, false, [Screen(ScreenKind.PlayUI)]),
        new("11 lives shop under the shop", ScreenKind.BuyLivesChinaUI, f => f.OpenPlayForLive = ScreenKind.PlayUI, false, []) { ChinaShopOpen = true },
        new("a lives offer hands back to the flow it interrupted", ScreenKind.PlayUI, f => { f.LivesOfferInterrupted = true; f.ScreenAfterLivesOffer = ScreenKind.DareUI; f.ReopenBoosterShop = true; }, true,
            [Screen(ScreenKind.DareUI)], f => !f.LivesOfferInterrupted && f.ScreenAfterLivesOffer == ScreenKind.None && f.ReopenBoosterShop),
        new("a lives offer with nothing to hand back to", ScreenKind.PlayUI, f => { f.LivesOfferInterrupted = true; f.ReopenBoosterShop = true; }, false,
            [Panel(PanelKind.BuySkillUI)], f => !f.LivesOfferInterrupted),
        new("no flags", ScreenKind.LanguageUI, _ => { }, false, []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rules_pick_what_follows_in_order(FollowUpCase c)
    {
        var flow = new ScreenFlowFlags();
        c.Flags(flow);

        // The last argument answers whether a screen is open: yes for ChinaShopUI when the case
        // says so, no for the other types.
        var next = CloseFollowUps.For(c.Closed, c.OpenOther, Other, flow, t => c.ChinaShopOpen && t == ScreenKind.ChinaShopUI);

        Assert.Equal(c.Expected, next);
        // Has to come after For, which changes flow; a case without an After check passes here.
        Assert.True(c.After?.Invoke(flow) ?? true, "the flags after the rules are not as expected");
    }
}
