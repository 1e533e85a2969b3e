namespace Hexpop.Game.Data;

/// <summary>The bubble table by key.</summary>
public sealed class BubbleKinds(IReadOnlyDictionary<string, BubbleKind> table)
{
    /// <summary>The keys of the five plain colours, in their order.</summary>
    public static readonly string[] BasicColours = ["A", "B", "C", "D", "E"];

    public bool Has(string key) => table.ContainsKey(key);

    /// <summary>The kind of a key; a key missing from the table is an error naming it.</summary>
    public BubbleKind Get(string key) =>
        table.TryGetValue(key, out var kind) ? kind : throw new KeyNotFoundException($"The bubble table has no row \"{key}\".");
}
