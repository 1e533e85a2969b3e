namespace Hexpop.Engine;

/// <summary>
/// The persistent key-value store. A missing key, or a key holding another kind of value, reads as the caller's default.
/// Every write is durable when the call returns, or, when the file cannot be written, kept in memory and written with
/// the next write that can be.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>The next thing the player should hear about the save, each only once; null when there is none.</summary>
    StoreNotice? TakeNotice();

    /// <summary>The copies of earlier saves, newest first; empty for a store that keeps none.</summary>
    IReadOnlyList<SaveCopy> Copies { get; }

    /// <summary>Keeps a copy of the save as it is now (after a won level), dropping the oldest past the limit.</summary>
    void KeepCopy();

    /// <summary>Puts a copy back in place of the save, keeping the save it replaces as one more copy; false when it could not.</summary>
    bool Restore(SaveCopy copy);
}
