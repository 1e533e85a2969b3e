/*
 * Keeps values and purchases in two dictionaries that live and die with the instance; clearing the
 * values leaves the purchases in place.
 */
namespace Hexpop.Engine;

/// <summary>A store that lives only in memory: tests and runs that must not touch the player's save.</summary>
public sealed class MemoryStore : IKeyValueStore, IPurchaseLog
{
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Dictionary<string, PurchaseRecord> purchases = new(StringComparer.Ordinal);

    /// <summary>
    /// The stored type must match exactly, as nothing is converted: after SetFloat("x", 2f),
    /// GetInt("x", 5) gives 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public StoreNotice? TakeNotice() => null;
    public IReadOnlyList<SaveCopy> Copies => [];
    public void KeepCopy()
    {
    }
    public bool Restore(SaveCopy copy) => false;
    public PurchaseRecord? Find(string transactionId) => purchases.GetValueOrDefault(transactionId);
    /// <summary>
    /// Builds a new list on each call, so a caller can grant the purchases it lists while looping
    /// over it.
    /// </summary>
    public IReadOnlyList<PurchaseRecord> Pending() => [.. purchases.Values.Where(p => p.State == PurchaseState.Pending)];
    /// <summary>
    /// TryAdd leaves an existing record alone, so a repeated call cannot put a granted purchase
    /// back to pending.
    /// </summary>
    public void AddPending(string transactionId, string productId) =>
        purchases.TryAdd(transactionId, new PurchaseRecord(transactionId, productId, PurchaseState.Pending));
    /// <summary>
    /// Needs an earlier AddPending: an unknown id throws KeyNotFoundException before the grant
    /// runs.
    /// </summary>
    public void Grant(string transactionId, Action grant)
    {
        // Set before the callback, so a Find inside it already reads Granted.
        purchases[transactionId] = purchases[transactionId] with { State = PurchaseState.Granted };
        grant();
    }
}
