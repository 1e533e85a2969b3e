using Hexpop.Engine;

namespace Hexpop.Game.data;

/// <summary>
/// Parses the text of a design table. Line 0 is a free comment, line 1 the header; the last cell of every line
/// (the header included) is never used, so each line ends with a spare separator. A line whose row key is already
/// present is logged with its text and skipped; the first row with that key stays.
/// </summary>
public static class TableLoader
{
    /// <summary>The text tables hold commas inside their texts, so they are split at "|".</summary>
    public static char SeparatorFor(string tableName) =>
        tableName is "Language" or "LanguageLogin" ? '|' : ',';

    public static Dictionary<string, Dictionary<string, string>> Parse(string text, char separator, string tableName)
    {
        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines.Length < 2)
        {
            return table;
        }
        var header = lines[1].Split(separator);
        // Header cell 0 names the key column and its last cell is the spare one: neither names a stored column.
        var lastNamed = header.Length - 2;
        for (var l = 2; l < lines.Length; l++)
        {
            var line = lines[l];
            var cells = line.Split(separator);
            var key = cells[0];
            if (table.ContainsKey(key))
            {
                Log.Error($"Table {tableName}: row key \"{key}\" is already present    {line}");
                continue;
            }
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var j = 1; j <= cells.Length - 2 && j <= lastNamed; j++)
            {
                // A header name used twice keeps its first column.
                row.TryAdd(header[j], cells[j]);
            }
            table.Add(key, row);
        }
        return table;
    }
}
