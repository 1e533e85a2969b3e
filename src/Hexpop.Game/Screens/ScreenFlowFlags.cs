namespace Hexpop.Game.Screens;

/// <summary>
/// The player-data fields the scene and screen flow reads and sets: the scene being entered, the open-window
/// flag, the start-up marks, and the flags windows set to say what follows when a free window closes.
/// They belong with <see cref="data.GameData"/>'s fields and live as long as it does.
/// </summary>
public sealed class ScreenFlowFlags
{
    public static ScreenFlowFlags Instance { get; private set; } = new();

    /// <summary>A fresh flow state (start of a run, tests).</summary>
    public static void Reset() => Instance = new ScreenFlowFlags();

    /// <summary>The current scene type, and the pending one during a change.</summary>
    public SceneKind NextScene = SceneKind.None;
    /// <summary>A free window is open: only the few allowed over another may open.</summary>
    public bool FreeWindowOpen;
    /// <summary>Set while the map character walks; no free window opens then.</summary>
    public bool AvatarWalking;
    /// <summary>When set, the transit overlay keeps its cover up when it wakes.</summary>
    public bool KeepTransitCover;
    /// <summary>Daily challenge runs started today.</summary>
    public int ChallengeRunsToday;

    // What follows when a free window closes.
    public bool LeavingLevelScene;
    public bool LeavingMapForLevel;
    public bool AutoPlay;
    public bool ReopenBoosterShop;
    public bool ReopenBoosterShopFromLevel;
    public bool ReopenLevelStartAfterSale;
    public string SaleOfferKey = "";
    public bool SaleOfferPaid;
    public WindowKind NextWindow = WindowKind.None;
    public bool RedeemCodeRewardPending;
    public bool GiftPackBought;
    public WindowKind WindowAfterLivesShop = WindowKind.None;
    /// <summary>A lives offer interrupted a flow; <see cref="WindowAfterLivesOffer"/> is the window to go back to.</summary>
    public bool LivesOfferInterrupted;
    public WindowKind WindowAfterLivesOffer = WindowKind.None;
}
