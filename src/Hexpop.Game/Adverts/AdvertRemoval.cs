using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Economy;

namespace Hexpop.Game.Adverts;

/// <summary>
/// Whether the player has paid adverts away, read from the save each time so it holds across restarts: the
/// remove-adverts product, or any purchase at all. Rewarded videos are the player's choice and stay.
/// </summary>
public static class AdvertRemoval
{
    public static bool Removed =>
        SaveStore.Instance.GetInt(PurchaseMarks.AdvertsRemovedKey, 0) != 0
        || GameData.Instance.LoadInt(PurchaseMarks.AdvertsOffAfterPurchaseKey) == 1;
}
