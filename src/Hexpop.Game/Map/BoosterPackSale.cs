using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Map;

/// <summary>How a tap on a booster pack ended.</summary>
public enum PackPurchase
{
    /// <summary>Paid; the boosters are the player's.</summary>
    Bought,
    NeedCoins,
    NeedDiamonds,
    /// <summary>The store purchase has started; the store delivers the boosters.</summary>
    StoreStarted,
    /// <summary>Nothing to buy: no price row, or no store product for the type.</summary>
    NotSold,
}

/// <summary>
/// The pre-level booster packs of 1, 3 and 9 and their prices from the booster price table: each type is sold for
/// diamonds (buyType 1), coins (2), or otherwise in the store as one product per type.
/// </summary>
public static class BoosterPackSale
{
    public const int Diamonds = 1;
    public const int Coins = 2;
    public static readonly int[] PackSizes = [1, 3, 9];

    static Dictionary<string, string>? Row(int type) =>
        GameData.Instance.RegionalBoosterPrices.GetValueOrDefault(type.ToString(CultureInfo.InvariantCulture));

    /// <summary>The currency of a type (1 diamonds, 2 coins, else the store); 0 when the table has no row for it.</summary>
    public static int BuyType(int type) => Row(type) is { } row ? Number(row, "buyType") : 0;

    /// <summary>The price of the pack of <paramref name="size"/> (1, 3 or 9); 0 when the table has none.</summary>
    public static int Price(int type, int size) => Row(type) is { } row ? Number(row, "numb" + size.ToString(CultureInfo.InvariantCulture)) : 0;

    /// <summary>The store product of a type, "gameskill" + type for types 1 to 6; null for the others.</summary>
    public static string? StoreName(int type) => type is >= 1 and <= 6 ? "gameskill" + type.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>The reward code of a booster type: 17 for type 0, 4 to 9 for types 1 to 6.</summary>
    public static int RewardCode(int type) => type == 0 ? 17 : type + 3;

    /// <summary>Buys the pack of <paramref name="size"/>: spends and grants, or says what is short; a short balance spends nothing.</summary>
    public static PackPurchase Buy(int type, int size)
    {
        if (Row(type) is null)
        {
            Log.Error($"The booster price table has no row for type {type}: nothing is sold.");
            return PackPurchase.NotSold;
        }
        var price = Price(type, size);
        var what = "buyskilltype" + type.ToString(CultureInfo.InvariantCulture);
        switch (BuyType(type))
        {
            case Coins:
                if (!Wallet.SpendCoins(price, what))
                {
                    return PackPurchase.NeedCoins;
                }
                break;
            case Diamonds:
                if (!Wallet.SpendDiamonds(price, what, playSound: false))
                {
                    return PackPurchase.NeedDiamonds;
                }
                break;
            default:
                if (StoreName(type) is not { } product)
                {
                    Log.Warning($"Booster type {type} has no store product: nothing is sold.");
                    return PackPurchase.NotSold;
                }
                StoreFront.Buy(product);
                return PackPurchase.StoreStarted;
        }
        RewardDispatcher.GrantAndShow([(RewardCode(type), size)]);
        return PackPurchase.Bought;
    }

    static int Number(Dictionary<string, string> row, string column) =>
        int.TryParse(row.GetValueOrDefault(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
