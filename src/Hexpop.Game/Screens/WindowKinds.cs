/*
 * Answers questions about a window kind from one table that maps each kind to its family, its
 * content name and, for a stacked panel, its number. WindowLayers asks for the family first to
 * choose between the panel stack and the free windows, then for a template path: a free kind gets
 * its path here, while a stacked kind's path comes from the panel list that WindowLayers reads.
 * PanelOf goes the other way, from a list entry's number and name back to a kind. The code here
 * only reads the table once it is built.
 */
namespace Hexpop.Game.Screens;

/// <summary>
/// What each window kind is outside the code: its family and the name the content knows it by (the panel list's
/// name and number for a stacked panel, the template name for a free window). The only place those names are spelled.
/// </summary>
public static class WindowKinds
{
    /// <summary>
    /// Ends with a slash because names are appended to it directly: "Prefabs/UI/" + "DayTaskUI"
    /// gives "Prefabs/UI/DayTaskUI". It has to stay a constant, since LanguageDialog builds its own
    /// constant template path from it.
    /// </summary>
    public const string FreeTemplateFolder = "Prefabs/UI/";

    /// <summary>A kind's family and name, and for a stacked panel its number in the "UIPanelType" resource.</summary>
    public sealed record Entry(WindowFamily Family, string Name, int PanelNumber = 0);

    /// <summary>
    /// Takes the number first so that the rows below read in number order, and swaps the two
    /// arguments into the record's order. The number and name must both match the panel list's
    /// entry, or PanelOf returns null for it.
    /// </summary>
    static Entry Panel(int number, string name) => new(WindowFamily.Stacked, name, number);

    /// <summary>
    /// Leaves PanelNumber at 0, which means nothing for a free window: Panels drops these entries
    /// before it sorts by number. The name doubles as the template's file name unless
    /// FreeTemplatePath lists the kind separately.
    /// </summary>
    static Entry Free(string name) => new(WindowFamily.Free, name);

    /// <summary>
    /// Must stay above Panels, because static fields are initialised from top to bottom and Panels
    /// is computed from this table. A name alone does not identify a kind: "SignRewardUI" is
    /// SeasonSignIn as panel 23 and SignInReward as a free window, so a lookup by name also needs
    /// the family or the number. Panel numbers have gaps and are not positions in Panels: WinBanner
    /// has number 11 but stands at index 9. Writing the same kind twice raises no error, as the
    /// later row silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<WindowKind, Entry> Entries = new()
    {
        [WindowKind.LevelStart] = Panel(1, "Play"),
        [WindowKind.Language] = Panel(2, "yuyanPanel"),
        [WindowKind.PolicyPage] = Panel(3, "zhencePanel"),
        [WindowKind.HowToPlay] = Panel(4, "wanfaPanel"),
        [WindowKind.Settings] = Panel(5, "set1Panel"),
        [WindowKind.MapList] = Panel(6, "maplistPanel"),
        [WindowKind.RerollConfirmation] = Panel(7, "okbuyPanel"),
        [WindowKind.Shop] = Panel(8, "ChinaShop"),
        [WindowKind.BuyItem] = Panel(9, "BuyDaoju"),
        [WindowKind.WinBanner] = Panel(11, "TipWin"),
        [WindowKind.Loss] = Panel(12, "Lose"),
        [WindowKind.LossBanner] = Panel(13, "TipFail"),
        [WindowKind.GiftOffer] = Panel(17, "SaleAdUI"),
        [WindowKind.SecondGiftOffer] = Panel(18, "SaleAd2UI"),
        [WindowKind.BundleOffer] = Panel(19, "SaleAd3UI"),
        [WindowKind.DayReward] = Panel(21, "Reward24UI"),
        [WindowKind.WeekSignIn] = Panel(22, "SignReward7UI"),
        [WindowKind.SeasonSignIn] = Panel(23, "SignRewardUI"),
        [WindowKind.Lottery] = Panel(24, "LotteryUI"),
        [WindowKind.ItemBag] = Panel(25, "PackSkillIconUI"),
        [WindowKind.RedeemCode] = Panel(26, "cdkeyUI"),
        [WindowKind.Lives] = Panel(27, "BuyLivesChinaUI"),
        [WindowKind.MapReward] = Panel(28, "MapRewardUI"),
        [WindowKind.BuyLevelBooster] = Panel(29, "BuySkillUIChina"),
        [WindowKind.Pause] = Panel(30, "QuitUI"),
        [WindowKind.BuyBooster] = Panel(31, "BuySkillUI"),
        [WindowKind.BuyBucket] = Panel(32, "BuyGangUI"),
        [WindowKind.ExtraShots] = Panel(33, "NowBuyBubbleUI"),
        [WindowKind.ReadyGo] = Panel(35, "ReadyGoUI"),
        [WindowKind.PaymentMask] = Panel(36, "PayMaskPanel"),
        [WindowKind.OperatorAdvert] = Panel(38, "NimboAdShowPanel"),
        [WindowKind.NewcomerTasks] = Panel(39, "NewTask1UI"),
        [WindowKind.Notice] = Panel(41, "NoticePanel"),
        [WindowKind.VideoReward] = Panel(43, "VideoRewardPanel"),
        [WindowKind.QuitGame] = Panel(44, "ExitUI"),
        [WindowKind.GameService] = Panel(45, "GooglePlay3Panel"),
        [WindowKind.WeekVideoSignIn] = Panel(46, "Qiandao7Panel"),
        [WindowKind.SmallHint] = Panel(47, "GuideMinPanel"),
        [WindowKind.FullHint] = Panel(48, "GuideMaxPanel"),
        [WindowKind.SaveHistory] = Panel(49, "SaveHistoryPanel"),

        [WindowKind.LevelStartDialog] = Free("PlayUI"),
        [WindowKind.BuyBubbles] = Free("BuyBubbleUI"),
        [WindowKind.BuyItemDialog] = Free("BuyDaojuUI"),
        [WindowKind.RedeemCodeDialog] = Free("cdkeyUI"),
        [WindowKind.DayRewardDialog] = Free("Reward24UI"),
        [WindowKind.Vip] = Free("Vip7UI"),
        [WindowKind.ItemBagDialog] = Free("PackSkillIconUI"),
        [WindowKind.NewcomerTasksDialog] = Free("NewTask1UI"),
        [WindowKind.BuyLevelBoosterDialog] = Free("BuySkillUIChina"),
        [WindowKind.LevelReward] = Free("LevelRewardUI"),
        [WindowKind.LotteryDialog] = Free("LotteryUI"),
        [WindowKind.LivesDialog] = Free("BuyLivesChinaUI"),
        [WindowKind.DailyTasks] = Free("DayTaskUI"),
        [WindowKind.MapRewardDialog] = Free("MapRewardUI"),
        [WindowKind.SignIn] = Free("RewardBtnUI"),
        [WindowKind.CodeReward] = Free("cdKeyRewardUI"),
        [WindowKind.ExtraShotsDialog] = Free("NowBuyBubbleUI"),
        [WindowKind.InviteFriends] = Free("InviteFriendsUI"),
        [WindowKind.Challenge] = Free("DareUI"),
        [WindowKind.ChallengeLoss] = Free("DareLoseUI"),
        [WindowKind.ChallengeWin] = Free("DareWinUI"),
        [WindowKind.WeekSignInCalendar] = Free("GGqiandaoUI"),
        [WindowKind.DiamondShop] = Free("BuyGoldUI"),
        [WindowKind.CoinsForDiamonds] = Free("BuyGoldUIByDiamonds"),
        [WindowKind.LanguageDialog] = Free("LanguageUI"),
        [WindowKind.TransitOverlay] = Free("LoadingSceneUI"),
        [WindowKind.AskLives] = Free("AskLivesUI"),
        [WindowKind.SendLives] = Free("SendLivesUI"),
        [WindowKind.LossBannerDialog] = Free("TipFailUI"),
        [WindowKind.FullHintDialog] = Free("GuideMaxUI"),
        [WindowKind.GiftOfferDialog] = Free("SaleAdUI"),
        [WindowKind.About] = Free("aboutChinaUI"),
        [WindowKind.SmallHintDialog] = Free("GuideMinUI"),
        [WindowKind.BuyBucketDialog] = Free("BuyGangUI"),
        [WindowKind.MonthSignIn] = Free("SigninUI"),
        [WindowKind.SignInReward] = Free("SignRewardUI"),
        [WindowKind.WeekSignInDialog] = Free("SignReward7UI"),
        [WindowKind.ShopDialog] = Free("ChinaShopUI"),
        [WindowKind.FirstPacks] = Free("FirstPacksUI"),
    };

