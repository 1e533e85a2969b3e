namespace Hexpop.Game.Economy;

/// <summary>How a press on the diamond offer of the lives panel ended.</summary>
public enum LivesPurchase
{
    /// <summary>The lives were full: nothing was sold.</summary>
    AlreadyFull,
    /// <summary>The lives were filled up and the diamonds spent.</summary>
    Bought,
    /// <summary>Too few diamonds: the shop is where more come from.</summary>
    NeedDiamonds,
}
