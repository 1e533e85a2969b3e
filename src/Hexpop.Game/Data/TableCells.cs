namespace Hexpop.Game.Data;

/// <summary>
/// One line of a table as its row's reader sees it: the cells by column name, each read as the type the row holds.
/// A cell that does not hold its type refuses the table with the file, line and column named.
/// </summary>
public sealed class TableCells
{
    readonly string file;
    readonly int lineIndex;
    readonly string[] header;
    readonly string[] cells;

    internal TableCells(string file, int lineIndex, string[] header, string[] cells)
    {
        this.file = file;
        this.lineIndex = lineIndex;
        this.header = header;
        this.cells = cells;
    }

    /// <summary>The row key, the line's first cell.</summary>
    public string Key => cells[0];

    /// <summary>The cell as written.</summary>
    public string Text(string column) => cells[TableLoader.ColumnIndex(file, header, column)];

    /// <summary>Any text but an empty one.</summary>
    public string RequiredText(string column) => Checked(column, CellRule.Text);

    public int WholeNumber(string column) => CellRule.ParseWholeNumber(Checked(column, CellRule.WholeNumber));

    /// <summary>The cell once <paramref name="rule"/> has passed it.</summary>
    public string Checked(string column, CellRule rule)
    {
        var index = TableLoader.ColumnIndex(file, header, column);
        Check(index, rule);
        return cells[index];
    }

    internal void Check(int index, CellRule rule)
    {
        if (rule.Check(cells[0], cells[index]) is { } problem)
        {
            throw TableLoader.Fault(file, lineIndex, ColumnOf(index), $"column \"{header[index]}\" of row \"{cells[0]}\" holds \"{cells[index]}\": {problem}");
        }
    }

    /// <summary>The cells by column name, for the tables the game does not read into rows.</summary>
    internal Dictionary<string, string> ToDictionary()
    {
        var row = new Dictionary<string, string>(StringComparer.Ordinal);
        var lastNamed = header.Length - 2;
        for (var j = 1; j <= cells.Length - 2 && j <= lastNamed; j++)
        {
            // A header name used twice keeps its first column.
            row.TryAdd(header[j], cells[j]);
        }
        return row;
    }

    int ColumnOf(int index) => cells.Take(index).Sum(c => c.Length + 1) + 1;
}
