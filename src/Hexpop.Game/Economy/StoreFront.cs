using Hexpop.Engine;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Economy;

/// <summary>
/// Where screens start real-money purchases, by store product name ("bubble_gold1"). The store is installed at
/// start-up; the goods come through the purchase ledger when the store completes, never from the screen. A
/// screen that waits on its purchase hears how it ended here.
/// </summary>
public static class StoreFront
{
    public static IStore? Store { get; set; }

    /// <summary>
    /// A purchase's goods are in the save, by store name. Raised before the window on top is closed, so a window
    /// closing then already knows its purchase went through.
    /// </summary>
    public static event Action<string>? Granted;

    /// <summary>A purchase ended without goods (cancelled, refused or unknown), by store name.</summary>
    public static event Action<string>? Failed;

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

    /// <summary>Forgets the store and every listener (a new run).</summary>
    public static void Reset()
    {
        Store = null;
        Granted = null;
        Failed = null;
    }

    internal static void TellGranted(string storeName) => Granted?.Invoke(storeName);

    internal static void TellFailed(string storeName) => Failed?.Invoke(storeName);
}
