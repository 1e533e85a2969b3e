using System.Globalization;

namespace Hexpop.Game.board;

/// <summary>The bubble table by key, parsed once per key so that per-frame lookups do not parse text.</summary>
public sealed class BubbleKinds(IReadOnlyDictionary<string, Dictionary<string, string>> table)
{
    readonly Dictionary<string, BubbleKind> parsed = new(StringComparer.Ordinal);

    public bool Has(string key) => table.ContainsKey(key);

    /// <summary>The kind of a key; a key missing from the table, or a cell that is not an integer or
    /// an "attributes" that names no behaviour, is an error naming both.</summary>
    public BubbleKind Get(string key)
    {
        if (parsed.TryGetValue(key, out var kind))
        {
            return kind;
        }
        if (!table.TryGetValue(key, out var row))
        {
            throw new KeyNotFoundException($"The bubble table has no row \"{key}\".");
        }
        kind = new BubbleKind(
            Cell(key, row, "type"),
            Behaviour(key, row),
            Cell(key, row, "img"),
            Cell(key, row, "shape"),
            Cell(key, row, "belf"),
            Cell(key, row, "down"));
        parsed[key] = kind;
        return kind;
    }

    static BubbleBehaviour Behaviour(string key, Dictionary<string, string> row)
    {
        var code = Cell(key, row, "attributes");
        if (!Enum.IsDefined((BubbleBehaviour)code))
        {
            throw new FormatException($"The bubble table row \"{key}\", column \"attributes\" holds \"{row["attributes"]}\", not a behaviour code.");
        }
        return (BubbleBehaviour)code;
    }

    static int Cell(string key, Dictionary<string, string> row, string column)
    {
        if (!row.TryGetValue(column, out var text))
        {
            throw new KeyNotFoundException($"The bubble table row \"{key}\" has no column \"{column}\".");
        }
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"The bubble table row \"{key}\", column \"{column}\" holds \"{text}\", not an integer.");
        }
        return value;
    }
}
