using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

/// <summary>The dollar price of a store product, from the store-product table.</summary>
public static class StorePrice
{
    public const string FiveLives = "Fivelives";
    public const string TwoHoursUnlimited = "TwoHourUnlimitedLives";

    /// <summary>The price as the table writes it ("0.99"), or null, with a warning, when the table has none.</summary>
    public static string? Dollars(string product)
    {
        if (!GameData.Instance.StoreProducts.TryGetValue(product, out var row) || string.IsNullOrWhiteSpace(row.DollarPrice))
        {
            Log.Warning($"The store-product table has no price for '{product}'.");
            return null;
        }
        return row.DollarPrice.Trim();
    }
}
