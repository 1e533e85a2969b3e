using Hexpop.Engine;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Economy;

/// <summary>
/// Grants every purchase exactly once. A purchase is recorded as pending in the save before anything is granted,
/// and marked granted in the same write as its goods; one left pending by a crash, or one that cannot be granted
/// yet, is finished later, as a real store redelivers unfinished transactions.
/// </summary>
public sealed class PurchaseLedger(IPurchaseLog log, IStore store, IProductGrants products)
{
    /// <summary>Records a completed purchase as pending, unless nothing vouches for it; nothing is granted yet.</summary>
    public PurchaseOutcome Record(PurchaseCompletion completion)
    {
        var (transactionId, productId) = completion;
        if (string.IsNullOrWhiteSpace(transactionId))
        {
            Log.Warning($"A completed purchase of '{productId}' came without a transaction id: nothing granted.");
            return PurchaseOutcome.UnknownTransaction;
        }
        var record = log.Find(transactionId);
        if (record is { State: PurchaseState.Granted })
        {
            Log.Info($"The purchase '{transactionId}' was granted before: nothing more.");
            return PurchaseOutcome.AlreadyGranted;
        }
        // A pending record was vouched for when it was written; anything else must be the store's own.
        if (record is null && !store.Confirms(completion))
        {
            Log.Warning($"The store does not know the purchase '{transactionId}' of '{productId}': nothing granted.");
            return PurchaseOutcome.UnknownTransaction;
        }
        if (record is not null && record.ProductId != productId)
        {
            Log.Warning($"The purchase '{transactionId}' was of '{record.ProductId}', not '{productId}': nothing granted.");
            return PurchaseOutcome.UnknownTransaction;
        }
        if (!products.Knows(productId))
        {
            Log.Error($"The purchase '{transactionId}' is of the unknown product '{productId}': it failed and stays unfinished.");
            return PurchaseOutcome.UnknownProduct;
        }
        if (record is null)
        {
            log.AddPending(transactionId, productId);
            Log.Info($"The purchase '{transactionId}' of '{productId}' is recorded.");
        }
        return PurchaseOutcome.Recorded;
    }

    /// <summary>Grants the goods of a completed purchase, unless they were granted already or nothing vouches for it.</summary>
    public PurchaseOutcome Complete(PurchaseCompletion completion)
    {
        var recorded = Record(completion);
        if (recorded != PurchaseOutcome.Recorded)
        {
            return recorded;
        }
        var (transactionId, productId) = completion;
        if (!products.CanGrantNow(productId))
        {
            Log.Info($"The purchase '{transactionId}' of '{productId}' cannot be granted now: it stays pending.");
            return PurchaseOutcome.NotNow;
        }
        log.Grant(transactionId, () => products.Grant(productId));
        Log.Info($"The purchase '{transactionId}' of '{productId}' is granted.");
        return PurchaseOutcome.Granted;
    }

    /// <summary>Finishes the purchases left pending (by a crash or a kill, or waiting for a level); the number granted.</summary>
    public int FinishPending()
    {
        var granted = 0;
        foreach (var record in log.Pending())
        {
            if (Complete(new PurchaseCompletion(record.TransactionId, record.ProductId)) == PurchaseOutcome.Granted)
            {
                granted++;
            }
        }
        return granted;
    }
}
