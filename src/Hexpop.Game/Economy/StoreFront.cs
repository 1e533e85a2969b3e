using Hexpop.Engine;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Economy;

/// <summary>
/// Where screens start real-money purchases, by store product name ("bubble_gold1"). The store is installed at
/// start-up; the goods come through the purchase ledger when the store completes, never from the screen.
/// </summary>
public static class StoreFront
{
    public static IStore? Store { get; set; }

    /// <summary>Starts a purchase; false when no store is installed or one of the product is under way.</summary>
    public static bool Buy(string storeName)
    {
        if (Store is null)
        {
            Log.Warning($"No store is installed: the purchase of '{storeName}' is not started.");
            return false;
        }
        return Store.Buy(storeName);
    }
}
