using Hexpop.Engine;

namespace Hexpop.Game.data;

/// <summary>
/// Parses the text of a design table. Line 0 is a free comment, line 1 the header; the last cell of every line
/// (the header included) is never used, so each line ends with a spare separator. A line whose row key is already
/// present is logged with its text and skipped; the first row with that key stays. A line that does not hold as many
/// cells as the header, a control character or a damaged byte in a cell, or a cell its column's rule refuses makes the
/// whole table refused, with the file, line and column named (both counted from 1).
/// </summary>
public static class TableLoader
{
    /// <summary>The text tables hold commas inside their texts, so they are split at "|".</summary>
    public static char SeparatorFor(string tableName) =>
        tableName is "Language" or "LanguageLogin" ? '|' : ',';

    /// <param name="file">The file as the messages name it; "Data/" + the table's name when not given.</param>
    public static Dictionary<string, Dictionary<string, string>> Parse(string text, char separator, string tableName, string? file = null)
    {
        file ??= "Data/" + tableName;
        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines.Length < 2)
        {
            throw Fault(file, lines.Length, 1, "the table has no header line.");
        }
        CheckCharacters(file, 1, lines[1]);
        var header = lines[1].Split(separator);
        var rules = TableRules.For(tableName);
        var ruleColumns = RuleColumns(file, header, rules);
        // Header cell 0 names the key column and its last cell is the spare one: neither names a stored column.
        var lastNamed = header.Length - 2;
        for (var l = 2; l < lines.Length; l++)
        {
            var line = lines[l];
            if (line.Length == 0)
            {
                AddRow(table, tableName, "", [], line);
                continue;
            }
            CheckCharacters(file, l, line);
            var cells = line.Split(separator);
            if (cells.Length != header.Length)
            {
                throw Fault(file, l, line.TrimEnd('\r').Length + 1,
                    $"the line holds {cells.Length} cells where the header holds {header.Length} (a separator missing or one too many).");
            }
            foreach (var (index, rule) in ruleColumns)
            {
                if (rule.Check(cells[0], cells[index]) is { } problem)
                {
                    throw Fault(file, l, ColumnOf(cells, index), $"column \"{header[index]}\" of row \"{cells[0]}\" holds \"{cells[index]}\": {problem}");
                }
            }
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var j = 1; j <= cells.Length - 2 && j <= lastNamed; j++)
            {
                // A header name used twice keeps its first column.
                row.TryAdd(header[j], cells[j]);
            }
            AddRow(table, tableName, cells[0], row, line);
        }
        if (rules.RequiredRows.FirstOrDefault(k => !table.ContainsKey(k)) is { } missing)
        {
            throw Fault(file, lines.Length - 1, 1, $"row \"{missing}\" is missing.");
        }
        return table;
    }

    static void AddRow(Dictionary<string, Dictionary<string, string>> table, string tableName, string key, Dictionary<string, string> row, string line)
    {
        if (!table.TryAdd(key, row))
        {
            Log.Error($"Table {tableName}: row key \"{key}\" is already present    {line}");
        }
    }

    // The header's position of every column a rule covers; a column the rules need and the header lacks is a fault.
    static List<(int Index, CellRule Rule)> RuleColumns(string file, string[] header, TableRules rules)
    {
        var columns = new List<(int, CellRule)>();
        foreach (var (name, rule) in rules.Columns)
        {
            var index = Array.IndexOf(header, name, 1);
            if (index < 1 || index > header.Length - 2)
            {
                throw Fault(file, 1, 1, $"the header has no column \"{name}\".");
            }
            columns.Add((index, rule));
        }
        return columns;
    }

    // A carriage return may end a line; any other control character, or a byte that was not text, is damage.
    static void CheckCharacters(string file, int lineIndex, string text)
    {
        var end = text.EndsWith('\r') ? text.Length - 1 : text.Length;
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            if (char.IsControl(c) || c == '\uFFFD')
            {
                throw Fault(file, lineIndex, i + 1, $"the line holds {(c == '\uFFFD' ? "a byte that is not UTF-8 text" : $"the control character U+{(int)c:X4}")}.");
            }
        }
    }

    static int ColumnOf(string[] cells, int index) => cells.Take(index).Sum(c => c.Length + 1) + 1;

    // Lines are counted from 0 here, from 1 in the message.
    static ContentLoadException Fault(string file, int lineIndex, int column, string what) =>
        new($"{file}, line {lineIndex + 1}, column {column}: {what}");
}
