/*
 * Checks, row by row, which screens, panels and scenes CloseFollowUps.For returns once a screen
 * has closed. Each Case sets flags on a new FlowData, names the closed screen, says whether
 * another screen is waiting, and lists the expected follow-ups in order. The one theory runs the
 * rules on that data, compares the list, and then looks at the flags, because the rules also clear
 * some of those they act on.
 */
using Hexpop.Game.app;

namespace Hexpop.Game.Tests.app;

/// <summary>What follows a closed screen: the flags the flows left, in, and the screens, panels and scenes, out.</summary>
public class CloseFollowUpsTests
{
    /// <summary>
    /// Flags runs before the rules and After on the same FlowData once they have run; a null After
    /// means the flags are not checked.
    /// </summary>
    public sealed record Case(string Name, EnumUIType Closed, Action<FlowData> Flags, bool OpenOther, FollowUp[] Expected, Func<FlowData, bool>? After = null)
    {
        /// <summary>
        /// Kept out of the positional parameters so that the rare row needing it can set it in an
        /// initializer; otherwise it is false.
        /// </summary>
        public bool ChinaShopOpen { get; init; }

        /// <summary>
        /// Replaces the record's generated text, which would print every member, so a test is
        /// listed by its short name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Passed in every row, even when OpenOther is false, so opening it wrongly would show up in
    /// the result.
    /// </summary>
    static readonly EnumUIType Other = EnumUIType.SigninUI;

    static FollowUp.OpenScreen Screen(EnumUIType t) => new FollowUp.OpenScreen(t);
    static FollowUp.OpenPanel Panel(UIPanelType t) => new FollowUp.OpenPanel(t);
    static FollowUp.ChangeScene Scene(EnumSceneType t) => new FollowUp.ChangeScene(t);

    static void InGame(FlowData f) => f.ChangeSceneType = EnumSceneType.GameScene;

    /// <summary>
    /// Rows that share a number differ in one condition or flag. Several rows set two competing
    /// flags to pin down precedence: in row 6 the waiting screen wins and bcdkeyReward stays set,
    /// while in row 8 the code reward wins and NextOpenUI is cleared unopened. The first row 2
    /// shows that a rule need not end the list: the map scene comes first, then the booster panel.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("1 lives shop in the game, leaving", EnumUIType.BuyLivesChinaUI, f => { InGame(f); f.bexitGameScene = true; f.OpenPlayForLive = EnumUIType.PlayUI; }, false,
            [Scene(EnumSceneType.MapScene)]),
        new("1 lives shop in the game, playing again", EnumUIType.BuyLivesChinaUI, InGame, true, [Scene(EnumSceneType.GameScene)]),
        new("2 level start left for the map, the rules go on", EnumUIType.PlayUI, f => { InGame(f); f.bplayExitMap = true; f.bopenBuySkillUI = true; }, false,
            [Scene(EnumSceneType.MapScene), Panel(UIPanelType.BuySkillUI)], f => !f.bopenBuySkillUI),
        new("2 level start on the map", EnumUIType.PlayUI, f => f.bplayExitMap = true, false, []),
        new("3 shop with the level to start", EnumUIType.ChinaShopUI, f => f.bAutoPlayGame = true, true, [Screen(EnumUIType.PlayUI)]),
        new("4 level start asking for boosters", EnumUIType.PlayUI, f => f.bopenBuySkillUI = true, true, [Panel(UIPanelType.BuySkillUI)], f => !f.bopenBuySkillUI),
        new("5 offer to the shop", EnumUIType.SaleAdUI, f => { f.bCloseSaleOpenPlayUI = true; f.sale_adKey = "Pay2"; f.bSaleAdPay2 = true; }, true,
            [Screen(EnumUIType.ChinaShopUI)], f => f.bCloseSaleOpenPlayUI),
        new("5 offer to the level start", EnumUIType.SaleAdUI, f => { f.bCloseSaleOpenPlayUI = true; f.sale_adKey = "Pay2"; }, true,
            [Screen(EnumUIType.PlayUI)], f => !f.bCloseSaleOpenPlayUI),
        new("6 the other screen, and nothing later", EnumUIType.cdkeyUI, f => f.bcdkeyReward = true, true, [Screen(Other)], f => f.bcdkeyReward),
        new("7 reward button to the next screen", EnumUIType.RewardBtnUI, f => f.NextOpenUI = EnumUIType.LotteryUI, false,
            [Screen(EnumUIType.LotteryUI)], f => f.NextOpenUI == EnumUIType.None),
        new("8 code entry to its reward", EnumUIType.cdkeyUI, f => { f.bcdkeyReward = true; f.NextOpenUI = EnumUIType.LotteryUI; }, false,
            [Screen(EnumUIType.cdKeyRewardUI)], f => !f.bcdkeyReward && f.NextOpenUI == EnumUIType.None),
        new("9 login reward offer to the level start", EnumUIType.SaleAdUI, f => f.sale_adKey = "SaleAdUILoginReward", false, [Screen(EnumUIType.PlayUI)]),
        new("10 lives pack not bought", EnumUIType.SaleAdUI, f => f.sale_adKey = "Bubble_LB4", false, [Panel(UIPanelType.BuyLivesChinaUI)]),
        new("10 lives pack bought", EnumUIType.SaleAdUI, f => { f.sale_adKey = "Bubble_LB4"; f.bBuyLB = true; }, false, []),
        new("10 shots pack in the game", EnumUIType.SaleAdUI, f => { InGame(f); f.sale_adKey = "Bubble_LB2"; }, false, [Screen(EnumUIType.TipFailUI)]),
        new("10 shots pack on the map", EnumUIType.SaleAdUI, f => f.sale_adKey = "Bubble_LB2", false, []),
        new("11 lives shop back to the level start", EnumUIType.BuyLivesChinaUI, f => f.OpenPlayForLive = EnumUIType.PlayUI, false, [Screen(EnumUIType.PlayUI)]),
        new("11 lives shop under the shop", EnumUIType.BuyLivesChinaUI, f => f.OpenPlayForLive = EnumUIType.PlayUI, false, []) { ChinaShopOpen = true },
        new("a lives offer hands back to the flow it interrupted", EnumUIType.PlayUI, f => { f.bBuyLiveSale = true; f.EBuyLiveSale = EnumUIType.DareUI; f.bopenBuySkillUI = true; }, true,
            [Screen(EnumUIType.DareUI)], f => !f.bBuyLiveSale && f.EBuyLiveSale == EnumUIType.None && f.bopenBuySkillUI),
        new("a lives offer with nothing to hand back to", EnumUIType.PlayUI, f => { f.bBuyLiveSale = true; f.bopenBuySkillUI = true; }, false,
            [Panel(UIPanelType.BuySkillUI)], f => !f.bBuyLiveSale),
        new("no flags", EnumUIType.LanguageUI, _ => { }, false, []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rules_pick_what_follows_in_order(Case c)
    {
        // A new object instead of the shared FlowData.Instance keeps one row's flags out of the
        // next.
        var flow = new FlowData();
        c.Flags(flow);

        // The last argument tells the rules which screens are open. It alone separates the two
        // rows numbered 11: with the same flags, PlayUI opens when the shop is closed and nothing
        // opens when it is open.
        var next = CloseFollowUps.For(c.Closed, c.OpenOther, Other, flow, t => c.ChinaShopOpen && t == EnumUIType.ChinaShopUI);

        // Compares element by element, so the order counts and the follow-ups must be equal by
        // value.
        Assert.Equal(c.Expected, next);
        Assert.True(c.After?.Invoke(flow) ?? true, "the flags after the rules are not as expected");
    }
}
