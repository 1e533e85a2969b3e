using System.Globalization;

namespace Hexpop.Game.Shop;

/// <summary>The text ids that name and describe an item of the shop, by its description group.</summary>
public static class ItemTexts
{
    public static string Name(ItemOffer offer) => "ShopDaojuInfo" + offer.DescriptionGroup.ToString(CultureInfo.InvariantCulture);

    public static string Description(ItemOffer offer) => Name(offer) + "_1";
}
