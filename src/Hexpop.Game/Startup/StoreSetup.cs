using Hexpop.Engine;
using Hexpop.Game.Economy;
using Hexpop.Game.GiftOffers;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Startup;

/// <summary>
/// The store for the whole run: on the desktop the sandbox, which answers as the run's options or the stored
/// setting say (a dialog unless told otherwise), with the checkout that grants what it sells.
/// </summary>
public static class StoreSetup
{
    /// <summary>The stored setting, without the player-data prefix: one of <see cref="SandboxAnswer.Words"/>.</summary>
    public const string SettingKey = "SandboxStore";

    const int SortOrder = 1050;

    public static StoreCheckout? Create(Node world, IKeyValueStore save, GameOptions options)
    {
        if (save is not IPurchaseLog purchases)
        {
            Log.Error("The save keeps no purchases: no store is opened, and nothing can be bought.");
            return null;
        }
        var node = world.AddChild("Store");
        node.Persistent = true;
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        ISandboxDecision decision = Answer(save, options) is { } outcome ? new FixedSandboxDecision(outcome) : new SandboxDialog(node);
        var store = node.AddBehaviour(new SandboxStore(decision, purchases, StorePrice.DollarsOfStoreName));
        var checkout = node.AddBehaviour(new StoreCheckout(store, purchases, new ProductGrants(), options.ScriptedPurchases));
        StoreFront.Store = store;
        // A gift button showing the bought pack moves on to another.
        PurchaseMarks.AfterMarked = (key, bundleOffer) => GiftOfferRotations.OfGame().AfterPurchase(key, bundleOffer);
        return checkout;
    }

    /// <summary>The run's answer, else the stored one; null asks with the dialog.</summary>
    public static SandboxOutcome? Answer(IKeyValueStore save, GameOptions options)
    {
        if (options.StoreAnswer is { } word)
        {
            return SandboxAnswer.TryParse(word, out var outcome) ? outcome : null;
        }
        var stored = save.GetString(SettingKey, SandboxAnswer.Dialog);
        if (!SandboxAnswer.TryParse(stored, out var setting))
        {
            Log.Warning($"The store setting '{stored}' is not one of {string.Join(", ", SandboxAnswer.Words)}: the dialog asks.");
        }
        return setting;
    }
}
