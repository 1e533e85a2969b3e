namespace Hexpop.Engine;

/// <summary>Where a purchase stands in the save: recorded before anything is granted, then granted once.</summary>
public enum PurchaseState
{
    Pending = 0,
    Granted = 1,
}

/// <summary>One purchase in the save, by the store's transaction id.</summary>
public sealed record PurchaseRecord(string TransactionId, string ProductId, PurchaseState State);

/// <summary>
/// The purchases kept in the save beside its values. Every change is durable when the call returns (or, when the
/// file cannot be written, kept in memory and written with the next write that can be).
/// </summary>
public interface IPurchaseLog
{
    /// <summary>The purchase with this transaction id; null when there is none.</summary>
    PurchaseRecord? Find(string transactionId);

    /// <summary>The purchases recorded but not granted yet, in no particular order.</summary>
    IReadOnlyList<PurchaseRecord> Pending();

    /// <summary>Records a purchase as pending; one already recorded keeps its state.</summary>
    void AddPending(string transactionId, string productId);

    /// <summary>Marks the purchase granted and runs the grant: its writes go to the file in the same transaction.</summary>
    void Grant(string transactionId, Action grant);
}
