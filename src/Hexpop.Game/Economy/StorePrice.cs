using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;

namespace Hexpop.Game.Economy;

/// <summary>The price of a store product, from the store-product table.</summary>
public static class StorePrice
{
    public const string FiveLives = "Fivelives";
    public const string TwoHoursUnlimited = "TwoHourUnlimitedLives";

    /// <summary>The price as the table writes it ("0.99"), or null, with a warning, when the table has none.</summary>
    public static string? Dollars(string productKey)
    {
        if (!GameData.Instance.StoreProducts.TryGetValue(productKey, out var row) || string.IsNullOrWhiteSpace(row.DollarPrice))
        {
            Log.Warning($"The store-product table has no price for '{productKey}'.");
            return null;
        }
        return row.DollarPrice;
    }

    /// <summary>The price as the player reads it on a button ("$0.99"); empty when the table has none.</summary>
    public static string Label(string productKey) =>
        Dollars(productKey) is { } dollars ? LanguageTexts.Of("ChinaShopUI4").Replace("A1", dollars, StringComparison.Ordinal) : "";
}
