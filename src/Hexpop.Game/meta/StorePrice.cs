using Hexpop.Engine;
using Hexpop.Game.data;

namespace Hexpop.Game.meta;

/// <summary>The dollar price of a store product, from the store-product table.</summary>
public static class StorePrice
{
    public const string FiveLives = "Fivelives";
    public const string TwoHoursUnlimited = "TwoHourUnlimitedLives";

    /// <summary>The price as the table writes it ("0.99"), or null, with a warning, when the table has none.</summary>
    public static string? Dollars(string product)
    {
        if (!GameData.Instance.PurchaseOffers.TryGetValue(product, out var row)
            || !row.TryGetValue("iMoneyiosen", out var price) || string.IsNullOrWhiteSpace(price))
        {
            Log.Warning($"The store-product table has no price for '{product}'.");
            return null;
        }
        return price.Trim();
    }
}
