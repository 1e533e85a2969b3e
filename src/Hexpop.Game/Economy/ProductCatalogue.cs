using System.Globalization;

namespace Hexpop.Game.Economy;

/// <summary>
/// The products the game sells: the store's product name (lower case, what a screen asks the store for) and the
/// key of its row in the store-product table.
/// </summary>
public static class ProductCatalogue
{
    // The bundle offers are named by their price in the regional currency.
    static readonly int[] PassPrices = [12, 30, 68, 128, 328];
    static readonly int[] DoublePassPrices = [6, 12, 30, 68, 128, 328];

    static readonly Dictionary<string, string> KeysByName = Build();

    /// <summary>Every store product name, in catalogue order.</summary>
    public static IEnumerable<string> Names => KeysByName.Keys;

    /// <summary>The product key of a store product name, or null when the game does not sell it.</summary>
    public static string? KeyOf(string storeName) => KeysByName.GetValueOrDefault(storeName);

    static Dictionary<string, string> Build()
    {
        var keys = new List<string>
        {
            "Fivelives", "TwoHourUnlimitedLives", "Adsfree", "VipPlayer", "First_Pay", "Live_Pack", "yiyuantehuilibao",
            "BuyBubble1", "BuyBubble2",
        };
        keys.AddRange(Numbered("Bubble_GOLD", 1, 5));
        // Gift packs 5 to 8 are offered by the gift-pack dialogs as well, so they are sold too.
        keys.AddRange(Numbered("Bubble_LB", 1, 8));
        keys.AddRange(Numbered("GameSkill", 1, 6));
        keys.AddRange(Numbered("BuyGang", 1, 4));
        keys.AddRange(Numbered("Any_Way_Pack_", 1, 3));
        keys.AddRange(PassPrices.Select(n => "Pack_Pass_" + n.ToString(CultureInfo.InvariantCulture)));
        keys.AddRange(DoublePassPrices.Select(n => "Pack_Pass_Double_" + n.ToString(CultureInfo.InvariantCulture)));
        return keys.ToDictionary(k => k.ToLowerInvariant(), k => k, StringComparer.Ordinal);
    }

    static IEnumerable<string> Numbered(string stem, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(i => stem + i.ToString(CultureInfo.InvariantCulture));
}
