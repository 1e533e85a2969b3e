/*
 * Feeds table rows to CloseFollowUps.For and compares the ordered windows and scenes it returns. A
 * row prepares the flags, names the closed window, says whether the other window is wanted, and
 * lists what should follow. The rules also clear flags as they use them, so a row can check the
 * same flags object afterwards. No engine or window is built: whether a window is open is answered
 * by a delegate.
 */
using Hexpop.Game.Screens;

namespace Hexpop.Game.Tests.Screens;

/// <summary>What follows a closed screen: the flags the flows left, in, and the windows and scenes, out.</summary>
public class CloseFollowUpsTests
{
    /// <summary>
    /// Flags runs on a new flags object before the rules, and After on that same object once they
    /// are done. A null After means the row makes no claim about the flags left behind. Expected is
    /// compared in order.
    /// </summary>
    public sealed record FollowUpCase(string Name, WindowKind Closed, Action<ScreenFlowFlags> Flags, bool OpenOther, FollowUp[] Expected, Func<ScreenFlowFlags, bool>? After = null)
    {
        /// <summary>
        /// Makes the rules see ShopDialog as open; for other kinds the answer is no in each row.
        /// </summary>
        public bool ChinaShopOpen { get; init; }

        /// <summary>
        /// Names the row in test results; the text a record generates would list its members
        /// instead.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// No row closes this kind or puts it in a flag, so finding it in a result means the request
    /// for the other window was honoured.
    /// </summary>
    static readonly WindowKind Other = WindowKind.MonthSignIn;

    static FollowUp.OpenWindow Open(WindowKind t) => new FollowUp.OpenWindow(t);
    static FollowUp.ChangeScene Scene(SceneKind t) => new FollowUp.ChangeScene(t);

    /// <summary>
    /// Rows that play in a level set this next scene; the rows on the map leave it alone.
    /// </summary>
    static void InGame(ScreenFlowFlags f) => f.NextScene = SceneKind.GameScene;

