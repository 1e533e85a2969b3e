namespace Hexpop.Game.Economy;

/// <summary>The pages of the shop panel.</summary>
public enum ShopPage
{
    GiftPacks,
    Diamonds,
    Items,
}
