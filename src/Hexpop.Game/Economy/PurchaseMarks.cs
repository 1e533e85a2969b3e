using System.Globalization;
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Economy;

/// <summary>
/// The marks a purchase leaves in the save besides its goods: that the player paid, on which day, for which
/// product, how much in all, and the offer flags some products clear. Days are the game's local day.
/// </summary>
public static class PurchaseMarks
{
    public const string PaidKey = "DB_CHONGZHI";
    public const string MoneyPaidKey = "DB_PayGOLDCount";
    public const string FirstDiamondPackKey = "DB_DoublePay";
    public const string FirstExtraShotsKey = "FirstBuyBubble";
    public const string NovicePackKey = "DB_XINSHOULIBAO";
    public const string MembershipEndKey = "DB_Vip7";
    public const string BundleOfferDayKey = "DB_iNowDaySaleAd3";
    public const string AdvertsOffAfterPurchaseKey = "GooglePayfreeAD";
    /// <summary>Kept without the player-data prefix.</summary>
    public const string AdvertsRemovedKey = "IsClearAd";

    const int FirstBundleOffer = 38;
    const int LastBundleOffer = 49;
    const int MembershipDays = 7;

    /// <summary>The offer flags each product clears.</summary>
    static readonly Dictionary<string, string[]> ClearedFlags = new(StringComparer.Ordinal)
    {
        ["Bubble_LB8"] = ["PAYBubble_LB5", "PAYBubble_LB3"],
        ["Bubble_LB7"] = ["PAYBubble_LB7", "PAYBubble_LB8"],
        ["Bubble_LB3"] = ["PAYBubble_LB6"],
    };

    static GameData Data => GameData.Instance;

    /// <summary>Told the product key, and whether it was a bundle offer, once a purchase's marks are in.</summary>
    public static Action<string, bool>? AfterMarked { get; set; }

    /// <summary>A bundle offer: a diamond pack that brings the offer's three chosen items with it.</summary>
    public static bool IsBundleOffer(StoreProductRow row) => row.PayId is >= FirstBundleOffer and <= LastBundleOffer;

    /// <summary>The day's and the product's marks, and the offer flags the product sets or clears.</summary>
    public static void MarkPaid(StoreProductRow row)
    {
        var day = DayClock.Today();
        var key = row.Key;
        if (IsBundleOffer(row))
        {
            Data.Save(BundleOfferDayKey + day, 101);
        }
        Data.Save("PayDay" + day, 1);
        Data.Save("PAY" + key, 1);
        Data.Save("PAY" + key + day, 1);
        foreach (var flag in ClearedFlags.GetValueOrDefault(key, []))
        {
            Data.Save(flag, 0);
        }
        if (key == "First_Pay")
        {
            Data.Save("First_Pay", 1);
        }
        AfterMarked?.Invoke(key, IsBundleOffer(row));
    }

    /// <summary>Adds the price to the running sum of money paid.</summary>
    public static void AddMoneyPaid(int money)
    {
        Data.Save(MoneyPaidKey, Data.LoadFloat(MoneyPaidKey) + money);
        NativeBridge.Current?.LogEvent("Buy:" + (money * 100).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The membership runs from today to the last of its seven days.</summary>
    public static void StartMembership()
    {
        var today = DateTime.ParseExact(DayClock.Today(), "yyyyMMdd", CultureInfo.InvariantCulture);
        Data.Save(MembershipEndKey, today.AddDays(MembershipDays - 1).ToString("yyyyMMdd", CultureInfo.InvariantCulture));
    }
}
