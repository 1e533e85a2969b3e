using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Language;

namespace Hexpop.Game.Economy;

/// <summary>
/// The price of a store product: the store's own localised text when it reported one for the product's store id,
/// else the table's dollar price in the language's price format.
/// </summary>
public static class StorePrice
{
    public const string FiveLives = "Fivelives";
    public const string TwoHoursUnlimited = "TwoHourUnlimitedLives";

    static readonly Dictionary<string, string> Reported = new(StringComparer.Ordinal);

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

    /// <summary>The table's dollar price of a store product name ("bubble_gold1"); null when it has none.</summary>
    public static string? DollarsOfStoreName(string storeName) =>
        ProductCatalogue.KeyOf(storeName) is { } key ? Dollars(key) : null;

    /// <summary>The price as the player reads it on a button ("$0.99"); empty when there is none.</summary>
    public static string Label(string productKey)
    {
        if (GameData.Instance.StoreProducts.TryGetValue(productKey, out var row) && Reported.TryGetValue(row.StoreId, out var text))
        {
            return text;
        }
        return Dollars(productKey) is { } dollars ? LanguageTexts.Of("ChinaShopUI4").Replace("A1", dollars, StringComparison.Ordinal) : "";
    }

    /// <summary>Takes the store's prices, "id#price" entries separated by "|"; an entry without both halves is skipped.</summary>
    public static void TakeReport(string report)
    {
        foreach (var entry in report.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var mark = entry.IndexOf('#', StringComparison.Ordinal);
            if (mark <= 0 || mark == entry.Length - 1)
            {
                Log.Warning($"The store's price entry '{entry}' has no id or no price: skipped.");
                continue;
            }
            Reported[entry[..mark]] = entry[(mark + 1)..];
        }
    }

    /// <summary>Forgets the store's prices (a new run).</summary>
    public static void Reset() => Reported.Clear();
}
