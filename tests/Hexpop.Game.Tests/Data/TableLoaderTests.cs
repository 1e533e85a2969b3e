/*
 * Checks how TableLoader turns table text into rows and how it refuses damaged tables. The first
 * line is skipped, the second names the columns, and the following lines are rows keyed by their
 * first cell. Parse gives rows of strings by column name, while Read passes the cells to a
 * function that builds a typed row. A repeated key is only logged and the first row stays, but a
 * bad cell or missing column throws ContentLoadException with the line and character position.
 * Some tests use short made-up texts, others the shipped content.
 */
using System.Numerics;
using Hexpop.Game.Data;
using Hexpop.Game.Tests.Content;

namespace Hexpop.Game.Tests.Data;

public class TableLoaderTests
{
    /// <summary>A table as "key{col=cell,...}" rows sorted by key, so a whole table compares as one string.</summary>
    static string Render(Dictionary<string, Dictionary<string, string>> table) =>
        string.Join(" ", table.OrderBy(r => r.Key, StringComparer.Ordinal)
            .Select(r => r.Key + "{" + string.Join(",", r.Value.Select(c => c.Key + "=" + c.Value)) + "}"));

    /// <summary>
    /// The piece after the last separator is dropped in header and rows alike, so a trailing comma
    /// protects the last column. With "key,a,b" the dropped piece is b itself, which leaves only a.
    /// </summary>
    [Theory]
    [InlineData("trailing comma keeps every named column", "c\nkey,a,b,\nx,1,2,", "x{a=1,b=2}")]
    [InlineData("no trailing comma loses the last column and the last header name", "c\nkey,a,b\nx,1,2", "x{a=1}")]
    [InlineData("a carriage return may end a line", "c\r\nkey,a,b,\r\nx,1,2,\r\ny,3,4,\r", "x{a=1,b=2} y{a=3,b=4}")]
    [InlineData("a header name used twice keeps its first column", "c\nkey,a,a,\nx,1,2,", "x{a=1}")]
    [InlineData("a final line feed adds an empty row", "c\nkey,a,\nx,1,\n", "{} x{a=1}")]
    [InlineData("line 0 is never read", "x,9,\nkey,a,\ny,1,", "y{a=1}")]
    public void Parses_the_table_format(string because, string text, string expected)
    {
        // The text only labels the case in the test output; the discard marks the parameter as
        // used.
        _ = because;
        Assert.Equal(expected, Render(TableLoader.Parse(text, ',', "T")));
    }

    [Fact]
    public void Text_tables_split_at_the_bar_and_keep_commas()
    {
        // All languages are written because a Language table without one of its language columns
        // is refused.
        var header = string.Join('|', LanguageNames.All);
        var texts = string.Join('|', LanguageNames.All.Select(_ => "Hi, there"));
        var table = TableLoader.Parse($"c\nkey|{header}|\nHello|{texts}|\n", TableLoader.SeparatorFor("Language"), "Language");

        Assert.Equal("Hi, there", table["Hello"]["English"]);
        Assert.Equal('|', TableLoader.SeparatorFor("LanguageLogin"));
        Assert.Equal(',', TableLoader.SeparatorFor("Bubble"));
    }

    /// <summary>
    /// In the second case the text ends in two empty lines. Both have the empty key, so the first
    /// becomes the "{}" row and the second is rejected as a repeat.
    /// </summary>
    [Theory]
    [InlineData("c\nkey,a,\nx,1,\nx,2,", "x,2,", "x{a=1}")]
    [InlineData("c\nkey,a,\nx,1,\n\n", "", "{} x{a=1}")]
    public void A_repeated_key_is_logged_with_its_line_and_the_first_row_stays(string text, string rejectedLine, string expected)
    {
        using var log = new LogCapture();

        var table = TableLoader.Parse(text, ',', "T");

        Assert.Equal(expected, Render(table));
        var error = Assert.Single(log.Errors);
        // The rejected line closes the message after four spaces, so for the empty line the
        // message ends in the spaces alone.
        Assert.EndsWith("    " + rejectedLine, error, StringComparison.Ordinal);
    }
}

public class TypedTableTests
{
    sealed record Row(int Count, string Name);

    /// <summary>
    /// Cells are fetched by column name. The tables below put name before count, the reverse of the
    /// record, to show that position does not matter.
    /// </summary>
    static Row Read(TableCells cells) => new(cells.WholeNumber("count"), cells.Text("name"));