    /// <summary>
    /// Many rows set flags that several rules could use, so the result shows which wins. In the
    /// first, LevelStartDialog waits in WindowAfterLivesShop, yet only the map scene follows. Rules
    /// can also add up: leaving for the map with ReopenBoosterShop set gives the scene and then
    /// BuyBooster. The two rows numbered 5 differ in SaleOfferPaid: paid goes to the shop and keeps
    /// ReopenLevelStartAfterSale, unpaid goes to the level start and clears it.
    /// </summary>
    public static TheoryData<FollowUpCase> Cases => new()
    {
        new("1 lives shop in the game, leaving", WindowKind.LivesDialog, f => { InGame(f); f.LeavingLevelScene = true; f.WindowAfterLivesShop = WindowKind.LevelStartDialog; }, false,
            [Scene(SceneKind.MapScene)]),
        new("1 lives shop in the game, playing again", WindowKind.LivesDialog, InGame, true, [Scene(SceneKind.GameScene)]),
        new("2 level start left for the map, the rules go on", WindowKind.LevelStartDialog, f => { InGame(f); f.LeavingMapForLevel = true; f.ReopenBoosterShop = true; }, false,
            [Scene(SceneKind.MapScene), Open(WindowKind.BuyBooster)], f => !f.ReopenBoosterShop),
        new("2 level start on the map", WindowKind.LevelStartDialog, f => f.LeavingMapForLevel = true, false, []),
        new("3 shop with the level to start", WindowKind.ShopDialog, f => f.AutoPlay = true, true, [Open(WindowKind.LevelStartDialog)]),
        new("4 level start asking for boosters", WindowKind.LevelStartDialog, f => f.ReopenBoosterShop = true, true, [Open(WindowKind.BuyBooster)], f => !f.ReopenBoosterShop),
        new("5 offer to the shop", WindowKind.GiftOfferDialog, f => { f.ReopenLevelStartAfterSale = true; f.SaleOfferKey = "Pay2"; f.SaleOfferPaid = true; }, true,
            [Open(WindowKind.ShopDialog)], f => f.ReopenLevelStartAfterSale),
        new("5 offer to the level start", WindowKind.GiftOfferDialog, f => { f.ReopenLevelStartAfterSale = true; f.SaleOfferKey = "Pay2"; }, true,
            [Open(WindowKind.LevelStartDialog)], f => !f.ReopenLevelStartAfterSale),
        new("6 the other screen, and nothing later", WindowKind.RedeemCodeDialog, f => f.RedeemCodeRewardPending = true, true, [Open(Other)], f => f.RedeemCodeRewardPending),
        new("7 reward button to the next screen", WindowKind.SignIn, f => f.NextWindow = WindowKind.LotteryDialog, false,
            [Open(WindowKind.LotteryDialog)], f => f.NextWindow == WindowKind.None),
        new("8 code entry to its reward", WindowKind.RedeemCodeDialog, f => { f.RedeemCodeRewardPending = true; f.NextWindow = WindowKind.LotteryDialog; }, false,
            [Open(WindowKind.CodeReward)], f => !f.RedeemCodeRewardPending && f.NextWindow == WindowKind.None),
        new("9 login reward offer to the level start", WindowKind.GiftOfferDialog, f => f.SaleOfferKey = "SaleAdUILoginReward", false, [Open(WindowKind.LevelStartDialog)]),
        new("10 lives pack not bought", WindowKind.GiftOfferDialog, f => f.SaleOfferKey = "Bubble_LB4", false, [Open(WindowKind.Lives)]),
        new("10 lives pack bought", WindowKind.GiftOfferDialog, f => { f.SaleOfferKey = "Bubble_LB4"; f.GiftPackBought = true; }, false, []),
        new("10 shots pack in the game", WindowKind.GiftOfferDialog, f => { InGame(f); f.SaleOfferKey = "Bubble_LB2"; }, false, [Open(WindowKind.LossBannerDialog)]),
        new("10 shots pack on the map", WindowKind.GiftOfferDialog, f => f.SaleOfferKey = "Bubble_LB2", false, []),
        new("11 lives shop back to the level start", WindowKind.LivesDialog, f => f.WindowAfterLivesShop = WindowKind.LevelStartDialog, false, [Open(WindowKind.LevelStartDialog)]),
        new("11 lives shop under the shop", WindowKind.LivesDialog, f => f.WindowAfterLivesShop = WindowKind.LevelStartDialog, false, []) { ChinaShopOpen = true },
        new("a lives offer hands back to the flow it interrupted", WindowKind.LevelStartDialog, f => { f.LivesOfferInterrupted = true; f.WindowAfterLivesOffer = WindowKind.Challenge; f.ReopenBoosterShop = true; }, true,
            [Open(WindowKind.Challenge)], f => !f.LivesOfferInterrupted && f.WindowAfterLivesOffer == WindowKind.None && f.ReopenBoosterShop),
        new("a lives offer with nothing to hand back to", WindowKind.LevelStartDialog, f => { f.LivesOfferInterrupted = true; f.ReopenBoosterShop = true; }, false,
            [Open(WindowKind.BuyBooster)], f => !f.LivesOfferInterrupted),
        new("no flags", WindowKind.LanguageDialog, _ => { }, false, []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rules_pick_what_follows_in_order(FollowUpCase c)
    {
        // A new object for each row, so flags set or cleared by one cannot leak into the next.
        var flow = new ScreenFlowFlags();
        c.Flags(flow);

        var next = CloseFollowUps.For(c.Closed, c.OpenOther, Other, flow, t => c.ChinaShopOpen && t == WindowKind.ShopDialog);

        Assert.Equal(c.Expected, next);
        // Without an After check the call gives null, which counts as a pass.
        Assert.True(c.After?.Invoke(flow) ?? true, "the flags after the rules are not as expected");
    }
}
