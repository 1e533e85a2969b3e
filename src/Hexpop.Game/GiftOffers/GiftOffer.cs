using System.Globalization;
using Hexpop.Game.Screens;

namespace Hexpop.Game.GiftOffers;

/// <summary>One of the twelve gift-pack offers: its number, the store-product key it sells and the dialog that shows it.</summary>
public sealed record GiftOffer(int Number, string Key, WindowKind Dialog)
{
    public const int FirstNumber = 2;
    public const int LastNumber = 13;
    public const int FirstPurchaseNumber = 9;

    /// <summary>The store knows a product by its key in lower case.</summary>
    public string StoreName => Key.ToLowerInvariant();

    /// <summary>The offer's picture, by its key.</summary>
    public string Picture => "Img/sale_ad/" + Key;

    /// <summary>Numbers 2 to 8 are the gift packs of the first dialog; 9 to 13 the first-purchase, lives and any-way packs of the second.</summary>
    public static GiftOffer Of(int number) => number switch
    {
        >= FirstNumber and < FirstPurchaseNumber => new(number, "Bubble_LB" + Text(number), WindowKind.GiftOffer),
        FirstPurchaseNumber => new(number, "First_Pay", WindowKind.SecondGiftOffer),
        10 => new(number, "Live_Pack", WindowKind.SecondGiftOffer),
        > 10 and <= LastNumber => new(number, "Any_Way_Pack_" + Text(number - 10), WindowKind.SecondGiftOffer),
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Gift offers are numbered 2 to 13."),
    };

    public static bool IsNumber(int number) => number is >= FirstNumber and <= LastNumber;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
