namespace Hexpop.Game.app;

/// <summary>
/// The player-data fields the scene and screen flow reads and sets: the scene being entered, the open-screen
/// flag, the start-up marks, and the flags other screens set to say what follows when a screen closes.
/// They belong with <see cref="data.DataManager"/>'s fields and live as long as it does.
/// </summary>
public sealed class FlowData
{
    public static FlowData Instance { get; private set; } = new();

    /// <summary>A fresh flow state (start of a run, tests).</summary>
    public static void Reset() => Instance = new FlowData();

    /// <summary>The current scene type, and the pending one during a change.</summary>
    public EnumSceneType ChangeSceneType = EnumSceneType.None;
    /// <summary>A screen is open: only the few screens allowed over another may open.</summary>
    public bool bUiIsOpen;
    public bool bPayState;
    public bool isUpdateWinData;
    /// <summary>Set while the map character walks; no screen opens then.</summary>
    public bool bGrilMoveing;
    public bool bLogo = true;
    /// <summary>When set, the transit overlay keeps its cover up when it wakes.</summary>
    public bool bLogo_;
    public bool bInGameOk;
    public bool bLoginGame;
    /// <summary>Daily challenge runs started today.</summary>
    public int iDareCount;

    // What follows when a screen closes.
    public bool bexitGameScene;
    public bool bplayExitMap;
    public bool bAutoPlayGame;
    public bool bopenBuySkillUI;
    public bool bopenBuySkillUI1;
    public bool bCloseSaleOpenPlayUI;
    public string sale_adKey = "";
    public bool bSaleAdPay2;
    public EnumUIType NextOpenUI = EnumUIType.None;
    public bool bcdkeyReward;
    public bool bBuyLB;
    public EnumUIType OpenPlayForLive = EnumUIType.None;
    /// <summary>A lives offer interrupted a flow; <see cref="EBuyLiveSale"/> is the screen to go back to.</summary>
    public bool bBuyLiveSale;
    public EnumUIType EBuyLiveSale = EnumUIType.None;
    public bool bBuyLi1;
    public bool bBuyLi2;
    public bool bopenMaxGuide;
    public bool bOpenReward7;
}
