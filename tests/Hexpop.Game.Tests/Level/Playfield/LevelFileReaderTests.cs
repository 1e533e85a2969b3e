/*
 * Checks how level text is turned into a level file, and that faulty text is refused with a
 * message useful to whoever edits the level. Valid text comes from LevelJson, and the tests bend
 * it by replacing exact fragments, so they depend on its key order and compact spacing. Errors
 * must surface as LevelLoadException carrying the file name and, for a bad value, the path of its
 * key.
 */
using Hexpop.Game.Data;

namespace Hexpop.Game.Tests.Level.Playfield;

public class LevelFileReaderTests
{
    /// <summary>
    /// Parse receives the text separately; the tests look for this name in the error messages.
    /// </summary>
    const string Name = "Data/level/Level_9";

    [Fact]
    public void X_is_the_row_and_cells_may_hold_numbers_or_strings()
    {
        var json = new LevelJson().ToString().Replace(
            "\"bubble\":[]",
            "\"bubble\":[{\"key\":\"A\",\"x\":3,\"y\":7,\"s\":0,\"i\":0},{\"key\":\"B\",\"x\":\"4\",\"y\":\"2\",\"s\":\"5\",\"i\":\"1\"}]",
            StringComparison.Ordinal);

        var file = LevelFileReader.Parse(Name, json);

        Assert.Equal([new BubbleCell("A", 3, 7, 0, 0), new BubbleCell("B", 4, 2, 5, 1)], file.Bubbles);
    }

    [Fact]
    public void Line_breaks_of_either_kind_do_not_matter()
    {
        // Puts a line break after each comma, between JSON tokens. The count of 17 differs from
        // the default 20, so it must have come from the text.
        var json = new LevelJson { BallNumber = 17 }.ToString().Replace(",", ",\r\n", StringComparison.Ordinal);

        Assert.Equal(17, LevelFileReader.Parse(Name, json).Shots);
    }

    /// <summary>
    /// Mixes a quoted weight with two plain numbers; the list must keep the order of the file, not
    /// sort by weight.
    /// </summary>
    [Fact]
    public void Weights_are_read_from_text_or_numbers_in_file_order()
    {
        var json = new LevelJson().ToString().Replace(
            "\"ObjChance\":[{\"Key\":\"A\",\"P\":100},",
            "\"ObjChance\":[{\"Key\":\"A\",\"P\":\"40\"},",
            StringComparison.Ordinal);

        var file = LevelFileReader.Parse(Name, json);

        Assert.Equal([new ColourWeight("A", 40), new ColourWeight("B", 100), new ColourWeight("C", 100)], file.ColourWeights);
    }

    /// <summary>
    /// Paths are dotted for nested objects and count from zero in arrays, so the last of three
    /// weights is "ObjChance[2].P". The ball count is stricter than cells and weights: a quoted
    /// "20" is refused. The "Gang" case moves the old contents under "x" to keep the JSON well
    /// formed, so the wrong type is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("\"BallNumber\":20,", "", "\"BallNumber\" is missing")]
    [InlineData("\"BallNumber\":20", "\"BallNumber\":\"20\"", "\"BallNumber\" holds \"20\", not an integer")]
    [InlineData("\"BallNumber\":20", "\"BallNumber\":20.5", "\"BallNumber\" holds 20.5, not an integer")]
    [InlineData("\"star2\":2000,", "", "\"Star.star2\" is missing")]
    [InlineData("\"R3\":0", "\"R3\":true", "\"ReadyBubble.R3\" holds true, not an integer")]
    [InlineData("\"Gang\":{", "\"Gang\":[],\"x\":{", "\"Gang\" is not an object")]
    [InlineData("\"down\":[]", "\"downs\":[]", "\"down\" is missing")]
    [InlineData("\"kvsub\":[]", "\"kvsub\":{}", "\"kvsub\" is not an array")]
    [InlineData("\"P\":100}]", "\"P\":\"many\"}]", "\"ObjChance[2].P\" holds \"many\", not an integer")]
    [InlineData("\"bubble\":[]", "\"bubble\":[{\"key\":\"A\",\"x\":1,\"s\":0,\"i\":0}]", "\"bubble[0].y\" is missing")]
    [InlineData("\"sub\":[]", "\"sub\":[{\"key\":\"S\",\"x\":\"one\",\"y\":1,\"s\":0,\"i\":0}]", "\"sub[0].x\" holds \"one\", not an integer")]
    public void A_faulty_file_is_refused_naming_the_file_and_the_key(string find, string replace, string expected)
    {
        var json = new LevelJson().ToString();
        // Without this check a fragment that no longer matches would leave the text valid, and the
        // failure would seem to lie in the reader.
        Assert.Contains(find, json, StringComparison.Ordinal);
        json = json.Replace(find, replace, StringComparison.Ordinal);

        var e = Assert.Throws<LevelLoadException>(() => LevelFileReader.Parse(Name, json));

        Assert.Contains(Name, e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Cut-off text, empty text and a top-level array must all end in the same exception type, so a
    /// caller need not handle the JSON parser's own errors.
    /// </summary>
    [Theory]
    [InlineData("{\"BallNumber\":20,")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_a_level_object_is_refused_naming_the_file(string text)
    {
        var e = Assert.Throws<LevelLoadException>(() => LevelFileReader.Parse(Name, text));

        Assert.Contains(Name, e.Message, StringComparison.Ordinal);
    }
}