    [Fact]
    public void Rows_are_read_by_column_name_and_empty_lines_hold_none()
    {
        using var log = new LogCapture();

        // Holds a blank line in the middle, one at the end and a second x. Unlike Parse, Read
        // makes no row of a blank line, so only the repeated x is logged.
        var table = TableLoader.Read("c\nkey,name,count,\nx,Ex,1,\n\ny,Why,-2,\nx,Again,3,\n", ',', "T", Read);

        Assert.Equal(new Dictionary<string, Row> { ["x"] = new(1, "Ex"), ["y"] = new(-2, "Why") }, table);
        Assert.EndsWith("    x,Again,3,", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    // A cell the row cannot read, or a column it needs and the header lacks, refuses the table where it lies.
    [Theory]
    [InlineData("c\nkey,name,count,\nx,Ex,1,\ny,Why,two,", "Data/T, line 4, column 7: column \"count\" of row \"y\" holds \"two\": not a whole number.")]
    [InlineData("c\nkey,name,count,\nx,Ex,,", "Data/T, line 3, column 6: column \"count\" of row \"x\" holds \"\": not a whole number.")]
    [InlineData("c\nkey,name,\nx,Ex,", "Data/T, line 2, column 1: the header has no column \"count\".")]
    [InlineData("c\nkey,name,count\nx,Ex,1", "Data/T, line 2, column 1: the header has no column \"count\".")]
    public void A_cell_the_row_cannot_read_refuses_the_table_naming_the_line_and_column(string text, string message)
    {
        var e = Assert.Throws<ContentLoadException>(() => TableLoader.Read(text, ',', "T", Read));

        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Runs the typed read for a table name with the separator of that table. The rows are thrown
    /// away, since the tests only look at the exception.
    /// </summary>
    static readonly Dictionary<string, Action<string>> Readers = new()
    {
        ["Language"] = text => TableLoader.Read(text, TableLoader.SeparatorFor("Language"), "Language", TextRow.Read),
        ["LanguageLogin"] = text => TableLoader.Read(text, TableLoader.SeparatorFor("LanguageLogin"), "LanguageLogin", TextRow.Read),
    };

    // A text table whose second row lacks its text in one language.
    static string TextTableWithout(string language)
    {
        // The order of LanguageNames.All fixes the expected columns. In the gap row "Hi|" takes
        // three characters and a filled cell with its bar two, so the first language starts at
        // character 4 and the eleventh at 4 + 10 * 2 = 24.
        var header = "key|" + string.Join('|', LanguageNames.All) + "|";
        var full = "Ok|" + string.Join('|', LanguageNames.All.Select(_ => "x")) + "|";
        var gap = "Hi|" + string.Join('|', LanguageNames.All.Select(n => n == language ? "" : "x")) + "|";
        return $"c\n{header}\n{full}\n{gap}\n";
    }

    // Each table read into rows of a kind: a cell its row cannot hold refuses the table at that cell.
    [Theory]
    [InlineData("Language", "English", "Data/Language, line 4, column 4: column \"English\" of row \"Hi\" holds \"\": the cell is empty.")]
    [InlineData("Language", "Traditional_Chinese", "Data/Language, line 4, column 24: column \"Traditional_Chinese\" of row \"Hi\" holds \"\": the cell is empty.")]
    [InlineData("LanguageLogin", "Thai", "Data/LanguageLogin, line 4, column 22: column \"Thai\" of row \"Hi\" holds \"\": the cell is empty.")]
    public void A_bad_cell_of_a_typed_row_refuses_its_table_naming_the_line_and_column(string table, string emptyLanguage, string message)
    {
        var e = Assert.Throws<ContentLoadException>(() => Readers[table](TextTableWithout(emptyLanguage)));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Every_shipped_table_the_game_reads_loads_into_its_rows()
    {
        var data = ContentData.Data;

        Assert.Equal(new BubbleKind(19, 0, 20, 2, 0, 1), data.Bubbles["SJ"]);
        // The row key is the button's number on a page and the list index is the page counted from
        // 0, so this is the first button of page 1.
        Assert.Equal(new Vector2(589f, 2190f), data.MapButtons["1"].PlaceOnPage[0]);
        // A button number beyond the levels of a page has no place there and reads as null.
        Assert.Null(data.MapButtons["26"].PlaceOnPage[0]);
        Assert.Equal([new(664f, 2197f), new(733f, 2164f), new(802f, 2131f)], data.MapPathMarkers["1"].Places);
        Assert.Equal(new MapStarRewardRow(1, 1, 10, 2, 100, 1, 10), data.MapStarRewards["1"]);
        Assert.Equal(new GiftBoxRow("gift_open", "gift_closed"), data.GiftBoxPictures["20"]);
        Assert.Equal(new GiftBoxRewardRow(2, 300, "MapGiftTip"), data.GiftBoxRewards["20"]);
        Assert.Equal(new LevelRemarkRow("LevelRemarkElves", ""), data.LevelRemarks["1"]);
        Assert.Equal("0.99", data.StoreProducts["Fivelives"].DollarPrice);
        Assert.Equal(("Combo", "Kombo"), (data.Texts["ComboText"].Texts[LanguageType.English], data.Texts["ComboText"].Texts[LanguageType.German]));
    }
}

public class TableFaultTests
{
    // Each damaged table: the message names the file, the line and the column (both from 1) and what is wrong.
    [Theory]
    [InlineData("T", "only a comment", "Data/T, line 2, column 1: the table has no header line.")]
    [InlineData("T", "c\nkey,a,b,\nx,1", "Data/T, line 3, column 4: the line holds 2 cells where the header holds 4")]
    [InlineData("T", "c\nkey,a,\nx,1,2,3,", "Data/T, line 3, column 9: the line holds 5 cells where the header holds 3")]
    [InlineData("T", "c\nkey,a,\nx,1\u0000,", "Data/T, line 3, column 4: the line holds the control character U+0000.")]
    [InlineData("T", "c\nkey,a,\nx,\uFFFD,", "Data/T, line 3, column 3: the line holds a byte that is not UTF-8 text.")]
    [InlineData("Bubble", "c\nkey,type,attributes,img,shape,belf,down,sprite,\nA,1,0,x,0,0,0,Img/a,", "Data/Bubble, line 3, column 7: column \"img\" of row \"A\" holds \"x\": not a whole number.")]
    [InlineData("Bubble", "c\nkey,type,attributes,img,shape,belf,down,sprite,\nA,1,16,1,0,0,0,Img/a,", "Data/Bubble, line 3, column 5: column \"attributes\" of row \"A\" holds \"16\": not a behaviour code.")]
    [InlineData("Bubble", "c\nkey,type,attributes,img,shape,belf,sprite,\n", "Data/Bubble, line 2, column 1: the header has no column \"down\".")]
    [InlineData("Bubble", "c\nkey,type,attributes,img,shape,belf,down,sprite,\nA,1,0,1,0,0,0,Img/a,\n", "Data/Bubble, line 4, column 1: row \"B\" is missing.")]
    [InlineData("MapBtnConfig_min", "c\nkey,Pos1,Pos2,Pos3,\n1,1-2,0,3_4,", "Data/MapBtnConfig_min, line 3, column 9: column \"Pos3\" of row \"1\" holds \"3_4\": not a place")]
    [InlineData("Language", "c\nkey|English|\nHi|Hi|", "Data/Language, line 2, column 1: the header has no column \"Simplified_Chinese\".")]
    [InlineData("LanguageStyle_English", "c\nkey,Color,FontSize,outline,outColor,characterSpacing,ID_FaceDilate,ID_OutlineSoftness,\nA,1-2-300,,,,,,,", "Data/LanguageStyle_English, line 3, column 3: column \"Color\" of row \"A\" holds \"1-2-300\"")]
    [InlineData("LanguageStyle_English", "c\nkey,Color,FontSize,outline,outColor,characterSpacing,ID_FaceDilate,ID_OutlineSoftness,\nA,,big,,,,,,", "Data/LanguageStyle_English, line 3, column 4: column \"FontSize\" of row \"A\" holds \"big\": not a whole number.")]
    [InlineData("MapReward", "c\nkey,Mapid,inumber,iStar,Reward,RewardCount,mapnumber,\n1,1,1,10,2,100,1-10,", "Data/MapReward, line 3, column 16: column \"mapnumber\" of row \"1\" holds \"1-10\": not a range")]
    public void A_damaged_table_is_refused_naming_the_file_line_and_column(string table, string text, string message)
    {
        // The table name selects the separator as well as the extra rules on columns, rows and
        // cell values. The name "T" is used for faults that any table can have.
        var e = Assert.Throws<ContentLoadException>(() => TableLoader.Parse(text, TableLoader.SeparatorFor(table), table));

        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_map_page_needs_a_place_for_each_of_its_levels()
    {
        var text = File.ReadAllText(Path.Combine(RepoPaths.Content, "Data", "MapBtnConfig.txt"));
        var lines = text.Split('\n');
        // Page 3 has 15 levels: its 12th place made the end mark leaves three levels without a button.
        var cells = lines[13].Split(',');
        // Cell 0 is the key, so cell 3 belongs to page 3, the column map3.
        cells[3] = "0";
        lines[13] = string.Join(',', cells);

        // The fourth argument replaces the default "Data/" plus table name at the start of the
        // message.
        var e = Assert.Throws<ContentLoadException>(() => TableLoader.Parse(string.Join('\n', lines), ',', "MapBtnConfig", "Data/MapBtnConfig.txt"));

        Assert.StartsWith("Data/MapBtnConfig.txt, line 14, column ", e.Message, StringComparison.Ordinal);
        Assert.Contains("column \"map3\" of row \"12\" holds \"0\": the page has 15 levels", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_table_passes_its_rules()
    {
        // Going through the folder covers a newly added table without a change here. Parse throws
        // at the first broken rule, so the failure names the file, line and column.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.Content, "Data"), "*.txt"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            TableLoader.Parse(File.ReadAllText(file), TableLoader.SeparatorFor(table), table);
        }
    }
}
