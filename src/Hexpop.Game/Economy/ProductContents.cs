using System.Globalization;
using Hexpop.Game.Data;

namespace Hexpop.Game.Economy;

/// <summary>The goods of a product as reward codes and counts, in the order the pop-up shows them.</summary>
public static class ProductContents
{
    /// <summary>The reward code of each booster column, skill1 to skill7.</summary>
    static readonly int[] BoosterCodes = [4, 5, 6, 8, 9, 7, 17];

    /// <summary>A bundle: its lives, diamonds, boosters and hours of unlimited lives that are not zero.</summary>
    public static List<(int Code, int Count)> Of(StoreProductRow row)
    {
        var goods = new List<(int Code, int Count)> { (1, row.Lives), (3, row.Diamonds) };
        goods.AddRange(row.BoosterColumns.Select((count, i) => (BoosterCodes[i], count)));
        goods.Add((10, (int)row.UnlimitedLivesHours));
        return [.. goods.Where(g => g.Count != 0)];
    }

    /// <summary>A bundle offer: its diamonds and the offer's three chosen items, as the offer stored them.</summary>
    public static List<(int Code, int Count)> OfBundleOffer(StoreProductRow row)
    {
        var data = GameData.Instance;
        var goods = new List<(int Code, int Count)> { (3, row.Diamonds) };
        for (var i = 1; i <= 3; i++)
        {
            var n = i.ToString(CultureInfo.InvariantCulture);
            if (ItemOf(data.LoadInt("DB_SaleAd3_ID" + n), data.LoadInt("DB_SaleAd3_Count" + n)) is { } item)
            {
                goods.Add(item);
            }
        }
        return goods;
    }

    /// <summary>An offer item by its id: 1 to 3 are lives (5, 15 or 30 a count), 4 to 9 boosters; others nothing.</summary>
    static (int Code, int Count)? ItemOf(int id, int count) => id switch
    {
        1 => (1, 5 * count),
        2 => (1, 15 * count),
        3 => (1, 30 * count),
        4 => (6, count),
        5 => (5, count),
        6 => (7, count),
        7 => (8, count),
        8 => (9, count),
        9 => (17, count),
        _ => null,
    };
}
