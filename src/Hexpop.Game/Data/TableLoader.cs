using Hexpop.Engine;

namespace Hexpop.Game.Data;

/// <summary>
/// Parses the text of a design table. Line 0 is a free comment, line 1 the header; the last cell of every line
/// (the header included) is never used, so each line ends with a spare separator. A line whose row key is already
/// present is logged with its text and skipped; the first row with that key stays. A line that does not hold as many
/// cells as the header, a control character or a damaged byte in a cell, or a cell its column's rule refuses makes the
/// whole table refused, with the file, line and column named (both counted from 1). The tables the game reads come
/// back as typed rows, each line read by its row's reader; the others as the cells' text by column name.
/// </summary>
public static class TableLoader
{
    /// <summary>The text tables hold commas inside their texts, so they are split at "|".</summary>
    public static char SeparatorFor(string tableName) =>
        tableName is "Language" or "LanguageLogin" ? '|' : ',';

    /// <param name="file">The file as the messages name it; "Data/" + the table's name when not given.</param>
    public static Dictionary<string, Dictionary<string, string>> Parse(string text, char separator, string tableName, string? file = null) =>
        Load(text, separator, tableName, file, cells => cells.ToDictionary(), keepEmptyLines: true);

    /// <summary>
    /// Parses a table the game reads into typed rows: <paramref name="read"/> turns each line's cells into a row, and
    /// a cell it cannot read refuses the table with the file, line and column named. Empty lines hold no row.
    /// </summary>
    public static Dictionary<string, TRow> Read<TRow>(string text, char separator, string tableName, Func<TableCells, TRow> read, string? file = null) =>
        Load(text, separator, tableName, file, read, keepEmptyLines: false);

    static Dictionary<string, TRow> Load<TRow>(string text, char separator, string tableName, string? file, Func<TableCells, TRow> read, bool keepEmptyLines)
    {
        file ??= "Data/" + tableName;
        var table = new Dictionary<string, TRow>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines.Length < 2)
        {
            throw Fault(file, lines.Length, 1, "the table has no header line.");
        }
        CheckCharacters(file, 1, lines[1]);
        var header = lines[1].Split(separator);
        var rules = TableRules.For(tableName);
        var ruleColumns = RuleColumns(file, header, rules);
        for (var l = 2; l < lines.Length; l++)
        {
            var line = lines[l];
            if (line.Length == 0)
            {
                if (keepEmptyLines)
                {
                    AddRow(table, tableName, "", read(new TableCells(file, l, header, [""])), line);
                }
                continue;
            }
            CheckCharacters(file, l, line);
            var cells = line.Split(separator);
            if (cells.Length != header.Length)
            {
                throw Fault(file, l, line.TrimEnd('\r').Length + 1,
                    $"the line holds {cells.Length} cells where the header holds {header.Length} (a separator missing or one too many).");
            }
            var row = new TableCells(file, l, header, cells);
            foreach (var (index, rule) in ruleColumns)
            {
                row.Check(index, rule);
            }
            AddRow(table, tableName, cells[0], read(row), line);
        }
        if (rules.RequiredRows.FirstOrDefault(k => !table.ContainsKey(k)) is { } missing)
        {
            throw Fault(file, lines.Length - 1, 1, $"row \"{missing}\" is missing.");
        }
        return table;
    }

    static void AddRow<TRow>(Dictionary<string, TRow> table, string tableName, string key, TRow row, string line)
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
            columns.Add((ColumnIndex(file, header, name), rule));
        }
        return columns;
    }

    /// <summary>Where the header names a column (its first place when named twice); a column it lacks is a fault.</summary>
    internal static int ColumnIndex(string file, string[] header, string name)
    {
        // Header cell 0 names the key column and its last cell is the spare one: neither names a stored column.
        var index = Array.IndexOf(header, name, 1);
        if (index < 1 || index > header.Length - 2)
        {
            throw Fault(file, 1, 1, $"the header has no column \"{name}\".");
        }
        return index;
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

    // Lines are counted from 0 here, from 1 in the message.
    internal static ContentLoadException Fault(string file, int lineIndex, int column, string what) =>
        new($"{file}, line {lineIndex + 1}, column {column}: {what}");
}
