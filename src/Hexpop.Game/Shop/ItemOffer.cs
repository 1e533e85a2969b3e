using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;

namespace Hexpop.Game.Shop;

/// <summary>
/// One row of the item table "BuyDaojuList": a good (a reward code, also its icon) and a count, with its diamond
/// and coin prices and the old prices struck through beside them. A count of 100 is a booster for 24 hours.
/// </summary>
public sealed record ItemOffer(
    int Id,
    int RewardCode,
    int Number,
    int Diamonds,
    int OldDiamonds,
    int Coins,
    int OldCoins,
    bool OnSale,
    int DescriptionGroup)
{
    public const int DayLongBooster = 100;

    /// <summary>The picture of the good.</summary>
    public string Icon => "Img/SigninUI/signin_icon_" + RewardCode.ToString(CultureInfo.InvariantCulture);

    /// <summary>A booster for a day shows no count: it is one booster.</summary>
    public bool ShowsCount => !(RewardCode is >= 4 and <= 9 && Number == DayLongBooster);

    /// <summary>The rows of the item table; a row with a bad number is left out, with a warning.</summary>
    public static Dictionary<int, ItemOffer> FromTable(Dictionary<string, Dictionary<string, string>> table)
    {
        var offers = new Dictionary<int, ItemOffer>();
        // The empty line at the end of the file reads as a row without a key.
        foreach (var (key, row) in table.Where(r => r.Key.Length > 0))
        {
            if (TryRead(key, row, out var offer))
            {
                offers[offer.Id] = offer;
            }
        }
        return offers;
    }

    static bool TryRead(string key, Dictionary<string, string> row, out ItemOffer offer)
    {
        offer = null!;
        string[] columns = ["iconID", "number", "money", "oldmoney", "gold", "oldgold", "itype"];
        var numbers = new int[columns.Length];
        if (!Whole(key, out var id))
        {
            Log.Warning($"BuyDaojuList: the row key '{key}' is not a number; the row is left out.");
            return false;
        }
        for (var i = 0; i < columns.Length; i++)
        {
            if (!row.TryGetValue(columns[i], out var cell) || !Whole(cell, out numbers[i]))
            {
                Log.Warning($"BuyDaojuList row {key}: column '{columns[i]}' is not a whole number; the row is left out.");
                return false;
            }
        }
        var sale = row.TryGetValue("sale", out var mark) ? mark.Trim() : "0";
        offer = new ItemOffer(id, numbers[0], numbers[1], numbers[2], numbers[3], numbers[4], numbers[5], sale is not ("0" or ""), numbers[6]);
        return true;
    }

    static bool Whole(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The offers of the game's item table.</summary>
    public static Dictionary<int, ItemOffer> Shipped() => FromTable(GameData.Instance.ItemShopList);
}
