using Hexpop.Game.data;

namespace Hexpop.Game.Tests.data;

public class TableLoaderTests
{
    /// <summary>A table as "key{col=cell,...}" rows sorted by key, so a whole table compares as one string.</summary>
    static string Render(Dictionary<string, Dictionary<string, string>> table) =>
        string.Join(" ", table.OrderBy(r => r.Key, StringComparer.Ordinal)
            .Select(r => r.Key + "{" + string.Join(",", r.Value.Select(c => c.Key + "=" + c.Value)) + "}"));

    /// <summary>
    /// Without a trailing comma, "key,a,b" splits into three cells and the last is dropped, so only
    /// column a is left. A trailing comma, or a carriage return after one more comma-free value,
    /// decides which cell is the spare. An empty line still has one empty cell, which becomes a row
    /// with an empty key.
    /// </summary>
    [Theory]
    [InlineData("trailing comma keeps every named column", "c\nkey,a,b,\nx,1,2,", "x{a=1,b=2}")]
    [InlineData("no trailing comma loses the last column and the last header name", "c\nkey,a,b\nx,1,2", "x{a=1}")]
    [InlineData("a carriage return serves as the spare cell", "c\r\nkey,a,b,\r\nx,1,2\r\ny,3,4\r", "x{a=1} y{a=3}")]
    [InlineData("a line of two cells has no columns", "c\nkey,a,b,\nx,1", "x{}")]
    [InlineData("cells beyond the header's names are dropped", "c\nkey,a,\nx,1,2,3,", "x{a=1}")]
    [InlineData("a header name used twice keeps its first column", "c\nkey,a,a,\nx,1,2,", "x{a=1}")]
    [InlineData("a final line feed adds an empty row", "c\nkey,a,\nx,1,\n", "{} x{a=1}")]
    [InlineData("line 0 is never read", "x,9,\nkey,a,\ny,1,", "y{a=1}")]
    [InlineData("a text without a header is empty", "only a comment", "")]
    public void Parses_the_table_format(string because, string text, string expected)
    {
        // Only labels the case in the test output; the discard marks the parameter as used.
        _ = because;
        Assert.Equal(expected, Render(TableLoader.Parse(text, ',', "T")));
    }

    [Fact]
    public void Text_tables_split_at_the_bar_and_keep_commas()
    {
        // The separator is chosen by table name. With a comma, "Hi, there" would be cut in two.
        var table = TableLoader.Parse("c\nkey|English|\nHello|Hi, there|\n", TableLoader.SeparatorFor("Language"), "Language");

        Assert.Equal("Hi, there", table["Hello"]["English"]);
        Assert.Equal('|', TableLoader.SeparatorFor("LanguageLogin"));
        Assert.Equal(',', TableLoader.SeparatorFor("Bubble"));
    }

    /// <summary>
    /// In the second case the text ends in two empty lines. The first adds the row with the empty
    /// key and the second repeats that key, so the rejected line shown in the log is empty.
    /// </summary>
    [Theory]
    [InlineData("c\nkey,a,\nx,1,\nx,2,", "x,2,", "x{a=1}")]
    [InlineData("c\nkey,a,\nx,1,\n\n", "", "{} x{a=1}")]
    public void A_repeated_key_is_logged_with_its_line_and_the_first_row_stays(string text, string rejectedLine, string expected)
    {
        // Must exist before Parse runs, because it hears only the errors logged while it is
        // registered.
        using var log = new LogCapture();

        var table = TableLoader.Parse(text, ',', "T");

        Assert.Equal(expected, Render(table));
        var error = Assert.Single(log.Errors);
        Assert.EndsWith("    " + rejectedLine, error, StringComparison.Ordinal);
    }
}
