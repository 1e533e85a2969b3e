namespace Hexpop.Game.app;

/// <summary>
/// The free screens <see cref="ScreenManager"/> opens. Each keeps its number in the full list of screen types, so
/// the gaps are screens this game has no use for.
/// </summary>
public enum ScreenKind
{
    None = -1,
    PlayUI = 7,
    BuyBubbleUI = 10,
    BuyDaojuUI = 11,
    cdkeyUI = 12,
    Reward24UI = 13,
    Vip7UI = 14,
    PackSkillIconUI = 15,
    NewTask1UI = 17,
    BuySkillUIChina = 18,
    LevelRewardUI = 19,
    LotteryUI = 20,
    BuyLivesChinaUI = 21,
    DayTaskUI = 22,
    MapRewardUI = 23,
    RewardBtnUI = 25,
    cdKeyRewardUI = 26,
    NowBuyBubbleUI = 27,
    InviteFriendsUI = 28,
    DareUI = 31,
    DareLoseUI = 36,
    DareWinUI = 37,
    GGqiandaoUI = 42,
    BuyGoldUI = 43,
    BuyGoldUIByDiamonds = 44,
    LanguageUI = 52,
    LoadingSceneUI = 53,
    AskLivesUI = 55,
    SendLivesUI = 56,
    TipFailUI = 59,
    GuideMaxUI = 63,
    SaleAdUI = 64,
    aboutChinaUI = 65,
    GuideMinUI = 66,
    BuyGangUI = 67,
    SigninUI = 68,
    SignRewardUI = 69,
    SignReward7UI = 70,
    ChinaShopUI = 72,
    FirstPacksUI = 74,
}
