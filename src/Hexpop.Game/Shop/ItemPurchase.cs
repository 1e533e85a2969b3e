using System.Globalization;
using Hexpop.Game.Audio;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Shop;

/// <summary>What a press of the buy button came to.</summary>
public enum ItemPurchaseResult
{
    Bought,
    SoldOut,
    NeedDiamonds,
    NeedCoins,
}

/// <summary>Buying one offer of the assortment: paid first, then marked sold, then the goods granted.</summary>
public static class ItemPurchase
{
    public static ItemPurchaseResult Buy(ItemAssortment assortment, ItemOffer offer)
    {
        if (!assortment.Ids.Contains(offer.Id) || assortment.IsSold(offer.Id))
        {
            return ItemPurchaseResult.SoldOut;
        }
        var what = "shopicon" + offer.RewardCode.ToString(CultureInfo.InvariantCulture);
        var price = assortment.PriceOf(offer);
        if (assortment.SoldForCoins(offer))
        {
            if (!Wallet.SpendCoins(price, what))
            {
                return ItemPurchaseResult.NeedCoins;
            }
            UISounds.Play("ui_coin");
        }
        else if (!Wallet.SpendDiamonds(price, what))
        {
            return ItemPurchaseResult.NeedDiamonds;
        }
        assortment.MarkSold(offer.Id);
        RewardDispatcher.GrantAndShow([(offer.RewardCode, offer.Number)]);
        return ItemPurchaseResult.Bought;
    }
}