    /// <summary>The stacked panels in the panel list's order.</summary>
    public static readonly WindowKind[] Panels =
        [.. Entries.Where(e => e.Value.Family == WindowFamily.Stacked).OrderBy(e => e.Value.PanelNumber).Select(e => e.Key)];

    /// <summary>
    /// Throws for WindowKind.None, as EntryOf does, so a caller that may hold None has to test for
    /// it first; WindowLayers.Open returns early for that reason.
    /// </summary>
    public static WindowFamily FamilyOf(WindowKind kind) => EntryOf(kind).Family;

    /// <summary>The name the content and the scripted runs' state know the kind by; "None" for none.</summary>
    public static string NameOf(WindowKind kind) => kind == WindowKind.None ? "None" : EntryOf(kind).Name;

    /// <summary>The stacked panel a panel list entry names, if its number and name are one panel's.</summary>
    public static WindowKind? PanelOf(int number, string? name) =>
        Panels.FirstOrDefault(k => Entries[k].PanelNumber == number && Entries[k].Name == name) is var kind && kind != WindowKind.None ? kind : null;

    /// <summary>A free window's template path: "Prefabs/UI/" + its name, with a few filed elsewhere.</summary>
    public static string FreeTemplatePath(WindowKind kind) => kind switch
    {
        WindowKind.WeekSignInCalendar => FreeTemplateFolder + "GGqiandao",
        WindowKind.CoinsForDiamonds => FreeTemplateFolder + "BuyGoldSonByDiamonds/BuyGoldUIByDiamonds",
        WindowKind.MonthSignIn => FreeTemplateFolder + "Signin/SigninUI",
        WindowKind.FirstPacks => FreeTemplateFolder + "FirstPacks/FirstPacks",
        _ => FreeTemplateFolder + EntryOf(kind).Name,
    };

    /// <summary>
    /// Throws instead of returning null, so a kind added to the enum without a row in the table
    /// fails at its first lookup, for example when WindowLayers.Open asks for its family. None has
    /// no row either, which is why NameOf answers "None" before it gets here.
    /// </summary>
    public static Entry EntryOf(WindowKind kind) =>
        Entries.TryGetValue(kind, out var entry) ? entry : throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a window.");
}
