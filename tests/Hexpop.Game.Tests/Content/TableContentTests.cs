/*
 * Loads the shipped text tables the way the game does and checks their shape. Rejected lines show
 * up as logged errors, so the tests capture the log before they load and expect no errors.
 */
using Hexpop.Engine;
using Hexpop.Game.Data;
using Hexpop.Game.Tests.Data;

namespace Hexpop.Game.Tests.Content;

public class TableContentTests
{
    public static TheoryData<string> TableFiles() =>
        [.. Directory.GetFiles(Path.Combine(RepoPaths.Content, "Data"), "*.txt").Select(f => Path.GetFileNameWithoutExtension(f)).Order()];

    [Fact]
    public void Every_table_of_the_start_up_load_is_read_without_a_rejected_line()
    {
        using var log = new LogCapture();
        var data = GameData.Init(new MemoryStore(), new Resources(RepoPaths.Content), new ManualWallClock(new DateTime(2024, 1, 15)));

        data.LoadStartScreenTexts();
        data.LoadSounds();
        data.LoadTables();

        Assert.Empty(log.Errors);
        Assert.NotEmpty(data.Bubbles);
    }

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void Every_row_holds_every_column_of_its_header(string table)
    {
        using var log = new LogCapture();
        var text = File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", table + ".txt"));
        var separator = TableLoader.SeparatorFor(table);
        // The header is the second line, after the title.
        var header = text.Split('\n')[1].Split(separator);

        var rows = TableLoader.Parse(text, separator, table);

        Assert.Empty(log.Errors);
        // Three cells are the least: the key, one column and the empty cell that a closing
        // separator leaves.
        Assert.True(header.Length >= 3 && header[^1].Length == 0, $"{table}: the header must end with a spare separator.");
        // "key,name," splits into "key", "name" and "", which leaves "name".
        var columns = header[1..^1];
        Assert.Equal(columns.Length, columns.Distinct(StringComparer.Ordinal).Count());
        // Rows with an empty key are not checked; the others must have the header's columns in the
        // header's order.
        Assert.All(rows.Where(r => r.Key.Length > 0), r => Assert.Equal(columns, r.Value.Keys));
    }

    [Fact]
    public void Every_month_has_its_sign_in_table()
    {
        var data = ContentData.Data;

        Assert.All(Enumerable.Range(1, 12), m => Assert.NotNull(data.LoadTable("Signin_" + m)));
    }
}
