using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

/// <summary>The diamond offer of the lives panel: the lives filled up to the maximum for one price.</summary>
public static class LivesOffer
{
    public const int DiamondPrice = 100;

    public static LivesPurchase BuyWithDiamonds()
    {
        var data = GameData.Instance;
        var count = Lives.Count;
        if (count >= data.MaxLives)
        {
            return LivesPurchase.AlreadyFull;
        }
        if (Wallet.Diamonds < DiamondPrice)
        {
            return LivesPurchase.NeedDiamonds;
        }
        // The lives first: a run killed between the two writes leaves the player the lives, not the loss.
        Lives.AddLives(data.MaxLives - count);
        Wallet.SpendDiamonds(DiamondPrice, "lives", playSound: false);
        return LivesPurchase.Bought;
    }
}
