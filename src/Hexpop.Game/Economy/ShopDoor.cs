using Hexpop.Game.Screens;

namespace Hexpop.Game.Economy;

/// <summary>Opens the shop on a page from wherever the player runs short; the shop panel takes the page when it opens.</summary>
public static class ShopDoor
{
    static ShopPage? requested;

    /// <summary>Opens the shop panel on top, on <paramref name="page"/>; shows the page when the shop is on top already.</summary>
    public static void Open(ShopPage page)
    {
        var stack = WindowLayers.Instance.Stack;
        if (stack.TopKind == WindowKind.Shop)
        {
            // The open shop shows the page itself; nothing is left waiting for the next opening.
            PageRequested?.Invoke(page);
            return;
        }
        requested = page;
        stack.Open(WindowKind.Shop);
    }

    /// <summary>Raised when the open shop is asked for another page.</summary>
    public static event Action<ShopPage>? PageRequested;

    /// <summary>The page asked for, once; gift packs when nobody asked.</summary>
    public static ShopPage TakeRequestedPage()
    {
        var page = requested ?? ShopPage.GiftPacks;
        requested = null;
        return page;
    }
}
