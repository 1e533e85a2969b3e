using Hexpop.Engine;

namespace Hexpop.Game.Tests.Save;

/// <summary>
/// The test run's memory store with what a file store adds: notices handed out once, a list of copies, and restores
/// that write the copy's progress (or fail, when told to).
/// </summary>
sealed class HistoryStore(MemoryStore values) : IKeyValueStore
{
    public Queue<StoreNotice> Notices { get; } = new();
    public List<SaveCopy> CopyList { get; } = [];
    public List<SaveCopy> Restored { get; } = [];
    public int CopiesKept { get; private set; }
    public bool RestoreFails { get; set; }
    /// <summary>The highest level passed that a restored copy holds.</summary>
    public int PassedInCopy { get; set; }

    public IReadOnlyList<SaveCopy> Copies => CopyList;

    public StoreNotice? TakeNotice() => Notices.TryDequeue(out var n) ? n : null;

    public void KeepCopy() => CopiesKept++;

    public bool Restore(SaveCopy copy)
    {
        if (RestoreFails)
        {
            return false;
        }
        Restored.Add(copy);
        values.SetInt("168DB_iNowPassLevelID", PassedInCopy);
        return true;
    }

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);
    public void SetInt(string key, int value) => values.SetInt(key, value);
    public void SetFloat(string key, float value) => values.SetFloat(key, value);
    public void SetString(string key, string value) => values.SetString(key, value);
    public bool HasKey(string key) => values.HasKey(key);
    public void DeleteKey(string key) => values.DeleteKey(key);
    public void DeleteAll() => values.DeleteAll();
}
