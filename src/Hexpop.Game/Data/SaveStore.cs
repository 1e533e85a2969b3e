using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// The raw store access: keys go through unchanged, so callers that want the player-data prefix add
/// <see cref="GameData.SaveKeyPrefix"/> themselves. This is how a default other than 0 or "" is given.
/// </summary>
public sealed class SaveStore
{
    static SaveStore? instance;

    readonly IKeyValueStore store;

    SaveStore(IKeyValueStore store) => this.store = store;

    /// <summary>The access layer over the store handed to <see cref="GameData.Init"/>.</summary>
    public static SaveStore Instance => instance ?? throw new InvalidOperationException("GameData.Init has not been called.");

    internal static void Init(IKeyValueStore store) => instance = new SaveStore(store);

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    public void SetFloat(string key, float value) => store.SetFloat(key, value);
    public void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>Called on quit. Every write is already durable when it returns, so there is nothing to do.</summary>
    public void Save()
    {
    }
}
