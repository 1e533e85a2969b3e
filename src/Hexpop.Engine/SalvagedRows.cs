namespace Hexpop.Engine;

/// <summary>What a damaged save gave back: the values that still read, and a line for each row that did not.</summary>
sealed class SalvagedRows
{
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, PurchaseRecord> Purchases { get; } = new(StringComparer.Ordinal);
    public List<string> Skipped { get; } = [];
    /// <summary>SQLite could not walk the whole table: some rows may only be found on the pages themselves.</summary>
    public bool Incomplete { get; set; }

    /// <summary>Whether a row of this key was met already (read or skipped).</summary>
    public bool Seen(string key) => seen.Contains(key);

    public void Add(string key, object? kind, object? raw)
    {
        if (!seen.Add(key))
        {
            return;
        }
        if (key.Length == 0 || key.Any(c => char.IsControl(c) || c == '\uFFFD'))
        {
            // The game's keys are plain text: this one is a damaged page read as a row.
            Skipped.Add("a row whose key is garbled");
            return;
        }
        if (StoredValue.From(kind, raw, out var problem) is { } value)
        {
            Values[key] = value;
        }
        else
        {
            Skipped.Add($"key '{key}': {problem}");
        }
    }

    public void Skip(string what) => Skipped.Add(what);
}
